/// <summary>
/// A small line chart of the money over the time played, on a log scale (money grows by orders of magnitude): a grid
/// line and a label at each power of ten in range, the area under the line lightly filled, and a dot on the latest.
/// </summary>
public sealed class MoneyChart : Graphic
{
    const int MaxGridLines = 6;
    const float LabelSize = 24f, LineWidth = 5f;
    static readonly Color Grid = new(0.24f, 0.3f, 0.5f, 0.18f);
    static readonly Color LineColor = new(0.12f, 0.62f, 0.22f);
    static readonly Color Area = new(0.3f, 0.82f, 0.35f, 0.22f);

    double[] logs = [];
    double low, high;
    readonly List<(double Log, string Text)> gridLines = new();
    Sprite? dot;

    public int PointCount => logs.Length;

    /// <summary>The money at each point, oldest first; the chart is worked out once here, not every frame.</summary>
    public void SetPoints(IReadOnlyList<BigInteger> money)
    {
        logs = new double[money.Count];
        for (int i = 0; i < money.Count; i++) logs[i] = money[i] > BigInteger.One ? BigInteger.Log10(money[i]) : 0d;
        if (logs.Length == 0) return;
        double min = logs.Min(), max = logs.Max();
        low = Math.Floor(min);
        high = Math.Max(Math.Ceiling(max), low + 1);
        if (max - min < 0.01)
        {
            // A flat line sits in the middle of the two decades around it, not on the floor.
            low = Math.Floor(min - 0.5);
            high = low + 2;
        }
        int decadeStep = Math.Max(1, (int)Math.Ceiling((high - low) / MaxGridLines));
        gridLines.Clear();
        for (double k = low; k <= high + 1e-9; k += decadeStep)
        {
            var power = BigInteger.Pow(10, (int)k);
            gridLines.Add((k, GameDataUtils.getUnitOnePointString(power)));
            // Within a single decade, 2× and 5× lines help to read the values.
            if (high - low > 1 || k >= high) continue;
            gridLines.Add((k + Math.Log10(2), GameDataUtils.getUnitOnePointString(power * 2)));
            gridLines.Add((k + Math.Log10(5), GameDataUtils.getUnitOnePointString(power * 5)));
        }
    }

    protected override void OnPopulateDraw(UIDrawBuilder builder)
    {
        if (RectTransform is not { } rect || logs.Length == 0) return;
        var area = rect.Rect;
        float left = area.XMin + 70f, right = area.XMax - 16f, bottom = area.YMin + 14f, top = area.YMax - 14f;

        foreach (var (log, text) in gridLines)
        {
            float y = Y(log, bottom, top);
            builder.AddRect(null, default, new Rect(new Vector2(left, y - 1f), new Vector2(right - left, 2f)), Grid);
            builder.AddText(text, new Vector2(area.XMin + 4f, y + LabelSize * 0.55f), LabelSize, 64f, Ui.OutlineInk);
        }

        float step = logs.Length > 1 ? (right - left) / (logs.Length - 1) : 0f;
        var previous = new Vector2(left, Y(logs[0], bottom, top));
        for (int i = 1; i < logs.Length; i++)
        {
            var next = new Vector2(left + step * i, Y(logs[i], bottom, top));
            builder.AddQuad(null, default, new Vector2(previous.X, bottom), previous, next, new Vector2(next.X, bottom), Area);
            previous = next;
        }
        previous = new Vector2(left, Y(logs[0], bottom, top));
        for (int i = 1; i < logs.Length; i++)
        {
            var next = new Vector2(left + step * i, Y(logs[i], bottom, top));
            DrawShapes.Line(builder, previous, next, LineWidth, LineColor);
            previous = next;
        }
        dot ??= Ui.Sprite("circle_white");
        var last = new Vector2(left + step * (logs.Length - 1), Y(logs[^1], bottom, top));
        DrawShapes.Dot(builder, dot, last, 22f, Color.White);
        DrawShapes.Dot(builder, dot, last, 14f, LineColor);
    }

    float Y(double log, float bottom, float top) => bottom + (float)((log - low) / (high - low)) * (top - bottom);
}
