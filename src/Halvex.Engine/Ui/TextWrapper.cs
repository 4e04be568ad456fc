using Halvex.Engine.Graphics;

namespace Halvex.Engine.Ui;

/// <summary>Breaks text into lines: at line feeds, and at spaces (or inside over-long words) to fit a width.</summary>
public static class TextWrapper
{
    /// <summary>The "…" drawn at the end of a cut line.</summary>
    public const string EllipsisText = "…";

    /// <summary>
    /// Fills <paramref name="lines"/> with the lines of <paramref name="text"/> at a type size. With
    /// <paramref name="wrap"/> false only line feeds break lines.
    /// </summary>
    public static void Wrap(ReadOnlySpan<char> text, IRenderer renderer, float size, bool bold, float maxWidth, bool wrap, List<TextLine> lines)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        ArgumentNullException.ThrowIfNull(lines);
        lines.Clear();
        var paragraphStart = 0;
        while (true)
        {
            var feed = text[paragraphStart..].IndexOf('\n');
            var paragraphEnd = feed < 0 ? text.Length : paragraphStart + feed;
            if (wrap && maxWidth > 0)
            {
                WrapParagraph(text, paragraphStart, paragraphEnd, renderer, size, bold, maxWidth, lines);
            }
            else
            {
                AddLine(text, paragraphStart, paragraphEnd, renderer, size, bold, lines);
            }

            if (feed < 0)
            {
                return;
            }

            paragraphStart = paragraphEnd + 1;
        }
    }

    /// <summary>
    /// Cuts a line so that it and the ellipsis fit <paramref name="maxWidth"/>; returns the line with the
    /// ellipsis flag and its new width (the ellipsis included).
    /// </summary>
    public static TextLine Ellipsize(ReadOnlySpan<char> text, TextLine line, IRenderer renderer, float size, bool bold, float maxWidth)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        var dots = renderer.MeasureText(EllipsisText, size, bold);
        var length = line.Length;
        var width = renderer.MeasureText(text.Slice(line.Start, length), size, bold);
        while (length > 0 && width + dots > maxWidth)
        {
            length--;
            width = renderer.MeasureText(text.Slice(line.Start, length), size, bold);
        }

        while (length > 0 && text[line.Start + length - 1] == ' ')
        {
            length--;
        }

        width = renderer.MeasureText(text.Slice(line.Start, length), size, bold);
        return new TextLine(line.Start, length, width + dots, Ellipsis: true);
    }

    private static void WrapParagraph(ReadOnlySpan<char> text, int start, int end, IRenderer renderer, float size, bool bold, float maxWidth, List<TextLine> lines)
    {
        var lineStart = start;
        var fitEnd = -1;
        var wordStart = start;
        while (wordStart <= end)
        {
            var space = text[wordStart..end].IndexOf(' ');
            var wordEnd = space < 0 ? end : wordStart + space;
            var width = renderer.MeasureText(text[lineStart..wordEnd], size, bold);
            if (width <= maxWidth)
            {
                fitEnd = wordEnd;
                wordStart = wordEnd + 1;
                continue;
            }

            if (fitEnd > lineStart)
            {
                // The word goes to the next line; the line ends before the space that preceded it.
                AddLine(text, lineStart, fitEnd, renderer, size, bold, lines);
                lineStart = SkipSpaces(text, fitEnd, end);
                fitEnd = -1;
                wordStart = lineStart;
                continue;
            }

            // A word wider than the whole line is cut where it stops fitting.
            var cut = LongestFit(text, lineStart, wordEnd, renderer, size, bold, maxWidth);
            AddLine(text, lineStart, cut, renderer, size, bold, lines);
            lineStart = cut;
            wordStart = cut;
            fitEnd = -1;
        }

        // The loop only ends after a word that reached the paragraph's end fitted.
        if (end > lineStart || start == end)
        {
            AddLine(text, lineStart, end, renderer, size, bold, lines);
        }
    }

    private static int LongestFit(ReadOnlySpan<char> text, int start, int end, IRenderer renderer, float size, bool bold, float maxWidth)
    {
        var cut = start + 1;
        while (cut < end && renderer.MeasureText(text[start..(cut + 1)], size, bold) <= maxWidth)
        {
            cut++;
        }

        return cut;
    }

    private static int SkipSpaces(ReadOnlySpan<char> text, int from, int end)
    {
        while (from < end && text[from] == ' ')
        {
            from++;
        }

        return from;
    }

    private static void AddLine(ReadOnlySpan<char> text, int start, int end, IRenderer renderer, float size, bool bold, List<TextLine> lines)
    {
        var length = end - start;
        lines.Add(new TextLine(start, length, renderer.MeasureText(text.Slice(start, length), size, bold)));
    }
}
