namespace CommonWorkFlow;

/// <summary>Remembers the colour its image had when created.</summary>
public class PavoBaseSprite : Component
{
    public Color color;

    protected override void Awake()
    {
        if (GetComponent<Image>() is { } image) color = image.Color;
    }
}
