using Engine.Hosting;

namespace Engine;

/// <summary>How the current runtime measures text; the estimate when no runtime runs.</summary>
public static class FontMetrics
{
    public static readonly IFontMetrics Default = new ApproximateFontMetrics();

    public static IFontMetrics Current
    {
        get => EngineRuntime.CurrentOrNull?.FontMetrics ?? Default;
        set => EngineRuntime.Current.FontMetrics = value;
    }
}
