using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Halvex;

/// <summary>The game's text forms of a <see cref="BigDouble"/>, always culture-invariant, and parsing.</summary>
public readonly partial struct BigDouble : ISpanFormattable
{
    private const long GeneralTextMinExponent = -6;
    private const long GeneralTextMaxExponent = 20;

    // The mantissa's text, "E", a sign and the nineteen digits of a 64-bit exponent.
    private const int MaxGeneralLength = DecimalDigits15.MaxGeneralLength + 21;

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
        if (destination.Length < MaxGeneralLength)
        {
            return TryFormatGeneralShort(destination, out written);
        }

        written = WriteGeneral(ref MemoryMarshal.GetReference(destination));
        return true;
    }

    private bool TryFormatGeneralShort(Span<char> destination, out int written)
    {
        Span<char> text = stackalloc char[MaxGeneralLength];
        var length = WriteGeneral(ref MemoryMarshal.GetReference(text));
        written = text[..length].TryCopyTo(destination) ? length : 0;
        return written > 0;
    }

    /// <summary>Writes the general text into at least <see cref="MaxGeneralLength"/> characters; returns its length.</summary>
    private int WriteGeneral(ref char destination)
    {
        if (Mantissa == 0)
        {
            destination = '0';
            return 1;
        }

        if (!double.IsFinite(Mantissa))
        {
            var name = double.IsNaN(Mantissa) ? "NaN" : Mantissa > 0 ? "Infinity" : "-Infinity";
            name.CopyTo(MemoryMarshal.CreateSpan(ref destination, name.Length));
            return name.Length;
        }

        if (Exponent >= GeneralTextMinExponent && Exponent <= GeneralTextMaxExponent)
        {
            // The float's digits straight from the mantissa, unless near a half of the fifteenth digit.
            var digits = Exponent != 0 && DecimalDigits15.TryOfScaled(Mantissa, (int)Exponent, out var quick) ? quick : DecimalDigits15.Of(ToDouble());
            return digits.WriteGeneral(ref destination);
        }

        // "E", and "+" before a non-negative exponent; the exponent writes its own "-".
        var length = DecimalDigits15.OfMantissa(Mantissa).WriteGeneral(ref destination);
        Unsafe.Add(ref destination, length++) = 'E';
        if (Exponent >= 0)
        {
            Unsafe.Add(ref destination, length++) = '+';
        }

        DecimalWriter.TryWrite(Exponent, MemoryMarshal.CreateSpan(ref Unsafe.Add(ref destination, length), 20), out var exponentLength);
        return length + exponentLength;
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
}
