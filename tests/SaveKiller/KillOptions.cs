using System.Globalization;

namespace SaveKiller;

/// <summary>The driver's command line: --kills N, --seed N, --autosave-seconds S, --data-dir DIR, --keep.</summary>
public sealed record KillOptions
{
    public int Kills { get; init; } = 200;
    public int Seed { get; init; } = 1;
    /// <summary>About ten autosaves a second of a headless run, each of which a kill may cut.</summary>
    public double AutosaveSeconds { get; init; } = 1;
    public string DataDir { get; init; } = Path.Combine(Path.GetTempPath(), "savekiller-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
    /// <summary>Keep the data folder after a clean run (one with faults is always kept).</summary>
    public bool Keep { get; init; }

    public const string Usage = "usage: SaveKiller [--kills N] [--seed N] [--autosave-seconds S] [--data-dir DIR] [--keep]";

    /// <summary>The options, or none with <paramref name="error"/> saying what is wrong.</summary>
    public static KillOptions? Parse(string[] args, out string? error)
    {
        var options = new KillOptions();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string name = args[i];
            if (name == "--keep")
            {
                options = options with { Keep = true };
                continue;
            }
            if (i + 1 >= args.Length)
            {
                error = $"{name} needs a value";
                return null;
            }
            string value = args[++i];
            switch (name)
            {
                case "--kills" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var kills) && kills >= 1:
                    options = options with { Kills = kills };
                    break;
                case "--seed" when int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed):
                    options = options with { Seed = seed };
                    break;
                case "--autosave-seconds" when double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var s) && s > 0:
                    options = options with { AutosaveSeconds = s };
                    break;
                case "--data-dir":
                    options = options with { DataDir = Path.GetFullPath(value) };
                    break;
                default:
                    error = $"{name} {value} is not understood";
                    return null;
            }
        }
        return options;
    }
}
