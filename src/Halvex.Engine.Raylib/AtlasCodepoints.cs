namespace Halvex.Engine.Raylib;

/// <summary>The characters baked into every font atlas: Latin-1, Latin Extended-A and the symbols the game's texts use.</summary>
internal static class AtlasCodepoints
{
    private static readonly int[] Symbols =
    [
        0x2007, 0x2009, 0x202F, // figure, thin and narrow no-break spaces (French digit grouping)
        0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x2030, 0x2039, 0x203A,
        0x20AC, 0x20BF, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2212, 0x221E, 0x2248, 0x2260, 0x2264, 0x2265,
        0x25B2, 0x25B6, 0x25BC, 0x25C0, 0x25CB, 0x25CF, 0x2605, 0x2606, 0x26A0, 0x26A1, 0x2713, 0x2714, 0x2717,
    ];

    /// <summary>Every codepoint of the atlas, ascending.</summary>
    public static int[] All { get; } = Build();

    public static bool Contains(int codepoint) => Array.BinarySearch(All, codepoint) >= 0;

    private static int[] Build()
    {
        var list = new List<int>();
        AddRange(list, 0x20, 0x7E);
        AddRange(list, 0xA0, 0xFF);
        AddRange(list, 0x100, 0x17F);
        list.AddRange(Symbols);
        return [.. list];
    }

    private static void AddRange(List<int> list, int first, int last)
    {
        for (var c = first; c <= last; c++)
        {
            list.Add(c);
        }
    }
}
