/*
 * Checks the observable value holders and the events without a stored value. A write stores the
 * value, rounded first in a whole-number holder, and then calls the listeners with it. The tests
 * record those calls in lists or counters and compare their number, order and payload. They also
 * cover listeners that add or remove others in the middle of a write.
 */
using Halvex;
using Halvex.SO;

namespace Halvex.Game.Tests.core;

public class StateObjectTests
{
    [Fact]
    public void Every_write_raises_the_event_even_for_an_equal_value()
    {
        var money = new BigDoubleSO("moneyPlayer", 5);
        var seen = new List<BigDouble>();
        money.onValueChange += seen.Add;

        money.Value = 5;
        money.Value = 5;
        // Invoke raises the event with the stored value and no write, which accounts for the third
        // 5.
        money.Invoke();

        Assert.Equal([new BigDouble(5), new BigDouble(5), new BigDouble(5)], seen);
        Assert.Equal("moneyPlayer", money.Name);
    }

    [Fact]
    public void Listeners_run_in_order_of_addition_on_the_set_taken_when_the_write_began()
    {
        var level = new IntValueSO("lvl");
        var calls = new List<string>();
        void Late(int v) => calls.Add($"late {v}");
        // Reading the holder inside the listener proves that the value is stored before the event
        // is raised.
        level.onValueChange += v => calls.Add($"first {v} (stored {level.Value})");
        level.onValueChange += v =>
        {
            calls.Add($"second {v}");
            // Late is added during the first write only; a second addition would make it run twice
            // on later writes.
            if (v == 1)
            {
                level.onValueChange += Late;
            }
        };

        level.Value = 1;
        level.Value = 2;

        // Late misses write 1, because the set of listeners was fixed when that write began, and
        // joins from write 2.
        Assert.Equal(["first 1 (stored 1)", "second 1", "first 2 (stored 2)", "second 2", "late 2"], calls);
    }

    [Fact]
    public void A_listener_removed_during_a_write_still_runs_in_that_write_only()
    {
        var heat = new FloatValueSO("heat");
        var calls = 0;
        void Counter(float v) => calls++;
        // This listener stands before Counter, so it removes Counter before its turn comes.
        // Counter still runs once for the first write and not for the second.
        heat.onValueChange += _ => heat.onValueChange -= Counter;
        heat.onValueChange += Counter;
        // Removing a listener that was never added must change nothing.
        heat.onValueChange -= v => { };

        heat.Value = 1;
        heat.Value = 2;

        Assert.Equal(1, calls);
    }

    /// <summary>
    /// Ties go to the even neighbour: 2.5 gives 2, 3.5 gives 4 and -7.5 gives -8.
    /// </summary>
    [Theory]
    [InlineData("2.5", "2")]
    [InlineData("3.5", "4")]
    [InlineData("0.05", "0")]
    [InlineData("1e20", "1E+20")]
    [InlineData("-7.5", "-8")]
    public void A_whole_number_holder_rounds_what_it_receives(string incoming, string stored)
    {
        var count = new BigDoubleSO("nbrBattery", isInt: true);
        BigDouble? passed = null;
        count.onValueChange += v => passed = v;

        count.Value = BigDouble.Parse(incoming);

        Assert.Equal(stored, count.Value.ToString());
        // Listeners receive the rounded value, not the one that was assigned.
        Assert.Equal(count.Value, passed);
    }

    [Fact]
    public void A_whole_number_holder_rounds_its_authored_value_too()
    {
        Assert.Equal(new BigDouble(2), new BigDoubleSO("n", 2.5, isInt: true).Value);
    }

    [Fact]
    public void Bool_listeners_run_before_the_payload_free_ones_and_the_silent_write_calls_neither()
    {
        var flag = new BoolValueSO("vibration");
        var calls = new List<string>();
        // Added first on purpose: the expected order then comes from the holder and not from the
        // order of addition.
        flag.onValueChangeWithout += () => calls.Add($"without {flag.Value}");
        flag.onValueChange += v => calls.Add($"bool {v}");

        flag.Value = true;
        // This write changes the stored value but must add nothing to the calls.
        flag.ValueWithoutListener = false;

        Assert.Equal(["bool True", "without True"], calls);
        Assert.False(flag.Value);
    }

    [Fact]
    public void A_battery_starts_locked_and_its_lock_has_its_own_event()
    {
        var battery = new BatterySO("battery1", 0.5f);
        var locks = new List<bool>();
        var levels = new List<float>();
        battery.onLockChange += locks.Add;
        battery.onValueChange += levels.Add;

        Assert.True(battery.IsLocked);
        // Unlocking must reach the lock listeners alone, just as the level written next must reach
        // the value listeners alone.
        battery.IsLocked = false;
        battery.Value = 0.75f;

        Assert.Equal([false], locks);
        Assert.Equal([0.75f], levels);
        Assert.False(battery.IsLocked);
    }

    [Fact]
    public void CloseALlListener_removes_every_listener_and_is_harmless_without_any()
    {
        var yield = new DoubleValue("rendement");
        var amounts = new ListBigDoubleSO("bonusList");
        var calls = 0;
        // Called before any listener exists, to show that this does not throw.
        yield.CloseALlListener();
        yield.onValueChange += _ => calls++;
        amounts.onValueChange += _ => calls++;

        yield.CloseALlListener();
        amounts.CloseALlListener();
        yield.Value = 3;
        amounts.Value = [];

        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_list_holder_raises_on_assignment_but_not_on_changes_in_place()
    {
        var list = new ListBigDoubleSO("bonusList");
        var raised = new List<List<BigDoubleSO>>();
        list.onValueChange += raised.Add;
        var replacement = new List<BigDoubleSO> { new("bonus1", 2) };

        // Adding to the held list bypasses the setter, so the holder has nothing to raise.
        list.Value.Add(new BigDoubleSO("bonus0", 1));
        list.Value = replacement;

        Assert.Single(raised);
        // The same list instance is passed on and stored, without a copy, so later changes to it
        // show through the holder.
        Assert.Same(replacement, raised[0]);
        Assert.Same(replacement, list.Value);
    }

    [Fact]
    public void Listener_events_call_their_listeners_and_do_nothing_without_any()
    {
        var bought = new ListenerEventSO("achatBatimentevent");
        var toggled = new ListenerEventBoolSO("toggled");
        var measured = new ListenerEventDoubleSO("measured");
        var calls = new List<string>();

        // Raised with no listener yet: it must neither throw nor leave an entry, hence a single
        // "bought" below.
        bought.Invoke();
        bought.onEvent += () => calls.Add("bought");
        toggled.onEvent += v => calls.Add($"toggled {v}");
        measured.onEvent += v => calls.Add("measured " + v.ToString(System.Globalization.CultureInfo.InvariantCulture));
        bought.Invoke();
        toggled.Invoke(true);
        measured.Invoke(2.5);

        Assert.Equal(["bought", "toggled True", "measured 2.5"], calls);
    }
}
