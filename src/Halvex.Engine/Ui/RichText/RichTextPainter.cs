/*
 * Turns each placed item of a finished layout into renderer calls, finding its style through the
 * item's run index. The source, runs and layout must belong to the same build, since items hold
 * only offsets and indices into the other two.
 */
using System.Numerics;
using Halvex.Engine.Graphics;

namespace Halvex.Engine.Ui.RichText;

/// <summary>Submits a laid-out rich text to a renderer: text pieces, underline and strike lines, icons.</summary>
internal static class RichTextPainter
{
    public static void Draw(
        IRenderer renderer,
        ReadOnlySpan<char> source,
        List<RichTextRun> runs,
        RichTextLayout layout,
        Vector2 origin,
        Color color,
        SpriteRegistry? sprites)
    {
        foreach (var item in layout.ItemSpan)
        {
            var run = runs[item.Run];
            var position = origin + new Vector2(item.X, item.Y);
            if (item.Kind == RichTextRunKind.Icon)
            {
                // An icon without a known sprite draws nothing, but its place in the line stays
                // empty.
                if (sprites is not null && run.SpriteName is not null && sprites.TryGet(run.SpriteName, out var sprite))
                {
                    var side = item.Width;
                    // The side exceeds the text size, so the offset is negative: size 20 and side
                    // 24 start 2 pixels higher.
                    sprite.Draw(renderer, new RectF(position.X, position.Y + ((item.Size - side) / 2), side, side), Color.White.WithAlpha(color.A));
                }

                continue;
            }

            var style = run.Style;
            // Alphas multiply, so coloured text fades with the label: 0.5 under 0.5 gives 0.25.
            var ink = style.HasColor ? style.Color with { A = style.Color.A * color.A } : color;
            // Blank pieces skip only the characters; the rules below still run, keeping underlines
            // unbroken across spaces.
            if (!item.Blank)
            {
                renderer.DrawText(source.Slice(item.Start, item.Length), position, item.Size, ink, style.Bold);
            }

            if (style.Underline || style.Strikethrough)
            {
                var thickness = MathF.Max(1f, MathF.Round(item.Size / 14f));
                if (style.Underline)
                {
                    DrawRule(renderer, position, item, item.Size * 0.92f, thickness, ink);
                }

                if (style.Strikethrough)
                {
                    DrawRule(renderer, position, item, item.Size * 0.55f, thickness, ink);
                }
            }
        }
    }

    private static void DrawRule(IRenderer renderer, Vector2 position, RichTextItem item, float offset, float thickness, Color ink)
    {
        var y = position.Y + offset;
        renderer.DrawLine(new Vector2(position.X, y), new Vector2(position.X + item.Width, y), thickness, ink);
    }
}
