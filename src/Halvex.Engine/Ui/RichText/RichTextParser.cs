/*
 * Splits marked-up text into runs in one left-to-right pass, each run being an offset and length
 * into the source plus the style in force there. Parse finds a candidate tag, flushes the text
 * before it and hands the tag to TryApply, which has RichTextTag read it and then opens or closes
 * it. Opening and closing change the counters and stacks, and Refresh folds those into the style
 * that later runs take. This state lives in fields that Reset clears at the start of a call, so
 * one instance cannot serve two parses at once.
 */
using System.Globalization;
using Halvex.Engine.Graphics;

namespace Halvex.Engine.Ui.RichText;

/// <summary>
/// Turns a marked-up string into runs. Recognised tags: <c>b</c>, <c>u</c>, <c>s</c>, <c>color=…</c>,
/// <c>size=…</c>, <c>align=…</c>, <c>link=…</c> (each closed by its <c>/name</c>) and <c>sprite</c>.
/// Anything else — an unknown tag, a bad value, a tag without its closing bracket, a closing tag with
/// nothing open — stays in the text as typed. A tag left open runs to the end of the string.
/// The stacks are kept between calls so re-parsing a text reuses its memory.
/// </summary>
public sealed class RichTextParser
{
    /// <summary>Longer bracketed texts are not tags; it also bounds the look-ahead for '&gt;'.</summary>
    public const int MaxTagLength = 256;

    /// <summary>Sizes are clamped to this range so no string can ask for an absurd font.</summary>
    public const float MinSize = 1f;

    /// <summary>
    /// The clamp is applied at each size tag, so nested relative sizes build on a value that is
    /// already at most this.
    /// </summary>
    public const float MaxSize = 400f;

    /// <summary>
    /// In each stack the last item belongs to the innermost open tag; an empty stack means the base
    /// value applies.
    /// </summary>
    private readonly List<Color> colors = [];
    private readonly List<float> sizes = [];
    private readonly List<TextAlign> aligns = [];
    /// <summary>
    /// Holds indexes into the caller's link list, not ids, so two links with the same id remain
    /// distinct.
    /// </summary>
    private readonly List<int> linkStack = [];
    private readonly RichTextNames names = new();
    /// <summary>
    /// Depths rather than booleans: in nested bold tags the inner closing tag must not end the
    /// outer one.
    /// </summary>
    private int bold;
    private int underline;
    private int strike;
    private float baseSize;
    private TextAlign baseAlign;
    private RichTextStyle style;

    /// <summary>Parses <paramref name="source"/> (a string or a character buffer), replacing the content of <paramref name="runs"/> and <paramref name="links"/>.</summary>
    public void Parse(ReadOnlySpan<char> source, float size, TextAlign align, List<RichTextRun> runs, List<string> links)
    {
        ArgumentNullException.ThrowIfNull(runs);
        ArgumentNullException.ThrowIfNull(links);
        Reset(size, align);
        runs.Clear();
        links.Clear();

        var textStart = 0;
        var i = 0;
        while (i < source.Length)
        {
            if (source[i] != '<')
            {
                i++;
                continue;
            }

            var close = FindTagEnd(source, i);
            if (close < 0)
            {
                // Step over the bracket alone, so a real tag later in "1 < 2 <b>" is still found.
                i++;
                continue;
            }

            // Flush before applying the tag, because the text ahead of it must keep the old style.
            AddText(runs, textStart, i - textStart);
            // If the tag is refused, pending text starts at its bracket and the tag's characters
            // go out with what follows.
            textStart = i;
            if (TryApply(source, i, close, runs, links))
            {
                textStart = close + 1;
            }

            i = close + 1;
        }

        AddText(runs, textStart, source.Length - textStart);
    }

    /// <summary>
    /// Clearing the lists keeps their capacity. Refresh comes last because it reads the stacks,
    /// counters and base values set here.
    /// </summary>
    private void Reset(float size, TextAlign align)
    {
        colors.Clear();
        sizes.Clear();
        aligns.Clear();
        linkStack.Clear();
        bold = underline = strike = 0;
        // Non-finite sizes are replaced first, since Math.Clamp passes NaN through.
        baseSize = Math.Clamp(float.IsFinite(size) ? size : MinSize, MinSize, MaxSize);
        baseAlign = align;
        Refresh();
    }

