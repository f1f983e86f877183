/*
 * Runs the built program as a separate process and judges it by what it leaves behind: exit code,
 * printed text, screenshot and the keys in its settings database. Most tests go through
 * ProgramRun; those that need their own display or environment start the process themselves. Each
 * test works in its own temporary folder, which Dispose removes. Tests marked XvfbFact use a
 * virtual display, and the others run headless, stop before a window opens, or expect the window
 * to fail.
 */
using System.Globalization;
using System.Buffers.Binary;
using Microsoft.Data.Sqlite;

namespace Desktop.Tests;

/// <summary>The real executable, run as a person or a script would.</summary>
public class ProgramTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees another's save. The folder is
    /// only named here; tests that put a file in it before any run create it first.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "program-tests-" + Guid.NewGuid().ToString("N"));

    string DataDir => Path.Combine(dir, "data");

    [XvfbFact]
    public void A_window_run_of_n_frames_writes_the_screenshot_and_saves_on_quit()
    {
        var png = Path.Combine(dir, "shot.png");
        var (exit, output) = ProgramRun.Run(true, "--data-dir", DataDir, "--frames", "30", "--screenshot", png);

        Assert.True(exit == 0, output);
        var (w, h) = PngSize(png);
        // With no window option the screenshot has the default size, 450 by 800.
        Assert.Equal((450, 800), (w, h));
        Assert.Contains($"Screenshot saved to \"{png}\"", output);
        // A normal start says nothing alarming, and neither raylib nor the sound library talk over the game.
        Assert.DoesNotContain("[ERROR]", output);
        Assert.DoesNotContain("WARNING:", output);
        Assert.DoesNotContain("ALSA lib", output);
        // One warning line is tolerated; a second fails the test and prints the whole output.
        Assert.True(output.Split('\n').Count(l => l.Contains("[WARN]", StringComparison.Ordinal)) <= 1, output);
        // The quit notification ran the game's save, and the window's size was kept for next time.
        var keys = StoredKeys();
        Assert.Contains("UserData", keys);
        Assert.Contains(WindowSizeMemory.WidthKey, keys);
    }

    [XvfbFact]
    public void The_backend_demo_draws_a_picture_in_the_asked_window_size()
    {
        var png = Path.Combine(dir, "demo.png");
        var (exit, output) = ProgramRun.Run(true, "--data-dir", DataDir, "--demo", "backend", "--window", "900x800", "--frames", "10", "--screenshot", png);
        Assert.True(exit == 0, output);
        // 900 × 800 letterboxes to a 450 × 800 viewport, and the capture is the viewport.
        Assert.Equal((450, 800), PngSize(png));
        Assert.True(new FileInfo(png).Length > 20_000, "a drawn frame compresses to more than a blank one");

        // The grey material really draws grey; the same panel without it keeps its colour.
        var image = Raylib_cs.Raylib.LoadImage(png);
        try
        {
            // The pattern's coordinates are 720 units wide and the screenshot 450 pixels, a scale
            // of 0.625, so a centre at x 360 is read at pixel 225.
            var s = 450f / 720f;
            Raylib_cs.Color At(Rect r) => Raylib_cs.Raylib.GetImageColor(image, (int)(r.Center.X * s), (int)(r.Center.Y * s));
            var colour = At(BackendTestPattern.ColourPanel);
            var grey = At(BackendTestPattern.GreyPanel);
            Assert.True(colour.B - colour.R > 30, $"the plain panel is blue, got {colour}");
            Assert.True(Math.Abs(grey.R - grey.G) <= 2 && Math.Abs(grey.G - grey.B) <= 2, $"the greyed panel is grey, got {grey}");

            // The spotlight's hole and size reach its shader: the panel shows through the hole, dark around it.
            var hole = At(new Rect(BackendTestPattern.HoleCentre, Vector2.Zero));
            // Forty units past the radius is 25 pixels in the screenshot, clear of the hole's
            // edge.
            var dark = At(new Rect(BackendTestPattern.HoleCentre + new Vector2(BackendTestPattern.HoleRadius + 40, 0), Vector2.Zero));
            Assert.True(hole.B > 200 && hole.G > 200, $"the hole shows the panel, got {hole}");
            Assert.True(dark.B < 90 && dark.G < 90, $"around the hole the mask darkens, got {dark}");
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
        // Sizes given on the command line are not remembered.
        Assert.DoesNotContain(WindowSizeMemory.WidthKey, StoredKeys());
    }

    [XvfbFact]
    public void Sigterm_closes_the_window_the_way_the_close_button_does()
    {
        // xvfb-run forwards no signals, so run the program itself on a display of its own.
        using var xvfb = XvfbDisplay.Start();
        var info = new System.Diagnostics.ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        info.ArgumentList.Add(ProgramRun.Dll);
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(DataDir);
        info.Environment["DISPLAY"] = xvfb.Display;
        using var game = System.Diagnostics.Process.Start(info)!;
        var output = new System.Text.StringBuilder();
        // The two streams raise their events on pool threads and share one StringBuilder, which
        // isn't thread-safe, so appending and reading both take its lock.
        game.OutputDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        game.ErrorDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();

        // The printed font line is the sign that start-up has got far enough. If it doesn't come
        // within 60 seconds the loop just ends, and the checks below decide the result.
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (DateTime.UtcNow < deadline && !Text(output).Contains("Font:")) Thread.Sleep(50);
        Thread.Sleep(500); // a few frames into the game
        try
        {
            // A program that died during start-up fails here with its own output, before a signal
            // is sent to a process that is gone.
            Assert.True(!game.HasExited, Text(output));
            Kill(game.Id, "TERM");
            Assert.True(game.WaitForExit(30_000), "the game did not stop on SIGTERM");
            // The wait with a time limit can return before the last output events have run. This
            // one also waits for both streams to end, which the text checks below depend on.
            game.WaitForExit();
        }
        finally
        {
            // Reached with the program still running only when a check above failed; it must not
            // outlive the test.
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }

        Assert.True(game.ExitCode == 0, Text(output));
        Assert.Contains("frames; data in", Text(output)); // the loop ended and the program went on to its normal exit
        Assert.Contains("UserData", StoredKeys());
    }

    [Fact]
    public void A_headless_run_cannot_screenshot_and_says_so()
    {
        var png = Path.Combine(dir, "none.png");
        var (exit, output) = ProgramRun.Run(false, "--headless", "--data-dir", DataDir, "--frames", "5", "--screenshot", png);
        // The screenshot request is reported but doesn't fail the run, and the save is still
        // written.
        Assert.True(exit == 0, output);
        Assert.False(File.Exists(png));
        Assert.Contains("headless run draws nothing", output);
        Assert.Contains("UserData", StoredKeys());
    }

    [Fact]
    public void A_save_goes_out_to_a_file_and_a_damaged_file_is_refused_with_its_reason()
    {
        var file = Path.Combine(dir, "mine.json");
        // The data folder is new, so there is nothing to export until the short headless run below
        // has made a save.
        var (none, noSave) = ProgramRun.Run(false, "--data-dir", DataDir, "--export-save", file);
        Assert.Equal(1, none);
        Assert.Contains("there is no save yet", noSave);

        Assert.Equal(0, ProgramRun.Run(false, "--headless", "--data-dir", DataDir, "--frames", "5").Exit);
        var (exported, said) = ProgramRun.Run(false, "--data-dir", DataDir, "--export-save", file);
        Assert.True(exported == 0, said);
        Assert.Contains("\"format\": \"WashAndSell save\"", File.ReadAllText(file));

        // Puts a 9 before the stored amount, so 120 would become 9120. The file stays well-formed
        // and only its checksum no longer fits.
        File.WriteAllText(file, File.ReadAllText(file).Replace("\"CurrentMoney\": \"", "\"CurrentMoney\": \"9", StringComparison.Ordinal));
        var (refused, why) = ProgramRun.Run(false, "--data-dir", DataDir, "--import-save", file);
        Assert.Equal(1, refused);
        Assert.Contains("checksum does not match", why);
    }

    [Fact]
    public void An_unknown_demo_lists_the_known_ones_and_exits_2()
    {
        var (exit, output) = ProgramRun.Run(false, "--headless", "--data-dir", DataDir, "--demo", "nope");
        Assert.Equal(2, exit);
        // This matches part of the output, so more names may follow the last one listed here.
        Assert.Contains("Known demos: ads, backend, curves, curves-tiling, scene3d, scene3d-cube, ui", output);
    }

    /// <summary>
    /// A null display removes the variable altogether. The second case relies on no X server
    /// answering at :77.
    /// </summary>
    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":77", "DISPLAY \":77\" cannot be opened")]
    public void Without_a_display_that_answers_the_window_run_fails_with_a_reason_not_a_crash(string? display, string why) =>
        WindowRunFailsWithReason(display, why);

    [XvfbFact]
    public void A_display_without_opengl_fails_the_window_run_with_a_reason_not_a_crash()
    {
        // The arguments switch the GLX extension off in the X server, so the display opens but
        // offers no OpenGL.
        using var xvfb = XvfbDisplay.Start("-extension", "GLX");
        WindowRunFailsWithReason(xvfb.Display, $"DISPLAY \"{xvfb.Display}\" has no OpenGL (the GLX extension is missing)");
    }

    void WindowRunFailsWithReason(string? display, string why)
    {
        var info = new System.Diagnostics.ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        foreach (var a in new[] { ProgramRun.Dll, "--data-dir", DataDir, "--frames", "5" }) info.ArgumentList.Add(a);
        // The child inherits this process's environment, so a Wayland session must be taken out
        // for DISPLAY alone to decide the outcome.
        info.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null) info.Environment.Remove("DISPLAY");
        else info.Environment["DISPLAY"] = display;
        using var p = System.Diagnostics.Process.Start(info)!;
        var output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        Assert.True(p.WaitForExit(60_000));
        Assert.True(p.ExitCode == 1, output);
        Assert.Contains("No display to open the window on (" + why + ")", output);
        Assert.Contains("--headless", output);
    }

    /// <summary>
    /// FILE stands for the path of a real file made in the test. Naming the file itself exits with
    /// 2; a folder beneath it can't be created, which exits with 1 for the data folder but 2 for
    /// the shots folder.
    /// </summary>
    [Theory]
    [InlineData("--data-dir", "FILE", 2, "--data-dir \"FILE\" is a file, not a folder.")]
    [InlineData("--data-dir", "FILE/data", 1, "Data folder \"FILE/data\" could not be created: ")]
    [InlineData("--shots", "FILE", 2, "--shots \"FILE\" is a file, not a folder.")]
    [InlineData("--shots", "FILE/shots", 2, "--shots \"FILE/shots\" could not be created: ")]
    public void A_folder_option_naming_a_file_stops_the_run_with_one_line(string option, string path, int exitCode, string line)
    {
        Directory.CreateDirectory(dir);
        var file = Path.Combine(dir, "not-a-folder");
        File.WriteAllText(file, "mine");
        // The shots cases need a usable data folder and an autoplay run around them. The data
        // folder cases get neither, since the option under test already names that folder.
        string[] args = option == "--shots" ? ["--data-dir", DataDir, "--autoplay", "1"] : [];

        var (exit, output) = ProgramRun.Run(false, ["--headless", .. args, option, path.Replace("FILE", file, StringComparison.Ordinal)]);

        Assert.Equal(exitCode, exit);
        // Trimming drops the final line break, so exactly one line of output is left to count.
        Assert.Single(output.Trim().Split('\n'));
        Assert.Contains(line.Replace("FILE", file, StringComparison.Ordinal), output);
        Assert.Equal("mine", File.ReadAllText(file));
    }

    [XvfbFact]
    public void A_screenshot_that_cannot_be_written_fails_the_run_with_one_line()
    {
        Directory.CreateDirectory(dir);
        // The screenshot path is an existing folder, so the picture can't be written there.
        var (exit, output) = ProgramRun.Run(true, "--data-dir", DataDir, "--frames", "5", "--screenshot", dir);

        Assert.Equal(1, exit);
        // Only lines with this message are counted, because the run has played its frames and may
        // have printed other lines.
        Assert.Single(output.Split('\n'), l => l.Contains($"Screenshot \"{dir}\" could not be written: ", StringComparison.Ordinal));
        Assert.DoesNotContain("WARNING:", output);
    }

    [Fact]
    public void Help_names_every_demo()
    {
        var (exit, output) = ProgramRun.Run(false, "--help");
        Assert.Equal(0, exit);
        Assert.Contains("ads, backend, curves, curves-tiling, scene3d, scene3d-cube, ui, wash", output);
    }

    static string Text(System.Text.StringBuilder sb)
    {
        lock (sb) return sb.ToString();
    }

    static void Kill(int pid, string signal)
    {
        using var kill = System.Diagnostics.Process.Start("kill", ["-" + signal, pid.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    List<string> StoredKeys()
    {
        // Read-only mode keeps the check from creating a missing database. Without pooling the
        // file is released on closing, before Dispose deletes the folder.
        using var db = new SqliteConnection($"Data Source={Path.Combine(DataDir, SettingsStoreOpener.FileName)};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = "SELECT key FROM prefs";
        using var reader = cmd.ExecuteReader();
        var keys = new List<string>();
        while (reader.Read()) keys.Add(reader.GetString(0));
        return keys;
    }

    /// <summary>
    /// Reads the size from the PNG header without decoding the picture: 8 bytes of signature, 4 of
    /// chunk length and 4 of chunk type put the width at byte 16 and the height at byte 20, both
    /// big-endian.
    /// </summary>
    static (int Width, int Height) PngSize(string path)
    {
        Assert.True(File.Exists(path), $"no PNG at {path}");
        var head = File.ReadAllBytes(path).AsSpan(0, 24);
        Assert.True(head[1] == 'P' && head[2] == 'N' && head[3] == 'G', "not a PNG");
        return (BinaryPrimitives.ReadInt32BigEndian(head[16..]), BinaryPrimitives.ReadInt32BigEndian(head[20..]));
    }

    public void Dispose()
    {
        // A test may end before anything has created the folder, and deleting a missing one
        // throws.
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }
}
