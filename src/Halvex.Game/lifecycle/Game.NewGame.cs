using System.Collections;
using Halvex.Autre;
using Halvex.Buildings;
using Halvex.Engine.Timing;
using Halvex.Localization;
using Halvex.Tutorial;
using Halvex.Upgrades;

namespace Halvex.Lifecycle;

public sealed partial class Game
{
    /// <summary>The help book a new game opens on its first page; without it a new game shows the version's notes.</summary>
    public TutorialPanel? tutorial;

    /// <summary>
    /// A new game: the store is erased, the starting values copied, then one record per definition on the next
    /// frame, once every component of the screen has started.
    /// </summary>
    private IEnumerator NewGame()
    {
        // The tutorial marked its first opening when it started, before this erase: the mark survives it,
        // or every second start would greet the player as new again.
        var tutorialSeen = Context.Preferences.GetInt(Halvex.Tutorial.Tutorial.FirstOpenPreference, 0);
        Context.Preferences.DeleteAll();
        Saves.KeepAsideAfterErase();
        Mark.See(GameInstant.Now(Context.Clock));

        // The erase removes a game, not the player's language, chosen at start.
        Context.Preferences.SetString(LocalizationManager.LangPreference, localizationSystem.CurrentLang);
        if (tutorialSeen != 0)
        {
            Context.Preferences.SetInt(Halvex.Tutorial.Tutorial.FirstOpenPreference, tutorialSeen);
        }

        WelcomeNewPlayer();
        States.PrestigeMoney.Set(ParametreGame.CurrentPrestigeMoney);
        States.pourcentPrestigeBonus.Value = BigDouble.Zero;
        States.prestigesUnLocked.Value = [.. Enumerable.Repeat(false, lesPrestiges.LesPrestiges.Length)];
        States.prestigesUnLocked.Value[0] = true;
        NewGameValues.Apply(ParametreGame, lesPrestiges, States);

        States.ListBuilding.Value = [];
        States.ListUpgrade.Value = [];
        States.ListUpgrade_spe.Value = [];
        States.inventaireBonus.Inventaire = [];
        States.lesBonusActifs.BonusActifs = [];
        States.ListValueQuest.Value = [];
        States.ListBonus.Value = [];
        States.ListLegendaryBuilding.Value = [];
        States.listCodesPromos.Value = [];
        States.listChrismasDay.Value = [];
        States.ListLegendary_Upgrade.Value = [];
        States.nbrBattery.Value = ParametreGame.NbrBattery;
        States.nbrRAZ.Value = 0;
        States.Statistics.Clear();

        yield return null;
        foreach (var definition in bddUpgrade.Value)
        {
            States.ListUpgrade.Value.Add(new Upgrade(definition, 0, null));
        }

        foreach (var definition in bddUpgrade_spe.Value)
        {
            States.ListUpgrade_spe.Value.Add(new Upgrade(definition, 0, null));
        }

        foreach (var definition in ListQuest.Value)
        {
            States.ListValueQuest.Value.Add(new Quest(definition));
        }

        foreach (var definition in ListBonusSO.Value)
        {
            States.ListBonus.Value.Add(new RechargeableBonus(definition));
        }

        foreach (var definition in bddLegendaryBatiment.Value)
        {
            States.ListLegendaryBuilding.Value.Add(new Building(definition, 0, null));
        }

        States.ListLegendary_Upgrade.Value = [.. ListLegendary_Upgrade_SOs.Value.Select(definition => definition.CreateRecord())];
        listOption?.InitialiseOptions();
        buildingListManager?.Init();
        GiveStarterBuilding();

        StartElements();
        Context.Log.Info("Aucun fichier de sauvegarde trouvé");
        Context.Preferences.SetInt(PreferenceKeys.LastTime, 1);
    }

    /// <summary>
    /// Both paths end here: the cover goes without a fade (it only stood for two frames), saves are allowed.
    /// </summary>
    private void EndSteps()
    {
        gameTransition?.Hide();
        chargementEnCours = false;
        StartRoutine(Autosave());
        StartRoutine(ReportGameScreenShown());
    }

    /// <summary>Logs how long after the process started the game screen was first drawn, the cover gone.</summary>
    private IEnumerator ReportGameScreenShown()
    {
        // The next frame begins once this one is drawn and presented.
        do
        {
            yield return null;
        }
        while (gameTransition is { IsShown: true });

        Context.Log.Info($"Game screen shown {ProcessAge.Now().TotalMilliseconds:F0} ms after the process started.");
    }

    /// <summary>A new run owns a few units of the first building, so the farm earns before the first tap.</summary>
    private void GiveStarterBuilding()
    {
        if (starterBuildingUnits > 0 && States.ListBuilding.Value.Count > 0)
        {
            States.ListBuilding.Value[0].CurrentLvl = starterBuildingUnits;
        }
    }

    private void StartElements()
    {
        foreach (var element in startableElements)
        {
            element.Starting();
        }
    }

    /// <summary>
    /// A new player starts on the tutorial's first page, not on the notes of what changed since a version
    /// they never played; the notes count as seen, so they come back only with the next version.
    /// </summary>
    private void WelcomeNewPlayer()
    {
        if (tutorial is null)
        {
            ShowPatchNoteOfVersion(checkShown: false);
            return;
        }

        Context.Preferences.SetInt(Context.Platform.Version, 1);
        tutorial.ShowFirstPage();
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
