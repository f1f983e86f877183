/*
 * Checks how CommandLineOptions turns arguments into launch options, an exit code and messages,
 * without starting the game. The tests go through the Parse helper, which gives the parser two
 * string writers and returns everything it produced. A null exit code means the game may run, 0
 * means the command line was fully answered, and UsageError means it was refused with a reason.
 * The autosave and window size conversions are also called directly.
 */
using Desktop;

namespace Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Every call gets its own writers, so a test that parses twice sees only the text of the call
    /// it looks at.
    /// </summary>
    static (int? Exit, LaunchOptions Options, string Out, string Err) Parse(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var exit = CommandLineOptions.Parse(args, output, error, out var options);
        return (exit, options, output.ToString(), error.ToString());
    }

    [Fact]
    public void No_arguments_run_the_game_in_a_window()
    {
        var r = Parse();
        Assert.Null(r.Exit);
        // The options compare by value, so a default that differs from a fresh LaunchOptions fails
        // here whichever property it is.
        Assert.Equal(new LaunchOptions(), r.Options);
    }

    [Fact]
    public void Every_option_is_read()
    {
        var r = Parse("--data-dir", "/tmp/d", "--window", "600x1000", "--headless", "--frames", "30", "--screenshot", "s.png", "--demo", "ui");
        Assert.Null(r.Exit);
        Assert.Equal(new LaunchOptions
        {
            DataDir = "/tmp/d", Window = (600, 1000), Headless = true, Frames = 30, Screenshot = "s.png", Demo = "ui",
        }, r.Options);
        // The form with an equals sign must give the same value as the two separate arguments
        // above.
        Assert.Equal("/tmp/d", Parse("--data-dir=/tmp/d").Options.DataDir);
    }

    [Fact]
    public void A_save_is_exported_or_imported_by_name_but_not_both_at_once()
    {
        Assert.Equal("out.json", Parse("--export-save", "out.json").Options.ExportSave);
        Assert.Equal("in.json", Parse("--import-save", "in.json").Options.ImportSave);
        var both = Parse("--export-save", "a.json", "--import-save", "b.json");
        Assert.Equal(CommandLineOptions.UsageError, both.Exit);
        Assert.Contains("cannot be used together", both.Err);
    }

    /// <summary>
    /// Seconds times 60 gives whole frames: 0.5 becomes 30, and 0.0167, which is 1.002 frames,
    /// becomes 1.
    /// </summary>
    [Theory]
    [InlineData("0.5", 30)]
    [InlineData("30", 1800)]
    [InlineData("0.0167", 1)]
    public void The_autosave_interval_is_read_in_seconds_of_play_at_60_frames(string seconds, int frames)
    {
        var r = Parse("--autosave-seconds", seconds);
        Assert.Null(r.Exit);
        Assert.Equal(frames, CommandLineOptions.AutosaveFrames(r.Options.AutosaveSeconds!.Value));
    }

    [Fact]
    public void Help_lists_the_options_and_exits_cleanly()
    {
        var r = Parse("--help");
        Assert.Equal(0, r.Exit);
        foreach (var option in new[] { "--data-dir", "--window", "--headless", "--frames", "--screenshot", "--demo", "--autosave-seconds", "--export-save", "--import-save" })
            Assert.Contains(option, r.Out);
    }

    /// <summary>
    /// Besides malformed text, the cases cover zero, negative numbers, an option with its value
    /// missing, and well-formed numbers that are too large, such as 99999 pixels or 1e9 seconds.
    /// </summary>
    [Theory]
    [InlineData("--window", "450")]
    [InlineData("--window", "0x800")]
    [InlineData("--window", "-450x800")]
    [InlineData("--window", "450x800x2")]
    [InlineData("--window", "99999x800")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "many")]
    [InlineData("--frames")]
    [InlineData("--autosave-seconds", "0")]
    [InlineData("--autosave-seconds", "-5")]
    [InlineData("--autosave-seconds", "soon")]
    [InlineData("--autosave-seconds", "1e9")]
    [InlineData("--no-such-option")]
    public void Bad_command_lines_say_why_and_exit_2(params string[] args)
    {
        var r = Parse(args);
        Assert.Equal(CommandLineOptions.UsageError, r.Exit);
        Assert.NotEmpty(r.Err);
    }

    /// <summary>
    /// Spaces around the size, a capital X and the multiplication sign are accepted too.
    /// </summary>
    [Theory]
    [InlineData("450x800", 450, 800)]
    [InlineData(" 720X1280 ", 720, 1280)]
    [InlineData("720×1280", 720, 1280)]
    public void Window_sizes_accept_the_usual_spellings(string text, int w, int h)
    {
        Assert.True(CommandLineOptions.TryParseSize(text, out var size));
        Assert.Equal((w, h), size);
    }
}
