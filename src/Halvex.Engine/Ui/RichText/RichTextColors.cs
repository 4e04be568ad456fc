using Halvex.Engine.Graphics;

namespace Halvex.Engine.Ui.RichText;

/// <summary>
/// Colour names the game's strings use in colour tags. They map to the readable tones of our dark
/// palette rather than pure primaries, which vanish on the dark panels (pure blue especially).
/// </summary>
public static class RichTextColors
{
    private static readonly (string Name, Color Color)[] Named =
    [
        ("black", Color.Hex("#000000")),
        ("blue", Color.Hex("#4DA3FF")),
        ("green", Color.Hex("#39FF88")),
        ("orange", Color.Hex("#FFB020")),
        ("purple", Color.Hex("#B07CFF")),
        ("red", Color.Hex("#FF4D4D")),
        ("white", Color.Hex("#FFFFFF")),
        ("yellow", Color.Hex("#FFE04D")),
    ];

    /// <summary>Reads "#RRGGBB", "#RRGGBBAA" or a colour name (any letter case).</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        if (text.Length > 0 && text[0] == '#')
        {
            return Color.TryParseHex(text, out color);
        }

        foreach (var (name, value) in Named)
        {
            if (text.Equals(name, StringComparison.OrdinalIgnoreCase))
            {
                color = value;
                return true;
            }
        }

        color = default;
        return false;
    }
}
