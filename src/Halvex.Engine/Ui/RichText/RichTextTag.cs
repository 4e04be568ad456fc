/*
 * Splits the inside of one tag into name, value and attributes as slices of the caller's text,
 * checking syntax but not whether the name is known. TryRead takes the name and its value and
 * keeps the remainder, which TryNextAttribute then consumes pair by pair. What is left unread
 * therefore tells the caller whether the whole tag was understood.
 */
namespace Halvex.Engine.Ui.RichText;

/// <summary>
/// The parts of one tag, read from the characters between its angle brackets:
/// <c>name</c>, <c>name=value</c>, <c>name="value" key=value …</c> or <c>/name</c>.
/// </summary>
internal ref struct RichTextTag
{
    /// <summary>
    /// Unread attribute text without outer white space; reading a pair shortens it, so the tag must
    /// be passed by reference for the caller to see progress.
    /// </summary>
    private ReadOnlySpan<char> rest;

    public bool Closing { get; private set; }

    public ReadOnlySpan<char> Name { get; private set; }

    public ReadOnlySpan<char> Value { get; private set; }

    public bool HasValue { get; private set; }

    /// <summary>True when nothing follows the name and its value.</summary>
    public readonly bool HasNoAttributes => rest.IsEmpty;

    public static bool TryRead(ReadOnlySpan<char> content, out RichTextTag tag)
    {
        tag = default;
        if (content.IsEmpty)
        {
            return false;
        }

        if (content[0] == '/')
        {
            tag.Closing = true;
            // Trailing white space is allowed, but a space after the slash fails the name check.
            tag.Name = content[1..].TrimEnd();
            return IsName(tag.Name);
        }

        var nameLength = 0;
        while (nameLength < content.Length && char.IsAsciiLetter(content[nameLength]))
        {
            nameLength++;
        }

        tag.Name = content[..nameLength];
        if (nameLength == 0)
        {
            return false;
        }

        var after = content[nameLength..];
        if (!after.IsEmpty && after[0] == '=')
        {
            if (!TryReadValue(after[1..], out var value, out after))
            {
                return false;
            }

            tag.Value = value;
            tag.HasValue = true;
        }

        // White space must separate the name or value from what follows, so "b1" and a quoted
        // value with a letter right after it are refused.
        if (!after.IsEmpty && !char.IsWhiteSpace(after[0]))
        {
            return false;
        }

        tag.rest = after.Trim();
        return true;
    }

    /// <summary>Reads the next <c>key=value</c> pair; false at the end or on a malformed pair (see <paramref name="malformed"/>).</summary>
    public bool TryNextAttribute(out ReadOnlySpan<char> key, out ReadOnlySpan<char> value, out bool malformed)
    {
        key = default;
        value = default;
        malformed = false;
        if (rest.IsEmpty)
        {
            return false;
        }

        var equals = rest.IndexOf('=');
        // Covers both a missing equals sign (-1) and an empty key (0).
        if (equals <= 0)
        {
            malformed = true;
            return false;
        }

        key = rest[..equals];
        if (!IsName(key) || !TryReadValue(rest[(equals + 1)..], out value, out var after) ||
            (!after.IsEmpty && !char.IsWhiteSpace(after[0])))
        {
            // The unread text is left as it was, so HasNoAttributes stays false after a malformed
            // pair.
            malformed = true;
            return false;
        }

        rest = after.TrimStart();
        return true;
    }

    /// <summary>
    /// Quoted values may hold spaces or be empty; unquoted ones run to the next white space and may
    /// contain '='.
    /// </summary>
    private static bool TryReadValue(ReadOnlySpan<char> text, out ReadOnlySpan<char> value, out ReadOnlySpan<char> after)
    {
        value = default;
        after = default;
        if (text.IsEmpty)
        {
            return false;
        }

        var quote = text[0];
        if (quote is '"' or '\'')
        {
            var close = text[1..].IndexOf(quote);
            if (close < 0)
            {
                return false;
            }

            value = text.Slice(1, close);
            // The search began one character in, so the closing quote is at close + 1. For "ab" in
            // quotes, close is 2 and the rest starts at 4.
            after = text[(close + 2)..];
            return true;
        }

        var end = 0;
        while (end < text.Length && !char.IsWhiteSpace(text[end]))
        {
            end++;
        }

        value = text[..end];
        after = text[end..];
        return true;
    }

    private static bool IsName(ReadOnlySpan<char> name)
    {
        if (name.IsEmpty)
        {
            return false;
        }

        foreach (var c in name)
        {
            if (!char.IsAsciiLetter(c))
            {
                return false;
            }
        }

        return true;
    }
}
