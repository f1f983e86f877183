/*
 * Checks the purchase of the next garage, which has three outcomes: the full price buys it, at
 * least eight tenths of the price unlocks it for a video, and less only bumps the money bar. The
 * button's sprite must announce the same outcome that a click then brings. Each test sets the
 * money in the save before opening, and the last one reads the save back after quitting.
 */
using System.Globalization;
using CommonWorkFlow.SDKManager;
using G = GameDataUtils;

namespace Game.Tests.Screens;

public sealed class GarageUnlockTests : IDisposable
{
    readonly GameFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The price held in garageData on a fresh save; eight tenths of it are 120000.
    /// </summary>
    const int Price = 150000;

    void OpenWithMoney(BigInteger money)
    {
        game.SaveState(() => G.CurrentMoney = money);
        game.Open();
    }

    Sprite? UnlockSprite => game.Garage.current_NextImage!.Sprite;

    /// <summary>
    /// Paying takes the whole 150000 and leaves 0, while the video leaves the 120000 untouched.
    /// </summary>
    [Theory]
    [InlineData(Price, false, 0)]
    [InlineData(Price * 8 / 10, true, Price * 8 / 10)]
    public void The_next_garage_unlocks_for_its_price_or_for_a_video_with_most_of_it(int money, bool byVideo, int moneyAfter)
    {
        OpenWithMoney(money);
        Assert.Equal(byVideo ? "_ADSUnlock" : "_canUnlock", UnlockSprite!.Name);

        game.Click(game.Garage.current_NextGarage!);
        if (byVideo) game.WatchAd();

        Assert.Equal(1, G.currentGarageNumber);
        Assert.True(G.garageLockDic[1]);
        // The price grows with the purchase, here from 150000 to 300000.
        Assert.Equal(2 * Price, G.garageData);
        Assert.Equal(moneyAfter, G.CurrentMoney);
        Assert.Equal("Garage 2", game.Garage.currentGarageText!.Text);
        Assert.True(game.Garage.left!.GameObject.ActiveSelf);
        game.Frames(60);
        // Slot 0 now stands for key 6, the first car of the second garage.
        Assert.Equal(G.getUnitOnePointString(G.carDataList[6].carPrice), game.Garage.allCarItem[0].payText!.Text);
        Assert.Equal(byVideo ? 2 : 0, game.Analytics.Events.Count(e => e.StartsWith("Unlockgarage_", StringComparison.Ordinal)));
    }

    [Fact]
    public void Below_eight_tenths_of_the_price_a_click_only_bumps_the_money_bar()
    {
        // 119999, one below the limit for the video.
        OpenWithMoney(Price * 8 / 10 - 1);
        Assert.Equal("_lock", UnlockSprite!.Name);

        game.Click(game.Garage.current_NextGarage!);

        Assert.False(DesktopAdOverlay.BlocksInput);
        Assert.True(game.Garage.goldAnimation!.IsPlaying);
        Assert.Equal(0, G.currentGarageNumber);
        Assert.False(G.garageLockDic[1]);
        Assert.Equal(Price, G.garageData);
    }

    [Fact]
    public void From_the_second_garage_on_the_button_looks_as_a_click_would_act()
    {
        game.SaveState(() =>
        {
            G.garageLockDic[1] = true;
            G.currentGarageNumber = 1;
            G.garageData = 2 * Price;
            G.CurrentMoney = 2 * Price;
        });
        game.Open();
        var garage = game.Garage;
        Assert.Equal("_canUnlock", UnlockSprite!.Name);
        Assert.True(garage.current_GoldText!.GameObject.ActiveSelf);

        // The money changes while the garage is open, so the button has to be refreshed by hand.
        // 240000 is exactly eight tenths of 300000 and still counts as enough.
        G.CurrentMoney = 2 * Price * 8 / 10;
        garage.SetNextButtonShow();
        Assert.Equal("_ADSUnlock", UnlockSprite!.Name);
        // Price and coin give way to the advertisement text, as the video costs no money.
        Assert.False(garage.current_GoldText.GameObject.ActiveSelf);
        Assert.False(garage.current_GoldImage!.GameObject.ActiveSelf);
        Assert.True(garage.current_NextGarage!.Transform.Find("adsText")!.GameObject.ActiveSelf);

        game.Click(garage.current_NextGarage);
        game.WatchAd();
        Assert.Equal(2, G.currentGarageNumber);
    }

    [Fact]
    public void The_save_written_at_quit_holds_the_new_garage_its_lock_and_the_next_price()
    {
        OpenWithMoney(Price);
        game.Click(game.Garage.current_NextGarage!);
        // Quitting writes the save that is parsed below. Price and money are stored as strings
        // there, the garage number as a plain number.
        game.Host.Quit();

        var saved = System.Text.Json.Nodes.JsonNode.Parse(PlayerPrefs.GetString("UserData"))!.AsObject();
        Assert.Equal(1, (int)saved["currentGarageNumber"]!);
        Assert.Equal((2 * Price).ToString(CultureInfo.InvariantCulture), (string?)saved["garageData"]);
        Assert.Equal("0", (string?)saved["CurrentMoney"]);
        Assert.Equal([true, true, false], saved["garageLockDic"]!.AsArray().Take(3).Select(n => (bool)n!["isUnLock"]!));
    }
}
