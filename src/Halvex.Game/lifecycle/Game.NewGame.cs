using System.Collections;
using Halvex.Buildings;
using Halvex.Localization;
using Halvex.Engine.Routines;
using Halvex.Upgrades;

namespace Halvex.Lifecycle;

public sealed partial class Game
{
    /// <summary>Real seconds between the two menu steps at the end of the load.</summary>
    private const float EndStepPause = 0.05f;

    /// <summary>A new game: the store is erased, the starting values copied, one record per definition.</summary>
    private IEnumerator NewGame()
    {
        Context.Preferences.DeleteAll();
        Saves.KeepAsideAfterErase();

        // The erase removes a game, not the player's language, chosen at start.
        Context.Preferences.SetString(LocalizationManager.LangPreference, localizationSystem.CurrentLang);
        ShowPatchNoteOfVersion(checkShown: false);
        waitMoneyPrestige.Value = ParametreGame.WaitPrestigeMoney;
        currentMoneyPrestige.Value = ParametreGame.CurrentPrestigeMoney;
        pourcentPrestigeBonus.Value = BigDouble.Zero;
        prestigesUnLocked.Value = [.. Enumerable.Repeat(false, lesPrestiges.LesPrestiges.Length)];
        prestigesUnLocked.Value[0] = true;
        totalMoneyPrestige.Value = BigDouble.Zero;
        NewGameValues.Apply(ParametreGame, lesPrestiges, states);

        ListBuilding.Value = [];
        ListUpgrade.Value = [];
        ListUpgrade_spe.Value = [];
        inventaireBonus.Inventaire = [];
        lesBonusActifs.BonusActifs = [];
        ListValueQuest.Value = [];
        ListBonus.Value = [];
        ListLegendaryBuilding.Value = [];
        listCodesPromos.Value = [];
        listChrismasDay.Value = [];
        ListLegendary_Upgrade.Value = [];
        nbrBattery.Value = ParametreGame.NbrBattery;
        nbrRAZ.Value = 0;

        foreach (var definition in bddUpgrade.Value)
        {
            ListUpgrade.Value.Add(new Upgrade(definition, 0, null));
            yield return null;
        }

        foreach (var definition in bddUpgrade_spe.Value)
        {
            ListUpgrade_spe.Value.Add(new Upgrade(definition, 0, null));
            yield return null;
        }

        foreach (var definition in ListQuest.Value)
        {
            ListValueQuest.Value.Add(new Quest(definition));
            yield return null;
        }

        foreach (var definition in ListBonusSO.Value)
        {
            ListBonus.Value.Add(new RechargeableBonus(definition));
            yield return null;
        }

        foreach (var definition in bddLegendaryBatiment.Value)
        {
            ListLegendaryBuilding.Value.Add(new Building(definition, 0, null));
            yield return null;
        }

        ListLegendary_Upgrade.Value = [.. ListLegendary_Upgrade_SOs.Value.Select(definition => definition.CreateRecord())];
        listOption?.InitialiseOptions();
        buildingListManager?.Init();
        if (starterBuildingUnits > 0 && ListBuilding.Value.Count > 0)
        {
            ListBuilding.Value[0].CurrentLvl = starterBuildingUnits;
        }

        StartElements();
        Context.Log.Info("Aucun fichier de sauvegarde trouvé");
        Context.Preferences.SetInt(PreferenceKeys.LastTime, 1);
    }

    /// <summary>Both paths end here: the menus, a short real-time pause, the cover fades out, saves are allowed.</summary>
    private IEnumerator EndSteps()
    {
        yield return new WaitForSecondsRealtime(EndStepPause);
        gameTransition?.StartTransition(true);
        chargementEnCours = false;
        StartRoutine(Autosave());
    }

    private void StartElements()
    {
        foreach (var element in startableElements)
        {
            element.Starting();
        }
    }

    /// <summary>The notes of this version, when there are some; <paramref name="checkShown"/> skips them once shown.</summary>
    private void ShowPatchNoteOfVersion(bool checkShown)
    {
        if (Popups is not { } popups)
        {
            return;
        }

        var version = Context.Platform.Version;
        if (checkShown)
        {
            PatchNotesAtStart.Check(Context.Preferences, version, patchNotes, popups);
        }
        else if (patchNotes.FirstOrDefault(p => p.TitleMaj == version) is { } notes)
        {
            popups.ShowPatchNotePopup(notes);
        }
    }
}
