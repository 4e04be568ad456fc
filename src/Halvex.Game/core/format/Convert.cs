using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Halvex.Autre;

/// <summary>
/// The one formatter of amounts shown to the player (1500 → "1.50k" or "1.50Thousand") and of durations
/// (3725 → "1h 2mns 5s"). The name clashes with <see cref="System.Convert"/>: files that use it name it
/// <c>Halvex.Autre.Convert</c> or import the namespace deliberately.
/// </summary>
public static class Convert
{
    /// <summary>Long group names, row i for 1000^i ≤ v &lt; 1000^(i+1); row 0 is empty.</summary>
    public static IReadOnlyList<string> CompleteName => GroupNames.Complete;

    /// <summary>Short group names ("k", "M", …), same rows as <see cref="CompleteName"/>.</summary>
    public static IReadOnlyList<string> AbrArray => GroupNames.Abbreviated;

    /// <summary>
    /// Room for any amount text: the largest negative 64-bit float with four decimals, and the longest group name.
    /// </summary>
    public const int MaxMoneyLength = 400;

    // "10.00", "E+" and the nineteen digits of a 64-bit exponent.
    private const int PastLastGroupLength = 26;

    /// <summary>
    /// The notation the player chose in the options; every amount shown is written in it. Process-wide like
    /// the language: the options set it on the frame thread.
    /// </summary>
    public static NumberNotation Notation { get; set; }

    public static string ConvertMoney(BigDouble valuetoconverte, ConvertParam param)
    {
        ArgumentNullException.ThrowIfNull(param);
        return ConvertMoney(valuetoconverte, param.Abr, param.ComptDecilmal, param.ReduceMoinsDeMilleNumber);
    }

    /// <summary>
    /// Divides by 1000 until below 1000 and appends the group's name. Two decimals by default;
    /// <paramref name="reduceMoinsDeMilleNumber"/> drops them for amounts from 1 up to 1000;
    /// <paramref name="comptDecilmal"/> shows as many as the scaled value has, at most 4. Past the last group
    /// the amount is written in its general text with a two-decimal mantissa (2.5E+316).
    /// </summary>
    public static string ConvertMoney(BigDouble valuetoconverte, bool abr, bool comptDecilmal, bool reduceMoinsDeMilleNumber) =>
        ConvertMoney(valuetoconverte, abr, comptDecilmal, reduceMoinsDeMilleNumber, Notation);

    /// <summary>The text of <see cref="ConvertMoney(BigDouble, bool, bool, bool)"/> in the given notation rather than the chosen one.</summary>
    public static string ConvertMoney(BigDouble valuetoconverte, bool abr, bool comptDecilmal, bool reduceMoinsDeMilleNumber, NumberNotation notation)
    {
        Span<char> text = stackalloc char[64];
        if (TryFormatMoney(valuetoconverte, abr, comptDecilmal, reduceMoinsDeMilleNumber, notation, text, out var written))
        {
            return new string(text[..written]);
        }

        // Negative amounts never scale: past about -1e58 their text is longer than 64 characters.
        var large = new char[MaxMoneyLength];
        TryFormatMoney(valuetoconverte, abr, comptDecilmal, reduceMoinsDeMilleNumber, notation, large, out written);
        return new string(large, 0, written);
    }

    /// <summary>Writes the text of <see cref="ConvertMoney(BigDouble, ConvertParam)"/> without allocating; false when too short.</summary>
    public static bool TryFormatMoney(BigDouble valuetoconverte, ConvertParam param, Span<char> destination, out int written)
    {
        ArgumentNullException.ThrowIfNull(param);
        return TryFormatMoney(valuetoconverte, param.Abr, param.ComptDecilmal, param.ReduceMoinsDeMilleNumber, destination, out written);
    }

    /// <summary>
    /// Writes the text of <see cref="ConvertMoney(BigDouble, bool, bool, bool)"/> without allocating, for views that
    /// redraw an amount every frame; false when <paramref name="destination"/> is too short (<see cref="MaxMoneyLength"/> always fits).
    /// </summary>
    public static bool TryFormatMoney(BigDouble valuetoconverte, bool abr, bool comptDecilmal, bool reduceMoinsDeMilleNumber, Span<char> destination, out int written) =>
        TryFormatMoney(valuetoconverte, abr, comptDecilmal, reduceMoinsDeMilleNumber, Notation, destination, out written);

