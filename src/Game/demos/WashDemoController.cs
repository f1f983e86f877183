/// <summary>The wash demo's game controller: the logic frames and the scheduler, without the game's screens.</summary>
public sealed class WashDemoController : GameController
{
    protected override void InitUIPerPool() { }
}
