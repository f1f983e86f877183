namespace CommonWorkFlow;

/// <summary>Fades its sprite renderer's alpha; without one it plays nothing.</summary>
public class VelTweenSpriteAlpha : AlphaTweenComponent
{
    SpriteRenderer? sprite;

    protected override IColorTarget? Element => sprite ??= GetComponent<SpriteRenderer>();
}
