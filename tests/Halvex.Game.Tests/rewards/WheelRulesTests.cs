/*
 * Checks the rules behind the wheel without a host: which slot an angle pays, how the premium
 * table is shared out, and how money and bonus sectors are drawn and paid. The sector tests follow
 * one path: clone the kind, draw on the clone with Tirage, then pay with GiveReward. The kind
 * itself is a template that must come out of this unchanged, which the tests check at their end.
 */
using Halvex.Economy;
using Halvex.Engine.Services;
using Halvex.SO;

namespace Halvex.Game.Tests.rewards;

public sealed class WheelRulesTests
{
    /// <summary>
    /// The cases fit an angle rounded to a whole degree, wrapped at 360 and cut into sectors of 30:
    /// 29.5 becomes 30 and pays slot 1, 359.5 becomes 360 and pays slot 0, and -31 becomes 329 and
    /// pays slot 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(29.4f, 0)]
    [InlineData(29.5f, 1)]
    [InlineData(30.5f, 1)]
    [InlineData(59.9f, 2)]
    [InlineData(330f, 11)]
    [InlineData(359.4f, 11)]
    [InlineData(359.5f, 0)]
    [InlineData(359.99f, 0)]
    [InlineData(360f, 0)]
    [InlineData(-0.2f, 0)]
    [InlineData(-31f, 10)]
    public void An_angle_pays_the_sector_it_rounds_into_and_360_is_slot_0(float angle, int slot) =>
        Assert.Equal(slot, WheelSector.At(angle));

    /// <summary>
    /// The counts add up to 100, so each one reads as a percentage of the positions: 69 of them
    /// hold the amount 5.
    /// </summary>
    [Fact]
    public void The_premium_table_holds_each_amount_on_its_share_of_a_hundred_positions()
    {
        var shares = PremiumCurrencyTable.Amounts.GroupBy(a => a).ToDictionary(g => g.Key, g => g.Count());

        Assert.Equal(100, PremiumCurrencyTable.Amounts.Count);
        Assert.Equal(new Dictionary<double, int> { [1] = 1, [5] = 69, [10] = 10, [15] = 10, [20] = 3, [25] = 2, [50] = 2, [60] = 2, [150] = 1 }, shares);
    }

    /// <summary>
    /// With a rate of 2 the draw lies between 14,400 and 172,798. With the bonus running the same
    /// rate gives half of that, 7,200 to 86,399, so the bonus does not raise the prize. A rate of 0
    /// still pays 10 to 99.
    /// </summary>
    [Theory]
    [InlineData(TypeReward.Money, 0, false, 10, 99)]
    [InlineData(TypeReward.Money, 2, false, 2 * 7200, 2 * 86399)]
    [InlineData(TypeReward.Money, 2, true, 7200, 86399)]
    [InlineData(TypeReward.MoneySpe, 2, false, 1, 150)]
    public void A_money_sector_draws_from_its_range_and_pays_both_counters(TypeReward type, double rate, bool doubled, double least, double most)
    {
        var money = new Purse(new BigDoubleSO("moneyPlayer"));
        var cumul = new BigDoubleSO("cumuleMoney");
        var kind = new RewardMoneySO
        {
            MoneySO = new BigDoubleSO("rendement", rate),
            MoneyAddSO = money,
            typeReward = type,
            BonusEnCours = new BoolValueSO("BonusAdsActived", doubled),
            CumulMoney = new Tally(cumul),
        };
        // A fixed seed makes the 300 draws the same on each run.
        var random = new SeededRandom(3);

        var amounts = Enumerable.Range(0, 300).Select(_ =>
        {
            var copy = kind.Clone();
            copy.Tirage(2, 3, random);
            return (double)copy.Quantity();
        }).ToList();
        var paid = kind.Clone();
        paid.Tirage(2, 3, random);
        paid.GiveReward();

        // The template's Money stays zero after 301 draws, since each went to a clone; both
        // counters started empty, so they must equal the one prize paid.
        Assert.All(amounts, a => Assert.InRange(a, least, most));
        Assert.Equal(BigDouble.Zero, kind.Money);
        Assert.Equal(paid.Quantity(), money.Value);
        Assert.Equal(paid.Quantity(), cumul.Value);
    }

    [Fact]
    public void A_bonus_sector_adds_one_item_and_raises_the_inventory_badge()
    {
        var boost = new BonusSO { Name = "boost", Logo = "bonusBoost" };
        var badge = new IntValueSO("notifInventaire");
        var inventory = new BonusInventaireSO("inventaireBonus") { TousLesBonus = [boost] };
        var kind = new RewardBonusSO { inventory = new BonusInventory(inventory, badge) };

        // One draw paid twice: the second payment raises the same inventory entry to 2 instead of
        // adding another, and the badge counts both. The bonus drawn is kept on the clone, so the
        // template's lebonus stays null.
        var copy = kind.Clone();
        copy.Tirage(2, 3, new SeededRandom(1));
        copy.GiveReward();
        copy.GiveReward();

        Assert.Equal(("bonusBoost", 1.0), (copy.icon, (double)copy.Quantity()));
        var entry = Assert.Single(inventory.Inventaire);
        Assert.Equal((boost, 2), (entry.Bonus, entry.Value));
        Assert.Equal(2, badge.Value);
        Assert.Null(kind.lebonus);
    }

    [Fact]
    public void A_bonus_sector_cannot_be_drawn_while_no_bonus_exists()
    {
        var kind = new RewardBonusSO { inventory = new BonusInventory(new BonusInventaireSO("inventaireBonus"), new IntValueSO("n")) };

        Assert.False(kind.CanDraw);
    }
}
