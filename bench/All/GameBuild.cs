using System.Diagnostics;

namespace Bench.All;

/// <summary>The game as the README tells players to start it: published in Release, once per run of this program.</summary>
static class GameBuild
{
    /// <summary>This run's folder for the published game and the data folders of its launches.</summary>
    public static readonly string TempRoot = Path.Combine(Path.GetTempPath(), "washandsell-figures-" + Environment.ProcessId);

    static readonly Lazy<string> executable = new(Publish);

    public static string Executable => executable.Value;

    /// <summary>A fresh, empty data folder for one launch.</summary>
    public static string NewDataFolder(string name)
    {
        var folder = Path.Combine(TempRoot, name);
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        return folder;
    }

    static string Publish()
    {
        var output = Path.Combine(TempRoot, "game");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "publish", Path.Combine(RepositoryRoot(), "src", "Desktop"), "-c", "Release", "-o", output, "--nologo", "-v", "q" })
            start.ArgumentList.Add(arg);
        using var publish = Process.Start(start)!;
        var errors = publish.StandardError.ReadToEndAsync();
        var said = publish.StandardOutput.ReadToEnd();
        publish.WaitForExit();
        if (publish.ExitCode != 0) throw new InvalidOperationException("dotnet publish of the game failed:\n" + said + errors.Result);
        return Path.Combine(output, OperatingSystem.IsWindows() ? "WashAndSell.exe" : "WashAndSell");
    }

    static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "WashAndSell.sln"))) return dir.FullName;
        throw new InvalidOperationException("run from the repository (no WashAndSell.sln above " + AppContext.BaseDirectory + ")");
    }

    public static void CleanUp()
    {
        if (Directory.Exists(TempRoot)) Directory.Delete(TempRoot, recursive: true);
    }
}
