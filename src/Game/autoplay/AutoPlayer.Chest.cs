using System.Collections;
using G = GameDataUtils;

public sealed partial class AutoPlayer
{
    /// <summary>What the chest games of this run paid.</summary>
    public BigInteger ChestWinnings { get; private set; }

    /// <summary>Chest games played in this run.</summary>
    public int ChestGames { get; private set; }

    // Between two sales, whenever the chest button shows no cool-down.
    bool ChestReady() =>
        sold > 0 && sold < cycles && GarageTakesTaps()
        && GameController._instance?.uiMain?.littleGame is { } chest && chest.GameObject.ActiveInHierarchy
        && chest.Transform.Find("countDown") is { GameObject.ActiveSelf: false };

    // A tap on the chest button, the shuffle watched to its end, a guess at one chest, and back to the garage.
    IEnumerator PlayChest()
    {
        var garage = GameController._instance!.uiMain!;
        var game = WashController._instance?._littleGame;
        if (game is null)
        {
            Fail("the chest game is not in the bay");
            yield break;
        }
        bool coolingDown = G.littleGameCountDown > 0;
        yield return Tap(garage.littleGame!, "the chest button");
        if (coolingDown)
        {
            // Still cooling down: the tips panel's video opens the chest at once.
            yield return Until(() => CoolDownTips() is { ADSButton: { } video } tips && video.GameObject.ActiveInHierarchy && video.IsInteractable()
                && tips.Transform.Find("BG")?.GetComponent<Animation>() is not { IsPlaying: true }, "the chest's cool-down tips");
            if (Failed) yield break;
            yield return Tap(CoolDownTips()!.ADSButton!, "the cool-down tips' video button");
            yield return WatchVideo(() => game.GameObject.ActiveSelf);
            if (Failed) yield break;
        }
        // Half-way through the shuffle, while two chests are off the row.
        yield return Until(() => game.GameObject.ActiveSelf && game.moveTime <= LittleGame.Swaps / 2
            && game.box.Any(b => b is not null && MathF.Abs(b.Transform.LocalPosition.Z) > 0.5f), "the chest shuffle");
        if (Failed) yield break;
        Shot("chest-shuffle");
        yield return Until(() => game.isCanOnClick, "the end of the chest shuffle");
        if (Failed) yield break;

        int pick = GameRandom.RangeInclusive(0, LittleGame.ChestCount - 1);
        if (ScreenPointOf(game, pick) is not { } at)
        {
            Fail($"chest {pick + 1} is not on screen");
            yield break;
        }
        yield return TapAt(at);
        yield return Until(() => game.earnText is { Text.Length: > 0 } || !game.GameObject.ActiveSelf, "the opened chest");
        if (Failed) yield break;
        bool won = game.GameObject.ActiveSelf;
        if (won)
        {
            yield return Frames(30);   // the money trails on their way
            Shot("chest-won");
        }
        yield return Until(() => !game.GameObject.ActiveSelf && GarageTakesTaps() && WashController._instance?.pillarAni is { IsPlaying: false },
            "the garage after the chest game");
        if (Failed) yield break;
        ChestGames++;
        if (won) ChestWinnings += game.LastReward;
        Log.Info(won
            ? $"Autoplay: chest game {ChestGames}: box{pick + 1} held the money, won {Money(game.LastReward)}, money {Money(G.CurrentMoney)}."
            : $"Autoplay: chest game {ChestGames}: box{pick + 1} was empty, money {Money(G.CurrentMoney)}.");
    }

    static UITips? CoolDownTips() => EngineObject.FindObjectOfType<UITips>() is { } tips && tips.GameObject.ActiveInHierarchy ? tips : null;

    // The middle of the chest's tap box, where the camera shows it.
    static Vector2? ScreenPointOf(LittleGame game, int chest)
    {
        var collider = game.box[chest]?.GetComponentInChildren<Collider>();
        if (collider is null || Camera.Main is not { } camera) return null;
        var screen = camera.WorldToScreenPoint(collider.Bounds.Center);
        if (screen.Z <= 0f || screen.X < 0 || screen.Y < 0 || screen.X > Screen.Width || screen.Y > Screen.Height) return null;
        return new Vector2(screen.X, screen.Y);
    }
}
