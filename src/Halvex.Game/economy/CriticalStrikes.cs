using Halvex.SO;

namespace Halvex.Economy;

/// <summary>
/// The critical strikes and the one roll that tests them, for a mine and for a building purchase alike: a strike
/// passes when the roll is at most its chance times the chance bonuses (doubled while the double-chance bonus
/// runs), and each strike that passes pays its prestige money.
/// </summary>
public sealed class CriticalStrikes(IReadOnlyList<CriticalStrickSO> strikes, ListBigDoubleSO chanceBonuses, BoolValueSO doubleChance, PrestigePurse prestige)
{
    /// <summary>In the order they are tested.</summary>
    public IReadOnlyList<CriticalStrickSO> All => strikes;

    /// <summary>A mine: the first strike the roll passes, its prestige money paid; null when none passes.</summary>
    public CriticalStrickSO? First(float roll)
    {
        var bonus = ChanceBonus();
        var doubled = doubleChance.Value ? 2 : 1;
        // By index: a list behind its interface would box its enumerator on every mine.
        for (var i = 0; i < strikes.Count; i++)
        {
            var strike = strikes[i];
            if (roll <= bonus * strike.Chance * doubled)
            {
                prestige.Win(new BigDouble(strike.MoneyPrestigeWin));
                return strike;
            }
        }

        return null;
    }

    /// <summary>A building purchase: every strike the roll passes pays its prestige money.</summary>
    public void PayEvery(float roll)
    {
        var bonus = ChanceBonus();
        var doubled = doubleChance.Value ? 2 : 1;
        for (var i = 0; i < strikes.Count; i++)
        {
            if (roll <= bonus * strikes[i].Chance * doubled)
            {
                prestige.Win(new BigDouble(strikes[i].MoneyPrestigeWin));
            }
        }
    }

    private double ChanceBonus()
    {
        var product = BigDouble.One;
        foreach (var bonus in chanceBonuses.Value)
        {
            product *= BigDouble.One + bonus.Value;
        }

        return (double)product;
    }
}
