using Halvex.SO;

namespace Halvex;

/// <summary>
/// The rechargeable bonuses' records (one per definition in catalogue order, what the save writes) and the flag of
/// the menu badge raised when one unlocks; the only writer of both. A record's live timers are its definition's
/// <see cref="RechargeableTimers"/>.
/// </summary>
public sealed class RechargeablePowers(RechargeableBonusValue records, BoolValueSO unlocked)
{
    public IReadOnlyList<RechargeableBonus> Records => records.Value;

    /// <summary>Up when a bonus was unlocked and the list not seen since.</summary>
    public IValueState<bool> Unlocked => unlocked;

    /// <summary>A new game: one locked record per definition, its timers at 0.</summary>
    public void Start(ListRechargeableBonusSO definitions)
    {
        ArgumentNullException.ThrowIfNull(definitions);
        records.Value = [.. definitions.Value.Select(definition => new RechargeableBonus(definition))];
    }

    /// <summary>A saved game's records (those beyond the definitions already dropped), and a locked one for each newer definition.</summary>
    public void Restore(IEnumerable<RechargeableBonus> saved, ListRechargeableBonusSO definitions)
    {
        ArgumentNullException.ThrowIfNull(definitions);
        records.Value = [.. saved];
        for (var i = records.Value.Count; i < definitions.Value.Count; i++)
        {
            records.Value.Add(new RechargeableBonus(definitions.Value[i]));
        }
    }

    /// <summary>Record i gets definition i again, whatever the save held for it.</summary>
    public void Attach(ListRechargeableBonusSO definitions)
    {
        ArgumentNullException.ThrowIfNull(definitions);
        for (var i = 0; i < records.Value.Count; i++)
        {
            records.Value[i].Bonus = definitions.Value[i];
        }
    }

    /// <summary>The timers run down by <paramref name="seconds"/> spent away (already capped to the offline capacity).</summary>
    public void CatchUp(double seconds)
    {
        foreach (var record in records.Value)
        {
            record.UpdateListener(seconds);
        }
    }

    /// <summary>Unlocks, once, every record whose building now qualifies; each unlock raises the badge's flag.</summary>
    public void UpdateUnlock(ListBuildingValue buildings)
    {
        foreach (var record in records.Value)
        {
            if (record.IsLock() && RechargeableUnlock.Meets(record, buildings))
            {
                record.ChangeLockState(false);
                unlocked.Value = true;
            }
        }
    }

    /// <summary>The list was seen: the badge's flag goes down.</summary>
    public void Seen() => unlocked.Value = false;
}
