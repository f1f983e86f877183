/*
 * Checks where labels place their text: alignment, wrapping, truncation, best fit, rich-text runs
 * and the reuse of a finished layout. NewLabel puts a label at the canvas centre, and Runs turns
 * the drawn text back into canvas units from the label's top-left corner. The expected numbers
 * come from the metrics' fixed widths, so a change to those would shift them. FontMetrics.Current
 * is shared static state, which is saved for a test and put back in Dispose.
 */
using System.Numerics;
using Engine.Tests.Mathematics;

namespace Engine.Tests.UI;

/// <summary>Layout under the headless metrics: Latin glyphs 0.56 em, spaces 0.28 em, CJK 1 em, lines 1.2 em.</summary>
public class LabelLayoutTests : UITest
{
    /// <summary>
    /// Passes the work on to the approximate metrics, so layouts come out the same, and counts
    /// Measure calls as a sign that a layout was made again. LineHeight calls are not counted.
    /// </summary>
    sealed class CountingMetrics : IFontMetrics
    {
        readonly ApproximateFontMetrics inner = new();
        public int Calls;

        public Vector2 Measure(ReadOnlySpan<char> text, float fontSize)
        {
            Calls++;
            return inner.Measure(text, fontSize);
        }

        public float LineHeight(float fontSize) => inner.LineHeight(fontSize);
    }

    /// <summary>
    /// Read as the test object is built, before a test body can replace the shared metrics.
    /// </summary>
    readonly IFontMetrics savedMetrics = FontMetrics.Current;

    public override void Dispose()
    {
        FontMetrics.Current = savedMetrics;
        base.Dispose();
    }

    Label NewLabel(string text, Vector2 size, float fontSize = 20f)
    {
        var label = Add<Label>(Element("label", Root.Transform, Vector2.Zero, size));
        label.Text = text;
        label.FontSize = fontSize;
        return label;
    }

    /// <summary>Each run as "text@x,y" in canvas units from the rect's top-left, y down.</summary>
    List<string> Runs(Label label)
    {
        // The rect is relative to the label's own pivot, so this origin is right only for a label
        // placed at the canvas centre, as NewLabel does.
        var rect = ((RectTransform)label.Transform).Rect;
        var topLeft = new Vector2(225 + rect.XMin * 0.625f, 400 - rect.YMax * 0.625f);
        return Texts(Draw()).Select(t =>
        {
            var p = (t.TopLeft - topLeft) / 0.625f;
            return $"{t.Text}@{p.X:0.#},{p.Y:0.#}";
        }).ToList();
    }

    /// <summary>
    /// At size 20 "ab" is 2 * 0.56 * 20 = 22.4 wide and its line is 24 high. Centred, that gives
    /// (200 - 22.4) / 2 = 88.8 across and (100 - 24) / 2 = 38 down. The reported y is 2 more, half
    /// of the 4 units by which the line exceeds the font size.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, "ab@0,2")]
    [InlineData(TextAnchor.UpperCenter, "ab@88.8,2")]
    [InlineData(TextAnchor.MiddleLeft, "ab@0,40")]
    [InlineData(TextAnchor.MiddleCenter, "ab@88.8,40")]
    [InlineData(TextAnchor.LowerRight, "ab@177.6,78")]
    public void Alignment_places_the_text_block_in_the_rect(TextAnchor alignment, string expected)
    {
        var label = NewLabel("ab", new Vector2(200, 100));
        label.Alignment = alignment;
        Assert.Equal(new[] { expected }, Runs(label));
    }

