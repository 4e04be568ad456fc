using System.Globalization;
using AmountText = Halvex.Autre.Convert;

namespace Halvex.Ui.Info;

/// <summary>
/// The text of a value label by its <see cref="TypeValue"/>: a percentage, an amount in the chosen notation, a
/// duration, or the number as it is. Written into a buffer, so a label that redraws every frame allocates nothing.
/// </summary>
public static class ValueText
{
    /// <summary>Room for any text these write.</summary>
    public const int MaxLength = AmountText.MaxMoneyLength;

    public static int Write(BigDouble value, TypeValue type, Span<char> destination) => type switch
    {
        TypeValue.POUCENT => Percent(WrittenGeneral(value * 100, destination), destination),
        TypeValue.DOUBLE_VALUE => Amount(value, destination),
        TypeValue.TIME => Duration(value.ToDouble(), destination),
        _ => WrittenGeneral(value, destination),
    };

    public static int Write(double value, TypeValue type, Span<char> destination) => type switch
    {
        TypeValue.POUCENT => Percent(Written(value * 100, destination), destination),
        TypeValue.DOUBLE_VALUE => Amount(new BigDouble(value), destination),
        TypeValue.TIME => Duration(value, destination),
        _ => Written(value, destination),
    };

    /// <summary>A whole number has no duration form: in <see cref="TypeValue.TIME"/> it is written plainly.</summary>
    public static int Write(int value, TypeValue type, Span<char> destination) => type switch
    {
        TypeValue.POUCENT => Percent(Written(value * 100L, destination), destination),
        TypeValue.DOUBLE_VALUE => Amount(new BigDouble(value), destination),
        _ => Written(value, destination),
    };

    // With the header's decimals, so a figure reads the same in the statistics as at the top of the screen.
    private static int Amount(BigDouble value, Span<char> destination)
    {
        AmountText.TryFormatMoney(value, abr: true, comptDecilmal: false, reduceMoinsDeMilleNumber: true, destination, out var written);
        return written;
    }

    /// <summary>The game's short duration of the seconds truncated to a 32-bit integer (held within its range).</summary>
    private static int Duration(double seconds, Span<char> destination)
    {
        var whole = double.IsNaN(seconds) ? 0 : (int)Math.Clamp(Math.Truncate(seconds), int.MinValue, int.MaxValue);
        var text = AmountText.ConvertSecondes(whole);
        text.CopyTo(destination);
        return text.Length;
    }

    private static int Percent(int written, Span<char> destination)
    {
        destination[written] = '%';
        return written + 1;
    }

    private static int WrittenGeneral(BigDouble value, Span<char> destination)
    {
        value.TryFormat(destination, out var written, default, null);
        return written;
    }

    private static int Written<T>(T value, Span<char> destination)
        where T : ISpanFormattable
    {
        value.TryFormat(destination, out var written, default, CultureInfo.InvariantCulture);
        return written;
    }
}
