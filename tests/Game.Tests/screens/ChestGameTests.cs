using G = GameDataUtils;

namespace Game.Tests.Screens;

public sealed class ChestGameTests : IDisposable
{
    readonly GameFixture game = new();

    public void Dispose() => game.Dispose();

    LittleGame Chests => WashController._instance!._littleGame!;

    void StartChestGame()
    {
        game.Open();
        game.Click(game.Garage.littleGame!);
        Assert.True(Chests.GameObject.ActiveSelf, "the chest game did not start");
    }

    Vector2 ScreenPointOf(int chest)
    {
        var collider = Chests.box[chest]!.GetComponentInChildren<Collider>()!;
        var s = Camera.Main!.WorldToScreenPoint(collider.Bounds.Center);
        return new Vector2(s.X, s.Y);
    }

    [Fact]
    public void Probe()
    {
        StartChestGame();
        Assert.True(game.Host.RunUntil(() => Chests.isCanOnClick, 1200));
        int money = Chests.boxNumber;
        Console.WriteLine($"money {money} at {Chests.box[money]!.Transform.LocalPosition} screen {ScreenPointOf(money)}");
        game.ClickAt(ScreenPointOf(money));
        Console.WriteLine($"open {Chests.openBoxIndex} click {Chests.isCanOnClick}");
        game.Frames(120);
        Console.WriteLine($"events {string.Join(",", game.Analytics.Events)} reward {Chests.LastReward}");
    }
}
