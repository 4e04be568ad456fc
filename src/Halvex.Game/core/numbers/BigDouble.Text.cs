using System.Globalization;

namespace Halvex;

/// <summary>The game's text forms of a <see cref="BigDouble"/>, always culture-invariant, and parsing.</summary>
public readonly partial struct BigDouble : ISpanFormattable
{
    private const long GeneralTextMinExponent = -6;
    private const long GeneralTextMaxExponent = 20;

    /// <summary>
    /// General text: "0" for zero; for exponents −6 … 20 the 64-bit float value in its 15-digit general form
    /// (as "G15" writes it); otherwise the mantissa in that form, "E", "+" for a non-negative exponent, and
    /// the exponent (1.5E+25, 2E-8).
    /// NaN and infinities write "NaN", "Infinity" and "-Infinity", which <see cref="Parse(string)"/> reads back.
    /// </summary>
    public override string ToString() => ToString(null, null);

    /// <summary>
    /// Null, "" or "G": the general text. "F" followed by a digit count: the fixed text with exactly that many
    /// decimals (see <see cref="DecimalDigits15"/>); beyond the range of a 64-bit float it falls back to the
    /// general text. Any other format throws <see cref="FormatException"/>.
    /// </summary>
    public string ToString(string? format) => ToString(format, null);

    /// <summary>As <see cref="ToString(string)"/>; the provider is ignored, the text is always invariant.</summary>
    public string ToString(string? format, IFormatProvider? formatProvider)
    {
        Span<char> buffer = stackalloc char[64];
        if (TryFormat(buffer, out var written, format, formatProvider))
        {
            return new string(buffer[..written]);
        }

        // Only very long fixed texts (large values, many decimals) get here.
        var large = new char[400 + FixedDecimals(format)];
        TryFormat(large, out written, format, formatProvider);
        return new string(large, 0, written);
    }

    /// <summary>Writes the text of <see cref="ToString(string)"/> without allocating; false when too short.</summary>
    public bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format, IFormatProvider? provider)
    {
        _ = provider;
        if (format.IsEmpty || format is "G" or "g")
        {
            return TryFormatGeneral(destination, out charsWritten);
        }

        var decimals = FixedDecimals(format);
        var asDouble = ToDouble();
        if (!double.IsFinite(asDouble) || !double.IsFinite(Mantissa))
        {
            return TryFormatGeneral(destination, out charsWritten);
        }

        return DecimalDigits15.TryWriteFixed(asDouble, decimals, destination, out charsWritten);
    }

    public static BigDouble Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Parse(text.AsSpan());
    }

    /// <summary>Reads "12", "0.05", "1.5e25", "-1e999", "1.5E+25", "NaN", "Infinity"; anything else throws <see cref="FormatException"/>.</summary>
    public static BigDouble Parse(ReadOnlySpan<char> text) => TryParse(text, out var value)
        ? value
        : throw new FormatException($"'{text}' is not a number.");

    public static bool TryParse(string? text, out BigDouble value)
    {
        if (text is null)
        {
            value = Zero;
            return false;
        }

        return TryParse(text.AsSpan(), out value);
    }

    /// <summary>
    /// Culture-invariant: optional sign, digits with an optional "." and an optional exponent "e"/"E" with digits;
    /// surrounding white space is allowed. "abc", "" and "1e" are refused (false, value 0), never read as 0.
    /// An exponent beyond a 64-bit integer gives ±∞ (positive) or 0 (negative).
    /// </summary>
    public static bool TryParse(ReadOnlySpan<char> text, out BigDouble value)
    {
        value = Zero;
        text = text.Trim();
        if (text is "NaN")
        {
            value = NaN;
            return true;
        }

        var negative = text.Length > 0 && text[0] == '-';
        var unsigned = text.Length > 0 && text[0] is '-' or '+' ? text[1..] : text;

        if (unsigned is "Infinity")
        {
            value = negative ? NegativeInfinity : PositiveInfinity;
            return true;
        }

        return DecimalText.TryRead(unsigned, negative, out value);
    }

    private bool TryFormatGeneral(Span<char> destination, out int written)
    {
        if (Mantissa == 0)
        {
            return TryWrite("0", destination, out written);
        }

        if (!double.IsFinite(Mantissa))
        {
            return TryWrite(double.IsNaN(Mantissa) ? "NaN" : Mantissa > 0 ? "Infinity" : "-Infinity", destination, out written);
        }

        if (Exponent >= GeneralTextMinExponent && Exponent <= GeneralTextMaxExponent)
        {
            return DecimalDigits15.Of(ToDouble()).TryWriteGeneral(destination, out written);
        }

        written = 0;
        if (!DecimalDigits15.Of(Mantissa).TryWriteGeneral(destination, out var mantissaLength))
        {
            return false;
        }

        // "E", and "+" before a non-negative exponent; the exponent writes its own "-".
        var signLength = Exponent >= 0 ? 2 : 1;
        var rest = destination[mantissaLength..];
        if (rest.Length < signLength || !DecimalWriter.TryWrite(Exponent, rest[signLength..], out var exponentLength))
        {
            return false;
        }

        rest[0] = 'E';
        if (signLength == 2)
        {
            rest[1] = '+';
        }

        written = mantissaLength + signLength + exponentLength;
        return true;
    }

    private static int FixedDecimals(ReadOnlySpan<char> format)
    {
        if (format.IsEmpty || format is "G" or "g")
        {
            return 0;
        }

        if (format[0] is 'F' or 'f')
        {
            if (format.Length == 1)
            {
                return 2;
            }

            if (int.TryParse(format[1..], NumberStyles.None, CultureInfo.InvariantCulture, out var decimals) && decimals <= 99)
            {
                return decimals;
            }
        }

        throw new FormatException($"Format '{format}' is not supported; use the general text or \"F\" with a digit count.");
    }

    private static bool TryWrite(string text, Span<char> destination, out int written)
    {
        written = text.TryCopyTo(destination) ? text.Length : 0;
        return written > 0;
    }
}
