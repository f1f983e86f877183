/*
 * Checks the buyers' offers on the order screen: the look of the card, how often each band comes
 * up, who the buyers are, the guide's fixed order and the special offer behind a video. The band
 * in order.level decides the card's look and the range for order.proportion, the percentage of the
 * car's price that is offered. Tests either tap through the cards, letting CardFrames pass while
 * one flies in, or call GetUIOrder directly to draw many orders quickly.
 */
using CommonWorkFlow.SDKManager;
using G = GameDataUtils;

namespace Game.Tests.Screens;

public sealed class OrderOfferTests : OrderTests
{
    /// <summary>
    /// Sprite, opening colour tag and ending of the amount for the three ordinary bands. The loss
    /// band ends in a plain question mark, the others in a space and a full-width one. The special
    /// band has no entry, so looking it up would throw.
    /// </summary>
    static readonly Dictionary<string, (string Card, string Tag, string Suffix)> Looks = new()
    {
        ["血亏"] = ("card_bad", "<color=red>", "?"),
        ["基本不赚"] = ("card_average", "<color=blue>", " ？"),
        ["收益尚可"] = ("card_good", "<color=green>", " ？"),
    };

    [Fact]
    public void The_card_flies_in_its_bubble_pops_out_of_the_buyer_and_its_stars_turn()
    {
        var order = Open();

        Assert.True(order.GameObject.ActiveInHierarchy);
        Assert.False(game.Garage.GameObject.ActiveSelf);
        Assert.NotNull(order.orderAnimation!.GetClip("orderIN"));
        Assert.NotNull(order.orderAnimation.GetClip("orderBack"));
        Assert.All(new[] { order.BGAnimation, order.nextButtonAnimation, order.speakAnimation }, a => Assert.NotNull(a!.Clip));
        // Full scale on both shows that the card and the bubble have finished coming in.
        Assert.Equal(Vector3.One, order.orderAnimation.Transform.LocalScale);
        Assert.Equal(Vector3.One, order.speakAnimation!.Transform.LocalScale);
        Assert.Equal("Order 1/3", order.offer!.Text);
        Assert.Equal("100K", order.goldText!.Text);
        Assert.Equal("(Cost: 90K)", order.soldBuyText!.Text);
        Assert.Same(order.currentPeopleSprite[0], order.people!.Sprite);
        Assert.True(order.soldImageObj!.ActiveSelf);
        Assert.All(order.finishImageObj, o => Assert.False(o!.ActiveSelf));
        Assert.False(order.finishButtonObj!.ActiveSelf);
        Assert.True(order.nextTextObj!.ActiveSelf);
        Assert.False(order.nextADSTextObj!.ActiveSelf);

        float before = order.starAnimation[0]!.LocalEulerAngles.Z;
        game.Frames(10);
        // Ten frames turn a star by 20 degrees, two a frame; the remainder handles the wrap, so
        // 350 becomes 10.
        Assert.Equal((before + 20f) % 360f, order.starAnimation[0]!.LocalEulerAngles.Z, 0.01f);
    }

    [Fact]
    public void Offers_fall_in_their_bands_about_one_loss_four_break_even_and_five_fair_in_ten()
    {
        // The fixed seed makes the 300 draws, and so the counts below, repeatable.
        var order = Open(seed: 7);
        // Starting each band at zero lets a band that never comes up fail its range check instead
        // of the lookup.
        var seen = OrdinaryBands.ToDictionary(b => b, _ => 0);
        var price = G.carDataList[0].carPrice;
        for (int i = 0; i < 300; i++)
        {
            game.Controller.GetUIOrder(G.carDataList[0], false);
            var band = G.offerDic[order.level];
            Assert.InRange(order.proportion, band.mix, band.max);
            var (card, tag, suffix) = Looks[order.level];
            Assert.Equal(card, order.BG!.Sprite!.Name);
            Assert.StartsWith(tag, order.soldQuality!.Text);
            Assert.Equal(G.getUnitOnePointString(price * order.proportion / 100) + suffix, order.soldGoldText!.Text);
            seen[order.level]++;
        }
        // One, four and five in ten of 300 draws are 30, 120 and 150; the ranges lie evenly around
        // these.
        Assert.InRange(seen["血亏"], 15, 45);
        Assert.InRange(seen["基本不赚"], 95, 145);
        Assert.InRange(seen["收益尚可"], 125, 175);
    }

    [Fact]
    public void Every_order_has_four_different_buyers_one_per_offer()
    {
        var order = Open();
        for (int i = 0; i < 200; i++)
        {
            game.Controller.GetUIOrder(G.carDataList[0], false);
            Assert.Equal(4, order.currentPeopleSprite.Select(s => s!.Name).Distinct().Count());
        }
        var buyers = new List<Sprite?> { order.people!.Sprite };
        game.Frames(CardFrames);
        Next();
        buyers.Add(order.people.Sprite);
        Next();
        buyers.Add(order.people.Sprite);
        // Only the first three buyers appear in turn; the fourth is kept for the special offer.
        Assert.Equal(order.currentPeopleSprite.Take(3), buyers);
    }

