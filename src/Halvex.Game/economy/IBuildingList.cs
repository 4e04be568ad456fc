using Halvex.Buildings;

namespace Halvex.Economy;

/// <summary>What a view may know of a list of owned buildings: the records as they stand. The shop's counter changes them.</summary>
public interface IBuildingList
{
    IReadOnlyList<Building> Buildings { get; }
}
