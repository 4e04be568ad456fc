using System.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Halvex.Engine.Raylib;

/// <summary>Draws one glyph of a TrueType face at one pixel size and packs it onto the shared glyph pages.</summary>
internal static unsafe class GlyphBaker
{
    // Transparent texels around each glyph, so filtering a scaled glyph never reads its neighbour.
    public const int Padding = 2;

    /// <summary>The glyph, on a page when it draws anything; one that draws and advances nothing when the face fails.</summary>
    public static FontGlyph Bake(FontFace face, int pixels, int codepoint, GlyphPages pages)
    {
        var rendered = face.Render(pixels, codepoint);
        if (rendered is null)
        {
            return new FontGlyph(codepoint, 0, 0, 0, default);
        }

        try
        {
            return Place(*rendered, pages);
        }
        finally
        {
            RL.UnloadFontData(rendered, 1);
        }
    }

    private static FontGlyph Place(GlyphInfo info, GlyphPages pages)
    {
        var image = info.Image;
        var glyph = new FontGlyph(info.Value, info.OffsetX, info.OffsetY, info.AdvanceX, new Rectangle(0, 0, image.Width, image.Height));
        var width = image.Width + (2 * Padding);
        var height = image.Height + (2 * Padding);
        if (image.Data is null || image.Width <= 0 || image.Height <= 0 || IsWhiteSpace(info.Value) ||
            !pages.TryPlace(width, height, out var page, out var x, out var y))
        {
            return glyph;
        }

        var bytes = width * height * page.BytesPerTexel;
        var cell = bytes <= 4096 ? stackalloc byte[bytes] : new byte[bytes];
        FillCell(cell, page.BytesPerTexel, (byte*)image.Data, image.Width, image.Height);
        page.Write(x, y, width, height, cell);
        return glyph with { Page = page, Texture = page.Texture, Source = new Rectangle(x + Padding, y + Padding, image.Width, image.Height) };
    }

    // The glyph's coverage inside a transparent border; with two bytes a texel, each is white first.
    private static void FillCell(Span<byte> cell, int bytesPerTexel, byte* coverage, int glyphWidth, int glyphHeight)
    {
        cell.Clear();
        var rowBytes = (glyphWidth + (2 * Padding)) * bytesPerTexel;
        for (var row = 0; row < glyphHeight; row++)
        {
            var line = cell.Slice(((row + Padding) * rowBytes) + (Padding * bytesPerTexel), glyphWidth * bytesPerTexel);
            for (var col = 0; col < glyphWidth; col++)
            {
                line[(col * bytesPerTexel) + bytesPerTexel - 1] = coverage[(row * glyphWidth) + col];
                if (bytesPerTexel == 2)
                {
                    line[col * 2] = byte.MaxValue;
                }
            }
        }
    }

    private static bool IsWhiteSpace(int value) => Rune.IsValid(value) && Rune.IsWhiteSpace(new Rune(value));
}
