using System.Buffers.Binary;

namespace Halvex.Engine.Raylib;

/// <summary>
/// Checks that bytes look like one TrueType or OpenType font whose table directory lies inside the file, before the
/// glyph loader reads tables at the offsets it finds: on a file that is no font it reads past the end and crashes.
/// </summary>
internal static class FontFileCheck
{
    private const int HeaderBytes = 12;
    private const int TableRecordBytes = 16;

    public static bool LooksUsable(ReadOnlySpan<byte> file)
    {
        if (file.Length < HeaderBytes || !IsSingleFontTag(BinaryPrimitives.ReadUInt32BigEndian(file)))
        {
            return false;
        }

        int tables = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        if (tables == 0 || HeaderBytes + ((long)tables * TableRecordBytes) > file.Length)
        {
            return false;
        }

        for (var i = 0; i < tables; i++)
        {
            var record = file.Slice(HeaderBytes + (i * TableRecordBytes), TableRecordBytes);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > file.Length)
            {
                return false;
            }
        }

        return true;
    }

    // TrueType outlines (version 1.0 or Apple's "true") or OpenType with CFF outlines ("OTTO").
    private static bool IsSingleFontTag(uint tag) => tag is 0x00010000 or 0x74727565 or 0x4F54544F;
}
