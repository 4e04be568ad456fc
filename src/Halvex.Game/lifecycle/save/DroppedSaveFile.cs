using System.Text;
using Halvex.Localization;

namespace Halvex;

/// <summary>
/// Reads a file the player dropped on the window as the text of a save: a file, not a folder; at most
/// <see cref="LargestSave"/> bytes, however long the file says it is; UTF-8 text without a NUL. What the text holds is
/// checked afterwards as every imported save is; here a file that cannot even be such a text is refused with the
/// localization key that says why (its content takes the file's name).
/// </summary>
public static class DroppedSaveFile
{
    /// <summary>Far above the saves of a long game (some tens of kilobytes), far below what would hurt to read.</summary>
    public const int LargestSave = 4 * 1024 * 1024;

    /// <summary>The text of <paramref name="path"/>, or null and the key of the reason it is refused.</summary>
    public static string? Read(string path, [LocalizationKey] out string? refusal)
    {
        ArgumentNullException.ThrowIfNull(path);
        refusal = null;
        if (Directory.Exists(path))
        {
            refusal = "SAVE_DROP_FOLDER_CONTENT";
            return null;
        }

        byte[] bytes;
        try
        {
            bytes = ReadAtMost(path, LargestSave + 1);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            refusal = "SAVE_DROP_UNREADABLE_CONTENT";
            return null;
        }

        refusal = bytes.Length > LargestSave ? "SAVE_DROP_TOO_BIG_CONTENT"
            : bytes.Length == 0 ? "SAVE_DROP_EMPTY_CONTENT"
            : Array.IndexOf(bytes, (byte)0) >= 0 ? "SAVE_DROP_BINARY_CONTENT"
            : null;
        if (refusal is not null)
        {
            return null;
        }

        try
        {
            var text = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true).GetString(bytes);
            return text.TrimStart('\uFEFF');
        }
        catch (DecoderFallbackException)
        {
            refusal = "SAVE_DROP_BINARY_CONTENT";
            return null;
        }
    }

    /// <summary>The file's first bytes, up to <paramref name="limit"/>: a file that grows or lies about its length is cut there.</summary>
    private static byte[] ReadAtMost(string path, int limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var buffer = new byte[Math.Min(limit, Math.Max(stream.CanSeek ? stream.Length : 0, 4096))];
        var length = 0;
        int read;
        while (length < limit && (read = stream.Read(buffer, length, buffer.Length - length)) > 0)
        {
            length += read;
            if (length == buffer.Length && length < limit)
            {
                Array.Resize(ref buffer, Math.Min(limit, buffer.Length * 2));
            }
        }

        return buffer[..length];
    }
}
