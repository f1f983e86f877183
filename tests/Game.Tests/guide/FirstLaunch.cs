using System.Text.Json.Nodes;
using CommonWorkFlow.SDKManager;
using Game.Tests.Screens;

namespace Game.Tests.Guide;

/// <summary>
/// Launches of the whole game on one data folder, as the desktop game keeps it: the settings database and the
/// analytics file "analytics.jsonl". Each <see cref="Launch"/> is a fresh start of the game on that folder;
/// <see cref="Quit"/> closes it as the window's close button would.
/// </summary>
public sealed class FirstLaunch : IDisposable
{
    public readonly string Folder = Path.Combine(Path.GetTempPath(), "guide-tests-" + Guid.NewGuid().ToString("N"));

    GameFixture? game;
    ISettingsStore? store;

    public GameFixture Game => game ?? throw new InvalidOperationException("not launched");

    public static GuideOverlay Guide => GuideOverlay.Current ?? throw new InvalidOperationException("no guide overlay in the scene");

    /// <summary>Starts the game at its loading scene and runs until the main scene has settled.</summary>
    public GameFixture Launch(Action? beforeStart = null)
    {
        game = new GameFixture();
        store = SettingsStoreOpener.Open(Folder);
        PlayerPrefs.Store = store;
        ServicesSettings.DataFolder = Folder;
        AnalyticsServices.Current = new JsonLinesAnalytics();
        beforeStart?.Invoke();
        game.Open(newPlayer: true); // whatever the folder holds, nothing written beforehand
        return game;
    }

    public void Quit()
    {
        Game.Host.Quit();
        game!.Dispose();
        game = null;
        store!.Dispose();
        store = null;
    }

    /// <summary>The guide's events in the analytics file, in the order they were written.</summary>
    public string[] GuideEvents() =>
        File.ReadAllLines(Path.Combine(Folder, JsonLinesAnalytics.FileName))
            .Select(line => JsonNode.Parse(line)!.AsObject())
            .Where(o => (string?)o["kind"] == "design" && ((string?)o["event"])?.StartsWith("Guide_", StringComparison.Ordinal) == true)
            .Select(o => (string)o["event"]!)
            .ToArray();

    /// <summary>The saved user document, read from the folder's database.</summary>
    public JsonObject SavedUserData()
    {
        using var saved = SettingsStoreOpener.Open(Folder);
        return JsonNode.Parse(saved.GetString("UserData", "{}"))!.AsObject();
    }

    public void Dispose()
    {
        game?.Dispose();
        store?.Dispose();
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }
}
