using System.Text;
using System.Text.Json.Nodes;

/// <summary>
/// Saves in the player's hands: export the stored save to a file, import one from a file (checked completely first;
/// the replaced save is kept as a backup), and reset the progress (after a backup too). Works on the settings store;
/// the running game saves before an export and starts again after an import or a reset.
/// </summary>
public static class SaveTransfer
{
    /// <summary>The file the settings panel offers, in the data folder.</summary>
    public const string DefaultFileName = "WashAndSell-save.json";

    /// <summary>A typed file name: a full path as it stands, "~/…" in the home folder, anything else in the data folder.</summary>
    public static string InDataFolder(string typed)
    {
        string name = typed.Trim();
        if (name.Length == 0) name = DefaultFileName;
        if (name.StartsWith("~/", StringComparison.Ordinal))
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), name[2..]);
        return Path.IsPathRooted(name) ? name : Path.Combine(DataFolder.Current, name);
    }

    /// <summary>Writes the stored save to <paramref name="path"/>; none on success, else what went wrong.</summary>
    public static SaveFileError? Export(string path)
    {
        if (StoredDocuments(out var userData, out var washData) is { } missing) return missing;
        try
        {
            WriteFile(path, SaveFile.Build(userData!, washData!, Clock.Now));
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            Log.Error("The save could not be exported to \"" + path + "\": " + e.Message);
            return new SaveFileError(SaveProblem.WriteFailed, "", "the file could not be written: " + e.Message);
        }
        Log.Info("Save exported to \"" + path + "\".");
        return null;
    }

    /// <summary>
    /// Reads <paramref name="path"/>, checks it completely and only then replaces the stored save with it, keeping the
    /// replaced one as a backup. A refused file changes nothing.
    /// </summary>
    public static SaveFileError? Import(string path)
    {
        JsonObject? userData = null;
        JsonArray? washData = null;
        // An import the store cannot keep would report success and be gone at the next start.
        var error = UnkeptProgress.Active
            ? new SaveFileError(SaveProblem.NotKept, "", "the data folder's settings cannot be written, so the imported save would not be kept")
            : ReadSaveFile(path, out userData, out washData);
        if (error is not null)
        {
            Log.Error("The save file \"" + path + "\" was refused: " + error.Detail + ".");
            return error;
        }
        SaveBackups.KeepStored(SaveBackups.BeforeImport);
        Store(userData!, washData!);
        Log.Info("Save imported from \"" + path + "\".");
        return null;
    }

    /// <summary>Forgets the progress (after keeping it as a backup): the next load starts a new player.</summary>
    public static void ResetProgress()
    {
        SaveBackups.KeepStored(SaveBackups.BeforeReset);
        PlayerPrefs.Batch(() =>
        {
            PlayerPrefs.DeleteKey(SaveDocumentStore.UserDataKey);
            PlayerPrefs.DeleteKey(SaveDocumentStore.WashDataKey);
            PlayerPrefs.DeleteKey(GameStatistics.Key);
        });
        StatisticsRecorder.Current?.Forget();
        PlayerPrefs.Save();
        Log.Info("Progress reset; the next start is a new player's.");
    }

    /// <summary>Both documents into the store in one write.</summary>
    internal static void Store(JsonObject userData, JsonArray washData)
    {
        PlayerPrefs.Batch(() =>
        {
            PlayerPrefs.SetString(SaveDocumentStore.UserDataKey, userData.ToJsonString());
            PlayerPrefs.SetString(SaveDocumentStore.WashDataKey, washData.ToJsonString());
        });
        PlayerPrefs.Save();
    }

    /// <summary>The stored documents parsed; an error when there is no save or it cannot be read.</summary>
    internal static SaveFileError? StoredDocuments(out JsonObject? userData, out JsonArray? washData)
    {
        userData = SaveDocumentStore.Read<JsonObject>(SaveDocumentStore.UserDataKey);
        washData = SaveDocumentStore.Read<JsonArray>(SaveDocumentStore.WashDataKey);
        if (userData is not null && washData is not null) return null;
        bool absent = SaveDocumentStore.ReadText(SaveDocumentStore.UserDataKey) is null;
        return new SaveFileError(SaveProblem.NoSave, "", absent ? "there is no save yet" : "the stored save cannot be read");
    }

    /// <summary>The file at <paramref name="path"/> read and checked completely.</summary>
    internal static SaveFileError? ReadSaveFile(string path, out JsonObject? userData, out JsonArray? washData)
    {
        userData = null;
        washData = null;
        return ReadFile(path, out var text) ?? SaveFile.Read(text!, out userData, out washData);
    }

    static SaveFileError? ReadFile(string path, out string? text)
    {
        text = null;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return new SaveFileError(SaveProblem.NotFound, "", "there is no file \"" + path + "\"");
            if (info.Length > SaveFile.MaxBytes)
                return new SaveFileError(SaveProblem.TooLarge, "", "the file has " + info.Length + " bytes; a save has far fewer");
            text = File.ReadAllText(path, Encoding.UTF8);
            return null;
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            return new SaveFileError(SaveProblem.Unreadable, "", "the file could not be read: " + e.Message);
        }
    }

    /// <summary>Ends the name of the file a write fills before it is renamed into place.</summary>
    internal const string TempSuffix = ".tmp";

    /// <summary>Writes beside the target, syncs, then renames over it: a crash leaves the old file or the new one
    /// (and the temporary file, when it came in the middle).</summary>
    internal static void WriteFile(string path, string text)
    {
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        string temp = full + TempSuffix;
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(new UTF8Encoding(false).GetBytes(text));
            stream.Flush(true);
        }
        File.Move(temp, full, overwrite: true);
    }

    internal static bool IsFileFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or System.Security.SecurityException;
}
