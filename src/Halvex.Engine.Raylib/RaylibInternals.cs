using System.Globalization;
using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;

namespace Halvex.Engine.Raylib;

/// <summary>
/// Finds functions the native raylib library carries but does not export (those of its window layer), for the few
/// places the engine must hook in below raylib. They are looked up in the loaded library file's own symbol table;
/// two exported functions check that the file is the one loaded before any address is trusted.
/// </summary>
internal static class RaylibInternals
{
    private const string FirstCheck = "InitWindow";
    private const string SecondCheck = "CloseWindow";

    /// <summary>The addresses of <paramref name="names"/> in the loaded library, in order; null with why they cannot be had.</summary>
    public static nint[]? Find(IReadOnlyList<string> names, out string? whyNot)
    {
        ArgumentNullException.ThrowIfNull(names);
        whyNot = null;
        if (!OperatingSystem.IsLinux())
        {
            whyNot = "the library's symbols are only read on Linux";
            return null;
        }

        if (!NativeLibrary.TryLoad(RL.NativeLibName, typeof(RL).Assembly, null, out var library) ||
            !NativeLibrary.TryGetExport(library, FirstCheck, out var first) ||
            !NativeLibrary.TryGetExport(library, SecondCheck, out var second))
        {
            whyNot = "the loaded library could not be found";
            return null;
        }

        if (MappedFile(first) is not { } path)
        {
            whyNot = "the loaded library's file could not be found";
            return null;
        }

        Dictionary<string, ulong> symbols;
        try
        {
            symbols = ElfSymbolTable.FindFunctions(path, [.. names, FirstCheck, SecondCheck]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            whyNot = $"{path} could not be read: {e.Message}";
            return null;
        }

        if (!symbols.TryGetValue(FirstCheck, out var firstValue) || !symbols.TryGetValue(SecondCheck, out var secondValue) ||
            first - (nint)firstValue != second - (nint)secondValue)
        {
            whyNot = $"{path} is not the library that was loaded";
            return null;
        }

        var loadedAt = first - (nint)firstValue;
        var addresses = new nint[names.Count];
        for (var i = 0; i < names.Count; i++)
        {
            if (!symbols.TryGetValue(names[i], out var value))
            {
                whyNot = $"{path} has no {names[i]}";
                return null;
            }

            addresses[i] = loadedAt + (nint)value;
        }

        return addresses;
    }

    /// <summary>The file mapped at <paramref name="address"/> in this process, from the system's list of mappings.</summary>
    private static string? MappedFile(nint address)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines("/proc/self/maps");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        // Each line: "start-end perms offset device inode path", the addresses in hexadecimal.
        foreach (var line in lines)
        {
            var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            var range = parts.Length == 6 ? parts[0].Split('-') : [];
            if (range.Length == 2 &&
                ulong.TryParse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start) &&
                ulong.TryParse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end) &&
                (ulong)address >= start && (ulong)address < end)
            {
                return parts[5].Trim();
            }
        }

        return null;
    }
}
