/*
 * Drives the grey-out from Update: while ontest is set the chosen element is greyed every frame,
 * otherwise both materials are cleared every frame.
 */
namespace CommonWorkFlow;

/// <summary>Tries the grey-out on its own element from two switches.</summary>
public class testGrey : Component
{
    public bool ontest;
    public bool isText;

    Image? image;
    Label? text;

    protected override void Awake()
    {
        image = GetComponent<Image>();
        text = GetComponent<Label>();
    }

    protected override void Update()
    {
        if (ontest)
        {
            if (isText) { if (text is not null) ImageGrey.OnTextGrey(text); }
            else if (image is not null) ImageGrey.OnImageGrey(image);
            return;
        }
        // Runs each frame while the switch is off, so a material set elsewhere on these elements
        // does not last.
        if (image is not null) image.Material = null;
        if (text is not null) text.Material = null;
    }
}
