namespace Engine;

/// <summary>Tween shortcuts on anything with a colour. A target that is an engine component dies with its object.</summary>
public static class ColorTweens
{
    public static Tweener TweenColor(this IColorTarget target, Color end, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Tween.To(() => target.Color, c => target.Color = c, end, duration).SetTarget(target);
    }

    /// <summary>Only the alpha; red, green and blue stay as they are at each step.</summary>
    public static Tweener TweenFade(this IColorTarget target, float endAlpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Tween.ToAlpha(() => target.Color, c => target.Color = c, endAlpha, duration).SetTarget(target);
    }
}
