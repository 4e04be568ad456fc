using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Lifecycle;

namespace Halvex;

/// <summary>
/// Takes a save document pasted in its field. Its button first shows what the document holds (money, buildings,
/// prestige level) and asks before replacing the farm, unless the player turned that question off; then the
/// save file is replaced and the game screen loads it in place. Anything that is not a playable save is refused
/// with the error popup, which says why, and nothing is written.
/// </summary>
public sealed class ImportSavePanel : Component
{
    public required Game game;
    public required TextInput inputField;
    public required Button importButton;

    /// <summary>The button: checks the field, asks with a summary of what it holds, then imports and reloads.</summary>
    public void AskAndImport()
    {
        if (Check(inputField.Text) is not { } document)
        {
            return;
        }

        var buildings = document.ListeBuild.Sum(b => (long)b.CurrentLvl);
        var popups = PopUpManager.Instance(Context);
        if (game.States.Confirmations.confirmImport.Value && popups is not null)
        {
            popups.ShowConfirmPopup(
                "SAVE_IMPORT_CONFIRM_TITLE",
                "SAVE_IMPORT_CONFIRM_CONTENT",
                ImportAndReload,
                null,
                Scenes.FarmHeader.Amount(document.MoneyPlayer),
                buildings.ToString(System.Globalization.CultureInfo.InvariantCulture),
                document.PrestigeID.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        else
        {
            ImportAndReload();
        }
    }

    /// <summary>Validates and writes the field's text, asking nothing; returns true when it was written.</summary>
    public bool Import()
    {
        var text = inputField.Text;
        if (Check(text) is null)
        {
            return false;
        }

        try
        {
            game.Saves.Write(text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Context.Log.Error("The imported save could not be written: " + e.Message);
            PopUpManager.Instance(Context)?.ShowInfoPopup("SAVE_PAST_ERROR_TITLE", "SAVE_WRITE_ERROR_CONTENT", null, InfoState.Error);
            return false;
        }

        // Until the screen loads it, no save of the running game may write over the imported one.
        game.States.hasImportSave.Value = true;
        return true;
    }

    protected override void Awake() => importButton.Clicked += AskAndImport;

    private void ImportAndReload()
    {
        if (Import())
        {
            game.ReloadInPlace();
        }
    }

    /// <summary>The document of a playable save; null after telling the player why the text is refused.</summary>
    private Save? Check(string text)
    {
        var popups = PopUpManager.Instance(Context);
        if (string.IsNullOrEmpty(text))
        {
            popups?.ShowInfoPopup("SAVE_PAST_ERROR_TITLE", "SAVE_PAST_ERROR_CONTENT", null, InfoState.Error);
            return null;
        }

        if (!SaveSerializer.TryRead(text, game.lesPrestiges.LesPrestiges.Length, out var document, out var problem))
        {
            Context.Log.Warning("Import refused: " + problem);
            var reason = game.localizationSystem.GetValueFormat(problem!.Key, problem.Where);
            popups?.ShowInfoPopup("SAVE_PAST_ERROR_TITLE", "SAVE_PAST_REFUSED_CONTENT", null, InfoState.Error, reason);
            return null;
        }

        return document;
    }
}
