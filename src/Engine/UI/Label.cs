using System.Numerics;

namespace Engine;

/// <summary>
/// A text label. Its text may carry colour tags such as &lt;color=red&gt;…&lt;/color&gt; (see <see cref="RichText"/>);
/// it is laid out in the rect with <see cref="FontMetrics.Current"/> and drawn as one run per style and line.
/// The layout is kept until the text, a setting, the rect's size or the font metrics change.
/// </summary>
public class Label : Graphic
{
    List<RichTextSpan> spans = new();
    TextLayout layout = new();
    TextLayout? measureLayout;
    string text = "";
    string parsedText = "";
    bool parsedRich;
    string plain = "";
    bool parsed;
    bool laidOut;
    TextLayoutSettings laidOutSettings;
    IFontMetrics? laidOutMetrics;

    public string Text { get => text; set => text = value ?? ""; }

    public float FontSize { get; set; } = 32f;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    /// <summary>Overflow by default, so a label a little shorter than its line still shows its text.</summary>
    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Overflow;

    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Reads colour, bold, italic and size tags; off shows them as typed.</summary>
    public bool SupportRichText { get; set; } = true;

    /// <summary>Shrinks the size (from <see cref="BestFitMaxSize"/>, or <see cref="FontSize"/> when 0, down to
    /// <see cref="BestFitMinSize"/>) until the text fits the rect.</summary>
    public bool BestFit { get; set; }
    public float BestFitMinSize { get; set; } = 10f;
    public float BestFitMaxSize { get; set; }

    /// <summary>Drawn round every glyph, <see cref="OutlineWidth"/> canvas units wide, while its alpha is above 0:
    /// white text on a coloured plaque stays readable.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    public float OutlineWidth { get; set; } = 2f;

    /// <summary>A copy of the text drawn under it, moved by <see cref="ShadowOffset"/> (canvas units, y up), while
    /// its alpha is above 0.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    public Vector2 ShadowOffset { get; set; } = new(0f, -3f);

    /// <summary>The text without its tags.</summary>
    public string PlainText
    {
        get
        {
            EnsureParsed();
            return plain;
        }
    }

    /// <summary>The size the text is drawn at (below <see cref="FontSize"/> when best fit shrank it).</summary>
    public float RenderedFontSize => EnsureLayout().FontSize;

    public int LineCount => EnsureLayout().Lines.Count;

    /// <summary>Width of the widest line without wrapping.</summary>
    public float PreferredWidth => Measure(wrap: false).Width;

    /// <summary>Height of all lines wrapped at the rect's width.</summary>
    public float PreferredHeight => Measure(wrap: true).Height;

    /// <summary>Local top-left of a caret before plain-text character <paramref name="index"/>, with the line height.</summary>
    public Vector2 GetCaretLocalPosition(int index, out float lineHeight)
    {
        var l = EnsureLayout();
        var (x, top, height) = l.CaretAt(index);
        lineHeight = height;
        var rect = RectTransform?.Rect ?? default;
        return new Vector2(rect.XMin + x, rect.YMax - top);
    }

    protected internal override void OnPopulateDraw(UIDrawBuilder builder)
    {
        if (RectTransform is not { } rectTransform) return;
        var l = EnsureLayout();
        if (l.Runs.Count == 0) return;
        var rect = rectTransform.Rect;
        var origin = new Vector2(rect.XMin, rect.YMax);
        var color = Color;
        if (ShadowColor.A > 0f) AddRuns(builder, l, origin + ShadowOffset, ShadowColor with { A = ShadowColor.A * color.A });
        if (OutlineColor.A > 0f && OutlineWidth > 0f)
        {
            var outline = OutlineColor with { A = OutlineColor.A * color.A };
            var w = OutlineWidth;
            var d = w * 0.7071f;
            AddRuns(builder, l, origin + new Vector2(w, 0f), outline);
            AddRuns(builder, l, origin + new Vector2(-w, 0f), outline);
            AddRuns(builder, l, origin + new Vector2(0f, w), outline);
            AddRuns(builder, l, origin + new Vector2(0f, -w), outline);
            AddRuns(builder, l, origin + new Vector2(d, d), outline);
            AddRuns(builder, l, origin + new Vector2(-d, d), outline);
            AddRuns(builder, l, origin + new Vector2(d, -d), outline);
            AddRuns(builder, l, origin + new Vector2(-d, -d), outline);
        }
        var runs = l.Runs;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var c = run.HasColor ? run.Color with { A = run.Color.A * color.A } : color;
            builder.AddText(run.Text, origin + new Vector2(run.X, -run.Y), run.Size, run.Width, c);
        }
    }

    /// <summary>Every run in one colour: the outline and the shadow ignore colour tags.</summary>
    static void AddRuns(UIDrawBuilder builder, TextLayout l, Vector2 origin, Color color)
    {
        var runs = l.Runs;
        for (var i = 0; i < runs.Count; i++)
            builder.AddText(runs[i].Text, origin + new Vector2(runs[i].X, -runs[i].Y), runs[i].Size, runs[i].Width, color);
    }

    internal override void OnCloned()
    {
        base.OnCloned();
        spans = new List<RichTextSpan>();
        layout = new TextLayout();
        measureLayout = null;
        parsed = laidOut = false;
    }

    void EnsureParsed()
    {
        if (parsed && string.Equals(parsedText, text, StringComparison.Ordinal) && parsedRich == SupportRichText) return;
        parsedText = text;
        parsedRich = SupportRichText;
        if (SupportRichText) plain = RichText.Parse(text, spans);
        else
        {
            plain = text;
            spans.Clear();
            if (text.Length > 0) spans.Add(new RichTextSpan(0, text.Length, false, default, 0f, false, false));
        }
        parsed = true;
        laidOut = false;
    }

    TextLayout EnsureLayout()
    {
        EnsureParsed();
        var settings = Settings(HorizontalOverflow == HorizontalWrapMode.Wrap);
        var metrics = FontMetrics.Current;
        if (laidOut && settings == laidOutSettings && ReferenceEquals(metrics, laidOutMetrics)) return layout;
        layout.Build(plain, spans, settings, metrics);
        laidOut = true;
        laidOutSettings = settings;
        laidOutMetrics = metrics;
        return layout;
    }

    TextLayout Measure(bool wrap)
    {
        EnsureParsed();
        var l = measureLayout ??= new TextLayout();
        var settings = Settings(wrap) with { Truncate = false, BestFit = false };
        l.Build(plain, spans, settings, FontMetrics.Current);
        return l;
    }

    TextLayoutSettings Settings(bool wrap)
    {
        var size = RectTransform?.Rect.Size ?? Vector2.Zero;
        return new TextLayoutSettings(size.X, size.Y, FontSize, Alignment, wrap, VerticalOverflow == VerticalWrapMode.Truncate,
            LineSpacing, BestFit, BestFitMinSize, BestFitMaxSize);
    }
}
