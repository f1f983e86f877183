/*
 * Injects pointer, key and text events through Host and checks what a component reads from Input
 * in each following frame. Every test first runs one frame and clears its list, so the first
 * recorded entry belongs to the first frame after the injection. Events sent between two Frames
 * calls are seen together by the next Update.
 */
using System.Numerics;
using Engine.Tests.Hosting;

namespace Engine.Tests.UserInput; // not "Input": that would hide Engine.Input inside the test namespaces

public class PointerInputTests : HostedTest
{
    sealed class Recorder : Component
    {
        public readonly List<string> Frames = new();

        protected internal override void Update()
        {
            // An entry reads as D, H and U for down, held and up, then the position and touch
            // phase: "DH 100,200 Began" is a press in its first frame, and "-" means no touch.
            var touch = Input.TouchCount > 0 ? Input.GetTouch(0).Phase.ToString() : "-";
            Frames.Add($"{(Input.GetMouseButtonDown(0) ? "D" : "")}{(Input.GetMouseButton(0) ? "H" : "")}{(Input.GetMouseButtonUp(0) ? "U" : "")}" +
                       $" {Input.MousePosition.X},{Input.MousePosition.Y} {touch}");
        }
    }

    Recorder Record()
    {
        var recorder = new GameObject("input").AddComponent<Recorder>();
        Frames(1);
        recorder.Frames.Clear();
        return recorder;
    }

    [Fact]
    public void An_injected_pointer_is_down_then_held_then_up_on_consecutive_frames()
    {
        var recorder = Record();
        Host.PointerDown(new Vector2(100, 200));
        Frames(2);
        Host.PointerMove(new Vector2(110, 200));
        Frames(1);
        Host.PointerUp();
        Frames(2);

        Assert.Equal(new[]
        {
            "DH 100,200 Began",
            "H 100,200 Stationary",
            "H 110,200 Moved",
            "U 110,200 Ended",
            " 110,200 -",
        }, recorder.Frames);
    }

    [Fact]
    public void A_tap_between_two_frames_still_shows_down_and_up()
    {
        var recorder = Record();
        Host.PointerDown(new Vector2(5, 5));
        // Both events arrive before a frame runs, so one Update sees down and up but not held, at
        // the release position 6,5, and the touch still reads Began.
        Host.PointerUp(new Vector2(6, 5));
        Frames(2);

        Assert.Equal(new[] { "DU 6,5 Began", " 6,5 -" }, recorder.Frames);
        Assert.False(Input.AnyKey);
    }

    [Fact]
    public void Keys_and_text_follow_the_same_frame_edges()
    {
        var seen = new List<string>();
        var probe = new GameObject("keys").AddComponent<Core.Probe>();
        // Here "!" marks any key going down, "*" any key held, and the brackets hold the text
        // typed for that frame, which is empty again in the next.
        probe.WhenUpdate = _ => seen.Add(
            $"{(Input.GetKeyDown(KeyCode.F11) ? "D" : "")}{(Input.GetKey(KeyCode.F11) ? "H" : "")}{(Input.GetKeyUp(KeyCode.F11) ? "U" : "")}" +
            $"{(Input.AnyKeyDown ? "!" : "")}{(Input.AnyKey ? "*" : "")}[{Input.InputString}]");
        Frames(1);
        seen.Clear();

        Host.KeyDown(KeyCode.F11);
        Host.TypeText("车");
        Frames(2);
        Host.KeyUp(KeyCode.F11);
        Frames(1);

        Assert.Equal(new[] { "DH!*[车]", "H*[]", "U[]" }, seen);
        Assert.False(Input.GetKey((KeyCode)9999));
        Assert.Throws<ArgumentOutOfRangeException>(() => Runtime.Input.SetKey(KeyCode.None, true));
    }
}
