using Raylib_cs;

namespace Halvex.Engine.Raylib;

/// <summary>
/// One glyph of a font atlas: where it sits in its texture (<see cref="Source"/>, without padding) and how it is
/// placed and advanced. <see cref="Texture"/> has id 0 for a glyph that draws nothing (a space).
/// </summary>
internal readonly record struct FontGlyph(int Value, int OffsetX, int OffsetY, int AdvanceX, Rectangle Source)
{
    public Texture2D Texture { get; init; }

    /// <summary>The glyph page it is on; null for the built-in font's own texture.</summary>
    public GlyphPage? Page { get; init; }
}
