/*
 * Tests the lookup of functions in the Linux raylib library through its ELF symbol table, which
 * also names functions the library does not export. The first test compares the table with the
 * addresses the loader gives, and the second installs the mouse hook that relies on them. The last
 * one feeds ElfSymbolTable damaged copies of the library, made by Patched and WithSymbolTable, and
 * expects a stated reason for each refusal.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;

namespace Halvex.Engine.Raylib.Tests;

public sealed class ElfSymbolTableTests
{
    private static readonly string Library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [SkippableFact]
    public void The_shipped_library_names_its_window_layers_functions_and_the_loaded_addresses_match_its_exports()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the Linux library is only read on Linux");
        // A name that is not in the table is left out of the result without an exception. Ordinal
        // order puts the capital G before the small g.
        var functions = ElfSymbolTable.FindFunctions(Library, ["glfwGetCurrentContext", "glfwSetMouseButtonCallback", "GetMousePosition", "noSuchFunction"]);
        Assert.Equal(["GetMousePosition", "glfwGetCurrentContext", "glfwSetMouseButtonCallback"], functions.Keys.Order(StringComparer.Ordinal));

        // An exported function found through the table lands where the loader put it.
        var found = RaylibInternals.Find(["GetMousePosition", "glfwSetMouseButtonCallback"], out var whyNot);
        Assert.Null(whyNot);
        Assert.True(NativeLibrary.TryLoad(RL.NativeLibName, typeof(RL).Assembly, null, out var library));
        // Addresses come back in the order the names were asked for, so index 0 is
        // GetMousePosition.
        Assert.Equal(NativeLibrary.GetExport(library, "GetMousePosition"), found![0]);
        Assert.NotEqual(0, found[1]);

        // Unlike FindFunctions, Find gives null for the whole request when a name is missing, and
        // says which one.
        Assert.Null(RaylibInternals.Find(["noSuchFunction"], out whyNot));
        Assert.EndsWith("has no noSuchFunction", whyNot, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void The_mouse_button_hook_goes_in_front_of_raylib_in_a_real_window()
    {
        // Install reports success as null, which TestWindow.Run passes on to the assertion.
        Skip.IfNot(OperatingSystem.IsLinux(), "the hook reads the Linux library's symbols");

        // A raylib update that stripped the library would bring back lost quick clicks silently, but for this.
        Assert.Null(TestWindow.Run(() => MouseButtonHook.Install(new PointerButtonQueue())));
    }

    /// <summary>Files that are not a library the table can be read from: each is refused with a reason, never a crash or a wild read.</summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> DamagedFiles => new()
    {
        { "empty", _ => [], "outside the file" },
        { "text", _ => "{\"moneyPlayer\": 1}"u8.ToArray(), "outside the file" },
        { "truncated", b => b[..4096], "outside the file" },
        { "32-bit", b => Patched(b, c => c[4] = 1), "not a 64-bit" },
        { "big-endian", b => Patched(b, c => c[5] = 2), "not a 64-bit" },
        { "not an ELF", b => Patched(b, c => c[1] = (byte)'X'), "not a 64-bit" },
        { "section headers past the end", b => Patched(b, c => BinaryPrimitives.WriteUInt64LittleEndian(c.AsSpan(0x28), ulong.MaxValue - 8)), "outside the file" },
        { "tiny section headers", b => Patched(b, c => BinaryPrimitives.WriteUInt16LittleEndian(c.AsSpan(0x3A), 8)), "too small" },
        { "stripped", b => WithoutSymbolTable(b), "stripped" },
        { "huge symbol table", b => WithSymbolTable(b, 0x20, 1UL << 40), "outside the file" },
        { "string table out of range", b => WithSymbolTable(b, 0x28, 0xFFFF, 4), "names no string table" },
        { "tiny symbols", b => WithSymbolTable(b, 0x38, 4), "too small" },
    };

    [SkippableTheory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_or_foreign_file_is_refused_with_a_reason(string name, Func<byte[], byte[]> damage, string reason)
    {
        // Depends on the file and not on the system: the library is only read as bytes here, not
        // loaded.
        Skip.IfNot(File.Exists(Library), "the Linux library is not in this build");
        using var folder = new TempFolder();
        var path = folder.File(name + ".so");
        File.WriteAllBytes(path, damage(File.ReadAllBytes(Library)));

        // Assert.Throws accepts this exact type only, so an IndexOutOfRangeException from a stray
        // read would fail the test.
        var refused = Assert.Throws<InvalidDataException>(() => ElfSymbolTable.FindFunctions(path, ["glfwSetMouseButtonCallback"]));

        Assert.Contains(reason, refused.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Patches a clone, so the caller's array keeps its content.
    /// </summary>
    private static byte[] Patched(byte[] bytes, Action<byte[]> patch)
    {
        var copy = (byte[])bytes.Clone();
        patch(copy);
        return copy;
    }

    /// <summary>
    /// Sets the 4-byte section type at offset 4 to 0, the unused type, so no section is marked as a
    /// symbol table any more.
    /// </summary>
    private static byte[] WithoutSymbolTable(byte[] bytes) => WithSymbolTable(bytes, 4, 0, 4);

    /// <summary>A copy with a field of the symbol table's section header changed (<paramref name="width"/> bytes).</summary>
    private static byte[] WithSymbolTable(byte[] bytes, int field, ulong value, int width = 8) => Patched(bytes, copy =>
    {
        // ELF64 header fields: 0x28 is the offset of the section headers, 0x3A the size of one and
        // 0x3C their count. Header i therefore starts at sections + i * size.
        var sections = (int)BinaryPrimitives.ReadUInt64LittleEndian(copy.AsSpan(0x28));
        var size = BinaryPrimitives.ReadUInt16LittleEndian(copy.AsSpan(0x3A));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(copy.AsSpan(0x3C));
        for (var i = 0; i < count; i++)
        {
            var header = copy.AsSpan(sections + (i * size), size);
            // Type 2 marks a symbol table (SHT_SYMTAB). The loop does not stop at a match, so each
            // such section is changed.
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) == 2)
            {
                // The width must fit the field: type (4) and link (0x28) take 4 bytes, size (0x20)
                // and entry size (0x38) take 8. Writing 8 bytes at 0x28 would also overwrite the
                // info field at 0x2C.
                if (width == 4)
                {
                    BinaryPrimitives.WriteUInt32LittleEndian(header[field..], (uint)value);
                }
                else
                {
                    BinaryPrimitives.WriteUInt64LittleEndian(header[field..], value);
                }
            }
        }
    });
}
