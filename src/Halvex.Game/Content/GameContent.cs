using Halvex.Core.State;
using Halvex.Engine.Services;
using Halvex.SO;

namespace Halvex.Content;

/// <summary>Everything authored that the game reads once at start.</summary>
public sealed class GameContent
{
    /// <summary>Every state object by name; code takes its state from <see cref="GameStates"/>.</summary>
    public required StateRegistry States { get; init; }

    /// <summary>The state objects the code works with, resolved once from <see cref="States"/>.</summary>
    public required GameStates GameStates { get; init; }

    public required ParametreGame Parametres { get; init; }

    public required ListValue Buildings { get; init; }

    public required PrestigeListSO Prestiges { get; init; }

    public required IReadOnlyList<AchievementDefinition> Achievements { get; init; }

    /// <summary>The notes of each released version.</summary>
    public required IReadOnlyList<PatchNoteSO> PatchNotes { get; init; }

    /// <summary>The headings and names of the credits.</summary>
    public required Ui.Info.CreditsSO Credits { get; init; }

    /// <summary>The buttons' colour sets by name (colorCanBuy, colorCantBuy, …).</summary>
    public required IReadOnlyDictionary<string, SO.ButtonColorSO> ButtonColors { get; init; }

    /// <summary>The ordinary upgrades, set back to level 0 by a prestige reset.</summary>
    public required ListUpgradeSO Upgrades { get; init; }

    /// <summary>The special upgrades, which survive a prestige reset.</summary>
    public required ListUpgradeSO UpgradesSpe { get; init; }

    /// <summary>The critical strikes in test order.</summary>
    public required List<CriticalStrickSO> CriticalStrikes { get; init; }

    /// <summary>The one roll of the critical strikes, for mines and building purchases.</summary>
    public Economy.CriticalStrikes Strikes => field ??= new(CriticalStrikes, GameStates.ListCriticalClicBonus, GameStates.bonusCC_ClickkSO, GameStates.PrestigeWinnings);

    /// <summary>The shop's counters, which settle every purchase of the shop.</summary>
    public Economy.ShopCounters Shop => field ??= new(GameStates, Strikes);

    /// <summary>Legendary building definitions; all are offered from the start and survive a prestige reset.</summary>
    public ListValue LegendaryBuildings { get; init; } = new();

    /// <summary>Legendary upgrade definitions, bought with the premium currency.</summary>
    public ListLegendaryUpgradeSO LegendaryUpgrades { get; init; } = new();

    /// <summary>The quest definitions, in the order saves link them by.</summary>
    public required ListQuestValueSO Quests { get; init; }

    /// <summary>The December calendar, the dated events and the seasonal themes.</summary>
    public required Seasons Seasons { get; init; }

    /// <summary>Which running total feeds which quest counter, by state-object name.</summary>
    public required IReadOnlyList<(string Counter, string From)> QuestFeeds { get; init; }

    /// <summary>Rechargeable bonus definitions, in save order.</summary>
    public ListRechargeableBonusSO RechargeableBonuses { get; init; } = new();

    /// <summary>The battery slots and their prices.</summary>
    public required Offline.BatteryCatalogue Batteries { get; init; }
    /// <summary>The help book's chapters.</summary>
    public required Tutorial.ListTutorialSO Tutorial { get; init; }

    /// <summary>The timed bonuses and the bonus shop's entries.</summary>
    public BonusCatalogue Bonuses { get; init; } = new();

    /// <summary>The title's timings and the terminal lines it plays before the game.</summary>
    public required Ui.Title.TitleIntro TitleIntro { get; init; }

    /// <summary>Building units per purchase, in the order the multiplier button cycles them.</summary>
    public required int[] Multiplicators { get; init; }

    /// <summary>Reads every file; the first error stops with a <see cref="ContentException"/>.</summary>
    public static GameContent Load(IContentResources content, Func<string, bool> iconExists)
    {
        ArgumentNullException.ThrowIfNull(content);
        ContentEntry Read(string file) => ContentDocument.Parse(file, content.ReadText(string.Empty, file));

        var prestiges = PrestigeLoader.Read(Read(PrestigeLoader.FileName));
        var states = StateObjectLoader.Read(Read(StateObjectLoader.FileName));
        var (quests, questFeeds) = QuestLoader.Read(Read(QuestLoader.FileName), states, iconExists);
        var (upgrades, upgradesSpe) = UpgradeCatalogueLoader.Read(Read(UpgradeCatalogueLoader.FileName), states, iconExists);
        var batteries = BatteryLoader.Read(Read(BatteryLoader.FileName), states);
        var gameStates = new GameStates(states, batteries.Slots);
        var (legendaryUpgrades, legendaryBuildings) = LegendaryLoader.Read(
            Read(LegendaryLoader.FileName), states, iconExists, upgrades.Value.Concat(upgradesSpe.Value).Select(u => u.ValueElement));
        var bonuses = BonusCatalogueLoader.Read(Read(BonusCatalogueLoader.FileName), gameStates, states, iconExists);

        // The timed bonuses are both the inventory's catalogue and the catalogue of bonuses that can run.
        gameStates.inventaireBonus.TousLesBonus = bonuses.Bonuses;
        gameStates.lesBonusActifs.Lesbonus = bonuses.Bonuses;
        return new GameContent
        {
            States = states,
            Quests = quests,
            QuestFeeds = questFeeds,
            Seasons = SeasonLoader.Read(Read(SeasonLoader.FileName)),
            GameStates = gameStates,
            Upgrades = upgrades,
            UpgradesSpe = upgradesSpe,
            LegendaryUpgrades = legendaryUpgrades,
            LegendaryBuildings = legendaryBuildings,
            CriticalStrikes = CriticalStrikeLoader.Read(Read(CriticalStrikeLoader.FileName)),
            Multiplicators = ShopLoader.Read(Read(ShopLoader.FileName)),
            Prestiges = prestiges,
            Parametres = ParametreGameLoader.Read(Read(ParametreGameLoader.FileName), prestiges),
            Buildings = BuildingCatalogueLoader.Read(Read(BuildingCatalogueLoader.FileName), iconExists),
            Achievements = PlayServicesLoader.Read(Read(PlayServicesLoader.FileName), states),
            PatchNotes = PatchNoteLoader.Read(Read(PatchNoteLoader.FileName)),
            Credits = CreditsLoader.Read(Read(CreditsLoader.FileName)),
            Batteries = batteries,
            ButtonColors = ButtonColorLoader.Read(Read(ButtonColorLoader.FileName)),
            Tutorial = TutorialLoader.Read(Read(TutorialLoader.FileName), iconExists),
            TitleIntro = TitleIntroLoader.Read(Read(TitleIntroLoader.FileName)),
            Bonuses = bonuses,
            RechargeableBonuses = RechargeableBonusLoader.Read(Read(RechargeableBonusLoader.FileName), states, iconExists),
        };
    }
}
