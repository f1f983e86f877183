/// <summary>
/// The dirt laid over a car before its wash: brown-grey grime whose alpha says how thick it is, from a few
/// octaves of value noise, the same every run. Sampled with the car's own texture layout.
/// </summary>
public static class DirtTexture
{
    public const int Size = 256;

    public static Texture2D Create(int seed = 1234)
    {
        var texture = new Texture2D(Size, Size, "CarDirt");
        var lattice = new float[64 * 64];
        var random = new Random(seed);
        for (var i = 0; i < lattice.Length; i++) lattice[i] = random.NextSingle();
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                float value = 0, weight = 0, amplitude = 1, frequency = 4;
                for (var octave = 0; octave < 4; octave++)
                {
                    value += amplitude * Noise(lattice, x * frequency / Size, y * frequency / Size);
                    weight += amplitude;
                    amplitude *= 0.5f;
                    frequency *= 2;
                }
                value /= weight;
                var grime = Math.Clamp((value - 0.35f) * 2.2f, 0f, 1f);
                var shade = 0.75f + 0.25f * value;
                texture[x, y] = new Color32((byte)(96 * shade), (byte)(78 * shade), (byte)(54 * shade), (byte)(40 + 180 * grime));
            }
        }
        texture.MarkChanged();
        return texture;
    }

    /// <summary>Smoothly interpolated lattice noise that wraps every 64 cells, so the texture tiles.</summary>
    static float Noise(float[] lattice, float x, float y)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        float L(int i, int j) => lattice[((j & 63) << 6) | (i & 63)];
        var top = L(x0, y0) + (L(x0 + 1, y0) - L(x0, y0)) * fx;
        var bottom = L(x0, y0 + 1) + (L(x0 + 1, y0 + 1) - L(x0, y0 + 1)) * fx;
        return top + (bottom - top) * fy;
    }
}
