/*
 * Guards the shipped configuration tables against edits that would break the game's balance or
 * lookups. Most tests call a single loader method and check relations between the rows it puts
 * into GameDataUtils, such as rising prices and non-overlapping offer bands, so values can be
 * retuned within those limits. The last test runs the level cost generator and compares its output
 * with the shipped file.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Engine;

namespace Game.Tests.Economy;

public class ShippedTablesTests : EconomyState
{
    /// <summary>
    /// The order matters: the car and mesh tables are both expected to repeat these six models, so
    /// row n uses Models[n % 6]. Row 8, for example, is a Pickup.
    /// </summary>
    static readonly string[] Models = ["Sedan", "Hatchback", "Pickup", "Van", "Sports", "SUV"];

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no two tests share a loader. C#
    /// runs this initializer before the base class constructor.
    /// </summary>
    readonly DBManager loader = new GameObject("services").AddComponent<DBManager>();

    [Fact]
    public void Every_table_loads_without_a_warning_or_error()
    {
        using var sink = new MemoryLogSink();
        loader.StartLoading();
        loader.LoadProductionNewMathf();
        Assert.DoesNotContain(sink.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Car_table_has_seven_garages_rising_smoothly_from_an_affordable_start()
    {
        loader.LoadCarData();
        var cars = GameDataUtils.carDataList;
        Assert.Equal(42, cars.Count);

        // A new player can take car 0 at once; car 1 is the one behind a video.
        Assert.True(cars[0].carPrice <= 100000);
        Assert.True(cars[1].carPrice > 100000);
        for (int key = 1; key < 42; key++)
        {
            Assert.True(cars[key].carPrice > cars[key - 1].carPrice, "price of car " + key);
            // Whole-number form of "at most 25 percent dearer than the car before", because
            // BigInteger has no fractions. After a car at 90000 the next may cost up to 112500.
            Assert.True(cars[key].carPrice * 100 <= cars[key - 1].carPrice * 125, "step to car " + key);
        }
        for (int key = 0; key < 42; key++)
        {
            Assert.StartsWith(Models[key % 6] + "_", cars[key].carIcon);
            Assert.Equal(key, cars[key].ID);
        }
        // The part of the icon name after the underscore must take seven different values, one for
        // each garage of six cars.
        Assert.Equal(7, cars.Values.Select(c => c.carIcon.Split('_')[1]).Distinct().Count());
    }

    [Fact]
    public void Garage_price_sits_between_the_first_garages_cars()
    {
        loader.LoadCarData();
        loader.LoadGaragePrice();
        Assert.True(GameDataUtils.garageData > GameDataUtils.carDataList[0].carPrice);
        Assert.True(GameDataUtils.garageData < GameDataUtils.carDataList[11].carPrice);
    }

    [Fact]
    public void Offer_bands_make_car_zero_a_profit_in_the_decent_band()
    {
        loader.LoadOfferData();
        loader.LoadCarData();
        var bands = GameDataUtils.offerDic;
        Assert.Equal(["血亏", "基本不赚", "收益尚可", "血赚"], bands.Keys);
        // Bounds are percentages of the car's price, so 100 is break-even. The first band always
        // loses, the second straddles break-even, the third always gains, and the fourth starts
        // above the third.
        Assert.True(bands["血亏"].max < 100);
        Assert.True(bands["基本不赚"].mix < 100 && bands["基本不赚"].max > 100);
        Assert.True(bands["收益尚可"].mix > 100);
        Assert.True(bands["血赚"].mix > bands["收益尚可"].max);
        Assert.All(bands.Values, band => Assert.True(band.mix < band.max && band.weight >= 0));

        BigInteger price = GameDataUtils.carDataList[0].carPrice;
        // BigInteger division drops the remainder, so a cheap car could lose its small gain. The
        // test therefore works out the lowest sale in the band instead of relying on the
        // percentage.
        BigInteger worstDecentSale = price * bands["收益尚可"].mix / 100;
        Assert.True(worstDecentSale > price);
    }

    [Fact]
    public void Mesh_rows_follow_the_cars_models()
    {
        loader.LoadCarMeshData();
        var meshes = GameDataUtils.carMeshJsonDataList;
        Assert.Equal(42, meshes.Count);
        for (int i = 0; i < meshes.Count; i++)
        {
            Assert.Equal(i, meshes[i].ID);
            Assert.Equal("Car_" + Models[i % 6], meshes[i].Mesh);
            Assert.InRange(meshes[i].Coverage, 0.6f, 0.9f);
        }
    }

    [Fact]
    public void Unit_list_starts_with_KMBT_and_covers_long_sessions()
    {
        loader.LoadBigIntIndex();
        var units = GameDataUtils.companyUnitLst;
        Assert.True(units.Count >= 100);
        Assert.Equal(["K", "M", "B", "T", "aa", "ab"], units.Take(6));
        Assert.Equal(units.Count, units.Distinct().Count());
        // Unit n stands for 1000^(n + 1): index 0, K, is 10^3, so index 99 is 10^300 and that
        // amount prints as a plain 1.
        Assert.Equal("1" + units[99], GameDataUtils.getUnitOnePointString(BigInteger.Pow(10, 300)));
    }

    [Fact]
    public void Language_rows_have_short_english_and_chinese_texts()
    {
        JsonArray rows = DBManager.DeserializeObjectJsonObject("Configs/Language")!.GetJsonArray("unti")!;
        Assert.NotEmpty(rows);
        foreach (JsonObject row in rows.Cast<JsonObject>())
        {
            Assert.InRange(row.GetString("EN")!.Length, 1, 24);
            Assert.InRange(row.GetString("CN")!.Length, 1, 12);
        }
    }

    [Fact]
    public void Statistics_keys_name_the_analytics_events()
    {
        loader.loadStatisticsData();
        Assert.Equal("Unlockcar_ADS", GameDataUtils.statisticsDatas["Unlockcar_ADS"].KeyValue);
        Assert.Contains(GameDataUtils.statisticsDatas.Values, s => s.keyType != null);
        Assert.Contains(GameDataUtils.statisticsDatas.Values, s => s.keyType == null);
    }

    [Fact]
    public void Level_cost_generator_reproduces_the_shipped_table()
    {
        // MathfJsonPath is static and shared, so it is restored in the finally block even when an
        // assertion fails.
        string previous = DBManager.MathfJsonPath;
        string target = Path.Combine(UseTables(), "temptest.json");
        // UseTables supplies a scratch folder for the output, and the root then goes back to the
        // shipped tables so that the generator starts from the real rows.
        Resources.RootFolder = ShippedResources;
        try
        {
            DBManager.MathfJsonPath = target;
            loader.LoadProductionNewMathf();
            Assert.Equal(10, GameDataUtils.m_ProductionMathfNew.Count);
            loader.CreateMathfjson();

            JsonNode shipped = DBManager.DeserializeObjectJsonArray("Configs/ProductionNewMathf")!;
            // Both sides are compared as parsed trees, so differences in whitespace do not count.
            Assert.True(JsonNode.DeepEquals(shipped, JsonNode.Parse(File.ReadAllText(target))));
        }
        finally
        {
            DBManager.MathfJsonPath = previous;
        }
    }
}
