using System.Numerics;
using System.Text;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Halvex.Engine.Raylib;

/// <summary>
/// One font at one pixel size: its glyphs and a codepoint lookup, so text is laid out and drawn glyph by glyph
/// without native searches or allocations.
/// </summary>
internal sealed class FontAtlas
{
    private readonly FontGlyph[] glyphs;
    private readonly Dictionary<int, int> glyphIndex = [];
    private readonly int fallbackIndex;
    private readonly int baseSize;
    private readonly int padding;
    private readonly float spacingPerPixel;
    private readonly ShapeTexture? shapes;

    /// <param name="baseSize">The pixel size the glyphs were drawn at.</param>
    /// <param name="glyphs">The glyphs, each with its texture and place.</param>
    /// <param name="padding">Texels kept around each glyph in its texture, drawn with it so filtering keeps its edge.</param>
    /// <param name="spacingPerPixel">Extra space between glyphs per pixel of size (the built-in font needs some).</param>
    /// <param name="shapes">Told which glyph page text comes from, so shapes follow it; null for the built-in font.</param>
    public FontAtlas(int baseSize, FontGlyph[] glyphs, int padding, float spacingPerPixel, ShapeTexture? shapes)
    {
        this.baseSize = baseSize;
        this.glyphs = glyphs;
        this.padding = padding;
        this.spacingPerPixel = spacingPerPixel;
        this.shapes = shapes;
        for (var i = 0; i < glyphs.Length; i++)
        {
            glyphIndex.TryAdd(glyphs[i].Value, i);
        }

        fallbackIndex = glyphIndex.GetValueOrDefault('?', 0);
    }

    /// <summary>The backend's built-in font, drawn from its own texture.</summary>
    public static unsafe FontAtlas BuiltIn(Font font)
    {
        var glyphs = new FontGlyph[font.GlyphCount];
        for (var i = 0; i < glyphs.Length; i++)
        {
            var info = font.Glyphs[i];
            glyphs[i] = new FontGlyph(info.Value, info.OffsetX, info.OffsetY, info.AdvanceX, font.Recs[i]) { Texture = font.Texture };
        }

        return new FontAtlas(font.BaseSize, glyphs, font.GlyphPadding, spacingPerPixel: 0.1f, shapes: null);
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

            var index = glyphIndex.GetValueOrDefault(rune.Value, fallbackIndex);
            if (draw && !Rune.IsWhiteSpace(rune))
            {
                DrawGlyph(index, new Vector2(MathF.Round(origin.X + x), MathF.Round(origin.Y + y)), scale, color);
            }

            x += Advance(index, scale) + spacing;
        }

        return MathF.Max(widest, x);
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
