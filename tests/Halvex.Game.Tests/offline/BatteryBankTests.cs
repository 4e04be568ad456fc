/*
 * Exercises BatteryBank without a game, on four slots, an owned count and a log held in memory.
 * Bank sets and settles the count, then each test drains, charges or adds a battery and reads the
 * result from the shared slots.
 */
using Halvex.Engine.Services;
using Halvex.Offline;
using Halvex.SO;

namespace Halvex.Game.Tests.offline;

/// <summary>The batteries' owner alone: how the time away drains the owned slots, and a count that does not fit the slots.</summary>
public sealed class BatteryBankTests
{
    private readonly BatterySO[] slots = [new("b1"), new("b2"), new("b3"), new("b4")];
    private readonly IntValueSO owned = new("nbrBattery");
    private readonly MemoryLogConsole log = new();

    /// <summary>
    /// Settle must follow Set: it brings the count into the range of the slots, logs a warning if
    /// it had to, and locks or unlocks the slots to match.
    /// </summary>
    private BatteryBank Bank(int count)
    {
        var bank = new BatteryBank(owned, slots);
        bank.Set(count);
        bank.Settle(log);
        return bank;
    }

    /// <summary>
    /// The share used is of the owned total: half of three batteries leaves 1.5, held as 1, 0.5 and
    /// 0. The fourth slot is locked and stays at 0.
    /// </summary>
    public static TheoryData<string, float, float[]> Drains => new()
    {
        { "nothing used: all full", 0f, [1f, 1f, 1f, 0f] },
        { "half of three: the last empties first", 0.5f, [1f, 0.5f, 0f, 0f] },
        { "all used", 1f, [0f, 0f, 0f, 0f] },
        { "more than all: as all", 1.5f, [0f, 0f, 0f, 0f] },
    };

    [Theory]
    [MemberData(nameof(Drains))]
    public void The_time_away_drains_the_owned_batteries_from_the_last_and_leaves_the_locked_slot_alone(string because, float used, float[] levels)
    {
        var bank = Bank(3);

        bank.Drain(used);

        Assert.True(levels.SequenceEqual(slots.Select(s => MathF.Round(s.Value, 4))), because);
    }

    [Fact]
    public void A_refill_stops_at_full()
    {
        var bank = Bank(2);
        bank.Drain(1f);

        bank.Charge(0, 0.7f);
        // Twice 0.7 would make 1.4, so the level has to be capped at 1.
        bank.Charge(0, 0.7f);

        Assert.Equal((1f, 0f), (slots[0].Value, slots[1].Value));
    }

    [Theory]
    [InlineData(-3, 0, 1)]
    [InlineData(9, 4, 1)]
    [InlineData(2, 2, 0)]
    public void A_count_outside_the_slots_is_brought_inside_and_logged_and_the_slots_follow_it(int saved, int kept, int warnings)
    {
        var bank = Bank(saved);

        Assert.Equal(kept, bank.Owned.Value);
        Assert.Equal(kept, slots.Count(s => !s.IsLocked));
        Assert.Equal(warnings, log.MessagesOf(LogLevel.Warning).Count());
    }

    [Fact]
    public void A_bought_battery_unlocks_the_next_slot()
    {
        var bank = Bank(2);

        bank.AddOne();

        Assert.Equal(3, bank.Owned.Value);
        Assert.Equal([false, false, false, true], slots.Select(s => s.IsLocked));
    }
}
