/*
 * Checks which parts of the garage screen show as the player moves between garages: the arrows,
 * the next-garage button and the banner for a completed garage. The banner replaces the slots only
 * when the garage in view is sold out and is also the last one unlocked. SellGarage changes the
 * static data, so it is called inside SaveState, before the game loads.
 */
using G = GameDataUtils;

namespace Game.Tests.Screens;

public sealed class GarageBannerTests : IDisposable
{
    readonly GameFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Garage 0 covers keys 0 to 5 and garage 1 keys 6 to 11. State, band and profit are set
    /// together because a sold slot's display draws on them all.
    /// </summary>
    static void SellGarage(int garage)
    {
        for (int key = garage * 6; key < garage * 6 + 6; key++)
        {
            G.carStateList[key] = ItemState.sell;
            G.sellState[key] = "收益尚可";
            G.profit[key] = 12000;
        }
    }

    [Theory]
    [InlineData("EN", "Garage 1", "Garage 1 complete!")]
    [InlineData("CN", "第1车库", "第1车库完成！")]
    public void Six_sold_slots_in_the_last_garage_give_way_to_the_complete_banner(string language, string number, string banner)
    {
        // The language is stored before the game opens, so the first texts are already built in
        // it.
        PlayerPrefs.SetString("mLanguage", language);
        game.SaveState(() => SellGarage(0));
        game.Open();

        var garage = game.Garage;
        Assert.Equal(number, garage.currentGarageText!.Text);
        Assert.Equal(banner, garage.unLockText!.Text);
        Assert.True(garage.unLockGarageObj!.ActiveInHierarchy);
        Assert.False(garage.currentGarageObj!.ActiveSelf);
        Assert.True(garage.unlock_NextGarage!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Arrows_step_between_unlocked_garages_and_the_next_garage_button_shows_only_on_the_last()
    {
        game.SaveState(() =>
        {
            SellGarage(0);
            G.garageLockDic[1] = true;
            // Starts on the last unlocked garage, which is not sold out, so there is a way left
            // but none right.
            G.currentGarageNumber = 1;
        });
        game.Open();
        var garage = game.Garage;
        Assert.True(garage.left!.GameObject.ActiveSelf);
        Assert.False(garage.right!.GameObject.ActiveSelf);
        Assert.True(garage.current_NextGarage!.GameObject.ActiveSelf);
        Assert.True(garage.currentGarageObj!.ActiveSelf);

        game.Click(garage.left);
        Assert.Equal(0, G.currentGarageNumber);
        Assert.Equal("Garage 1", garage.currentGarageText!.Text);
        Assert.False(garage.left.GameObject.ActiveSelf);
        Assert.True(garage.right.GameObject.ActiveSelf);
        Assert.False(garage.current_NextGarage.GameObject.ActiveSelf);
        // A sold-out garage that is not the last keeps its slots: the banner belongs to the newest garage.
        Assert.True(garage.currentGarageObj.ActiveSelf);
        Assert.False(garage.unLockGarageObj!.ActiveSelf);

        // Gives the slots the same sixty frames to pop in as Open does before the next arrow is
        // tapped.
        game.Frames(60);
        game.Click(garage.right);
        Assert.Equal(1, G.currentGarageNumber);
    }
}
