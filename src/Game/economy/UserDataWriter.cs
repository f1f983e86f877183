/*
 * Copies the game state into one JSON object that UserDataReader.Apply can read back, so the key
 * names in both must stay the same. Single values go in first, then one array per table. Except
 * for cars, array entries carry no key: the reader takes an entry's position as its key, which
 * makes order part of the format.
 */
using System.Text.Json.Nodes;
using G = GameDataUtils;

/// <summary>Builds the "UserData" document from the game state. Amounts are decimal texts so any size survives.</summary>
internal static class UserDataWriter
{
    public static JsonObject Build()
    {
        var doc = new JsonObject
        {
            ["CurrentExperence"] = SaveAmount.Format(G.CurrentExperence),
            ["CurrentMoney"] = SaveAmount.Format(G.CurrentMoney),
            ["currentLevel"] = G.currentLevel,
            ["isInNewPlayerGuide"] = G.isInNewPlayerGuide,
            ["newPlayerIndex"] = G.newPlayerIndex,
            ["upgradeCount"] = G.upgradeCount,
            ["currentGarageNumber"] = G.currentGarageNumber,
            ["garageData"] = SaveAmount.Format(G.garageData),
            ["currentWashedCarId"] = G.currentWashedCarId,
            ["countDonw"] = G.littleGameCountDown,
        };

        var guide = new JsonArray();
        // Step names are not written. The reader gives entry i to newPlayerIndexStr[i], so the
        // flags must enumerate in step order.
        foreach (bool finished in G.newPlayerGuideDic.Values) guide.Add(new JsonObject { ["isFinish"] = finished });

        var sells = new JsonArray();
        foreach (string state in G.sellState.Values) sells.Add(new JsonObject { ["state"] = state });

        var locks = new JsonArray();
        foreach (bool unlocked in G.garageLockDic) locks.Add(new JsonObject { ["isUnLock"] = unlocked });

        var states = new JsonArray();
        // Keys must run from 0 without gaps, which UserDataCompleter ensures on load: with keys 0,
        // 1 and 3 this loop would ask for 2 and never reach 3.
        for (int key = 0; key < G.carStateList.Count; key++) states.Add(new JsonObject { ["state"] = (int)G.carStateList[key] });

        var profits = new JsonArray();
        for (int key = 0; key < G.profit.Count; key++) profits.Add(new JsonObject { ["profit"] = SaveAmount.Format(G.profit[key]) });

        var cars = new JsonArray();
        for (int key = 0; key < G.carDataList.Count; key++)
        {
            CarData car = G.carDataList[key];
            // The reader files a car under this ID and not under its position, so it must equal
            // the table key.
            cars.Add(new JsonObject { ["ID"] = car.ID, ["carIcon"] = car.carIcon, ["carPrice"] = SaveAmount.Format(car.carPrice) });
        }

        doc["newPlayerGuideDic"] = guide;
        doc["garageLockDic"] = locks;
        doc["carState"] = states;
        doc["profitJson"] = profits;
        doc["sellState"] = sells;
        doc["carData"] = cars;
        return doc;
    }
}
