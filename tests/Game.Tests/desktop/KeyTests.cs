/*
 * Drives the whole game headless by key presses and checks that a key does what the matching click
 * would, and nothing where a click would be blocked. Each test has its own DesktopFixture, saves
 * the state it needs, opens the game and then presses keys. A press lasts two frames, so longer
 * waits are spelled out wherever an animation or a delay has to finish first. Results are read
 * from the screens that are active and from the player data in GameDataUtils.
 */
using CommonWorkFlow.SDKManager;
using G = GameDataUtils;

namespace Game.Tests.Desktop;

public sealed class KeyTests : IDisposable
{
    readonly DesktopFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>A slot's pop-in and the block of its button after a step of garages.</summary>
    const int PopInFrames = 90;

    /// <summary>
    /// The unlock must be saved before Open, because the game loads its state from the store as it
    /// starts. Garages count from 0, so index 1 is the second one.
    /// </summary>
    void OpenWithTwoGarages()
    {
        game.SaveState(() => G.garageLockDic[1] = true);
        game.Open();
    }

    [Fact]
    public void Arrows_step_the_garages_and_a_number_takes_its_slots_car_as_the_clicks_do()
    {
        OpenWithTwoGarages();
        game.Press(KeyCode.RightArrow);
        Assert.Equal(1, G.currentGarageNumber);
        // Its slots are still popping in and do not take taps yet; nor the key.
        game.Press(KeyCode.Alpha1);
        // Taking a car hides the garage screen, as the end of this test shows, so a garage still
        // active means the key was ignored.
        Assert.True(game.Garage.GameObject.ActiveSelf);
        game.Frames(PopInFrames);

        game.Press(KeyCode.LeftArrow);
        game.Press(KeyCode.LeftArrow); // no garage before the first: the arrow is hidden
        Assert.Equal(0, G.currentGarageNumber);
        game.Frames(PopInFrames);

        // This slot's car costs more than the player has, so the garage must stay open for the
        // next key.
        game.Press(KeyCode.Keypad3); // car 2 is too dear: the money bar bumps, as a tap does
        Assert.True(game.Garage.goldAnimation!.IsPlaying);
        game.Press(KeyCode.Alpha1);
        Assert.False(game.Garage.GameObject.ActiveSelf);
        Assert.True(G._userWashCarDataList[0].isPay);
    }

    [Fact]
    public void On_the_order_screen_n_asks_the_next_buyer_and_enter_accepts_then_finishes()
    {
        game.Open();
        // Opens the order for car 0 directly, without washing it first.
        var order = game.Controller.GetUIOrder(G.carDataList[0], false)!;
        game.Frames(45);

        game.Press(KeyCode.N);
        game.Frames(45);
        // The first buyer's offer counts as 1, so a single N makes it 2.
        Assert.Equal(2, order.offerCount);

        game.Host.KeyDown(KeyCode.LeftAlt); // Alt+Enter is the window's fullscreen, not an accept
        game.Press(KeyCode.Return);
        game.Host.KeyUp(KeyCode.LeftAlt);
        // The accept button hides once an offer is accepted, so seeing it here proves that
        // Alt+Enter did nothing.
        Assert.True(order.soldButtonObj!.ActiveSelf);

        // The 2 key accepts as well: the accept button gives way to the finish button.
        game.Press(KeyCode.Alpha2);
        Assert.False(order.soldButtonObj.ActiveSelf);
        Assert.True(order.finishButtonObj!.ActiveSelf);
        game.Press(KeyCode.Return); // the finish button waits two seconds after an accept
        Assert.True(order.GameObject.ActiveSelf);

        // 130 frames outlast the finish button's delay, so the same action that was refused above
        // now closes the order.
        game.Frames(130);
        game.Press(KeyCode.KeypadEnter);
        Assert.False(order.GameObject.ActiveSelf);
        Assert.Equal(ItemState.sell, G.carStateList[0]);
    }

