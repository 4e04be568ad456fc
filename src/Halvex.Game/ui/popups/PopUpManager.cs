using Halvex.Engine;
using Halvex.Engine.Scenes;
using Halvex.Localization;

namespace Halvex;

/// <summary>
/// The popup service of a game scene: every message, question and waiting notice goes through it, with
/// localization keys. Components reach it with <see cref="Instance"/> on their context; a second service
/// started while one is alive removes itself. The windows a start shows by itself (a version's notes, the earnings
/// of the time away) come one after another, each once no other window is shown.
/// </summary>
public sealed class PopUpManager : Component
{
    private readonly Queue<InfoMessage> waitingMessages = new();
    private readonly Queue<Action> waitingTurns = new();
    private IOffLinePopup? offline;

    public PopUpManager(PopupWindows InfoPopup, ConfirmPopup confirmPopup, PopupWaiting popupWaiting, PopupPatchNote popupPatchNote)
    {
        ArgumentNullException.ThrowIfNull(InfoPopup);
        ArgumentNullException.ThrowIfNull(confirmPopup);
        ArgumentNullException.ThrowIfNull(popupWaiting);
        ArgumentNullException.ThrowIfNull(popupPatchNote);
        this.InfoPopup = InfoPopup;
        this.confirmPopup = confirmPopup;
        this.popupWaiting = popupWaiting;
        this.popupPatchNote = popupPatchNote;
    }

    public PopupWindows InfoPopup { get; }

    public ConfirmPopup confirmPopup { get; }

    public PopupWaiting popupWaiting { get; }

    public PopupPatchNote popupPatchNote { get; }

    /// <summary>The offline-earnings window; the offline panel plugs itself in here when the scene is built.</summary>
    public IOffLinePopup? offLinePopup
    {
        get => offline;
        set
        {
            if (offline is not null)
            {
                offline.Hidden -= ShowNextTurn;
            }

            offline = value;
            if (offline is not null)
            {
                offline.Hidden += ShowNextTurn;
            }
        }
    }

    /// <summary>The popup service of the running scene, if one is alive.</summary>
    public static PopUpManager? Instance(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var registered = context.Extras.Get<PopUpManager>();
        return registered is { Owner.IsDestroyed: false } ? registered : null;
    }

    /// <summary>
    /// Shows a message; <paramref name="ok"/> runs when the player closes it. A message asked for while another is
    /// shown waits its turn, so every message is seen and every action runs once.
    /// </summary>
    public void ShowInfoPopup([LocalizationKey] string KEY_TITLE, [LocalizationKey] string KEY_DESC_1, Action? ok = null, InfoState state = InfoState.None, params string[] args)
    {
        var message = new InfoMessage(KEY_TITLE, KEY_DESC_1, ok, state, args);
        if (InfoPopup.State != PopupWindowState.Hidden)
        {
            waitingMessages.Enqueue(message);
            return;
        }

        message.ShowIn(InfoPopup);
    }

    /// <summary>Asks a question; exactly one of <paramref name="yes"/> and <paramref name="No"/> runs, once.</summary>
    public void ShowConfirmPopup([LocalizationKey] string KEY_TITLE, [LocalizationKey] string KEY_DESC_1, Action? yes, Action? No = null, params string[] args) =>
        confirmPopup.ShowConfirm(KEY_TITLE, KEY_DESC_1, yes, No, args);

    /// <summary>Asks before something that cannot be undone, the yes button in the danger colour; no does nothing.</summary>
    public void ShowDestructiveConfirmPopup([LocalizationKey] string KEY_TITLE, [LocalizationKey] string KEY_DESC_1, Action yes, params string[] args) =>
        confirmPopup.ShowDestructiveConfirm(KEY_TITLE, KEY_DESC_1, yes, args);

    /// <summary>Shows a waiting notice; run <paramref name="close"/> to take it away.</summary>
    public void ShowWaittingPopup([LocalizationKey] string KEY_TITLE, [LocalizationKey] string KEY_DESC_1, out Action close) =>
        popupWaiting.Show(KEY_TITLE, KEY_DESC_1, out close);

    /// <summary>Forwards everything to the offline-earnings window, in its turn.</summary>
    public void ShowOfflinePopup([LocalizationKey] string KEY_TITLE, [LocalizationKey] string KEY_DESC_1, Action? ok, BigDouble sousCollecter, float quantConsome, double pourcentRendementOffLine, double tempsAttendus)
    {
        if (offLinePopup is not { } window)
        {
            Context.Log.Error("PopUpManager: no offline window is plugged in; the offline earnings popup is not shown.");
            return;
        }

        InTurn(() => window.ShowOffLine(KEY_TITLE, KEY_DESC_1, ok, sousCollecter, quantConsome, pourcentRendementOffLine, tempsAttendus));
    }

    /// <summary>Shows the notes of a version, in their turn; they are marked as seen when shown.</summary>
    public void ShowPatchNotePopup(PatchNoteSO patchNote)
    {
        ArgumentNullException.ThrowIfNull(patchNote);
        InTurn(() => popupPatchNote.ShowPatchNoteUI(patchNote));
    }

    protected override void Awake()
    {
        var existing = Instance(Context);
        if (existing is not null && existing != this)
        {
            Context.Log.Warning("A second popup service was started; it removes itself.");
            Owner.Destroy();
            return;
        }

        Context.Extras.Set(this);
        InfoPopup.Hidden += ShowNextMessage;
        foreach (var window in (PopupWindows[])[InfoPopup, confirmPopup, popupWaiting, popupPatchNote])
        {
            window.Hidden += ShowNextTurn;
        }
    }

    // Shown at once when no window is, else after the windows already waiting.
    private void InTurn(Action show)
    {
        if (waitingTurns.Count == 0 && !InfoPopup.OneWindowIsOpen())
        {
            show();
            return;
        }

        waitingTurns.Enqueue(show);
    }

    private void ShowNextTurn()
    {
        if (!InfoPopup.OneWindowIsOpen() && waitingTurns.TryDequeue(out var show))
        {
            show();
        }
    }

    private void ShowNextMessage()
    {
        if (waitingMessages.TryDequeue(out var next))
        {
            next.ShowIn(InfoPopup);
        }
    }
}
