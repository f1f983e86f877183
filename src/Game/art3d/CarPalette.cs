/// <summary>Colours shared by every car model.</summary>
public static class CarPalette
{
    public static readonly Color32 Glass = new(38, 52, 66);
    public static readonly Color32 Tyre = new(26, 26, 28);
    public static readonly Color32 Hub = new(192, 194, 200);
}
