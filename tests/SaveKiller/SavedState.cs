using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace SaveKiller;

/// <summary>
/// A save as the game's log lines tell it and as a store holds it: the money (as the save writes it), the sold slots,
/// and a checksum of both documents, which tells one save from any other.
/// </summary>
public sealed partial record SavedState(string Money, int Sold, string Checksum)
{
    /// <summary>The state in a "Saving: …" or "Loaded: …" line of the game's log, or none for another line.</summary>
    public static SavedState? FromLine(string line, string prefix)
    {
        int at = line.IndexOf("] " + prefix + ": ", StringComparison.Ordinal);
        if (at < 0) return null;
        var match = Summary().Match(line, at);
        return match.Success
            ? new SavedState(match.Groups[1].Value, int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture), match.Groups[3].Value)
            : null;
    }

    /// <summary>The save a store holds: its two documents' texts, and "UserData" parsed (checked as an import checks it).</summary>
    public static SavedState FromStore(string userText, string washText, JsonObject userData)
    {
        int sold = 0;
        foreach (var row in userData["carState"]!.AsArray())
            if (row!["state"]!.GetValue<int>() == (int)ItemState.sell) sold++;
        return new SavedState(userData["CurrentMoney"]!.GetValue<string>(), sold, SaveSummary.Checksum(userText, washText));
    }

    /// <summary>The money or the sold slots differ (the checksum differs for much less, such as a cool-down).</summary>
    public bool MovedFrom(SavedState? other) => other is null || Money != other.Money || Sold != other.Sold;

    public override string ToString() => "money " + Money + ", " + Sold + " sold, " + Checksum;

    [GeneratedRegex(@"money (-?[0-9]+), ([0-9]+) slots sold, checksum ([0-9a-f]{16})\.")]
    private static partial Regex Summary();
}
