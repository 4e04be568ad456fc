using System.Collections;
using Halvex.Autre;
using Halvex.Content;
using Halvex.Core.State;
using Halvex.Engine;
using Halvex.Localization;

namespace Halvex.Lifecycle;

/// <summary>
/// A new game: the store is erased (but for the language and the tutorial's first-opening mark), the starting values
/// written, then one record per definition on the next frame, once every component of the screen has started.
/// </summary>
internal sealed class NewGameStart(Game game, EngineContext context, GameContent content)
{
    private readonly GameStates states = content.GameStates;

    public IEnumerator Run()
    {
        // The tutorial marked its first opening when it started, before this erase: the mark survives it,
        // or every second start would greet the player as new again.
        var preferences = context.Preferences;
        var tutorialSeen = preferences.GetInt(Halvex.Tutorial.Tutorial.FirstOpenPreference, 0);
        preferences.DeleteAll();
        game.Saves.KeepAsideAfterErase();
        game.Mark.See(GameInstant.Now(context.Clock));

        // The erase removes a game, not the player's language, chosen at start.
        preferences.SetString(LocalizationManager.LangPreference, game.localizationSystem.CurrentLang);
        if (tutorialSeen != 0)
        {
            preferences.SetInt(Halvex.Tutorial.Tutorial.FirstOpenPreference, tutorialSeen);
        }

        WelcomeNewPlayer();
        RunValues.StartGame(content.Parametres, content.Prestiges, states);

        states.ListBuilding.Empty();
        states.ListUpgrade.Empty();
        states.ListUpgrade_spe.Empty();
        states.Inventory.Start();
        states.lesBonusActifs.Start();
        states.Quests.Empty();
        states.ListLegendaryBuilding.Empty();
        states.PromoCodes.Start();
        states.listChrismasDay.Start();
        states.ListLegendary_Upgrade.Empty();
        states.Statistics.Clear();

        yield return null;
        states.ListUpgrade.Reset(content.Upgrades);
        states.ListUpgrade_spe.Reset(content.UpgradesSpe);

        states.Quests.Start(content.Quests);
        states.Powers.Start(content.RechargeableBonuses);

        states.ListLegendaryBuilding.Start(content.LegendaryBuildings);

        states.ListLegendary_Upgrade.Start(content.LegendaryUpgrades);
        game.listOption?.InitialiseOptions();
        game.buildingListManager?.Init();
        game.GiveStarterBuilding();

        game.StartElements();
        context.Log.Info("Aucun fichier de sauvegarde trouvé");
        preferences.SetInt(PreferenceKeys.LastTime, 1);
    }

    /// <summary>
    /// A new player starts on the tutorial's first page, not on the notes of what changed since a version
    /// they never played; the notes count as seen, so they come back only with the next version.
    /// </summary>
    private void WelcomeNewPlayer()
    {
        if (game.tutorial is null)
        {
            game.ShowPatchNoteOfVersion(checkShown: false);
            return;
        }

        context.Preferences.SetInt(context.Platform.Version, 1);
        game.tutorial.ShowFirstPage();
    }
}
