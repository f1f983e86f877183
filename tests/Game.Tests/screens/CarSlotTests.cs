/*
 * Taps garage car slots through the fixture's pointer and compares what a slot shows with what the
 * static game data holds afterwards. A test that needs a special state sets it inside SaveState
 * before the game loads, because SaveState resets the data once the save is written and loading
 * brings it back. Results are then read from the lists in GameDataUtils, from the garage screen
 * and from WashController, which takes over once a car is accepted. Slot n of garage g stands for
 * key g × 6 + n in those lists, so slot 0 means key 0, 6 or 42 depending on the garage in view.
 */
using G = GameDataUtils;

namespace Game.Tests.Screens;

public sealed class CarSlotTests : IDisposable
{
    readonly GameFixture game = new();

    public void Dispose() => game.Dispose();

    CarItem Slot(int n) => game.Garage.allCarItem[n];

    /// <summary>
    /// Gives null when no mesh renderer is found under the car parent, and SingleOrDefault throws
    /// when there are two or more, so each use also checks that one car at most stands there.
    /// </summary>
    GameObject? ShownCar() =>
        GameObject.Find(WashActor.CarParentPath)!.GetComponentsInChildren<MeshRenderer>().Select(r => r.GameObject).SingleOrDefault();

    [Fact]
    public void Tapping_an_affordable_car_hides_the_garage_marks_it_paid_and_raises_it_dirty_on_the_pillar()
    {
        game.Open();
        Assert.Null(Camera.Main); // the garage covers the bay, so the 3D pass rests
        game.Click(Slot(0));

        Assert.False(game.Garage.GameObject.ActiveSelf);
        Assert.NotNull(Camera.Main);
        Assert.All(game.Garage.allCarItem, i => Assert.Equal(Vector3.Zero, i.Transform.LocalScale));
        Assert.True(G._userWashCarDataList[0].isPay);
        Assert.False(G._userWashCarDataList[0].washFinish);
        var wash = WashController._instance!;
        Assert.True(wash.pillarAni!.IsPlayingClip(BayClips.PillarMove));
        Assert.Equal("Car_Sedan", ShownCar()!.Name);
        // The dirt is checked through the detail albedo texture of the car's material, which must
        // be set as soon as the car is shown.
        Assert.NotNull(ShownCar()!.GetComponent<MeshRenderer>()!.SharedMaterial!.GetTexture(Material.DetailAlbedoProperty));
        // The pillar clip has only just started after the tap, so the wash step is read once 80
        // frames have passed.
        game.Frames(80);
        Assert.Equal(WashStep.SprayPaint, wash.washStep);
    }

