/*
 * Proves PngEncoder by a round trip: a patterned texture is encoded, then read back by a small
 * decoder kept here, apart from the encoder. Decode walks the chunks, checks each CRC through Crc,
 * inflates the collected IDAT bytes and undoes the row filters, with Paeth as one predictor and
 * BigEndian for the integers. A second test covers a pixel array that doesn't fit the given size.
 */
using System.IO.Compression;
using Art;

namespace Game.Tests.Art;

public class PngEncoderTests
{
    [Fact]
    public void Png_decodes_back_to_the_same_pixels_with_valid_chunks()
    {
        var tex = new Texture2D(37, 5);
        // The byte casts wrap (i = 37 gives 259, stored as 3), and every third pixel has alpha 0
        // but keeps its colour, so dropping the colour of clear pixels would fail the test.
        for (int i = 0; i < tex.Pixels.Length; i++)
            tex.Pixels[i] = new Color32((byte)(i * 7), (byte)(255 - i), (byte)(i * i), (byte)(i % 3 == 0 ? 0 : 200 + i % 50));
        var png = PngEncoder.Encode(tex);
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        var (width, height, pixels) = Decode(png);
        Assert.Equal((37, 5), (width, height));
        Assert.Equal(tex.Pixels, pixels);
    }

    [Fact]
    public void Pixel_count_must_match_the_size()
        => Assert.Throws<ArgumentException>(() => PngEncoder.Encode(new Color32[10], 3, 3));

    /// <summary>Enough of a PNG reader for 8-bit RGBA: checks every chunk's CRC and undoes the row filters.</summary>
    static (int Width, int Height, Color32[] Pixels) Decode(byte[] png)
    {
        int pos = 8, width = 0, height = 0;
        using var idat = new MemoryStream();
        while (pos < png.Length)
        {
            int length = BigEndian(png, pos);
            string type = System.Text.Encoding.ASCII.GetString(png, pos + 4, 4);
            // The CRC covers type and data but not the length, hence the start at pos + 4.
            Assert.Equal((uint)BigEndian(png, pos + 8 + length), Crc(png.AsSpan(pos + 4, 4 + length)));
            if (type == "IHDR")
            {
                width = BigEndian(png, pos + 8);
                height = BigEndian(png, pos + 12);
                Assert.Equal(8, png[pos + 16]);
                Assert.Equal(6, png[pos + 17]);
            }
            else if (type == "IDAT") idat.Write(png, pos + 8, length);
            // Length, type and CRC take 12 bytes, so a 13-byte IHDR at 8 moves on to 33.
            pos += 12 + length;
        }
        // Writing left the stream at its end; it must be rewound before inflating.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var data = raw.ToArray();
        int stride = width * 4;
        var pixels = new Color32[width * height];
        var prev = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            int filter = data[y * (stride + 1)];
            var line = data.AsSpan(y * (stride + 1) + 1, stride).ToArray();
            for (int i = 0; i < stride; i++)
            {
                // Line is decoded in place, so line[i - 4] is already a final value; neighbours
                // outside the image count as 0.
                int a = i >= 4 ? line[i - 4] : 0, b = prev[i], c = i >= 4 ? prev[i - 4] : 0;
                int pred = filter switch { 0 => 0, 1 => a, 2 => b, 3 => (a + b) / 2, _ => Paeth(a, b, c) };
                line[i] = (byte)(line[i] + pred);
            }
            for (int x = 0; x < width; x++) pixels[y * width + x] = new Color32(line[x * 4], line[x * 4 + 1], line[x * 4 + 2], line[x * 4 + 3]);
            prev = line;
        }
        return (width, height, pixels);
    }

    static int Paeth(int a, int b, int c)
    {
        // Ties favour a, then b: for 10, 20, 15, p is 15 and c wins with distance 0.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    static int BigEndian(byte[] d, int o) => d[o] << 24 | d[o + 1] << 16 | d[o + 2] << 8 | d[o + 3];

    static uint Crc(ReadOnlySpan<byte> data)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte x in data)
        {
            crc ^= x;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return crc ^ 0xFFFFFFFF;
    }
}
