/*
 * Builds the wash demo, runs its scripted finger for 240 frames, then checks that foam was laid
 * down and that the coverage label agrees with WashController.
 */
using Engine.Hosting;
using Game.Tests.Economy;

namespace Game.Tests.demos;

public sealed class WashDemoTests : IDisposable
{
    readonly EconomyState state = new();

    public void Dispose()
    {
        state.Dispose();
        // These statics outlive the test, so a later one would otherwise find the old controllers.
        GameController._instance = null;
        WashController._instance = null;
        DemoRegistry.Clear();
        Resources.Reset();
    }

    [Fact]
    public void The_scripted_finger_washes_through_the_games_own_wash_run_and_the_label_follows_it()
    {
        ArtLibrary.RegisterAll();
        CarModels.Register();
        WashDemo.Register();
        Assert.True(DemoRegistry.TryGet(WashDemo.Name, out var build));
        build();

        state.Host.RunFrames(240);

        float foam = ChannelCounter.GetAverageShares().R;
        Assert.True(foam > 0.05f, $"foam {foam}");
        var hud = GameObject.Find("WashHud/Coverage/Text")!.GetComponent<Label>()!;
        float shown = float.Parse(hud.Text.Split(' ')[^1].TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(shown > 5f, hud.Text);
        // The label may trail the controller by one point but lead it by no more than 0.05.
        Assert.InRange(shown, WashController._instance!.percentage - 1f, WashController._instance.percentage + 0.05f);
    }
}
