/// <summary>Shapes a custom graphic draws in its local space: thick line pieces and round dots.</summary>
public static class DrawShapes
{
    /// <summary>A line piece <paramref name="width"/> thick; its ends are pushed out by half the width, so neighbouring
    /// pieces overlap at the bends.</summary>
    public static void Line(UIDrawBuilder builder, Vector2 a, Vector2 b, float width, Color color)
    {
        var along = b - a;
        float length = along.Length();
        if (length < 1e-3f) return;
        var side = new Vector2(-along.Y, along.X) / length * (width * 0.5f);
        var ahead = along / length * (width * 0.5f);
        builder.AddQuad(null, default, a - ahead - side, a - ahead + side, b + ahead + side, b + ahead - side, color);
    }

    /// <summary>A dot of <paramref name="sprite"/> (a white circle), or a square without one.</summary>
    public static void Dot(UIDrawBuilder builder, Sprite? sprite, Vector2 centre, float diameter, Color color)
    {
        var half = new Vector2(diameter * 0.5f);
        if (sprite is null) builder.AddRect(null, default, new Rect(centre - half, half * 2f), color);
        else builder.AddRect(sprite.Texture, sprite.Region, new Rect(centre - half, half * 2f), color);
    }
}
