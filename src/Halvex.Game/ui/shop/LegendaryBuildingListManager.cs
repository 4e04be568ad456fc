using Halvex.Buildings;
using Halvex.Engine.Ui;
using Halvex.SO;

namespace Halvex;

/// <summary>Shows every legendary building, all offered from the start, once the save is bound.</summary>
public sealed class LegendaryBuildingListManager : RecordsShownAtStart<Building>
{
    public required ListViewController<Building> buildingControler { get; init; }

    public required ListValue ListValue { get; init; }

    public required ListBuildingValue ListValuePlayer { get; init; }

    protected override ListViewController<Building> View => buildingControler;

    protected override IEnumerable<Building> Records => ListValuePlayer.Value;
}
