using System.Globalization;
using Halvex.Engine.Graphics;
using Halvex.Localization;
using Halvex.Tool;

namespace Halvex.Autre;

public sealed partial class ButtonClick
{
    // Two colours are the same strike colour when their squared distance is below this.
    private const float SameColorDistance = 9.99999944e-11f;

    // Characters of the random hash of a mine's line.
    private const int HashLength = 6;

    // The longest mine line: the colour tags, a date, the hash, the longest amount and a few multipliers.
    private const int MineLineLength = 1024;

    private readonly char[] mineLine = new char[MineLineLength];

    /// <summary>The heat capacity: the base plus the overheat bonus, in seconds of mining.</summary>
    public float TimeCanClick() => heat.TimeCanClick();

    /// <summary>The click amount without critical strike.</summary>
    public BigDouble RendementWithBonus() => mining.RendementWithBonus();

    /// <summary>The click amount after the critical strike test; a hit sets the line colour and pays prestige money.</summary>
    public BigDouble Critical()
    {
        var amount = mining.Critical(Context.Random.Value, out var strike);
        colorMessage = strike?.Color ?? Color.White;
        return amount;
    }

    /// <summary>
    /// The terminal line of one mine, in the colour of its strike (the colour tag twice over, as the line was
    /// always written), in a buffer reused by the next mine: writing it allocates nothing.
    /// </summary>
    public ReadOnlySpan<char> DefMessage(BigDouble argentGagner)
    {
        var culture = CultureInfo.CurrentCulture;
        Span<char> hash = stackalloc char[HashLength];
        RandomTool.Fill(hash);
        Span<char> money = stackalloc char[Convert.MaxMoneyLength];
        Convert.TryFormatMoney(argentGagner, true, false, false, money, out var moneyLength);

        var line = new LineWriter(mineLine);
        AppendColorTag(ref line);
        AppendColorTag(ref line);
        line.Append(" ");
        line.Append(Context.Clock.Now, default, culture);
        line.Append(" Hash ");
        line.Append(hash);
        line.Append("\\ +\t");
        line.Append(money[..moneyLength]);
        line.Append("$");
        var strikes = mining.Strikes;
        for (var i = 0; i < strikes.Count; i++)
        {
            var strike = strikes[i];
            if (SquaredDistance(strike.Color, colorMessage) < SameColorDistance)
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
    private void AppendColorTag(ref LineWriter line)
    {
        line.Append("<color=#");
        line.Append(colorMessage.RByte, "X2", CultureInfo.InvariantCulture);
        line.Append(colorMessage.GByte, "X2", CultureInfo.InvariantCulture);
        line.Append(colorMessage.BByte, "X2", CultureInfo.InvariantCulture);
        line.Append(">");
    }

    private static float SquaredDistance(Color a, Color b)
    {
        float dr = a.R - b.R, dg = a.G - b.G, db = a.B - b.B, da = a.A - b.A;
        return (dr * dr) + (dg * dg) + (db * db) + (da * da);
    }
}
