/*
 * Checks that a language switch reaches open screens, hidden labels and screens built later, and
 * that the first start picks a language from the system culture. The switch test goes to Chinese
 * through the settings panel and back to English by a direct call, reading label texts after each.
 * The first-start test never opens the game and looks only at the stored language key.
 */
using System.Globalization;
using G = GameDataUtils;

namespace Game.Tests.Desktop;

public sealed class LanguageTests : IDisposable
{
    readonly DesktopFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Switching_to_chinese_rewrites_the_open_screens_and_the_hidden_ones_and_back()
    {
        game.SaveState(() =>
        {
            // The profit band is saved as its Chinese word whatever the language shown, so in
            // Chinese the label reads exactly as stored.
            G.carStateList[0] = ItemState.sell;
            G.sellState[0] = "收益尚可";
            G.profit[0] = 30000;
        });
        game.Open();
        var slot = game.Garage.allCarItem[0];
        // Found while its parent is still hidden, so the switch happens before this label is ever
        // seen.
        var freeUnlock = game.Garage.Transform.Find("unLockNextGarage/caption")!.GetComponent<Label>()!;
        Assert.Equal("Garage 1", game.Garage.currentGarageText!.Text);
        Assert.Equal("Profit:", slot.profitTitleText!.Text);

        var panel = game.OpenSettings();
        game.Click(panel.chinese!);

        Assert.Equal("第1车库", game.Garage.currentGarageText.Text);
        Assert.Equal("利润:", slot.profitTitleText.Text);
        Assert.Equal("收益尚可", slot.Transform.Find("sale/band/Text")!.GetComponent<Label>()!.Text);
        game.Garage.unLockGarageObj!.SetActive(true); // a hidden label is rewritten when it shows
        Assert.Equal("下一车库", freeUnlock.Text);
        Assert.Equal("设置", panel.Transform.Find("card/title/Text")!.GetComponent<Label>()!.Text);
        Assert.Equal("CN", PlayerPrefs.GetString(DBManager.LanguageKey));

        // The order screen, built now for the first time, and its captions.
        var order = game.Controller.GetUIOrder(G.carDataList[1], false)!;
        // This screen did not exist at the time of the switch, so its captions must take the
        // language as they are built.
        Assert.Equal("接受", order.soldAcceptButton!.Transform.Find("Text")!.GetComponent<Label>()!.Text);

        // No panel or restart is involved: the order screen built in Chinese and the garage behind
        // it must both change at once.
        LanguageSwitch.Use(LanguageSwitch.English);
        Assert.Equal("Accept", order.soldAcceptButton.Transform.Find("Text")!.GetComponent<Label>()!.Text);
        Assert.Equal("Garage 1", game.Garage.currentGarageText.Text);
        Assert.Equal("Profit:", slot.profitTitleText.Text);
    }

    /// <summary>
    /// A Chinese culture, with or without a region, gives CN; other languages, French among them,
    /// fall back to EN.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", "CN")]
    [InlineData("zh-TW", "CN")]
    [InlineData("zh", "CN")]
    [InlineData("en-US", "EN")]
    [InlineData("fr-FR", "EN")]
    [InlineData("", "EN")]
    public void A_first_start_takes_the_system_language(string culture, string expected)
    {
        LanguageSwitch.ChooseFirst(CultureInfo.GetCultureInfo(culture));
        Assert.Equal(expected, PlayerPrefs.GetString(DBManager.LanguageKey));
        // A choice once made is the player's, whatever the system says later.
        LanguageSwitch.ChooseFirst(CultureInfo.GetCultureInfo(expected == "CN" ? "en-US" : "zh-CN"));
        // The second call passes a culture of the opposite language, so a choice that was
        // overwritten would show here.
        Assert.Equal(expected, PlayerPrefs.GetString(DBManager.LanguageKey));
    }
}
