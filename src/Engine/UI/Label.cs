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
        var runs = l.Runs;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var c = run.HasColor ? run.Color with { A = run.Color.A * color.A } : color;
            builder.AddText(run.Text, origin + new Vector2(run.X, -run.Y), run.Size, run.Width, c);
        }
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
        if (parsed && string.Equals(parsedText, text) && parsedRich == SupportRichText) return;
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
