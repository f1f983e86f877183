/*
 * Judges a run in which the real game is killed while it plays, and checks that the inspection
 * behind that judgement notices damage. The KilledFolder class fixture is shared by the tests, so
 * its run serves the whole class. One test reads its report; the other spoils copies of the
 * resulting folder and looks for the matching message.
 */
using Engine;

namespace SaveKiller.Tests;

/// <summary>A short kill run of the real game, and the inspection that judges it shown to catch what it looks for.</summary>
public sealed class KillRunTests(KilledFolder killed) : IClassFixture<KilledFolder>
{
    [Fact]
    public void A_few_kills_of_the_playing_game_leave_every_save_whole()
    {
        var report = killed.Report;
        Assert.True(report.Clean, string.Join("\n", report.Faults.Append(report.FinalLoadFault ?? "")));
        Assert.Equal(KilledFolder.Kills, report.Kills);
        // A run that saved or loaded nothing would have no faults to report, so these two counts
        // keep a clean report from being an empty one.
        Assert.True(report.SavesFinished > 0, "the game never saved");
        Assert.True(report.LoadsChecked > 0, "no restart got as far as loading");
        Assert.NotNull(StoreInspection.Inspect(killed.Options.DataDir).State);
    }

    public enum Spoil { TruncatedStore, AmountWithLetters, OneDocumentOnly, ChangedBackup }

    [Theory]
    [InlineData(Spoil.TruncatedStore, "integrity check")]
    [InlineData(Spoil.AmountWithLetters, "an import would refuse the save: \"UserData.CurrentMoney\" is not an amount")]
    [InlineData(Spoil.OneDocumentOnly, "one save document is stored without the other")]
    [InlineData(Spoil.ChangedBackup, "the checksum does not match")]
    public void The_inspection_names_what_is_wrong_with_a_folder(Spoil spoil, string said)
    {
        // Works on a copy, as the folder is shared with the other cases. The copy must inspect
        // without damage first, so that what is found later comes from the edit.
        var folder = killed.Copy();
        Assert.Empty(StoreInspection.Inspect(folder).Damage);
        var store = Path.Combine(folder, SettingsStoreOpener.FileName);
        switch (spoil)
        {
            case Spoil.TruncatedStore:
                Checkpoint(store);
                // Keeps the first two thirds: a store of 30000 bytes would be cut to 20000.
                using (var file = new FileStream(store, FileMode.Open)) file.SetLength(file.Length * 2 / 3);
                break;
            case Spoil.AmountWithLetters:
                // Puts letters in front of the stored digits, so "100" becomes "12abc100". The
                // match depends on the JSON having no space after the colon; if it failed, nothing
                // would change and the final check would fail.
                Edit(store, s => s.SetString("UserData", s.GetString("UserData", "").Replace("\"CurrentMoney\":\"", "\"CurrentMoney\":\"12abc", StringComparison.Ordinal)));
                break;
            case Spoil.OneDocumentOnly:
                Edit(store, s => s.DeleteKey("UserWashCarData"));
                break;
            case Spoil.ChangedBackup:
                var backup = Directory.GetFiles(Path.Combine(folder, "backups"), "*.json")[0];
                // Alters the content but not the checksum recorded for it.
                File.WriteAllText(backup, File.ReadAllText(backup).Replace("\"isPay\": false", "\"isPay\": true", StringComparison.Ordinal));
                break;
        }

        var damage = StoreInspection.Inspect(folder).Damage;
        // One message containing the expected words is enough, as a single edit may cause several
        // findings.
        Assert.True(damage.Any(d => d.Contains(said, StringComparison.Ordinal)), string.Join("\n", damage));
    }

    static void Edit(string path, Action<SqliteSettingsStore> change)
    {
        // The store is closed on return, before the inspection opens the folder.
        using var store = new SqliteSettingsStore(path);
        change(store);
    }

    // Everything into the main file, so cutting it cuts the save.
    static void Checkpoint(string path) => new SqliteSettingsStore(path).Dispose();
}
