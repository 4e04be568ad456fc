/*
 * Checks the bookkeeping of prestige coins: winnings raise a waiting amount and a running total
 * together, while the reset, a loaded save and a new game each treat the two differently.
 */
using Halvex.Economy;
using Halvex.SO;

namespace Halvex.Game.Tests.economy;

public sealed class PrestigePurseTests
{
    private readonly BigDoubleSO waiting = new("waitMoneyPrestige");
    private readonly BigDoubleSO total = new("totalMoneyPrestige");

    /// <summary>
    /// Each read makes a new purse over the same two values, so state carries over between calls
    /// only through waiting and total.
    /// </summary>
    private PrestigePurse Purse => new(waiting, total);

    [Fact]
    public void Winnings_grow_the_waiting_coins_and_the_total_and_the_raz_empties_only_the_waiting()
    {
        var purse = Purse;
        purse.Win(new BigDouble(3));
        purse.Win(new BigDouble(4));
        Assert.Equal((new BigDouble(7), new BigDouble(7)), (waiting.Value, total.Value));

        purse.EmptyWaiting();

        Assert.Equal((BigDouble.Zero, new BigDouble(7)), (waiting.Value, total.Value));
    }

    public static TheoryData<double, double, double> Restores => new()
    {
        // total before the load, saved total, total after (saved waiting 20, spendable 5)
        { 0, 90, 25 },
        { 12, 90, 90 },
    };

    [Theory]
    [MemberData(nameof(Restores))]
    public void A_total_still_at_zero_when_a_save_is_read_takes_the_waiting_and_spendable_coins(double before, double saved, double after)
    {
        total.Value = new BigDouble(before);

        // With the total at 0 the saved 90 is ignored and the total becomes 20 + 5 = 25. With 12
        // already there, the saved 90 replaces it.
        Purse.Restore(new BigDouble(20), new BigDouble(saved), spendable: new BigDouble(5));

        Assert.Equal((new BigDouble(20), new BigDouble(after)), (waiting.Value, total.Value));
    }

    [Fact]
    public void A_new_game_starts_with_its_waiting_coins_and_nothing_won()
    {
        waiting.Value = new BigDouble(9);
        total.Value = new BigDouble(40);

        Purse.Start(new BigDouble(2));

        Assert.Equal((new BigDouble(2), BigDouble.Zero), (waiting.Value, total.Value));
    }
}
