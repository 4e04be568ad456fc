namespace Halvex.Game.Tests.TestSupport;

/// <summary>
/// How wide and tall the game's font (DejaVu Sans, regular and bold) draws each character, as a fraction of the
/// text size (the pixel height from its ascent to its descent, as the window backend sizes it). Read from the
/// font's horizontal metrics, so the layout check sees an "M" wider than an "i" as the player does.
/// </summary>
public static class GameFontWidths
{
    /// <summary>From the top of a "d" to the bottom of a "p" (1556 + 426 of 2384 font units): what the eye reads as the text's height.</summary>
    public const float InkHeight = 0.83f;

    // Characters 32 to 126.
    private static readonly float[] Regular =
    [
        0.273f, 0.344f, 0.395f, 0.720f, 0.547f, 0.816f, 0.670f, 0.236f, 0.335f, 0.335f, 0.430f, 0.720f,
        0.273f, 0.310f, 0.273f, 0.289f, 0.547f, 0.547f, 0.547f, 0.547f, 0.547f, 0.547f, 0.547f, 0.547f,
        0.547f, 0.547f, 0.289f, 0.289f, 0.720f, 0.720f, 0.720f, 0.456f, 0.859f, 0.588f, 0.589f, 0.600f,
        0.661f, 0.543f, 0.494f, 0.666f, 0.646f, 0.253f, 0.253f, 0.563f, 0.479f, 0.741f, 0.643f, 0.676f,
        0.518f, 0.676f, 0.597f, 0.545f, 0.525f, 0.629f, 0.588f, 0.849f, 0.589f, 0.525f, 0.589f, 0.335f,
        0.289f, 0.335f, 0.720f, 0.430f, 0.430f, 0.526f, 0.545f, 0.472f, 0.545f, 0.529f, 0.302f, 0.545f,
        0.544f, 0.239f, 0.239f, 0.497f, 0.239f, 0.837f, 0.544f, 0.526f, 0.545f, 0.545f, 0.353f, 0.448f,
        0.337f, 0.544f, 0.508f, 0.703f, 0.508f, 0.508f, 0.451f, 0.547f, 0.289f, 0.547f, 0.720f,
    ];

    private static readonly float[] Bold =
    [
        0.299f, 0.392f, 0.448f, 0.720f, 0.598f, 0.861f, 0.749f, 0.263f, 0.393f, 0.393f, 0.449f, 0.720f,
        0.326f, 0.357f, 0.326f, 0.314f, 0.598f, 0.598f, 0.598f, 0.598f, 0.598f, 0.598f, 0.598f, 0.598f,
        0.598f, 0.598f, 0.344f, 0.344f, 0.720f, 0.720f, 0.720f, 0.498f, 0.859f, 0.665f, 0.655f, 0.630f,
        0.713f, 0.587f, 0.587f, 0.705f, 0.719f, 0.320f, 0.320f, 0.666f, 0.547f, 0.855f, 0.719f, 0.730f,
        0.630f, 0.730f, 0.661f, 0.619f, 0.586f, 0.698f, 0.665f, 0.948f, 0.662f, 0.622f, 0.623f, 0.393f,
        0.314f, 0.393f, 0.720f, 0.430f, 0.430f, 0.580f, 0.615f, 0.509f, 0.615f, 0.583f, 0.374f, 0.615f,
        0.612f, 0.294f, 0.294f, 0.571f, 0.294f, 0.895f, 0.612f, 0.590f, 0.615f, 0.615f, 0.424f, 0.511f,
        0.411f, 0.612f, 0.560f, 0.794f, 0.554f, 0.560f, 0.500f, 0.612f, 0.314f, 0.612f, 0.720f,
    ];

