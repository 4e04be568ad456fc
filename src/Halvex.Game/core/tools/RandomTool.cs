namespace Halvex.Tool;

/// <summary>Random texts for messages and codes, from one generator seeded from the clock on first use.</summary>
public static class RandomTool
{
    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    private static Random random = new(unchecked((int)DateTime.UtcNow.Ticks));

    /// <summary>The generator; tests replace it with a seeded one.</summary>
    public static Random Random
    {
        get => random;
        set => random = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Fills <paramref name="chars"/> with characters each drawn uniformly from A–Z and 0–9.</summary>
    public static void Fill(Span<char> chars)
    {
        for (var i = 0; i < chars.Length; i++)
        {
            chars[i] = Alphabet[random.Next(Alphabet.Length)];
        }
    }
}
