using Halvex.Buildings;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.SO;

namespace Halvex;

/// <summary>
/// Keeps the shop's building list: the player's records, shown in the list view, growing one building at a
/// time as the first unit of the newest one is bought.
/// </summary>
public sealed class BuildingListManager : Component, IRaz, IStart
{
    public required ListViewController<Building> buildingControler { get; init; }
    public required ListValue ListValue { get; init; }
    public required ListBuildingValue ListValuePlayer { get; init; }
    public required ListenerEventSO achatBatimentevent { get; init; }

    /// <summary>The change event the load gives every saved building: the first unit of the newest one adds the next.</summary>
    public ListenerEventSO? eventAddBatiment { get; set; }

    private int currentNbBuild;

    /// <summary>Index of the newest available definition.</summary>
    public int CurrentNbBuild => currentNbBuild;

    /// <summary>A new game: the first building at level 0, shown, listening for its first unit.</summary>
    public void Init() => Offer(0);

    /// <summary>Makes the next definition available, when one is left.</summary>
    public void AddNewBuilding()
    {
        if (currentNbBuild >= ListValue.Value.Count - 1)
        {
            return;
        }

        currentNbBuild++;
        Offer(currentNbBuild);
    }

    /// <summary>The prestige reset: the list starts again from the first building (the records were emptied before).</summary>
    public void Raz()
    {
        currentNbBuild = 0;
        buildingControler.Clear();
        Init();
        achatBatimentevent.Invoke();
    }

    protected override void Start()
    {
        if (eventAddBatiment is not null)
        {
            eventAddBatiment.onEvent += AddNewBuilding;
        }
    }

    // State objects outlive the scene; a destroyed list must stop answering their events.
    protected override void OnDestroy()
    {
        if (eventAddBatiment is not null)
        {
            eventAddBatiment.onEvent -= AddNewBuilding;
        }
    }

    /// <summary>Once the saved buildings are bound: shows them, and offers the next one when the newest is owned.</summary>
    public void Starting()
    {
        var records = ListValuePlayer.Value;
        if (records.Count == 1)
        {
            if (buildingControler.Count == 0)
            {
                buildingControler.Add(records[0]);
            }

            return;
        }

        if (records.Count < 2)
        {
            return;
        }

        // A list already shown (a new game set up before the start) is not shown twice.
        if (buildingControler.Count == 0)
        {
            buildingControler.AddRange(records);
        }

        currentNbBuild = records.Count - 1;
        if (currentNbBuild < ListValue.Value.Count - 1 && records[^1].CurrentLvl > 0)
        {
            Context.Log.Info("The next building is offered.");
            AddNewBuilding();
        }
    }

    /// <summary>A record at level 0 of the definition at <paramref name="index"/>, shown and kept, listening for its first unit.</summary>
    private void Offer(int index)
    {
        var building = new Building(ListValue.Value[index], 0, AddNewBuilding);
        buildingControler.Add(building);
        ListValuePlayer.Add(building);
    }
}
