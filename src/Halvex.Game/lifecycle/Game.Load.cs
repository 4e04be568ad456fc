/*
 * Rebuilds the live state from a save document, or hands over to NewGame when there is none, and
 * only then lets saves through. Saved records carry numbers but no definitions: building, upgrade,
 * quest and rechargeable bonus records are matched to their catalogue by list position, inventory
 * and running bonuses by a stored id. LoadGame therefore works in two halves split by a frame: it
 * first copies values and bare records into States, then fits the lists to the catalogues and
 * binds them. Starting the elements, ageing the bonuses and paying the time away come last,
 * because they work on the bound records.
 */
using System.Collections;
using Halvex.Autre;
using Halvex.Bonus;
using Halvex.Buildings;
using Halvex.SO;
using Halvex.Upgrades;

namespace Halvex.Lifecycle;

public sealed partial class Game
{
    /// <summary>
    /// The load routine: the saved game is restored, or a new one made when there is none, in the first frames of
    /// the screen. What the load made (a running bonus's item) has one frame to start, then the cover goes and
    /// the third frame draws the game screen.
    /// </summary>
    private IEnumerator Chargement(Save? document)
    {
        yield return document is null ? NewGame() : LoadGame(document);
        yield return null;
        // Clears chargementEnCours, which WriteSave tests, and starts the autosaves. Called any
        // earlier, it would let a half-restored state overwrite the file.
        EndSteps();
    }

