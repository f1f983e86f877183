using System.Globalization;
using CommonWorkFlow.SoundManager;
using G = GameDataUtils;

// The pick, the outcome and the way back to the garage.
public partial class LittleGame
{
    /// <summary>How far the tap's ray reaches into the bay.</summary>
    public const float TapReach = 100f;

    const string TrailKey = "PlayGainMoneyEffect";
    const int TrailsPerWin = 4;
    const float TrailSeconds = 0.5f, TrailGap = 0.3f;

    /// <summary>The pointer ray and its hit of the last accepted tap.</summary>
    public Ray ray;
    public RaycastHit hit;
    public Vector3 hitPos;
    public int moneyIndex;

    /// <summary>The prize of the last won chest; zero after a loss.</summary>
    public BigInteger LastReward { get; private set; }

    // Only a press of this frame counts, only once the shuffle is over, and only on a chest. The wash's finger
    // already ignores presses while an advertisement covers the game.
    protected override void Update()
    {
        if (!isCanOnClick || !WashPointer.Pressed || Camera.Main is not { } camera) return;
        var pointer = camera.ScreenPointToRay(WashPointer.Position);
        if (!Physics.Raycast(pointer, out var found, TapReach) || found.Collider is not { } collider || !collider.CompareTag(ChestGame.ColliderTag)) return;
        var chest = collider.Transform.Parent;
        int index = ChestIndex(chest?.Name);
        if (chest is null || index < 0 || box[index] is not { } animator) return;

        ray = pointer;
        hit = found;
        isCanOnClick = false;
        openBoxIndex = index;
        animator.SetBool(ChestClips.IsSuccess, true);
        hitPos = chest.LocalPosition;
        labels?.ShowHint(null);
        MSoundManager.PlayUISound(SoundLibrary.ChestOpen, 1f);
        float opening = ClipLength(animator, ChestClips.Success, 0f);
        // The verdict shows as the lid comes up.
        Schedule(() => labels?.ShowHint(HoldsMoney(index) ? ChestLabels.Won : ChestLabels.Empty), opening * 0.5f);
        Schedule(GameEnd, opening);
    }

    /// <summary>"box2" → 1; −1 for a name that is not one of the chests.</summary>
    static int ChestIndex(string? name)
    {
        if (string.IsNullOrEmpty(name) || !int.TryParse(name.AsSpan(name.Length - 1), NumberStyles.None, CultureInfo.InvariantCulture, out int number)) return -1;
        return number >= 1 && number <= ChestCount ? number - 1 : -1;
    }

    bool HoldsMoney(int index) => money[index] is { ActiveInHierarchy: true };

    void GameEnd()
    {
        LastReward = BigInteger.Zero;
        if (HoldsMoney(openBoxIndex))
        {
            SDKSupervisorDemo.GADesignEvent_NoKey("Cash_win");
            PlayGainMoneyEffect();
            int m = GameRandom.RangeInclusive(10, 15);
            LastReward = ChestReward.Compute(m);
            if (earnText is not null) earnText.Text = "+ " + G.getUnitOnePointString(LastReward);
            labels?.PopEarned();
            MSoundManager.PlayUISound(SoundLibrary.Cash, 1f);
            GameController._instance?.StartUpMoneyAni(LastReward, goldText, true, false);
            // Back once the count-up of 50 steps has credited the prize.
            Schedule(LeaveStand, Time.DeltaTime * 50f + 1f);
        }
        else
        {
            SDKSupervisorDemo.GADesignEvent_NoKey("Cash_lose");
            if (goldText is not null) goldText.Text = G.getUnitOnePointString(G.CurrentMoney);
            LeaveStand();
        }
        moveTime = Swaps;
    }

    // The garage comes back as the camera leaves the stand; the opened chest closes once the camera is out.
    void LeaveStand()
    {
        var garage = GameController._instance?.GetUIMain();
        garage?.CheckData();
        garage?.SetItemLate(1f);
        float back = WashController._instance?.CameraMoveBack() ?? 0f;
        foreach (var emitter in moneyTrailChilds) emitter.Stop(clear: true);
        moneyGainTrail?.SetActive(false);
        GameObject.SetActive(false);
        var opened = box[openBoxIndex];
        Schedule(() => opened?.SetBool(ChestClips.IsSuccess, false), back);
    }

    /// <summary>Four money trails leave the opened chest 0.3 s apart and fly into the money plate.</summary>
    public void PlayGainMoneyEffect()
    {
        moneyGainTrail?.SetActive(true);
        if (moneyIndex >= TrailsPerWin)
        {
            GameController._instance?.mLogicScheduler.UnSchedule(TrailKey);
            moneyIndex = 0;
            return;
        }
        if (moneyIndex < moneyTrailChilds.Length)
        {
            var emitter = moneyTrailChilds[moneyIndex];
            emitter.Transform.LocalPosition = hitPos;
            emitter.Play();
            GameController._instance?.DoMove(emitter.GameObject, new Vector2(targetPos.X, targetPos.Y), TrailSeconds, null);
        }
        moneyIndex += 1;
        Schedule(PlayGainMoneyEffect, TrailGap, TrailKey);
    }
}
