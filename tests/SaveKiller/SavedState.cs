using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace SaveKiller;

/// <summary>What a save holds that must never go backwards: the money (as the save writes it) and the sold slots.</summary>
public sealed partial record SavedState(string Money, int Sold)
{
    /// <summary>The state in a "Saving: …" or "Loaded: …" line of the game's log, or none for another line.</summary>
    public static SavedState? FromLine(string line, string prefix)
    {
        int at = line.IndexOf("] " + prefix + ": ", StringComparison.Ordinal);
        if (at < 0) return null;
        var match = Summary().Match(line, at);
        return match.Success ? new SavedState(match.Groups[1].Value, int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture)) : null;
    }

    /// <summary>The state a stored "UserData" document holds.</summary>
    public static SavedState FromDocument(JsonObject userData)
    {
        int sold = 0;
        foreach (var row in userData["carState"]!.AsArray())
            if (row!["state"]!.GetValue<int>() == (int)ItemState.sell) sold++;
        return new SavedState(userData["CurrentMoney"]!.GetValue<string>(), sold);
    }

    public override string ToString() => "money " + Money + ", " + Sold + " sold";

    [GeneratedRegex(@"money (-?[0-9]+), ([0-9]+) slots sold\.")]
    private static partial Regex Summary();
}
