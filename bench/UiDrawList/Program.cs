/*
 * Times a host with no scene first, then a second host holding a money bar, six tiles and a
 * clipped list of a hundred rows. Step drives one frame of that screen and times the tick and the
 * draw list separately. After a warm-up, one pass keeps the money text constant and the next
 * changes it every frame. Report sets each series against the median empty tick, so the draw list
 * ratios also compare with a tick, not with an empty draw list.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Hosting;

// Cost of the interface per frame (pointer routing in the tick, then the draw list) for a busy screen,
// beside an empty headless frame measured in the same run.
const int Frames = 600;
const int Warmup = 1500;

var empty = MeasureEmpty();
using var host = new HeadlessHost(720, 1280);
var (graphics, money) = BuildScreen();
for (var i = 0; i < Warmup; i++) Step(host, i, money, changeText: false, out _, out _);

var tick = new double[Frames];
var draw = new double[Frames];
var commands = 0;
for (var i = 0; i < Frames; i++)
{
    Step(host, i, money, changeText: false, out tick[i], out draw[i]);
    // This extra render runs outside Step's stopwatch, so its own time is not in the samples; the
    // count of the last frame is the one printed.
    commands = UIRenderer.Render(host.Runtime).Count;
}
var changingTick = new double[Frames];
var changingDraw = new double[Frames];
// Restarting i at zero repeats the pointer path of the previous pass, which leaves the label text
// as the difference between the two.
for (var i = 0; i < Frames; i++) Step(host, i, money, changeText: true, out changingTick[i], out changingDraw[i]);

Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"UI screen: {graphics} graphics, {commands} draw commands, 720 x 1280, {Frames} frames"));
Report("empty frame (baseline)", empty, empty);
Report("frame with UI routing", tick, empty);
Report("draw list", draw, empty);
Report("frame, money label changing", changingTick, empty);
Report("draw list, money label changing", changingDraw, empty);
return 0;

static void Step(HeadlessHost host, int i, Label money, bool changeText, out double tickMicros, out double drawMicros)
{
    // A pointer wandering over the screen keeps hover routing busy.
    host.PointerMove(new Vector2(360 + 300 * MathF.Sin(i * 0.05f), 640 + 500 * MathF.Cos(i * 0.03f)));
    // The text differs on each frame, from 1000.5K at i = 0 to 1599.5K at i = 599. It is assigned
    // before the watch starts, so building the string is not timed, while work it causes in the
    // tick or the render is.
    if (changeText) money.Text = "<color=green>" + (1000 + i).ToString(CultureInfo.InvariantCulture) + ".5K</color>";
    var watch = Stopwatch.StartNew();
    host.RunFrame();
    tickMicros = watch.Elapsed.TotalMicroseconds;
    watch.Restart();
    UIRenderer.Render(host.Runtime);
    drawMicros = watch.Elapsed.TotalMicroseconds;
}

// Uses a host of its own, disposed on return and so before the main host is created, and times
// RunFrame alone without a render.
static double[] MeasureEmpty()
{
    using var host = new HeadlessHost(720, 1280);
    for (var i = 0; i < Warmup; i++) host.RunFrame();
    var times = new double[Frames];
    for (var i = 0; i < Frames; i++)
    {
        var watch = Stopwatch.StartNew();
        host.RunFrame();
        times[i] = watch.Elapsed.TotalMicroseconds;
    }
    return times;
}

static void Report(string what, double[] times, double[] baseline)
{
    var p50 = Percentile(times, 0.5);
    var p99 = Percentile(times, 0.99);
    var b50 = Percentile(baseline, 0.5);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{what,-34} p50 {p50,8:F1} µs  p99 {p99,8:F1} µs  ratio to empty frame (p50) {p50 / b50,7:F1}"));
}

static double Percentile(double[] values, double q)
{
    // Sorting a copy keeps the caller's array in frame order; the baseline array is read again for
    // each report.
    var sorted = (double[])values.Clone();
    Array.Sort(sorted);
    // For 600 samples, q = 0.5 picks index 300 and q = 0.99 index 594; q = 1 would give 600, which
    // Math.Min lowers to 599. The array must not be empty.
    return sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
}

static (int Graphics, Label Money) BuildScreen()
{
    var canvasObject = new GameObject("Canvas", typeof(RectTransform));
    canvasObject.AddComponent<CanvasScaler>();
    canvasObject.AddComponent<Canvas>();
    var root = canvasObject.Transform;
    var panelSprite = new Sprite(new Texture2D(64, 64, "panel"), border: new Vector4(20, 20, 20, 20));
    var icon = new Sprite(new Texture2D(128, 64, "car"));

    Image NewImage(string name, Transform parent, Vector2 at, Vector2 size, Sprite? sprite = null, bool sliced = false)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rect = (RectTransform)go.Transform;
        rect.SetParent(parent, false);
        rect.AnchoredPosition = at;
        rect.SizeDelta = size;
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        if (sliced) image.Type = ImageType.Sliced;
        return image;
    }

    Label NewLabel(Transform parent, string text, Vector2 at, Vector2 size)
    {
        var go = new GameObject("label", typeof(RectTransform));
        var rect = (RectTransform)go.Transform;
        rect.SetParent(parent, false);
        rect.AnchoredPosition = at;
        rect.SizeDelta = size;
        var label = go.AddComponent<Label>();
        label.Text = text;
        label.FontSize = 28;
        label.Alignment = TextAnchor.MiddleCenter;
        return label;
    }

    // Top bar with the money.
    var top = NewImage("topBG", root, new Vector2(0, 560), new Vector2(700, 120), panelSprite, sliced: true);
    var money = NewLabel(top.Transform, "1.23K", Vector2.Zero, new Vector2(400, 80));

    // Six slot tiles: tile, car, coin, price, badge, sold overlay with profit.
    for (var n = 0; n < 6; n++)
    {
        // Two columns by three rows: n % 2 gives x = -170 or 170, and the integer division n / 2
        // gives y = 330, 100 or -130, so n = 3 lands at (170, 100).
        var at = new Vector2(-170 + 340 * (n % 2), 330 - 230 * (n / 2));
        var tile = NewImage("carItem" + n, root, at, new Vector2(320, 210), panelSprite, sliced: true);
        tile.GameObject.AddComponent<Button>();
        NewImage("car", tile.Transform, new Vector2(0, 20), new Vector2(220, 110), icon);
        var pay = NewImage("carPay", tile.Transform, new Vector2(0, -70), new Vector2(200, 44), panelSprite, sliced: true);
        NewImage("goldImage", pay.Transform, new Vector2(-80, 0), new Vector2(36, 36));
        NewLabel(pay.Transform, "12.5K", new Vector2(20, 0), new Vector2(140, 40));
        NewImage("ADSImage", tile.Transform, new Vector2(130, 80), new Vector2(48, 48));
        var sale = NewImage("sale", tile.Transform, Vector2.Zero, new Vector2(320, 210));
        NewLabel(sale.Transform, "亏损:<color=red>-1.5K</color>", new Vector2(0, -20), new Vector2(300, 40));
    }

    // A scroll list of a hundred rows below, clipped by its viewport.
    const int Rows = 100;
    var view = NewImage("scroll", root, new Vector2(0, -420), new Vector2(680, 400), panelSprite, sliced: true);
    view.GameObject.AddComponent<RectMask2D>();
    var content = (RectTransform)new GameObject("content", typeof(RectTransform)).Transform;
    content.SetParent(view.Transform, false);
    // The content stretches along the viewport's top edge and hangs down from its top pivot, which
    // is why the rows use negative y; its height is 100 × 110 = 11000.
    content.AnchorMin = new Vector2(0, 1);
    content.AnchorMax = Vector2.One;
    content.Pivot = new Vector2(0.5f, 1);
    content.SizeDelta = new Vector2(0, Rows * 110);
    var scroll = view.GameObject.AddComponent<ScrollRect>();
    scroll.Content = content;
    scroll.Horizontal = false;
    for (var r = 0; r < Rows; r++)
    {
        // Rows are 100 high at a pitch of 110, leaving gaps of 10: y runs from -55 for r = 0 to
        // -10945 for r = 99, within the content height.
        var row = NewImage("row" + r, content, new Vector2(0, -55 - 110 * r), new Vector2(640, 100), panelSprite, sliced: true);
        var rect = (RectTransform)row.Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
        row.GameObject.AddComponent<Button>();
        NewImage("icon", row.Transform, new Vector2(-260, 0), new Vector2(80, 80), icon);
        NewLabel(row.Transform, "第" + (r + 1) + "车库 <color=#33AA33>+" + (r * 37) + "</color>", new Vector2(40, 0), new Vector2(480, 60));
    }
    // The helpers make 351 images and labels: 2 in the top bar, 8 in each of the six tiles, the
    // scroll panel, and 3 in each of the hundred rows.
    return (canvasObject.GetComponentsInChildren<Graphic>().Length, money);
}
