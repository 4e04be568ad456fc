using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Halvex.Engine.Raylib.Tests;

/// <summary>The pixels of one drawn frame, copied out of the window.</summary>
internal sealed class FramePixels
{
    private readonly Color[] pixels;

    private FramePixels(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public static FramePixels From(Image image)
    {
        var pixels = new Color[image.Width * image.Height];
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                pixels[(y * image.Width) + x] = RL.GetImageColor(image, x, y);
            }
        }

        return new FramePixels(image.Width, image.Height, pixels);
    }

    public Color At(int x, int y) => pixels[(y * Width) + x];

    /// <summary>True where something brighter than the black background was drawn.</summary>
    public bool IsLit(int x, int y) => At(x, y).R + At(x, y).G + At(x, y).B > 3 * 96;

    /// <summary>Whether the pixel is within a few steps of an opaque colour given as "#RRGGBB".</summary>
    public bool Is(int x, int y, string hex)
    {
        var rgb = Convert.FromHexString(hex.TrimStart('#'));
        var c = At(x, y);
        return Math.Abs(c.R - rgb[0]) <= 8 && Math.Abs(c.G - rgb[1]) <= 8 && Math.Abs(c.B - rgb[2]) <= 8;
    }

    /// <summary>The lit rows and columns inside a region: (left, top, right, bottom), or null when nothing is lit.</summary>
    public (int Left, int Top, int Right, int Bottom)? LitBounds(int x, int y, int width, int height)
    {
        (int, int, int, int)? bounds = null;
        for (var py = y; py < y + height; py++)
        {
            for (var px = x; px < x + width; px++)
            {
                if (!IsLit(px, py))
                {
                    continue;
                }

                bounds = bounds is var (l, t, r, b)
                    ? (Math.Min(l, px), Math.Min(t, py), Math.Max(r, px), Math.Max(b, py))
                    : (px, py, px, py);
            }
        }

        return bounds;
    }
}
