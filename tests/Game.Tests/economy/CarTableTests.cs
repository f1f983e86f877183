/*
 * Tests the car table in GameDataUtils: how CheckCarCount extends it, how a car maps to its
 * garage, how GetRes caches, and what ResetState puts back. Cars lie in garages of six slots, and
 * the table grows by 42 cars when the current garage is the last one. UseCars fills the static
 * tables with predictable prices and icons, so that each expected value follows from the key.
 * EconomyState resets those tables around each test, which is why they can be filled without
 * clearing.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Economy;

public class CarTableTests : EconomyState
{
    /// <summary>
    /// Car key costs 1000 + key and has the icon "icon" + key. Only the first garage's lock entry
    /// is true. Fewer than six cars give no lock entry at all, because count / 6 is then 0.
    /// </summary>
    static void UseCars(int count)
    {
        for (int key = 0; key < count; key++)
        {
            GameDataUtils.carDataList[key] = new CarData(key, "icon" + key, 1000 + key);
            GameDataUtils.carStateList[key] = ItemState.notEnoughMoney;
            GameDataUtils.sellState[key] = "00";
            GameDataUtils.profit[key] = 0;
        }
        for (int garage = 0; garage < count / 6; garage++) GameDataUtils.garageLockDic.Add(garage == 0);
    }

    [Fact]
    public void Nothing_changes_before_the_last_garage()
    {
        UseCars(42);
        // 42 cars make garages 0 to 6, so 5 is one short of the last.
        GameDataUtils.currentGarageNumber = 5;
        GameDataUtils.CheckCarCount();
        Assert.Equal(42, GameDataUtils.carDataList.Count);
        Assert.Equal(7, GameDataUtils.garageLockDic.Count);
    }

    [Fact]
    public void Two_extensions_double_prices_by_slot_and_reuse_early_icons()
    {
        UseCars(42);
        GameDataUtils.currentGarageNumber = 6;
        GameDataUtils.CheckCarCount();

        Assert.Equal(84, GameDataUtils.carDataList.Count);
        Assert.Equal(14, GameDataUtils.garageLockDic.Count);
        for (int key = 42; key < 84; key++)
        {
            CarData car = GameDataUtils.carDataList[key];
            Assert.Equal(key, car.ID);
            // A new car costs twice the one six keys earlier, which is the same slot of the garage
            // before. The rule also holds inside the new block, so prices double again with each
            // garage.
            Assert.Equal(GameDataUtils.carDataList[key - 6].carPrice * 2, car.carPrice);
            Assert.Equal("icon" + (key - 42), car.carIcon);
            Assert.Equal(ItemState.notEnoughMoney, GameDataUtils.carStateList[key]);
            Assert.Equal("00", GameDataUtils.sellState[key]);
            Assert.Equal(BigInteger.Zero, GameDataUtils.profit[key]);
        }
        Assert.Equal(new BigInteger(1036 * 2), GameDataUtils.carDataList[42].carPrice);
        // Car 53 goes back to 47 and then to 41, two doublings of 1041; car 42 is one doubling
        // away from car 36.
        Assert.Equal(new BigInteger(1041 * 4), GameDataUtils.carDataList[53].carPrice);

        // With 84 cars the last garage is 84 / 6 - 1 = 13, so 12 must not extend the table and 13
        // must.
        GameDataUtils.currentGarageNumber = 12;
        GameDataUtils.CheckCarCount();
        Assert.Equal(84, GameDataUtils.carDataList.Count);

        GameDataUtils.currentGarageNumber = 13;
        GameDataUtils.CheckCarCount();
        Assert.Equal(126, GameDataUtils.carDataList.Count);
        // The second extension appends one lock per garage that existed before it.
        Assert.Equal(28, GameDataUtils.garageLockDic.Count);
        Assert.All(GameDataUtils.garageLockDic.Skip(1), Assert.False);
        Assert.Equal("icon41", GameDataUtils.carDataList[125].carIcon);
        // From 125 down to 41 there are (125 - 41) / 6 = 14 garages, hence 14 doublings, written
        // as a shift. The icon repeats every 42 cars: 125 - 84 = 41.
        Assert.Equal(new BigInteger(1041) << 14, GameDataUtils.carDataList[125].carPrice);
        Assert.Equal(Enumerable.Range(0, 126), GameDataUtils.carStateList.Keys.Order());
    }

    [Fact]
    public void A_table_of_fewer_than_six_cars_is_not_extended()
    {
        // A new price needs the car six keys earlier, so a table this short is left as it is and
        // an error is logged.
        UseCars(3);
        using var sink = new MemoryLogSink();
        GameDataUtils.CheckCarCount();
        Assert.Equal(3, GameDataUtils.carDataList.Count);
        Assert.Equal(1, sink.Count(LogLevel.Error, "at least 6"));
    }

    /// <summary>
    /// Garages are numbered from 1 here: carID / 6 + 1, so car 47 gives 7 + 1 = 8.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(47, 8)]
    public void Garage_of_a_car(int carID, int garage) => Assert.Equal(garage, GameDataUtils.GetGarageID(carID));

    [Fact]
    public void GetRes_caches_by_name_and_keeps_misses()
    {
        // Called without tables, just for its temp folder, which EconomyState deletes on dispose.
        string root = UseTables();
        string prefabs = Path.Combine(root, "Prefabs", "Sprite");
        Directory.CreateDirectory(prefabs);
        File.WriteAllText(Path.Combine(prefabs, "a.json"), "A");
        File.WriteAllText(Path.Combine(prefabs, "b.json"), "B");

        TextAsset? first = GameDataUtils.GetRes<TextAsset>("Sprite/a", "shared", true);
        File.WriteAllText(Path.Combine(prefabs, "a.json"), "changed");
        TextAsset? again = GameDataUtils.GetRes<TextAsset>("Sprite/a", "shared", true);
        // The cache looks at the name alone: "shared" already holds a, so asking for the path of b
        // still gives a.
        TextAsset? otherPath = GameDataUtils.GetRes<TextAsset>("Sprite/b", "shared", true);
        Assert.Equal("A", first!.Text);
        Assert.Same(first, again);
        Assert.Same(first, otherPath);

        // A cached entry of another type reads as none; without caching every call loads.
        Assert.Null(GameDataUtils.GetRes<GameObject>("Sprite/a", "shared", true));
        Assert.Equal("changed", GameDataUtils.GetRes<TextAsset>("Sprite/a", "uncached", false)!.Text);
        Assert.False(GameDataUtils.resCache.ContainsKey("uncached"));

        // A miss is cached too: the name stays none after the file appears.
        Assert.Null(GameDataUtils.GetRes<TextAsset>("Sprite/late", "late", true));
        File.WriteAllText(Path.Combine(prefabs, "late.json"), "L");
        Assert.Null(GameDataUtils.GetRes<TextAsset>("Sprite/late", "late", true));
        Assert.NotNull(GameDataUtils.GetRes<TextAsset>("Sprite/late", "late", false));
    }

    [Fact]
    public void Reset_restores_initial_values()
    {
        // Each value set here differs from the one expected after the reset; otherwise a field
        // that the reset skipped would go unnoticed.
        GameDataUtils.CurrentMoney = 5;
        GameDataUtils.carDataList[0] = new CarData(0, "x", 1);
        GameDataUtils.CurrentLanguage = "CN";
        GameDataUtils.vibratorTotalTime = 3f;
        GameDataUtils.intshift = 7;
        GameDataUtils.currentLevel = 12;

        GameDataUtils.ResetState();

        Assert.Equal(BigInteger.Zero, GameDataUtils.CurrentMoney);
        Assert.Empty(GameDataUtils.carDataList);
        Assert.Equal("EN", GameDataUtils.CurrentLanguage);
        Assert.Equal(0.1f, GameDataUtils.vibratorTotalTime);
        Assert.Equal(new BigInteger(1000), GameDataUtils.intshift);
        Assert.Null(GameDataUtils._currentlevel);
        Assert.Equal(8, GameDataUtils.newPlayerIndexStr.Length);
        Assert.Equal("Slider1", GameDataUtils.newPlayerIndexStr[0]);
    }
}
