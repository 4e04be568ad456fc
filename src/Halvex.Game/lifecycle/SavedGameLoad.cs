/*
 * Rebuilds a game from a save document as a coroutine in two parts, split by one yielded frame.
 * The first part copies values and trimmed lists into the shared game states and measures the
 * seconds away. The second ties the lists to the content definitions, restarts the game elements,
 * then spends those seconds on recharge timers and pay. The enumerator must be driven to its end,
 * since binding and pay all come after the yield.
 */
using System.Collections;
using Halvex.Autre;
using Halvex.Bonus;
using Halvex.Content;
using Halvex.Core.State;
using Halvex.Engine;
using Halvex.SO;

namespace Halvex.Lifecycle;

/// <summary>
/// Restores a saved game: the values at once, the records on the next frame, once every component of the screen has
/// started; the saved lists are reconciled with the current definitions, then the time away is paid.
/// </summary>
internal sealed class SavedGameLoad(Game game, EngineContext context, GameContent content, OfflinePay offline)
{
    private readonly GameStates states = content.GameStates;
    private readonly SavedRecords records = new(context, content.GameStates);

    public IEnumerator Run(Save document)
    {
        states.Bonuses.ClearBonuses();
        states.Prestige.Restore(document.PrestigeID, document.PrestigeUnloked, content.Prestiges.LesPrestiges.Length);
        states.PrestigeMoney.Set(document.CurrentMoneyPrestige);
        // Takes the prestige money just set as its third argument, so that balance has to be
        // restored first.
        states.PrestigeWinnings.Restore(document.WaitMoneyPrestige, document.TotalMoneyPrestige, states.PrestigeMoney.Value);
        states.Raz.Restore(document.NbrRAZ, document.PourcentPrestigeBonus);
        states.Money.Set(document.MoneyPlayer);
        states.Click.Restore(document.RendementClick);

        // Position is the only link to a definition: with 12 saved buildings and 10 definitions,
        // the first 10 stay and 2 are logged as dropped. A shorter saved list passes unchanged.
        states.ListBuilding.Restore(records.Within(document.ListeBuild, content.Buildings.Value.Count, "batiments"));
        states.ListUpgrade.Restore(document.ListeUpgrade);
        states.ListUpgrade_spe.Restore(document.ListeUpgrade_spe);
        states.UpgradesBought.Set(document.NbrUpgradeBuy);
        // The saved level indexes the prestige array directly, so it must lie between 0 and the
        // array's length minus 1.
        states.Farm.Restore(document.TotalCrypto, content.Prestiges.LesPrestiges[document.PrestigeID].CryptoValue);
        states.Tickets.Set(document.NbrTicket);
        var now = GameInstant.Now(context.Clock);
        // The document's mark has to be included before the time away is measured, and the present
        // instant seen only afterwards, because time counts only beyond the mark.
        game.Mark.Include(document.ClockMark);
        var t = game.Mark.Away(document.DateTimeTimeSpan, now);
        game.Mark.See(now);
        states.Batteries.Set(document.NbrBattery);
        states.Pseudo.Restore(document.Pseudo);
        states.Statistics.Restore(document.Statistics);
        game.listOption?.LoadOptions();
        states.Premium.Set(document.MoneySpe);

        states.PromoCodes.Restore(document.ListCodePromo, context.Log);
        states.listChrismasDay.Restore(document.ChritmasDay);
        states.Inventory.Restore(document.Inventaire);
        states.Quests.Restore(records.Within(document.Quests, content.Quests.Value.Count, "quetes"));
        states.Powers.Restore(records.Within(document.RechargeableBonus, content.RechargeableBonuses.Value.Count, "bonus rechargeables").Select(SavedRecords.ToRechargeable), content.RechargeableBonuses);
        states.ListLegendaryBuilding.Restore(records.Within(document.ListeLegendaryBuild, content.LegendaryBuildings.Value.Count, "batiments legendaires"));
        states.ListLegendary_Upgrade.Empty();

        var legendaryDefinitions = content.LegendaryUpgrades.Value;
        var savedLegendary = records.Within(document.ListLegendaryUpgrades, legendaryDefinitions.Count, "ameliorations legendaires");
        yield return null;
        states.ListLegendary_Upgrade.Restore(savedLegendary, content.LegendaryUpgrades);

        states.ListLegendaryBuilding.BindAll(content.LegendaryBuildings);

        states.Quests.Bind(content.Quests);

        states.ListBuilding.Bind(content.Buildings, states.eventAddBatiment);
        if (states.ListBuilding.Value.Count == 0)
        {
            // A farm without a building could never earn or buy one.
            game.buildingListManager?.Init();
            game.GiveStarterBuilding();
        }

        states.ListUpgrade.BindRestored(content.Upgrades);

        states.ListLegendary_Upgrade.ApplyLevels();

        states.ListUpgrade_spe.BindRestored(content.UpgradesSpe);

        // Ordinary and special upgrades may share a target: the targets are rebuilt from both lists at once.
        ListUpgradeValue.MiseAJour(states.ListUpgrade, states.ListUpgrade_spe);
        game.StartElements();

        // Limits the seconds to the offline capacity: with a capacity of 7200, 10000 becomes 7200
        // and -50 becomes 0. The recharge timers and the pay below share this result.
        t = Math.Clamp(t, 0, offline.Capacity());
        states.Powers.Attach(content.RechargeableBonuses);
        states.Powers.CatchUp(t);

        states.Inventory.Attach(context.Log);
        // Running bonuses lose the full clock time since the save, not the capped seconds used
        // above.
        records.RestoreRunningBonuses(document.BonusActifs, document.DateTimeTimeSpan);
        states.listener.Invoke();
        game.ShowPatchNoteOfVersion(checkShown: true);
        game.PayTimeAway(t, atLoad: true);
    }
}
