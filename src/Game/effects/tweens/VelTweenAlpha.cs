namespace CommonWorkFlow;

/// <summary>Fades its image's alpha. On an object without an image it hands over to a text-alpha tween.</summary>
public class VelTweenAlpha : AlphaTweenComponent
{
    bool Forward = true;
    Image? image;

    protected override IColorTarget? Element => image ??= GetComponent<Image>();

    public override void PlayForward()
    {
        Forward = true;
        base.PlayForward();
    }

    public override void PlayReverse()
    {
        Forward = false;
        base.PlayReverse();
    }

    // Placed on a text label by mistake: a text-alpha tween with the same settings takes over.
    protected override void OnMissingElement()
    {
        Destroy(this, 1f);
        var text = GameObject.AddComponent<VelTweenTextAlpha>();
        text.StartAlpha = StartAlpha;
        text.EndAlpha = EndAlpha;
        text.durtion = durtion;
        text.style = style;
        text.IsStartRun = IsStartRun;
        if (Forward) text.PlayForward();
        else text.PlayReverse();
    }
}
