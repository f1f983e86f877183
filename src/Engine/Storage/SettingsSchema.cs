using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Engine;

/// <summary>Creates, checks and reads the settings table of a <see cref="SqliteSettingsStore"/> file.</summary>
internal static class SettingsSchema
{
    // "WaSe": marks the file as ours, so a foreign SQLite file is never mistaken for an empty store.
    public const int ApplicationId = 0x57615365;
    public const int Version = 1;

    public const string Upsert =
        "INSERT INTO prefs(key, kind, value) VALUES($key, $kind, $value) " +
        "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
    public const string Delete = "DELETE FROM prefs WHERE key = $key";
    public const string DeleteAll = "DELETE FROM prefs";

    /// <summary>Creates the table in an empty file, or throws <see cref="InvalidDataException"/> when the file is not a store of ours.</summary>
    public static void Prepare(SqliteConnection db)
    {
        // Check before changing anything, so a file that is not ours is left as it was found.
        bool ours = Check(db);
        SetJournal(db);
        if (ours) return;
        using var tx = db.BeginTransaction();
        Exec(db, tx, "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value)");
        Exec(db, tx, $"PRAGMA application_id = {ApplicationId}");
        Exec(db, tx, $"PRAGMA user_version = {Version}");
        tx.Commit();
    }

    /// <summary>True for a readable store of ours, false for an empty file; throws <see cref="InvalidDataException"/>
    /// for anything else. Writes nothing.</summary>
    public static bool Check(SqliteConnection db)
    {
        long appId = Scalar(db, "PRAGMA application_id");
        long version = Scalar(db, "PRAGMA user_version");
        long objects = Scalar(db, "SELECT count(*) FROM sqlite_master");

        if (appId == 0 && version == 0 && objects == 0) return false;
        if (appId != ApplicationId) throw new InvalidDataException("not a settings database of this game");
        if (version != Version) throw new InvalidDataException($"unknown settings format version {version}");

        using (var check = db.CreateCommand())
        {
            check.CommandText = "PRAGMA quick_check";
            var result = check.ExecuteScalar() as string;
            if (result != "ok") throw new InvalidDataException($"integrity check failed: {result}");
        }
        using (var columns = db.CreateCommand())
        {
            columns.CommandText = "SELECT key, kind, value FROM prefs LIMIT 0";
            columns.ExecuteNonQuery();
        }
        return true;
    }

    /// <summary>Reads every row; rows whose stored value does not match their kind are counted and left out.</summary>
    public static Dictionary<string, SettingsEntry> Load(SqliteConnection db, out int skipped)
    {
        var entries = new Dictionary<string, SettingsEntry>(StringComparer.Ordinal);
        skipped = 0;
        using var cmd = db.CreateCommand();
        cmd.CommandText = "SELECT key, kind, typeof(value), value FROM prefs";
        using var reader = cmd.ExecuteReader();
        while (reader.Read())
        {
            if (reader.IsDBNull(0)) { skipped++; continue; }
            var key = reader.GetString(0);
            var kind = reader.IsDBNull(1) ? -1 : reader.GetInt64(1);
            var stored = reader.GetString(2);
            SettingsEntry? entry = (kind, stored) switch
            {
                ((long)SettingsKind.Text, "text") => SettingsEntry.Of(reader.GetString(3)),
                ((long)SettingsKind.Integer, "integer") when reader.GetInt64(3) is >= int.MinValue and <= int.MaxValue
                    => SettingsEntry.Of(reader.GetInt32(3)),
                ((long)SettingsKind.Real, "real") => SettingsEntry.Of((float)reader.GetDouble(3)),
                _ => null,
            };
            if (entry is { } e) entries[key] = e;
            else skipped++;
        }
        return entries;
    }

    // WAL: a commit is one append and one fsync, and a killed writer leaves at most an ignored partial frame.
    // FULL keeps a finished commit even across a power cut, which matters for the save at pause.
    static void SetJournal(SqliteConnection db)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL";
        cmd.ExecuteNonQuery();
    }

    static long Scalar(SqliteConnection db, string sql)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        return Convert.ToInt64(cmd.ExecuteScalar() ?? 0L, CultureInfo.InvariantCulture);
    }

    static void Exec(SqliteConnection db, SqliteTransaction tx, string sql)
    {
        using var cmd = db.CreateCommand();
        cmd.Transaction = tx;
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
