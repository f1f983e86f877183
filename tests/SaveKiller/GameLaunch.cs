using System.Diagnostics;
using System.Globalization;

namespace SaveKiller;

/// <summary>How the built game is started: the program beside the driver, on one data folder, with a short autosave.</summary>
public sealed record GameLaunch(string DataDir, double AutosaveSeconds)
{
    /// <summary>The game's program, copied beside the driver by its build.</summary>
    public static readonly string Program = Path.Combine(AppContext.BaseDirectory, "WashAndSell.dll");

    public ProcessStartInfo StartInfo(params string[] args)
    {
        var info = new ProcessStartInfo(TestSupport.DotnetHost.Path)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        info.ArgumentList.Add(Program);
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(DataDir);
        info.ArgumentList.Add("--autosave-seconds");
        info.ArgumentList.Add(AutosaveSeconds.ToString(CultureInfo.InvariantCulture));
        foreach (var a in args) info.ArgumentList.Add(a);
        return info;
    }
}
