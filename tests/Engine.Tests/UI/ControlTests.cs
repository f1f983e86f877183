/*
 * Drives sliders, input fields, toggles and event triggers with pointer and keyboard input, then
 * reads back the values, events and graphics that result. Helpers build a control under Root, and
 * Press, MoveTo, Click, Type or Key act on it. Positions are canvas units from the centre, which
 * Screen turns into pixels at 0.625 pixels a unit. Listeners are attached before the input they
 * record, so their lists show which changes were reported and in what order.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public class ControlTests : UITest
{
    /// <summary>A 400-unit track centred on the canvas with a fill and a 20-unit handle.</summary>
    Slider NewSlider()
    {
        var track = ImageAt("slider", Root.Transform, Vector2.Zero, new Vector2(400, 40));
        var fill = ImageAt("fill", track.Transform, Vector2.Zero, Vector2.Zero);
        var area = Element("handleArea", track.Transform, Vector2.Zero, Vector2.Zero);
        // Stretched anchors and a zero size make the area match the track, so a handle anchored at
        // 0.75 stands at three quarters of the full 400 units.
        area.AnchorMin = Vector2.Zero;
        area.AnchorMax = Vector2.One;
        var handle = ImageAt("handle", area, Vector2.Zero, new Vector2(20, 0));
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = (RectTransform)fill.Transform;
        slider.HandleRect = (RectTransform)handle.Transform;
        return slider;
    }

    [Fact]
    public void A_slider_jumps_to_a_press_follows_a_drag_and_reports_each_change()
    {
        var slider = NewSlider();
        slider.MinValue = 10;
        slider.MaxValue = 20;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        Assert.Equal(10, slider.Value);

        // The track runs from -200 to 200, so x = 100 is 300 / 400 = 0.75 along it, and 10 + 0.75
        // * 10 = 17.5.
        Press(Screen(new Vector2(100, 0))); // three quarters along
        Assert.Equal(17.5f, slider.Value, 3);
        Assert.Equal(0.75f, slider.FillRect!.AnchorMax.X, 3);
        Assert.Equal(0.75f, slider.HandleRect!.AnchorMin.X, 3);
        MoveTo(Screen(new Vector2(-100, 300))); // dragging off the track still follows along it
        Assert.Equal(12.5f, slider.Value, 3);
        // Beyond the left end the position clamps to the minimum. The release at the same point
        // reports nothing more, so three values are expected below.
        MoveTo(Screen(new Vector2(-900, 0)));
        Release(Screen(new Vector2(-900, 0)));
        Assert.Equal(10, slider.Value);
        Assert.Equal(new[] { 17.5f, 12.5f, 10f }, values.Select(v => MathF.Round(v, 3)));

        // Assigned values are rounded and clamped: 13.6 becomes 14 and 99 becomes the maximum,
        // while NaN falls back to the minimum.
        slider.WholeNumbers = true;
        slider.Value = 13.6f;
        Assert.Equal(14, slider.Value);
        slider.Value = 99;
        Assert.Equal(20, slider.Value);
        slider.Value = float.NaN;
        Assert.Equal(10, slider.Value);
    }

    [Fact]
    public void Grabbing_the_handle_keeps_the_grab_point_and_a_right_to_left_slider_reads_backwards()
    {
        var slider = NewSlider();
        slider.Value = 0.5f;
        // The handle covers -10 to 10 here, so this press lands on it and must not move the value
        // to 205 / 400 = 0.5125. The 5-unit offset is kept, so dragging to 105 puts the centre at
        // 100, which reads 0.75.
        Press(Screen(new Vector2(5, 0))); // 5 units right of the handle's centre
        Assert.Equal(0.5f, slider.Value, 3);
        MoveTo(Screen(new Vector2(105, 0)));
        Assert.Equal(0.75f, slider.Value, 3);
        Release(Screen(new Vector2(105, 0)));

        slider.Direction = SliderDirection.RightToLeft;
        // A quarter of the way from the left reads as 1 - 0.25 = 0.75, and the fill reaches from
        // there to the right end, so its left anchor is 0.25.
        Click(Screen(new Vector2(-100, 0)));
        Assert.Equal(0.75f, slider.Value, 3);
        Assert.Equal(0.25f, slider.FillRect!.AnchorMin.X, 3);
    }

    InputField NewInput(out Label text)
    {
        var box = ImageAt("input", Root.Transform, Vector2.Zero, new Vector2(400, 60));
        // Centred and 380 wide, so the text starts at x = -190, which the caret test counts from.
        text = Add<Label>(Element("Text", box.Transform, Vector2.Zero, new Vector2(380, 50)));
        var placeholder = Add<Label>(Element("Placeholder", box.Transform, Vector2.Zero, new Vector2(380, 50)));
        placeholder.Text = "振动强度";
        var field = box.GameObject.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = placeholder;
        return field;
    }

    /// <summary>
    /// The frame after the host receives the text is what lets the focused field take it in.
    /// </summary>
    void Type(string typed)
    {
        Host.TypeText(typed);
        Frames(1);
    }

    /// <summary>
    /// Down and up get a frame each, so the press is seen before the release and the key is no
    /// longer held when the next input comes.
    /// </summary>
    void Key(KeyCode key)
    {
        Host.KeyDown(key);
        Frames(1);
        Host.KeyUp(key);
        Frames(1);
    }

    [Fact]
    public void Typing_into_a_focused_field_edits_at_the_caret_and_reports_every_change()
    {
        var field = NewInput(out var text);
        var changes = new List<string>();
        var ended = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(ended.Add);

        // Nothing has focus yet, so the typed text must go nowhere.
        Type("ignored");
        Assert.Equal("", field.Text);

        Click(Screen(Vector2.Zero));
        Assert.True(field.IsFocused);
        Type("héllo");
        Type(" 世界");
        Key(KeyCode.Backspace);
        // Home puts the caret at 0, so "<b>" goes in front. End and one step left then put it
        // before 世, which Delete removes. Caret moves report no change, and a string typed in one
        // go reports one.
        Key(KeyCode.Home);
        Type("<b>");
        Key(KeyCode.End);
        Key(KeyCode.LeftArrow);
        Key(KeyCode.Delete);
        Assert.Equal("<b>héllo ", field.Text);
        Assert.Equal("<b>héllo ", text.Text);
        Assert.Equal("<b>héllo ", text.PlainText); // angle brackets typed are text
        Assert.False(field.Placeholder!.Enabled);
        Assert.Equal(new[] { "héllo", "héllo 世界", "héllo 世", "<b>héllo 世", "<b>héllo " }, changes);

        Key(KeyCode.Return);
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "<b>héllo " }, ended);
        Type("more");
        Assert.Equal("<b>héllo ", field.Text);
    }

    [Fact]
    public void An_integer_field_keeps_digits_and_one_leading_minus_within_its_limit()
    {
        var field = NewInput(out _);
        field.ContentType = InputContentType.IntegerNumber;
        field.CharacterLimit = 4;
        var parsed = new List<int>();
        // Texts that are not a whole number are skipped, so the list holds only parsed values.
        field.OnValueChanged.AddListener(t => { if (int.TryParse(t, out var v)) parsed.Add(v); });

        Click(Screen(Vector2.Zero));
        // The letter and the trailing minus are refused, leaving "12". At the start one minus is
        // taken and the second refused. The minus counts towards the limit of 4, so only the 3 of
        // "3456" still fits.
        Type("1a2-");
        Key(KeyCode.Home);
        Type("--");
        Key(KeyCode.End);
        Type("3456");
        Assert.Equal("-123", field.Text);
        Assert.Equal(new[] { 12, -12, -123 }, parsed);

        field.Text = "x9-8.7"; // set in code: checked the same way
        Assert.Equal("987", field.Text);
    }

    [Fact]
    public void Escape_restores_the_text_and_touching_elsewhere_ends_the_edit()
    {
        var field = NewInput(out _);
        field.Text = "50";
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);

        Click(Screen(Vector2.Zero));
        Type("0");
        Assert.Equal("500", field.Text);
        // Escape goes back to the text the field had when the edit began, and still raises
        // OnEndEdit, with "50" rather than "500".
        Key(KeyCode.Escape);
        Assert.Equal("50", field.Text);

        Click(Screen(Vector2.Zero));
        Type("7");
        // This point is clear of the 60-unit-high box, so the click takes the selection away and
        // ends the edit with the typed text kept.
        Click(Screen(new Vector2(0, 500)));
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "50", "507" }, ended);
        Assert.Null(EventSystem.Current.CurrentSelectedGameObject);
    }

    [Fact]
    public void The_caret_shows_at_the_insertion_point_while_focused()
    {
        var field = NewInput(out var text);
        // A zero rate keeps the caret steady, so its alpha does not depend on which frame is read.
        field.CaretBlinkRate = 0;
        Click(Screen(Vector2.Zero));
        Type("ab");
        var caret = text.Transform.Find("Caret")!.GetComponent<Image>()!;
        // Position is in pixels: dividing by 0.625 and taking off 225 / 0.625 = 360 gives units
        // from the canvas centre. The expected place is -190 + 35.84 = -154.16.
        var caretRect = (RectTransform)caret.Transform;
        // Upper-left text: the caret stands 2 x 0.56 em right of the label's left edge.
        Assert.Equal(-190 + 2 * 0.56f * 32, caretRect.Position.X / 0.625f - 225 / 0.625f, 2);
        Assert.True(caret.Color.A > 0);
        Key(KeyCode.Return);
        Assert.Equal(0, caret.Color.A);
    }

    [Fact]
    public void Toggles_flip_on_click_and_a_group_keeps_one_on()
    {
        var group = Add<ToggleGroup>(Element("group", Root.Transform, Vector2.Zero, Vector2.Zero));
        var a = ImageAt("a", Root.Transform, new Vector2(-100, 0), new Vector2(80, 80)).GameObject.AddComponent<Toggle>();
        var b = ImageAt("b", Root.Transform, new Vector2(100, 0), new Vector2(80, 80)).GameObject.AddComponent<Toggle>();
        var mark = ImageAt("mark", b.Transform, Vector2.Zero, new Vector2(40, 40));
        b.Graphic = mark;
        // Switched off before joining the group, so the first click has to turn it on.
        b.IsOn = false;
        a.Group = group;
        b.Group = group;

        Click(Screen(new Vector2(100, 0)));
        Assert.True(b.IsOn);
        Assert.False(a.IsOn);
        Click(Screen(new Vector2(100, 0)));
        Assert.True(b.IsOn); // the only one on stays on
        group.AllowSwitchOff = true;
        Click(Screen(new Vector2(100, 0)));
        Assert.False(b.IsOn);
        // The mark's tint is read after ten frames, which leaves time for a gradual fade to end.
        Frames(10);
        Assert.Equal(0, mark.TintColor.A);
    }

    [Fact]
    public void An_event_trigger_reports_press_drag_and_release_with_their_positions()
    {
        var target = ImageAt("target", Root.Transform, Vector2.Zero, new Vector2(200, 200));
        var trigger = target.GameObject.AddComponent<EventTrigger>();
        var seen = new List<string>();
        foreach (var type in new[] { EventTriggerType.PointerDown, EventTriggerType.BeginDrag, EventTriggerType.Drag,
                     EventTriggerType.EndDrag, EventTriggerType.PointerUp, EventTriggerType.PointerClick })
            trigger.Add(type, d =>
            {
                var p = (PointerEventData)d;
                seen.Add($"{type} {p.Position.X - p.PressPosition.X:0} {p.Delta.X:0} {p.Button}");
            });

        // 80 units are 50 pixels, so two steps move 25 each. The first step raises both BeginDrag
        // and Drag. The release is still over the target, yet no PointerClick follows a drag, and
        // PointerUp comes before EndDrag.
        Drag(Screen(Vector2.Zero), Screen(new Vector2(80, 0)), steps: 2);
        Assert.Equal(new[]
        {
            "PointerDown 0 0 Left", "BeginDrag 25 25 Left", "Drag 25 25 Left", "Drag 50 25 Left", "PointerUp 50 0 Left", "EndDrag 50 0 Left",
        }, seen);
    }
}
