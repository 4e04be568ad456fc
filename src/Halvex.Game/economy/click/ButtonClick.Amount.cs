using System.Globalization;
using System.Text;
using Halvex.Engine.Graphics;
using Halvex.SO;
using Halvex.Localization;
using Halvex.Tool;

namespace Halvex.Autre;

public sealed partial class ButtonClick
{
    // Two colours are the same strike colour when their squared distance is below this.
    private const float SameColorDistance = 9.99999944e-11f;

    /// <summary>The heat capacity: the base plus the overheat bonus, in seconds of mining.</summary>
    public float TimeCanClick() => (float)(double)(new BigDouble(TIME_CAN_CLICK) + bonusSurchauffe.Value);

    /// <summary>The click amount without critical strike.</summary>
    public BigDouble RendementWithBonus()
    {
        var baseAmount = rendementClick.Value * cryptoValue.Value;
        var share = MoneyRendement.Value * new BigDouble(PourcentMoneyRendement.Value) * ProductOfOnePlus(rendedmentPourcentageClickRendementBonus);
        var boost = bonusBoostClickkSO.Value ? 2 : 1;
        return (baseAmount + share) * boost * (BigDouble.One + (new BigDouble(NbrRAZ.Value) * RAZRendement.Value));
    }

    /// <summary>The click amount after the critical strike test; a hit sets the line colour and pays prestige money.</summary>
    public BigDouble Critical()
    {
        var r = Context.Random.Value;
        var bonus = (double)ProductOfOnePlus(CriticalClicBonus);
        var doubled = bonusCC_ClickkSO.Value ? 2 : 1;
        foreach (var strike in critialsStricks)
        {
            if (r <= bonus * strike.Chance * doubled)
            {
                colorMessage = strike.Color;
                waitPrestigeMoney.Value += new BigDouble(strike.MoneyPrestigeWin);
                totalPrestigeMoney.Value += new BigDouble(strike.MoneyPrestigeWin);
                return RendementWithBonus() * new BigDouble(strike.Value);
            }
        }

        colorMessage = Color.White;
        return RendementWithBonus();
    }

    /// <summary>The terminal line of one mine, in the colour of its strike.</summary>
    public string DefMessage(BigDouble argentGagner)
    {
        var line = new StringBuilder()
            .Append(' ')
            .Append(Context.Clock.Now.ToString(CultureInfo.CurrentCulture))
            .Append(" Hash ")
            .Append(RandomTool.RandomString(6))
            .Append("\\ +\t")
            .Append(Convert.ConvertMoney(argentGagner, true, false, false))
            .Append('$');
        foreach (var strike in critialsStricks)
        {
            if (SquaredDistance(strike.Color, colorMessage) < SameColorDistance)
            {
                line.Append("(x").Append(strike.Value.ToString(CultureInfo.CurrentCulture)).Append(')');
            }
        }

        return VelloroTool.ColorText(line.ToString(), colorMessage);
    }

    private static BigDouble ProductOfOnePlus(ListBigDoubleSO list)
    {
        var product = BigDouble.One;
        foreach (var value in list.Value)
        {
            product *= BigDouble.One + value.Value;
        }

        return product;
    }

    private static float SquaredDistance(Color a, Color b)
    {
        float dr = a.R - b.R, dg = a.G - b.G, db = a.B - b.B, da = a.A - b.A;
        return (dr * dr) + (dg * dg) + (db * db) + (da * da);
    }
}
