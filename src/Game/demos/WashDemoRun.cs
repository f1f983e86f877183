using Engine.Hosting;

/// <summary>
/// Runs the wash demo: starts each car's wash, lowers the washed car and brings the next one, shows the foam on
/// the label, and sweeps the pointer over the car until the player's own mouse takes over.
/// </summary>
public sealed class WashDemoRun : Component
{
    public Label? Hud { get; set; }

    WashController? wash;
    int car;
    bool running;
    bool playerTookOver;
    bool? pressedByScript;
    int frame;

    protected override void Start()
    {
        wash = WashController._instance;
        Begin();
    }

    void Begin()
    {
        running = false;
        wash?._washActor?.ChangeDirtySkin(car);
        wash?.StartAnimation();
    }

    protected override void Update()
    {
        if (wash is null) return;
        var input = EngineRuntime.Current.Input;
        // A button the script did not press or lift is the player's own.
        playerTookOver |= pressedByScript is { } pressed && Input.GetMouseButton(0) != pressed;
        if (!playerTookOver) Script(input);
        if (wash.washStep != WashStep.None) running = true;
        else if (running)
        {
            // The rinse is done: the order would open now; here the car goes down and the next comes up.
            running = false;
            car = (car + 1) % Math.Max(1, GameDataUtils.carMeshJsonDataList.Count);
            GameController._instance?.mLogicScheduler.Schedule(() => wash.BackAnimation(Begin), 2f, "");
        }
        if (Hud is not null) Hud.Text = wash.washStep == WashStep.WaterWash
            ? $"Water 清水 · foam {wash.percentage:0.0}%"
            : $"Foam 泡沫 {wash.percentage:0.0}%";
    }

    // A finger's zig-zag over the car, held while a gun is ready and lifted between the steps.
    void Script(InputState input)
    {
        var actor = wash!._washActor;
        bool ready = actor is { isCanWash: true } && wash.washStep is WashStep.SprayPaint or WashStep.WaterWash;
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        if (!ready)
        {
            input.SetPointerPosition(centre);
            Press(input, false);
            return;
        }
        float t = frame++ / 60f;
        input.SetPointerPosition(WashSweep.At(t));
        Press(input, true);
    }

    void Press(InputState input, bool down)
    {
        input.SetMouseButton(MouseButton.Left, down);
        pressedByScript = down;
    }
}
