/*
 * Turns the JSON tables under "Configs/" into the lists and dictionaries of GameDataUtils, one
 * Load method per table. DBManager parses the resource; Rows hands out the row objects of the
 * array tables, while the language table is an object with its rows in an inner array.
 * GameDataUtils.CurrentLanguage must be chosen before LoadLanguage, since it names the column that
 * is read. Meshes and production rows replace the earlier list, whereas units, offers and
 * statistics are added to what is already there.
 */
using System.Globalization;
using System.Text.Json.Nodes;

/// <summary>Reads the configuration tables under "Configs/" into the game state.</summary>
internal static class ConfigTableLoader
{
    public const string LanguagePath = "Configs/Language";
    public const string UnitPath = "Configs/BigIntergaeIndex";
    public const string OfferPath = "Configs/offerJson";
    public const string MeshPath = "Configs/MeshData";
    public const string StatisticsPath = "Configs/StatisticsData";
    public const string GaragePath = "Configs/garageData";
    public const string CarPath = "Configs/carJson";
    public const string ProductionPath = "Configs/ProductionNewMathf";

    /// <summary>Level steps of the level-cost table, in column order.</summary>
    public static readonly int[] LevelSteps = BuildLevelSteps();

    /// <summary>
    /// Gives 1 to 9, 10 to 90, 100 to 900 and 1000 to 9000, then 10000 and 20000: 38 steps in
    /// rising order.
    /// </summary>
    static int[] BuildLevelSteps()
    {
        var steps = new List<int>();
        for (int scale = 1; scale <= 1000; scale *= 10)
            for (int digit = 1; digit <= 9; digit++) steps.Add(digit * scale);
        steps.Add(10000);
        steps.Add(20000);
        return steps.ToArray();
    }

    /// <summary>
    /// Names the step's column in the production table: step 300 is read from "Power_300".
    /// </summary>
    public static string LevelStepKey(int step) => "Power_" + step.ToString(CultureInfo.InvariantCulture);

    /// <summary>The row objects of a table; a missing table is logged and reads as empty.</summary>
    static IEnumerable<JsonObject> Rows(string path)
    {
        // Null also stands for a resource whose root is not an array. As this is an iterator, the
        // table is read when the caller starts its loop.
        JsonArray? rows = DBManager.DeserializeObjectJsonArray(path);
        if (rows == null)
        {
            Log.Error("配置表不存在 " + path);
            yield break;
        }
        foreach (JsonNode? node in rows)
        {
            if (node is JsonObject row) yield return row;
            else Log.Error("配置表 " + path + " 的行不是对象，已跳过");
        }
    }

    /// <summary>ID → text in the current language; a repeated ID keeps its first row.</summary>
    public static Dictionary<string, string> ReadLanguageRows(JsonArray? jarr)
    {
        var texts = new Dictionary<string, string>();
        if (jarr == null) return texts;
        foreach (JsonNode? node in jarr)
        {
            if (node is not JsonObject row) continue;
            // Rows without an ID share the empty key, so the first of them is kept and the others
            // are logged as repeats.
            string id = row.GetString("ID") ?? "";
            if (texts.ContainsKey(id))
            {
                Log.Error("数据表存在相同ID ------- " + id);
                continue;
            }
            // A row with no text in the current language still gets an entry, with an empty text.
            texts.Add(id, row.GetString(GameDataUtils.CurrentLanguage) ?? "");
        }
        return texts;
    }

    public static void LoadLanguage()
    {
        JsonObject? table = DBManager.DeserializeObjectJsonObject(LanguagePath);
        if (table == null) Log.Error("配置表不存在 " + LanguagePath);
        // A missing table passes null on and yields an empty dictionary, so UnitStr is set either
        // way.
        GameDataUtils._languageInfor.UnitStr = ReadLanguageRows(table?.GetJsonArray("unti"));
    }

    /// <summary>
    /// Appends in row order, and the position matters: the settings panel takes index 1 as the
    /// suffix for millions. The list should be empty beforehand, or the units appear twice.
    /// </summary>
    public static void LoadUnits()
    {
        foreach (JsonObject row in Rows(UnitPath))
            GameDataUtils.companyUnitLst.Add(row.GetString("company") ?? "");
    }

