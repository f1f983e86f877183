using G = GameDataUtils;

/// <summary>
/// Fills what a save from an older writer lacks, so every car has a record, a slot state, a
/// profit and a sale state, every guide step a flag, and every garage a lock entry.
/// </summary>
internal static class UserDataCompleter
{
    public static void Complete(bool hadGaragePrice)
    {
        if (!hadGaragePrice) ConfigTableLoader.LoadGaragePrice();

        bool freshCarTable = G.carDataList.Count == 0;
        if (freshCarTable) ConfigTableLoader.LoadCars();
        else FillCarGaps();

        int carCount = G.carDataList.Count;
        bool freshStates = G.carStateList.Count == 0;
        for (int key = 0; key < carCount; key++)
        {
            if (!G.carStateList.ContainsKey(key))
                G.carStateList[key] = freshStates ? NewPlayerState.FirstState(key) : ItemState.notEnoughMoney;
            G.profit.TryAdd(key, BigInteger.Zero);
            G.sellState.TryAdd(key, "00");
        }

        foreach (string step in G.newPlayerIndexStr) G.newPlayerGuideDic.TryAdd(step, false);

        if (G.garageLockDic.Count == 0) G.garageLockDic.Add(true);
        while (G.garageLockDic.Count < carCount / 6) G.garageLockDic.Add(false);
    }

    /// <summary>Car keys must run 0 … N−1: a gap takes the configured car, or doubles the car one garage back.</summary>
    static void FillCarGaps()
    {
        int carCount = G.carDataList.Keys.Max() + 1;
        if (carCount == G.carDataList.Count) return;

        Dictionary<int, CarData> configured = ConfigTableLoader.ReadCarTable();
        for (int key = 0; key < carCount; key++)
        {
            if (G.carDataList.ContainsKey(key)) continue;
            if (configured.TryGetValue(key, out CarData car))
                G.carDataList[key] = new CarData(key, car.carIcon, car.carPrice);
            else if (G.carDataList.TryGetValue(key - 6, out CarData before))
                G.carDataList[key] = new CarData(key, before.carIcon, before.carPrice * 2);
            else
                G.carDataList[key] = new CarData(key, "", BigInteger.Zero);
        }
    }
}
