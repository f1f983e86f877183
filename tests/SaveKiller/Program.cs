using SaveKiller;

// Kills the real game again and again while it plays and saves, and checks after every kill that the save survived.
var options = KillOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(KillOptions.Usage);
    return 2;
}
if (!File.Exists(GameLaunch.Program))
{
    Console.Error.WriteLine($"The game is not built beside the driver: \"{GameLaunch.Program}\" is missing.");
    return 2;
}

Console.WriteLine($"Killing the game {options.Kills} times on \"{options.DataDir}\"…");
var report = KillRun.Run(options, Console.Out);
report.Print(Console.Out, new GameLaunch(options.DataDir, options.AutosaveSeconds), options.Seed);
if (report.Clean && !options.Keep) Directory.Delete(options.DataDir, recursive: true);
else Console.WriteLine($"The data folder is kept: \"{options.DataDir}\".");
return report.Clean ? 0 : 1;
