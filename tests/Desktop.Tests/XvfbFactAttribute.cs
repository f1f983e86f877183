namespace Desktop.Tests;

/// <summary>A test that opens a real window under a virtual X screen; skipped where xvfb-run is not installed.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (!ProgramRun.XvfbAvailable) Skip = "xvfb-run is not installed (apt-get install xvfb), so no window can be opened here.";
    }
}
