/*
 * Opens the game on the default save, a fresh state past the guide, and checks the first view of
 * the garage: money, title, slots, chest and navigation. It changes nothing after loading, so its
 * values are the starting point for tests that do not edit the save.
 */
namespace Game.Tests.Screens;

public sealed class GarageOpeningTests : IDisposable
{
    readonly GameFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_new_player_meets_the_garage_with_six_slots_the_money_and_the_chest()
    {
        game.Open();

        var garage = game.Garage;
        Assert.True(garage.GameObject.ActiveInHierarchy);
        Assert.Equal(GameEntry.MainScene, SceneManager.ActiveScene.BuildIndex);
        Assert.Equal("100K", garage.goldText!.Text);
        Assert.Equal("Garage 1", garage.currentGarageText!.Text);
        // Holds because Open has already run sixty frames for the pop-in.
        Assert.All(garage.allCarItem, item => Assert.Equal(Vector3.One, item.Transform.LocalScale));
        Assert.Equal(
            [ItemState.enoughMoney, ItemState.watchADS, ItemState.notEnoughMoney, ItemState.notEnoughMoney, ItemState.notEnoughMoney, ItemState.notEnoughMoney],
            garage.allCarItem.Select(i => i.state));
        // The video badge goes with the watchADS state alone, here the second slot.
        Assert.Equal([false, true, false, false, false, false], garage.allCarItem.Select(i => i.ADSImage!.ActiveSelf));
        Assert.True(garage.littleGame!.GameObject.ActiveInHierarchy);
        Assert.False(garage.left!.GameObject.ActiveSelf);
        Assert.False(garage.right!.GameObject.ActiveSelf);
        Assert.True(garage.current_NextGarage!.GameObject.ActiveSelf);
        // No message saying that something was not found may be logged while loading.
        Assert.Equal(0, game.ErrorsContaining("没有找到"));
    }
}
