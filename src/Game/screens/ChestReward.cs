using G = GameDataUtils;

/// <summary>
/// What a won chest pays: m tenths (m = 10..15) of the first car of the unlocked garages the player cannot afford
/// yet, or, when no car of those garages waits for money, of the next garage's figure garageData × (viewed garage
/// + 1). Nothing without a locked garage ahead or without an unlocked one.
/// </summary>
public static class ChestReward
{
    public static BigInteger Compute(int m)
    {
        int unlocked = 0;
        while (unlocked < G.garageLockDic.Count && G.garageLockDic[unlocked]) unlocked++;
        if (unlocked == 0 || unlocked == G.garageLockDic.Count) return BigInteger.Zero;
        int keys = UIMain.SlotCount * unlocked;

        // Slots remember the state they last showed; garages not on screen since the money changed would
        // otherwise claim a car is out of reach when it is not, and pay nothing.
        RefreshStates(keys);
        for (int key = 0; key < keys; key++)
        {
            if (StateOf(key) != ItemState.notEnoughMoney) continue;
            return FirstOutOfReach(keys) is { } price ? price * m / 10 : BigInteger.Zero;
        }
        return G.garageData * (G.currentGarageNumber + 1) * m / 10;
    }

    /// <summary>Brings the states of the first <paramref name="keys"/> cars in line with the money: an affordable
    /// car can be taken, a car no longer affordable cannot; sold cars and video offers keep their state.</summary>
    public static void RefreshStates(int keys)
    {
        for (int key = 0; key < keys; key++)
        {
            if (!G.carDataList.TryGetValue(key, out var car)) continue;
            var state = StateOf(key);
            if (state is ItemState.sell or ItemState.Lock) continue;
            if (G.CurrentMoney >= car.carPrice) G.carStateList[key] = ItemState.enoughMoney;
            else if (state == ItemState.enoughMoney) G.carStateList[key] = ItemState.notEnoughMoney;
        }
    }

    // The first car, by key, that is not sold, not takeable and dearer than the money.
    static BigInteger? FirstOutOfReach(int keys)
    {
        for (int key = 0; key < keys; key++)
        {
            var state = StateOf(key);
            if (state is ItemState.sell or ItemState.enoughMoney) continue;
            if (G.carDataList.TryGetValue(key, out var car) && car.carPrice > G.CurrentMoney) return car.carPrice;
        }
        return null;
    }

    static ItemState StateOf(int key) => G.carStateList.TryGetValue(key, out var s) ? s : ItemState.notEnoughMoney;
}
