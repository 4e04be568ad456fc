namespace Halvex.Autre;

/// <summary>
/// Writes an amount as a mantissa and a power of ten (1.23e33, or 123e30 in engineering form) without
/// allocating. The mantissa keeps three significant digits, so a rounding to 10 moves to the next power.
/// </summary>
internal static class PowerOfTenText
{
    private const int SignificantDecimals = 2;

    /// <summary>
    /// Writes a finite amount from a thousand up; false when <paramref name="destination"/> is too short.
    /// <paramref name="countDecimals"/> shows as many decimals as the mantissa has, at most 4, instead of three significant digits.
    /// </summary>
    public static bool TryWrite(BigDouble amount, bool engineering, bool countDecimals, Span<char> destination, out int written)
    {
        written = 0;
        var mantissa = countDecimals ? amount.Mantissa : Math.Round(amount.Mantissa, SignificantDecimals, MidpointRounding.AwayFromZero);
        var exponent = amount.Exponent;
        if (mantissa >= 10)
        {
            mantissa /= 10;
            exponent++;
        }

        var shift = engineering ? (int)(((exponent % 3) + 3) % 3) : 0;
        var scaled = mantissa * PowersOfTen.Of(shift);
        var decimals = countDecimals ? Math.Clamp(DecimalDigits15.Of(scaled).CountGeneralTextDecimals(), 0, 4) : SignificantDecimals - shift;
        if (!DecimalDigits15.TryWriteFixed(scaled, decimals, destination, out var number) || destination.Length <= number)
        {
            return false;
        }

        destination[number] = 'e';
        if (!(exponent - shift).TryFormat(destination[(number + 1)..], out var power, default, System.Globalization.CultureInfo.InvariantCulture))
        {
            return false;
        }

        written = number + 1 + power;
        return true;
    }
}
