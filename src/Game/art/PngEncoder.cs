/*
 * Turns an array of RGBA pixels into the bytes of a PNG file, and can save them to disk. Encode
 * writes the signature and then three chunks in the order the format demands: header, compressed
 * rows, end mark. WriteChunk frames each with its length and a checksum, for which Crc reads a
 * table built once when the class is initialised.
 */
using System.IO.Compression;

namespace Art;

/// <summary>Writes RGBA textures as PNG files (8-bit truecolour with alpha), for contact sheets and checks.</summary>
public static class PngEncoder
{
    static readonly uint[] crcTable = MakeCrcTable();

    public static byte[] Encode(Texture2D texture) => Encode(texture.Pixels, texture.Width, texture.Height);

    /// <summary>
    /// Pixels are read row by row, and PNG stores rows top down, so pixels[0] becomes the top left
    /// corner.
    /// </summary>
    public static byte[] Encode(Color32[] pixels, int width, int height)
    {
        if (pixels.Length != width * height) throw new ArgumentException("pixel count does not match the size", nameof(pixels));
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        // Bytes 10 to 12 stay zero: standard compression, standard filtering, no interlacing.
        var header = new byte[13];
        WriteBigEndian(header, 0, (uint)width);
        WriteBigEndian(header, 4, (uint)height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // RGBA
        WriteChunk(png, "IHDR", header);
        WriteChunk(png, "IDAT", CompressRows(pixels, width, height));
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    public static void Write(Texture2D texture, string path)
    {
        // Taking the full path first gives a bare file name a folder too, the current directory.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        // Encoding finishes before the file is opened, so a failed encode leaves an existing file
        // untouched; otherwise it is overwritten.
        File.WriteAllBytes(path, Encode(texture));
    }

    /// <summary>Each row with the "Sub" filter (difference to the pixel on the left), which packs flat art well.</summary>
    static byte[] CompressRows(Color32[] pixels, int width, int height)
    {
        using var raw = new MemoryStream();
        // This stream must be closed before raw is read, because closing it writes the last
        // compressed block and the checksum.
        using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
        {
            var row = new byte[1 + width * 4];
            // Filter type 1 is "Sub"; the byte survives the reuse of row because the pixel loop
            // starts at offset 1.
            row[0] = 1;
            for (int y = 0; y < height; y++)
            {
                // The filter takes the pixel before a row's first one as zero, so left starts
                // afresh on each row.
                Color32 left = default;
                for (int x = 0; x < width; x++)
                {
                    var p = pixels[y * width + x];
                    int o = 1 + x * 4;
                    // Differences wrap modulo 256: from 250 to 4 is stored as 10, and the reader
                    // gets 250 + 10 = 260, which wraps to 4.
                    row[o] = (byte)(p.R - left.R);
                    row[o + 1] = (byte)(p.G - left.G);
                    row[o + 2] = (byte)(p.B - left.B);
                    row[o + 3] = (byte)(p.A - left.A);
                    left = p;
                }
                z.Write(row);
            }
        }
        return raw.ToArray();
    }

    static void WriteChunk(Stream s, string type, byte[] data)
    {
        var head = new byte[8];
        WriteBigEndian(head, 0, (uint)data.Length);
        for (int i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        s.Write(head);
        s.Write(data);
        // The checksum covers type and data but not the length. It starts with all bits set,
        // carries on from type to data, and is inverted once at the end.
        uint crc = Crc(0xFFFFFFFFu, head.AsSpan(4, 4));
        crc = Crc(crc, data) ^ 0xFFFFFFFFu;
        var tail = new byte[4];
        WriteBigEndian(tail, 0, crc);
        s.Write(tail);
    }

    static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (byte b in data) crc = crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }

    static void WriteBigEndian(byte[] buffer, int offset, uint value)
    {
        buffer[offset] = (byte)(value >> 24);
        buffer[offset + 1] = (byte)(value >> 16);
        buffer[offset + 2] = (byte)(value >> 8);
        buffer[offset + 3] = (byte)value;
    }
}