    private static readonly Dictionary<char, float> RegularOthers = new()
    {
        ['à'] = 0.526f,
        ['â'] = 0.526f,
        ['ä'] = 0.526f,
        ['ç'] = 0.472f,
        ['é'] = 0.529f,
        ['è'] = 0.529f,
        ['ê'] = 0.529f,
        ['ë'] = 0.529f,
        ['î'] = 0.239f,
        ['ï'] = 0.239f,
        ['ô'] = 0.526f,
        ['ö'] = 0.526f,
        ['ù'] = 0.544f,
        ['û'] = 0.544f,
        ['ü'] = 0.544f,
        ['ÿ'] = 0.508f,
        ['œ'] = 0.879f,
        ['æ'] = 0.844f,
        ['À'] = 0.588f,
        ['Â'] = 0.588f,
        ['Ä'] = 0.588f,
        ['Ç'] = 0.600f,
        ['É'] = 0.543f,
        ['È'] = 0.543f,
        ['Ê'] = 0.543f,
        ['Ë'] = 0.543f,
        ['Î'] = 0.253f,
        ['Ï'] = 0.253f,
        ['Ô'] = 0.676f,
        ['Ö'] = 0.676f,
        ['Ù'] = 0.629f,
        ['Û'] = 0.629f,
        ['Ü'] = 0.629f,
        ['Œ'] = 0.919f,
        ['Æ'] = 0.837f,
        ['«'] = 0.526f,
        ['»'] = 0.526f,
        ['’'] = 0.273f,
        ['…'] = 0.859f,
        ['€'] = 0.547f,
        ['×'] = 0.720f,
        ['—'] = 0.859f,
        ['–'] = 0.430f,
        ['•'] = 0.507f,
        ['·'] = 0.273f,
        ['°'] = 0.430f,
        ['²'] = 0.344f,
        ['³'] = 0.344f,
        ['\u00A0'] = 0.273f,
        ['\u202F'] = 0.172f,
    };

    private static readonly Dictionary<char, float> BoldOthers = new()
    {
        ['à'] = 0.580f,
        ['â'] = 0.580f,
        ['ä'] = 0.580f,
        ['ç'] = 0.509f,
        ['é'] = 0.583f,
        ['è'] = 0.583f,
        ['ê'] = 0.583f,
        ['ë'] = 0.583f,
        ['î'] = 0.294f,
        ['ï'] = 0.294f,
        ['ô'] = 0.590f,
        ['ö'] = 0.590f,
        ['ù'] = 0.612f,
        ['û'] = 0.612f,
        ['ü'] = 0.612f,
        ['ÿ'] = 0.560f,
        ['œ'] = 0.940f,
        ['æ'] = 0.900f,
        ['À'] = 0.665f,
        ['Â'] = 0.665f,
        ['Ä'] = 0.665f,
        ['Ç'] = 0.630f,
        ['É'] = 0.587f,
        ['È'] = 0.587f,
        ['Ê'] = 0.587f,
        ['Ë'] = 0.587f,
        ['Î'] = 0.320f,
        ['Ï'] = 0.320f,
        ['Ô'] = 0.730f,
        ['Ö'] = 0.730f,
        ['Ù'] = 0.698f,
        ['Û'] = 0.698f,
        ['Ü'] = 0.698f,
        ['Œ'] = 1.003f,
        ['Æ'] = 0.932f,
        ['«'] = 0.555f,
        ['»'] = 0.555f,
        ['’'] = 0.326f,
        ['…'] = 0.859f,
        ['€'] = 0.598f,
        ['×'] = 0.720f,
        ['—'] = 0.859f,
        ['–'] = 0.430f,
        ['•'] = 0.549f,
        ['·'] = 0.326f,
        ['°'] = 0.430f,
        ['²'] = 0.376f,
        ['³'] = 0.376f,
        ['\u00A0'] = 0.299f,
        ['\u202F'] = 0.172f,
    };

    /// <summary>The width of <paramref name="c"/>; a character not listed counts as wide as the widest letter, so it never passes for narrow.</summary>
    public static float Of(char c, bool bold)
    {
        if (c is >= ' ' and <= '~')
        {
            return (bold ? Bold : Regular)[c - ' '];
        }

        return (bold ? BoldOthers : RegularOthers).TryGetValue(c, out var width) ? width : (bold ? 0.948f : 0.859f);
    }
}
