/*
 * Checks that profit bands can be read without relying on colour, and that buttons react to the
 * mouse and return to their exact size. The band tests compare the badge's sprite and the word
 * with the band, on a sold slot and on buyers' offers. The hover test moves a simulated pointer
 * and reads the buttons' scales after a few frames.
 */
using G = GameDataUtils;

namespace Game.Tests.Desktop;

public sealed class ReadableLooksTests : IDisposable
{
    readonly DesktopFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Each row gives the band as it is saved, a profit, the sprite expected for it and the English
    /// word shown.
    /// </summary>
    [Theory]
    [InlineData("血亏", -5000, "band_loss", "Big loss")]
    [InlineData("基本不赚", 0, "band_even", "Break-even")]
    [InlineData("收益尚可", 30000, "band_good", "Fair profit")]
    [InlineData("血赚", 90000, "band_special", "Huge profit")]
    public void A_sold_slot_says_its_band_in_a_word_and_a_shape_beside_the_colour(string band, int profit, string badge, string word)
    {
        game.SaveState(() =>
        {
            G.carStateList[0] = ItemState.sell;
            G.sellState[0] = band;
            G.profit[0] = profit;
        });
        game.Open();
        var pill = game.Garage.allCarItem[0].Transform.Find(BandBadge.PillPath)!;
        Assert.True(pill.GameObject.ActiveInHierarchy);
        Assert.Equal(badge, pill.Find(BandBadge.IconName)!.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(word, pill.Find("Text")!.GetComponent<Label>()!.Text);
        // The minus sign appears only for a loss: -5000 has one, a break-even 0 has none.
        Assert.Equal(profit < 0, game.Garage.allCarItem[0].profitText!.Text.Contains('-'));
        // The neighbouring slot has not been sold, so its band must stay hidden.
        Assert.False(game.Garage.allCarItem[1].Transform.Find(BandBadge.PillPath)!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Every_offer_shows_its_bands_badge_before_its_name()
    {
        game.Open();
        var order = game.Controller.GetUIOrder(G.carDataList[1], false)!;
        // The first offer is there when the screen opens, and N at the end of each round brings
        // the next. The level is read afresh each time, since every offer has its own.
        for (int offer = 1; offer <= 3; offer++)
        {
            var icon = order.soldQuality!.Transform.Find(BandBadge.IconName)!.GetComponent<Image>()!;
            Assert.Equal(BandBadge.SpriteName(order.level), icon.Sprite!.Name);
            // Left of the centred name, clear of it.
            Assert.True(((RectTransform)icon.Transform).AnchoredPosition.X < -order.soldQuality.PreferredWidth / 2f);
            game.Press(KeyCode.N);
            game.Frames(45);
        }
    }

    [Fact]
    public void A_button_grows_under_the_mouse_dips_when_pressed_and_goes_back_exactly()
    {
        // The right arrow needs an unlocked second garage to lead to.
        game.SaveState(() => G.garageLockDic[1] = true);
        game.Open();
        var arrow = game.Garage.right!;
        var centre = Screens.GameFixture.CentreOf(arrow);

        game.Host.PointerMove(centre);
        game.Frames(10);
        Assert.Equal(HoverLift.HoverScale, arrow.Transform.LocalScale.X, 0.001f);
        game.Host.PointerDown(centre);
        game.Frames(10);
        Assert.Equal(HoverLift.PressedScale, arrow.Transform.LocalScale.X, 0.001f);
        game.Host.PointerUp(centre); // a click: the next garage's slots pop in
        var slot = game.Garage.allCarItem[3];
        game.Host.PointerMove(Screens.GameFixture.CentreOf(slot));
        game.Frames(5);
        // Compared without a tolerance: a button left slightly off its size would not pass.
        Assert.Equal(Vector3.One, arrow.Transform.LocalScale);

        // The slot's own clip scales it meanwhile: the hover sits on top of it and leaves it at full size.
        game.Frames(90);
        Assert.Equal(HoverLift.HoverScale, slot.Transform.LocalScale.X, 0.001f);
        // A corner of the screen, away from the slot, so the hover ends.
        game.Host.PointerMove(new Vector2(5, 5));
        game.Frames(10);
        Assert.Equal(Vector3.One, slot.Transform.LocalScale);
    }
}
