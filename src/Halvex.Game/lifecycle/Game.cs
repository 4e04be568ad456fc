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
/// Owns the life of a game and hands each step to its part: <see cref="SaveReader"/> finds the save document,
/// <see cref="SavedGameLoad"/> restores it (or <see cref="NewGameStart"/> makes a new game), then the other components
/// start. It saves (<see cref="SaveWriter"/>) on pause, on focus loss, every minute and on quit, keeps a timed backup
/// every ten minutes of play, pays the time away on resume (<see cref="ClockCheck"/>, then <see cref="OfflinePay"/>),
/// resets the run, and deletes the game on request or when the clock was moved back.
/// </summary>
public sealed partial class Game : Component
{
    public const string ChannelId = "channel_id";

    /// <summary>Seconds of play between two automatic saves.</summary>
    public const float AutosaveSeconds = 60f;

    /// <summary>Seconds of play between two timed backups; a whole number of autosaves.</summary>
    public const float BackupSeconds = 600f;

    private readonly GameContent content;
    private bool chargementEnCours;
    private DateTime lastTime = DateTime.MinValue;
    private GameParts? parts;

    public Game(GameContent content, LocalizationSystem localizationSystem)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(localizationSystem);
        this.content = content;
        this.localizationSystem = localizationSystem;
        SaveLimits = SaveLimits.Of(content);
    }

    /// <summary>What a save of this content may hold.</summary>
    public SaveLimits SaveLimits { get; }

    public LocalizationSystem localizationSystem { get; }

    public PrestigeListSO lesPrestiges => content.Prestiges;

    /// <summary>The state objects the game loads, saves and resets.</summary>
    public GameStates States => content.GameStates;

    /// <summary>The loading cover.</summary>
    public GameTransition? gameTransition { get; init; }

    /// <summary>Creates the first building of a new game.</summary>
    public BuildingListManager? buildingListManager { get; init; }

    /// <summary>Units of the first building a new game starts with, so the farm runs from the first second.</summary>
    public int starterBuildingUnits { get; init; }

    /// <summary>The options, applied after the data is loaded.</summary>
    public OptionsPanel? listOption { get; init; }

    /// <summary>Started once the saved data is loaded, in this order.</summary>
    public IReadOnlyList<IStart> startableElements { get; init; } = [];

    /// <summary>Shows the application version.</summary>
    public Label? versionJeu { get; init; }

    /// <summary>Unlocks the cheater's achievement.</summary>
    public GooglePlayService? playService { get; init; }

    /// <summary>The help book a new game opens on its first page; without it a new game shows the version's notes.</summary>
    public Tutorial.TutorialPanel? tutorial { get; init; }

    /// <summary>True from creation until the end steps of the load; saves are refused meanwhile.</summary>
    public bool ChargementEnCours => chargementEnCours;

    /// <summary>The time of the last pause in this process; the first day of the calendar until then.</summary>
    public DateTime LastTime => lastTime;

    /// <summary>Where the save document lives.</summary>
    public SaveFile Saves => Parts.Saves;

    /// <summary>The latest instant the game has seen: time away is paid only beyond it.</summary>
    public ClockMark Mark => Parts.Mark;

    /// <summary>The timed copies of the save in the data folder.</summary>
    public SaveBackups Backups => Parts.Backups;

    private GameParts Parts => parts ??= new GameParts(this, Context, States);

    private PopUpManager? Popups => PopUpManager.Instance(Context);

    /// <summary>
    /// Writes the save document and "LastTime". Refused while the load routine or a reset runs, so a half-restored
    /// game never replaces a whole one, after a deletion or an import, so neither is undone by a later save, and
    /// when a damaged copy could not be moved aside.
    /// </summary>
    public void Save() => WriteSave();

    /// <summary>The live game as a save document's text, for the export: what is played now, not the last file written.</summary>
    public string ExportText() => Parts.Writer.Export();

    /// <summary>The document of the current state, dated <paramref name="now"/> (seconds since 0001-01-01 UTC).</summary>
    public Save BuildDocument(double now) => Parts.Writer.Document(now);

    /// <summary>The share of the yield earned while away.</summary>
    public float PourcentageTotalHorsLigne() => Parts.Offline.Share();

    /// <summary>Seconds one battery holds.</summary>
    public double TempsUnitaireHorsLigneTotal() => States.nbrSecondesOffline.Value;

    /// <summary>
    /// Back from the background: the time since "LastTime" beyond the clock mark, capped by the batteries, advances
    /// the rechargeable bonuses and pays the farm's offline share, unless the clock was moved back.
    /// </summary>
    public void CalculeOffLine() => Parts.Away.Resume();

    /// <summary>The clock check, then the pay for <paramref name="t"/> seconds away: a clock moved back pays nothing.</summary>
    internal void PayTimeAway(double t, bool atLoad) => Parts.Away.Pay(t, atLoad);

    /// <summary>Schedules the notification that tells the player the batteries are empty.</summary>
    public void SendNotif() => Parts.Notification.Send();

    /// <summary>Creation: the notification channel, the two "do not save on quit" flags down, loading.</summary>
    protected override void Awake()
    {
        AndroidNotificationTool.For(Context).AddGameChannel(ChannelId);
        States.SaveHold.Lift();
        chargementEnCours = true;
    }

    protected override void Start()
    {
        Context.Log.Info("Save folder: " + Saves.Location);
        var load = new GameLoad(this, Context, content, Parts.Offline);
        StartRoutine(load.Run(Parts.Reader.ReadNewest(), () => EndSteps(load)));
        if (versionJeu is not null)
        {
            versionJeu.Text = Context.Platform.Version;
        }

        var notifications = AndroidNotificationTool.For(Context);
        notifications.DeleteAllNotif();
        notifications.DeleteAllShownNotif();
        States.Panels.ReleaseClosing();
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
        if (States.SaveHold.Holds)
        {
            return;
        }

        Save();
        SendNotif();
    }

    /// <summary><see cref="Save"/>; returns the text written, or null when nothing was.</summary>
    private string? WriteSave() =>
        chargementEnCours || raz_workInProgress || Parts.Reader.Blocked || States.SaveHold.Holds
            ? null
            : Parts.Writer.Write();

    /// <summary>Raised with the text of each autosave written, once a minute while the game runs (the cloud save listens).</summary>
    public event Action<string>? AutoSaved;
}
