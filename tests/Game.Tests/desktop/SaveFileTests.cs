/*
 * Checks that a save survives export, import, damage and loss of the settings store. Most tests
 * start from SaveAPlayer, which fills GameDataUtils, saves it and waits for the backup, and then
 * compare the raw stored text or load it again. A restart is played by G.ResetState followed by
 * Start, so what is read afterwards comes from the store or a backup and not from memory. Backups
 * are written by a worker, so SaveBackups.Flush must come before their files are looked at.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Game.Tests.Economy;
using G = GameDataUtils;

namespace Game.Tests.Desktop;

public sealed class SaveFileTests : EconomyState
{
    /// <summary>
    /// A fresh name for each test instance, so that runs never find each other's files.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "save-file-tests-" + Guid.NewGuid().ToString("N"));
    readonly string file;

    /// <summary>
    /// The backup folder is a static setting; pointing it into this test's folder lets Dispose
    /// remove the backups with everything else.
    /// </summary>
    public SaveFileTests()
    {
        Directory.CreateDirectory(folder);
        file = Path.Combine(folder, "save.json");
        SaveBackups.Folder = Path.Combine(folder, "backups");
    }

    /// <summary>
    /// The flush comes first, so that no backup is still being written into the folder when it is
    /// deleted. The static settings are put back so that the next test does not inherit them.
    /// </summary>
    public override void Dispose()
    {
        SaveBackups.Flush();
        SaveBackups.Folder = null;
        SaveBackups.StoreWasReplaced = false;
        UnkeptProgress.Set(false);
        Directory.Delete(folder, recursive: true);
        base.Dispose();
    }

    /// <summary>
    /// A 7, 304 threes and a 1: 306 digits. A double could hold the size but only about 17 of the
    /// digits, so an amount that passed through one anywhere would no longer match.
    /// </summary>
    static readonly BigInteger Huge = BigInteger.Parse("7" + new string('3', 304) + "1", CultureInfo.InvariantCulture);

    /// <summary>
    /// Loads the stored save into GameDataUtils as the start of the game does, or sets up a new
    /// player when there is none.
    /// </summary>
    static TestDBManager Start()
    {
        var loader = new GameObject("services").AddComponent<TestDBManager>();
        loader.StartLoading();
        return loader;
    }

    /// <summary>
    /// The raw JSON text, so that one comparison covers every field of a save.
    /// </summary>
    static string Stored(string key) => PlayerPrefs.GetString(key);

    /// <summary>A save past the guide with amounts far beyond 10^300, some of them losses.</summary>
    static TestDBManager SaveAPlayer()
    {
        var loader = Start();
        G.isInNewPlayerGuide = false;
        G.CurrentMoney = Huge;
        G.garageData = Huge * 2;
        G.currentGarageNumber = 1;
        G.garageLockDic[1] = true;
        G.carDataList[7] = new CarData(7, "Van_Blue", Huge * 3);
        G.carStateList[3] = ItemState.sell;
        G.profit[3] = -Huge;
        G.sellState[3] = "血亏";
        G.carStateList[4] = ItemState.sell;
        G.profit[4] = Huge + 7;
        G.sellState[4] = "血赚";
        G._userWashCarDataList[4].isPay = G._userWashCarDataList[4].washFinish = true;
        G.littleGameCountDown = 123;
        G.currentWashedCarId = 5;
        loader.SaveData();
        // Waits for the backup, so callers can count on its file being there.
        SaveBackups.Flush();
        return loader;
    }

    [Fact]
    public void Export_then_import_restores_every_field_exactly_with_amounts_beyond_ten_to_the_300()
    {
        var loader = SaveAPlayer();
        string user = Stored("UserData"), wash = Stored("UserWashCarData");
        // Export and Import return null on success and an error otherwise.
        Assert.Null(SaveTransfer.Export(file));
        // The amount stands in the file with all its digits, not in a shortened form.
        Assert.Contains(Huge.ToString(CultureInfo.InvariantCulture), File.ReadAllText(file));

        // Makes the stored save differ from the file, so that the import has something to restore.
        G.CurrentMoney = 5;
        G.sellState[3] = "00";
        loader.SaveData();
        Assert.Null(SaveTransfer.Import(file));
        Assert.Equal(user, Stored("UserData"));
        Assert.Equal(wash, Stored("UserWashCarData"));

        // Clears the memory first, so the values below can only come from what the import stored.
        G.ResetState();
        Start();
        Assert.Equal(Huge, G.CurrentMoney);
        Assert.Equal(-Huge, G.profit[3]);
        Assert.Equal(Huge * 3, G.carDataList[7].carPrice);
        // Writing the loaded state again gives the same text, so loading lost or altered no field.
        Assert.Equal(user, UserDataWriter.Build().ToJsonString());
        Assert.Equal(wash, WashProgressStore.Build().ToJsonString());
    }

    [Fact]
    public void A_file_survives_being_laid_out_again_but_not_a_changed_value()
    {
        SaveAPlayer();
        Assert.Null(SaveTransfer.Export(file));
        // The rewrite changes line breaks and escapes but no value. The import still accepts it,
        // so the checksum depends on the content and not on the file's bytes.
        var json = JsonNode.Parse(File.ReadAllText(file))!;
        File.WriteAllText(file, json.ToJsonString()); // one line, every character escaped
        Assert.Null(SaveTransfer.Import(file));
    }

    /// <summary>
    /// Each row names a damage made by Damage, the problem expected and, for a bad field, its path
    /// with indexes from 0. For the other problems the field is empty.
    /// </summary>
    [Theory]
    [InlineData("not JSON", SaveProblem.NotJson, "")]
    [InlineData("another JSON file", SaveProblem.NotASave, "")]
    [InlineData("a newer version", SaveProblem.WrongVersion, "2")]
    [InlineData("a changed amount", SaveProblem.BadChecksum, "")]
    [InlineData("a negative garage number", SaveProblem.BadField, "UserData.currentGarageNumber")]
    [InlineData("a slot state out of range", SaveProblem.BadField, "UserData.carState[2].state")]
    [InlineData("an amount with letters", SaveProblem.BadField, "UserData.CurrentMoney")]
    [InlineData("a profit list too short", SaveProblem.BadField, "UserData.profitJson")]
    [InlineData("a wash entry of the wrong kind", SaveProblem.BadField, "UserWashCarData[0].isPay")]
    [InlineData("a repeated car", SaveProblem.BadField, "UserData.carData[1].ID")]
    [InlineData("an amount too long to show", SaveProblem.BadField, "UserData.profitJson[0].profit")]
    [InlineData("a car far past the others", SaveProblem.BadField, "UserData.carData")]
    [InlineData("a garage past the cars", SaveProblem.BadField, "UserData.currentGarageNumber")]
    [InlineData("no file", SaveProblem.NotFound, "")]
    [InlineData("a good file, but a store that cannot be written", SaveProblem.NotKept, "")]
    public void A_damaged_file_is_refused_with_its_reason_and_the_save_stays_as_it_was(string damage, SaveProblem problem, string field)
    {
        SaveAPlayer();
        Assert.Null(SaveTransfer.Export(file));
        string user = Stored("UserData"), wash = Stored("UserWashCarData");
        Damage(damage);
        // Created after the damage is done, so it counts only what the import logs.
        using var sink = new MemoryLogSink();

        var error = SaveTransfer.Import(file);

        Assert.NotNull(error);
        Assert.Equal(problem, error.Problem);
        Assert.Equal(field, error.Field);
        Assert.False(string.IsNullOrWhiteSpace(error.Shown()));
        // Exactly one error reaches the log, carrying the detail; the text for the player is
        // separate.
        Assert.Equal(1, sink.Count(LogLevel.Error, error.Detail));
        Assert.Equal(user, Stored("UserData"));
        Assert.Equal(wash, Stored("UserWashCarData"));
        // The copy kept before an import belongs to imports that go ahead, so a refused one must
        // not leave any.
        Assert.DoesNotContain(SaveBackups.Files(), f => f.Contains(SaveBackups.BeforeImport, StringComparison.Ordinal));
    }

    /// <summary>
    /// Damages the exported file in one of three ways. Cases that return replace or delete the
    /// file, or leave it alone and block the store. Cases that break change a value and leave the
    /// old checksum. The default group changes a field and then makes the checksum fit.
    /// </summary>
    void Damage(string damage)
    {
        var save = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
        var user = save["UserData"]!.AsObject();
        var wash = save["UserWashCarData"]!.AsArray();
        switch (damage)
        {
            case "not JSON": File.WriteAllText(file, "{ \"format\": \"WashAndSell save\", "); return;
            case "another JSON file": File.WriteAllText(file, "{\"hello\": 1}"); return;
            case "no file": File.Delete(file); return;
            case "a good file, but a store that cannot be written": UnkeptProgress.Set(true); return;
            // The old checksum stays, yet the expected problem is the version, so the version has
            // to be checked before the checksum.
            case "a newer version": save["version"] = 2; break;
            // A 1 put in front still makes a valid amount, so only the checksum can give the
            // change away.
            case "a changed amount": user["CurrentMoney"] = "1" + user["CurrentMoney"]!.GetValue<string>(); break;
            default:
                switch (damage)
                {
                    case "a negative garage number": user["currentGarageNumber"] = -1; break;
                    case "a slot state out of range": user["carState"]![2]!["state"] = 9; break;
                    case "an amount with letters": user["CurrentMoney"] = "12abc"; break;
                    case "a profit list too short": user["profitJson"]!.AsArray().RemoveAt(0); break;
                    case "a wash entry of the wrong kind": wash[0]!["isPay"] = "yes"; break;
                    // The first car already has ID 0, so the second is the one reported.
                    case "a repeated car": user["carData"]![1]!["ID"] = 0; break;
                    // One digit over the limit, the shortest amount that must be refused for its
                    // length.
                    case "an amount too long to show": user["profitJson"]![0]!["profit"] = new string('9', SaveAmount.MaxDigits + 1); break;
                    case "a car far past the others": user["carData"]![1]!["ID"] = 2_000_000_000; break;
                    // Garages count from 0 with six cars each: 12 cars fill garages 0 and 1, and
                    // 12 / 6 = 2 is the first one past them.
                    case "a garage past the cars": user["currentGarageNumber"] = user["carData"]!.AsArray().Count / 6; break;
                }
                // A careful hand: the checksum fits, so the check of the fields must catch it.
                save["checksum"] = SaveFile.Checksum(SaveFile.Version, user, wash);
                break;
        }
        File.WriteAllText(file, save.ToJsonString());
    }

    [Fact]
    public void Autosaves_keep_the_last_five_and_an_import_keeps_the_save_it_replaced()
    {
        var loader = SaveAPlayer();
        // The old date in its name marks it as left over from an earlier run; the backups written
        // below must clear it away.
        var cut = Path.Combine(SaveBackups.Folder!, "20240301-101010-000-007-autosave.json.tmp");
        File.WriteAllText(cut, "{\"format\": \"WashAnd"); // a write the game was killed in
        for (int i = 1; i <= 7; i++)
        {
            G.CurrentMoney = i * 1000;
            loader.SaveData();
            SaveBackups.Flush(); // saves a player makes are far apart: each one's backup is written before the next
        }
        // Files come newest first. Of the seven saves from 1000 to 7000 the last five stay, so the
        // list runs from 7000 down to 3000, and the backup from SaveAPlayer is gone too.
        var autosaves = SaveBackups.Files();
        Assert.Equal(5, autosaves.Length);
        Assert.Contains("\"7000\"", File.ReadAllText(autosaves[0]));
        Assert.Contains("\"3000\"", File.ReadAllText(autosaves[^1]));
        Assert.Empty(Directory.GetFiles(SaveBackups.Folder!, "*.tmp"));

        Assert.Null(SaveTransfer.Export(file));
        // Saved after the export, so this is the state the import replaces and has to keep a copy
        // of.
        G.CurrentMoney = 99;
        loader.SaveData();
        Assert.Null(SaveTransfer.Import(file)); // the import waits for the autosave's backup before keeping its own
        var kept = SaveBackups.Files().Single(f => f.EndsWith(SaveBackups.BeforeImport + ".json", StringComparison.Ordinal));
        Assert.Contains("\"99\"", File.ReadAllText(kept));
    }

    [Fact]
    public void Backups_are_written_off_the_frame_and_saves_made_meanwhile_leave_the_newest()
    {
        var loader = SaveAPlayer();
        int before = SaveBackups.Files().Length;
        for (int i = 1; i <= 30; i++)
        {
            G.CurrentMoney = i;
            loader.SaveData(); // no wait between them: the worker takes the newest when it is free
        }
        SaveBackups.Flush();

        var files = SaveBackups.Files();
        // How many of the 30 saves get a file depends on how fast the worker is. At least one must
        // be added, unless the limit was already reached: with 1 before, at least 2.
        Assert.InRange(files.Length, Math.Min(before + 1, SaveBackups.KeptAutosaves), SaveBackups.KeptAutosaves);
        // Reading it back without an error shows that the newest file is complete, and its amount
        // is that of the last save.
        Assert.Null(SaveTransfer.ReadSaveFile(files[0], out var user, out _));
        Assert.Equal("30", user!["CurrentMoney"]!.GetValue<string>());
        Assert.Empty(Directory.GetFiles(SaveBackups.Folder!, "*.tmp"));
    }

    [Fact]
    public void A_damaged_main_save_comes_back_from_the_newest_good_backup()
    {
        var loader = SaveAPlayer();
        // The flush after each save gives every amount its own backup, so there is an older one to
        // fall back on.
        foreach (int money in new[] { 1000, 2000, 3000 })
        {
            G.CurrentMoney = money;
            loader.SaveData();
            SaveBackups.Flush();
        }
        // The newest backup was damaged too: the one before it is used.
        var newest = SaveBackups.Files()[0];
        // Still valid JSON, but the amount no longer fits the checksum, so this backup must be
        // passed over.
        File.WriteAllText(newest, File.ReadAllText(newest).Replace("\"3000\"", "\"3001\"", StringComparison.Ordinal));
        // Cut off in the middle of a value, so the main save cannot be parsed at all.
        PlayerPrefs.SetString("UserData", "{\"CurrentMoney\": tru");
        using var sink = new MemoryLogSink();

        G.ResetState();
        Start();

        Assert.Equal(new BigInteger(2000), G.CurrentMoney);
        Assert.False(G.isInNewPlayerGuide);
        Assert.Equal(-Huge, G.profit[3]);
        // The unreadable text is kept under a key of its own, while the main key gets the restored
        // save.
        Assert.Equal("{\"CurrentMoney\": tru", PlayerPrefs.GetString("UserData.corrupt"));
        Assert.Contains("2000", Stored("UserData"));
        // One error tells of the damage and one warning of the restore; the skipped backup must
        // not repeat either.
        Assert.Equal(1, sink.Count(LogLevel.Warning, "restored from the backup"));
        Assert.Equal(1, sink.Count(LogLevel.Error, "将从最新的备份恢复"));
    }

    [Fact]
    public void A_settings_database_started_afresh_brings_the_save_back_from_a_backup_once()
    {
        SaveAPlayer();
        // An empty store with the backup folder still full, as after a damaged settings file was
        // replaced.
        PlayerPrefs.Store = new MemorySettingsStore();
        // Without this flag an empty store means a new player, and no backup would be looked for.
        SaveBackups.StoreWasReplaced = true;

        G.ResetState();
        Start();

        Assert.Equal(Huge, G.CurrentMoney);
        // The start that used the flag also clears it, so the restore happens once.
        Assert.False(SaveBackups.StoreWasReplaced);
        // A later new player (a reset) is not brought back.
        PlayerPrefs.DeleteKey("UserData");
        G.ResetState();
        Start();
        // 100000 is a new player's starting money: the backups are still there, but are not used.
        Assert.Equal(new BigInteger(100000), G.CurrentMoney);
    }
}