    [Fact]
    public void The_video_slot_takes_its_car_after_the_reward_and_a_dear_slot_only_bumps_the_money_bar()
    {
        game.Open();
        // On a fresh save slot 0 is affordable, slot 1 asks for a video and slot 2 is out of
        // reach, so this tap must be refused before the video slot is tried.
        game.Click(Slot(2));
        Assert.True(game.Garage.goldAnimation!.IsPlaying);
        Assert.True(game.Garage.GameObject.ActiveSelf);
        Assert.DoesNotContain(G._userWashCarDataList, w => w.isPay);

        game.Click(Slot(1));
        game.WatchAd();

        Assert.False(game.Garage.GameObject.ActiveSelf);
        Assert.True(G._userWashCarDataList[1].isPay);
        Assert.Equal("Car_Hatchback", ShownCar()!.Name);
        // The comparison covers order too: the click is logged first and the advertisement event
        // follows.
        Assert.Equal(["Unlockcar_click", "Unlockcar_ADS:2"], game.Analytics.Events.Where(e => e.StartsWith("Unlockcar", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Either sign of a loss is enough: a positive 5000 turns red because of its band, and -2000
    /// turns red because of its sign although 1500 in the same band counts as profit. Only losses
    /// carry a colour tag.
    /// </summary>
    [Theory]
    [InlineData("血亏", 5000, true, "<color=red>-5K</color>")]      // a save that kept the amount only: the band says loss
    [InlineData("基本不赚", -2000, true, "<color=red>-2K</color>")] // a small loss in the break-even band
    [InlineData("基本不赚", 1500, false, "+1.50K")]
    [InlineData("收益尚可", 30000, false, "+30K")]
    public void A_sold_slot_shows_its_profit_or_loss_by_the_sign_and_ignores_taps(string band, int profit, bool loss, string amount)
    {
        game.SaveState(() =>
        {
            G.carStateList[0] = ItemState.sell;
            G.sellState[0] = band;
            G.profit[0] = profit;
        });
        game.Open();
        var slot = Slot(0);

        Assert.Equal(ItemState.sell, slot.state);
        Assert.True(slot.sale!.ActiveSelf);
        Assert.Equal("_Sale", slot.BG!.Sprite!.Name);
        Assert.Equal(amount, slot.profitText!.Text);
        Assert.Equal(loss ? "Loss:" : "Profit:", slot.profitTitleText!.Text);
        Assert.Equal(loss ? "dollarRed" : "dollarGreen", slot.profitImage!.Sprite!.Name);
        Assert.False(slot.payText!.GameObject.ActiveSelf);

        game.Click(slot);
        // An accepted tap would hide the garage and mark the car paid, so both are checked.
        Assert.True(game.Garage.GameObject.ActiveSelf);
        Assert.False(G._userWashCarDataList[0].isPay);
    }

    [Fact]
    public void A_slot_that_showed_a_loss_shows_the_next_garage_s_profit_with_the_profit_title_and_coin()
    {
        game.SaveState(() =>
        {
            G.garageLockDic[1] = true;
            // Keys 0 and 6 are slot 0 of the first and second garage, so one slot has to show a
            // loss and then a profit.
            foreach (var (key, band, profit) in new[] { (0, "血亏", -9000), (6, "收益尚可", 20000) })
            {
                G.carStateList[key] = ItemState.sell;
                G.sellState[key] = band;
                G.profit[key] = profit;
            }
        });
        game.Open();
        Assert.Equal("Loss:", Slot(0).profitTitleText!.Text);

        game.Click(game.Garage.right!);

        // Title, coin and amount must each be set again for the new key; one left over from the
        // loss would fail here.
        Assert.Equal("Profit:", Slot(0).profitTitleText!.Text);
        Assert.Equal("dollarGreen", Slot(0).profitImage!.Sprite!.Name);
        Assert.Equal("+20K", Slot(0).profitText!.Text);
    }

    [Fact]
    public void A_slot_takes_no_tap_while_it_pops_in_after_a_garage_change()
    {
        game.SaveState(() =>
        {
            G.garageLockDic[1] = true;
            // Enough money for car 6, so only the pop-in can refuse the first tap; the same tap
            // succeeds further down.
            G.CurrentMoney = 10_000_000;
        });
        game.Open();
        game.Click(game.Garage.right!);
        game.Frames(30);
        // The slot is already at full size here and still refuses the tap, so its scale does not
        // tell whether it is ready.
        Assert.Equal(Vector3.One, Slot(0).Transform.LocalScale);

        game.Click(Slot(0));
        Assert.True(game.Garage.GameObject.ActiveSelf);

        game.Frames(30);
        game.Click(Slot(0));
        Assert.False(game.Garage.GameObject.ActiveSelf);
        Assert.True(G._userWashCarDataList[6].isPay);
    }

    [Fact]
    public void Garage_8_beyond_the_car_table_opens_with_dearer_cars_and_washes_them()
    {
        game.SaveState(() =>
        {
            for (int i = 0; i < G.garageLockDic.Count; i++) G.garageLockDic[i] = true;
            // Index 6 is shown as Garage 7, so the next-garage button leads to index 7, whose
            // slots start at key 42.
            G.currentGarageNumber = 6;
            G.CurrentMoney = BigInteger.Pow(10, 12);
            G.garageData = 1000;
        });
        game.Open();
        Assert.Equal(84, G.carDataList.Count);

        game.Click(game.Garage.current_NextGarage!);
        game.Frames(60);

        Assert.Equal(7, G.currentGarageNumber);
        Assert.Equal("Garage 8", game.Garage.currentGarageText!.Text);
        // Key 36 is the same slot one garage earlier: the price doubles from there, while the icon
        // checked next is that of key 0.
        Assert.Equal(G.carDataList[36].carPrice * 2, G.carDataList[42].carPrice);
        Assert.Equal(G.carDataList[0].carIcon, Slot(0).currentCarSprite!.Name);
        game.Click(Slot(0));
        Assert.True(G._userWashCarDataList[42].isPay);
        Assert.Equal(G.MeshRowFor(42)!.Value.Mesh, ShownCar()!.Name);
        // Neither the order ID error nor the car ID error may be logged for a key this high.
        Assert.Equal(0, game.ErrorsContaining("订单ID错误"));
        Assert.Equal(0, game.ErrorsContaining("CarID错误"));
    }

    [Fact]
    public void Of_several_paid_unfinished_washes_the_start_resumes_one()
    {
        game.SaveState(() =>
        {
            // Both cars are paid and not finished; the start is expected to take key 2, the lower
            // one.
            G._userWashCarDataList[2].isPay = true;
            G._userWashCarDataList[4].isPay = true;
        });
        SceneManager.LoadScene(GameEntry.LoadingScene);
        Assert.True(game.Host.RunUntil(() => GameController._instance?.uiMain is not null, 400));
        // Only two frames run here instead of the sixty in Open, so the state is read right after
        // the main scene appears.
        game.Frames(2);

        Assert.False(game.Garage.GameObject.ActiveSelf);
        Assert.Equal(2, WashController._instance!._washActor!.carID);
        Assert.Equal("Car_Pickup", ShownCar()!.Name);
        // With the garage hidden no such entry may be waiting, and after two frames one would
        // hardly have had time to run out unnoticed.
        Assert.False(game.Controller.mLogicScheduler.ContainsKey("CarItemWaitShow"));
    }
}
