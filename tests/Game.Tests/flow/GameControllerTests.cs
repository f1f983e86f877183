/*
 * Checks the central controller through its public calls and its frame loop: start-up settings,
 * the money count-up, time formatting, moves, pointer events, vibration cool-down and saving. Each
 * test gets a running controller from the fixture, calls it, and lets frames pass where the work
 * is spread over time. Money and the cool-down are static values in GameDataUtils, so tests
 * compare money with what it was at the start.
 */
using System.Globalization;
namespace Game.Tests.flow;

public sealed class GameControllerTests : IDisposable
{
    readonly ControllerFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Start_up_fixes_the_frame_rate_and_becomes_the_instance_and_the_bus()
    {
        Assert.Same(game.Controller, GameController._instance);
        Assert.Equal(60, Application.TargetFrameRate);
        Assert.Equal(0, QualitySettings.VSyncCount);
        Assert.Same(game.Controller._eventMonitor, CommonWorkFlow.CommonFlowEventMonitor._ins);
    }

    [Theory]
    [InlineData(199, 100)]
    [InlineData(99, 0)]
    [InlineData(123456, 123400)]
    public void Money_count_up_credits_in_fifty_fixed_steps_and_never_the_last_two_digits(int price, int credited)
    {
        var money = GameDataUtils.CurrentMoney;
        var text = new GameObject("gold").AddComponent<Label>();

        game.Controller.StartUpMoneyAni(price, text, isCurrentMoney: true, loss: false);
        // The first of the 50 steps runs inside the call, before any frame. A step adds twice
        // price / 100 in whole numbers: for 199 that is 2, for 123456 it is 2468, and for 99 it is
        // 0.
        Assert.Equal(money + 2 * (price / 100), GameDataUtils.CurrentMoney);

        game.Frames(60); // 50 fixed steps a second: all 49 remaining steps are done
        // Fifty steps of 2468 make 123400; the remainder of 56 is cut by the integer division and
        // never credited.
        Assert.Equal(money + credited, GameDataUtils.CurrentMoney);
        Assert.Equal(GameDataUtils.getUnitOnePointString(GameDataUtils.CurrentMoney), text.Text);
    }

    [Fact]
    public void A_loss_count_up_shows_the_red_minus_form_on_every_step()
    {
        var text = new GameObject("profit").AddComponent<Label>();
        var money = GameDataUtils.CurrentMoney;

        game.Controller.StartUpMoneyAni(50, text, isCurrentMoney: false, loss: true);
        // A loss of 50 gives a step of zero, but the text is still written at once, minus sign
        // included.
        Assert.Equal("<color=red>-0</color>", text.Text);
        game.Controller.StartUpMoneyAni(250000, text, isCurrentMoney: false, loss: true);
        game.Frames(60);

        Assert.Equal("<color=red>-250K</color>", text.Text);
        // With isCurrentMoney false the count-up only changes the label and leaves the player's
        // money alone.
        Assert.Equal(money, GameDataUtils.CurrentMoney);
    }

    /// <summary>
    /// 3725 s are 1 h, 2 min and 5 s. 90000 s are 25 h, of which this overload shows only the hour
    /// left over after a full day.
    /// </summary>
    [Theory]
    [InlineData(59, "00:00:59")]
    [InlineData(3725, "01:02:05")]
    [InlineData(90000, "01:00:00")]
    public void NumToHMS_of_whole_seconds_drops_days(int seconds, string text) =>
        Assert.Equal(text, game.Controller.NumToHMS(seconds));

    /// <summary>
    /// The same 90000 s read as 25 hours here, so changing an argument from int to float or double
    /// changes the text for a day or more. Fractions are cut, not rounded: 3599.6 stays at 59:59.
    /// </summary>
    [Theory]
    [InlineData(3599.6, "00:59:59")]
    [InlineData(90000.0, "25:00:00")]
    public void NumToHMS_of_fractions_folds_days_into_hours(double seconds, string text)
    {
        Assert.Equal(text, game.Controller.NumToHMS(seconds));
        Assert.Equal(text, game.Controller.NumToHMS((float)seconds));
    }

    /// <summary>
    /// The hour and minute pieces bring their own colon, which is why exactly one hour ends in one
    /// and zero gives empty text.
    /// </summary>
    [Theory]
    [InlineData(3725L, "01:02:05")]
    [InlineData(65L, "01:05")]
    [InlineData(3600L, "01:")]
    [InlineData(0L, "")]
    public void NumToHMS_NotZore_keeps_only_the_non_zero_parts(long seconds, string text) =>
        Assert.Equal(text, game.Controller.NumToHMS_NotZore(seconds));

    [Fact]
    public void DoMove_moves_local_xy_flattens_z_and_calls_back_once()
    {
        var chest = new GameObject("chest");
        chest.Transform.LocalPosition = new Vector3(0, 0, 5);
        int done = 0;

        // The target has only x and y, and the chest's z of 5 ends at 0. Half a second is 30
        // frames, so 40 also leave room for a second callback to show up.
        game.Controller.DoMove(chest, new Vector2(30, -60), 0.5f, () => done++);
        game.Frames(40);

        Assert.Equal(new Vector3(30, -60, 0), chest.Transform.LocalPosition);
        Assert.Equal(1, done);
    }

    [Fact]
    public void An_event_trigger_entry_added_through_the_controller_hands_the_pointer_data_on()
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        var target = Ui.Rect("Target", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200));
        target.GameObject.AddComponent<Image>();
        var seen = new List<BaseEventData>();

        game.Controller.AddEventTrigger(target.GameObject, EventTriggerType.PointerDown, seen.Add);
        // The first call took the object and added the missing EventTrigger; this one is given
        // that component. Both entries must end up on a single trigger.
        game.Controller.AddEventTrigger(target.GameObject.GetComponent<EventTrigger>()!, EventTriggerType.PointerUp, seen.Add);
        game.Host.PointerDown(new Vector2(225, 400));
        game.Frames(1);
        game.Host.PointerUp(new Vector2(225, 400));
        game.Frames(1);

        Assert.Equal(2, seen.Count);
        Assert.All(seen, d => Assert.IsType<PointerEventData>(d));
        Assert.Single(target.GameObject.GetComponents<EventTrigger>());
    }

    [Fact]
    public void Vibration_cool_down_runs_down_with_frame_time()
    {
        GameDataUtils.vibratorCodeDowntime = 0.1f;
        game.Frames(3);
        // Three frames take 0.05 s off the 0.1 s.
        Assert.InRange(GameDataUtils.vibratorCodeDowntime, 0.04f, 0.06f);
        game.Frames(10);
        Assert.True(GameDataUtils.vibratorCodeDowntime <= 0f);
    }

    [Fact]
    public void Pausing_writes_both_save_documents()
    {
        Assert.False(PlayerPrefs.HasKey("UserData"));
        // A number of 321 digits is beyond the range of a double, so finding it whole in the save
        // text proves that money is stored digit by digit.
        GameDataUtils.CurrentMoney = BigInteger.Pow(10, 320);

        game.Host.Pause();

        Assert.Contains(BigInteger.Pow(10, 320).ToString(CultureInfo.InvariantCulture), PlayerPrefs.GetString("UserData"));
        // The car wash data is saved as a list, hence the opening bracket.
        Assert.StartsWith("[", PlayerPrefs.GetString("UserWashCarData"));
    }
}
