using System.Numerics;

namespace Halvex.Engine.Ui;

/// <summary>
/// One text kept in a character buffer that grows to the longest text written and is then reused, so a
/// text rewritten every frame or every line allocates nothing. It grows by powers of two, so texts of
/// nearly the same length (a line with or without a few more characters) share one size.
/// </summary>
public sealed class TextBuffer
{
    private const int SmallestBuffer = 32;

    private char[] buffer = [];

    public int Length { get; private set; }

    public ReadOnlySpan<char> Span => buffer.AsSpan(0, Length);

    public ReadOnlyMemory<char> Memory => buffer.AsMemory(0, Length);

    /// <summary>Replaces the text with a copy of <paramref name="text"/>.</summary>
    public void Set(ReadOnlySpan<char> text)
    {
        if (buffer.Length < text.Length)
        {
            buffer = new char[BitOperations.RoundUpToPowerOf2((uint)Math.Max(text.Length, SmallestBuffer))];
        }

        text.CopyTo(buffer);
        Length = text.Length;
    }

    public override string ToString() => new(Span);
}
