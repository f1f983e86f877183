/*
 * Turns a 3D car model into a flat icon with a ground shadow and a dark outline. Icon looks the
 * model up, has it rendered to a pixel buffer, measures that buffer with Extent to place the
 * shadow, and grows its coverage with Dilate to get the outline. Shadow, outline and car are then
 * laid down in that order. The two buffers go back to CanvasPool only after the last read.
 */
namespace Art;

/// <summary>Car pictures for the garage slots, rendered from the wash bay's car models in the icon's body colour.</summary>
static class CarArt
{
    /// <summary>
    /// Extent and Dilate index pixels as y * Width + x, so the rendered buffer must have exactly
    /// this size.
    /// </summary>
    public const int Width = 256, Height = 128;

    /// <summary>The icons' model names; the 3D model of "Sedan" is "Car_Sedan".</summary>
    public static readonly string[] Models = ["Sedan", "Hatchback", "Pickup", "SUV", "Sports", "Van"];

    public static readonly (string Name, Color Paint)[] Colours =
    [
        ("Red", Palette.Hex("#E8303C")),
        ("Blue", Palette.Hex("#2F7BEA")),
        ("Green", Palette.Hex("#28B455")),
        ("Yellow", Palette.Hex("#FFC21E")),
        ("Black", Palette.Hex("#30364A")),
        ("White", Palette.Hex("#E6EAF2")),
        ("Silver", Palette.Hex("#AEB8C6")),
    ];

    static readonly Color Outline = Palette.Hex("#1E2544");

    public static Sprite Icon(string iconName, string model, Color paint)
    {
        // An unknown model name fails here with an ArgumentException, before any canvas is made.
        var shape = CarModelCatalog.Find("Car_" + model) ?? throw new ArgumentException("no car model " + model, nameof(model));
        var car = CarIconRenderer.Render(shape, Color32.From(paint), Width, Height);
        var p = new Painter(Width, Height);
        var (left, right, bottom) = Extent(car);
        // The shadow is slightly wider than the car: for columns 20 to 236 the half width is 112
        // instead of 108.
        p.Fill(new Ellipse((left + right) / 2f, bottom - 2, (right - left) * 0.52f, 9), Palette.Alpha(Palette.Ink, 0.35f), softness: 6);
        var outline = Dilate(car, 2.5f);
        p.Composite(outline, Outline);
        p.Composite(car);
        CanvasPool.Return(outline);
        CanvasPool.Return(car);
        return SpriteMaker.Make(iconName, p);
    }

    /// <summary>The covered columns and the lowest covered row.</summary>
    static (float Left, float Right, float Bottom) Extent(Vector4[] picture)
    {
        // The bounds start inverted so that the first covered pixel sets them.
        int left = Width, right = 0, bottom = 0;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (picture[y * Width + x].W > 0.5f)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                    bottom = Math.Max(bottom, y);
                }
        // The far edges are exclusive, so covered columns 20..235 give 20 and 236. With no covered
        // pixel, left stays above right and the whole canvas is returned.
        return left > right ? (0, Width, Height) : (left, right + 1, bottom + 1);
    }

    /// <summary>The coverage grown by <paramref name="radius"/> pixels: the most covered pixel within it, softened at the rim.</summary>
    static Vector4[] Dilate(Vector4[] picture, float radius)
    {
        var grown = CanvasPool.Rent(picture.Length);
        int reach = (int)MathF.Ceiling(radius);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                float best = 0;
                // The search ends early once a fully covered pixel is found, since nothing can
                // raise the result further.
                for (int dy = -reach; dy <= reach && best < 1f; dy++)
                {
                    int yy = y + dy;
                    if (yy < 0 || yy >= Height) continue;
                    for (int dx = -reach; dx <= reach; dx++)
                    {
                        int xx = x + dx;
                        if (xx < 0 || xx >= Width) continue;
                        // With radius 2.5, pixels up to 2 away count fully, one at (1, 2) counts
                        // 0.76, and one 3 away counts nothing.
                        float weight = Math.Clamp(radius + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                        best = MathF.Max(best, picture[yy * Width + xx].W * weight);
                    }
                }
                // All four channels get the coverage, so the result is an even mask that Icon
                // composites in the outline colour. Each pixel is written, so old contents of the
                // rented buffer do not matter.
                grown[y * Width + x] = new Vector4(best);
            }
        return grown;
    }
}
