using Halvex.Buildings;
using Halvex.Economy;

namespace Halvex.SO;

/// <summary>
/// A list of owned buildings, the only writer of it; the game holds one for ordinary and one for legendary buildings.
/// A new game and a run's reset empty it, the shop adds a building as it is offered, a load restores the saved
/// records and binds them to their definitions once the screen has started.
/// </summary>
public sealed class ListBuildingValue(string name) : ScriptableState(name), IBuildingList
{
    private List<Building> records = [];

    public IReadOnlyList<Building> Value => records;

    IReadOnlyList<Building> IBuildingList.Buildings => records;

    /// <summary>No record until the shop offers one or the definitions are bound.</summary>
    public void Empty() => records = [];

    /// <summary>A building the shop offers (or a definition the legendary list starts with).</summary>
    public void Add(Building building)
    {
        ArgumentNullException.ThrowIfNull(building);
        records.Add(building);
    }

    /// <summary>One record per definition at no unit.</summary>
    public void Start(ListValue definitions)
    {
        ArgumentNullException.ThrowIfNull(definitions);
        foreach (var definition in definitions.Value)
        {
            records.Add(new Building(definition, 0, null));
        }
    }

    /// <summary>The saved units and improvement steps, not yet bound to their definitions.</summary>
    public void Restore(IEnumerable<BuildingSave> saved)
    {
        ArgumentNullException.ThrowIfNull(saved);
        records = [.. saved.Select(building => new Building(null, building.CurrentLvl, null) { CurrentLvlUpgrade = building.CurrentLvlUpgrade })];
    }

    /// <summary>The restored records bound to the definitions by position; they tell <paramref name="changed"/> of a purchase.</summary>
    public void Bind(ListValue definitions, ListenerEventSO changed)
    {
        ArgumentNullException.ThrowIfNull(definitions);
        ArgumentNullException.ThrowIfNull(changed);
        for (var i = 0; i < records.Count; i++)
        {
            var building = records[i];
            building.Batiment = definitions.Value[i];
            building.UpdateListener();
            building.SetChangeEvent(changed);
        }
    }

    /// <summary>Every definition gets a record: the restored ones are bound by position, newer definitions start at no unit.</summary>
    public void BindAll(ListValue definitions)
    {
        ArgumentNullException.ThrowIfNull(definitions);
        for (var i = records.Count; i < definitions.Value.Count; i++)
        {
            records.Add(new Building(definitions.Value[i], 0, null));
        }

        for (var i = 0; i < records.Count; i++)
        {
            records[i].Batiment = definitions.Value[i];
        }
    }

    /// <summary>A new run owns <paramref name="units"/> of the first building, so the farm earns before the first tap.</summary>
    public void GiveStarter(int units)
    {
        if (units > 0 && records.Count > 0)
        {
            records[0].CurrentLvl = units;
        }
    }
}
