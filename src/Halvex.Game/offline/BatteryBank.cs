using Halvex.Engine.Services;
using Halvex.SO;

namespace Halvex.Offline;

/// <summary>
/// The batteries: how many the player owns (saved as <c>nbrBattery</c>) and each slot's charge and lock, which the
/// offline window drains and refills. The only writer of the count and of the slots.
/// </summary>
public sealed class BatteryBank(IntValueSO owned, BatterySO[] slots)
{
    public IValueState<int> Owned => owned;

    /// <summary>The slots in display order.</summary>
    public IReadOnlyList<IBatterySlot> Slots => slots;

    public bool AllOwned => owned.Value >= slots.Length;

    /// <summary>The count of a new game, of a reset or of a saved game; <see cref="Settle"/> fits it to the slots.</summary>
    public void Set(int count) => owned.Value = count;

    /// <summary>The owned slots unlocked, the others locked. A count outside the slots is brought inside them, and logged.</summary>
    public void Settle(ILogConsole log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (owned.Value < 0 || owned.Value > slots.Length)
        {
            log.Warning($"{owned.Value} batteries for {slots.Length} slots; the count is kept inside the slots.");
            owned.Value = Math.Clamp(owned.Value, 0, slots.Length);
        }

        for (var i = 0; i < slots.Length; i++)
        {
            slots[i].IsLocked = i >= owned.Value;
        }
    }

    /// <summary>One more battery bought: the next slot unlocks.</summary>
    public void AddOne()
    {
        owned.Value += 1;
        slots[owned.Value - 1].IsLocked = false;
    }

    public void FillAll()
    {
        foreach (var slot in slots)
        {
            slot.Value = 1f;
        }
    }

    /// <summary>The last owned battery empties first: a used share of 0.5 over 3 batteries leaves 1, ½ and 0.</summary>
    public void Drain(float used)
    {
        var count = Math.Min(owned.Value, slots.Length);
        var a = count * used;
        for (var i = count - 1; i >= 0; i--)
        {
            if (a >= 1)
            {
                slots[i].Value = 0f;
                a -= 1;
            }
            else if (a > 0)
            {
                slots[i].Value = 1 - a;
                a = 0;
            }
            else
            {
                slots[i].Value = 1f;
            }
        }
    }

    /// <summary>Slot <paramref name="index"/> gains <paramref name="amount"/> of charge, up to full.</summary>
    public void Charge(int index, float amount) => slots[index].Value = Math.Min(slots[index].Value + amount, 1f);
}
