using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Halvex.Engine.Raylib;

/// <summary>
/// The texture shapes are drawn with: the white block of the glyph page that text last came from, so shapes and
/// the text between them stay in one batch; the backend's own white texture while no page exists.
/// </summary>
internal sealed class ShapeTexture
{
    private GlyphPage? page;

    public uint Id { get; private set; } = Rlgl.GetTextureIdDefault();

    /// <summary>Texture coordinates of a white texel.</summary>
    public Vector2 WhiteTexel { get; private set; } = new(0.5f, 0.5f);

    public void Follow(GlyphPage next)
    {
        if (ReferenceEquals(page, next))
        {
            return;
        }

        page = next;
        Id = next.Texture.Id;
        WhiteTexel = next.WhiteTexel;
        RL.SetShapesTexture(next.Texture, next.ShapesSource);
    }

    /// <summary>Back to the backend's white texture, before the pages are unloaded.</summary>
    public void Reset()
    {
        page = null;
        Id = Rlgl.GetTextureIdDefault();
        WhiteTexel = new Vector2(0.5f, 0.5f);
        RL.SetShapesTexture(new Texture2D { Id = Id, Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 }, new Rectangle(0, 0, 1, 1));
    }
}
