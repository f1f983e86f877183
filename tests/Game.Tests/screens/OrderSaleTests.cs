/*
 * Checks the sale of a car on the order screen: accepting an offer counts the profit into the
 * money, and finishing, or doubling it through an ad, books it and returns to the garage. The
 * tests open the screen with Open from the base class, which fixes the random seed, then click,
 * let frames run and compare the static state in G, the labels and the recorded analytics events.
 * Offers are overwritten after the game opens and before the order does, so the profit is known in
 * advance. Finish counts on the frames that Accept has already spent.
 */
using G = GameDataUtils;

namespace Game.Tests.Screens;

public sealed class OrderSaleTests : OrderTests
{
    // Car 1 costs 101K, so its profits do not end in whole hundreds.
    const int Car = 1;
    static readonly BigInteger Price = 101_000;

    /// <summary>
    /// The three ordinary bands get the same percent, so the price does not hang on which of them
    /// is drawn.
    /// </summary>
    UIOrder SellCar1At(int percent) => Open(Car, beforeOrder: () => OfferEverywhere(percent));

    void Accept()
    {
        game.Click(Order.soldAcceptButton!);
        game.Frames(CountFrames);
    }

    /// <summary>Waits out the finish button's delay, then finishes and waits while the pillar lowers (1.2 s).</summary>
    void Finish()
    {
        // The delay runs from accepting: 70 frames passed in Accept and 55 more make 125, just
        // past two seconds. Without an Accept before it, the click would come too early.
        game.Frames(2 * 60 - CountFrames + 5);
        game.Click(Order.finishCommonButton!);
        game.Frames(80);
    }

    /// <summary>
    /// 101,000 * 113 / 100 is 114,130, a profit of 13,130; 87 percent gives 87,870, a loss of the
    /// same size. Breaking even is titled as a profit but offers no doubling.
    /// </summary>
    [Theory]
    [InlineData(113, 13_130, "+13.13K", true)]
    [InlineData(100, 0, "0", false)]
    [InlineData(87, -13_130, "<color=red>-13.13K</color>", false)]
    public void Accepting_credits_the_profit_and_finishing_books_it_with_its_sign(int percent, int profit, string shown, bool doubleOffered)
    {
        var order = SellCar1At(percent);
        var washes = G.currentWashedCarId;

        game.Click(order.soldAcceptButton!);
        Assert.False(order.finishCommonButton!.GameObject.ActiveSelf);
        Assert.Equal(doubleOffered, order.finishADSButton!.GameObject.ActiveSelf);
        game.Frames(CountFrames);

        // Money moves in whole hundreds: a profit of 13,130 adds 13,100 and a loss of 13,130 takes
        // 13,100.
        Assert.Equal(100_000 + Credited(profit), G.CurrentMoney);
        Assert.Equal(G.getUnitOnePointString(G.CurrentMoney), order.goldText!.Text);
        Assert.Equal(shown, order.finishProfitText!.Text);
        Assert.Equal(profit < 0 ? "Loss:" : "Profit:", order.Transform.Find("orderAnimation/speak/profit/profit/title")!.GetComponent<Label>()!.Text);
        Assert.Equal("Sold for: " + G.getUnitOnePointString(Price * percent / 100), order.finishSellText!.Text);
        Assert.Equal("Cost: 101K", order.finishBuyText!.Text);
        Assert.All(order.finishImageObj, o => Assert.True(o!.ActiveSelf));
        Assert.False(order.soldButtonObj!.ActiveSelf);

        Finish();

        // The booked profit keeps the exact amount, unlike the money credited above.
        Assert.Equal(profit, G.profit[Car]);
        Assert.Equal(order.level, G.sellState[Car]);
        Assert.True(G._userWashCarDataList[Car].washFinish);
        Assert.Equal(washes + 1, G.currentWashedCarId);
        Assert.False(order.GameObject.ActiveSelf);
        Assert.False(order.isRotate);
        var slot = game.Garage.allCarItem[Car];
        Assert.True(game.Garage.GameObject.ActiveSelf);
        Assert.Equal(ItemState.sell, slot.state);
        Assert.Equal(profit < 0 ? "Loss:" : "Profit:", slot.profitTitleText!.Text);
        Assert.Equal(["Guide_4:0"], Events("Guide_4:"));
        Assert.Equal(["Guide_6:0"], Events("Guide_6:"));
    }

