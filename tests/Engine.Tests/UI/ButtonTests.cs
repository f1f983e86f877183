/*
 * Tests how a button turns pointer input into clicks, states and colours. Helpers from the base
 * class place images on the canvas, convert canvas positions to screen points and send presses,
 * moves and releases; the tests then read the click counters, the selection state or the tint. A
 * click needs the press and the release on the same button, and interactability can be lost
 * through the button itself or through a canvas group.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public class ButtonTests : UITest
{
    int clicks;

    /// <summary>
    /// Every button made here adds to the same clicks field, so a test that must tell two buttons
    /// apart gives one of them a further listener.
    /// </summary>
    Button NewButton(string name, Vector2 position)
    {
        var image = ImageAt(name, Root.Transform, position, new Vector2(200, 100));
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks++);
        return button;
    }

    [Fact]
    public void A_press_and_release_over_the_button_clicks_once()
    {
        NewButton("ok", Vector2.Zero);
        Click(Screen(Vector2.Zero));
        Assert.Equal(1, clicks);

        // Press and release within one frame still counts.
        Host.PointerDown(Screen(Vector2.Zero));
        // Both events are queued before the single frame runs, so a button that only looked at the
        // pointer's state once per frame would miss them.
        Host.PointerUp(Screen(Vector2.Zero));
        Frames(1);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Released_over_another_element_is_no_click_for_either()
    {
        var a = NewButton("a", new Vector2(0, 200));
        var b = NewButton("b", new Vector2(0, -200));
        var bClicks = 0;
        b.OnClick.AddListener(() => bClicks++);

        Press(Screen(new Vector2(0, 200)));
        MoveTo(Screen(new Vector2(0, -200)));
        Release(Screen(new Vector2(0, -200)));
        // The shared counter at 0 rules out a click on the pressed button as well as on the one
        // under the release.
        Assert.Equal(0, clicks);
        Assert.Equal(0, bClicks);

        // Leaving and coming back before the release is still a click.
        Press(Screen(new Vector2(0, 200)));
        // The origin is 200 units from the button's position, twice its height, so the pointer
        // really leaves it.
        MoveTo(Screen(new Vector2(0, 0)));
        MoveTo(Screen(new Vector2(5, 205)));
        Release(Screen(new Vector2(5, 205)));
        Assert.Equal(1, clicks);
        Assert.Equal(SelectionState.Selected, a.CurrentSelectionState);
    }

    [Fact]
    public void A_button_that_is_not_interactable_does_not_click_and_still_blocks()
    {
        NewButton("under", Vector2.Zero);
        var top = NewButton("top", Vector2.Zero);
        top.Interactable = false;
        // The lower button shares the position and the counter: if the disabled one let the
        // pointer through, clicks would be 1.
        Click(Screen(Vector2.Zero));
        Assert.Equal(0, clicks);

        top.Interactable = true;
        var group = top.GameObject.AddComponent<CanvasGroup>();
        // The button's own flag is true again here, so the disabled state can only come from the
        // group.
        group.Interactable = false;
        Click(Screen(Vector2.Zero));
        Assert.Equal(0, clicks);
        Assert.Equal(SelectionState.Disabled, top.CurrentSelectionState);
        group.Interactable = true;
        Click(Screen(Vector2.Zero));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_target_graphic_is_tinted_while_pressed_and_when_disabled()
    {
        var button = NewButton("ok", Vector2.Zero);
        var image = button.GetComponent<Image>()!;
        var colors = button.Colors;

        Press(Screen(Vector2.Zero));
        Frames(10); // past the 0.1 s fade
        Assert.Equal(colors.PressedColor, image.TintColor);
        Release(Screen(Vector2.Zero));
        Frames(10);
        // The click leaves the button selected, so the tint fades to the selected colour and not
        // back to the normal one.
        Assert.Equal(colors.SelectedColor, image.TintColor);

        button.Interactable = false;
        Frames(10);
        Assert.Equal(colors.DisabledColor, image.TintColor);
        var quad = Quads(Draw()).Single();
        // The image colour is white with full alpha, so the drawn quad's alpha must equal that of
        // the tint.
        Assert.Equal(colors.DisabledColor.A, quad.Color.A, 4);
        Assert.Equal(Color.White, image.Color); // the tint never touches the image's own colour
    }

    [Fact]
    public void A_copy_of_a_button_keeps_its_own_listeners()
    {
        var original = NewButton("original", new Vector2(0, 200));
        var copy = EngineObject.Instantiate(original.GameObject, Root.Transform).GetComponent<Button>()!;
        ((RectTransform)copy.Transform).AnchoredPosition = new Vector2(0, -200);
        var copyClicks = 0;
        copy.OnClick.AddListener(() => copyClicks++);
        Frames(1);

        Click(Screen(new Vector2(0, 200)));
        // The listener added to the original at run time is not carried over to the copy, and the
        // copy's own listener does not reach the original.
        Assert.Equal((1, 0), (clicks, copyClicks));
        Click(Screen(new Vector2(0, -200)));
        Assert.Equal((1, 1), (clicks, copyClicks));
    }
}
