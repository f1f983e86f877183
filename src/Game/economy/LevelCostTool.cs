using System.Text.Json.Nodes;

/// <summary>Development tools around the level-cost table; nothing in the game's start or play uses them.</summary>
internal static class LevelCostTool
{
    public const int ProductionCount = 10;

    /// <summary>The level-cost table as JSON text: one object per production ID, one "Power_" entry per level step.</summary>
    public static string BuildTableJson()
    {
        var table = new JsonArray();
        for (int productionID = 0; productionID < ProductionCount; productionID++)
        {
            var row = new JsonObject();
            foreach (int step in ConfigTableLoader.LevelSteps)
                row[ConfigTableLoader.LevelStepKey(step)] = SaveAmount.Format(GameDataUtils.SplitLevelGetCost(step, productionID));
            table.Add(row);
        }
        return table.ToJsonString();
    }

    /// <summary>Sum of the level costs for levels 1 … <paramref name="expand"/>.</summary>
    public static BigInteger SumOfLevels(int productionID, int expand)
    {
        BigInteger sum = BigInteger.Zero;
        for (int level = 1; level <= expand; level++) sum += GameDataUtils.SplitLevelGetCost(level, productionID);
        return sum;
    }

    public static void WriteFile(string path, string json)
    {
        if (string.IsNullOrEmpty(path))
        {
            Log.Info("Invalid path given");
            return;
        }
        Log.Error("work");
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        File.WriteAllText(path, json);
    }
}
