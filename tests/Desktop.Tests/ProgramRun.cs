/*
 * Starts the built program with dotnet, directly or inside xvfb-run, and returns its exit code
 * with its printed text. Run builds on Start and adds the reading, a two-minute limit and the
 * clean-up.
 */
using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>Runs the built executable (it is copied beside the tests) and collects what it printed.</summary>
public static class ProgramRun
{
    public static readonly string Dll = Path.Combine(AppContext.BaseDirectory, "WashAndSell.dll");

    public static bool XvfbAvailable { get; } = OnPath("xvfb-run");

    public static Process Start(bool underXvfb, params string[] args)
    {
        var info = new ProcessStartInfo(underXvfb ? "xvfb-run" : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        if (underXvfb)
        {
            // Lets xvfb-run pick a free display number, so runs side by side don't collide.
            info.ArgumentList.Add("-a");
            info.ArgumentList.Add("dotnet");
        }
        info.ArgumentList.Add(Dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        return Process.Start(info) ?? throw new InvalidOperationException("could not start the program");
    }

    public static (int Exit, string Output) Run(bool underXvfb, params string[] args)
    {
        using var p = Start(underXvfb, args);
        // Both pipes are drained while the program runs; a full one would block it until the time
        // limit.
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the program did not exit within two minutes");
        }
        // Error text follows all the standard output, so the order between the two streams is
        // lost.
        return (p.ExitCode, output.Result + error.Result);
    }

    static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, tool)));
}
