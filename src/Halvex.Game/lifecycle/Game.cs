using Halvex.Autre;
using Halvex.Bonus;
using Halvex.Content;
using Halvex.Core.State;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Lifecycle.Validation;
using Halvex.Localization;
using Halvex.SO;

namespace Halvex.Lifecycle;

/// <summary>
/// Owns the life of a game: finds the save document, runs the load routine that restores every state object
/// and reconciles the saved lists with the current definitions, then lets the other components start. It
/// saves on pause, on focus loss, every minute and on quit, keeps a timed backup every ten minutes of play, pays the time away on resume, and deletes the
/// game on request or when the clock was moved back.
/// </summary>
public sealed partial class Game : Component
{
    public const string ChannelId = "channel_id";

    /// <summary>Seconds of play between two automatic saves.</summary>
    public const float AutosaveSeconds = 60f;

    /// <summary>Seconds of play between two timed backups; a whole number of autosaves.</summary>
    public const float BackupSeconds = 600f;

    /// <summary>A clock found earlier than the last pause by at most this many seconds was corrected, not cheated.</summary>
    public const double ClockToleranceSeconds = 120;

    /// <summary>Shortest time away that shows the offline popup.</summary>
    public const double OfflinePopupSeconds = 150;

    public readonly ListValue bddBatiment;
    public readonly ListValue bddLegendaryBatiment;
    public readonly ListUpgradeSO bddUpgrade;
    public readonly ListUpgradeSO bddUpgrade_spe;
    public readonly ListLegendaryUpgradeSO ListLegendary_Upgrade_SOs;
    public readonly ListQuestValueSO ListQuest;
    public readonly ListRechargeableBonusSO ListBonusSO;
    public readonly PrestigeListSO lesPrestiges;
    public readonly IReadOnlyList<PatchNoteSO> patchNotes;
    public readonly ParametreGame ParametreGame;
    public readonly LocalizationSystem localizationSystem;

    /// <summary>What a save of this content may hold.</summary>
    public readonly SaveLimits SaveLimits;

    /// <summary>The state objects the game loads, saves and resets.</summary>
    public GameStates States { get; }

    /// <summary>The loading cover.</summary>
    public GameTransition? gameTransition;

    /// <summary>Creates the first building of a new game.</summary>
    public BuildingListManager? buildingListManager;

    /// <summary>Units of the first building a new game starts with, so the farm runs from the first second.</summary>
    public int starterBuildingUnits;

    /// <summary>The options, applied after the data is loaded.</summary>
    public OptionsPanel? listOption;

    /// <summary>Started once the saved data is loaded, in this order.</summary>
    public List<IStart> startableElements = [];

    /// <summary>Shows the application version.</summary>
    public Label? versionJeu;

    /// <summary>Unlocks the cheater's achievement.</summary>
    public GooglePlayService? playService;

    private bool chargementEnCours;
    private DateTime lastTime = DateTime.MinValue;
    private SaveFile? saveFile;
    private SaveBackups? backups;
    private ClockMark? clockMark;
    private float playSinceBackup;
    private bool savesBlocked;
    private bool saveFailureShown;

    public Game(GameContent content, LocalizationSystem localizationSystem)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(localizationSystem);
        States = content.GameStates;

        bddBatiment = content.Buildings;
        bddLegendaryBatiment = content.LegendaryBuildings;
        bddUpgrade = content.Upgrades;
        bddUpgrade_spe = content.UpgradesSpe;
        ListLegendary_Upgrade_SOs = content.LegendaryUpgrades;
        ListQuest = content.Quests;
        ListBonusSO = content.RechargeableBonuses;
        lesPrestiges = content.Prestiges;
        patchNotes = content.PatchNotes;
        ParametreGame = content.Parametres;
        this.localizationSystem = localizationSystem;
        SaveLimits = SaveLimits.Of(content);
    }

    /// <summary>True from creation until the end steps of the load; saves are refused meanwhile.</summary>
    public bool ChargementEnCours => chargementEnCours;

    /// <summary>The time of the last pause in this process; the first day of the calendar until then.</summary>
    public DateTime LastTime => lastTime;

    /// <summary>Where the save document lives.</summary>
    public SaveFile Saves => saveFile ??= new SaveFile(Context.Storage, Context.Preferences);

    /// <summary>The latest instant the game has seen: time away is paid only beyond it.</summary>
    public ClockMark Mark => clockMark ??= new ClockMark(Context.Preferences);

    /// <summary>The timed copies of the save in the data folder.</summary>
    public SaveBackups Backups => backups ??= new SaveBackups(Context.Storage);

    private PopUpManager? Popups => PopUpManager.Instance(Context);

    /// <summary>Creation: the notification channel, the two "do not save on quit" flags down, loading.</summary>
    protected override void Awake()
    {
        AndroidNotificationTool.For(Context).AddGameChannel(ChannelId);
        States.hasReset.Value = false;
        States.hasImportSave.Value = false;
        chargementEnCours = true;
    }

    protected override void Start()
    {
        Context.Log.Info("Save folder: " + Saves.Location);
        StartRoutine(Chargement(ReadNewestSave()));
        if (versionJeu is not null)
        {
            versionJeu.Text = Context.Platform.Version;
        }

        var notifications = AndroidNotificationTool.For(Context);
        notifications.DeleteAllNotif();
        notifications.DeleteAllShownNotif();
        States.canDisablePanel.Value = true;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Save();
            lastTime = Context.Clock.UtcNow;
            Mark.See(GameInstant.ToSeconds(lastTime));
            SendNotif();
            return;
        }

        CalculeOffLine();
        var notifications = AndroidNotificationTool.For(Context);
        notifications.DeleteAllShownNotif();
        notifications.DeleteAllNotif();
    }

    /// <summary>The farm keeps running without the focus; losing it only saves.</summary>
    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused)
        {
            Save();
        }
    }

    protected override void OnApplicationQuit()
    {
        if (States.hasReset.Value || States.hasImportSave.Value)
        {
            return;
        }

        Save();
        SendNotif();
    }

    /// <summary>Raised with the text of each autosave written, once a minute while the game runs (the cloud save listens).</summary>
    public event Action<string>? AutoSaved;

    private System.Collections.IEnumerator Autosave()
    {
        while (true)
        {
            yield return new Engine.Routines.WaitForSecondsRealtime(AutosaveSeconds);
            var saved = WriteSave();
            if (saved is not null)
            {
                AutoSaved?.Invoke(saved);
            }

            playSinceBackup += AutosaveSeconds;
            if (saved is not null && playSinceBackup >= BackupSeconds && Saves.UsesFolder)
            {
                playSinceBackup = 0;
                BackUp(saved);
            }
        }
    }
}
