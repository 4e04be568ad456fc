namespace Halvex;

/// <summary>A countdown as hh:mm:ss (two digits each, hours within a day), written without allocating.</summary>
public static class CountdownText
{
    public const int Length = 8;

    /// <summary>Writes the whole seconds of <paramref name="seconds"/> (negative counts as 0) into the first eight characters.</summary>
    public static ReadOnlySpan<char> Write(float seconds, Span<char> destination)
    {
        var whole = seconds > 0 ? (long)seconds : 0;
        var hours = (int)(whole / 3600 % 24);
        var minutes = (int)(whole / 60 % 60);
        var rest = (int)(whole % 60);
        Pair(hours, destination, 0);
        destination[2] = ':';
        Pair(minutes, destination, 3);
        destination[5] = ':';
        Pair(rest, destination, 6);
        return destination[..Length];
    }

    private static void Pair(int value, Span<char> destination, int at)
    {
        destination[at] = (char)('0' + (value / 10));
        destination[at + 1] = (char)('0' + (value % 10));
    }
}
