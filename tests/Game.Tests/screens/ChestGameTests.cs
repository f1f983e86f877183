/*
 * Plays rounds from the garage's chest button to the return to the garage. StartChestGame opens
 * the stand, ShuffleToTheEnd waits until isCanOnClick allows a pick, a test taps a chest, and
 * BackInTheGarage waits until the stand is put away. The waits have frame limits, so a stuck round
 * fails instead of hanging. The index in boxNumber belongs to a chest and not to a place, so it
 * still names the money chest after the swaps.
 */
using CommonWorkFlow.SDKManager;
using G = GameDataUtils;

namespace Game.Tests.Screens;

/// <summary>The chest game played through the pointer: a tap goes where the camera shows a chest.</summary>
public sealed class ChestGameTests : IDisposable
{
    readonly GameFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up anew on each use, and valid only after Open has brought up the main scene.
    /// </summary>
    LittleGame Chests => WashController._instance!._littleGame!;

    void StartChestGame()
    {
        game.Click(game.Garage.littleGame!);
        Assert.True(Chests.GameObject.ActiveSelf, "the chest game did not start");
    }

    /// <summary>
    /// Worked out from the collider's present position on each call, because the chests move; a
    /// point kept from before a swap could hit another chest.
    /// </summary>
    Vector2 ScreenPointOf(int chest)
    {
        var collider = Chests.box[chest]!.GetComponentInChildren<Collider>()!;
        var s = Camera.Main!.WorldToScreenPoint(collider.Bounds.Center);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>
    /// The lowest index without the money: 1 when the money is in chest 0, otherwise 0.
    /// </summary>
    int EmptyChest => Enumerable.Range(0, 3).First(i => i != Chests.boxNumber);

    void ShuffleToTheEnd() => Assert.True(game.Host.RunUntil(() => Chests.isCanOnClick, 1200), "the shuffle never ended");

    // The garage is back and the stand put away once the camera has left.
    void BackInTheGarage()
    {
        Assert.True(game.Host.RunUntil(() => !Chests.GameObject.ActiveSelf, 600), "the chest game never ended");
        Assert.True(game.Garage.GameObject.ActiveSelf);
        Assert.True(WashController._instance!.cameraAni!.IsPlayingClip(BayClips.GameEnd));
    }

    [Fact]
    public void Ten_swaps_move_the_chests_between_their_places_and_only_then_a_tap_opens_one()
    {
        game.Open();
        // The places are copied before the round starts, while no chest has moved, and compared
        // with the final ones after the shuffle.
        var places = Enumerable.Range(1, 3).Select(i => Chests.Transform.Find("box" + i)!.LocalPosition).ToArray();
        StartChestGame();
        int money = Chests.boxNumber;
        Assert.True(Chests.money[money]!.ActiveSelf);
        Assert.Equal(1, Chests.money.Count(m => m!.ActiveSelf));

        int swaps = 0, last = Chests.moveTime, tapsInShuffle = 0;
        for (int frame = 0; !Chests.isCanOnClick; frame++)
        {
            Assert.True(frame < 1200, "the shuffle never ended");
            // Taps on the money chest during the show and the shuffle do nothing.
            if (frame % 50 == 0)
            {
                game.ClickAt(ScreenPointOf(money));
                // moveTime starts at Swaps and falls with the swaps, so a tap made while the money
                // is still being shown is not counted as one during the shuffle.
                if (Chests.moveTime < LittleGame.Swaps) tapsInShuffle++;
            }
            else game.Frames(1);
            // A swap is seen as a change of moveTime between two passes. A pass with a tap runs
            // two frames, so this relies on swaps being further apart than that.
            if (Chests.moveTime != last) swaps++;
            last = Chests.moveTime;
            Assert.All(Chests.box, b => Assert.False(b!.GetBool(ChestClips.IsSuccess)));
        }
        Assert.Equal(LittleGame.Swaps, swaps);
        Assert.Equal(0, Chests.moveTime);
        Assert.True(tapsInShuffle >= 3, "too few taps landed during the shuffle");
        // Each chest ends on one of the three places, the money still inside the chest that got it.
        Assert.Equal(places.OrderBy(p => p.X), Chests.box.Select(b => b!.Transform.LocalPosition).OrderBy(p => p.X));
        Assert.Same(Chests.box[money]!.Transform, Chests.money[money]!.Transform.Parent);

        game.ClickAt(ScreenPointOf(money));
        Assert.True(Chests.box[money]!.GetBool(ChestClips.IsSuccess));
        Assert.Equal(money, Chests.openBoxIndex);
        Assert.False(Chests.isCanOnClick);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_tap_on_the_chest_that_got_the_money_wins_wherever_the_shuffle_took_it(int seed)
    {
        // Seeded before the game opens so that each row plays a repeatable round; the fixture's
        // Dispose resets the generator.
        GameRandom.Seed(seed);
        game.Open();
        var before = G.CurrentMoney;
        StartChestGame();
        ShuffleToTheEnd();

        game.ClickAt(new Vector2(Screen.Width / 2f, Screen.Height - 20));   // the wall above the stand: nothing
        Assert.True(Chests.isCanOnClick);
        game.ClickAt(ScreenPointOf(Chests.boxNumber));
        game.ClickAt(ScreenPointOf(EmptyChest));   // a second pick is ignored
        Assert.Equal(Chests.boxNumber, Chests.openBoxIndex);
        Assert.True(game.Host.RunUntil(() => Chests.earnText!.Text.Length > 0, 120), "no prize shown");

        var reward = Chests.LastReward;
        Assert.True(reward > 0);
        Assert.Equal("+ " + G.getUnitOnePointString(reward), Chests.earnText!.Text);
        Assert.Contains("Cash_win", game.Analytics.Events);
        Assert.True(Chests.moneyGainTrail!.ActiveSelf);
        BackInTheGarage();
        // The count-up pays whole hundreds; the garage's money bar shows it.
        Assert.Equal(before + reward / 100 * 100, G.CurrentMoney);
        Assert.Equal(G.getUnitOnePointString(G.CurrentMoney), game.Garage.goldText!.Text);
        Assert.False(Chests.moneyGainTrail.ActiveSelf);
        // The swap counter is back at its starting value, ready for another round.
        Assert.Equal(LittleGame.Swaps, Chests.moveTime);
        game.Frames(90);
        // The opened chest's flag is read only after 90 more frames, as it need not be cleared at
        // the moment the garage returns.
        Assert.False(Chests.box[Chests.openBoxIndex]!.GetBool(ChestClips.IsSuccess));
    }

    [Fact]
    public void An_empty_chest_adds_nothing_and_leaves_the_prize_empty()
    {
        game.Open();
        // Read after Open, because loading replaces the money with the saved amount.
        var before = G.CurrentMoney;
        StartChestGame();
        ShuffleToTheEnd();

        game.ClickAt(ScreenPointOf(EmptyChest));
        BackInTheGarage();

        Assert.Equal(before, G.CurrentMoney);
        Assert.Equal("", Chests.earnText!.Text);
        Assert.Equal(BigInteger.Zero, Chests.LastReward);
        Assert.Contains("Cash_lose", game.Analytics.Events);
        Assert.DoesNotContain("Cash_win", game.Analytics.Events);
    }

    [Fact]
    public void Taps_while_an_advertisement_covers_the_game_are_ignored()
    {
        game.Open();
        StartChestGame();
        ShuffleToTheEnd();
        // Five seconds keep the advertisement on screen during the tap below, which takes only a
        // few frames.
        ServicesSettings.RewardedAdSeconds = 5f;
        SDKSupervisorDemo._ins!.ShowADS(2, 0, null, null);
        game.Frames(2);
        Assert.True(DesktopAdOverlay.BlocksInput);

        game.ClickAt(ScreenPointOf(Chests.boxNumber));

        // The shuffle is over, so only the advertisement can hold the tap back; the flag staying
        // true shows that the pick was not used up.
        Assert.True(Chests.isCanOnClick);
        Assert.All(Chests.box, b => Assert.False(b!.GetBool(ChestClips.IsSuccess)));
    }
}