    [Fact]
    public void Lines_wrap_between_words_and_between_cjk_characters()
    {
        var label = NewLabel("hello world foo", new Vector2(120, 200));
        Assert.Equal(new[] { "hello world@0,2", "foo@0,26" }, Runs(label));

        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Single(Runs(label));

        // 20 units a character in 70: three fit, and the closing mark stays with the character before it.
        label.HorizontalOverflow = HorizontalWrapMode.Wrap;
        label.Text = "第一车库完成！";
        ((RectTransform)label.Transform).SizeDelta = new Vector2(70, 200);
        Assert.Equal(new[] { "第一车", "库完", "成！" }, Runs(label).Select(r => r.Split('@')[0]));

        // Six letters take 67.2 of the 70 units and a seventh would need 78.4.
        label.Text = "abcdefghij"; // one word wider than the line breaks between letters
        Assert.Equal(new[] { "abcdef", "ghij" }, Runs(label).Select(r => r.Split('@')[0]));
    }

    [Fact]
    public void Truncation_drops_lines_below_the_rect_but_keeps_the_first()
    {
        var label = NewLabel("one\ntwo\nthree", new Vector2(200, 50));
        Assert.Equal(3, label.LineCount);
        // Two lines need 48 of the 50 units, and a third would need 72.
        label.VerticalOverflow = VerticalWrapMode.Truncate;
        Assert.Equal(2, label.LineCount);
        ((RectTransform)label.Transform).SizeDelta = new Vector2(200, 5);
        Assert.Equal(new[] { "one@0,2" }, Runs(label));
    }

    [Fact]
    public void Best_fit_shrinks_the_size_until_the_text_fits()
    {
        var label = NewLabel("a long line of text that wraps", new Vector2(200, 60), fontSize: 40);
        label.BestFit = true;
        label.BestFitMinSize = 8;
        Assert.True(label.RenderedFontSize < 40);
        Assert.True(label.RenderedFontSize >= 8);
        var lines = label.LineCount;
        Assert.True(lines * label.RenderedFontSize * 1.2f <= 60.01f, $"{lines} lines at {label.RenderedFontSize}");
        Assert.All(Texts(Draw()), t => Assert.Equal(label.RenderedFontSize * 0.625f, t.FontSize, 3));

        // At 40 this text is 44.8 wide and 48 high, which fits, so the size returns to FontSize,
        // the upper limit of best fit.
        label.Text = "ok";
        Assert.Equal(40, label.RenderedFontSize);
    }

    [Fact]
    public void Rich_text_becomes_one_run_per_style_placed_side_by_side()
    {
        var label = NewLabel("利润:<color=red>-1.23K</color> <size=40>!</size>", new Vector2(400, 100));
        // The space between the two tags gets no run of its own, but it still counts in PlainText.
        var texts = Texts(Draw());
        Assert.Equal(new[] { "利润:", "-1.23K", "!" }, texts.Select(t => t.Text));
        Assert.Equal(Color.Red, texts[1].Color);
        Assert.Equal(Color.White, texts[0].Color);
        // "利润:" is 2 em + 0.56 em wide at 20 units.
        Approx.Equal(texts[0].TopLeft + new Vector2(51.2f * 0.625f, 0), new Vector2(texts[1].TopLeft.X, texts[0].TopLeft.Y), 1e-3f);
        Assert.Equal(40 * 0.625f, texts[^1].FontSize, 3);
        Assert.Equal("利润:-1.23K !", label.PlainText);
    }

    [Fact]
    public void The_layout_is_kept_until_the_text_size_or_rect_changes()
    {
        var metrics = new CountingMetrics();
        // Set before the label exists, so its first layout is already counted.
        FontMetrics.Current = metrics;
        var label = NewLabel("<color=red>x</color> hello", new Vector2(200, 100));
        Draw();
        var after = metrics.Calls;
        Assert.True(after > 0);

        Draw();
        label.Text = "<color=red>x</color>" + " hello"; // same text, a new string
        label.Color = Color.Blue;
        Draw();
        Assert.Equal(after, metrics.Calls);

        ((RectTransform)label.Transform).SizeDelta = new Vector2(150, 100);
        // The text would still fit on one line, but a new width alone is enough to have it
        // measured again.
        Draw();
        Assert.True(metrics.Calls > after);
    }
}
