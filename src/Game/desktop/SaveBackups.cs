using System.Globalization;
using System.Text.Json.Nodes;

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
    public static string[] Files() => Folder is null ? [] : Files(Folder);

    static string[] Files(string folder)
    {
        if (!Directory.Exists(folder)) return [];
        try
        {
            var files = Directory.GetFiles(folder, "*.json");
            // Names start with their time and a sequence number, so the order of names is the order of saving.
            Array.Sort(files, (a, b) => string.CompareOrdinal(Path.GetFileName(b), Path.GetFileName(a)));
            return files;
        }
        catch (Exception e) when (SaveTransfer.IsFileFailure(e))
        {
            Log.Error("The backups in \"" + folder + "\" cannot be listed: " + e.Message);
            return [];
        }
    }

    /// <summary>
    /// After an automatic save: keeps the stored save and drops autosaves beyond the last five. The texts are taken
    /// now; the file is made and written on a worker, since a save of hundreds of garages takes a good part of a
    /// second to check and sync. A save made while the worker is busy replaces the one still waiting for it.
    /// </summary>
    public static void KeepAutosave()
    {
        if (Folder is null || UnkeptProgress.Active) return;
        if (Capture(Autosave) is not { } job) return;
        lock (gate)
        {
            waiting = job;
            if (writing) return;
            writing = true;
        }
        Task.Run(WriteWaiting);
    }

    /// <summary>Waits until every backup asked for is written (at quit, and before a backup written in place).</summary>
    public static void Flush()
    {
        lock (gate)
            while (writing) Monitor.Wait(gate);
    }

    static readonly object gate = new();
    static Backup? waiting;
    static bool writing;

    sealed record Backup(string Folder, string Path, string UserData, string WashData, DateTime At);

    static Backup? Capture(string kind)
    {
        if (SaveDocumentStore.ReadText(SaveDocumentStore.UserDataKey) is not { } user
            || SaveDocumentStore.ReadText(SaveDocumentStore.WashDataKey) is not { } wash) return null;
        var now = Clock.Now;
        string name = now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + "-"
            + (sequence++ % 1000).ToString("000", CultureInfo.InvariantCulture) + "-" + kind + ".json";
        return new Backup(Folder!, Path.Combine(Folder!, name), user, wash, now);
    }

    static void WriteWaiting()
    {
        while (true)
        {
            Backup job;
            lock (gate)
            {
                if (waiting is null)
                {
                    writing = false;
                    Monitor.PulseAll(gate);
                    return;
                }
                job = waiting;
                waiting = null;
            }
            try
            {
                Write(job);
                DropOldAutosaves(job.Folder);
            }
            catch (Exception e)
            {
                Log.Error("The backup \"" + job.Path + "\" could not be made: " + e.Message);
            }
        }
    }

    static void DropOldAutosaves(string folder)
    {
        var autosaves = Files(folder).Where(f => Path.GetFileNameWithoutExtension(f).EndsWith("-" + Autosave, StringComparison.Ordinal));
        // Each backup has a name of its own, so a write cut short by a kill would leave its temporary file for good;
        // only this game writes here, and not now.
        foreach (var old in autosaves.Skip(KeptAutosaves).Concat(CutWrites(folder)))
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

    static string[] CutWrites(string folder)
    {
        try
        {
            return Directory.GetFiles(folder, "*.json" + SaveTransfer.TempSuffix);
        }
        catch (Exception e) when (SaveTransfer.IsFileFailure(e))
        {
            return []; // the folder could not be made: the backup's own error says so
        }
    }

    /// <summary>Keeps the stored save as a backup of <paramref name="kind"/> before this returns; nothing when there is no readable save.</summary>
    public static void KeepStored(string kind)
    {
        if (Folder is null) return;
        Flush();
        if (Capture(kind) is { } job) Write(job);
    }

    // The stored texts must read as the documents the game writes; the file is the save format with its checksum.
    static void Write(Backup job)
    {
        if (SaveDocumentStore.TryParse(job.UserData, out _) is not JsonObject userData || SaveDocumentStore.TryParse(job.WashData, out _) is not JsonArray washData)
            return;
        try
        {
            SaveTransfer.WriteFile(job.Path, SaveFile.Build(userData, washData, job.At));
        }
        catch (Exception e) when (SaveTransfer.IsFileFailure(e))
        {
            Log.Error("The backup \"" + job.Path + "\" could not be written: " + e.Message);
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
