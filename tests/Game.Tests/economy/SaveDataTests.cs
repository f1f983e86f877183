/*
 * Exercises how player state is loaded, completed, saved and set aside when damaged, using the
 * static GameDataUtils fields and the text documents in PlayerPrefs. Most tests seed PlayerPrefs,
 * call Start to run StartLoading, then inspect the statics or the stored text. The seed has to
 * come before Start, because loading reads the documents. The later tests swap in a CountingStore
 * and push the loader through frames, pause and quit to count writes for each document.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json.Nodes;
using Engine;

namespace Game.Tests.Economy;

public class SaveDataTests : EconomyState
{
    /// <summary>
    /// Adds the component without loading anything, so a test can seed documents or probe the
    /// loader before StartLoading runs.
    /// </summary>
    static TestDBManager Loader() => new Engine.GameObject("services").AddComponent<TestDBManager>();

    static TestDBManager Start()
    {
        TestDBManager loader = Loader();
        loader.StartLoading();
        return loader;
    }

    /// <summary>Every saved field in one text, so two states compare in one assertion.</summary>
    static string SavedState()
    {
        // Two snapshots are compared as plain text, so a saved field that has no line here would
        // be lost on reload without failing the test. Add a line whenever a field joins the save.
        var text = new StringBuilder();
        void Line(string name, object? value) => text.Append(name).Append('=').Append(value).Append('\n');
        Line("CurrentExperence", GameDataUtils.CurrentExperence);
        Line("CurrentMoney", GameDataUtils.CurrentMoney);
        Line("currentLevel", GameDataUtils.currentLevel);
        Line("isInNewPlayerGuide", GameDataUtils.isInNewPlayerGuide);
        Line("newPlayerIndex", GameDataUtils.newPlayerIndex);
        Line("upgradeCount", GameDataUtils.upgradeCount);
        Line("currentGarageNumber", GameDataUtils.currentGarageNumber);
        Line("garageData", GameDataUtils.garageData);
        Line("currentWashedCarId", GameDataUtils.currentWashedCarId);
        Line("countDonw", GameDataUtils.littleGameCountDown);
        // Guide steps and locks are written in their own order, so a reload that reorders them
        // fails the comparison. The dictionaries below are sorted by key first, so only their
        // contents count.
        Line("guide", string.Join(",", GameDataUtils.newPlayerGuideDic.Select(p => p.Key + ":" + p.Value)));
        Line("locks", string.Join(",", GameDataUtils.garageLockDic));
        Line("states", string.Join(",", GameDataUtils.carStateList.OrderBy(p => p.Key).Select(p => p.Key + ":" + p.Value)));
        Line("profit", string.Join(",", GameDataUtils.profit.OrderBy(p => p.Key).Select(p => p.Key + ":" + p.Value)));
        Line("sell", string.Join(",", GameDataUtils.sellState.OrderBy(p => p.Key).Select(p => p.Key + ":" + p.Value)));
        Line("cars", string.Join(",", GameDataUtils.carDataList.OrderBy(p => p.Key).Select(p => p.Key + ":" + p.Value)));
        Line("wash", string.Join(",", GameDataUtils._userWashCarDataList.Select(w => w.ID + ":" + w.isPay + ":" + w.washFinish)));
        return text.ToString();
    }

    /// <summary>
    /// With no stored documents, the state comes from the tables and the built-in starting values.
    /// Car 0 can be taken at once, car 1 waits behind a video, and keys 2 to 41 are out of reach
    /// (Range takes a start and a count, so Range(2, 40) ends at 41).
    /// </summary>
    [Fact]
    public void First_start_builds_a_new_players_state_without_writing_a_save()
    {
        Start();

        Assert.Equal(new BigInteger(100000), GameDataUtils.CurrentMoney);
        Assert.Equal(BigInteger.Zero, GameDataUtils.CurrentExperence);
        Assert.Equal(new BigInteger(150000), GameDataUtils.garageData);
        Assert.Equal([true, false, false, false, false, false, false], GameDataUtils.garageLockDic);
        Assert.Equal(ItemState.enoughMoney, GameDataUtils.carStateList[0]);
        Assert.Equal(ItemState.watchADS, GameDataUtils.carStateList[1]);
        Assert.All(Enumerable.Range(2, 40), key => Assert.Equal(ItemState.notEnoughMoney, GameDataUtils.carStateList[key]));
        Assert.All(Enumerable.Range(0, 42), key => Assert.Equal("00", GameDataUtils.sellState[key]));
        Assert.All(Enumerable.Range(0, 42), key => Assert.Equal(BigInteger.Zero, GameDataUtils.profit[key]));
        Assert.True(GameDataUtils.isInNewPlayerGuide);
        Assert.Equal(GameDataUtils.newPlayerIndexStr, GameDataUtils.newPlayerGuideDic.Keys);
        Assert.DoesNotContain(true, GameDataUtils.newPlayerGuideDic.Values);
        // The washed car starts at -1 because 0 is the ID of a real car.
        Assert.Equal((0, 0, 0, -1, 0L), (GameDataUtils.currentLevel, GameDataUtils.currentGarageNumber, GameDataUtils.upgradeCount,
            GameDataUtils.currentWashedCarId, GameDataUtils.littleGameCountDown));
        Assert.Equal(42, GameDataUtils._userWashCarDataList.Count);
        Assert.All(GameDataUtils._userWashCarDataList, w => Assert.False(w.isPay || w.washFinish));
        Assert.Equal(Enumerable.Range(0, 42), GameDataUtils._userWashCarDataList.Select(w => w.ID));

        // Loading a new player must leave both save documents absent; the language choice is
        // stored all the same.
        Assert.False(PlayerPrefs.HasKey("UserData"));
        Assert.False(PlayerPrefs.HasKey("UserWashCarData"));
        Assert.Equal("EN", PlayerPrefs.GetString("mLanguage"));
    }

    [Fact]
    public void Every_saved_field_survives_a_reload_into_fresh_state()
    {
        TestDBManager loader = Start();
        // Moving to garage 6 and calling CheckCarCount grows the car list from 42 to 84 entries.
        // Without that, the edit of car 83 below would throw, since the with expression first
        // reads the existing entry.
        GameDataUtils.currentGarageNumber = 6;
        GameDataUtils.CheckCarCount();

        // These amounts show that nothing passes through a double on the way to the save: 10^320,
        // 2^1100 and 10^600 exceed its range, and the trailing + 3 and + 7 would vanish in
        // rounding.
        BigInteger huge = BigInteger.Pow(10, 300);
        GameDataUtils.CurrentExperence = BigInteger.Pow(10, 320) + 3;
        GameDataUtils.CurrentMoney = huge + 7;
        GameDataUtils.garageData = BigInteger.Pow(2, 1100);
        GameDataUtils.currentLevel = 17;
        GameDataUtils.newPlayerIndex = 3;
        GameDataUtils.upgradeCount = 9;
        GameDataUtils.currentWashedCarId = 12;
        // Five billion is above int.MaxValue (2147483647), so the countdown has to be saved and
        // read as a long.
        GameDataUtils.littleGameCountDown = 5000000000L;
        GameDataUtils.newPlayerGuideDic["UpgradeBtn"] = true;
        GameDataUtils.garageLockDic[3] = true;
        GameDataUtils.carStateList[2] = ItemState.sell;
        GameDataUtils.carStateList[5] = ItemState.Lock;
        GameDataUtils.sellState[2] = "血亏";
        GameDataUtils.profit[2] = huge * huge;
        GameDataUtils.carDataList[83] = GameDataUtils.carDataList[83] with { carPrice = huge * 3 };
        GameDataUtils._userWashCarDataList[4].isPay = true;
        GameDataUtils._userWashCarDataList[4].washFinish = true;
        string before = SavedState();

        loader.SaveData();
        // The store is held across ResetState and put back before Start, so the second load sees
        // the saved documents but none of the earlier in-memory values. Saving must come first,
        // while the edited state still exists.
        ISettingsStore saved = PlayerPrefs.Store;
        GameDataUtils.ResetState();
        PlayerPrefs.Store = saved;
        Start();

        Assert.Equal(before, SavedState());
        Assert.True(GameDataUtils.isInNewPlayerGuide);
        Assert.Equal(84, GameDataUtils.carDataList.Count);
    }

    [Fact]
    public void Saved_document_keeps_the_writer_key_order_and_amounts_as_texts()
    {
        // JsonObject enumerates its properties in document order, so comparing the keys also pins
        // the order in which the writer emits them.
        Start().SaveData();
        JsonObject doc = JsonNode.Parse(PlayerPrefs.GetString("UserData"))!.AsObject();

        Assert.Equal(
            ["CurrentExperence", "CurrentMoney", "currentLevel", "isInNewPlayerGuide", "newPlayerIndex", "upgradeCount",
             "currentGarageNumber", "garageData", "currentWashedCarId", "countDonw",
             "newPlayerGuideDic", "garageLockDic", "carState", "profitJson", "sellState", "carData"],
            doc.Select(p => p.Key));
        // GetValue<string> throws on a JSON number, so these lines also prove that amounts are
        // stored as text, which keeps large values exact. Slot states are stored as numbers: car
        // 1, behind a video, is written as 1.
        Assert.Equal("100000", doc["CurrentMoney"]!.GetValue<string>());
        Assert.Equal("90000", doc["carData"]![0]!["carPrice"]!.GetValue<string>());
        Assert.Equal(1, doc["carState"]![1]!["state"]!.GetValue<int>());
        Assert.Equal("""{"ID":0,"isPay":false,"washFinish":false}""", JsonNode.Parse(PlayerPrefs.GetString("UserWashCarData"))![0]!.ToJsonString());
    }

    [Fact]
    public void A_minimal_document_takes_defaults_and_is_completed_from_the_tables()
    {
        // Only the two amounts and the guide flag are present. The garage number then defaults to
        // 1, not the 0 a brand-new player gets, and the garage price comes from its table.
        PlayerPrefs.SetString("UserData", """{"CurrentExperence":"0","CurrentMoney":"5","isInNewPlayerGuide":true}""");
        Start();

        Assert.Equal(new BigInteger(5), GameDataUtils.CurrentMoney);
        Assert.Equal(1, GameDataUtils.currentGarageNumber);
        Assert.Equal(-1, GameDataUtils.currentWashedCarId);
        Assert.Equal(new BigInteger(150000), GameDataUtils.garageData);
        Assert.True(GameDataUtils.isInNewPlayerGuide);
        Assert.Equal(42, GameDataUtils.carDataList.Count);
        // No slot states were saved at all, so the first player's states apply.
        Assert.Equal(ItemState.enoughMoney, GameDataUtils.carStateList[0]);
        // Default slot states go by position and not by balance: with only 5 in money, car 0 is
        // still enoughMoney although it costs 90000.
        Assert.Equal(ItemState.watchADS, GameDataUtils.carStateList[1]);
        Assert.Equal(ItemState.notEnoughMoney, GameDataUtils.carStateList[41]);
        Assert.Equal(42, GameDataUtils.profit.Count);
        Assert.Equal(42, GameDataUtils.sellState.Count);
        Assert.Equal(GameDataUtils.newPlayerIndexStr, GameDataUtils.newPlayerGuideDic.Keys);
        Assert.Equal([true, false, false, false, false, false, false], GameDataUtils.garageLockDic);
    }

    [Fact]
    public void An_old_save_with_short_arrays_is_completed()
    {
        // Builds a save with 12 cars, two garages' worth, whose other arrays are shorter or longer
        // than that. Completion should follow the saved car count, not the 42 rows of the car
        // table.
        var cars = new JsonArray();
        for (int key = 0; key < 12; key++) cars.Add(new JsonObject { ["ID"] = key, ["carIcon"] = "old" + key, ["carPrice"] = (1000 * (key + 1)).ToString(CultureInfo.InvariantCulture) });
        var doc = new JsonObject
        {
            ["CurrentExperence"] = "1",
            ["CurrentMoney"] = "2",
            ["currentGarageNumber"] = 0,
            ["newPlayerGuideDic"] = new JsonArray(Enumerable.Range(0, 11).Select(i => (JsonNode)new JsonObject { ["isFinish"] = i % 2 == 0 }).ToArray()),
            ["garageLockDic"] = new JsonArray(new JsonObject { ["isUnLock"] = true }),
            ["carState"] = new JsonArray(new JsonObject { ["state"] = 4 }, new JsonObject { ["state"] = 0 }, new JsonObject { ["state"] = 1 }),
            ["sellState"] = new JsonArray(new JsonObject { ["state"] = "收益尚可" }),
            ["carData"] = cars,
        };
        PlayerPrefs.SetString("UserData", doc.ToJsonString());
        PlayerPrefs.SetString("UserWashCarData", """[{"ID":0,"isPay":true,"washFinish":true}]""");
        using var sink = new MemoryLogSink();

        TestDBManager loader = Start();

        Assert.Equal(12, GameDataUtils.carDataList.Count);
        Assert.Equal("old11", GameDataUtils.carDataList[11].carIcon);
        // The stored numbers 4, 0 and 1 come back as sell, enoughMoney and watchADS. Keys 3 to 11
        // had no saved state and fall to notEnoughMoney; because some states were saved, the
        // first-player pattern is not applied.
        Assert.Equal([ItemState.sell, ItemState.enoughMoney, ItemState.watchADS], Enumerable.Range(0, 3).Select(k => GameDataUtils.carStateList[k]));
        Assert.All(Enumerable.Range(3, 9), key => Assert.Equal(ItemState.notEnoughMoney, GameDataUtils.carStateList[key]));
        Assert.Equal("收益尚可", GameDataUtils.sellState[0]);
        Assert.All(Enumerable.Range(1, 11), key => Assert.Equal("00", GameDataUtils.sellState[key]));
        Assert.Equal(12, GameDataUtils.profit.Count);
        // The guide list was longer than the step names: the extra entries are ignored.
        Assert.Equal(GameDataUtils.newPlayerIndexStr, GameDataUtils.newPlayerGuideDic.Keys);
        // Of the eleven saved flags, the first eight are matched to the eight step names by
        // position, starting with true and alternating.
        Assert.Equal([true, false, true, false, true, false, true, false], GameDataUtils.newPlayerGuideDic.Values);
        // Twelve cars at six per garage make two locks, so the single saved entry gains one locked
        // neighbour.
        Assert.Equal([true, false], GameDataUtils.garageLockDic);
        // The wash list is completed to 42 entries even though only 12 cars exist; its one saved
        // entry keeps its flags.
        Assert.Equal(42, GameDataUtils._userWashCarDataList.Count);
        Assert.True(GameDataUtils._userWashCarDataList[0].washFinish);
        Assert.Equal(41, GameDataUtils._userWashCarDataList[41].ID);
        Assert.DoesNotContain(sink.Lines, l => l.Level == LogLevel.Error);

        // The completed state saves with one entry per car.
        loader.SaveData();
        JsonObject saved = JsonNode.Parse(PlayerPrefs.GetString("UserData"))!.AsObject();
        Assert.All(new[] { "carState", "profitJson", "sellState", "carData" }, key => Assert.Equal(12, saved[key]!.AsArray().Count));
        Assert.Equal(8, saved["newPlayerGuideDic"]!.AsArray().Count);
    }

    /// <summary>
    /// Only IDs 0 and 43 are saved, so keys 1 to 42 have to be created. Key 42 lies past the 42
    /// table rows (0 to 41) and costs twice as much as the car six places earlier, key 36. The slot
    /// states then follow the completed count of 44.
    /// </summary>
    [Fact]
    public void Gaps_in_saved_car_keys_are_filled()
    {
        PlayerPrefs.SetString("UserData", """
            {"CurrentExperence":"0","CurrentMoney":"0","carData":[
              {"ID":0,"carIcon":"a","carPrice":"1"},
              {"ID":43,"carIcon":"b","carPrice":"2"}]}
            """);
        Start();

        Assert.Equal(Enumerable.Range(0, 44), GameDataUtils.carDataList.Keys.Order());
        Assert.Equal(new BigInteger(101000), GameDataUtils.carDataList[1].carPrice);
        Assert.Equal(GameDataUtils.carDataList[36].carPrice * 2, GameDataUtils.carDataList[42].carPrice);
        Assert.Equal(44, GameDataUtils.carStateList.Count);
    }

    /// <summary>
    /// Each row pairs a damaged document with a fragment the error message must contain, so the log
    /// says what was wrong. The cases cover broken syntax, a wrong root type, a missing amount, bad
    /// amount text, a wrong element type and a negative car ID. The "+5" row matters because
    /// BigInteger.Parse accepts a leading plus by default, while a save must not.
    /// </summary>
    [Theory]
    [InlineData("{not json", "not valid JSON")]
    [InlineData("[1,2]", "not an object")]
    [InlineData("null", "JSON null")]
    [InlineData("""{"CurrentExperence":"0","CurrentMoney":"12abc"}""", "CurrentMoney")]
    [InlineData("""{"CurrentExperence":"0","CurrentMoney":"+5"}""", "CurrentMoney")]
    [InlineData("""{"CurrentExperence":"0"}""", "CurrentMoney")]
    [InlineData("""{"CurrentExperence":"0","CurrentMoney":"1","profitJson":[{"profit":"1.5"}]}""", "profit")]
    [InlineData("""{"CurrentExperence":"0","CurrentMoney":"1","carState":[3]}""", "carState")]
    [InlineData("""{"CurrentExperence":"0","CurrentMoney":"1","carState":[{"state":"x"}]}""", "\"x\"")]
    [InlineData("""{"CurrentExperence":"0","CurrentMoney":"1","carData":[{"ID":-1,"carIcon":"a","carPrice":"1"}]}""", "-1")]
    public void A_damaged_user_document_is_set_aside_and_the_player_starts_anew(string text, string reason)
    {
        PlayerPrefs.SetString("UserData", text);
        using var sink = new MemoryLogSink();

        Start();

        // The unreadable text is kept word for word under a second key, so the player's data can
        // still be examined after the new start.
        Assert.Equal(text, PlayerPrefs.GetString("UserData.corrupt"));
        var errors = sink.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
        // One damaged document gives one error, which names both the document and the key it was
        // moved to.
        Assert.Single(errors);
        Assert.Contains("\"UserData\"", errors[0]);
        Assert.Contains("UserData.corrupt", errors[0]);
        Assert.Contains(reason, errors[0]);

        // Several rows carry a valid CurrentMoney of 1 ahead of the bad part. Finding 100000 here
        // shows that values read before the failure do not leak into the new state.
        Assert.Equal(new BigInteger(100000), GameDataUtils.CurrentMoney);
        Assert.True(GameDataUtils.isInNewPlayerGuide);
        Assert.Equal(42, GameDataUtils.carDataList.Count);
        Assert.Equal(7, GameDataUtils.garageLockDic.Count);
        Assert.Equal(ItemState.watchADS, GameDataUtils.carStateList[1]);
        Assert.Equal(8, GameDataUtils.newPlayerGuideDic.Count);
    }

    /// <summary>
    /// The two documents are judged separately: a bad wash list is rebuilt with 42 unpaid entries
    /// and no UserData.corrupt key appears. The rows cover broken syntax, an object in place of the
    /// array, an ID or a flag of the wrong type, and an element that is not an object.
    /// </summary>
    [Theory]
    [InlineData("[{")]
    [InlineData("{}")]
    [InlineData("""[{"ID":"x","isPay":true,"washFinish":false}]""")]
    [InlineData("""[{"ID":0,"isPay":"maybe","washFinish":false}]""")]
    [InlineData("[7]")]
    public void A_damaged_wash_document_is_set_aside_and_rebuilt(string text)
    {
        PlayerPrefs.SetString("UserWashCarData", text);
        using var sink = new MemoryLogSink();

        Start();

        Assert.Equal(text, PlayerPrefs.GetString("UserWashCarData.corrupt"));
        Assert.Equal(1, sink.Count(LogLevel.Error, "UserWashCarData.corrupt"));
        Assert.Equal(42, GameDataUtils._userWashCarDataList.Count);
        Assert.All(GameDataUtils._userWashCarDataList, w => Assert.False(w.isPay));
        Assert.False(PlayerPrefs.HasKey("UserData.corrupt"));
    }

    /// <summary>
    /// isOldUserJobj gives null for an absent key, for empty text and for broken JSON, so callers
    /// need only one check for "no usable save".
    /// </summary>
    [Fact]
    public void Saved_documents_are_read_only_when_present_and_readable()
    {
        TestDBManager loader = Loader();
        Assert.Null(loader.isOldUserJobj("UserData"));
        PlayerPrefs.SetString("UserData", "");
        Assert.Null(loader.isOldUserJobj("UserData"));
        PlayerPrefs.SetString("UserData", "{broken");
        Assert.Null(loader.isOldUserJobj("UserData"));
        PlayerPrefs.SetString("UserData", """{"a":1}""");
        Assert.Equal(1, loader.isOldUserJobj("UserData")!.GetInt("a"));
        // The stored text is valid JSON but an object, and isOldUser accepts only an array root,
        // so it also answers null.
        Assert.Null(loader.isOldUser("UserData"));
        PlayerPrefs.SetString("UserWashCarData", "[1]");
        Assert.Single(loader.isOldUser("UserWashCarData")!);
    }

    /// <summary>
    /// Pins the edge of the interval: nothing at one frame short, one write of each document on the
    /// next frame, and one more after another full interval. This test follows the AutosaveFrames
    /// constant, while the two after it use literal frame counts that add up to 1800 and must be
    /// edited if the constant changes.
    /// </summary>
    [Fact]
    public void Autosave_writes_each_document_once_every_1800_frames_of_play()
    {
        var store = new CountingStore();
        PlayerPrefs.Store = store;
        TestDBManager loader = Start();

        loader.Frames(DBManager.AutosaveFrames - 1);
        Assert.Equal(0, store.WritesOf("UserData"));
        loader.Frames(1);
        Assert.Equal(1, store.WritesOf("UserData"));
        Assert.Equal(1, store.WritesOf("UserWashCarData"));

        loader.Frames(DBManager.AutosaveFrames);
        Assert.Equal(2, store.WritesOf("UserData"));
        Assert.Equal(2, store.WritesOf("UserWashCarData"));
    }

    [Fact]
    public void Autosave_does_not_count_paused_frames()
    {
        var store = new CountingStore();
        PlayerPrefs.Store = store;
        TestDBManager loader = Start();

        // 1000 frames before the pause and 799 after it make 1799, one short of a save; the 5000
        // paused frames in between must add nothing.
        loader.Frames(1000);
        loader.Pause(true);
        loader.Frames(5000);
        Assert.Equal(0, store.WritesOf("UserData"));
        loader.Pause(false);
        loader.Frames(799);
        Assert.Equal(0, store.WritesOf("UserData"));
        loader.Frames(1);
        Assert.Equal(1, store.WritesOf("UserData"));
    }

    [Fact]
    public void A_pause_save_restarts_the_autosave_count()
    {
        var store = new CountingStore();
        PlayerPrefs.Store = store;
        TestDBManager loader = Start();

        // The explicit save at frame 1700 is the first write and sets the count back to zero.
        // Without that reset the autosave would come only 100 frames later, so the 1799 quiet
        // frames prove it.
        loader.Frames(1700);
        loader.SaveData();
        loader.Frames(1799);
        Assert.Equal(1, store.WritesOf("UserData"));
        loader.Frames(1);
        Assert.Equal(2, store.WritesOf("UserData"));
    }

    [Fact]
    public void Quit_writes_both_documents()
    {
        var store = new CountingStore();
        PlayerPrefs.Store = store;
        TestDBManager loader = Start();
        // Money changes after loading and no frame runs, so the stored 123 can only have been
        // written by Quit.
        GameDataUtils.CurrentMoney = 123;

        loader.Quit();

        Assert.Equal(1, store.WritesOf("UserData"));
        Assert.Equal(1, store.WritesOf("UserWashCarData"));
        Assert.Equal("123", JsonNode.Parse(PlayerPrefs.GetString("UserData"))!["CurrentMoney"]!.GetValue<string>());
    }

    /// <summary>
    /// Before loading, the statics do not hold the player's progress, so a save at that point would
    /// overwrite the real document.
    /// </summary>
    [Fact]
    public void Nothing_is_written_before_the_save_is_loaded()
    {
        var store = new CountingStore();
        PlayerPrefs.Store = store;
        // The counting store is already in place, so this seed counts as the first write; the
        // expected total of 1 below means that the loader added none.
        PlayerPrefs.SetString("UserData", "{\"CurrentExperence\":\"0\",\"CurrentMoney\":\"999\"}");
        TestDBManager loader = Loader();
        using var sink = new MemoryLogSink();

        loader.Frames(DBManager.AutosaveFrames * 2);
        loader.SaveData();
        loader.Quit();

        Assert.Equal(1, store.WritesOf("UserData"));
        Assert.Contains("999", PlayerPrefs.GetString("UserData"));
        // Two warnings in total, across 3600 frames and both explicit calls, so the idle frames do
        // not log one each.
        Assert.Equal(2, sink.Lines.Count(l => l.Level == LogLevel.Warning));
    }
}
