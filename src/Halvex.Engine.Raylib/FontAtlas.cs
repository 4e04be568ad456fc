using System.Numerics;
using System.Text;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Halvex.Engine.Raylib;

/// <summary>
/// One loaded font at one pixel size: the glyph texture and a codepoint lookup, so text is laid out
/// and drawn glyph by glyph without native searches or allocations.
/// </summary>
internal sealed unsafe class FontAtlas
{
    private readonly Dictionary<int, int> glyphIndex = [];
    private readonly int fallbackIndex;
    private readonly float spacingPerPixel;

    /// <param name="font">The loaded font.</param>
    /// <param name="owned">True when this atlas must unload the font (not for the built-in one).</param>
    /// <param name="spacingPerPixel">Extra space between glyphs per pixel of size (the built-in font needs some).</param>
    public FontAtlas(Font font, bool owned, float spacingPerPixel)
    {
        Font = font;
        Owned = owned;
        this.spacingPerPixel = spacingPerPixel;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            glyphIndex.TryAdd(font.Glyphs[i].Value, i);
        }

        fallbackIndex = glyphIndex.GetValueOrDefault('?', 0);
    }

    public Font Font { get; }

    public bool Owned { get; }

    /// <summary>Lays out one or more lines; draws them when <paramref name="draw"/> is set. Returns the widest line's width.</summary>
    public float Layout(ReadOnlySpan<char> text, Vector2 origin, float size, RlColor color, bool draw)
    {
        // A size within a pixel of the atlas is drawn at the atlas size: glyphs land 1:1 on pixels and stay crisp.
        if (MathF.Abs(size - Font.BaseSize) < 1)
        {
            size = Font.BaseSize;
        }

        var scale = size / Font.BaseSize;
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
        var advance = Font.Glyphs[index].AdvanceX;
        return (advance != 0 ? advance : Font.Recs[index].Width) * scale;
    }

    // The same quad as the backend's own codepoint drawing, without its linear glyph search.
    private void DrawGlyph(int index, Vector2 position, float scale, RlColor color)
    {
        var glyph = Font.Glyphs[index];
        var rec = Font.Recs[index];
        var pad = Font.GlyphPadding;
        var source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + (2 * pad), rec.Height + (2 * pad));
        var target = new Rectangle(
            position.X + ((glyph.OffsetX - pad) * scale),
            position.Y + ((glyph.OffsetY - pad) * scale),
            source.Width * scale,
            source.Height * scale);
        Raylib_cs.Raylib.DrawTexturePro(Font.Texture, source, target, Vector2.Zero, 0, color);
    }
}
