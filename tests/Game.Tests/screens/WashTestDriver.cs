namespace Game.Tests.Screens;

/// <summary>Plays the wash through the injected pointer: a held sweep over the car until a step ends.</summary>
public sealed class WashTestDriver
{
    readonly GameFixture game;

    public WashTestDriver(GameFixture game) => this.game = game;

    public WashController Wash => WashController._instance!;

    public WashActor Actor => Wash._washActor!;

    public static Vector2 Centre => new(Screen.Width / 2f, Screen.Height / 2f);

    /// <summary>Runs frames until the tool can wash in <paramref name="step"/>.</summary>
    public void WaitForGun(WashStep step) =>
        Assert.True(game.Host.RunUntil(() => Wash.washStep == step && Actor.isCanWash && !CommonWorkFlow.SDKManager.DesktopAdOverlay.BlocksInput, 600),
            $"the gun never became ready for {step}");

    /// <summary>Presses at the centre and sweeps side to side until <paramref name="done"/> holds; then lifts.</summary>
    public int Sweep(Func<bool> done, int maxFrames = 3000)
    {
        game.Host.PointerDown(Centre);
        for (int frame = 0; frame < maxFrames; frame++)
        {
            game.Frames(1);
            if (done()) break;
            float t = frame / 60f;
            game.Host.PointerMove(WashSweep.At(t));
        }
        game.Host.PointerUp();
        game.Frames(1);
        return done() ? 0 : -1;
    }
}