    [Fact]
    public void Doubling_right_after_accepting_credits_the_profit_again_and_the_label_ends_at_twice_it()
    {
        var order = SellCar1At(113);
        game.Click(order.soldAcceptButton!);
        // The ad is watched before the first count-up has been given its frames, so neither credit
        // may swallow the other: the money gains 26,200 while the label shows the exact 26,260.
        game.Click(order.finishADSButton!);
        game.WatchAd();

        Assert.False(order.finishADSButton!.Interactable);
        game.Frames(CountFrames);
        Assert.Equal("+26.26K", order.finishProfitText!.Text);
        Assert.Equal(100_000 + 2 * Credited(13_130), G.CurrentMoney);

        // Finish is not clicked here: a doubled sale closes the order by itself, and Guide_7 is
        // sent in place of Guide_6.
        game.Frames(60);
        Assert.False(order.GameObject.ActiveSelf);
        Assert.Equal(26_260, G.profit[Car]);
        Assert.Equal(["Doubleoffer_click", "Doubleoffer_ADS:2"], Events("Doubleoffer_"));
        Assert.Equal(["Guide_7:2"], Events("Guide_7:"));
        Assert.Empty(Events("Guide_6:"));
    }

    [Fact]
    public void The_order_settles_once_whatever_is_clicked_while_a_doubled_sale_waits()
    {
        var order = SellCar1At(113);
        var washes = G.currentWashedCarId;
        Accept();
        game.Frames(60);
        Assert.True(order.finishCommonButton!.GameObject.ActiveSelf);

        game.Click(order.finishADSButton!);
        game.WatchAd();
        // Both buttons are hammered for 48 frames while the doubled sale is still settling. A
        // second settlement would show as an extra wash, a Guide_6 event or a changed profit.
        for (int i = 0; i < 6; i++)
        {
            game.Click(order.finishCommonButton);
            game.Click(order.finishADSButton!);
            game.Frames(8);
        }
        game.Frames(120);

        Assert.Equal(washes + 1, G.currentWashedCarId);
        Assert.Equal(26_260, G.profit[Car]);
        Assert.Equal(100_000 + 2 * Credited(13_130), G.CurrentMoney);
        Assert.Empty(Events("Guide_6:"));
        Assert.Single(Events("Doubleoffer_click"));
    }

    /// <summary>
    /// Each offer passed over sends Guide_5 with its index, and the later events carry the total:
    /// two passes give Guide_5:0, Guide_5:1, then Guide_4:2 and Guide_6:2.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "Guide_0", "Guide_4:0", "Guide_6:0" })]
    [InlineData(2, new[] { "Guide_0", "Guide_5:0", "Guide_5:1", "Guide_4:2", "Guide_6:2" })]
    public void The_guide_counts_the_offers_passed_over_and_ends_saved_with_the_first_sale(int passes, string[] events)
    {
        var order = Open(guide: true);
        for (int i = 0; i < passes; i++) Next();
        Assert.Equal(passes == 1 ? "基本不赚" : "收益尚可", order.level);
        Accept();
        Assert.True(G.isInNewPlayerGuide);

        Finish();

        Assert.Equal(events, game.Analytics.Events.Where(e => e.StartsWith("Guide_", StringComparison.Ordinal)));
        Assert.False(G.isInNewPlayerGuide);
        // Read back from the stored document, since the static flag alone would not prove that the
        // end of the guide was saved.
        Assert.False(SaveDocumentStore.Read<System.Text.Json.Nodes.JsonObject>("UserData")!["isInNewPlayerGuide"]!.GetValue<bool>());
    }

    [Fact]
    public void A_car_of_the_added_garages_sells_and_a_car_without_a_wash_record_is_logged_and_booked()
    {
        // Standing in the last garage of the table at start adds seven garages; the player has unlocked the first.
        Open(42, save: () =>
        {
            for (int i = 0; i < G.garageLockDic.Count; i++) G.garageLockDic[i] = true;
            G.currentGarageNumber = 6;
        }, beforeOrder: () =>
        {
            OfferEverywhere(120);
            G.currentGarageNumber = 7;
            G.garageLockDic[7] = true;
        });
        Accept();
        Finish();
        var price = G.carDataList[42].carPrice;
        Assert.Equal(price * 120 / 100 - price, G.profit[42]);
        Assert.True(G._userWashCarDataList[42].washFinish);
        Assert.Equal(ItemState.sell, game.Garage.allCarItem[0].state);
        Assert.Equal(0, game.ErrorsContaining("订单ID错误"));

        // The same game goes on, so the 120 percent offers still hold: 10,000 sells for 12,000.
        // Car 500 has no wash record, which must log one error without stopping the booking.
        Sell(new CarData(500, "Sedan_Red", 10_000));
        Accept();
        Finish();
        Assert.Equal(1, game.ErrorsContaining("订单ID错误 500"));
        Assert.Equal(2_000, G.profit[500]);
        Assert.Equal(Order.level, G.sellState[500]);
        Assert.True(game.Garage.GameObject.ActiveSelf);
    }
}
