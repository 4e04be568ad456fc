using Halvex.Upgrades;

namespace Halvex.SO;

/// <summary>
/// The player's upgrade records, one per definition and in the same order, the only writer of the list: a new game
/// and a run's reset start fresh records, a load restores the saved ones and binds them once the screen has started.
/// </summary>
public sealed class ListUpgradeValue(string name) : ScriptableState(name)
{
    private List<Upgrade> records = [];

    public IReadOnlyList<Upgrade> Value => records;

    /// <summary>No record until the definitions are bound.</summary>
    public void Empty() => records = [];

    /// <summary>Fresh records at level 0, one per definition; each sets its target to 0.</summary>
    public void Reset(ListUpgradeSO definitions)
    {
        ArgumentNullException.ThrowIfNull(definitions);
        records = [.. definitions.Value.Select(definition => new Upgrade(definition, 0, null))];
    }

    /// <summary>The saved levels, not yet bound to their definitions (<see cref="BindRestored"/>).</summary>
    public void Restore(IEnumerable<UpgradeSave> saved)
    {
        ArgumentNullException.ThrowIfNull(saved);
        records = [.. saved.Select(upgrade => new Upgrade(null, upgrade.CurrentLvl, null) { valueUpgrade = upgrade.ValueUpgrade })];
    }

    /// <summary>The restored records bound as <see cref="Bind"/> does, their levels cut to their highest.</summary>
    public void BindRestored(ListUpgradeSO definitions) => Bind(definitions, records, clampLevels: true);

    /// <summary>
    /// Binds saved records to the definitions by position: records beyond the definitions are dropped, a record
    /// at level 0 is made for each definition beyond the saved ones, and <paramref name="clampLevels"/> cuts
    /// the bound levels to their highest. Run <see cref="MiseAJour"/> once every list is bound.
    /// </summary>
    public void Bind(ListUpgradeSO definitions, IReadOnlyList<Upgrade> saved, bool clampLevels)
    {
        ArgumentNullException.ThrowIfNull(definitions);
        ArgumentNullException.ThrowIfNull(saved);
        var bound = new List<Upgrade>(definitions.Value.Count);
        for (var i = 0; i < definitions.Value.Count; i++)
        {
            if (i >= saved.Count)
            {
                bound.Add(new Upgrade(definitions.Value[i], 0, null));
                continue;
            }

            var record = saved[i];
            record.Amelioration = definitions.Value[i];
            if (clampLevels)
            {
                record.ClampLvl();
            }

            bound.Add(record);
        }

        records = bound;
    }

    /// <summary>
    /// Rebuilds every target of adding upgrades from the levels: each target is set to 0 once, then every
    /// record adds its effect. Records of several lists may share a target, so all lists go together.
    /// </summary>
    public static void MiseAJour(params ListUpgradeValue[] lists)
    {
        ArgumentNullException.ThrowIfNull(lists);
        var cleared = new HashSet<BigDoubleSO>(ReferenceEqualityComparer.Instance);
        foreach (var record in lists.SelectMany(list => list.records))
        {
            if (record.Amelioration is { Type: TypeUpgrade.Adds or TypeUpgrade.Percentage, ValueElement: { } target } && cleared.Add(target))
            {
                target.Value = BigDouble.Zero;
            }
        }

        foreach (var record in lists.SelectMany(list => list.records))
        {
            record.MiseAJour();
        }
    }
}
