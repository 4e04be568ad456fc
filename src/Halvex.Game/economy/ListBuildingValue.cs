using Halvex.Buildings;
using Halvex.Economy;

namespace Halvex.SO;

/// <summary>A list of owned buildings; the game holds one for ordinary and one for legendary buildings.</summary>
public sealed class ListBuildingValue(string name) : ScriptableState(name), IBuildingList
{
    public List<Building> Value { get; set; } = [];

    IReadOnlyList<Building> IBuildingList.Buildings => Value;
}
