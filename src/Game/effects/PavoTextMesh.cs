namespace CommonWorkFlow;

/// <summary>Remembers the colour its text label had when created.</summary>
public class PavoTextMesh : Component
{
    public Color color;

    protected override void Awake()
    {
        if (GetComponent<Label>() is { } label) color = label.Color;
    }
}
