using Halvex.SO;

namespace Halvex;

/// <summary>
/// The player's legendary upgrade records, of either class, one per definition: the only writer of the list.
/// A new game and a RAZ start every record at level 0; a load takes the saved levels.
/// </summary>
public sealed class ListLegendaryUpgradeValue(string name) : ScriptableState(name)
{
    public List<LegendaryUpgrade> Value { get; private set; } = [];

    /// <summary>No record until the definitions are bound (<see cref="Start"/> or <see cref="Restore"/>).</summary>
    public void Empty() => Value = [];

    /// <summary>One record per definition at level 0, their targets untouched.</summary>
    public void Start(ListLegendaryUpgradeSO definitions)
    {
        ArgumentNullException.ThrowIfNull(definitions);
        Value = [.. definitions.Value.Select(definition => definition.CreateRecord())];
    }

    /// <summary>One record per definition at its saved level (0 for a definition the save did not know).</summary>
    public void Restore(IReadOnlyList<UpgradeSave> saved, ListLegendaryUpgradeSO definitions)
    {
        ArgumentNullException.ThrowIfNull(saved);
        ArgumentNullException.ThrowIfNull(definitions);
        var list = definitions.Value;
        for (var i = 0; i < list.Count; i++)
        {
            Value.Add(list[i].CreateRecord(i < saved.Count ? saved[i].CurrentLvl : 0));
        }
    }

    /// <summary>Every record gives its target the effect of its level again (at load).</summary>
    public void ApplyLevels()
    {
        foreach (var record in Value)
        {
            record.MiseAJour();
        }
    }
}
