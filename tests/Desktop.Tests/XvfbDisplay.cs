using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>A virtual X screen of the test's own, for runs that need the game's process id (to signal it).</summary>
public sealed class XvfbDisplay : IDisposable
{
    readonly Process server;

    XvfbDisplay(Process server, string display)
    {
        this.server = server;
        Display = display;
    }

    public string Display { get; }

    /// <summary>A fresh server; <paramref name="extraArguments"/> go to Xvfb (e.g. "-extension", "GLX" to leave OpenGL out).</summary>
    public static XvfbDisplay Start(params string[] extraArguments)
    {
        for (var n = 140 + Environment.ProcessId % 50; n < 400; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock")) continue;
            var info = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in (string[])[$":{n}", "-screen", "0", "1024x1400x24", "-nolisten", "tcp", .. extraArguments]) info.ArgumentList.Add(a);
            var p = Process.Start(info)!;
            p.BeginErrorReadLine();
            p.BeginOutputReadLine();
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (DateTime.UtcNow < deadline && !p.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}")) Thread.Sleep(20);
            if (!p.HasExited && File.Exists($"/tmp/.X11-unix/X{n}")) return new XvfbDisplay(p, $":{n}");
            if (!p.HasExited) p.Kill();
            p.Dispose(); // someone took that number meanwhile: try the next
        }
        throw new InvalidOperationException("no free X display number for Xvfb");
    }

    public void Dispose()
    {
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit(5000);
        }
        server.Dispose();
    }
}
