namespace Halvex.Autre;

/// <summary>
/// Writes a text piece by piece into a buffer without allocating: values are formatted straight into it
/// (never boxed, whatever the JIT tier), and what does not fit is cut off.
/// </summary>
public ref struct LineWriter(Span<char> buffer)
{
    private readonly Span<char> buffer = buffer;

    public int Length { get; private set; }

    /// <summary>What was written so far.</summary>
    public readonly ReadOnlySpan<char> Written => buffer[..Length];

    public void Append(scoped ReadOnlySpan<char> text)
    {
        var fitting = Math.Min(text.Length, buffer.Length - Length);
        text[..fitting].CopyTo(buffer[Length..]);
        Length += fitting;
    }

    public void Append<T>(T value, scoped ReadOnlySpan<char> format, IFormatProvider? provider)
        where T : ISpanFormattable
    {
        if (value.TryFormat(buffer[Length..], out var written, format, provider))
        {
            Length += written;
        }
    }
}
