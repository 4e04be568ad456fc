/*
 * Checks the amounts worked out by two specialised bonus definitions: the share of yield a time
 * lapse pays, and the prestige money won. Both tests also expect a stack limit of 2, which the
 * initialisers here do not set.
 */
using Halvex.SO;

namespace Halvex.Game.Tests.bonus;

public sealed class BonusSubclassTests
{
    /// <summary>
    /// The bonus is added to the share, not multiplied: 0.1 + 0.25 = 0.35.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0, 0.1f)]
    [InlineData(0.1f, 0.25, 0.35f)]
    [InlineData(0f, 1.5, 1.5f)]
    public void A_time_lapse_pays_at_the_offline_share_without_the_legendary_term(float share, double bonus, float expected)
    {
        var timelaps = new BonusTimelapsSO
        {
            CurrentRendement = new BigDoubleSO("rendement", 100),
            PourcentRendement = new FloatValueSO("pourcentageRendement", share),
            PourcentBonusRendement = new BigDoubleSO("pourcentageBonusRendement", bonus),
            ValueCrypto = new BigDoubleSO("cryptoValue", 1),
            ListBuilding = new ListBuildingValue("ListBuilding"),
        };

        // Compared to six decimals, because shares such as 0.1 have no exact binary form.
        Assert.Equal(expected, timelaps.PourcentageTotalHorsLigne(), 6);
        Assert.Equal(2, timelaps.NbrStack);
    }

    /// <summary>
    /// The payout is total times coefficient, with no cap at the total: 3 × 2 = 6.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5, 0)]
    [InlineData(40, 0.25, 10)]
    [InlineData(3, 2, 6)]
    public void The_prestige_money_bonus_pays_a_share_of_all_the_prestige_money_won(double total, double coefficient, double expected)
    {
        var bonus = new BonusPrestigeMoneySO { TotalPrestigeMoney = new BigDoubleSO("totalMoneyPrestige", total), CoefMultiplyTotalMoney = coefficient };

        Assert.Equal(new BigDouble(expected), bonus.TotalPrestigeMoneyWin());
        Assert.Equal(2, bonus.NbrStack);
    }
}