    /// <summary>
    /// Restores a saved game: the values at once, the records on the next frame, once every component of the
    /// screen has started.
    /// </summary>
    private IEnumerator LoadGame(Save document)
    {
        double t = 0;
        States.bonusHorsLigne.Value = BigDouble.Zero;
        States.CryptoValueBonus.Value = BigDouble.Zero;
        States.currentPrestige.Value = document.PrestigeID;
        States.PrestigeMoney.Set(document.CurrentMoneyPrestige);
        // Takes the prestige money just set as its third argument, so the line above has to run
        // first.
        States.PrestigeWinnings.Restore(document.WaitMoneyPrestige, document.TotalMoneyPrestige, States.PrestigeMoney.Value);
        States.pourcentPrestigeBonus.Value = document.PourcentPrestigeBonus;
        States.Money.Set(document.MoneyPlayer);
        States.rendementclick.Value = document.RendementClick;

        // Position is the only link to a definition, so the saved order must match bddBatiment.
        // Extra records are cut here; a shorter list stays short, unlike quests or legendary
        // buildings, which are filled up below.
        States.ListBuilding.Value = [.. Within(document.ListeBuild, bddBatiment.Value.Count, "batiments").Select(ToBuilding)];
        States.ListUpgrade.Value = [.. document.ListeUpgrade.Select(ToUpgrade)];
        States.ListUpgrade_spe.Value = [.. document.ListeUpgrade_spe.Select(ToUpgrade)];
        // The click bonuses are not in the save document, so they restart at their neutral values:
        // one for a factor, zero for an addition.
        States.rendementClickBonus.Value = BigDouble.One;
        States.rendementClicBaseBonus.Value = BigDouble.Zero;
        States.rendementClicMultiBonus.Value = BigDouble.One;
        States.nbrUpgradeBuy.Value = document.NbrUpgradeBuy;
        // Looked up from the prestige rather than saved, so PrestigeID must be a valid index into
        // LesPrestiges.
        States.cryptoValue.Value = lesPrestiges.LesPrestiges[document.PrestigeID].CryptoValue;
        States.totalCrypto.Value = document.TotalCrypto;
        States.Tickets.Set(document.NbrTicket);
        var now = GameInstant.Now(Context.Clock);
        // The order matters: the saved mark is taken in, the time away is measured against it, and
        // only then is the present seen. Seeing the present first would leave no time beyond the
        // mark to pay.
        Mark.Include(document.ClockMark);
        t = Mark.Away(document.DateTimeTimeSpan, now);
        Mark.See(now);
        States.nbrBattery.Value = document.NbrBattery;
        States.nbrRAZ.Value = document.NbrRAZ;
        States.Pseudo.Restore(document.Pseudo);
        States.Statistics.Restore(document.Statistics);
        listOption?.LoadOptions();
        States.Premium.Set(document.MoneySpe);

        States.listCodesPromos.Value = RedeemedCodes.FromSave(document.ListCodePromo, Context.Log);
        States.listChrismasDay.Value = [.. document.ChritmasDay.Select(d => new ChrismasDay(d.Day, d.Year))];
        States.inventaireBonus.Inventaire = [.. document.Inventaire.Select(i => new BonusInventaire(null, i.Id, i.Value))];
        States.ListValueQuest.Value = [.. Within(document.Quests, ListQuest.Value.Count, "quetes").Select(q => new Quest(null, q.Lvl) { CurrentQuantity = q.CurrentQuantity })];
        States.ListBonus.Value = [.. Within(document.RechargeableBonus, ListBonusSO.Value.Count, "bonus rechargeables").Select(ToRechargeable)];
        States.ListLegendaryBuilding.Value = [.. Within(document.ListeLegendaryBuild, bddLegendaryBatiment.Value.Count, "batiments legendaires").Select(ToBuilding)];
        var levels = lesPrestiges.LesPrestiges.Length;
        States.prestigesUnLocked.Value = [.. document.PrestigeUnloked.Take(levels)];
        States.ListLegendary_Upgrade.Value = [];

        var legendaryDefinitions = ListLegendary_Upgrade_SOs.Value;
        var savedLegendary = Within(document.ListLegendaryUpgrades, legendaryDefinitions.Count, "ameliorations legendaires");
        // During this frame the restored records still have null definitions and the legendary
        // upgrade list is empty. Saves stay refused because chargementEnCours is still true.
        yield return null;
        for (var i = 0; i < legendaryDefinitions.Count; i++)
        {
            // A definition without a saved record starts at level 0: with 5 definitions and 3
            // records, indexes 3 and 4 do. Only the level is taken from the save, not its
            // ValueUpgrade.
            States.ListLegendary_Upgrade.Value.Add(legendaryDefinitions[i].CreateRecord(i < savedLegendary.Count ? savedLegendary[i].CurrentLvl : 0));
        }

        while (States.prestigesUnLocked.Value.Count < levels)
        {
            States.prestigesUnLocked.Value.Add(false);
        }

        // The current level and those below it are opened whatever the save says: at prestige 2,
        // entries 0, 1 and 2 become true. The padding above must come first, or a short saved list
        // would be indexed past its end.
        for (var i = 0; i <= States.currentPrestige.Value; i++)
        {
            States.prestigesUnLocked.Value[i] = true;
        }

        // Starts at the first missing position: with 4 saved quests and 6 definitions, it adds 4
        // and 5.
        for (var i = States.ListValueQuest.Value.Count; i < ListQuest.Value.Count; i++)
        {
            States.ListValueQuest.Value.Add(new Quest(ListQuest.Value[i]));
        }

        for (var i = States.ListLegendaryBuilding.Value.Count; i < bddLegendaryBatiment.Value.Count; i++)
        {
            States.ListLegendaryBuilding.Value.Add(new Building(bddLegendaryBatiment.Value[i], 0, null));
        }

        // The index is in range on both sides, since Within cut the surplus and the loop above
        // filled the gap.
        for (var i = 0; i < States.ListLegendaryBuilding.Value.Count; i++)
        {
            States.ListLegendaryBuilding.Value[i].Batiment = bddLegendaryBatiment.Value[i];
        }

        for (var i = 0; i < States.ListValueQuest.Value.Count; i++)
        {
            States.ListValueQuest.Value[i].QuestSO = ListQuest.Value[i];
            States.ListValueQuest.Value[i].UpdateListener();
        }

        for (var i = States.ListBonus.Value.Count; i < ListBonusSO.Value.Count; i++)
        {
            States.ListBonus.Value.Add(new RechargeableBonus(ListBonusSO.Value[i]));
        }

        for (var i = 0; i < States.ListBuilding.Value.Count; i++)
        {
            var building = States.ListBuilding.Value[i];
            building.Batiment = bddBatiment.Value[i];
            building.UpdateListener();
            building.SetChangeEvent(States.eventAddBatiment);
        }

        if (States.ListBuilding.Value.Count == 0)
        {
            // A farm without a building could never earn or buy one.
            buildingListManager?.Init();
            // Sets the level of building 0 and does nothing on an empty list, so Init has to come
            // first.
            GiveStarterBuilding();
        }

        BindUpgrades(States.ListUpgrade, bddUpgrade);

        for (var i = 0; i < States.ListLegendary_Upgrade.Value.Count; i++)
        {
            States.ListLegendary_Upgrade.Value[i].Amelioration = legendaryDefinitions[i];
            States.ListLegendary_Upgrade.Value[i].MiseAJour();
        }

        BindUpgrades(States.ListUpgrade_spe, bddUpgrade_spe);

        // Ordinary and special upgrades may share a target: the targets are rebuilt from both lists at once.
        ListUpgradeValue.MiseAJour(States.ListUpgrade, States.ListUpgrade_spe);
        // At this point rechargeable bonuses restored from the save, and inventory entries, still
        // have no definition, and the running bonuses are not restored yet.
        StartElements();

        // Caps the pay at what the batteries hold: with 3600 seconds each and 2 batteries, 10000
        // seconds away count as 7200, and a negative time counts as 0. The battery count must
        // already be restored.
        t = Math.Clamp(t, 0, TempsHorsLigneCapacite());
        for (var i = 0; i < States.ListBonus.Value.Count; i++)
        {
            States.ListBonus.Value[i].Bonus = ListBonusSO.Value[i];
        }

        foreach (var bonus in States.ListBonus.Value)
        {
            bonus.UpdateListener(t);
        }

        BindInventory();
        States.inventaireBonus.Announce();
        // Uses the full time since the save, not the capped t: in a 10000-second absence capped at
        // 7200, a running bonus still loses 10000.
        RestoreRunningBonuses(document.BonusActifs, document.DateTimeTimeSpan);
        States.listener.Invoke();
        ShowPatchNoteOfVersion(checkShown: true);
        // Earnings are added to the restored money and computed from the bound buildings, so this
        // stays after both. With atLoad true it also marks the prestige quests and refreshes quest
        // quantities.
        PayTimeAway(t, atLoad: true);
    }

