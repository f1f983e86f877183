/*
 * Tweens all four colour channels of a sprite renderer that is looked up on first use and then
 * cached. PlayStyle tests HasElement before it touches Current or MakeTween, which is why those
 * can assume a renderer.
 */
namespace CommonWorkFlow;

/// <summary>Tweens the whole colour of its sprite renderer; without one it plays nothing.</summary>
public class VelTweenSpriteColor : ValueTweenComponent<Color>
{
    public Color StartColor = Color.White;
    public Color EndColor = Color.White;
    public float durtion = 1f;

    SpriteRenderer? sprite;

    SpriteRenderer? Element => sprite ??= GetComponent<SpriteRenderer>();

    public float GetAlpha => Element?.Color.A ?? 0f;

    protected override Color Current
    {
        get => Element!.Color;
        set => Element!.Color = value;
    }

    protected override bool HasElement => Element is not null;

    protected override Tweener MakeTween(Color to)
    {
        // Held in a local so both lambdas work on the same renderer for the whole tween.
        var target = Element!;
        return Tween.To(() => target.Color, c => target.Color = c, to, durtion);
    }

    /// <summary>
    /// EndColor is read afresh for each pass, so a new value takes effect at the next loop.
    /// </summary>
    protected override (Color From, Color To) NextLoop(Color from, Color firstTo) => (from, EndColor);

    protected override Color ReturnTarget(Color from, Color to) => from;

    public override void PlayForward() => PlayStyle(StartColor, EndColor);

    public override void PlayReverse() => PlayStyle(EndColor, StartColor);
}
