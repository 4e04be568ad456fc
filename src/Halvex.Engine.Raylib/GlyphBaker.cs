using System.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Halvex.Engine.Raylib;

/// <summary>Draws a TrueType face's glyphs at one pixel size and packs them onto the shared glyph pages.</summary>
internal static unsafe class GlyphBaker
{
    // Transparent texels around each glyph, so filtering a scaled glyph never reads its neighbour.
    public const int Padding = 2;

    /// <summary>The glyphs of <paramref name="path"/> at <paramref name="pixels"/>; null when the file is no usable font.</summary>
    public static FontAtlas? Bake(string path, int pixels, GlyphPages pages, ShapeTexture shapes)
    {
        var size = 0;
        var file = RL.LoadFileData(path, ref size);
        if (file is null)
        {
            return null;
        }

        if (!FontFileCheck.LooksUsable(new ReadOnlySpan<byte>(file, size)))
        {
            RL.UnloadFileData(file);
            return null;
        }

        var codepoints = AtlasCodepoints.All;
        GlyphInfo* rendered;

        // Glyphs a little taller than the size (capitals with accents) are fine, but the loader warns about each one.
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        fixed (int* points = codepoints)
        {
            rendered = RL.LoadFontData(file, size, pixels, points, codepoints.Length, FontType.Default);
        }

        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.UnloadFileData(file);
        if (rendered is null)
        {
            return null;
        }

        try
        {
            return new FontAtlas(pixels, Pack(rendered, codepoints.Length, pages), Padding, spacingPerPixel: 0, shapes);
        }
        finally
        {
            RL.UnloadFontData(rendered, codepoints.Length);
        }
    }

    private static FontGlyph[] Pack(GlyphInfo* rendered, int count, GlyphPages pages)
    {
        var glyphs = new FontGlyph[count];
        var tallestFirst = new int[count];
        for (var i = 0; i < count; i++)
        {
            tallestFirst[i] = i;
        }

        Array.Sort(tallestFirst, (a, b) => rendered[b].Image.Height.CompareTo(rendered[a].Image.Height));
        var cell = Array.Empty<byte>();
        foreach (var i in tallestFirst)
        {
            var info = rendered[i];
            var image = info.Image;
            var glyph = new FontGlyph(info.Value, info.OffsetX, info.OffsetY, info.AdvanceX, new Rectangle(0, 0, image.Width, image.Height));
            var width = image.Width + (2 * Padding);
            var height = image.Height + (2 * Padding);
            if (image.Data is not null && image.Width > 0 && image.Height > 0 && !IsWhiteSpace(info.Value) &&
                pages.TryPlace(width, height, out var page, out var x, out var y))
            {
                var bytes = width * height * page.BytesPerTexel;
                if (cell.Length < bytes)
                {
                    cell = new byte[bytes];
                }

                var pixels = cell.AsSpan(0, bytes);
                FillCell(pixels, page.BytesPerTexel, (byte*)image.Data, image.Width, image.Height);
                page.Write(x, y, width, height, pixels);
                glyph = glyph with { Page = page, Texture = page.Texture, Source = new Rectangle(x + Padding, y + Padding, image.Width, image.Height) };
            }

            glyphs[i] = glyph;
        }

        return glyphs;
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