    [Fact]
    public void A_band_whose_lowest_and_highest_percentages_agree_always_offers_that_percentage()
    {
        // With equal bounds the range holds a single value, which must still be drawn without
        // failing.
        var order = Open(beforeOrder: () => OfferEverywhere(137));
        for (int i = 0; i < 20; i++)
        {
            game.Controller.GetUIOrder(G.carDataList[0], false);
            Assert.Equal(137, order.proportion);
            // 137 percent of the 90K price is 123.30K. Only the start is compared, because the
            // ending depends on the band.
            Assert.StartsWith("123.30K", order.soldGoldText!.Text);
        }
    }

    [Fact]
    public void The_guide_offers_fair_break_even_fair_then_the_special_offer_for_a_video()
    {
        var order = Open(guide: true);
        // Band, counter and card are recorded for each step, since the guide's order is fixed and
        // not drawn at random.
        var shown = new List<(string, string, string)> { (order.level, order.offer!.Text, order.BG!.Sprite!.Name) };
        Next();
        shown.Add((order.level, order.offer.Text, order.BG.Sprite!.Name));
        Next();
        shown.Add((order.level, order.offer.Text, order.BG.Sprite!.Name));
        Assert.Equal([("收益尚可", "Order 1/3", "card_good"), ("基本不赚", "Order 2/3", "card_average"), ("收益尚可", "Order 3/3", "card_good")], shown);
        // On the third card the next button changes its meaning and asks for a video.
        Assert.True(order.nextADSTextObj!.ActiveSelf);
        Assert.False(order.nextTextObj!.ActiveSelf);

        game.Click(order.soldNextButton!);
        game.WatchAd();
        game.Frames(CardFrames);

        Assert.Equal("血赚", order.level);
        Assert.Equal("Special order", order.offer.Text);
        Assert.Equal("card_special", order.BG.Sprite!.Name);
        Assert.Equal("<color=purple>Huge profit</color>", order.soldQuality!.Text);
        Assert.InRange(order.proportion, G.offerDic["血赚"].mix, G.offerDic["血赚"].max);
        // The ordinary fair and break-even amounts end in this mark, but the special amount must
        // not.
        Assert.DoesNotContain("？", order.soldGoldText!.Text);
        Assert.Same(order.currentPeopleSprite[3], order.people!.Sprite);
        // The special offer is the last one: with the next button gone, the accept button moves to
        // its position for standing alone.
        Assert.False(order.soldNextButton!.GameObject.ActiveSelf);
        Assert.Equal(UIOrder.AcceptAlonePosition, ((RectTransform)order.soldAcceptButton!.Transform).AnchoredPosition);
        // One event for each ordinary card; the special offer adds no fourth.
        Assert.Equal(["Guide_5:0", "Guide_5:1", "Guide_5:2"], Events("Guide_5:"));
        Assert.Equal(["Specialoffer_click", "Specialoffer_ADS:2"], Events("Specialoffer_"));
    }

    [Fact]
    public void A_special_offer_video_closed_early_changes_nothing_and_the_next_tap_asks_again()
    {
        var order = Open(guide: true);
        Next();
        Next();
        var offered = order.soldGoldText!.Text;
        // Long enough that the advertisement is still running when it is closed ten frames later.
        ServicesSettings.RewardedAdSeconds = 5f;

        game.Click(order.soldNextButton!);
        game.Frames(10);
        game.Platform.Sdk.Overlay!.Close();
        game.Frames(CardFrames);

        Assert.Equal("Order 3/3", order.offer!.Text);
        Assert.Equal(offered, order.soldGoldText.Text);
        Assert.Equal("收益尚可", order.level);
        game.Click(order.soldNextButton!);
        Assert.True(DesktopAdOverlay.BlocksInput);
        // Two clicks and no reward event: closing early counts as not watched.
        Assert.Equal(["Specialoffer_click", "Specialoffer_click"], Events("Specialoffer_"));
    }

    [Fact]
    public void A_tap_while_the_next_card_comes_neither_skips_a_buyer_nor_accepts_the_leaving_offer()
    {
        var order = Open(guide: true);
        // Each click runs only two frames, so the second tap and the accept tap land while the
        // next card is still on its way.
        game.Click(order.soldNextButton!);
        game.Click(order.soldNextButton!);
        game.Click(order.soldAcceptButton!);
        game.Frames(CardFrames);

        // Only the first tap counted. Two would have led to the third buyer, and an accepted offer
        // would have logged a Guide_4 event.
        Assert.Equal(2, order.offerCount);
        Assert.Equal("Order 2/3", order.offer!.Text);
        Assert.True(order.soldImageObj!.ActiveSelf);
        Assert.Equal(["Guide_5:0"], Events("Guide_5"));
        Assert.Empty(Events("Guide_4"));
    }
}