    /// <summary>
    /// Writes the amount in <paramref name="notation"/>: from a thousand up, scientific and engineering
    /// notation replace the group names (<paramref name="abr"/> then does nothing); below, all read the same.
    /// </summary>
    public static bool TryFormatMoney(BigDouble valuetoconverte, bool abr, bool comptDecilmal, bool reduceMoinsDeMilleNumber, NumberNotation notation, Span<char> destination, out int written)
    {
        if (valuetoconverte == BigDouble.Zero)
        {
            return TryWrite("0", destination, out written);
        }

        // Dividing a normalised amount by 1000 only lowers its exponent, so the groups come from the exponent.
        var group = valuetoconverte.Mantissa > 0 && valuetoconverte.Exponent >= 3 ? valuetoconverte.Exponent / 3 : 0;
        if (group > 0 && notation != NumberNotation.Suffixes && valuetoconverte.Exponent != BigDouble.NonFiniteExponent)
        {
            return PowerOfTenText.TryWrite(valuetoconverte, notation == NumberNotation.Engineering, comptDecilmal, destination, out written);
        }

        if (group >= GroupNames.Count)
        {
            return valuetoconverte.Exponent != BigDouble.NonFiniteExponent && destination.Length >= PastLastGroupLength
                ? WritePastLastGroup(valuetoconverte, destination, out written)
                : valuetoconverte.RoundMantisse(2).TryFormat(destination, out written, default, null);
        }

        var scaled = group == 0 ? valuetoconverte : new BigDouble(valuetoconverte.Mantissa, valuetoconverte.Exponent - (3 * group));
        var asDouble = scaled.ToDouble();
        if (!double.IsFinite(asDouble))
        {
            // NaN, or a negative amount beyond a 64-bit float: negative amounts never scale.
            return scaled.TryFormat(destination, out written, default, null);
        }

        var decimals = 2;
        if (reduceMoinsDeMilleNumber && group == 0 && !(valuetoconverte < BigDouble.One))
        {
            decimals = 0;
        }

        if (comptDecilmal)
        {
            decimals = Math.Clamp(DecimalDigits15.Of(asDouble).CountGeneralTextDecimals(), 0, 4);
        }

        var name = abr ? GroupNames.Abbreviated[group] : GroupNames.Complete[group];
        if (!DecimalDigits15.TryWriteFixed(asDouble, decimals, destination, out var number) || name.Length > destination.Length - number)
        {
            written = 0;
            return false;
        }

        // Names are a few characters: copied one by one, which is quicker than a block copy's call. The check above
        // keeps every store within the span.
        ref var to = ref Unsafe.Add(ref MemoryMarshal.GetReference(destination), number);
        for (var i = 0; i < name.Length; i++)
        {
            Unsafe.Add(ref to, i) = name[i];
        }

        written = number + name.Length;
        return true;
    }

    /// <summary>
    /// What the short group name of <paramref name="value"/> stands for, "qd = Quadrillion = 10^15", as the
    /// chosen notation writes it; empty where no group name is written (below a thousand, or in powers of ten).
    /// </summary>
    public static string GroupNameMeaning(BigDouble value)
    {
        var group = value.Mantissa > 0 && value.Exponent >= 3 && value.Exponent != BigDouble.NonFiniteExponent ? value.Exponent / 3 : 0;
        if (Notation != NumberNotation.Suffixes || group == 0 || group >= GroupNames.Count)
        {
            return string.Empty;
        }

        return string.Create(CultureInfo.InvariantCulture, $"{GroupNames.Abbreviated[group]} = {GroupNames.Complete[group]} = 10^{3 * group}");
    }

    /// <summary>
    /// The number of characters after the first "." of the amount's 64-bit float general text (15 significant
    /// digits at most); 0 without a "."; an exponent text counts too (1.5E-05 gives 5).
    /// </summary>
    public static int CountDecimalDigits(BigDouble n) => DecimalDigits15.Of(n.ToDouble()).CountGeneralTextDecimals();

    /// <summary>
    /// A duration in the game's short form: "2h", "1h30mns", "5mns", "45s", "2mns5s", "1h 2mns 5s". The mixed
    /// forms show the hours within a day (90060 gives "1h1mns"). A negative duration is its magnitude with "-".
    /// </summary>
    public static string ConvertSecondes(int secondes)
    {
        if (secondes < 0)
        {
            // Counted on the magnitude: the components of a negative span would drop its minutes and hours.
            return "-" + ConvertSecondes(-(long)secondes);
        }

        return ConvertSecondes((long)secondes);
    }

    private static string ConvertSecondes(long n)
    {
        var hours = n / 3600 % 24;
        var minutes = n / 60 % 60;
        var seconds = n % 60;
        var invariant = CultureInfo.InvariantCulture;
        if (n == 0)
        {
            return "0s";
        }

        if (n % 3600 == 0)
        {
            return string.Create(invariant, $"{n / 3600}h");
        }

        if (n % 60 == 0)
        {
            return hours >= 1 ? string.Create(invariant, $"{hours}h{minutes}mns") : string.Create(invariant, $"{minutes}mns");
        }

        if (n <= 59)
        {
            return string.Create(invariant, $"{seconds}s");
        }

        return n <= 3599
            ? string.Create(invariant, $"{minutes}mns{seconds}s")
            : string.Create(invariant, $"{hours}h {minutes}mns {seconds}s");
    }

    /// <summary>
    /// The general text of the amount with its mantissa rounded to two decimals, halves to even (2.5E+316, 10E+400), for a
    /// finite amount past the last group name, into at least <see cref="PastLastGroupLength"/> characters.
    /// </summary>
    private static bool WritePastLastGroup(BigDouble value, Span<char> destination, out int written)
    {
        // Rounding the mantissa to two decimals scales it by 100 and rounds the same way; the 15-digit text of the
        // result is these hundredths exactly, so the text is written from them without dividing back.
        var hundredths = (int)Math.Round(value.Mantissa * 100);
        var whole = hundredths / 100;
        var cents = hundredths - (whole * 100);
        var length = DecimalWriter.CountDigits((ulong)whole);
        DecimalWriter.WriteDigits((ulong)whole, destination[..length]);
        if (cents != 0)
        {
            destination[length] = '.';
            destination[length + 1] = (char)('0' + (cents / 10));
            destination[length + 2] = (char)('0' + (cents % 10));
            length += cents % 10 == 0 ? 2 : 3;
        }

        destination[length] = 'E';
        destination[length + 1] = '+';
        DecimalWriter.TryWrite(value.Exponent, destination[(length + 2)..], out var exponentLength);
        written = length + 2 + exponentLength;
        return true;
    }

    private static bool TryWrite(string text, Span<char> destination, out int written)
    {
        written = text.TryCopyTo(destination) ? text.Length : 0;
        return written == text.Length;
    }
}
