using System.Numerics;
using System.Runtime.InteropServices;
using Halvex.Engine.Graphics;

namespace Halvex.Engine.Ui.RichText;

/// <summary>
/// Places parsed runs into lines: word wrap at a width (a word too long for a line is split between
/// characters), hard breaks at line feeds, icons as square pieces a little larger than their text, each line
/// aligned by the alignment in force where it starts. Lists are reused from one layout to the next.
/// </summary>
public sealed class RichTextLayout
{
    /// <summary>The largest pixel size a piece is drawn at, whatever the markup and the UI scale ask.</summary>
    public const float MaxPixelSize = 512f;

    /// <summary>
    /// Icons are squares this much larger than their text, centred on it: a font's letters fill only part
    /// of their line height, and an icon of the bare height looks too small beside them.
    /// </summary>
    public const float IconScale = 1.2f;

    private const int TabWidthInSpaces = 4;

    private readonly List<RichTextItem> items = [];
    private readonly List<RichTextLine> lines = [];
    private readonly List<RichTextItem> word = [];

    private ReadOnlyMemory<char> source;
    private List<RichTextRun> runs = [];
    private IRenderer renderer = null!;
    private float maxWidth;
    private float lineSpacing;
    private float x;
    private float y;
    private float contentRight;
    private float lineTextHeight;
    private float currentSize;
    private bool lineHasContent;
    private bool lineAlignSet;
    private bool afterSoftBreak;
    private TextAlign lineAlign;
    private int lineFirstItem;

    public IReadOnlyList<RichTextItem> Items => items;

    public IReadOnlyList<RichTextLine> Lines => lines;

    /// <summary>Width of the widest line and height of all lines, in pixels.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>
    /// Lays out <paramref name="parsedRuns"/> of <paramref name="text"/> (a string or a character buffer, kept until the next build). Sizes are multiplied by <paramref name="scale"/>;
    /// with <paramref name="wrap"/> and a positive <paramref name="boxWidth"/>, lines break to fit it, and lines are
    /// aligned inside it (inside the widest line when there is no width).
    /// </summary>
    public void Build(ReadOnlyMemory<char> text, List<RichTextRun> parsedRuns, IRenderer measure, float scale, float boxWidth, bool wrap, float spacing)
    {
        ArgumentNullException.ThrowIfNull(parsedRuns);
        ArgumentNullException.ThrowIfNull(measure);
        source = text;
        runs = parsedRuns;
        renderer = measure;
        var hasWidth = boxWidth > 0 && float.IsFinite(boxWidth);
        maxWidth = wrap && hasWidth ? boxWidth : float.PositiveInfinity;
        lineSpacing = float.IsFinite(spacing) ? Math.Clamp(spacing, 0.5f, 4f) : 1f;
        items.Clear();
        lines.Clear();
        word.Clear();
        x = y = contentRight = lineTextHeight = 0;
        Size = Vector2.Zero;
        lineHasContent = lineAlignSet = afterSoftBreak = false;
        lineFirstItem = 0;

        var scaleFactor = float.IsFinite(scale) && scale > 0 ? scale : 1f;
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            currentSize = Math.Clamp(MathF.Round(run.Style.Size * scaleFactor), 1f, MaxPixelSize);
            if (!lineAlignSet && lineFirstItem == items.Count)
            {
                lineAlign = run.Style.Align;
            }

            if (run.Kind == RichTextRunKind.Icon)
            {
                word.Add(new RichTextItem(RichTextRunKind.Icon, r, run.Start, run.Length, 0, 0, MathF.Round(currentSize * IconScale), currentSize, 0, false));
            }
            else
            {
                LayOutText(r, run);
            }
        }

        if (runs.Count > 0)
        {
            FlushWord();
            EndLine(softBreak: false);
        }

