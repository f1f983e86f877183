using System.Numerics;

namespace Engine;

/// <summary>Text measurement for layout; the window backend installs one backed by the real font.</summary>
public interface IFontMetrics
{
    /// <summary>Width and height of one line of <paramref name="text"/> at <paramref name="fontSize"/> pixels.</summary>
    Vector2 Measure(ReadOnlySpan<char> text, float fontSize);

    /// <summary>Distance between two baselines at <paramref name="fontSize"/>.</summary>
    float LineHeight(float fontSize);
}
