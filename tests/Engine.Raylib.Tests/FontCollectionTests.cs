/*
 * Builds font files and font collections in memory, then checks that single faces can be taken out
 * of a collection again. Font lays out one standalone file, and Collection joins several and
 * shifts their table offsets, which extraction has to undo. Damaged input is made by altering such
 * a collection.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine.Raylib.Tests;

public class FontCollectionTests
{
    // A font file: sfnt header, table records, then each table padded to four bytes, as fonts are laid out.
    static byte[] Font(uint version, params (string Tag, byte[] Data)[] tables)
    {
        var header = 12 + 16 * tables.Length;
        // Rounds each table up to a multiple of four: 5 bytes take 8, 4 stay 4.
        var size = header + tables.Sum(t => (t.Data.Length + 3) & ~3);
        var font = new byte[size];
        BinaryPrimitives.WriteUInt32BigEndian(font, version);
        BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(4), (ushort)tables.Length);
        var at = header;
        for (var i = 0; i < tables.Length; i++)
        {
            var rec = font.AsSpan(12 + 16 * i);
            Encoding.ASCII.GetBytes(tables[i].Tag).CopyTo(rec);
            // Filler for the checksum field, not computed from the data; it differs per table so
            // that swapped or altered records would show in the comparison.
            BinaryPrimitives.WriteUInt32BigEndian(rec[4..], 0xC0FFEEu + (uint)i);
            BinaryPrimitives.WriteUInt32BigEndian(rec[8..], (uint)at);
            // The record holds the true length without padding, while the write position moves on
            // by the padded one.
            BinaryPrimitives.WriteUInt32BigEndian(rec[12..], (uint)tables[i].Data.Length);
            tables[i].Data.CopyTo(font.AsSpan(at));
            at += (tables[i].Data.Length + 3) & ~3;
        }
        return font;
    }

    // A collection of fonts whose tables sit after every header, offsets counted from the collection's start.
    static byte[] Collection(params byte[][] fonts)
    {
        var ms = new MemoryStream();
        // Twelve fixed bytes, then one four-byte offset for each font.
        var head = new byte[12 + 4 * fonts.Length];
        Encoding.ASCII.GetBytes("ttcf").CopyTo(head, 0);
        BinaryPrimitives.WriteUInt32BigEndian(head.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(head.AsSpan(8), (uint)fonts.Length);
        ms.Write(head);
        var starts = new List<int>();
        foreach (var f in fonts)
        {
            // Taken before the write, so it is where this font begins, header included.
            starts.Add((int)ms.Length);
            ms.Write(f); // relocated below
        }
        var bytes = ms.ToArray();
        for (var i = 0; i < fonts.Length; i++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(12 + 4 * i), (uint)starts[i]);
            int tables = BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(starts[i] + 4));
            for (var t = 0; t < tables; t++)
            {
                var off = bytes.AsSpan(starts[i] + 12 + 16 * t + 8);
                // Table offsets were counted from the font's own start, so adding that start makes
                // them count from the collection's. With one font starting at 16, its first table
                // moves from 28 to 44.
                BinaryPrimitives.WriteUInt32BigEndian(off, BinaryPrimitives.ReadUInt32BigEndian(off) + (uint)starts[i]);
            }
        }
        return bytes;
    }

    [Fact]
    public void Each_face_comes_out_byte_for_byte_as_a_standalone_font()
    {
        var first = Font(0x00010000, ("cmap", [1, 2, 3]), ("glyf", [4, 5, 6, 7, 8]));
        var second = Font(0x4F54544F, ("CFF ", [9, 9]), ("cmap", [7]), ("name", [1, 1, 1, 1]));
        var ttc = Collection(first, second);

        Assert.True(FontCollection.IsCollection(ttc));
        // Equality holds only if extraction turns the offsets back: the first table here sits at
        // 64 in the collection and at 44 in the standalone file.
        Assert.Equal(first, FontCollection.ExtractFace(ttc, 0));
        Assert.Equal(second, FontCollection.ExtractFace(ttc, 1));
        Assert.Equal(".ttf", FontCollection.FileType(first));
        Assert.Equal(".otf", FontCollection.FileType(second));
    }

    [Fact]
    public void Missing_faces_and_damaged_files_give_nothing_instead_of_throwing()
    {
        var ttc = Collection(Font(0x00010000, ("cmap", [1, 2, 3])));
        Assert.Null(FontCollection.ExtractFace(ttc, 1));
        Assert.Null(FontCollection.ExtractFace(ttc, -1));
        // The table has 3 bytes plus 1 of padding, so cutting 2 loses real data and not just
        // padding.
        Assert.Null(FontCollection.ExtractFace(ttc[..^2], 0));                         // truncated table data
        Assert.Null(FontCollection.ExtractFace(Font(0x00010000, ("cmap", [1])), 0));   // not a collection
        var bad = (byte[])ttc.Clone();
        // Read as a signed number this is -16, and adding 16 in 32 bits wraps to 0, so a careless
        // bounds check would let it through.
        BinaryPrimitives.WriteUInt32BigEndian(bad.AsSpan(12), 0xFFFFFFF0);            // face offset past the end
        Assert.Null(FontCollection.ExtractFace(bad, 0));
    }
}
