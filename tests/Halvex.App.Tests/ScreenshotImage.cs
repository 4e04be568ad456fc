using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Halvex.App.Tests;

/// <summary>A PNG read back with the window backend's image loader (no window needed) for pixel checks.</summary>
internal sealed class ScreenshotImage : IDisposable
{
    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private readonly Image image;

    private ScreenshotImage(Image image) => this.image = image;

    public int Width => image.Width;

    public int Height => image.Height;

    public static ScreenshotImage Load(string path)
    {
        var header = new byte[PngSignature.Length];
        using (var file = File.OpenRead(path))
        {
            file.ReadExactly(header);
        }

        Assert.Equal(PngSignature, header);
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = RL.LoadImage(path);
        Assert.True(image.Width > 0 && image.Height > 0, $"{path} could not be decoded.");
        return new ScreenshotImage(image);
    }

    public Color PixelAt(int x, int y) => RL.GetImageColor(image, x, y);

    /// <summary>How many pixels are within <paramref name="tolerance"/> of a colour on every channel.</summary>
    public int CountNear(string hex, int tolerance) => CountNear(hex, tolerance, 0, 0, Width, Height);

    /// <summary>The same count within the rectangle from (left, top) to (right, bottom), right and bottom excluded.</summary>
    public int CountNear(string hex, int tolerance, int left, int top, int right, int bottom)
    {
        var target = Convert.FromHexString(hex.TrimStart('#'));
        var count = 0;
        for (var y = Math.Max(0, top); y < Math.Min(Height, bottom); y++)
        {
            for (var x = Math.Max(0, left); x < Math.Min(Width, right); x++)
            {
                if (IsNear(PixelAt(x, y), target, tolerance))
                {
                    count++;
                }
            }
        }

        return count;
    }

    public static bool IsNear(Color c, byte[] rgb, int tolerance) =>
        Math.Abs(c.R - rgb[0]) <= tolerance && Math.Abs(c.G - rgb[1]) <= tolerance && Math.Abs(c.B - rgb[2]) <= tolerance;

    public void Dispose() => RL.UnloadImage(image);
}
