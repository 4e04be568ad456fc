/*
 * Covers the rules of the running-bonus list without loading a game: when one more bonus may
 * start, what adding and removing announce, and how the time left is kept in range.
 * Bonuses.Running fills a list with the given definitions, and CanAdd then judges a candidate
 * against it. Time left belongs to the running entries, not to the definitions, and an entry that
 * reaches 0 stays in the list until RemoveEnded is called.
 */
using Halvex.BonusActifs;
using Halvex.SO;

namespace Halvex.Game.Tests.bonus;

public class RunningBonusCapacityTests
{
    /// <summary>
    /// The two definitions differ in name and stack limit, and are shared by the cases and tests of
    /// this class.
    /// </summary>
    private static readonly BonusSO Once = Bonuses.Timed("once", nbrStack: 1);
    private static readonly BonusSO Twice = Bonuses.Timed("twice", nbrStack: 2);

    /// <summary>
    /// Four others leave room for a fifth, while five do not. With five running, two of them the
    /// candidate at its limit of 2, both limits are reached and the same-bonus answer is expected.
    /// Sameness goes by field equality: an equal copy counts towards the limit, but the same name
    /// with value 3 instead of 2 is a different bonus.
    /// </summary>
    public static TheoryData<string, BonusSO[], BonusSO, ErrorBonusActived> Cases => new()
    {
        { "nothing runs", [], Twice, ErrorBonusActived.OK },
        { "four others run", [Bonuses.Timed("a"), Bonuses.Timed("b"), Bonuses.Timed("c"), Bonuses.Timed("d")], Twice, ErrorBonusActived.OK },
        { "five others run", [Bonuses.Timed("a"), Bonuses.Timed("b"), Bonuses.Timed("c"), Bonuses.Timed("d"), Bonuses.Timed("e")], Twice, ErrorBonusActived.CAPACITY_ACTIVATED_MAX_EXCEED },
        { "five run, two of them this one at its limit: the same-bonus test comes first", [Twice, Twice, Bonuses.Timed("c"), Bonuses.Timed("d"), Bonuses.Timed("e")], Twice, ErrorBonusActived.CAPACITY_ACTIVATED_SAME_BONUS_EXCEED },
        { "a limit of 1, running once", [Once], Once, ErrorBonusActived.CAPACITY_ACTIVATED_SAME_BONUS_EXCEED },
        { "a limit of 2, running once", [Twice], Twice, ErrorBonusActived.OK },
        { "a limit of 2, running twice", [Twice, Twice], Twice, ErrorBonusActived.CAPACITY_ACTIVATED_SAME_BONUS_EXCEED },
        { "an equal copy of the definition is the same bonus", [Once], Bonuses.Timed("once", nbrStack: 1), ErrorBonusActived.CAPACITY_ACTIVATED_SAME_BONUS_EXCEED },
        { "another definition of the same name but another value is another bonus", [Once], Bonuses.Timed("once", nbrStack: 1, value: 3), ErrorBonusActived.OK },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void One_more_bonus_may_start_within_five_and_within_its_stack_limit(string because, BonusSO[] running, BonusSO candidate, ErrorBonusActived expected)
    {
        Assert.True(expected == Bonuses.Running(running).CanAdd(candidate), because);
    }

    [Fact]
    public void A_bonus_whose_time_ran_out_still_counts_until_the_frame_that_removes_it()
    {
        var actifs = Bonuses.Running(Once, Twice);
        // Writing 0 ends the time but does not remove the entry, so it still takes up a place and
        // its stack limit still refuses another start.
        actifs.BonusActifs[0].TempsRestant = 0;

        Assert.Equal(1, actifs.Quantite(Once));
        Assert.Equal(2, actifs.TotalBonusBonus());
        Assert.Equal(ErrorBonusActived.CAPACITY_ACTIVATED_SAME_BONUS_EXCEED, actifs.CanAdd(Once));

        actifs.RemoveEnded();

        Assert.Equal([Twice], actifs.BonusActifs.Select(b => b.Bonus));
        Assert.Equal(ErrorBonusActived.OK, actifs.CanAdd(Once));
    }

    [Fact]
    public void Starting_a_bonus_finds_its_catalogue_position_by_name_and_announces_the_list_then_the_new_entry()
    {
        // The name lookup respects case: the capitalised entry in position 1 must be passed over
        // for the one in position 2.
        var actifs = new BonusActifsSO("lesBonusActifs") { Lesbonus = [Bonuses.Timed("a"), Bonuses.Timed("Twice"), Twice] };
        var heard = new List<string>();
        actifs.onValueChange += () => heard.Add("list");
        actifs.onValueAdded += added => heard.Add("added " + added.Bonus.Name);

        actifs.Add(Twice);
        actifs.Add(Bonuses.Timed("unknown"));
        actifs.Remove(Bonuses.Timed("not running"));

        // Add announces the list before the new entry. Remove announces the list even though
        // nothing was taken out, so listeners cannot take a call as proof of a change.
        Assert.Equal(["list", "added twice", "list", "added unknown", "list"], heard);
        // A bonus missing from the catalogue still runs, with -1 as its position.
        Assert.Equal([2, -1], actifs.BonusActifs.Select(b => b.IdBonus));
        Assert.All(actifs.BonusActifs, b => Assert.Equal(-1, b.IdNotification));
    }

    [Fact]
    public void Time_away_counts_down_every_running_bonus_and_a_time_that_is_not_a_number_changes_nothing()
    {
        var actifs = Bonuses.Running(Bonuses.Timed("short", duration: 60), Bonuses.Timed("long", duration: 600));

        actifs.Elapse(100);
        actifs.Elapse(double.NaN);
        actifs.Elapse(-50);

        // Only the 100 seconds count: 60 stops at 0 and 600 drops to 500. The undefined and the
        // negative time change nothing, and the ended entry stays in the list.
        Assert.Equal([0, 500], actifs.BonusActifs.Select(b => b.TempsRestant));
    }

    /// <summary>
    /// Bounds are 0 and the duration of 120. An endless time becomes the full duration, while an
    /// undefined one becomes 0.
    /// </summary>
    public static TheoryData<string, double, double> Times => new()
    {
        { "below zero", -3, 0 },
        { "not a number", double.NaN, 0 },
        { "endless", double.PositiveInfinity, 120 },
        { "beyond the duration", 5000, 120 },
        { "within", 30.5, 30.5 },
    };

    [Theory]
    [MemberData(nameof(Times))]
    public void A_time_left_stays_between_zero_and_the_duration_so_no_bad_number_reaches_the_save(string because, double written, double stored)
    {
        var running = new BonusActif(Bonuses.Timed("x"));
        // A restored entry receives its time through the constructor, so the bounds must hold
        // there as well as in the setter. The 7 shows that the notification number is kept.
        var restored = new BonusActif(Bonuses.Timed("x"), written, 0, 7);

        running.TempsRestant = written;

        Assert.True(stored == running.TempsRestant, because);
        Assert.True(stored == restored.TempsRestant, because);
        Assert.Equal(7, restored.IdNotification);
    }
}