    public static void LoadOffers()
    {
        foreach (JsonObject row in Rows(OfferPath))
        {
            string level = row.GetString("level") ?? "";
            // The first row of a level wins; a later one is logged and dropped.
            if (GameDataUtils.offerDic.ContainsKey(level))
            {
                Log.Error("数据表存在相同ID ------- " + level);
                continue;
            }
            // Bounds become whole percentages, truncated in single precision (1.15 → 115).
            float mix = row.GetFloat("mix") * 100f;
            float max = row.GetFloat("max") * 100f;
            GameDataUtils.offerDic.Add(level, new OfferData(level, (int)mix, (int)max, row.GetFloat("weight")));
        }
    }

    /// <summary>
    /// Builds the whole list before assigning it, so a row that throws leaves the earlier list in
    /// place.
    /// </summary>
    public static void LoadMeshes()
    {
        var meshes = new List<CarMeshJsonData>();
        foreach (JsonObject row in Rows(MeshPath))
            meshes.Add(new CarMeshJsonData(row.GetInt("ID"), row.GetString("Mesh") ?? "", row.GetFloat("Coverage")));
        GameDataUtils.carMeshJsonDataList = meshes;
    }

    public static void LoadStatistics()
    {
        foreach (JsonObject row in Rows(StatisticsPath))
        {
            string name = row.GetString("Key_Name") ?? "";
            if (GameDataUtils.statisticsDatas.ContainsKey(name))
            {
                Log.Error("----------------------- 埋点数据错误 存在同名KeyName   " + name + " -------------------------");
                continue;
            }
            // The type is optional and stays null when the column is absent, while a missing value
            // becomes an empty text.
            string? type = row.ContainsKey("Type") ? row.GetString("Type") : null;
            GameDataUtils.statisticsDatas.Add(name, new StatisticsData(name, row.GetString("Key_Value") ?? "", type));
        }
    }

    /// <summary>Each row's price in turn, so the last row's price stays.</summary>
    public static void LoadGaragePrice()
    {
        // A table without rows leaves garageData as it was.
        foreach (JsonObject row in Rows(GaragePath))
            GameDataUtils.garageData = GameDataUtils.GetBigIntegerInString(row.GetString("Price")!);
    }

    /// <summary>The configured car table, keyed by row position (not by the rows' "ID").</summary>
    public static Dictionary<int, CarData> ReadCarTable()
    {
        var cars = new Dictionary<int, CarData>();
        // Count is the next free position, so rows with the IDs 7 and 9 get the keys 0 and 1. A
        // skipped row that is not an object uses up no position.
        foreach (JsonObject row in Rows(CarPath))
            cars[cars.Count] = new CarData(row.GetInt("ID"), row.GetString("Icon") ?? "", GameDataUtils.GetBigIntegerInString(row.GetString("Price")!));
        return cars;
    }

    /// <summary>
    /// Overwrites key by key, so an entry beyond the end of the table stays in carDataList.
    /// </summary>
    public static void LoadCars()
    {
        foreach (KeyValuePair<int, CarData> car in ReadCarTable())
            GameDataUtils.carDataList[car.Key] = car.Value;
    }

    public static void LoadProductionTable()
    {
        var rows = new List<ProductionMathfNew>();
        foreach (JsonObject row in Rows(ProductionPath))
        {
            var factors = new Dictionary<int, BigInteger>();
            foreach (int step in LevelSteps)
            {
                string key = LevelStepKey(step);
                // A column the row lacks leaves its step out of the factors instead of storing
                // zero, so a reader has to allow for absent steps.
                if (row.ContainsKey(key)) factors[step] = GameDataUtils.GetBigIntegerInString(row.GetString(key)!);
            }
            // The number given to each row is its position, counted from 0 before the row is
            // added.
            rows.Add(new ProductionMathfNew(rows.Count, factors));
        }
        GameDataUtils.m_ProductionMathfNew = rows;
    }
}
