using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using G = GameDataUtils;

public sealed partial class AutoPlayer
{
    /// <summary>Sales between two lines of the long run's figures.</summary>
    public const int ReportEvery = 1000;

    readonly Stopwatch running = new();

    /// <summary>Every <see cref="ReportEvery"/> sales: the pace, the working set and the size of the money, so a long run shows whether memory stays flat.</summary>
    void ReportPace()
    {
        if (sold % ReportEvery != 0) return;
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Autoplay: {sold} sales in {running.Elapsed.TotalSeconds:0} s ({sold / running.Elapsed.TotalSeconds:0.0} a second), working set {Environment.WorkingSet / 1e6:0} MB (managed heap {GC.GetGCMemoryInfo().HeapSizeBytes / 1e6:0} MB), garage {G.currentGarageNumber + 1}, money of {Money(BigInteger.Abs(G.CurrentMoney)).Length} digits."));
    }

    /// <summary>
    /// Saves as the game does, opens the store file afresh and checks that both documents read back from it equal
    /// the state in memory, field by field, then loads the read-back "UserData" as a start would and checks again.
    /// </summary>
    void CheckReload()
    {
        // Only the game's own store file can be opened afresh (runs on a store in memory have none).
        var loader = EngineObject.FindObjectOfType<DBManager>();
        var file = DataFolder.Current is { } folder ? Path.Combine(folder, SettingsStoreOpener.FileName) : null;
        if (loader is null || PlayerPrefs.Store is not SqliteSettingsStore || file is null || !File.Exists(file)) return;
        loader.SaveData();
        var memory = (User: UserDataWriter.Build(), Wash: WashProgressStore.Build());
        JsonNode? user, wash;
        using (var store = new SqliteSettingsStore(file))
        {
            user = JsonNode.Parse(store.GetString(SaveDocumentStore.UserDataKey, "null"));
            wash = JsonNode.Parse(store.GetString(SaveDocumentStore.WashDataKey, "null"));
        }
        var differences = SaveDifferences.Between(memory.User, user, SaveDocumentStore.UserDataKey)
            .Concat(SaveDifferences.Between(memory.Wash, wash, SaveDocumentStore.WashDataKey)).ToList();
        if (differences.Count == 0 && user is JsonObject reloaded)
        {
            // As a start loads it: the saved tables cleared, the document read, what it leaves out completed.
            NewPlayerState.ClearSavedTables();
            UserDataCompleter.Complete(UserDataReader.Apply(reloaded));
            differences.AddRange(SaveDifferences.Between(memory.User, UserDataWriter.Build(), "loaded " + SaveDocumentStore.UserDataKey));
        }
        if (differences.Count == 0)
            Log.Info($"Autoplay: the save reloaded from the store equals the state in memory ({SaveDifferences.Count(memory.User) + SaveDifferences.Count(memory.Wash)} fields).");
        else
            Log.Error($"Autoplay: the save reloaded from the store differs from the state in memory in {differences.Count} fields: {string.Join("; ", differences.Take(5))}.");
    }
}
