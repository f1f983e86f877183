/*
 * Tests each table loader on small tables written inline through UseTables, which takes pairs of
 * table name and JSON text. A test calls one or more loader methods directly, without
 * StartLoading, then reads the result from GameDataUtils and counts messages in a MemoryLogSink.
 * Between them they fix how rows become keys, what duplicates and absent fields turn into, and how
 * missing tables behave.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Economy;

public class TableLoaderTests : EconomyState
{
    readonly DBManager loader = new GameObject("services").AddComponent<DBManager>();

    [Fact]
    public void Language_table_keeps_the_first_of_two_equal_IDs_and_stores_the_choice()
    {
        UseTables(("Language", """
            {"unti":[
              {"ID":"x","EN":"first","CN":"一"},
              {"ID":"x","EN":"second","CN":"二"},
              {"ID":"y","CN":"只有中文"}
            ]}
            """));
        using var sink = new MemoryLogSink();

        // The language has to be chosen first, because loading the table keeps only the column for
        // the current language.
        loader.ChooseLanguageFirst();
        loader.LoadlanguageInfor();

        Assert.Equal("EN", GameDataUtils.CurrentLanguage);
        Assert.Equal("EN", PlayerPrefs.GetString("mLanguage"));
        Assert.Equal("first", GameDataUtils._languageInfor.UnitStr["x"]);
        // Row y has no EN text, so it is stored as an empty string with a warning and does not
        // borrow the Chinese text.
        Assert.Equal("", GameDataUtils._languageInfor.UnitStr["y"]);
        Assert.Equal(1, sink.Count(LogLevel.Error, "数据表存在相同ID ------- x"));
        Assert.Equal(1, sink.Count(LogLevel.Warning, "method GetString not find key:\"EN\""));
    }

    [Fact]
    public void A_stored_language_wins_over_the_first_run_choice()
    {
        UseTables(("Language", """{"unti":[{"ID":"x","EN":"one","CN":"一"}]}"""));
        PlayerPrefs.SetString("mLanguage", "CN");

        // With CN already stored, the first-run choice must leave it alone; otherwise each start
        // would put the player back to the default.
        loader.ChooseLanguageFirst();
        loader.LoadlanguageInfor();

        Assert.Equal("CN", GameDataUtils.CurrentLanguage);
        Assert.Equal("一", GameDataUtils._languageInfor.UnitStr["x"]);
        Assert.Equal("CN", PlayerPrefs.GetString("mLanguage"));
    }

    /// <summary>
    /// The three Chinese variants share one code, and languages without a code of their own, such
    /// as Spanish or Unknown, fall back to EN.
    /// </summary>
    [Theory]
    [InlineData(PlatformLanguage.Arabic, "AR")]
    [InlineData(PlatformLanguage.Chinese, "CN")]
    [InlineData(PlatformLanguage.ChineseSimplified, "CN")]
    [InlineData(PlatformLanguage.ChineseTraditional, "CN")]
    [InlineData(PlatformLanguage.Dutch, "NED")]
    [InlineData(PlatformLanguage.French, "FR")]
    [InlineData(PlatformLanguage.German, "DE")]
    [InlineData(PlatformLanguage.Japanese, "JP")]
    [InlineData(PlatformLanguage.Korean, "KR")]
    [InlineData(PlatformLanguage.Russian, "RU")]
    [InlineData(PlatformLanguage.Spanish, "EN")]
    [InlineData(PlatformLanguage.Unknown, "EN")]
    public void Platform_language_maps_to_a_code(PlatformLanguage language, string code)
    {
        loader.ChooseLanguageFirst(language);
        Assert.Equal(code, GameDataUtils.CurrentLanguage);
    }

    [Fact]
    public void Offer_bounds_become_truncated_percentages()
    {
        UseTables(("offerJson", """
            [{"level":"a","mix":0.8,"max":1.2,"weight":3},
             {"level":"b","mix":1.15,"max":0.999,"weight":0.5}]
            """));
        loader.LoadOfferData();

        Assert.Equal(new OfferData("a", 80, 120, 3f), GameDataUtils.offerDic["a"]);
        // 0.999 becomes 99, so the fraction is cut and not rounded. 1.15 must still give 115,
        // although 1.15 * 100 in double arithmetic is 114.99999999999999 and would be cut to 114;
        // keep this case when changing the conversion. The pair is stored as given, even with mix
        // above max.
        Assert.Equal(new OfferData("b", 115, 99, 0.5f), GameDataUtils.offerDic["b"]);
    }

    [Fact]
    public void Mesh_units_statistics_and_garage_rows()
    {
        UseTables(
            ("MeshData", """[{"ID":3,"Mesh":"Car_Van","Coverage":0.7},{"ID":4,"Mesh":"Car_SUV"}]"""),
            ("BigIntergaeIndex", """[{"company":"K"},{"company":"M"}]"""),
            ("StatisticsData", """
                [{"Key_Name":"a","Key_Value":"A","Type":"click"},
                 {"Key_Name":"b","Key_Value":"B"},
                 {"Key_Name":"a","Key_Value":"again"}]
                """),
            ("garageData", """[{"Price":"100"},{"Price":"250"}]"""));
        using var sink = new MemoryLogSink();

        loader.LoadCarMeshData();
        loader.LoadBigIntIndex();
        loader.loadStatisticsData();
        loader.LoadGaragePrice();

        // A row without Coverage reads as 0, and the last assertion in this test checks that this
        // passes without a warning.
        Assert.Equal([new CarMeshJsonData(3, "Car_Van", 0.7f), new CarMeshJsonData(4, "Car_SUV", 0f)], GameDataUtils.carMeshJsonDataList);
        Assert.Equal(["K", "M"], GameDataUtils.companyUnitLst);
        // When a key name repeats, the first row stays, the later one is dropped and an error
        // names the key.
        Assert.Equal(new StatisticsData("a", "A", "click"), GameDataUtils.statisticsDatas["a"]);
        Assert.Null(GameDataUtils.statisticsDatas["b"].keyType);
        Assert.Equal(2, GameDataUtils.statisticsDatas.Count);
        Assert.Equal(1, sink.Count(LogLevel.Error, "----------------------- 埋点数据错误 存在同名KeyName   a -------------------------"));
        // The garage table has two rows but one target field, and the last row's price is the one
        // that remains.
        Assert.Equal(new BigInteger(250), GameDataUtils.garageData);
        Assert.Equal(0, sink.Count(LogLevel.Warning, "Coverage"));
    }

    [Fact]
    public void Cars_are_keyed_by_row_position_and_keep_their_ID()
    {
        UseTables(("carJson", """
            [{"ID":10,"Icon":"Sedan_Red","Price":"90000"},
             {"ID":3,"Icon":"Van_Red","Price":"1000000000000000000000000000000"}]
            """));
        loader.LoadCarData();

        // The dictionary key is the row's position, not its ID: the first row is key 0 even though
        // its ID is 10. Code that looks up cars by key must not pass an ID here.
        Assert.Equal(new CarData(10, "Sedan_Red", 90000), GameDataUtils.carDataList[0]);
        Assert.Equal(3, GameDataUtils.carDataList[1].ID);
        // 10^30 does not fit in a long, which is why prices are given as text in the table.
        Assert.Equal(BigInteger.Pow(10, 30), GameDataUtils.carDataList[1].carPrice);
    }

    [Fact]
    public void Level_cost_table_rows_feed_the_composition()
    {
        UseTables(("ProductionNewMathf", """[{"Power_1":"1100000","Power_2":"1210000"},{"Power_1":"2000000"}]"""));
        loader.LoadProductionNewMathf();

        Assert.Equal(2, GameDataUtils.m_ProductionMathfNew.Count);
        // ProductionID is the row position, and column Power_n lands in MathfNub[n].
        Assert.Equal(1, GameDataUtils.m_ProductionMathfNew[1].ProductionID);
        Assert.Equal(new BigInteger(1210000), GameDataUtils.m_ProductionMathfNew[0].MathfNub[2]);
        // 1.1 × 1.21 scaled once: level 12 composes the tens and units factors.
        GameDataUtils.m_ProductionMathfNew[0].MathfNub[10] = 2000000;
        // Factors are scaled by 1000000. Level 12 splits into 10 and 2, so the cost is 2000000 *
        // 1210000 / 1000000 = 2420000.
        Assert.Equal(new BigInteger(2420000), GameDataUtils.SplitLevelGetCost(12, 0));
    }

    [Fact]
    public void Missing_tables_are_logged_and_read_as_empty()
    {
        // Called without tables, so each lookup misses. The load methods log one error with the
        // table path and leave an empty collection, while the two Deserialize helpers return null,
        // which their callers must handle.
        UseTables();
        using var sink = new MemoryLogSink();

        loader.LoadOfferData();
        loader.LoadlanguageInfor();

        Assert.Empty(GameDataUtils.offerDic);
        Assert.Empty(GameDataUtils._languageInfor.UnitStr);
        Assert.Equal(1, sink.Count(LogLevel.Error, "Configs/offerJson"));
        Assert.Equal(1, sink.Count(LogLevel.Error, "Configs/Language"));
        Assert.Null(DBManager.DeserializeObjectJsonArray("Configs/carJson"));
        Assert.Null(DBManager.DeserializeObjectJsonObject("Configs/carJson"));
    }

    [Fact]
    public void Dev_tool_writes_to_the_given_path_and_refuses_an_empty_one()
    {
        string root = UseTables();
        // The out folder is not created here, so the tool has to create it before it writes.
        string target = Path.Combine(root, "out", "level.json");
        using var sink = new MemoryLogSink();

        // An empty path is reported at Info level and the call returns without throwing.
        loader.SaveLevelUsingPath("", "[]");
        Assert.Equal(1, sink.Count(LogLevel.Info, "Invalid path given"));

        loader.SaveLevelUsingPath(target, "[1]");
        Assert.Equal("[1]", File.ReadAllText(target));
        Assert.Equal(1, sink.Count(LogLevel.Error, "work"));
    }
}
