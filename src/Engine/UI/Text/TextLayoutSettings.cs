namespace Engine;

/// <summary>Everything a label's layout depends on besides its text; equal settings reuse the cached layout.</summary>
internal readonly record struct TextLayoutSettings(
    float Width, float Height, float FontSize, TextAnchor Alignment, bool Wrap, bool Truncate, float LineSpacing,
    bool BestFit, float BestFitMin, float BestFitMax);
