/*
 * Checks the worth of one mine, the strike that may multiply it, and the money and counts that
 * follow. Mining reads and writes the same game states the tests set up and inspect. Critical
 * works out the amount for a given roll and records a hit, Earn pays an amount in, and CountMine
 * with CountTime builds the rate for each second.
 */
using Halvex.Economy;
using Halvex.Economy.Mining;
using Halvex.Game.Tests.content;
using Halvex.SO;

namespace Halvex.Game.Tests.economy.mining;

/// <summary>What a mine earns and counts, over the authored state objects with no button or scene.</summary>
public sealed class MiningTests
{
    private readonly Content.GameContent content = AuthoredContent.Load();

    private Core.State.GameStates States => content.GameStates;

    /// <summary>
    /// Empties the authored strikes, so a test that needs one must add it after this call.
    /// </summary>
    private Mining NewMining()
    {
        content.CriticalStrikes.Clear();
        return new Mining(States, content.Strikes);
    }

    /// <summary>
    /// The rows add one factor at a time: 2 × 3 = 6; plus 100 × 0.05 = 11; a share bonus of 1
    /// doubles the share, giving 16; the boost doubles that to 32; five resets at 10 % multiply by
    /// 1.5, giving 48.
    /// </summary>
    public static TheoryData<double, double, double, double, double, bool, int, double> Amounts => new()
    {
        // click, crypto value, yield per second, share of it, share bonus, boost, resets (10 % each), amount
        { 2, 3, 0, 0, 0, false, 0, 6 },
        { 2, 3, 100, 0.05, 0, false, 0, 11 },
        { 2, 3, 100, 0.05, 1, false, 0, 16 },
        { 2, 3, 100, 0.05, 1, true, 0, 32 },
        { 2, 3, 100, 0.05, 1, true, 5, 48 },
    };

    [Theory]
    [MemberData(nameof(Amounts))]
    public void The_click_amount_adds_a_share_of_the_yield_then_the_boost_and_the_resets_multiply_it(double click, double crypto, double yield, double share, double shareBonus, bool boost, int resets, double amount)
    {
        States.Click.Restore(click);
        States.Farm.ValueCrypto(crypto);
        States.Farm.Publish(yield);
        States.PourcentMoneyRendement.Value = share;
        // A zero bonus is given as an empty list, so the case without any bonus entry is covered
        // too.
        States.ListPourcentageClickRendementBonus.Value = shareBonus > 0 ? [new BigDoubleSO("shareBonus", shareBonus)] : [];
        States.bonusBoostClickkSO.Value = boost;
        States.Raz.Restore(resets, BigDouble.Zero);
        States.RAZRendement.Value = 0.1;

        Assert.Equal(amount, (double)NewMining().RendementWithBonus(), 9);
    }

    [Fact]
    public void A_strike_multiplies_the_amount_and_is_counted_and_the_money_keeps_six_decimals()
    {
        var mining = NewMining();
        content.CriticalStrikes.Add(new CriticalStrickSO { Chance = 0.5f, Value = 4, MoneyPrestigeWin = 2 });
        States.Click.Restore(0.25);
        States.Farm.ValueCrypto(1);
        States.Money.Set(0.01);

        // A roll of 0.9 is above the chance of 0.5 and misses: the plain 0.25 comes back and no
        // strike is handed out.
        Assert.Equal(new BigDouble(0.25), mining.Critical(0.9f, out var missed));
        Assert.Null(missed);
        // The balance would be 0.01 + 0.04 = 0.05, but so small an amount is brought to zero; the
        // 0.04 still counts in what mining earned.
        mining.Earn(new BigDouble(0.04));
        Assert.Equal(BigDouble.Zero, States.Money.Value);

        // A roll of 0.1 hits: 0.25 × 4 = 1. The call itself counts the strike and adds its 2
        // prestige money to the waiting winnings.
        Assert.Equal(new BigDouble(1), mining.Critical(0.1f, out var hit));
        Assert.NotNull(hit);
        Assert.Equal(BigDouble.One, States.Statistics.nbrCriticalStrike.Value);
        Assert.Equal(new BigDouble(2), States.PrestigeWinnings.Waiting.Value);
        // The balance is rounded to six decimals, while EarnedFrom keeps the full sum 0.04 +
        // 1.23456789.
        mining.Earn(new BigDouble(1.23456789));
        Assert.Equal(new BigDouble(1.234568), States.Money.Value);
        Assert.Equal(1.27456789, (double)States.Money.EarnedFrom(MoneySource.Mining), 9);
    }

    [Fact]
    public void The_rate_is_the_money_of_the_mines_of_the_last_full_second()
    {
        var mining = NewMining();
        States.Click.Restore(2);
        States.Farm.ValueCrypto(1);
        for (var i = 0; i < 3; i++)
        {
            mining.CountMine();
        }

        // Three mines of 2 × 1 are worth 6, but the rate stays at zero until the second is
        // complete.
        mining.CountTime(0.5f);
        Assert.Equal(BigDouble.Zero, mining.MinedLastSecond.Value);
        mining.CountTime(0.5f);
        Assert.Equal(new BigDouble(6), mining.MinedLastSecond.Value);

        // A whole second without a mine brings the rate back to zero; the count of mines keeps its
        // 3.
        mining.CountTime(1f);
        Assert.Equal(BigDouble.Zero, mining.MinedLastSecond.Value);
        Assert.Equal(new BigDouble(3), States.Statistics.nbrMine.Value);
    }
}
