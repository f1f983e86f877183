/*
 * Plays whole launches of the game on one data folder and checks when the new player's guide runs,
 * what it lets through and what it leaves behind. The main test washes the car through both guided
 * steps, takes the order through the spotlight's hole, returns to the garage, quits and launches
 * again. WashFollowingThePointer and OpensOn hold the checks repeated for each wash step and each
 * spotlit button. Saved data and analytics events are read after Quit, so they show what reached
 * the disk.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using CommonWorkFlow.SDKManager;
using Game.Tests.Screens;
using G = GameDataUtils;

namespace Game.Tests.Guide;

/// <summary>The first launch of the game from end to end, played through the injected pointer as a new player would.</summary>
public sealed class GuideFlowTests : IDisposable
{
    readonly FirstLaunch launches = new();

    public void Dispose() => launches.Dispose();

    static GuideOverlay Guide => FirstLaunch.Guide;

    [Fact]
    public void A_first_launch_is_guided_from_the_loading_screen_through_one_wash_and_sale_back_to_the_garage_and_stays_done()
    {
        var game = launches.Launch();
        Assert.False(game.Garage.GameObject.ActiveSelf, "the garage waits while the first car is washed");
        var wash = new WashTestDriver(game);
        // The two steps end differently: foam is done when the wash leaves SprayPaint, rinsing
        // when the wash reports that it is ending.
        WashFollowingThePointer(game, wash, WashStep.SprayPaint, GuideStep.Foam, () => wash.Wash.washStep != WashStep.SprayPaint, GuideTexts.FoamTitle());
        WashFollowingThePointer(game, wash, WashStep.WaterWash, GuideStep.Rinse, () => wash.Wash.isEnding, GuideTexts.RinseTitle());

        Assert.True(game.Host.RunUntil(() => game.Controller.uiOrder is { GameObject.ActiveInHierarchy: true }, 300), "the order screen never opened");
        var order = game.Controller.uiOrder!;
        var light = Guide.Spotlight!;
        var accept = (Image)order.soldAcceptButton!.TargetGraphic!;
        OpensOn(game, light, accept);
        Assert.Equal(GuideTexts.AcceptTitle(), Guide.Cue!.Title.Text);

        // Outside the hole nothing takes a click: not the next buyer, not the money bar.
        game.Click(order.soldNextButton!);
        // Gives a click that slipped through a second to bring the next buyer. The offer count
        // staying at 1 shows that it was held back.
        game.Frames(60);
        Assert.Equal(1, order.offerCount);
        game.ClickAt(light.HoleScreenCentre);
        Assert.True(order.finishButtonObj!.ActiveSelf, "the accept in the hole did not book the sale");

        OpensOn(game, light, (Image)order.finishCommonButton!.TargetGraphic!);
        Assert.Equal(GuideTexts.FinishTitle(), Guide.Cue!.Title.Text);
        game.Click(order.finishADSButton!);
        Assert.False(DesktopAdOverlay.BlocksInput, "the double button outside the hole asked for a video");
        game.ClickAt(light.HoleScreenCentre);

        Assert.True(game.Host.RunUntil(() => game.Garage.GameObject.ActiveInHierarchy && !order.GameObject.ActiveInHierarchy, 300), "the garage never came back");
        game.Frames(30);
        Assert.False(G.isInNewPlayerGuide);
        Assert.Equal(GuideStep.None, Guide.Step);
        Assert.False(light.IsHolding);
        // The garage takes clicks again: a car out of reach bumps the money bar.
        var dear = game.Garage.allCarItem[5];
        // The slot must accept input and be almost at full size before the click, or a miss could
        // be blamed on the guide.
        Assert.True(game.Host.RunUntil(() => dear.carButton is { Interactable: true } && dear.Transform.LocalScale.X >= 0.99f, 300), "the slots never popped in");
        Assert.Equal(ItemState.notEnoughMoney, dear.state);
        game.Click(dear);
        Assert.True(game.Garage.goldAnimation!.IsPlaying, "the garage takes no clicks after the guide");
        launches.Quit();

        Assert.Equal(["Guide_0", "Guide_1", "Guide_2", "Guide_3", "Guide_4:0", "Guide_6:0"], launches.GuideEvents());
        var saved = launches.SavedUserData();
        Assert.False((bool)saved["isInNewPlayerGuide"]!);
        Assert.Equal((int)ItemState.sell, (int)saved["carState"]![0]!["state"]!);
        var profit = BigInteger.Parse((string)saved["profitJson"]![0]!["profit"]!, CultureInfo.InvariantCulture);
        Assert.True(profit > 0, "the guided offer is a fair profit");
        // Integer division drops the part of the profit below 100: a profit of 12345 would add
        // 12300 and give 112300.
        Assert.Equal((100_000 + profit / 100 * 100).ToString(CultureInfo.InvariantCulture), (string?)saved["CurrentMoney"]);

        // Uses the same folder, so this launch loads what the first one saved and must go straight
        // to the garage with the car still for sale.
        game = launches.Launch();
        game.Frames(120);
        Assert.True(game.Garage.GameObject.ActiveSelf);
        Assert.Equal(WashStep.None, WashController._instance!.washStep);
        Assert.Equal(ItemState.sell, game.Garage.allCarItem[0].state);
        Assert.Equal(GuideStep.None, Guide.Step);
        launches.Quit();
        // The file holds the events of both launches. One Guide_0 among them means the second
        // launch did not start the guide again.
        Assert.Single(launches.GuideEvents(), "Guide_0");
    }

    // The pointer shows once the gun is in place and goes at the first spray; then the step is washed through.
    static void WashFollowingThePointer(GameFixture game, WashTestDriver wash, WashStep step, GuideStep shown, Func<bool> done, string title)
    {
        wash.WaitForGun(step);
        Assert.True(game.Host.RunUntil(() => Guide.Step == shown && Guide.Cue!.IsShown, 60), $"no pointer for {step}");
        Assert.Equal(title, Guide.Cue!.Title.Text);
        Assert.Equal(GuideTexts.Sweep(), Guide.Cue.Line.Text);
        Assert.False(Guide.Spotlight!.IsHolding, "nothing holds clicks back during the wash");

        // Presses exactly where the drawn finger points, so the cue's position must be a place
        // where spraying can start.
        game.Host.PointerDown(Guide.FingertipOnScreen);
        game.Frames(20);
        Assert.Equal(GuideStep.None, Guide.Step);
        Assert.False(Guide.Cue.IsShown);
        game.Host.PointerUp();
        game.Frames(30);
        Assert.Equal(GuideStep.None, Guide.Step); // once sprayed, it stays away for this step
        Assert.Equal(0, wash.Sweep(done));
    }

    // Clicks are held back until the button is in place; then the darkness closes in on it, never jumping there.
    static void OpensOn(GameFixture game, GuideSpotlight light, Image button)
    {
        // The target is compared as well because the light may still be holding on the previous
        // button when the next one is due.
        Assert.True(game.Host.RunUntil(() => light.IsHolding && ReferenceEquals(light.Target, button), 300), "the spotlight never aimed at " + button.Name);
        game.Frames(1);
        // Taken one frame after the light aims, while the hole should still be wide. The last
        // assert needs it over 300 units larger than the final radius, which proves a visible
        // closing movement.
        float start = light.DrawnRadius;
        Assert.True(game.Host.RunUntil(() => light.IsOpen, 60), "the spotlight never opened");
        float full = Guide.Spotlight!.DrawnRadius;
        var size = ((RectTransform)button.Transform).Rect.Size;
        // The open hole must reach the button's corners with at most 7 units to spare. A 250 by
        // 104 button has a half diagonal of 135.4, so 135.4 to 142.4 passes.
        Assert.InRange(full, size.Length() / 2f, size.Length() / 2f + 7f);
        Assert.True(start > full + 300f, $"the hole jumped in: {start} then {full}");
    }

    [Fact]
    public void A_player_who_quits_before_the_first_sale_meets_the_guides_start_again()
    {
        var game = launches.Launch();
        new WashTestDriver(game).WaitForGun(WashStep.SprayPaint);
        launches.Quit();

        game = launches.Launch();
        Assert.True(game.Host.RunUntil(() => WashController._instance!.washStep == WashStep.SprayPaint, 300), "the first wash did not start by itself");
        Assert.False(game.Garage.GameObject.ActiveSelf);
        Assert.True(G.isInNewPlayerGuide);
        launches.Quit();
        // One Guide_0 for each launch and nothing later: the first launch stopped before any
        // further step was reported, and the second began from the start.
        Assert.Equal(["Guide_0", "Guide_0"], launches.GuideEvents());
    }

    [Fact]
    public void An_old_save_without_the_guide_flag_starts_in_the_garage()
    {
        // The callback runs once the folder's store is open but before the game loads, so the game
        // finds this document as an existing save. It has no isInNewPlayerGuide entry, and that
        // must count as guide done.
        var game = launches.Launch(beforeStart: () =>
        {
            var old = new JsonObject { ["CurrentExperence"] = "0", ["CurrentMoney"] = "100000" };
            PlayerPrefs.SetString("UserData", old.ToJsonString());
        });
        game.Frames(60);

        Assert.False(G.isInNewPlayerGuide);
        Assert.True(game.Garage.GameObject.ActiveSelf);
        Assert.Equal(WashStep.None, WashController._instance!.washStep);
        launches.Quit();
        Assert.Empty(launches.GuideEvents());
    }

    [Fact]
    public void A_foam_step_completed_below_half_sends_neither_wash_event_of_the_guide()
    {
        var game = launches.Launch();
        var wash = new WashTestDriver(game);
        wash.WaitForGun(WashStep.SprayPaint);
        // Lowers the coverage asked of the first car to 0.4, so that a ratio of 0.45 completes the
        // foam step while staying below half. The changed copy has to be stored back into the list
        // to take effect.
        G.carMeshJsonDataList[0] = G.carMeshJsonDataList[0] with { Coverage = 0.4f };

        wash.Wash.OutputRatio(0.45f);
        Assert.Equal(WashStep.Animation, wash.Wash.washStep);
        wash.WaitForGun(WashStep.WaterWash);
        wash.Wash.OutputRatio(0.3f);
        Assert.True(wash.Wash.isEnding);
        launches.Quit();

        // Compared with the full run, Guide_1 and Guide_3 are missing: both steps completed, at
        // 0.45 and 0.3, but below half.
        Assert.Equal(["Guide_0", "Guide_2"], launches.GuideEvents());
    }
}
