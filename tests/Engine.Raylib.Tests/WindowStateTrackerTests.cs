/*
 * Checks how window events reach the game: WindowStateTracker turns minimise and focus changes
 * into pauses, messages and input release, and FullscreenRequest decides when the window must
 * toggle. Tests pass window states to Observe by hand, run frames on a headless host, and compare
 * what the Listener component heard, in order. The tracker remembers the previous state, so each
 * Observe call depends on those before it.
 */
using Engine.Hosting;

namespace Engine.Raylib.Tests;

public class WindowStateTrackerTests : IDisposable
{
    sealed class Listener : Component
    {
        public readonly List<string> Heard = new();
        protected override void OnApplicationPause(bool paused) => Heard.Add(paused ? "pause" : "resume");
        protected override void OnApplicationFocus(bool focused) => Heard.Add(focused ? "focus" : "blur");
    }

    readonly HeadlessHost host = new();
    readonly WindowStateTracker tracker;
    readonly Listener listener;

    public WindowStateTrackerTests()
    {
        host.Runtime.RethrowExceptions = true;
        tracker = new WindowStateTracker(host.Runtime);
        listener = new GameObject("listener").AddComponent<Listener>();
        // One frame runs first so that the listener is up before a test sends it anything.
        host.RunFrames(1);
    }

    [Fact]
    public void Minimise_pauses_restore_resumes_and_asks_for_a_fresh_clock()
    {
        Assert.False(tracker.Observe(isMinimised: false, isFocused: true)); // nothing changed
        // Pausing returns false; only the step from paused back to running returns true, which
        // tells the caller to restart its clock.
        Assert.False(tracker.Observe(true, true));
        Assert.True(host.Runtime.IsPaused);
        var frame = Time.FrameCount;
        host.RunFrames(5);
        Assert.Equal(frame, Time.FrameCount); // no frames advance while minimised
        Assert.True(tracker.Observe(false, true));
        Assert.False(host.Runtime.IsPaused);
        Assert.Equal(["pause", "resume"], listener.Heard);
    }

    [Fact]
    public void Losing_focus_lets_go_of_held_input_so_no_key_sticks()
    {
        host.KeyDown(KeyCode.A);
        host.PointerDown(new Vector2(5, 5));
        // The frame makes the key count as held, so there is something to let go of.
        host.RunFrames(1);
        Assert.True(Input.GetKey(KeyCode.A));

        tracker.Observe(false, false);
        // The release becomes visible in the next frame, as an ordinary key-up and button-up, so
        // game code waiting for either still gets it.
        host.RunFrames(1);
        Assert.False(Input.GetKey(KeyCode.A));
        Assert.True(Input.GetKeyUp(KeyCode.A));
        Assert.True(Input.GetMouseButtonUp(0));

        tracker.Observe(false, true);
        Assert.Equal(["blur", "focus"], listener.Heard);
    }

    [Fact]
    public void Losing_focus_pauses_only_when_the_game_is_not_to_run_in_the_background()
    {
        tracker.Observe(false, false);
        Assert.False(host.Runtime.IsPaused); // the default keeps running
        tracker.Observe(false, true);

        Application.RunInBackground = false;
        tracker.Observe(false, false);
        Assert.True(host.Runtime.IsPaused);
        var frame = Time.FrameCount;
        host.RunFrames(3);
        Assert.Equal(frame, Time.FrameCount);
        // Minimised while unfocused is one pause, not two.
        Assert.False(tracker.Observe(true, false));
        // Restored but still without focus, so one reason to pause remains and the game stays
        // paused. Only regaining focus lifts it and returns true.
        Assert.False(tracker.Observe(false, false));
        Assert.True(tracker.Observe(false, true));
        Assert.False(host.Runtime.IsPaused);
        // The first blur and focus pair has no pause because running in the background was still
        // allowed. The minimise in the middle adds nothing, since the game was already paused.
        Assert.Equal(["blur", "focus", "blur", "pause", "focus", "resume"], listener.Heard);
    }

    [Fact]
    public void Fullscreen_follows_the_game_once_per_change_and_the_toggle_key_writes_back()
    {
        var request = new FullscreenRequest();
        Assert.False(request.Update(host.Runtime, toggleKey: false));

        Screen.FullScreen = true;
        // True means the window has to toggle now. The request is remembered as made, so it is
        // reported once per change.
        Assert.True(request.Update(host.Runtime, false));
        // A window that did not follow is not toggled again and again.
        Assert.False(request.Update(host.Runtime, false));

        // The key flips the game's own setting as well as asking for the toggle, so both stay in
        // agreement.
        Assert.True(request.Update(host.Runtime, toggleKey: true));
        Assert.False(Screen.FullScreen);
        Assert.True(request.Update(host.Runtime, toggleKey: true));
        Assert.True(Screen.FullScreen);
    }

    public void Dispose()
    {
        host.Dispose();
        Resources.Reset();
    }
}
