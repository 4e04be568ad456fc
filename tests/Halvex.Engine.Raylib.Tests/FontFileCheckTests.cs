/*
 * Checks which byte arrays FontFileCheck.LooksUsable accepts as a single font. The shipped regular
 * and bold faces must pass, and so must a tiny file built by Font, which shows that only the
 * layout needs to be right there. The refused cases start from the same builder and spoil one
 * thing each, or hold no font data at all.
 */
using System.Buffers.Binary;

namespace Halvex.Engine.Raylib.Tests;

public class FontFileCheckTests
{
    [Fact]
    public void The_shipped_faces_pass()
    {
        Assert.True(FontFileCheck.LooksUsable(File.ReadAllBytes(ShippedFont.Files.Regular!)));
        Assert.True(FontFileCheck.LooksUsable(File.ReadAllBytes(ShippedFont.Files.Bold!)));
    }

    public static TheoryData<string, byte[]> NotFonts => new()
    {
        { "empty", [] },
        { "text", "not a font at all, only text"u8.ToArray() },
        { "header cut short", Font(tables: 1, offset: 28, length: 4)[..10] },
        { "directory past the end", Font(tables: 3, offset: 28, length: 4)[..30] },
        { "table past the end", Font(tables: 1, offset: 28, length: 400) },
        { "no tables", Font(tables: 0, offset: 0, length: 0) },
        { "font collection", Tagged(Font(tables: 1, offset: 28, length: 4), 0x74746366) },
    };

    [Theory]
    [MemberData(nameof(NotFonts))]
    public void Bytes_that_are_no_single_font_inside_the_file_are_refused(string what, byte[] bytes)
    {
        Assert.False(FontFileCheck.LooksUsable(bytes), what);
    }

    [Fact]
    public void A_directory_whose_tables_lie_inside_the_file_passes()
    {
        Assert.True(FontFileCheck.LooksUsable(Font(tables: 1, offset: 28, length: 4)));
    }

    // A header, then table records all pointing at one table, then four bytes of table data.
    private static byte[] Font(int tables, uint offset, uint length)
    {
        // With one table this is 12 + 16 + 4 = 32 bytes, so offset 28 and length 4 end exactly at
        // the end of the file, while length 400 would end at 428.
        var bytes = new byte[12 + (tables * 16) + 4];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(4), (ushort)tables);
        for (var i = 0; i < tables; i++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(12 + (i * 16) + 8), offset);
            BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(12 + (i * 16) + 12), length);
        }

        return bytes;
    }

    private static byte[] Tagged(byte[] bytes, uint tag)
    {
        // Overwrites the first four bytes in place, leaving the directory valid, so only the tag
        // can cause the refusal.
        BinaryPrimitives.WriteUInt32BigEndian(bytes, tag);
        return bytes;
    }
}
