using System.Globalization;
using Halvex.Engine.Graphics;
using Halvex.Localization;
using Halvex.SO;
using Halvex.Tool;

namespace Halvex.Autre;

/// <summary>
/// Writes the terminal line of one mine, in the colour of its strike (the colour tag twice over, as the line was
/// always written), into a buffer reused by the next mine: writing it allocates nothing.
/// </summary>
public sealed class MineLine
{
    // Two colours are the same strike colour when their squared distance is below this.
    private const float SameColorDistance = 9.99999944e-11f;

    // Characters of the random hash of a mine's line.
    private const int HashLength = 6;

    // The longest mine line: the colour tags, a date, the hash, the longest amount and a few multipliers.
    private const int MineLineLength = 1024;

    private readonly char[] buffer = new char[MineLineLength];

    /// <summary>The line for <paramref name="amount"/> mined at <paramref name="now"/>, with the multiplier of each strike of <paramref name="color"/>.</summary>
    public ReadOnlySpan<char> Write(BigDouble amount, Color color, DateTime now, IReadOnlyList<CriticalStrickSO> strikes)
    {
        ArgumentNullException.ThrowIfNull(strikes);
        var culture = CultureInfo.CurrentCulture;
        Span<char> hash = stackalloc char[HashLength];
        RandomTool.Fill(hash);
        Span<char> money = stackalloc char[Convert.MaxMoneyLength];
        Convert.TryFormatMoney(amount, true, false, false, money, out var moneyLength);

        var line = new LineWriter(buffer);
        AppendColorTag(ref line, color);
        AppendColorTag(ref line, color);
        line.Append(" ");
        line.Append(now, default, culture);
        line.Append(" Hash ");
        line.Append(hash);
        line.Append("\\ +\t");
        line.Append(money[..moneyLength]);
        line.Append("$");
        for (var i = 0; i < strikes.Count; i++)
        {
            var strike = strikes[i];
            if (SquaredDistance(strike.Color, color) < SameColorDistance)
            {
                line.Append("(x");
                line.Append(strike.Value, default, culture);
                line.Append(")");
            }
        }

        line.Append("</color></color>");
        return line.Written;
    }

    /// <summary>The opening tag of <see cref="VelloroTool.ColorText"/> in the strike's colour.</summary>
    private static void AppendColorTag(ref LineWriter line, Color color)
    {
        line.Append("<color=#");
        line.Append(color.RByte, "X2", CultureInfo.InvariantCulture);
        line.Append(color.GByte, "X2", CultureInfo.InvariantCulture);
        line.Append(color.BByte, "X2", CultureInfo.InvariantCulture);
        line.Append(">");
    }

    private static float SquaredDistance(Color a, Color b)
    {
        float dr = a.R - b.R, dg = a.G - b.G, db = a.B - b.B, da = a.A - b.A;
        return (dr * dr) + (dg * dg) + (db * db) + (da * da);
    }
}
