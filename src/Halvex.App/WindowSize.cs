using System.Globalization;
using Halvex.Engine.Raylib;

namespace Halvex.App;

/// <summary>A window size given as "WIDTHxHEIGHT" on the command line.</summary>
internal sealed record WindowSize(int Width, int Height)
{
    // Beyond 8K nothing can show it, and the frame buffer alone would run to hundreds of megabytes.
    public const int MaxWidth = 7680;
    public const int MaxHeight = 4320;

    public static readonly string Expected =
        $"--size needs WIDTHxHEIGHT between {WindowOptions.MinWidth}x{WindowOptions.MinHeight} and {MaxWidth}x{MaxHeight}, as in --size 1024x600.";

    /// <summary>The size written in <paramref name="text"/>, or null when it is malformed or out of range.</summary>
    public static WindowSize? Parse(string? text)
    {
        var parts = text?.Split('x', 'X', '×');
        if (parts is not [var widthText, var heightText]
            || !int.TryParse(widthText, NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(heightText, NumberStyles.None, CultureInfo.InvariantCulture, out var height))
        {
            return null;
        }

        var fits = width is >= WindowOptions.MinWidth and <= MaxWidth && height is >= WindowOptions.MinHeight and <= MaxHeight;
        return fits ? new WindowSize(width, height) : null;
    }
}
