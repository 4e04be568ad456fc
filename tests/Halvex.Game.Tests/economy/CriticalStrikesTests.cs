using Halvex.Economy;
using Halvex.SO;

namespace Halvex.Game.Tests.economy;

/// <summary>One roll against the strikes: a mine takes the first strike that passes, a purchase pays every one.</summary>
public sealed class CriticalStrikesTests
{
    // Strike i pays 10^i prestige coins, so the sum paid names the strikes that passed.
    private readonly List<CriticalStrickSO> strikes =
    [
        new() { Chance = 0.5f, Value = 2, MoneyPrestigeWin = 1 },
        new() { Chance = 0.3f, Value = 5, MoneyPrestigeWin = 10 },
    ];

    public static TheoryData<float, double, bool, int, double> Rolls => new()
    {
        // roll, chance bonus, doubled, first strike passed (-1: none), paid by a purchase
        { 0.2f, 0, false, 0, 11 },
        { 0.4f, 0, false, 0, 1 },
        { 0.4f, 0.5, false, 0, 11 },
        { 0.55f, 0, true, 0, 11 },
        { 0.7f, 0, true, 0, 1 },
        { 0.9f, 0, false, -1, 0 },
    };

    [Theory]
    [MemberData(nameof(Rolls))]
    public void A_mine_takes_the_first_strike_the_roll_passes_and_a_purchase_pays_every_one(float roll, double chanceBonus, bool doubled, int first, double paidByPurchase)
    {
        var bonuses = new ListBigDoubleSO("CriticalClicBonus", chanceBonus > 0 ? [new BigDoubleSO("bonus", chanceBonus)] : []);
        var doubleChance = new BoolValueSO("bonusCC_ClickkSO", doubled);
        var mine = new PrestigePurse(new BigDoubleSO("waitMoneyPrestige"), new BigDoubleSO("totalMoneyPrestige"));
        var purchase = new PrestigePurse(new BigDoubleSO("waitMoneyPrestige"), new BigDoubleSO("totalMoneyPrestige"));

        var passed = new CriticalStrikes(strikes, bonuses, doubleChance, mine).First(roll);
        new CriticalStrikes(strikes, bonuses, doubleChance, purchase).PayEvery(roll);

        Assert.Same(first < 0 ? null : strikes[first], passed);
        var paidByMine = new BigDouble(first < 0 ? 0 : strikes[first].MoneyPrestigeWin);
        Assert.Equal((paidByMine, paidByMine), (mine.Waiting.Value, mine.Total.Value));
        Assert.Equal((new BigDouble(paidByPurchase), new BigDouble(paidByPurchase)), (purchase.Waiting.Value, purchase.Total.Value));
    }
}
