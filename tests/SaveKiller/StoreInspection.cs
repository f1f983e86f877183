using System.Text.Json.Nodes;
using Engine;
using Microsoft.Data.Sqlite;

namespace SaveKiller;

/// <summary>
/// Looks at a data folder the game was killed on, as its next start would and harder: SQLite's full integrity check,
/// the game's own opening of the store, both documents through the checks an import makes, nothing set aside as
/// damaged, and every backup read as a restore would read it. The store is looked at in a copy, so the game's next
/// start finds it exactly as the kill left it, its write-ahead log included, and recovers it itself.
/// </summary>
public static class StoreInspection
{
    static readonly string[] Companions = ["", "-wal", "-shm"];

    public static StoreFinding Inspect(string dataDir)
    {
        var damage = new List<string>();
        string path = Path.Combine(dataDir, SettingsStoreOpener.FileName);
        SavedState? state = null;
        if (File.Exists(path))
        {
            string scratch = Path.Combine(Path.GetTempPath(), "savekiller-look-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(scratch);
            try
            {
                string copy = Path.Combine(scratch, SettingsStoreOpener.FileName);
                foreach (var c in Companions)
                    if (File.Exists(path + c)) File.Copy(path + c, copy + c);
                if (Integrity(copy) is { } fault) damage.Add(fault);
                else state = Documents(copy, damage);
            }
            finally
            {
                Directory.Delete(scratch, recursive: true);
            }
        }
        foreach (var aside in Directory.GetFiles(dataDir, "settings-damaged-*"))
            damage.Add("the game set the store aside as damaged: " + Path.GetFileName(aside));
        var temps = Backups(Path.Combine(dataDir, SaveBackups.FolderName), damage);
        return new StoreFinding(state, damage, temps);
    }

    static string? Integrity(string path)
    {
        try
        {
            using var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
            db.Open();
            using var check = db.CreateCommand();
            check.CommandText = "PRAGMA integrity_check";
            var result = check.ExecuteScalar() as string;
            return result == "ok" ? null : "integrity check: " + result;
        }
        catch (SqliteException e)
        {
            return "integrity check: " + e.Message;
        }
    }

    // The documents as the game's store reads them, then through the import's checks.
    static SavedState? Documents(string path, List<string> damage)
    {
        using var log = new MemoryLogSink();
        SqliteSettingsStore store;
        try
        {
            store = new SqliteSettingsStore(path);
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException)
        {
            damage.Add("the game's store refuses the file: " + e.Message);
            return null;
        }
        using (store)
        {
            foreach (var line in log.Lines) damage.Add("opening the store: " + line.Message);
            foreach (var key in new[] { SaveDocumentStore.UserDataKey, SaveDocumentStore.WashDataKey })
                if (store.HasKey(key + SaveDocumentStore.DamagedSuffix)) damage.Add($"\"{key}\" was set aside as damaged");

            string user = store.GetString(SaveDocumentStore.UserDataKey, ""), wash = store.GetString(SaveDocumentStore.WashDataKey, "");
            if (user.Length == 0 && wash.Length == 0) return null;
            if (user.Length == 0 || wash.Length == 0)
            {
                damage.Add("one save document is stored without the other");
                return null;
            }
            JsonObject? userData;
            JsonArray? washData;
            try
            {
                userData = JsonNode.Parse(user) as JsonObject;
                washData = JsonNode.Parse(wash) as JsonArray;
            }
            catch (System.Text.Json.JsonException e)
            {
                damage.Add("a save document is not JSON: " + e.Message);
                return null;
            }
            if (userData is null || washData is null)
            {
                damage.Add("a save document is not of its kind");
                return null;
            }
            if (SaveDocumentCheck.Check(userData, washData) is { } refused)
            {
                damage.Add("an import would refuse the save: " + refused.Detail);
                return null;
            }
            return SavedState.FromStore(user, wash, userData);
        }
    }

    /// <summary>Every backup must read back as a restore reads it; returns the temporary files cut writes left.</summary>
    static string[] Backups(string folder, List<string> damage)
    {
        if (!Directory.Exists(folder)) return [];
        foreach (var file in Directory.GetFiles(folder, "*.json"))
            if (SaveTransfer.ReadSaveFile(file, out _, out _) is { } error)
                damage.Add("backup " + Path.GetFileName(file) + ": " + error.Detail);
        return Directory.GetFiles(folder, "*.tmp").Select(Path.GetFileName).ToArray()!;
    }
}
