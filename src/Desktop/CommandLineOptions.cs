/*
 * Turns the program's arguments into a LaunchOptions, or into an exit code that tells the caller
 * to stop. Parse declares the options, runs the library's parser, then deals in turn with help,
 * the export/import clash and parse errors before it copies the values out. Options with a limited
 * range go through a custom parser that either returns a value or adds an error to the result, and
 * one such error is enough for Parse to refuse the whole line. No state is kept between calls.
 * DesktopApp.Run registers the demos before it calls Parse, since their names go into the help
 * text.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Desktop;

/// <summary>The executable's command line.</summary>
public static class CommandLineOptions
{
    /// <summary>Exit code for a command line that could not be understood.</summary>
    public const int UsageError = 2;

    /// <summary>
    /// Parses <paramref name="args"/>. Returns null with <paramref name="options"/> set when the program should run;
    /// otherwise the exit code to stop with (0 after printing help, <see cref="UsageError"/> after printing the errors).
    /// The help lists <paramref name="demoNames"/> under --demo.
    /// </summary>
    public static int? Parse(string[] args, TextWriter output, TextWriter error, out LaunchOptions options, IReadOnlyList<string>? demoNames = null)
    {
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for the save, log and screenshots.", HelpName = "DIR" };
        // Nullable, so that null means "not given" and the host's default size can apply.
        var window = new Option<(int Width, int Height)?>("--window")
        {
            Description = "Window size in pixels, e.g. 450x800 (not remembered).",
            HelpName = "WxH",
            CustomParser = ParseWindow,
        };
        var headless = new Option<bool>("--headless") { Description = "Run without a window; nothing is drawn." };
        // Null leaves the length to the run: a window gets 0 as its MaxFrames, a headless run 600
        // frames, and a headless autoplay goes on until it ends itself.
        var frames = new Option<int?>("--frames")
        {
            Description = "Run N frames, then quit as a player closing the window would.",
            HelpName = "N",
            CustomParser = ParseFrames,
        };
        var screenshot = new Option<string?>("--screenshot") { Description = "Write a PNG of the last frame to PATH.", HelpName = "PATH" };
        // The name is not checked here; DesktopApp.StartScene looks it up in the registry and
        // refuses an unknown one.
        var demo = new Option<string?>("--demo")
        {
            Description = "Start the named demo scene instead of the game" + (demoNames is { Count: > 0 } ? ": " + string.Join(", ", demoNames) + "." : "."),
            HelpName = "NAME",
        };
        // A lambda, because ParseCount also needs the option's name for its error message.
        var autoplay = new Option<int?>("--autoplay")
        {
            Description = "Play N full cycles (take a car, wash it, sell it) through the mouse alone, then quit.",
            HelpName = "N",
            CustomParser = r => ParseCount(r, "--autoplay"),
        };
        var shots = new Option<string?>("--shots")
        {
            Description = "With --autoplay: save a picture of each moment of the first three sales in DIR.",
            HelpName = "DIR",
        };
        var seed = new Option<int?>("--seed")
        {
            Description = "Seed the game's random draws (offers, buyers), so a run can be replayed.",
            HelpName = "N",
            CustomParser = ParseSeed,
        };

        // Kept in seconds here; StartScene converts it with AutosaveFrames, so 0.5 becomes 30
        // frames.
        var autosaveSeconds = new Option<double?>("--autosave-seconds")
        {
            Description = "Autosave every S seconds of play (60 frames a second) instead of every 30.",
            HelpName = "S",
            CustomParser = ParseAutosaveSeconds,
        };

        var exportSave = new Option<string?>("--export-save")
        {
            Description = "Write the save of the data folder to FILE, then quit (the game is not started).",
            HelpName = "FILE",
        };
        var importSave = new Option<string?>("--import-save")
        {
            Description = "Check the save in FILE and make it the data folder's save (the old one is kept as a backup), then quit.",
            HelpName = "FILE",
        };

        var root = new RootCommand("WashAndSell: wash used cars, sell them, unlock garages.")
        {
            dataDir, window, headless, frames, screenshot, demo, autoplay, shots, seed, autosaveSeconds, exportSave, importSave,
        };
        var result = root.Parse(args);

        // The out parameter needs a value on the early returns too; those callers get plain
        // defaults and should go by the exit code.
        options = new LaunchOptions();
        // Comes before the error checks, so a request for help ends with 0 and not with a usage
        // error.
        if (result.Action is HelpAction)
        {
            // The help goes to the caller's writers instead of straight to the console.
            result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return 0;
        }
        // Looked at only when parsing succeeded, so a malformed line reports its own errors first.
        if (result.Errors.Count == 0 && result.GetValue(exportSave) is not null && result.GetValue(importSave) is not null)
        {
            error.WriteLine("--export-save and --import-save cannot be used together.");
            error.WriteLine("Try --help.");
            return UsageError;
        }
        if (result.Errors.Count > 0)
        {
            foreach (var e in result.Errors) error.WriteLine(e.Message);
            error.WriteLine("Try --help.");
            return UsageError;
        }
        // Options missing from the line come out as null, or false for --headless, which is how
        // later code tells "not given" from a chosen value.
        options = new LaunchOptions
        {
            DataDir = result.GetValue(dataDir),
            Window = result.GetValue(window),
            Headless = result.GetValue(headless),
            Frames = result.GetValue(frames),
            Screenshot = result.GetValue(screenshot),
            Demo = result.GetValue(demo),
            Autoplay = result.GetValue(autoplay),
            Shots = result.GetValue(shots),
            Seed = result.GetValue(seed),
            AutosaveSeconds = result.GetValue(autosaveSeconds),
            ExportSave = result.GetValue(exportSave),
            ImportSave = result.GetValue(importSave),
        };
        return null;
    }

    static (int Width, int Height)? ParseWindow(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (TryParseSize(text, out var size)) return size;
        result.AddError($"--window wants WIDTHxHEIGHT in pixels, e.g. 450x800 (each 1 to 16384), not \"{text}\".");
        // This null is not mistaken for an absent option: the error just added makes Parse return
        // UsageError before it reads any values.
        return null;
    }

    static int? ParseFrames(ArgumentResult result) => ParseCount(result, "--frames");

    static int? ParseCount(ArgumentResult result, string option)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // NumberStyles.None takes digits only, so "+5", "-1" and " 5" fail, as does a number too
        // large for an int; "0" parses but is stopped by the minimum.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1) return n;
        result.AddError($"{option} needs a whole number of at least 1, not \"{text}\".");
        return null;
    }

    static int? ParseSeed(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // Negative seeds are allowed, so "-7" passes, while "7.5" or a padded " 7" does not.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)) return n;
        result.AddError($"--seed needs a whole number, not \"{text}\".");
        return null;
    }

    /// <summary>The longest interval taken: a day of play.</summary>
    public const double MaxAutosaveSeconds = 86_400;

    // One frame (1/60 s) at the least: a save every frame is the most the loop can do.
    static double? ParseAutosaveSeconds(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // Signs and exponents are refused ("1e3" fails), and the decimal mark is a point whatever
        // the system's culture. Both range ends are included: 0.0167 passes because 1/60 is about
        // 0.01667, while 0.0166 does not.
        if (double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var s)
            && s >= 1.0 / 60 && s <= MaxAutosaveSeconds) return s;
        result.AddError($"--autosave-seconds needs a number of seconds from 0.0167 (one frame) to {MaxAutosaveSeconds}, e.g. 0.5, not \"{text}\".");
        return null;
    }

    /// <summary>The autosave interval in frames at 60 a second, at least one.</summary>
    public static int AutosaveFrames(double seconds) => Math.Max(1, (int)Math.Round(seconds * 60));

    /// <summary>
    /// Returns false with size left at (0, 0) unless the text is exactly two whole numbers around
    /// one separator.
    /// </summary>
    public static bool TryParseSize(string text, out (int Width, int Height) size)
    {
        size = default;
        // Only the outer spaces are trimmed: " 450x800 " gives 450 and 800, but "450 x 800" fails
        // below on the inner spaces, and "450x" on its empty second part.
        var parts = text.Trim().Split('x', 'X', '×');
        if (parts.Length != 2) return false;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)) return false;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)) return false;
        // Both limits are included: 1x16384 passes, 0x800 and 16385x800 do not.
        if (w < 1 || h < 1 || w > 16384 || h > 16384) return false;
        size = (w, h);
        return true;
    }
}