    [Fact]
    public void Esc_opens_the_settings_on_the_garage_and_closes_the_top_panel_f1_shows_the_keys_m_mutes()
    {
        game.Open();
        game.Press(KeyCode.Escape);
        game.Frames(20);
        Assert.NotNull(game.Shown<SettingsPanel>());

        // The key help opens on top of the settings, so it takes two presses of Esc to reach the
        // garage: each closes one panel.
        game.Click(game.Shown<SettingsPanel>()!.keys!);
        game.Frames(20);
        Assert.NotNull(game.Shown<KeyHelpPanel>());
        game.Press(KeyCode.Escape);
        Assert.NotNull(game.Shown<SettingsPanel>());
        game.Press(KeyCode.Escape);
        Assert.NotNull(game.Shown<UIMain>());

        game.Press(KeyCode.F1);
        game.Frames(20);
        Assert.NotNull(game.Shown<KeyHelpPanel>());
        // F1 toggles: the second press closes the help that the first one opened.
        game.Press(KeyCode.F1);
        Assert.NotNull(game.Shown<UIMain>());

        game.Press(KeyCode.M);
        // Muting shows in three places: the volume in use, the stored setting and the message on
        // the overlay.
        Assert.Equal(0f, SoundPool.GlobalVolume);
        Assert.True(DesktopSettings.Muted);
        Assert.Equal("Sound off", game.Controller.GetComponentInChildren<DesktopOverlay>()!.Shown);
        game.Press(KeyCode.M);
        Assert.Equal(1f, SoundPool.GlobalVolume);
    }

    [Fact]
    public void Esc_closes_the_chest_cool_down_tips_only_once_their_close_button_shows()
    {
        // A countdown still running makes a click on the chest show the tips instead of starting
        // the little game.
        game.SaveState(() => G.littleGameCountDown = 200);
        game.Open();
        game.Click(game.Garage.littleGame!);
        game.Frames(5);
        var tips = game.Shown<UITips>();
        Assert.NotNull(tips);
        game.Press(KeyCode.Escape);
        // The very same panel must still be on top, not a second one opened in its place.
        Assert.Same(tips, game.Shown<UITips>());
        game.Frames(130);
        game.Press(KeyCode.Escape);
        Assert.NotNull(game.Shown<UIMain>());
    }

    [Fact]
    public void No_key_reaches_the_game_under_a_panel_or_an_advertisement()
    {
        // With a second garage unlocked the right arrow has somewhere to go, so an unchanged
        // garage number proves that the key was held back.
        OpenWithTwoGarages();
        game.OpenSettings();
        game.Press(KeyCode.Alpha1);
        game.Press(KeyCode.RightArrow);
        Assert.Equal(0, G.currentGarageNumber);
        Assert.False(G._userWashCarDataList[0].isPay);
        game.Press(KeyCode.Escape);
        game.Frames(PopInFrames);

        // Three seconds is far longer than the six presses below, which take two frames each, so
        // the advertisement is still running for the last of them.
        ServicesSettings.RewardedAdSeconds = 3f;
        game.Click(game.Garage.allCarItem[1]); // the video slot
        Assert.True(DesktopAdOverlay.BlocksInput);
        foreach (var key in new[] { KeyCode.RightArrow, KeyCode.Alpha1, KeyCode.Escape, KeyCode.F1, KeyCode.M, KeyCode.Return })
            game.Press(key);
        // Each assertion would catch a key that got through: the arrow moves the garage, 1 buys a
        // car, M mutes, and Esc or F1 puts a panel on top.
        Assert.Equal(0, G.currentGarageNumber);
        Assert.False(G._userWashCarDataList[0].isPay);
        Assert.False(DesktopSettings.Muted);
        Assert.NotNull(game.Shown<UIMain>());

        // Watching to the end still pays for the video slot's car, so the keys neither ended nor
        // cancelled the advertisement.
        game.WatchAd();
        Assert.True(G._userWashCarDataList[1].isPay);
    }

    [Fact]
    public void A_key_does_not_press_a_button_that_something_covers()
    {
        game.Open();
        // Something over the garage that takes the clicks (a spotlight, a cover), not a panel of the stack.
        var cover = new GameObject("cover", typeof(RectTransform));
        var canvas = cover.AddComponent<Canvas>();
        // The high sorting order puts the cover above the garage, and its image is a raycast
        // target, so it takes the clicks meant for the slots.
        canvas.SortingOrder = 25000;
        canvas.OverrideSorting = true;
        cover.AddComponent<CanvasScaler>();
        Ui.Image(Ui.Fill("dim", cover.Transform), null, new Color(0, 0, 0, 0.5f)).RaycastTarget = true;
        game.Frames(1);

        game.Press(KeyCode.Alpha1);
        Assert.True(game.Garage.GameObject.ActiveSelf);
        // Destroyed at once rather than at the end of a frame, so the next press already finds the
        // slot free. That the same key now works shows that only the cover had stopped it.
        EngineObject.DestroyImmediate(cover);
        game.Press(KeyCode.Alpha1);
        Assert.False(game.Garage.GameObject.ActiveSelf);
    }
}
