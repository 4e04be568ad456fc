using System.Buffers.Binary;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Halvex.Engine.Raylib;

/// <summary>
/// Reads function addresses from the full symbol table of a 64-bit little-endian ELF library, the table that also
/// names the functions the library does not export. Only the section headers, the symbols and their names are read.
/// </summary>
internal static class ElfSymbolTable
{
    private const uint SymbolTableSection = 2;
    private const int FunctionSymbol = 2;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;

    // A malformed header could ask for any size; the real tables are some hundred kilobytes.
    private const long LargestTable = 64L * 1024 * 1024;

    /// <summary>
    /// The addresses, relative to where the library is loaded, of those of <paramref name="names"/> that are
    /// functions in the table. Throws <see cref="InvalidDataException"/> when the file is not such a library or keeps
    /// no full symbol table, and the file's own exceptions when it cannot be read.
    /// </summary>
    public static Dictionary<string, ulong> FindFunctions(string path, IReadOnlyCollection<string> names)
    {
        using var file = File.OpenHandle(path);
        var length = RandomAccess.GetLength(file);
        var header = Read(file, 0, 64, length);
        if (!header.AsSpan(0, 4).SequenceEqual("\u007fELF"u8) || header[4] != 2 || header[5] != 1)
        {
            throw new InvalidDataException("not a 64-bit little-endian ELF file");
        }

        var sectionsAt = U64(header, 0x28);
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3A));
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3C));
        if (sectionSize < SectionHeaderSize)
        {
            throw new InvalidDataException("the section headers are too small");
        }

        var sections = Read(file, sectionsAt, (long)sectionSize * sectionCount, length);
        for (var i = 0; i < sectionCount; i++)
        {
            var section = sections.AsSpan(i * sectionSize, sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTableSection)
            {
                continue;
            }

            var link = BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            if (link >= sectionCount)
            {
                throw new InvalidDataException("the symbol table names no string table");
            }

            var strings = sections.AsSpan((int)link * sectionSize, sectionSize);
            return Match(
                Read(file, U64(section, 0x18), (long)U64(section, 0x20), length),
                U64(section, 0x38),
                Read(file, U64(strings, 0x18), (long)U64(strings, 0x20), length),
                names);
        }

        throw new InvalidDataException("the library keeps no full symbol table (it was stripped)");
    }

    private static Dictionary<string, ulong> Match(byte[] symbols, ulong entrySize, byte[] strings, IReadOnlyCollection<string> names)
    {
        if (entrySize < SymbolSize)
        {
            throw new InvalidDataException("the symbols are too small");
        }

        var wanted = names.Select(n => (Name: n, Bytes: Encoding.UTF8.GetBytes(n))).ToArray();
        var found = new Dictionary<string, ulong>();
        for (long at = 0; at + SymbolSize <= symbols.Length; at += (long)entrySize)
        {
            var symbol = symbols.AsSpan((int)at, SymbolSize);
            if ((symbol[4] & 0xF) != FunctionSymbol)
            {
                continue;
            }

            var nameAt = BinaryPrimitives.ReadUInt32LittleEndian(symbol);
            if (nameAt >= strings.Length)
            {
                continue;
            }

            var rest = strings.AsSpan((int)nameAt);
            var end = rest.IndexOf((byte)0);
            var name = end < 0 ? rest : rest[..end];
            foreach (var (text, bytes) in wanted)
            {
                if (name.SequenceEqual(bytes))
                {
                    found[text] = U64(symbol, 8);
                }
            }
        }

        return found;
    }

    private static byte[] Read(SafeFileHandle file, ulong offset, long size, long length)
    {
        if (size < 0 || size > LargestTable || offset > (ulong)length || (long)offset + size > length)
        {
            throw new InvalidDataException("a table lies outside the file");
        }

        var bytes = new byte[size];
        var done = 0;
        while (done < size)
        {
            var read = RandomAccess.Read(file, bytes.AsSpan(done), (long)offset + done);
            if (read == 0)
            {
                throw new InvalidDataException("the file ended early");
            }

            done += read;
        }

        return bytes;
    }

    private static ulong U64(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadUInt64LittleEndian(bytes[at..]);
}
