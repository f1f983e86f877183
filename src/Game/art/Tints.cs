namespace Art;

/// <summary>Plain colours the painters use beside the palette.</summary>
static class Tints
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
}
