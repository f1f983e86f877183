/*
 * Drives the save panel through a running desktop game: export, import, a refused import and
 * reset. Each test opens the game on its own DesktopFixture, reaches the panel through OpenSaves
 * and clicks its buttons, then checks the game's static state, the files on disk and the panel's
 * status. An accepted import or a confirmed reset replaces the game controller, so those tests
 * keep the old one and wait for the restart before they look at anything.
 */
using G = GameDataUtils;

namespace Game.Tests.Desktop;

public sealed class SavePanelTests : IDisposable
{
    readonly DesktopFixture game = new();

    public void Dispose() => game.Dispose();

    SavePanel OpenSaves()
    {
        game.Click(game.OpenSettings().saves!);
        game.Frames(20);
        return game.Shown<SavePanel>()!;
    }

    [Fact]
    public void Export_from_the_panel_saves_first_and_an_import_starts_the_game_again_from_the_file()
    {
        game.Open();
        // Set only in memory, so the money can reach the exported file only if the export saves
        // first.
        G.CurrentMoney = 777000; // play since the last save
        var panel = OpenSaves();
        game.Click(panel.export!);
        Assert.Equal("Saved: " + SaveTransfer.DefaultFileName, panel.Status);
        Assert.True(File.Exists(Path.Combine(game.DataFolder, SaveTransfer.DefaultFileName)));

        // Differs from the exported amount, so the 777K after the restart must come from the file.
        G.CurrentMoney = 5;
        var before = game.Controller;
        game.Click(panel.import!);
        game.WaitForRestart(before);
        Assert.Equal("777K", game.Garage.goldText!.Text);
        Assert.Equal("Save imported", game.Controller.GetComponentInChildren<DesktopOverlay>()!.Shown);
        Assert.Single(Directory.GetFiles(game.BackupFolder, "*before-import.json"));
    }

    [Fact]
    public void A_refused_import_says_why_and_the_game_goes_on()
    {
        game.Open();
        // The array is never closed, so parsing fails and the running controller must stay the
        // same object.
        File.WriteAllText(Path.Combine(game.DataFolder, "broken.json"), "[1, 2");
        var panel = OpenSaves();
        panel.file!.Text = "broken.json";
        var controller = game.Controller;
        game.Click(panel.import!);
        game.Frames(5);
        Assert.Equal("Not a JSON file", panel.Status);
        Assert.Same(controller, GameController._instance);
    }

    [Fact]
    public void Reset_asks_first_and_then_a_new_player_starts_with_the_guide()
    {
        // Stored before Open, so the game starts from this amount and the cancelled reset has
        // something to keep.
        game.SaveState(() => G.CurrentMoney = 5_000_000);
        game.Open();
        var panel = OpenSaves();
        game.Click(panel.reset!);
        game.Frames(20);
        var confirm = game.Shown<ConfirmPanel>()!;
        game.Click(confirm.cancel!);
        Assert.Equal(new BigInteger(5_000_000), G.CurrentMoney);
        Assert.NotNull(game.Shown<SavePanel>());

        game.Click(panel.reset!);
        game.Frames(20);
        var before = game.Controller;
        game.Click(game.Shown<ConfirmPanel>()!.yes!);
        game.WaitForRestart(before);
        Assert.Equal(new BigInteger(100000), G.CurrentMoney);
        Assert.True(G.isInNewPlayerGuide);
        Assert.Single(Directory.GetFiles(game.BackupFolder, "*before-reset.json"));
        Assert.Equal(0, StatisticsRecorder.Current!.Stats.CarsSold);
    }
}
