using System.Buffers.Binary;

namespace Engine.Raylib;

/// <summary>
/// Cuts one face out of a font collection (.ttc/.otc), as a standalone font raylib can load: system Chinese
/// fonts mostly ship as collections, which raylib's loader does not open.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1711", Justification = "The font format is called a collection.")]
public static class FontCollection
{
    const uint CollectionTag = 0x74746366; // "ttcf"
    const uint CffTag = 0x4F54544F;        // "OTTO"

    public static bool IsCollection(ReadOnlySpan<byte> data) => data.Length >= 12 && BinaryPrimitives.ReadUInt32BigEndian(data) == CollectionTag;

    /// <summary>".otf" for CFF outlines, ".ttf" otherwise: the type raylib wants for a font in memory.</summary>
    public static string FileType(ReadOnlySpan<byte> font) =>
        font.Length >= 4 && BinaryPrimitives.ReadUInt32BigEndian(font) == CffTag ? ".otf" : ".ttf";

    /// <summary>Face <paramref name="index"/> of a collection as its own font file, or null when the data is malformed.</summary>
    public static byte[]? ExtractFace(byte[] collection, int index)
    {
        try
        {
            var span = collection.AsSpan();
            if (!IsCollection(span)) return null;
            var faces = BinaryPrimitives.ReadUInt32BigEndian(span[8..]);
            if (index < 0 || index >= faces || 12 + 4 * (long)(index + 1) > span.Length) return null;
            var start = (int)BinaryPrimitives.ReadUInt32BigEndian(span[(12 + 4 * index)..]);
            int tables = BinaryPrimitives.ReadUInt16BigEndian(span[(start + 4)..]);
            var headerSize = 12 + 16 * tables;

            long total = headerSize;
            for (var t = 0; t < tables; t++)
            {
                var length = BinaryPrimitives.ReadUInt32BigEndian(span[(start + 12 + 16 * t + 12)..]);
                total += (length + 3) & ~3u;
            }
            if (total > collection.Length) return null;

            var font = new byte[total];
            span.Slice(start, 12).CopyTo(font);
            var at = headerSize;
            for (var t = 0; t < tables; t++)
            {
                var record = span.Slice(start + 12 + 16 * t, 16);
                var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
                var length = (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
                var target = font.AsSpan(12 + 16 * t, 16);
                record.CopyTo(target);
                // Table offsets in a collection count from the collection's start; in a font, from the font's.
                BinaryPrimitives.WriteUInt32BigEndian(target[8..], (uint)at);
                span.Slice(offset, length).CopyTo(font.AsSpan(at));
                at += (length + 3) & ~3;
            }
            return font;
        }
        catch (ArgumentOutOfRangeException)
        {
            return null; // offsets past the end: a damaged file
        }
    }
}
