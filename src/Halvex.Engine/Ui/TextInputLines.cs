/*
 * Draws the text of a multi-line field in one pass, clipped to the padded inner rectangle. The
 * caret's line and x offset are worked out first, because they settle both scroll offsets that
 * selection, text and caret are then placed by. The caller owns those offsets and passes them by
 * reference, so each draw starts from the scroll the last one left.
 */
using System.Numerics;
using Halvex.Engine.Graphics;

namespace Halvex.Engine.Ui;

/// <summary>How a multi-line <see cref="TextInput"/> is drawn: line by line, scrolled to keep the caret in view.</summary>
internal static class TextInputLines
{
    public static void Draw(TextInput field, IRenderer renderer, TextEditBuffer buffer, ref float scrollX, ref float scrollY)
    {
        var rect = field.Rect;
        var pad = field.TextPadding * field.Scale;
        var inner = new RectF(rect.X + pad, rect.Y + pad, MathF.Max(0, rect.Width - (2 * pad)), MathF.Max(0, rect.Height - (2 * pad)));
        var size = field.FontSize * field.Scale;
        var lineHeight = MathF.Round(size * TextInput.LineSpacing);
        // Offsets from the buffer index straight into this span, so the display text must match
        // the buffer position for position.
        var text = field.DisplayText.AsSpan();
        renderer.PushClip(inner);
        if (text.Length == 0)
        {
            renderer.DrawText(field.Placeholder, new Vector2(inner.X, inner.Y), size, field.PlaceholderColor);
        }

        var caretLineStart = buffer.LineStart(buffer.Caret);
        var caretLine = text[..caretLineStart].Count('\n');
        var caretX = renderer.MeasureText(text[caretLineStart..buffer.Caret], size);
        scrollX = Follow(scrollX, caretX, caretX, inner.Width);
        scrollY = Follow(scrollY, caretLine * lineHeight, (caretLine + 1) * lineHeight, inner.Height);
        var selectionEnd = buffer.SelectionStart + buffer.SelectionLength;
        var start = 0;
        // The bound includes text.Length so that a trailing line feed still yields its empty last
        // line: "a\n" runs with start 0, then 2.
        for (var line = 0; start <= text.Length; line++)
        {
            var end = buffer.LineEnd(start);
            var y = inner.Y + (line * lineHeight) - scrollY;
            if (y + lineHeight >= inner.Y && y <= inner.Bottom)
            {
                var x = inner.X - scrollX;
                if (field.IsFocused && buffer.HasSelection && buffer.SelectionStart <= end && selectionEnd >= start)
                {
                    // Max and Min clamp the selection to this line, so a selection spanning
                    // several lines is filled piece by piece.
                    var left = renderer.MeasureText(text[start..Math.Max(start, buffer.SelectionStart)], size);
                    var right = renderer.MeasureText(text[start..Math.Min(end, selectionEnd)], size);
                    renderer.FillRect(new RectF(x + left, y, right - left, size), field.SelectionColor);
                }

                if (end > start)
                {
                    renderer.DrawText(text[start..end], new Vector2(x, y), size, field.TextColor);
                }
            }

            start = end + 1;
        }

        if (field.IsFocused && field.CaretVisible())
        {
            var y = inner.Y + (caretLine * lineHeight) - scrollY;
            renderer.FillRect(new RectF(inner.X + caretX - scrollX, y, MathF.Max(1f, field.Scale * 1.5f), size), field.TextColor);
        }

        renderer.PopClip();
    }

    /// <summary>The scroll along one axis that keeps <paramref name="from"/> to <paramref name="to"/> inside <paramref name="extent"/>, moving as little as it can.</summary>
    public static float Follow(float scroll, float from, float to, float extent)
    {
        // With scroll 0, extent 50 and a line from 40 to 60, scroll becomes 10; a later line from
        // 0 to 20 brings it back to 0.
        if (to - scroll > extent)
        {
            scroll = to - extent;
        }
        else if (from < scroll)
        {
            scroll = from;
        }

        return MathF.Max(0, scroll);
    }
}
