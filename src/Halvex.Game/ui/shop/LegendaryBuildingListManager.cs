using Halvex.Buildings;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.SO;

namespace Halvex;

/// <summary>Shows every legendary building, all offered from the start, once the save is bound.</summary>
public sealed class LegendaryBuildingListManager : Component, IStart
{
    public required ListViewController<Building> buildingControler;
    public required ListValue ListValue;
    public required ListBuildingValue ListValuePlayer;

    /// <summary>Once the saved records are bound: shows them (again from the start, if they were shown).</summary>
    public void Starting()
    {
        buildingControler.Clear();
        buildingControler.AddRange(ListValuePlayer.Value);
    }
}