    private static int FindTagEnd(ReadOnlySpan<char> source, int open)
    {
        // The limit counts both brackets, so the closing one can sit at most 255 characters after
        // the opening one.
        var limit = Math.Min(source.Length, open + MaxTagLength);
        for (var j = open + 1; j < limit; j++)
        {
            switch (source[j])
            {
                case '>':
                    return j;
                // A second opening bracket or a line feed ends the search, leaving the first
                // bracket as text and letting the second start its own tag.
                case '<':
                case '\n':
                    return -1;
            }
        }

        return -1;
    }

    /// <summary>
    /// Joins only pieces that touch in the source. In "a&lt;b&gt;&lt;/b&gt;c" both letters have the
    /// same style, but the accepted tags lie between them, so they stay two runs.
    /// </summary>
    private void AddText(List<RichTextRun> runs, int start, int length)
    {
        if (length <= 0)
        {
            return;
        }

        // A tag that turned out to be text leaves two pieces of one style side by side: join them.
        if (runs.Count > 0 && runs[^1] is { Kind: RichTextRunKind.Text } last && last.Style == style && last.Start + last.Length == start)
        {
            runs[^1] = last with { Length = last.Length + length };
            return;
        }

        runs.Add(new RichTextRun(RichTextRunKind.Text, start, length, style));
    }

    private bool TryApply(ReadOnlySpan<char> source, int open, int close, List<RichTextRun> runs, List<string> links)
    {
        if (!RichTextTag.TryRead(source.Slice(open + 1, close - open - 1), out var tag))
        {
            return false;
        }

        // Both paths return false without having changed any state, so a refused tag can be left
        // as text.
        var applied = tag.Closing ? TryClose(tag.Name) : TryOpen(ref tag, open, close, runs, links);
        if (applied)
        {
            Refresh();
        }

        return applied;
    }

    private bool TryOpen(ref RichTextTag tag, int open, int close, List<RichTextRun> runs, List<string> links)
    {
        var name = tag.Name;
        if (name.Equals("sprite", StringComparison.OrdinalIgnoreCase))
        {
            return TryAddSprite(ref tag, open, close, runs);
        }

        // Attributes are for sprites; "color=red x=1" is refused as a whole.
        if (!tag.HasNoAttributes)
        {
            return false;
        }

        if (IsFlag(name, out var flag))
        {
            if (tag.HasValue)
            {
                return false;
            }

            Flag(flag) += 1;
            return true;
        }

        if (!tag.HasValue)
        {
            return false;
        }

        if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
        {
            if (!RichTextColors.TryParse(tag.Value, out var color))
            {
                return false;
            }

            colors.Add(color);
            return true;
        }

        if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
        {
            // Relative sizes build on the size in force, so "150%" inside a size of 20 gives 30.
            if (!TryParseSize(tag.Value, style.Size, out var size))
            {
                return false;
            }

            sizes.Add(size);
            return true;
        }

        if (name.Equals("align", StringComparison.OrdinalIgnoreCase))
        {
            if (!TryParseAlign(tag.Value, out var align))
            {
                return false;
            }

            aligns.Add(align);
            return true;
        }

        if (name.Equals("link", StringComparison.OrdinalIgnoreCase) && !tag.Value.IsEmpty)
        {
            // The index is taken before the id is added, so it points at the new entry.
            linkStack.Add(links.Count);
            links.Add(names.Get(tag.Value));
            return true;
        }

        return false;
    }

    /// <summary>
    /// Adds an icon run spanning the whole tag, brackets included. Nothing is pushed, so a closing
    /// sprite tag has no match and stays text.
    /// </summary>
    private bool TryAddSprite(ref RichTextTag tag, int open, int close, List<RichTextRun> runs)
    {
        var name = tag.HasValue ? tag.Value : default;
        var index = 0;
        while (tag.TryNextAttribute(out var key, out var value, out _))
        {
            if (key.Equals("index", StringComparison.OrdinalIgnoreCase))
            {
                // NumberStyles.None accepts digits alone; a sign, a space or an overflowing number
                // refuses the tag.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out index))
                {
                    return false;
                }
            }
            else if (key.Equals("name", StringComparison.OrdinalIgnoreCase) && !tag.HasValue)
            {
                name = value;
            }
            else
            {
                return false;
            }
        }

        // The loop also stops at a malformed pair, which stays unread in the tag, so leftover
        // attributes here mean bad input.
        if (!tag.HasNoAttributes || name.IsEmpty)
        {
            return false;
        }

        runs.Add(new RichTextRun(RichTextRunKind.Icon, open, close - open + 1, style, names.Get(name), index));
        return true;
    }

