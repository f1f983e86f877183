using System.Globalization;

/// <summary>
/// Backups of the save as save files in the data folder's "backups": the last five automatic saves, and the save
/// replaced by an import or a reset. A damaged main save (a document the loader set aside, or a settings database
/// that had to be started afresh) is restored from the newest backup that passes every check, instead of the player
/// starting anew.
/// </summary>
public static class SaveBackups
{
    public const string FolderName = "backups";
    public const string Autosave = "autosave", BeforeImport = "before-import", BeforeReset = "before-reset";
    public const int KeptAutosaves = 5;

    /// <summary>Where backups go; none keeps none (tests, or a data folder that cannot be written).</summary>
    public static string? Folder { get; set; }

    /// <summary>Set at start when the settings database was damaged and replaced by an empty one, or could not be opened
    /// at all; the first load restores.</summary>
    public static bool StoreWasReplaced { get; set; }

    /// <summary>At start, from how the settings store opened.</summary>
    public static void UseStore(SettingsStoreState state)
    {
        StoreWasReplaced = state is SettingsStoreState.ReplacedDamaged or SettingsStoreState.InMemory;
        UnkeptProgress.Set(state is SettingsStoreState.ReadOnly or SettingsStoreState.InMemory);
    }

    static int sequence;

    /// <summary>True when there is at least one backup to restore from.</summary>
    public static bool Available => Files().Length > 0;

    /// <summary>Backups, newest first.</summary>
    public static string[] Files()
    {
        if (Folder is null || !Directory.Exists(Folder)) return [];
        try
        {
            var files = Directory.GetFiles(Folder, "*.json");
            // Names start with their time and a sequence number, so the order of names is the order of saving.
            Array.Sort(files, (a, b) => string.CompareOrdinal(Path.GetFileName(b), Path.GetFileName(a)));
            return files;
        }
        catch (Exception e) when (SaveTransfer.IsFileFailure(e))
        {
            Log.Error("The backups in \"" + Folder + "\" cannot be listed: " + e.Message);
            return [];
        }
    }

    /// <summary>After an automatic save: keeps the stored save and drops autosaves beyond the last five.</summary>
    public static void KeepAutosave()
    {
        if (Folder is null || UnkeptProgress.Active) return;
        KeepStored(Autosave);
        var autosaves = Files().Where(f => Path.GetFileNameWithoutExtension(f).EndsWith("-" + Autosave, StringComparison.Ordinal));
        // Each backup has a name of its own, so a write cut short by a kill would leave its temporary file for good;
        // only this game writes here, and not now.
        foreach (var old in autosaves.Skip(KeptAutosaves).Concat(CutWrites()))
        {
            try
            {
                File.Delete(old);
            }
            catch (Exception e) when (SaveTransfer.IsFileFailure(e))
            {
                Log.Error("An old backup \"" + old + "\" could not be removed: " + e.Message);
            }
        }
    }

    static string[] CutWrites()
    {
        try
        {
            return Directory.GetFiles(Folder!, "*.json" + SaveTransfer.TempSuffix);
        }
        catch (Exception e) when (SaveTransfer.IsFileFailure(e))
        {
            return []; // the folder could not be made: the backup's own error says so
        }
    }

    /// <summary>Keeps the stored save as a backup of <paramref name="kind"/>; nothing when there is no readable save.</summary>
    public static void KeepStored(string kind)
    {
        if (Folder is null || SaveTransfer.StoredDocuments(out var userData, out var washData) is not null) return;
        var now = Clock.Now;
        string name = now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + "-"
            + (sequence++ % 1000).ToString("000", CultureInfo.InvariantCulture) + "-" + kind + ".json";
        string path = Path.Combine(Folder, name);
        try
        {
            SaveTransfer.WriteFile(path, SaveFile.Build(userData!, washData!, now));
        }
        catch (Exception e) when (SaveTransfer.IsFileFailure(e))
        {
            Log.Error("The backup \"" + path + "\" could not be written: " + e.Message);
        }
    }

    /// <summary>Writes the newest good backup into the store; returns its file, or none when no backup passes.</summary>
    public static string? RestoreNewest()
    {
        foreach (var file in Files())
        {
            var error = SaveTransfer.ReadSaveFile(file, out var userData, out var washData);
            if (error is not null)
            {
                Log.Warning("The backup \"" + file + "\" cannot be used: " + error.Detail + ".");
                continue;
            }
            SaveTransfer.Store(userData!, washData!);
            Log.Warning("The save was restored from the backup \"" + file + "\".");
            return file;
        }
        Log.Error("No backup could restore the save; the player starts anew.");
        return null;
    }
}
