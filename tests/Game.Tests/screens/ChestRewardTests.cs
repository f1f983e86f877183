using Game.Tests.Economy;
using G = GameDataUtils;
using S = ItemState;

namespace Game.Tests.Screens;

public sealed class ChestRewardTests : IDisposable
{
    readonly EconomyState state = new();

    public void Dispose() => state.Dispose();

    // Garage 0 holds cars of 100K … 600K, garage 1 cars of 700K … 1.2M; the next garage costs 50K.
    static void Given(long money, S[] states, bool[] locks, int viewed = 0)
    {
        G.CurrentMoney = money;
        G.garageData = 50_000;
        G.currentGarageNumber = viewed;
        G.garageLockDic = locks.ToList();
        for (int key = 0; key < 12; key++)
        {
            G.carDataList[key] = new CarData(key, "Sedan_Red", (key + 1) * 100_000L);
            G.carStateList[key] = key < states.Length ? states[key] : S.notEnoughMoney;
        }
    }

    static readonly bool[] FirstOpen = [true, false];
    static readonly bool[] TwoOpen = [true, true, false];

    public static TheoryData<string, long, S[], bool[], int, int, long> Cases => new()
    {
        // Every car sold or affordable: the next garage's figure, garageData × (viewed garage + 1).
        { "all sold or affordable", 700_000, [S.sell, S.sell, S.sell, S.enoughMoney, S.enoughMoney, S.enoughMoney], FirstOpen, 0, 12, 60_000 },
        { "the figure grows with the viewed garage", 99_000_000, [S.sell, S.sell, S.sell, S.sell, S.sell, S.sell], TwoOpen, 1, 10, 100_000 },
        // A car waits for money: m tenths of the first car out of reach.
        { "a car out of reach", 250_000, [S.sell, S.enoughMoney, S.notEnoughMoney, S.notEnoughMoney], FirstOpen, 0, 15, 450_000 },
        { "a video car is out of reach too", 150_000, [S.sell, S.watchADS, S.notEnoughMoney], FirstOpen, 0, 10, 200_000 },
        { "the second garage's cars count", 750_000, [S.sell, S.sell, S.sell, S.sell, S.sell, S.sell, S.sell], TwoOpen, 1, 10, 800_000 },
        // Stale states: cars marked out of reach the money now pays for, and a car marked affordable it no longer pays for.
        { "stale out of reach, all affordable now", 1_000_000, [S.notEnoughMoney, S.notEnoughMoney, S.notEnoughMoney, S.notEnoughMoney, S.notEnoughMoney, S.notEnoughMoney], FirstOpen, 0, 10, 50_000 },
        { "stale affordable", 150_000, [S.sell, S.enoughMoney, S.enoughMoney, S.enoughMoney, S.enoughMoney, S.enoughMoney], FirstOpen, 0, 10, 200_000 },
        // Nothing ahead to save for, or nothing unlocked.
        { "no locked garage", 0, [], [true, true], 0, 15, 0 },
        { "no unlocked garage", 0, [], [false, false], 0, 15, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_win_pays_a_share_of_the_first_car_or_garage_out_of_reach(string why, long money, S[] states, bool[] locks, int viewed, int m, long reward)
    {
        Given(money, states, locks, viewed);
        Assert.True(reward == ChestReward.Compute(m), why);
    }

    [Fact]
    public void The_states_of_unlocked_garages_follow_the_money_before_the_prize_is_worked_out()
    {
        Given(350_000, [S.sell, S.notEnoughMoney, S.watchADS, S.enoughMoney, S.enoughMoney, S.watchADS, S.enoughMoney], FirstOpen);
        ChestReward.Compute(10);
        Assert.Equal([S.sell, S.enoughMoney, S.enoughMoney, S.notEnoughMoney, S.notEnoughMoney, S.watchADS], Enumerable.Range(0, 6).Select(k => G.carStateList[k]));
        Assert.Equal(S.enoughMoney, G.carStateList[6]);   // the locked garage is left alone
    }
}
