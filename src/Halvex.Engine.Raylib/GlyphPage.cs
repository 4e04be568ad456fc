using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Halvex.Engine.Raylib;

/// <summary>
/// One texture holding the glyphs of every font size and weight, packed tightly, and a white block that shapes
/// are drawn with: text and shapes then come from one texture, so the backend draws a frame in a few batches
/// (the software GL driver keeps memory for each batch, and sizes once had a half-empty texture each).
/// </summary>
internal sealed unsafe class GlyphPage : IDisposable
{
    /// <summary>Wide and tall enough for the characters a 4K window shows at every size it uses; more text opens another page.</summary>
    public const int Side = 1024;

    // Shapes sample the middle of the block, where filtering reads white texels only.
    private const int WhiteBlock = 8;
    private const int WhiteMargin = 2;

    private readonly ShelfPacker packer = new(Side, Side);

    private GlyphPage(Texture2D texture, int bytesPerTexel)
    {
        Texture = texture;
        BytesPerTexel = bytesPerTexel;
        packer.TryPlace(WhiteBlock, WhiteBlock, out var x, out var y);
        Span<byte> white = stackalloc byte[WhiteBlock * WhiteBlock * bytesPerTexel];
        white.Fill(byte.MaxValue);
        Write(x, y, WhiteBlock, WhiteBlock, white);
        ShapesSource = new Rectangle(x + WhiteMargin, y + WhiteMargin, WhiteBlock - (2 * WhiteMargin), WhiteBlock - (2 * WhiteMargin));
        WhiteTexel = new Vector2((x + (WhiteBlock / 2f)) / Side, (y + (WhiteBlock / 2f)) / Side);
    }

    public Texture2D Texture { get; }

    /// <summary>1 where the texture holds coverage alone (drawn through <see cref="CoverageSwizzle"/>), else 2 (white, then coverage).</summary>
    public int BytesPerTexel { get; }

    /// <summary>The part of the white block the backend's own shape drawing maps its corners to.</summary>
    public Rectangle ShapesSource { get; }

    /// <summary>Texture coordinates of a texel in the middle of the white block.</summary>
    public Vector2 WhiteTexel { get; }

    /// <summary>A new empty page; null when the driver refuses the texture.</summary>
    /// <param name="coverageOnly">One byte a texel, drawn through <see cref="CoverageSwizzle"/> (which must be available).</param>
    public static GlyphPage? Create(bool coverageOnly)
    {
        var format = coverageOnly ? PixelFormat.UncompressedGrayscale : PixelFormat.UncompressedGrayAlpha;
        var id = Rlgl.LoadTexture(null, Side, Side, format, 1);
        if (id == 0)
        {
            return null;
        }

        if (coverageOnly)
        {
            CoverageSwizzle.Apply(id);
        }

        var texture = new Texture2D { Id = id, Width = Side, Height = Side, Mipmaps = 1, Format = format };
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        return new GlyphPage(texture, coverageOnly ? 1 : 2);
    }

    /// <summary>Finds room for a cell of that size; false when the page is full.</summary>
    public bool TryPlace(int width, int height, out int x, out int y) => packer.TryPlace(width, height, out x, out y);

    /// <summary>Writes a cell's texels (<see cref="BytesPerTexel"/> bytes each, rows top to bottom).</summary>
    public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> texels)
    {
        fixed (byte* pixels = texels)
        {
            RL.UpdateTextureRec(Texture, new Rectangle(x, y, width, height), pixels);
        }
    }

    public void Dispose() => RL.UnloadTexture(Texture);
}
