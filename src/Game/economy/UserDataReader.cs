using System.Text.Json.Nodes;
using G = GameDataUtils;

/// <summary>Reads a saved "UserData" document into the game state. Throws on content it cannot read.</summary>
internal static class UserDataReader
{
    /// <summary>Car keys an older save may lack, which the completer fills; one far past the saved cars is damage.</summary>
    public const int MaxMissingCars = 6000;

    /// <summary>Applies the document; returns whether it held the next garage's price.</summary>
    public static bool Apply(JsonObject doc)
    {
        G.CurrentExperence = JsonField.Amount(doc, "CurrentExperence");
        G.CurrentMoney = JsonField.Amount(doc, "CurrentMoney");
        G.currentLevel = JsonField.Whole(doc, "currentLevel");
        if (doc.ContainsKey("isInNewPlayerGuide")) G.isInNewPlayerGuide = JsonField.Flag(doc, "isInNewPlayerGuide");
        G.newPlayerIndex = JsonField.Whole(doc, "newPlayerIndex");
        G.upgradeCount = JsonField.Whole(doc, "upgradeCount");
        G.currentGarageNumber = doc.ContainsKey("currentGarageNumber") ? JsonField.Whole(doc, "currentGarageNumber") : 1;
        bool hasGaragePrice = doc.ContainsKey("garageData");
        if (hasGaragePrice) G.garageData = JsonField.Amount(doc, "garageData");
        G.currentWashedCarId = doc.ContainsKey("currentWashedCarId") ? JsonField.Whole(doc, "currentWashedCarId") : -1;
        G.littleGameCountDown = JsonField.Long(doc, "countDonw");

        ReadGuide(JsonField.Rows(doc, "newPlayerGuideDic"));
        ForEachRow(doc, "garageLockDic", (_, row) => G.garageLockDic.Add(JsonField.Flag(row, "isUnLock")));
        ForEachRow(doc, "carState", (i, row) => G.carStateList[i] = (ItemState)JsonField.Whole(row, "state"));
        ForEachRow(doc, "profitJson", (i, row) => G.profit[i] = JsonField.Amount(row, "profit"));
        ForEachRow(doc, "sellState", (i, row) => G.sellState[i] = JsonField.Text(row, "state"));
        ForEachRow(doc, "carData", (_, row) => ReadCar(row));
        CheckCarKeys();

        G.isHasGuidedScore = doc.ContainsKey("isHasGuidedScore") && JsonField.Flag(doc, "isHasGuidedScore");
        G.isGuidedScoreClose = doc.ContainsKey("isGuidedScoreClose") ? JsonField.Whole(doc, "isGuidedScoreClose") : 0;
        return hasGaragePrice;
    }

    /// <summary>Why the completed state cannot be played, or none: the garage shown must be one the cars fill.</summary>
    public static string? GarageProblem()
    {
        int garages = G.carDataList.Count / 6;
        if (G.currentGarageNumber >= 0 && G.currentGarageNumber < garages) return null;
        return "\"currentGarageNumber\" is " + G.currentGarageNumber + "; the save has garages 0 to " + (garages - 1);
    }

    static void ReadGuide(JsonArray? guide)
    {
        if (guide == null) return;
        // An entry past the known step names has no step to map to.
        int count = Math.Min(guide.Count, G.newPlayerIndexStr.Length);
        for (int i = 0; i < count; i++)
            JsonField.Entry(guide, i, "newPlayerGuideDic", row => G.newPlayerGuideDic[G.newPlayerIndexStr[i]] = JsonField.Flag(row, "isFinish"));
    }

    static void ReadCar(JsonObject row)
    {
        int id = JsonField.Whole(row, "ID");
        if (id < 0) throw new FormatException("\"ID\" is " + id + "; a car ID cannot be negative");
        // Without its icon a car still plays; the screens say so when they draw it.
        string icon = row["carIcon"] is JsonValue v && v.TryGetValue(out string? text) ? text : "";
        G.carDataList[id] = new CarData(id, icon, JsonField.Amount(row, "carPrice"));
    }

    // Gaps are filled one car at a time: a single key far past the others would fill millions.
    static void CheckCarKeys()
    {
        if (G.carDataList.Count == 0) return;
        int highest = G.carDataList.Keys.Max();
        if (highest + 1L - G.carDataList.Count > MaxMissingCars)
            throw new FormatException("\"carData\" holds the car ID " + highest + " but only " + G.carDataList.Count + " cars; at most " + MaxMissingCars + " may be missing");
    }

    static void ForEachRow(JsonObject doc, string name, Action<int, JsonObject> read)
    {
        JsonArray? rows = JsonField.Rows(doc, name);
        if (rows == null) return;
        for (int i = 0; i < rows.Count; i++)
        {
            int index = i;
            JsonField.Entry(rows, i, name, row => read(index, row));
        }
    }
}
