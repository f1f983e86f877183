using Engine;

namespace Bench.Autoplay;

/// <summary>The game as the executable starts it, on a store in memory and a data folder of its own, with the autoplay.</summary>
public static class GameUnderTest
{
    /// <summary>Assets and scenes; before a window opens, so its font has every glyph.</summary>
    public static void Register()
    {
        DataFolder.Current = Path.Combine(Path.GetTempPath(), "washandsell-bench-" + Environment.ProcessId);
        Directory.CreateDirectory(DataFolder.Current);
        PlayerPrefs.Store = new MemorySettingsStore();
        GameEntry.Register();
    }

    /// <summary>The washes before the measured one warm the code up (the JIT settles over the first).</summary>
    public const int Sales = 3;

    public static void Start()
    {
        AutoPlayer.Start(Sales);
        SceneManager.LoadScene(GameEntry.LoadingScene);
    }

    /// <summary>The autoplay holds the gun on the car of the last sale: a frame of real spraying.</summary>
    public static bool Spraying =>
        AutoPlayer.Current is { Sold: Sales - 1 }
        && WashController._instance is { } wash && wash._washActor is { isCanWash: true }
        && wash.washStep is WashStep.SprayPaint or WashStep.WaterWash && Input.GetMouseButton(0);

    /// <summary>The measured wash is over (or the run stopped).</summary>
    public static bool Done(bool sprayedOnce) =>
        Application.QuitRequested || AutoPlayer.Failed || (sprayedOnce && WashController._instance is { washStep: WashStep.None });
}
