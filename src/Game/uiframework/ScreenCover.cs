/// <summary>
/// On a panel that covers the whole screen: while it shows, the main camera is off, so the 3D pass does not
/// draw a bay nobody can see. The camera comes back when the last cover hides.
/// </summary>
public sealed class ScreenCover : Component
{
    static int shown;
    static Camera? hidden;

    /// <summary>True while some cover shows.</summary>
    public static bool Covering => shown > 0;

    protected override void OnEnable()
    {
        if (shown++ > 0) return;
        hidden = Camera.Main;
        if (hidden is not null) hidden.Enabled = false;
    }

    protected override void OnDisable()
    {
        if (--shown > 0) return;
        shown = 0;
        if (hidden.IsAlive()) hidden!.Enabled = true;
        hidden = null;
    }
}
