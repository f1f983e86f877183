using Art;

/// <summary>
/// One 3D model stands in for its car in every colour: the material tells the car paint program to draw the
/// model's own paint in the colour of the car's icon ("Hatchback_Blue" is blue), so the washed car is the one
/// the slot showed.
/// </summary>
public static class CarRepaint
{
    /// <summary>The body colour named at the end of an icon name; none for a name without a known colour.</summary>
    public static Color? PaintOf(string iconName)
    {
        var colour = iconName[(iconName.LastIndexOf('_') + 1)..];
        foreach (var (name, paint) in CarArt.Colours)
            if (string.Equals(name, colour, StringComparison.OrdinalIgnoreCase)) return paint;
        return null;
    }

    /// <summary>Sets <paramref name="material"/> to draw the model <paramref name="meshName"/> in the colour of <paramref name="iconName"/>.</summary>
    public static void Apply(Material material, string meshName, string iconName)
    {
        var shape = CarModelCatalog.Find(meshName);
        if (shape is null || PaintOf(iconName) is not { } paint)
        {
            material.SetVector(Material.PaintKeyProperty, Vector4.Zero);
            return;
        }
        var key = shape.Paint;
        material.SetVector(Material.PaintKeyProperty, new Vector4(key.R / 255f, key.G / 255f, key.B / 255f, 1f));
        material.SetVector(Material.PaintColorProperty, new Vector4(paint.R, paint.G, paint.B, 1f));
    }
}
