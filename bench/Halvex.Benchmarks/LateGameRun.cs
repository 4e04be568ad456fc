using System.Numerics;
using Halvex.BonusActifs;
using Halvex.Engine.Input;
using Halvex.SO;
using Halvex.Shop;

namespace Halvex.Benchmarks;

/// <summary>
/// The game screen late in a game, on the headless host: every building offered and owned in hundreds, every
/// upgrade at its last level, five running bonuses, a full terminal, the mining key held and the pointer over
/// the shop, which <see cref="ScrollShop"/> scrolls one way and back.
/// </summary>
internal sealed class LateGameRun : IDisposable
{
    private const int UnitsOfEachBuilding = 300;
    private static readonly Vector2 OverTheShop = new(780, 420);
    private readonly GameScreenRun run = new();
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

        BonusType[] kinds = [BonusType.Bonus_multiplicateurs, BonusType.Bonus_multiplicateurs, BonusType.Bonus_multiplicateurs_Empire, BonusType.Auto_Click, BonusType.Bonus_multiplicateurs_Empire];
        for (var i = 0; i < kinds.Length; i++)
        {
            states.lesBonusActifs.BonusActifs.Add(new BonusActif(new BonusSO { Name = "bonus" + i, Type = kinds[i], BonusValue = 2, Duration = 36_000 }));
        }

        var terminal = run.Host.Scene.Root.GetComponentInChildren<TerminalView>(includeInactive: true)
            ?? throw new InvalidOperationException("The game screen has no terminal.");
        for (var i = 0; i < TerminalController.scrollbackSize; i++)
        {
            terminal.terminal.SendALineToPlayer("Hash " + i + " <color=#39FF88>+1.25M$</color>");
        }

        run.Host.MovePointer(OverTheShop);
        run.Host.HoldKey(Key.Space);
    }

    public Engine.Hosting.HeadlessHost Host => run.Host;

    /// <summary>One notch of the wheel, the other way each time.</summary>
    public void ScrollShop()
    {
        wheel = -wheel;
        run.Host.Wheel(wheel);
    }

    public void Dispose() => run.Dispose();
}
