using System.Collections;
using System.Diagnostics;
using System.Globalization;
using Engine.Hosting;

/// <summary>
/// `--autoplay N`: plays N full cycles as a player would, only through pointer input injected where the
/// elements are on screen: takes a car (or unlocks the next garage, or watches a video for a car), sprays the
/// car until the foam step ends, rinses it, takes a good offer, finishes, and quits after the N-th sale with the
/// quit save. A first start follows the guide: it waits for the pointer before spraying and clicks where the
/// spotlight opens. One log line per sale. Anything it cannot find or reach in time ends the run as a failure.
/// </summary>
public sealed partial class AutoPlayer : Component
{
    /// <summary>Frames any one thing may take to show before the run counts as stuck: a minute of game time.</summary>
    public const int PatienceFrames = 3600;

    int cycles;
    int sold;
    bool garageTookTaps;

    /// <summary>True when the run ended because something could not be found or reached.</summary>
    public static bool Failed { get; private set; }

    public static AutoPlayer? Current { get; private set; }

    /// <summary>Sales made so far in this run.</summary>
    public int Sold => sold;

    /// <summary>Where the run saves a picture of each moment of its first sales (foam, rinse, offer, sale, garage, and the
    /// guide's pointer and spotlights); none by default.</summary>
    public static string? ShotsFolder { get; set; }

    public static AutoPlayer Start(int cycles)
    {
        Failed = false;
        var obj = new GameObject("AutoPlayer");
        DontDestroyOnLoad(obj);
        var player = obj.AddComponent<AutoPlayer>();
        player.cycles = cycles;
        Current = player;
        return player;
    }

    protected override void Start() => StartCoroutine(Play());

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
    }

    static InputState Pointer => EngineRuntime.Current.Input;

    IEnumerator Play()
    {
        Log.Info($"Autoplay: {cycles} sales to make.");
        running.Start();
        yield return Until(() => GameController._instance?.uiMain is not null, "the garage screen");
        while (sold < cycles && !Failed)
        {
            yield return Until(() => OrderShowing() is not null || WashUnderWay() || GarageTakesTaps(), "the garage, a wash or an order");
            if (Failed) yield break;
            if (!garageTookTaps && GarageTakesTaps())
            {
                // The start-up bench times the launch to this line.
                garageTookTaps = true;
                Log.Info($"Autoplay: the garage takes taps at frame {Time.FrameCount}.");
            }
            if (OrderShowing() is { } order) yield return Sell(order);
            else if (WashUnderWay()) yield return Wash();
            else if (ChestReady()) yield return PlayChest();
            else yield return TakeACar();
        }
        if (Failed) yield break;
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Autoplay: done after {sold} sales in {running.Elapsed.TotalSeconds:0.0} s ({sold / running.Elapsed.TotalSeconds:0.00} a second), {ChestGames} chest games, garage {GameDataUtils.currentGarageNumber + 1}, money {GameDataUtils.getUnitOnePointString(GameDataUtils.CurrentMoney)}."));
        CheckReload();
        Application.Quit();
    }

    static UIOrder? OrderShowing() =>
        GameController._instance?.uiOrder is { } order && order.GameObject.ActiveInHierarchy ? order : null;

    // A car is on the pillar: rising into the bay, or in the foam or the rinse.
    static bool WashUnderWay() =>
        WashController._instance is { } wash && (wash.washStep != WashStep.None
            || (wash.pillarAni is { } pillar && pillar.IsPlayingClip(BayClips.PillarMove) && GameController._instance?.uiMain is { GameObject.ActiveSelf: false }));

    /// <summary>
    /// Waits until <paramref name="condition"/> holds; past the patience the run fails, naming <paramref name="what"/>.
    /// The patience is in frames and in as many sixtieths of a second, both: headless frames are far shorter, and
    /// work off the main thread (the art painted at start) takes the same wall time either way.
    /// </summary>
    IEnumerator Until(Func<bool> condition, string what, int patience = PatienceFrames)
    {
        var waited = Stopwatch.StartNew();
        for (int frame = 0; !condition(); frame++)
        {
            if (frame >= patience && waited.Elapsed.TotalSeconds >= patience / 60.0)
            {
                Fail($"{what} did not show within {patience / 60} s");
                yield break;
            }
            yield return null;
        }
    }

    IEnumerator Frames(int count)
    {
        for (int i = 0; i < count; i++) yield return null;
    }

    /// <summary>A tap in the middle of <paramref name="element"/>: press this frame, release the next.</summary>
    IEnumerator Tap(Component element, string what)
    {
        if (element is null || !element.GameObject.ActiveInHierarchy || element.Transform is not RectTransform rect)
        {
            Fail($"{what} is not on screen");
            yield break;
        }
        var at = RectTransformUtility.GetScreenRect(rect).Center;
        if (at.X < 0 || at.Y < 0 || at.X > Screen.Width || at.Y > Screen.Height)
        {
            Fail($"{what} is off the screen at {at}");
            yield break;
        }
        yield return TapAt(at);
    }

    /// <summary>Press at <paramref name="at"/> (screen pixels) this frame, release the next.</summary>
    IEnumerator TapAt(Vector2 at)
    {
        Pointer.SetPointerPosition(at);
        Pointer.SetMouseButton(MouseButton.Left, true);
        yield return null;
        Pointer.SetMouseButton(MouseButton.Left, false);
        yield return null;
    }

    void Fail(string why)
    {
        if (Failed) return;
        Failed = true;
        Log.Error("Autoplay failed: " + why + ".");
        Pointer.SetMouseButton(MouseButton.Left, false);
        Application.Quit();
    }

    static string Money(BigInteger amount) => amount.ToString(CultureInfo.InvariantCulture);

    // A picture of this moment of the sale under way, for a person to look at afterwards.
    void Shot(string moment)
    {
        if (ShotsFolder is null || sold >= 3) return;
        Directory.CreateDirectory(ShotsFolder);
        ScreenCapture.CaptureScreenshot(Path.Combine(ShotsFolder, $"sale{sold + 1}-{moment}.png"));
    }
}
