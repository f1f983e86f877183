using G = GameDataUtils;

/// <summary>The progress of a player without a save, and the clearing of saved progress.</summary>
internal static class NewPlayerState
{
    public const int StartMoney = 100000;

    /// <summary>Car 0 is bought with money, car 1 behind a video, the rest wait for money.</summary>
    public static ItemState FirstState(int key) => key switch
    {
        0 => ItemState.enoughMoney,
        1 => ItemState.watchADS,
        _ => ItemState.notEnoughMoney,
    };

    public static void Apply()
    {
        G.CurrentExperence = BigInteger.Zero;
        G.CurrentMoney = StartMoney;
        G.currentLevel = 0;
        G.isGuidedScoreClose = 0;
        G.isHasGuidedScore = false;
        G.isInNewPlayerGuide = true;
        G.newPlayerIndex = 0;
        G.upgradeCount = 0;
        G.currentGarageNumber = 0;
        G.currentWashedCarId = -1;
        G.littleGameCountDown = 0;

        ConfigTableLoader.LoadGaragePrice();
        ConfigTableLoader.LoadCars();

        foreach (string step in G.newPlayerIndexStr) G.newPlayerGuideDic[step] = false;

        int carCount = G.carDataList.Count;
        for (int i = 0; i < carCount / 6; i++) G.garageLockDic.Add(i == 0);

        foreach (int key in G.carDataList.Keys)
        {
            G.carStateList[key] = FirstState(key);
            G.profit[key] = BigInteger.Zero;
            G.sellState[key] = "00";
        }
    }

    /// <summary>Empties the per-car, per-garage and guide tables a save fills.</summary>
    public static void ClearSavedTables()
    {
        G.newPlayerGuideDic.Clear();
        G.garageLockDic.Clear();
        G.carStateList.Clear();
        G.profit.Clear();
        G.sellState.Clear();
        G.carDataList.Clear();
    }
}
