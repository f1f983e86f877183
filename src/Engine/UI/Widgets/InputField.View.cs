/*
 * Decides which characters the field takes and pushes its state to the screen. Refresh is the way
 * in: it copies the text to the label when something changed, toggles the placeholder, then places
 * the caret through UpdateCaret, which creates the caret image on first need. Accepts judges one
 * character against the text built so far, for typing and for setting alike.
 */
using System.Numerics;

namespace Engine;

// What the field shows: its text (masked for passwords), the placeholder, and the caret.
public partial class InputField
{
    /// <summary>
    /// These three record what the label was last given; clearing shownOn, as cloning does, forces
    /// the next Refresh to write the label again.
    /// </summary>
    string? shownText;
    InputContentType shownType;
    Label? shownOn;

    /// <summary>Whether <paramref name="c"/> may go in at <paramref name="at"/> of <paramref name="current"/>.</summary>
    bool Accepts(System.Text.StringBuilder current, int at, char c)
    {
        if (char.IsControl(c)) return false; // line feeds, tabs, backspace: keys handle those
        switch (ContentType)
        {
            case InputContentType.IntegerNumber:
                // Nothing may go in before a leading minus: "-5" refuses a digit at index 0, while
                // "12" takes a minus there and nowhere else.
                return char.IsAsciiDigit(c) && !(at == 0 && StartsWithMinus(current)) || c == '-' && at == 0 && !StartsWithMinus(current);
            case InputContentType.DecimalNumber:
                if (c == '.') return !Contains(current, '.') && !(at == 0 && StartsWithMinus(current));
                return char.IsAsciiDigit(c) && !(at == 0 && StartsWithMinus(current)) || c == '-' && at == 0 && !StartsWithMinus(current);
            case InputContentType.Alphanumeric:
                return char.IsAsciiLetterOrDigit(c);
            default:
                return true;
        }
    }

    static bool StartsWithMinus(System.Text.StringBuilder sb) => sb.Length > 0 && sb[0] == '-';

    static bool Contains(System.Text.StringBuilder sb, char c)
    {
        for (var i = 0; i < sb.Length; i++)
            if (sb[i] == c) return true;
        return false;
    }

    void Refresh()
    {
        // Comparing references keeps this cheap to run every focused frame; an edit builds a new
        // string, so it is noticed.
        if (TextComponent is { } label && (!ReferenceEquals(shownText, text) || shownType != ContentType || !ReferenceEquals(shownOn, label)))
        {
            label.SupportRichText = false; // typed angle brackets are text, not tags
            // One asterisk per char keeps caret indexes valid in the masked text.
            label.Text = ContentType == InputContentType.Password ? new string('*', text.Length) : text;
            shownText = text;
            shownType = ContentType;
            shownOn = label;
        }
        if (Placeholder is { } placeholder) placeholder.Enabled = text.Length == 0;
        // Comes last because the caret's place is measured on the label's updated text.
        UpdateCaret();
    }

    void UpdateCaret()
    {
        if (!IsFocused || TextComponent is not { RectTransform: { } textRect } label)
        {
            // The image is hidden by zero alpha and kept for the next focus.
            if (caretImage is { IsDestroyed: false }) caretImage.Color = CaretColor.WithAlpha(0f);
            return;
        }
        if (caretImage is not { IsDestroyed: false }) caretImage = CreateCaret(textRect);
        var topLeft = label.GetCaretLocalPosition(caret, out var lineHeight);
        var rect = (RectTransform)caretImage.Transform;
        rect.AnchorMin = rect.AnchorMax = textRect.Pivot; // the anchor point is the label's own origin
        // Pivot at top centre, so the position marks the top of the line and the width spreads
        // evenly around it.
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = topLeft;
        rect.SizeDelta = new Vector2(CaretWidth, lineHeight);
        // Lit for the first half of each cycle: at 0.85 blinks per second a cycle lasts about 1.18
        // s, the first 0.59 s lit. Resetting blinkStart therefore shows the caret at once.
        var lit = CaretBlinkRate <= 0f || ((Time.UnscaledTime - blinkStart) * CaretBlinkRate * 2f) % 2f < 1f;
        caretImage.Color = CaretColor.WithAlpha(lit ? CaretColor.A : 0f);
    }

    static Image CreateCaret(RectTransform textRect)
    {
        var go = new GameObject("Caret", typeof(RectTransform));
        go.Transform.SetParent(textRect, worldPositionStays: false);
        var image = go.AddComponent<Image>();
        image.RaycastTarget = false;
        return image;
    }
}