        Align(hasWidth ? boxWidth : Size.X);
    }

    /// <summary>The index of the document link under <paramref name="point"/> (box coordinates), or -1.</summary>
    public int LinkAt(Vector2 point)
    {
        foreach (var item in CollectionsMarshal.AsSpan(items))
        {
            var link = runs[item.Run].Style.Link;
            if (link < 0)
            {
                continue;
            }

            var line = lines[item.Line];
            if (new RectF(item.X, line.Y, item.Width, line.Height).Contains(point))
            {
                return link;
            }
        }

        return -1;
    }

    /// <summary>The placed items, for drawing without copies.</summary>
    internal ReadOnlySpan<RichTextItem> ItemSpan => CollectionsMarshal.AsSpan(items);

    private void LayOutText(int runIndex, RichTextRun run)
    {
        var text = source.Span;
        var bold = run.Style.Bold;
        var end = run.Start + run.Length;
        var j = run.Start;
        while (j < end)
        {
            var c = text[j];
            if (c == '\n')
            {
                FlushWord();
                EndLine(softBreak: false);
                j++;
            }
            else if (c == '\r')
            {
                FlushWord();
                j++;
            }
            else if (c is ' ' or '\t')
            {
                FlushWord();
                var k = j;
                while (k < end && text[k] == c)
                {
                    k++;
                }

                var spaces = c == '\t' ? (k - j) * TabWidthInSpaces : k - j;
                var width = renderer.MeasureText(" ", currentSize, bold) * spaces;
                PlaceSpace(new RichTextItem(RichTextRunKind.Text, runIndex, j, k - j, 0, 0, width, currentSize, 0, Blank: true));
                j = k;
            }
            else
            {
                var k = j;
                while (k < end && text[k] is not (' ' or '\t' or '\n' or '\r'))
                {
                    k++;
                }

                var width = renderer.MeasureText(text.Slice(j, k - j), currentSize, bold);
                word.Add(new RichTextItem(RichTextRunKind.Text, runIndex, j, k - j, 0, 0, width, currentSize, 0, false));
                j = k;
            }
        }
    }

    private void FlushWord()
    {
        if (word.Count == 0)
        {
            return;
        }

        var width = 0f;
        foreach (var piece in CollectionsMarshal.AsSpan(word))
        {
            width += piece.Width;
        }

        if (x + width > maxWidth && lineHasContent)
        {
            EndLine(softBreak: true);
        }

        foreach (var piece in CollectionsMarshal.AsSpan(word))
        {
            if (x + piece.Width <= maxWidth)
            {
                Place(piece);
            }
            else
            {
                PlaceSplitting(piece);
            }
        }

        word.Clear();
    }

    /// <summary>Places a piece wider than what is left of the line, breaking it between characters.</summary>
    private void PlaceSplitting(RichTextItem piece)
    {
        if (piece.Kind == RichTextRunKind.Icon)
        {
            if (lineHasContent)
            {
                EndLine(softBreak: true);
            }

            Place(piece);
            return;
        }

        var text = source.Span;
        var bold = runs[piece.Run].Style.Bold;
        var start = piece.Start;
        var end = piece.Start + piece.Length;
        while (start < end)
        {
            var fitted = 0;
            var fittedWidth = 0f;
            var next = start;
            while (next < end)
            {
                next += char.IsHighSurrogate(text[next]) && next + 1 < end ? 2 : 1;
                var w = renderer.MeasureText(text.Slice(start, next - start), piece.Size, bold);
                if (x + w > maxWidth && (fitted > 0 || lineHasContent))
                {
                    break;
                }

                fitted = next - start;
                fittedWidth = w;
            }

            if (fitted == 0)
            {
                EndLine(softBreak: true);
                continue;
            }

            Place(piece with { Start = start, Length = fitted, Width = fittedWidth });
            start += fitted;
            if (start < end)
            {
                EndLine(softBreak: true);
            }
        }
    }

    private void PlaceSpace(RichTextItem space)
    {
        if (afterSoftBreak && !lineHasContent)
        {
            return;
        }

        Add(space);
    }

    private void Place(RichTextItem piece)
    {
        Add(piece);
        contentRight = x;
        lineHasContent = true;
    }

    private void Add(RichTextItem piece)
    {
        if (!lineAlignSet)
        {
            lineAlign = runs[piece.Run].Style.Align;
            lineAlignSet = true;
        }

        lineTextHeight = MathF.Max(lineTextHeight, piece.Size);
        var last = items.Count - 1;
        if (last >= lineFirstItem && CanMerge(items[last], piece))
        {
            var merged = items[last];
            items[last] = merged with { Length = merged.Length + piece.Length, Width = merged.Width + piece.Width, Blank = merged.Blank && piece.Blank };
        }
        else
        {
            items.Add(piece with { X = x, Line = lines.Count });
        }

        x += piece.Width;
    }

    /// <summary>Pieces of one run that follow each other become one draw call; tabs stay apart since they are never drawn.</summary>
    private bool CanMerge(RichTextItem last, RichTextItem piece) =>
        last.Kind == RichTextRunKind.Text && piece.Kind == RichTextRunKind.Text &&
        last.Run == piece.Run && last.Start + last.Length == piece.Start &&
        source.Span[last.Start] != '\t' && source.Span[piece.Start] != '\t';

    private void EndLine(bool softBreak)
    {
        TrimTrailingSpaces();
        var textHeight = lineTextHeight > 0 ? lineTextHeight : currentSize;
        var height = textHeight * lineSpacing;
        lines.Add(new RichTextLine(y, height, textHeight, contentRight, lineAlign, lineFirstItem, items.Count - lineFirstItem));
        Size = new Vector2(MathF.Max(Size.X, contentRight), y + height);
        y += height;
        x = contentRight = lineTextHeight = 0;
        lineHasContent = lineAlignSet = false;
        afterSoftBreak = softBreak;
        lineFirstItem = items.Count;
    }

    private void TrimTrailingSpaces()
    {
        while (items.Count > lineFirstItem)
        {
            var last = items[^1];
            if (last.X >= contentRight)
            {
                items.RemoveAt(items.Count - 1);
                continue;
            }

            var length = last.Length;
            while (length > 0 && source.Span[last.Start + length - 1] == ' ')
            {
                length--;
            }

            items[^1] = last with { Length = length, Width = contentRight - last.X };
            return;
        }
    }

    private void Align(float width)
    {
        var span = CollectionsMarshal.AsSpan(items);
        foreach (var line in CollectionsMarshal.AsSpan(lines))
        {
            var offset = line.Align switch
            {
                TextAlign.Center => (width - line.Width) / 2,
                TextAlign.Right => width - line.Width,
                _ => 0,
            };
            var baseline = line.Y + ((line.Height - line.TextHeight) / 2) + line.TextHeight;
            foreach (ref var item in span.Slice(line.FirstItem, line.ItemCount))
            {
                item.X += offset;
                item.Y = baseline - item.Size;
            }
        }
    }
}
