namespace Engine;

/// <summary>A text label. Its text may carry colour tags such as &lt;color=red&gt;…&lt;/color&gt;.</summary>
public class Label : Component
{
    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;
    public float FontSize { get; set; } = 32f;
}
