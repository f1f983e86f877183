/*
 * Pins down small decisions the host makes around the window: frame rate, shader choice, stored
 * size, file names, demo lookup, key codes and display checks. The tests pass in plain values, an
 * in-memory store or lambdas and check the answer, so no window is opened. DemoRegistry is static
 * and shared by the whole process, which is why its test clears it in a finally block.
 */
using Engine.Hosting;

namespace Engine.Raylib.Tests;

/// <summary>Frame pacing, remembered window sizes, screenshot names and the demo registry.</summary>
public class SmallRulesTests
{
    /// <summary>
    /// With sync on, the rate is the refresh divided by the sync count, as in 120 / 2 = 60. The
    /// target counts only when sync is 0, and an unknown refresh falls back to 60.
    /// </summary>
    [Theory]
    [InlineData(60, 0, 144, 60)]   // the game's own target without sync
    [InlineData(-1, 0, 144, 144)]  // no target: the monitor's rate
    [InlineData(-1, 0, 0, 60)]     // unknown monitor rate
    [InlineData(30, 1, 60, 60)]    // sync wins over the target
    [InlineData(-1, 2, 120, 60)]   // every second refresh
    public void Frame_rate_follows_the_game_settings(int target, int vsync, int refresh, int fps) =>
        Assert.Equal(fps, FramePacing.TargetFps(target, vsync, refresh));

    [Fact]
    public void The_shader_name_picks_the_program_whatever_textures_a_material_holds()
    {
        var car = new Material(Shader.CarPaint);
        var floor = new Material(Shader.Lit);
        // A paint mask on a Lit material must not move it to the other program, since only the
        // shader name decides. Unknown names and a null material fall back to Lit.
        floor.SetTexture(Material.PaintMaskProperty, new Texture2D(2, 2));
        Assert.Equal(SceneMaterialKind.Foam, SceneMaterialProperties.KindOf(car));
        Assert.Equal(SceneMaterialKind.Lit, SceneMaterialProperties.KindOf(floor));
        Assert.Equal(SceneMaterialKind.Lit, SceneMaterialProperties.KindOf(new Material("Unknown")));
        Assert.Equal(SceneMaterialKind.Lit, SceneMaterialProperties.KindOf(null));
    }

    /// <summary>
    /// These inputs would give 60 without the flag; uncapped overrides both target and sync, and
    /// yields 0.
    /// </summary>
    [Fact]
    public void Benchmarks_run_uncapped() => Assert.Equal(0, FramePacing.TargetFps(60, 1, 60, uncapped: true));

    [Fact]
    public void Window_size_round_trips_and_nonsense_is_ignored()
    {
        using var store = new MemorySettingsStore();
        Assert.Null(WindowSizeMemory.Load(store));
        WindowSizeMemory.Save(store, 600, 1000);
        Assert.Equal((600, 1000), WindowSizeMemory.Load(store));

        WindowSizeMemory.Save(store, 0, 0); // a minimised window reports 0 × 0: keep the last good size
        Assert.Equal((600, 1000), WindowSizeMemory.Load(store));

        // Only the width is replaced and the height is still 1000, so one value out of range is
        // enough to reject the pair.
        store.SetInt(WindowSizeMemory.WidthKey, 50_000);
        Assert.Null(WindowSizeMemory.Load(store));
        // The text would parse as a good width, but a value stored as a string is not accepted as
        // a number.
        store.SetString(WindowSizeMemory.WidthKey, "600");
        Assert.Null(WindowSizeMemory.Load(store));
    }

    [Fact]
    public void Screenshots_are_named_by_time_under_the_data_folder_and_never_overwrite()
    {
        var now = new DateTime(2026, 3, 4, 5, 6, 7, 89);
        // The stamp is date, time and milliseconds, padded to fixed widths: 89 ms becomes 089, so
        // names sort by time.
        var first = Path.Combine("/data", "screenshots", "20260304-050607-089.png");
        Assert.Equal(first, Screenshots.StampedPath("/data", now, _ => false));
        // The plain name and the one ending in -2 are both taken, so the search moves on to -3.
        // Numbering starts at 2 because the plain name counts as the first.
        var taken = new HashSet<string> { first, Path.Combine("/data", "screenshots", "20260304-050607-089-2.png") };
        Assert.Equal(Path.Combine("/data", "screenshots", "20260304-050607-089-3.png"), Screenshots.StampedPath("/data", now, taken.Contains));
    }

    [Fact]
    public void Demos_are_found_by_name_in_any_case_and_listed_sorted()
    {
        var ran = "";
        try
        {
            // The actions write to ran, so the check below proves that the looked-up action is the
            // registered one.
            DemoRegistry.Register("ui", () => ran = "ui");
            DemoRegistry.Register("Backend", () => ran = "backend");
            Assert.True(DemoRegistry.TryGet("UI", out var build));
            build();
            Assert.Equal("ui", ran);
            Assert.False(DemoRegistry.TryGet("nope", out _));
            Assert.Equal(["Backend", "ui"], DemoRegistry.Names);
            Assert.Throws<ArgumentException>(() => DemoRegistry.Register(" ", () => { }));
        }
        finally
        {
            DemoRegistry.Clear();
        }
    }

    [Fact]
    public void Every_mapped_key_has_a_distinct_engine_code()
    {
        var codes = KeyMap.Pairs.Select(p => p.Engine).ToList();
        Assert.DoesNotContain(KeyCode.None, codes);
        // Two keys sharing one engine code would make the distinct count smaller than the full
        // count.
        Assert.Equal(codes.Count, codes.Distinct().Count());
        Assert.Equal(KeyCode.F12, KeyMap.ToKeyCode((int)Raylib_cs.KeyboardKey.F12));
        Assert.Equal(KeyCode.Z, KeyMap.ToKeyCode((int)Raylib_cs.KeyboardKey.Z));
        // A key without a mapping comes back as None instead of throwing.
        Assert.Equal(KeyCode.None, KeyMap.ToKeyCode((int)Raylib_cs.KeyboardKey.CapsLock));
    }

    [Theory]
    [InlineData(null, null, true, false)]
    [InlineData("", "", true, false)]
    [InlineData(":0", null, true, true)]
    [InlineData(":77", null, true, false)] // named, but no server answers there
    [InlineData(null, "wayland-0", true, true)]
    [InlineData(null, null, false, true)] // other systems always have a desktop to ask
    public void A_window_is_only_asked_for_where_a_display_is_named_and_answers(string? display, string? wayland, bool unix, bool canOpen)
    {
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        // Follows the contract of the real probe: null means the display answered, and text is the
        // reason it did not.
        string? Answers(string name) => name == ":0" ? null : "DISPLAY \"" + name + "\" cannot be opened";

        var problem = DisplayCheck.Problem(k => env.GetValueOrDefault(k), unix, Answers);

        Assert.Equal(canOpen, problem is null);
        // Whenever no window can open, the message has to point the user to the switch that runs
        // without one.
        if (problem is not null) Assert.Contains("--headless", problem);
    }

    [Fact]
    public void A_display_nobody_serves_is_told_apart_before_the_window_library_sees_it()
    {
        Assert.NotNull(X11Display.Problem(":77"));
    }
}
