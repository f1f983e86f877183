/*
 * Writes a known state through the game, damages one field of one of the two stored documents,
 * then opens the game and lets it run 300 frames. The Cases table gives the document, the path of
 * the field, its new JSON, the expected Outcome and a fragment of the log line. Damage edits the
 * stored text along that path. Depending on the outcome, the test expects either a normal load or
 * the damaged document copied under a ".corrupt" key, with the other document loaded and
 * unchanged.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Game.Tests.Screens;

namespace Game.Tests.BadInput;

/// <summary>
/// A real save with one field damaged, then the whole game started on it and played a few seconds: no crash, one
/// clear line, and nothing valid lost. A document that cannot be used is kept aside byte for byte and the other
/// document still loads; a field that may be absent reads as its default and the rest of the save stands.
/// </summary>
public sealed class BadSaveDocumentTests : IDisposable
{
    const string UserData = "UserData";
    const string WashData = "UserWashCarData";
    /// <summary>
    /// Must differ from the 100,000 of a fresh start, since the amount found after opening tells a
    /// loaded save from a new one.
    /// </summary>
    static readonly BigInteger SavedMoney = 123_456_789;

    readonly GameFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The first two name the document that is set aside while the other one still loads; with
    /// Loads, both are used despite the damage.
    /// </summary>
    public enum Outcome { UserDataAside, WashDataAside, Loads }

    /// <summary>
    /// Long enough to show that the log quotes only the beginning of a value, as in "777.
    /// </summary>
    static readonly string Digits = new('7', 900_000);

    /// <summary>
    /// A null in the third column removes the field, while the text "null" stores a JSON null, and
    /// the two can end differently: "sellState" loads when removed but not when null. An empty last
    /// column means that no line may be logged. Digits are counted without the sign: a 1 with
    /// 1,000,000 zeros has 1,000,001, and a minus with 20,000 nines has 20,000. For whole numbers,
    /// 1e10 is over the int limit of 2,147,483,647, while 2000000000 fits an int and is refused for
    /// its range.
    /// </summary>
    public static TheoryData<string, string, string?, Outcome, string> Cases => new()
    {
        // document, field (entry.key), damaged JSON or none to remove it, outcome, the line's words
        // Every field of the wrong kind.
        { UserData, "CurrentMoney", "5", Outcome.UserDataAside, "\"CurrentMoney\" is 5, not an amount" },
        { UserData, "CurrentMoney", "null", Outcome.UserDataAside, "\"CurrentMoney\" is null, not an amount" },
        { UserData, "CurrentExperence", "[]", Outcome.UserDataAside, "\"CurrentExperence\" is [], not an amount" },
        { UserData, "garageData", "true", Outcome.UserDataAside, "\"garageData\" is true, not an amount" },
        { UserData, "currentLevel", "\"abc\"", Outcome.UserDataAside, "\"currentLevel\" is \"abc\", not a whole number" },
        { UserData, "currentLevel", "[1]", Outcome.UserDataAside, "\"currentLevel\" is [1], not a whole number" },
        { UserData, "isInNewPlayerGuide", "\"maybe\"", Outcome.UserDataAside, "\"isInNewPlayerGuide\" is \"maybe\", not true or false" },
        { UserData, "newPlayerIndex", "{}", Outcome.UserDataAside, "\"newPlayerIndex\" is {}, not a whole number" },
        { UserData, "upgradeCount", "\"many\"", Outcome.UserDataAside, "\"upgradeCount\" is \"many\", not a whole number" },
        { UserData, "currentGarageNumber", "\"two\"", Outcome.UserDataAside, "\"currentGarageNumber\" is \"two\", not a whole number" },
        { UserData, "currentWashedCarId", "{\"id\":1}", Outcome.UserDataAside, "\"currentWashedCarId\" is {\"id\":1}, not a whole number" },
        { UserData, "countDonw", "\"soon\"", Outcome.UserDataAside, "\"countDonw\" is \"soon\", not a whole number" },
        { UserData, "isGuidedScoreClose", "\"x\"", Outcome.UserDataAside, "\"isGuidedScoreClose\" is \"x\", not a whole number" },
        { UserData, "newPlayerGuideDic", "\"x\"", Outcome.UserDataAside, "\"newPlayerGuideDic\" is \"x\", not a list" },
        { UserData, "garageLockDic", "5", Outcome.UserDataAside, "\"garageLockDic\" is 5, not a list" },
        { UserData, "carState", "\"sold\"", Outcome.UserDataAside, "\"carState\" is \"sold\", not a list" },
        { UserData, "profitJson", "{}", Outcome.UserDataAside, "\"profitJson\" is {}, not a list" },
        { UserData, "sellState", "null", Outcome.UserDataAside, "\"sellState\" is null, not a list" },
        { UserData, "carData", "\"cars\"", Outcome.UserDataAside, "\"carData\" is \"cars\", not a list" },
        { UserData, "carState[0]", "3", Outcome.UserDataAside, "\"carState\" entry 0 is not an object" },
        { UserData, "carState[0].state", "\"x\"", Outcome.UserDataAside, "\"carState\" entry 0: \"state\" is \"x\", not a whole number" },
        { UserData, "profitJson[0].profit", "16200", Outcome.UserDataAside, "\"profitJson\" entry 0: \"profit\" is 16200, not an amount" },
        { UserData, "sellState[0].state", "5", Outcome.UserDataAside, "\"sellState\" entry 0: \"state\" is 5, not a text" },
        { UserData, "carData[0].ID", "\"zero\"", Outcome.UserDataAside, "\"carData\" entry 0: \"ID\" is \"zero\", not a whole number" },
        { UserData, "carData[0].carPrice", "90000", Outcome.UserDataAside, "\"carData\" entry 0: \"carPrice\" is 90000, not an amount" },
        { UserData, "garageLockDic[0].isUnLock", "\"yes\"", Outcome.UserDataAside, "\"garageLockDic\" entry 0: \"isUnLock\" is \"yes\", not true or false" },
        { UserData, "newPlayerGuideDic[0].isFinish", "[]", Outcome.UserDataAside, "\"newPlayerGuideDic\" entry 0: \"isFinish\" is [], not true or false" },
        // Missing: amounts are needed; what older saves lacked reads as its default.
        { UserData, "CurrentMoney", null, Outcome.UserDataAside, "\"CurrentMoney\" is missing" },
        { UserData, "CurrentExperence", null, Outcome.UserDataAside, "\"CurrentExperence\" is missing" },
        { UserData, "profitJson[0].profit", null, Outcome.UserDataAside, "\"profitJson\" entry 0: \"profit\" is missing" },
        { UserData, "carData[0].carPrice", null, Outcome.UserDataAside, "\"carData\" entry 0: \"carPrice\" is missing" },
        { UserData, "currentLevel", null, Outcome.Loads, "" },
        { UserData, "garageData", null, Outcome.Loads, "" },
        { UserData, "currentWashedCarId", null, Outcome.Loads, "" },
        { UserData, "countDonw", null, Outcome.Loads, "\"countDonw\"" },
        { UserData, "sellState", null, Outcome.Loads, "\"sellState\"" },
        { UserData, "carData[0].carIcon", null, Outcome.Loads, "no car icon" },
        // Huge.
        { UserData, "CurrentMoney", "\"1" + new string('0', 1_000_000) + "\"", Outcome.UserDataAside, "\"CurrentMoney\" has 1000001 digits" },
        { UserData, "profitJson[0].profit", "\"-" + new string('9', 20_000) + "\"", Outcome.UserDataAside, "\"profitJson\" entry 0: \"profit\" has 20000 digits" },
        { UserData, "currentLevel", "1e10", Outcome.UserDataAside, "\"currentLevel\" is 1e10, not a whole number" },
        { UserData, "currentLevel", "1e400", Outcome.UserDataAside, "\"currentLevel\" is 1e400, not a whole number" },
        { UserData, "countDonw", "1e30", Outcome.UserDataAside, "\"countDonw\" is 1e30, not a whole number" },
        { UserData, "currentLevel", "\"" + Digits + "\"", Outcome.UserDataAside, "\"currentLevel\" is \"777" },
        { UserData, "currentGarageNumber", "2000000000", Outcome.UserDataAside, "\"currentGarageNumber\" is 2000000000; the save has garages 0 to" },
        { UserData, "currentGarageNumber", "-5", Outcome.UserDataAside, "\"currentGarageNumber\" is -5; the save has garages 0 to" },
        { UserData, "carData[0].ID", "2000000000", Outcome.UserDataAside, "\"carData\" holds the car ID 2000000000" },
        { UserData, "carData[0].ID", "-1", Outcome.UserDataAside, "\"carData\" entry 0: \"ID\" is -1; a car ID cannot be negative" },
        // Amounts with letters.
        { UserData, "CurrentMoney", "\"12abc\"", Outcome.UserDataAside, "\"CurrentMoney\" is not an amount: \"12abc\"" },
        { UserData, "CurrentMoney", "\"1e5\"", Outcome.UserDataAside, "\"CurrentMoney\" is not an amount: \"1e5\"" },
        { UserData, "CurrentMoney", "\" 5\"", Outcome.UserDataAside, "\"CurrentMoney\" is not an amount" },
        { UserData, "CurrentMoney", "\"0x10\"", Outcome.UserDataAside, "\"CurrentMoney\" is not an amount" },
        { UserData, "CurrentMoney", "\"١٢٣\"", Outcome.UserDataAside, "\"CurrentMoney\" is not an amount" },
        { UserData, "CurrentMoney", "\"-\"", Outcome.UserDataAside, "\"CurrentMoney\" is not an amount" },
        { UserData, "CurrentMoney", "\"+5\"", Outcome.UserDataAside, "\"CurrentMoney\" is not an amount" },
        { UserData, "CurrentMoney", "\"5.0\"", Outcome.UserDataAside, "\"CurrentMoney\" is not an amount" },
        { UserData, "CurrentMoney", "\"\"", Outcome.UserDataAside, "\"CurrentMoney\" is not an amount" },
        { UserData, "garageData", "\"15万\"", Outcome.UserDataAside, "\"garageData\" is not an amount: \"15万\"" },
        { UserData, "carData[3].carPrice", "\"9" + Digits[..100] + "x\"", Outcome.UserDataAside, "\"carData\" entry 3: \"carPrice\" is not an amount: \"9777" },
        // The wash document.
        { WashData, "[0]", "7", Outcome.WashDataAside, "entry 0 is not an object" },
        { WashData, "[0].ID", "\"x\"", Outcome.WashDataAside, "entry 0: \"ID\" is \"x\", not a whole number" },
        { WashData, "[0].ID", "1e10", Outcome.WashDataAside, "entry 0: \"ID\" is 1e10, not a whole number" },
        { WashData, "[0].isPay", "\"maybe\"", Outcome.WashDataAside, "entry 0: \"isPay\" is \"maybe\", not true or false" },
        { WashData, "[0].washFinish", "[]", Outcome.WashDataAside, "entry 0: \"washFinish\" is [], not true or false" },
    };

    /// <summary>
    /// The steps depend on their order: save, damage, note the other document, open, compare.
    /// Opening the game may write the documents again, so the texts to compare with are taken
    /// before it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_field_costs_one_clear_line_and_nothing_valid(string document, string field, string? json, Outcome outcome, string logged)
    {
        f.SaveState(() =>
        {
            // These values differ from those of a new game, so their survival or loss is visible
            // later. The profit of 16200 is also the number one case stores without quotes, which
            // shows that the kind of the value is refused there and not the amount.
            GameDataUtils.CurrentMoney = SavedMoney;
            GameDataUtils.carStateList[0] = ItemState.sell;
            GameDataUtils.profit[0] = 16200;
            GameDataUtils._userWashCarDataList[0].isPay = true;
            GameDataUtils._userWashCarDataList[0].washFinish = true;
        });
        // Kept in a variable because the copy set aside is compared with exactly this text.
        string damaged = Damage(PlayerPrefs.GetString(document), field, json);
        PlayerPrefs.SetString(document, damaged);
        // The document that is not damaged: the wash record when UserData is hit, otherwise
        // UserData.
        string otherDocument = PlayerPrefs.GetString(document == UserData ? WashData : UserData);

        f.Open();
        // Running on after the load lets faults show up that appear only once the screens use the
        // data.
        f.Frames(300);

        if (outcome == Outcome.Loads)
        {
            // The saved amount would be 100,000 if the game had started anew instead of loading.
            Assert.Equal(SavedMoney, GameDataUtils.CurrentMoney);
            if (logged.Length == 0) OneClearLine.None(f.LogSink);
            else OneClearLine.In(f.LogSink, logged);
            return;
        }
        string aside = document + ".corrupt";
        // The reason and the name of the copy are checked one after the other; both fragments may
        // stand in the same line.
        OneClearLine.In(f.LogSink, logged);
        OneClearLine.In(f.LogSink, aside);
        // The copy must equal the damaged text itself, not a cleaned or reformatted version, so
        // that nothing in it is lost.
        Assert.Equal(damaged, PlayerPrefs.GetString(aside));
        if (outcome == Outcome.UserDataAside)
        {
            // Started anew, and the wash record the damaged save did not touch still stands.
            Assert.Equal(100_000, GameDataUtils.CurrentMoney);
            Assert.True(GameDataUtils._userWashCarDataList[0].washFinish);
        }
        else
        {
            // Only the wash record was damaged, so the money and the sold car must have come
            // through from UserData.
            Assert.Equal(SavedMoney, GameDataUtils.CurrentMoney);
            Assert.Equal(ItemState.sell, GameDataUtils.carStateList[0]);
        }
        // Besides being loaded, the sound document must still have the same stored text after the
        // 300 frames.
        Assert.Equal(otherDocument, PlayerPrefs.GetString(document == UserData ? WashData : UserData));
    }

    // "carData[3].carPrice", "carState[0]", "[0].ID", "countDonw": the field set, or removed.
    static string Damage(string text, string field, string? json)
    {
        // Putting a dot before each bracket makes an index a step of its own:
        // "carData[3].carPrice" becomes "carData.[3].carPrice" and then the steps carData, [3] and
        // carPrice. A path that begins with an index, such as "[0].ID", gets a leading dot, and
        // the empty step before it is dropped.
        JsonNode root = JsonNode.Parse(text)!;
        var steps = field.Replace("[", ".[", StringComparison.Ordinal).Split('.', StringSplitOptions.RemoveEmptyEntries);
        JsonNode parent = root;
        // Goes down through all steps but the last, because a value is replaced or removed through
        // its parent. The brackets are cut off an index step, so [3] gives 3. A path that does not
        // exist in the save fails here with an exception.
        foreach (string step in steps[..^1]) parent = step.StartsWith('[') ? parent[int.Parse(step[1..^1], CultureInfo.InvariantCulture)]! : parent[step]!;
        string last = steps[^1];
        // Parsing the text "null" also yields a null node, so value cannot tell a JSON null from a
        // removal; the branches below ask json itself.
        JsonNode? value = json is null ? null : JsonNode.Parse(json);
        // Array entries are only ever replaced. A null json would store a JSON null here and not
        // shorten the array, so removal works for object fields alone.
        if (last.StartsWith('[')) parent.AsArray()[int.Parse(last[1..^1], CultureInfo.InvariantCulture)] = value;
        else if (json is null) parent.AsObject().Remove(last);
        else parent.AsObject()[last] = value;
        return root.ToJsonString();
    }
}
