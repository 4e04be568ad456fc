/*
 * Checks that a Purse changes its balance only through its operations, writes it to the shared
 * state object and announces each change once. The constructor gives each test a store of 100 and
 * a listener that fills heard. The operations table runs one action per row, and the other tests
 * cover the order within a purchase and the earnings kept per source.
 */
using Halvex.Economy;
using Halvex.SO;

namespace Halvex.Game.Tests.economy;

/// <summary>The purse: the one owner of a balance's changes, one announcement per operation, earnings kept by source.</summary>
public sealed class PurseTests
{
    private readonly BigDoubleSO store = new("moneyPlayer", 100);
    private readonly List<BigDouble> heard = [];
    private readonly Purse purse;

    public PurseTests()
    {
        purse = new Purse(store);
        purse.Changed += heard.Add;
    }

    /// <summary>
    /// Each row holds a label, the operation, the balance it leaves from 100, and the values
    /// announced. A refused spend announces nothing, while Announce repeats the balance unchanged.
    /// EarnRounded with 6 places turns 0.1234567 into 0.123457.
    /// </summary>
    public static TheoryData<string, Action<Purse>, double, double[]> Operations => new()
    {
        { "earn", p => p.Earn(5, MoneySource.Mining), 105, [105] },
        { "earn rounded", p => p.EarnRounded(0.1234567, MoneySource.Mining, 6), 100.123457, [100.123457] },
        { "set", p => p.Set(7), 7, [7] },
        { "spend covered", p => Assert.True(p.TrySpend(40)), 60, [60] },
        { "spend all", p => Assert.True(p.TrySpend(100)), 0, [0] },
        { "spend short", p => Assert.False(p.TrySpend(100.5)), 100, [] },
        { "announce", p => p.Announce(), 100, [100] },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Every_operation_stores_in_the_state_object_and_is_heard_once(string operation, Action<Purse> act, double balance, double[] announced)
    {
        act(purse);

        Assert.Equal(balance, (double)store.Value, 9);
        Assert.Equal(balance, (double)purse.Value, 9);
        // Comparing the whole sequence catches a missing announcement as well as a double one;
        // rounding to 9 places removes binary noise.
        Assert.True(announced.SequenceEqual(heard.Select(h => Math.Round((double)h, 9))), operation);
    }

    [Fact]
    public void A_purchase_is_announced_after_it_has_settled_and_a_refused_one_settles_nothing()
    {
        var settledWhenHeard = new List<bool>();
        var settled = false;
        // Notes, at the moment of each announcement, whether the purchase callback has already
        // run.
        purse.Changed += _ => settledWhenHeard.Add(settled);

        Assert.False(purse.TrySpend(500, () => settled = true));
        Assert.False(settled);
        Assert.True(purse.TrySpend(30, () =>
        {
            // The money is already gone when the callback runs, so the order is deduct, settle,
            // announce.
            Assert.Equal(new BigDouble(70), purse.Value);
            settled = true;
        }));

        Assert.Equal([true], settledWhenHeard);
        Assert.Equal(new BigDouble(70), store.Value);
    }

    [Fact]
    public void Earnings_are_kept_by_source_and_neither_spending_nor_a_load_touches_them()
    {
        purse.Earn(10, MoneySource.Buildings);
        purse.Earn(2.5, MoneySource.Buildings);
        purse.Earn(4, MoneySource.Offline);
        purse.EarnRounded(1, MoneySource.Mining, 6);
        purse.Earn(3, MoneySource.Rewards);
        purse.TrySpend(50);
        purse.Set(1);

        // Follows the numeric order of the enum: buildings 10 + 2.5, mining 1, offline 4, rewards
        // 3, and one source that earned nothing here. The spending of 50 and the Set leave these
        // sums alone.
        Assert.Equal(
            [12.5, 1, 4, 3, 0],
            Enum.GetValues<MoneySource>().Select(s => (double)purse.EarnedFrom(s)));
    }
}
