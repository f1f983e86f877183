using System.Text.Json.Nodes;
using G = GameDataUtils;

/// <summary>Reads a saved "UserData" document into the game state. Throws on content it cannot read.</summary>
internal static class UserDataReader
{
    /// <summary>Applies the document; returns whether it held the next garage's price.</summary>
    public static bool Apply(JsonObject doc)
    {
        G.CurrentExperence = SaveAmount.Parse(doc.GetString("CurrentExperence"), "CurrentExperence");
        G.CurrentMoney = SaveAmount.Parse(doc.GetString("CurrentMoney"), "CurrentMoney");
        G.currentLevel = doc.GetInt("currentLevel");
        if (doc.ContainsKey("isInNewPlayerGuide")) G.isInNewPlayerGuide = doc.GetBoolean("isInNewPlayerGuide");
        G.newPlayerIndex = doc.GetInt("newPlayerIndex");
        G.upgradeCount = doc.GetInt("upgradeCount");
        G.currentGarageNumber = doc.ContainsKey("currentGarageNumber") ? doc.GetInt("currentGarageNumber") : 1;
        bool hasGaragePrice = doc.ContainsKey("garageData");
        if (hasGaragePrice) G.garageData = SaveAmount.Parse(doc.GetString("garageData"), "garageData");
        G.currentWashedCarId = doc.ContainsKey("currentWashedCarId") ? doc.GetInt("currentWashedCarId") : -1;
        G.littleGameCountDown = doc.GetLong("countDonw");

        ReadGuide(doc.GetJsonArray("newPlayerGuideDic"));
        ForEachRow(doc.GetJsonArray("garageLockDic"), "garageLockDic", (_, row) => G.garageLockDic.Add(row.GetBoolean("isUnLock")));
        ForEachRow(doc.GetJsonArray("carState"), "carState", (i, row) => G.carStateList[i] = (ItemState)row.GetInt("state"));
        ForEachRow(doc.GetJsonArray("profitJson"), "profitJson", (i, row) => G.profit[i] = SaveAmount.Parse(row.GetString("profit"), "profit"));
        ForEachRow(doc.GetJsonArray("sellState"), "sellState", (i, row) =>
            G.sellState[i] = row.GetString("state") ?? throw new FormatException("\"sellState\" entry " + i + " is not a text"));
        ForEachRow(doc.GetJsonArray("carData"), "carData", (_, row) => ReadCar(row));

        G.isHasGuidedScore = doc.ContainsKey("isHasGuidedScore") && doc.GetBoolean("isHasGuidedScore");
        G.isGuidedScoreClose = doc.ContainsKey("isGuidedScoreClose") ? doc.GetInt("isGuidedScoreClose") : 0;
        return hasGaragePrice;
    }

    static void ReadGuide(JsonArray? guide)
    {
        if (guide == null) return;
        // An entry past the known step names has no step to map to.
        int count = Math.Min(guide.Count, G.newPlayerIndexStr.Length);
        for (int i = 0; i < count; i++)
            G.newPlayerGuideDic[G.newPlayerIndexStr[i]] = RowAt(guide, i, "newPlayerGuideDic").GetBoolean("isFinish");
    }

    static void ReadCar(JsonObject row)
    {
        int id = row.GetInt("ID");
        if (id < 0) throw new FormatException("\"carData\" holds the car ID " + id);
        G.carDataList[id] = new CarData(id, row.GetString("carIcon") ?? "", SaveAmount.Parse(row.GetString("carPrice"), "carPrice"));
    }

    static void ForEachRow(JsonArray? rows, string name, Action<int, JsonObject> read)
    {
        if (rows == null) return;
        for (int i = 0; i < rows.Count; i++) read(i, RowAt(rows, i, name));
    }

    static JsonObject RowAt(JsonArray rows, int i, string name) =>
        rows[i] as JsonObject ?? throw new FormatException("\"" + name + "\" entry " + i + " is not an object");
}
