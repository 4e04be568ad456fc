using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Lifecycle;

namespace Halvex;

/// <summary>
/// Takes a save document pasted in its field: a valid one replaces the save file and the game quits so that
/// the next start plays it; anything else is refused with the error popup, which says why, and nothing is written.
/// </summary>
public sealed class ImportSavePanel : Component
{
    public required Game game;
    public required TextInput inputField;
    public required Button importButton;

    /// <summary>Validates and writes the field's text; returns true when it was imported.</summary>
    public bool Import()
    {
        var popups = PopUpManager.Instance(Context);
        var text = inputField.Text;
        if (string.IsNullOrEmpty(text))
        {
            popups?.ShowInfoPopup("SAVE_PAST_ERROR_TITLE", "SAVE_PAST_ERROR_CONTENT", null, InfoState.Error);
            return false;
        }

        if (!SaveSerializer.TryRead(text, game.lesPrestiges.LesPrestiges.Length, out _, out var problem))
        {
            Context.Log.Warning("Import refusé : " + problem);
            var reason = game.localizationSystem.GetValueFormat(problem!.Key, problem.Where);
            popups?.ShowInfoPopup("SAVE_PAST_ERROR_TITLE", "SAVE_PAST_REFUSED_CONTENT", null, InfoState.Error, reason);
            return false;
        }

        try
        {
            game.Saves.Write(text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Context.Log.Error("Import impossible : " + e.Message);
            popups?.ShowInfoPopup("SAVE_PAST_ERROR_TITLE", "SAVE_WRITE_ERROR_CONTENT", null, InfoState.Error);
            return false;
        }

        popups?.ShowInfoPopup("SAVE_PAST_TITLE", "SAVE_PAST_CONTENT", Context.Platform.Quit);
        game.States.hasImportSave.Value = true;
        return true;
    }

    protected override void Awake() => importButton.Clicked += () => Import();
}
