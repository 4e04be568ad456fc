using System.Numerics;
using Halvex.Autre;
using Halvex.Engine.Input;
using Halvex.SO;
using Halvex.Shop;

namespace Halvex.Benchmarks;

/// <summary>
/// The game screen late in a game, on the headless host: every building offered and owned in hundreds, every
/// upgrade at its last level (their effects applied as a load applies them), every achievement, five running
/// bonuses from the bonus shop, a terminal full of mine lines, the mining key held and the pointer over the shop, which
/// <see cref="ScrollShop"/> scrolls one way and back.
/// </summary>
internal sealed class LateGameRun : IDisposable
{
    private const int UnitsOfEachBuilding = 300;
    private const int RunningBonuses = 5;
    private static readonly Vector2 OverTheShop = new(780, 420);
    private readonly GameScreenRun run = new(GameScreenRun.UnlockEveryAchievement);
    private float wheel = 1;

    public LateGameRun()
    {
        var states = run.Session.Content.GameStates;
        var buildings = run.Shop.Owner.GetComponent<BuildingListManager>()
            ?? throw new InvalidOperationException("The shop has no building list.");
        while (buildings.CurrentNbBuild < run.Session.Content.Buildings.Value.Count - 1)
        {
            buildings.AddNewBuilding();
        }

        for (var i = 0; i < states.ListBuilding.Value.Count; i++)
        {
            states.ListBuilding.Value[i].CurrentLvl = UnitsOfEachBuilding + i;
        }

        foreach (var upgrade in states.ListUpgrade.Value.Concat(states.ListUpgrade_spe.Value))
        {
            upgrade.CurrentLvl = upgrade.UpgradeNbrMax();
        }

        // As a load does: the upgrades' targets are rebuilt from the levels and every listener hears it.
        ListUpgradeValue.MiseAJour(states.ListUpgrade, states.ListUpgrade_spe);
        states.listener.Invoke();

        // Started as the bonus shop starts them, so the strip of running bonuses shows each one.
        var running = states.lesBonusActifs;
        foreach (var bonus in running.Lesbonus.Where(b => running.CanAdd(b) == ErrorBonusActived.OK).Take(RunningBonuses))
        {
            running.Add(bonus);
        }

        if (running.TotalBonusBonus() != RunningBonuses)
        {
            throw new InvalidOperationException("The bonus catalogue cannot run five bonuses at once.");
        }

        // Two rounds of mine lines, so every line of the terminal holds one, as after a while of mining.
        var mining = run.Host.Scene.Root.GetComponentInChildren<ButtonClick>(includeInactive: true)
            ?? throw new InvalidOperationException("The game screen has no mining button.");
        for (var i = 0; i < 2 * TerminalController.scrollbackSize; i++)
        {
            mining.Mine();
        }

        run.Host.MovePointer(OverTheShop);
        run.Host.HoldKey(Key.Space);
    }

    public Engine.Hosting.HeadlessHost Host => run.Host;

    /// <summary>Closes the shop, so the server room shows every kind with its lights and yields.</summary>
    public void ShowFloor()
    {
        run.Shop.Close();
        run.Host.RunFrames(2);
        var floor = run.Host.Scene.Root.GetComponentInChildren<Scenes.Floor.FarmFloor>()
            ?? throw new InvalidOperationException("The game screen has no floor.");
        if (floor.ShownRacks != run.Session.Content.Buildings.Value.Count)
        {
            throw new InvalidOperationException("The floor does not show every kind of building.");
        }
    }

    /// <summary>One notch of the wheel, the other way each time.</summary>
    public void ScrollShop()
    {
        wheel = -wheel;
        run.Host.Wheel(wheel);
    }

    public void Dispose() => run.Dispose();
}