    /// <summary>
    /// Closes the innermost open tag of the same name, whatever was opened since, so tags of
    /// different kinds may overlap.
    /// </summary>
    private bool TryClose(ReadOnlySpan<char> name)
    {
        if (IsFlag(name, out var flag))
        {
            // By reference, so the decrement below reaches the field itself.
            ref var depth = ref Flag(flag);
            if (depth == 0)
            {
                return false;
            }

            depth--;
            return true;
        }

        if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
        {
            return Pop(colors);
        }

        if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
        {
            return Pop(sizes);
        }

        if (name.Equals("align", StringComparison.OrdinalIgnoreCase))
        {
            return Pop(aligns);
        }

        return name.Equals("link", StringComparison.OrdinalIgnoreCase) && Pop(linkStack);
    }

    private static bool Pop<T>(List<T> stack)
    {
        if (stack.Count == 0)
        {
            return false;
        }

        stack.RemoveAt(stack.Count - 1);
        return true;
    }

    /// <summary>
    /// Lowercases the letter, so "B" and "b" share one counter; a longer or empty name yields '\0'
    /// and false.
    /// </summary>
    private static bool IsFlag(ReadOnlySpan<char> name, out char flag)
    {
        flag = name.Length == 1 ? char.ToLowerInvariant(name[0]) : '\0';
        return flag is 'b' or 'u' or 's';
    }

    /// <summary>
    /// Expects a letter accepted by IsFlag; the default branch stands for 's'.
    /// </summary>
    private ref int Flag(char flag)
    {
        switch (flag)
        {
            case 'b':
                return ref bold;
            case 'u':
                return ref underline;
            default:
                return ref strike;
        }
    }

    /// <summary>"20", "150%", "1.5em", "20px", "+4" or "-4" (relative to the size in force).</summary>
    private bool TryParseSize(ReadOnlySpan<char> text, float current, out float size)
    {
        size = 0;
        // Zero means no percent or em suffix, leaving the number absolute or signed.
        var factor = 0f;
        if (text.EndsWith("%"))
        {
            factor = 0.01f;
            text = text[..^1];
        }
        else if (text.EndsWith("em", StringComparison.OrdinalIgnoreCase))
        {
            factor = 1f;
            text = text[..^2];
        }
        else if (text.EndsWith("px", StringComparison.OrdinalIgnoreCase))
        {
            text = text[..^2];
        }

        var relative = !text.IsEmpty && (text[0] == '+' || text[0] == '-');
        if (!float.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var number) ||
            !float.IsFinite(number))
        {
            return false;
        }

        // The suffix wins over the sign: with 20 in force, "+4" gives 24, but "+50%" gives 10, not
        // 30.
        size = factor > 0 ? current * number * factor : relative ? current + number : number;
        // Written as a negated comparison so that NaN fails too. Zero and negative results are
        // refused, while 0.5 passes and is raised to MinSize below.
        if (!(size > 0) || !float.IsFinite(size))
        {
            return false;
        }

        size = Math.Clamp(size, MinSize, MaxSize);
        return true;
    }

    private static bool TryParseAlign(ReadOnlySpan<char> text, out TextAlign align)
    {
        if (text.Equals("left", StringComparison.OrdinalIgnoreCase))
        {
            align = TextAlign.Left;
            return true;
        }

        if (text.Equals("center", StringComparison.OrdinalIgnoreCase))
        {
            align = TextAlign.Center;
            return true;
        }

        // Right is also what a failed parse leaves in the out value, so callers must check the
        // result first.
        align = TextAlign.Right;
        return text.Equals("right", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// Must run after any change to the stacks or counters, since new runs copy the style field and
    /// not the stacks.
    /// </summary>
    private void Refresh()
    {
        var hasColor = colors.Count > 0;
        style = new RichTextStyle(
            hasColor ? colors[^1] : Color.White,
            hasColor,
            bold > 0,
            underline > 0,
            strike > 0,
            sizes.Count > 0 ? sizes[^1] : baseSize,
            aligns.Count > 0 ? aligns[^1] : baseAlign,
            linkStack.Count > 0 ? linkStack[^1] : -1);
    }
}
