namespace Engine;

public static class FontMetrics
{
    public static IFontMetrics Current { get; set; } = new ApproximateFontMetrics();
}