    /// <summary>Upgrades: saved records beyond the definitions go, the others are bound and clamped, new definitions get level 0.</summary>
    private static void BindUpgrades(ListUpgradeValue records, ListUpgradeSO definitions)
    {
        var list = records.Value;
        if (list.Count > definitions.Value.Count)
        {
            // Cuts the tail in place, so that each remaining index has a definition: 12 records
            // for 10 definitions lose indexes 10 and 11.
            list.RemoveRange(definitions.Value.Count, list.Count - definitions.Value.Count);
        }

        for (var i = 0; i < list.Count; i++)
        {
            list[i].Amelioration = definitions.Value[i];
            list[i].ClampLvl();
        }

        for (var i = list.Count; i < definitions.Value.Count; i++)
        {
            list.Add(new Upgrade(definitions.Value[i], 0, null));
        }
    }

    /// <summary>Inventory entries find their bonus by catalogue position; an entry pointing outside the catalogue is dropped.</summary>
    private void BindInventory()
    {
        var catalogue = States.inventaireBonus.TousLesBonus;
        // Valid ids run from 0 to Count - 1. Removing the others first keeps the lookup in the
        // loop below within the catalogue.
        var dropped = States.inventaireBonus.Inventaire.RemoveAll(entry => entry.Id < 0 || entry.Id >= catalogue.Count);
        if (dropped > 0)
        {
            Context.Log.Warning($"{dropped} objet(s) d'inventaire sans bonus ignoré(s)");
        }

        foreach (var entry in States.inventaireBonus.Inventaire)
        {
            entry.Bonus = catalogue[entry.Id];
        }
    }

    /// <summary>The saved records that have a definition; those beyond are dropped, and their count logged.</summary>
    private List<T> Within<T>(List<T> saved, int definitions, string what)
    {
        if (saved.Count <= definitions)
        {
            // Hands back the document's own list, not a copy; only the cut case below makes a new
            // one.
            return saved;
        }

        Context.Log.Warning($"{saved.Count - definitions} {what} de la sauvegarde sans définition ignoré(s)");
        return saved[..definitions];
    }

    /// <summary>
    /// The definition stays null until LoadGame sets Batiment by position after the frame's wait.
    /// </summary>
    private static Building ToBuilding(BuildingSave saved) => new(null, saved.CurrentLvl, null) { CurrentLvlUpgrade = saved.CurrentLvlUpgrade };

    private static Upgrade ToUpgrade(UpgradeSave saved) => new(null, saved.CurrentLvl, null) { valueUpgrade = saved.ValueUpgrade };

    /// <summary>
    /// The bonus reference written in the save is not read back; LoadGame sets Bonus by position,
    /// just before the time away is applied.
    /// </summary>
    private static RechargeableBonus ToRechargeable(RechargeableBonusSave saved) => new()
    {
        TempsRestant = saved.TempsRestant,
        RechargeTempsRestant = saved.RechargeTempsRestant,
        IsLocked = saved.IsLocked,
    };
}
