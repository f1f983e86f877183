using Engine;
using Engine.Hosting;

// Headless until the window backend lands: runs the game for --frames N (default 600) and quits
// as a player closing the window would, so the quit save runs.
LogSetup.Start(null);
var dataDir = DataFolder.Resolve(DataFolder.ParseOverride(args));
LogSetup.Start(dataDir);
DataFolder.Current = dataDir;
PlayerPrefs.Store = SettingsStoreOpener.Open(dataDir);
try
{
    int frames = 600;
    int at = Array.IndexOf(args, "--frames");
    if (at >= 0 && at + 1 < args.Length && !int.TryParse(args[at + 1], out frames))
    {
        Console.Error.WriteLine("--frames needs a whole number");
        return 2;
    }

    using var host = new HeadlessHost();
    GameEntry.Register();
    SceneManager.LoadScene(GameEntry.LoadingScene);
    host.RunFrames(frames);
    host.Quit();
    Log.Info($"Ran {Time.FrameCount} frames; money {GameDataUtils.getUnitOnePointString(GameDataUtils.CurrentMoney)}, data in \"{dataDir}\".");
    return 0;
}
finally
{
    PlayerPrefs.Store.Dispose();
    LogSetup.Stop();
}
