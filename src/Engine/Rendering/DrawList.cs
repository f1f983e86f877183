using System.Numerics;

namespace Engine;

/// <summary>What the interface draws this frame, in order. Reused from frame to frame to stay allocation-free.</summary>
public sealed class DrawList
{
    readonly List<DrawCommand> commands = new(256);

    public IReadOnlyList<DrawCommand> Commands => commands;

    /// <summary>The commands without copying or an enumerator: what a backend walks each frame.</summary>
    public ReadOnlySpan<DrawCommand> Span => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(commands);
    public int Count => commands.Count;

    public void Clear() => commands.Clear();

    public void AddQuad(Texture2D? texture, Rect source, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color color, Material? material = null) =>
        commands.Add(new DrawCommand
        {
            Kind = DrawCommandKind.Quad, Texture = texture, Source = source,
            TopLeft = topLeft, TopRight = topRight, BottomRight = bottomRight, BottomLeft = bottomLeft,
            Color = color, Material = material,
        });

    /// <summary>An axis-aligned quad covering <paramref name="screen"/> (x, y = top-left).</summary>
    public void AddRect(Texture2D? texture, Rect source, Rect screen, Color color, Material? material = null) =>
        AddQuad(texture, source,
            new Vector2(screen.X, screen.Y), new Vector2(screen.X + screen.Width, screen.Y),
            new Vector2(screen.X + screen.Width, screen.Y + screen.Height), new Vector2(screen.X, screen.Y + screen.Height),
            color, material);

    /// <summary>A quad whose corners sample the texture at their own source points (texture pixels, y down).</summary>
    public void AddQuad(Texture2D? texture, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft,
        Vector2 sourceTopLeft, Vector2 sourceTopRight, Vector2 sourceBottomRight, Vector2 sourceBottomLeft, Color color, Material? material = null)
    {
        var min = Vector2.Min(Vector2.Min(sourceTopLeft, sourceTopRight), Vector2.Min(sourceBottomRight, sourceBottomLeft));
        var max = Vector2.Max(Vector2.Max(sourceTopLeft, sourceTopRight), Vector2.Max(sourceBottomRight, sourceBottomLeft));
        commands.Add(new DrawCommand
        {
            Kind = DrawCommandKind.Quad, Texture = texture, Source = Rect.FromMinMax(min, max),
            TopLeft = topLeft, TopRight = topRight, BottomRight = bottomRight, BottomLeft = bottomLeft,
            HasSourceCorners = true,
            SourceTopLeft = sourceTopLeft, SourceTopRight = sourceTopRight, SourceBottomRight = sourceBottomRight, SourceBottomLeft = sourceBottomLeft,
            Color = color, Material = material,
        });
    }

    public void AddText(string text, Vector2 topLeft, float fontSize, Color color, Material? material = null) =>
        commands.Add(new DrawCommand { Kind = DrawCommandKind.Text, Text = text, TopLeft = topLeft, FontSize = fontSize, Color = color, Material = material });

    /// <summary>A text run turned <paramref name="rotation"/> degrees clockwise about its top-left point.</summary>
    public void AddText(string text, Vector2 topLeft, float fontSize, float rotation, Color color, Material? material) =>
        commands.Add(new DrawCommand { Kind = DrawCommandKind.Text, Text = text, TopLeft = topLeft, FontSize = fontSize, Rotation = rotation, Color = color, Material = material });

    public void PushClip(Rect screen) => commands.Add(new DrawCommand { Kind = DrawCommandKind.PushClip, Clip = screen });

    public void PopClip() => commands.Add(new DrawCommand { Kind = DrawCommandKind.PopClip });
}
