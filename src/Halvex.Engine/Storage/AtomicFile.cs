using System.Buffers;
using System.Text;

namespace Halvex.Engine.Storage;

/// <summary>
/// Writes files so that a crash or a power cut never leaves a torn file: the bytes go to a temporary
/// file in the same folder, are flushed to the disk, the temporary file is renamed over the old one, and
/// the folder is flushed so the rename survives a power cut.
/// A reader therefore always sees either the old contents or the new ones.
/// </summary>
public static class AtomicFile
{
    private const string TemporarySuffix = ".tmp";
    private static readonly SearchValues<char> LowerHexDigits = SearchValues.Create("0123456789abcdef");
    private static readonly UTF8Encoding Utf8NoMark = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Writes <paramref name="contents"/> as UTF-8 (no byte-order mark) to <paramref name="path"/> atomically.</summary>
    public static void WriteAllText(string path, string contents)
    {
        ArgumentNullException.ThrowIfNull(contents);
        WriteAllBytes(path, Utf8NoMark.GetBytes(contents));
    }

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/> atomically; the folder is created when missing.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var fullPath = System.IO.Path.GetFullPath(path);
        var folder = System.IO.Path.GetDirectoryName(fullPath)
            ?? throw new ArgumentException("A file path is needed, not a root.", nameof(path));
        Directory.CreateDirectory(folder);

        // A unique name, so two writers never share a temporary file.
        var temporary = $"{fullPath}.{Guid.NewGuid():N}{TemporarySuffix}";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, fullPath, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }

        // The rename lives in the folder: without this a power cut could bring the old file back.
        FolderFlush.Flush(folder);
    }

    /// <summary>
    /// Deletes the temporary files a crashed write of <paramref name="path"/> left behind. They were never
    /// renamed over the real file, so the real file still holds the last complete write.
    /// </summary>
    /// <returns>How many leftovers were removed.</returns>
    public static int DeleteLeftovers(string path)
    {
        var fullPath = System.IO.Path.GetFullPath(path);
        var folder = System.IO.Path.GetDirectoryName(fullPath);
        if (folder is null || !Directory.Exists(folder))
        {
            return 0;
        }

        var removed = 0;
        var pattern = System.IO.Path.GetFileName(fullPath) + ".*" + TemporarySuffix;
        foreach (var leftover in Directory.EnumerateFiles(folder, pattern))
        {
            if (TryDelete(leftover))
            {
                removed++;
            }
        }

        return removed;
    }

    /// <summary>
    /// Deletes every temporary file that interrupted writes left in <paramref name="folder"/>, whichever file they
    /// were writing. Only names of the form this class makes ("name.&lt;32 hex digits&gt;.tmp") are touched, so a
    /// file of the player's that merely ends in ".tmp" stays. Run once at start, while no write of this run can
    /// be under way.
    /// </summary>
    /// <returns>The names removed.</returns>
    public static IReadOnlyList<string> DeleteLeftoversIn(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return [];
        }

        var removed = new List<string>();
        foreach (var path in Directory.EnumerateFiles(folder, "*" + TemporarySuffix))
        {
            var name = System.IO.Path.GetFileName(path);
            if (IsLeftoverName(name) && TryDelete(path))
            {
                removed.Add(name);
            }
        }

        return removed;
    }

    /// <summary>True for the temporary files this class writes, so folder listings can hide them.</summary>
    public static bool IsTemporaryName(string fileName) =>
        fileName.EndsWith(TemporarySuffix, StringComparison.Ordinal);

    /// <summary>"&lt;file name&gt;.&lt;32 hex digits&gt;.tmp", the temporary name <see cref="WriteAllBytes"/> gives.</summary>
    private static bool IsLeftoverName(string name)
    {
        const int IdLength = 32;
        var id = name.Length - TemporarySuffix.Length - IdLength;
        return id > 1
            && name[id - 1] == '.'
            && name.EndsWith(TemporarySuffix, StringComparison.Ordinal)
            && !name.AsSpan(id, IdLength).ContainsAnyExcept(LowerHexDigits);
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
