/*
 * Checks the rules of a rechargeable bonus: its two timers, the time spent away and the condition
 * that makes it available. The definition holds the live timers and the effect flag, while the
 * record holds the remaining times as saved. Activate starts the live timers, Step runs them down,
 * and UpdateListener carries the record's times into them after taking off the time away. The
 * nested Rig builds one definition with its record and steps the timers directly, so no scene or
 * frame loop is involved.
 */
using Halvex.Buildings;
using Halvex.SO;

namespace Halvex.Game.Tests.bonus;

public class RechargeableBonusTests
{
    /// <summary>A bonus, its record and its live timers, outside any scene.</summary>
    private sealed class Rig
    {
        /// <summary>
        /// The building position, units and improvement steps matter only to the availability test.
        /// Flag is set by its initializer before this body runs, so the timers can already take it.
        /// </summary>
        public Rig(double duration, double recharge)
        {
            Definition = new RechargeableBonusSO
            {
                Title = "T",
                Duration = new BigDouble(duration),
                RechargeDuration = new BigDouble(recharge),
                Timers = new RechargeableTimers(new BigDoubleSO("time"), new BigDoubleSO("recharge"), Flag),
                PosBatiment = 1,
                LvlRequired1 = 10,
                UpgradeRequired = 2,
            };
            Record = new RechargeableBonus(Definition);
        }

        public BoolValueSO Flag { get; } = new("flag");

        public RechargeableBonusSO Definition { get; }

        public RechargeableBonus Record { get; }

        // Frame steps add up with the rounding of big numbers; a microsecond is far below what a player sees.
        public double Time => Math.Round((double)Definition.CurrentTime!.Value, 6);

        public double Recharge => Math.Round((double)Definition.Recharge!.Value, 6);

        /// <summary>
        /// Seconds should be a multiple of dt: 5 seconds at 0.5 make ten steps, while 5.2 would
        /// make eleven and run 5.5.
        /// </summary>
        public void Run(double seconds, float dt = 0.5f)
        {
            for (var t = 0.0; t < seconds; t += dt)
            {
                Definition.Timers!.Step(dt);
            }
        }
    }

    [Fact]
    public void Switched_on_the_effect_lasts_its_duration_then_the_bonus_recharges_until_it_is_ready_again()
    {
        var rig = new Rig(duration: 10, recharge: 30);

        rig.Record.Activate();
        rig.Run(5);
        var during = (rig.Flag.Value, rig.Time, rig.Recharge);
        rig.Run(10);
        var recharging = (rig.Flag.Value, rig.Time, rig.Recharge);
        rig.Run(20);

        // Both timers start together at activation. After 5 seconds 10 − 5 = 5 and 30 − 5 = 25 are
        // left; after 15 the effect is over with 15 of recharge left; after 35 both rest at 0
        // rather than below it.
        Assert.Equal((true, 5.0, 25.0), during);
        Assert.Equal((false, 0.0, 15.0), recharging);
        Assert.Equal((false, 0.0, 0.0), (rig.Flag.Value, rig.Time, rig.Recharge));
    }

    [Fact]
    public void A_recharge_shorter_than_the_duration_ends_the_effect_when_it_runs_out_and_the_effect_time_stops()
    {
        var rig = new Rig(duration: 30, recharge: 10);

        rig.Record.Activate();
        rig.Run(10);
        rig.Run(5);

        Assert.False(rig.Flag.Value);
        // The recharge reaches 0 after 10 seconds and switches the effect off, with 30 − 10 = 20
        // seconds unused. The next 5 seconds leave that value alone.
        Assert.Equal(20, rig.Time);
        Assert.Equal(0, rig.Recharge);
    }

    [Fact]
    public void Switching_on_again_restarts_both_timers()
    {
        var rig = new Rig(duration: 10, recharge: 30);
        rig.Record.Activate();
        rig.Run(20);

        // 10 seconds of recharge are still left here. The record does not refuse; it sets both
        // timers back to their full durations.
        rig.Record.Activate();

        Assert.Equal((10.0, 30.0), (rig.Time, rig.Recharge));
    }

    /// <summary>
    /// Columns: label, seconds away, effect and recharge time in the record, then both expected
    /// afterwards. 4 seconds away turn 10 and 30 into 6 and 26; 15 seconds stop the effect at 0 and
    /// leave 30 − 15 = 15.
    /// </summary>
    public static TheoryData<string, double, double, double, double, double> CatchUps => new()
    {
        { "shorter than both", 4, 10, 30, 6, 26 },
        { "longer than the effect", 15, 10, 30, 0, 15 },
        { "longer than both: ready again", 100, 10, 30, 0, 0 },
        { "not a number: as none", double.NaN, 10, 30, 10, 30 },
        { "endless: as none", double.PositiveInfinity, 10, 30, 10, 30 },
        { "negative: as none", -20, 10, 30, 10, 30 },
    };

    [Theory]
    [MemberData(nameof(CatchUps))]
    public void Time_away_runs_both_timers_down_from_the_record_and_only_finite_times_count(string because, double away, double time, double recharge, double timeAfter, double rechargeAfter)
    {
        var rig = new Rig(duration: 10, recharge: 30);
        rig.Record.TempsRestant = new BigDouble(time);
        rig.Record.RechargeTempsRestant = new BigDouble(recharge);

        rig.Record.UpdateListener(away);

        Assert.True((timeAfter, rechargeAfter) == (rig.Time, rig.Recharge), because);
        // The record must follow the live timers, or the next save would bring back the time
        // already counted.
        Assert.True((timeAfter, rechargeAfter) == ((double)rig.Record.TempsRestant, (double)rig.Record.RechargeTempsRestant), because);
    }

    [Fact]
    public void Saved_timers_that_are_not_numbers_or_beyond_their_durations_come_back_within_them()
    {
        var rig = new Rig(duration: 10, recharge: 30);
        rig.Record.TempsRestant = BigDouble.NaN;
        rig.Record.RechargeTempsRestant = new BigDouble(1e9);

        // With 0 seconds away, only the limits act: not a number becomes 0, and 1e9 comes down to
        // the recharge duration of 30.
        rig.Record.UpdateListener(0);

        Assert.Equal((0.0, 30.0), (rig.Time, rig.Recharge));
    }

    /// <summary>
    /// Columns: label, buildings owned, then units and improvement steps of the second building.
    /// The bonus needs 10 units and 2 steps, and reaching both exactly is enough.
    /// </summary>
    public static TheoryData<string, int, int, int, bool> Unlocks => new()
    {
        { "the building is not owned yet", 1, 0, 0, false },
        { "too few units", 2, 9, 2, false },
        { "too few improvement steps", 2, 10, 1, false },
        { "units and steps reached", 2, 10, 2, true },
    };

    [Theory]
    [MemberData(nameof(Unlocks))]
    public void A_bonus_is_available_once_its_building_has_the_units_and_the_improvement_steps(string because, int buildings, int units, int steps, bool available)
    {
        var rig = new Rig(10, 30);
        var owned = new ListBuildingValue("ListBuilding");
        for (var i = 0; i < buildings; i++)
        {
            // Only position 1, the one the bonus asks for, gets the numbers of the case. Position
            // 0 has 50 units and 5 steps, so a check that read the wrong building would wrongly
            // pass. With one building, position 1 does not exist and the answer must be false.
            owned.Add(new Building(null, i == 1 ? units : 50, null) { CurrentLvlUpgrade = i == 1 ? steps : 5 });
        }

        Assert.True(available == RechargeableUnlock.Meets(rig.Record, owned), because);
    }
}
