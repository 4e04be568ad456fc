using System.Numerics;
using System.Text;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Halvex.Engine.Raylib;

/// <summary>
/// One font at one pixel size: its glyphs and a codepoint lookup, so text is laid out and drawn glyph by glyph
/// without native searches or allocations. A TrueType face's glyphs are drawn the first time text needs them, so the
/// glyph pages hold only the characters shown at each size.
/// </summary>
internal sealed class FontAtlas
{
    private const int Fallback = '?';

    private readonly List<FontGlyph> glyphs = [];
    private readonly Dictionary<int, int> glyphIndex = [];
    private readonly int baseSize;
    private readonly int padding;
    private readonly float spacingPerPixel;
    private readonly FontFace? face;
    private readonly GlyphPages? pages;
    private readonly ShapeTexture? shapes;

    private FontAtlas(int baseSize, int padding, float spacingPerPixel, FontFace? face, GlyphPages? pages, ShapeTexture? shapes)
    {
        this.baseSize = baseSize;
        this.padding = padding;
        this.spacingPerPixel = spacingPerPixel;
        this.face = face;
        this.pages = pages;
        this.shapes = shapes;
    }

    /// <summary>A TrueType face at <paramref name="pixels"/>, its glyphs placed on <paramref name="pages"/>; shapes follow the page text comes from.</summary>
    public static FontAtlas TrueType(FontFace face, int pixels, GlyphPages pages, ShapeTexture shapes) =>
        new(pixels, GlyphBaker.Padding, spacingPerPixel: 0, face, pages, shapes);

    /// <summary>The backend's built-in font, drawn from its own texture.</summary>
    public static unsafe FontAtlas BuiltIn(Font font)
    {
        // The built-in font needs a little space between glyphs.
        var atlas = new FontAtlas(font.BaseSize, font.GlyphPadding, spacingPerPixel: 0.1f, face: null, pages: null, shapes: null);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            atlas.Add(new FontGlyph(info.Value, info.OffsetX, info.OffsetY, info.AdvanceX, font.Recs[i]) { Texture = font.Texture });
        }

        return atlas;
    }

    /// <summary>Lays out one or more lines; draws them when <paramref name="draw"/> is set. Returns the widest line's width.</summary>
    public float Layout(ReadOnlySpan<char> text, Vector2 origin, float size, RlColor color, bool draw)
    {
        // A size within a pixel of the atlas is drawn at the atlas size: glyphs land 1:1 on pixels and stay crisp.
        if (MathF.Abs(size - baseSize) < 1)
        {
            size = baseSize;
        }

        var scale = size / baseSize;
        var spacing = spacingPerPixel * size;
        var x = 0f;
        var y = 0f;
        var widest = 0f;
        var i = 0;
        while (i < text.Length)
        {
            if (Rune.DecodeFromUtf16(text[i..], out var rune, out var used) != System.Buffers.OperationStatus.Done)
            {
                rune = new Rune('?');
            }

            i += Math.Max(1, used);
            if (rune.Value == '\n')
            {
                widest = MathF.Max(widest, x);
                x = 0;
                y += size;
                continue;
            }

            var index = IndexOf(rune.Value);
            if (draw && !Rune.IsWhiteSpace(rune))
            {
                DrawGlyph(index, new Vector2(MathF.Round(origin.X + x), MathF.Round(origin.Y + y)), scale, color);
            }

            x += Advance(index, scale) + spacing;
        }

        return MathF.Max(widest, x);
    }

    // A character outside the atlas is shown as the fallback; the built-in font has only what it has.
    private int IndexOf(int codepoint)
    {
        if (glyphIndex.TryGetValue(codepoint, out var index))
        {
            return index;
        }

        if (face is null || pages is null)
        {
            return codepoint == Fallback || !glyphIndex.TryGetValue(Fallback, out index) ? 0 : index;
        }

        index = AtlasCodepoints.Contains(codepoint) ? Add(GlyphBaker.Bake(face, baseSize, codepoint, pages)) : IndexOf(Fallback);
        glyphIndex[codepoint] = index;
        return index;
    }

    private int Add(FontGlyph glyph)
    {
        glyphs.Add(glyph);
        glyphIndex.TryAdd(glyph.Value, glyphs.Count - 1);
        return glyphs.Count - 1;
    }

    private float Advance(int index, float scale)
    {
        var glyph = glyphs[index];
        return (glyph.AdvanceX != 0 ? glyph.AdvanceX : glyph.Source.Width) * scale;
    }

    // The same quad as the backend's own codepoint drawing, without its linear glyph search.
    private void DrawGlyph(int index, Vector2 position, float scale, RlColor color)
    {
        var glyph = glyphs[index];
        if (glyph.Texture.Id == 0)
        {
            return;
        }

        if (glyph.Page is { } page)
        {
            shapes?.Follow(page);
        }

        var rec = glyph.Source;
        var source = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + (2 * padding), rec.Height + (2 * padding));
        var target = new Rectangle(
            position.X + ((glyph.OffsetX - padding) * scale),
            position.Y + ((glyph.OffsetY - padding) * scale),
            source.Width * scale,
            source.Height * scale);
        Raylib_cs.Raylib.DrawTexturePro(glyph.Texture, source, target, Vector2.Zero, 0, color);
    }
}
