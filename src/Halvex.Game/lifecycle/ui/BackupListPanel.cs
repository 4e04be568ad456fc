using System.Globalization;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Lifecycle;

namespace Halvex;

/// <summary>
/// The timed backups in the save window, newest first, each with its date and money, read again each time the
/// window opens. A click restores one after the "Restoring a backup" confirmation, through the same checks and
/// in-place reload as an import; a damaged backup is shown as such and refused, and nothing changes.
/// </summary>
public sealed class BackupListPanel : Component
{
    public required Game game { get; init; }
    public required Label emptyLabel { get; init; }
    public required Button[] rows { get; init; }

    /// <summary>The window around the list; it is made as tall as what it shows, up to <see cref="maxHeight"/>.</summary>
    public RectTransform? window { get; init; }

    public float maxHeight { get; init; } = float.MaxValue;

    private readonly string?[] shown = new string?[BackupRotation.Newest + BackupRotation.Days];

    private SaveReplacement Replacement => new(
        game, game.States.confirmRestore, "SAVE_BACKUP_ERROR_TITLE", "SAVE_BACKUP_REFUSED_CONTENT", "SAVE_RESTORE_CONFIRM_TITLE", "SAVE_RESTORE_CONFIRM_CONTENT");

    /// <summary>The backup names in the rows, top first; null for an empty row.</summary>
    public IReadOnlyList<string?> Shown => shown;

    /// <summary>Reads the backup and restores it once checked and confirmed; one that cannot be read is refused.</summary>
    public void Restore(string name)
    {
        string text;
        try
        {
            text = game.Backups.Read(name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Context.Log.Error("Lecture de la copie de secours impossible : " + e.Message);
            PopUpManager.Instance(Context)?.ShowInfoPopup("SAVE_BACKUP_ERROR_TITLE", "SAVE_BACKUP_UNREADABLE_CONTENT", null, InfoState.Error);
            return;
        }

        Replacement.AskAndReplace(Context, text);
    }

    protected override void Awake()
    {
        for (var i = 0; i < rows.Length; i++)
        {
            var row = i;
            rows[i].Clicked += () =>
            {
                if (shown[row] is { } name)
                {
                    Restore(name);
                }
            };
        }
    }

    protected override void OnEnable()
    {
        var backups = ListBackups();
        for (var i = 0; i < rows.Length; i++)
        {
            shown[i] = i < backups.Count ? backups[i].Name : null;
            rows[i].Owner.SetActive(shown[i] is not null);
            if (shown[i] is not null)
            {
                rows[i].Owner.Find("Label")!.GetComponent<Label>()!.Text = RowText(backups[i].Name, backups[i].Time);
            }
        }

        emptyLabel.Owner.SetActive(backups.Count == 0);
        FitWindow();
    }

    // A window made for every backup stands mostly empty over one: it follows the rows shown.
    private void FitWindow()
    {
        if (window is not null && Owner.GetComponent<StackLayout>() is { } stack)
        {
            window.SizeDelta = window.SizeDelta with { Y = Math.Min(stack.ContentLength(), maxHeight) };
        }
    }

    private IReadOnlyList<(string Name, DateTime Time)> ListBackups()
    {
        try
        {
            return game.Backups.List();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Context.Log.Error("Liste des copies de secours illisible : " + e.Message);
            return [];
        }
    }

    /// <summary>"date — money", or "date — damaged" for a backup that cannot be played.</summary>
    private string RowText(string name, DateTime utc)
    {
        var date = utc.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
        string money;
        try
        {
            money = SaveSerializer.TryRead(game.Backups.Read(name), game.SaveLimits, out var document, out _)
                ? game.localizationSystem.GetValueFormat("SAVE_BACKUP_MONEY", Scenes.FarmHeader.Amount(document!.MoneyPlayer))
                : game.localizationSystem.GetValue("SAVE_BACKUP_DAMAGED");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            money = game.localizationSystem.GetValue("SAVE_BACKUP_DAMAGED");
        }

        return game.localizationSystem.GetValueFormat("SAVE_BACKUP_ROW", date, money);
    }
}
