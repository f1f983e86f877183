using System.Collections;
using CommonWorkFlow.SDKManager;
using G = GameDataUtils;

public sealed partial class AutoPlayer
{
    // On the newest garage: an affordable car, else the next garage when it is paid for, else a car or the
    // garage behind a video.
    IEnumerator TakeACar()
    {
        var garage = GameController._instance!.uiMain!;
        if (garage.right is { } right && right.GameObject.ActiveInHierarchy)
        {
            yield return Tap(right, "the garage's right arrow");
            yield break;
        }
        var slots = garage.allCarItem;
        if (slots.FirstOrDefault(s => s.state == ItemState.enoughMoney) is { } affordable)
        {
            stuckChests = 0;
            yield return Tap(affordable, "an affordable car");
            yield break;
        }
        if (UnlockButton(garage) is { } unlock && G.CurrentMoney >= G.garageData)
        {
            yield return Tap(unlock, "the next garage's unlock button");
            yield return Frames(70);
            yield break;
        }
        if (slots.FirstOrDefault(s => s.state == ItemState.watchADS) is { } video)
        {
            yield return Tap(video, "the car behind a video");
            yield return WatchVideo(WashUnderWay);
            yield break;
        }
        if (UnlockButton(garage) is { } byVideo && G.CurrentMoney >= G.garageData * 8 / 10)
        {
            int garageBefore = G.currentGarageNumber;
            yield return Tap(byVideo, "the next garage's video unlock");
            yield return WatchVideo(() => G.currentGarageNumber != garageBefore);
            yield return Frames(70);
            yield break;
        }
        if (garage.littleGame is { } chest && chest.GameObject.ActiveInHierarchy && stuckChests < StuckChestGames)
        {
            // Losses can leave too little for the next garage: a player then tries the chest, skipping its cool-down by a video.
            stuckChests++;
            yield return PlayChest();
            yield break;
        }
        Fail($"no car can be taken and no garage unlocked with {Money(G.CurrentMoney)} in hand");
    }

    /// <summary>Chest games in a row that may be tried for lack of money before the run counts as stuck.</summary>
    const int StuckChestGames = 50;

    int stuckChests;

    static Button? UnlockButton(UIMain garage)
    {
        if (garage.unlock_NextGarage is { } banner && banner.GameObject.ActiveInHierarchy) return banner;
        return garage.current_NextGarage is { } next && next.GameObject.ActiveInHierarchy ? next : null;
    }

    // The garage shows, its slots have popped in and their taps are open again.
    static bool GarageTakesTaps() =>
        GameController._instance?.uiMain is { } garage && garage.GameObject.ActiveInHierarchy
        && !GameController._instance.mLogicScheduler.ContainsKey("CarItemWaitShow")
        && garage.allCarItem.All(s => s is not null
            && (!s.GameObject.ActiveInHierarchy || (s.Transform.LocalScale.X >= 0.99f && s.carButton is { Interactable: true })))
        && !DesktopAdOverlay.BlocksInput;

    // A short video can come and go within a frame, so its reward is what tells it was watched.
    IEnumerator WatchVideo(Func<bool> rewarded)
    {
        yield return Until(() => DesktopAdOverlay.BlocksInput || rewarded(), "the rewarded video");
        yield return Until(() => !DesktopAdOverlay.BlocksInput && rewarded(), "the reward of the video");
    }
}
