using Halvex.Lifecycle;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;

namespace Halvex;

/// <summary>Shows the save file's text when it is shown; its button copies that text to the clipboard.</summary>
public sealed class ExportSavePanel : Component
{
    public required Game game;
    public required TextInput inputField;
    public required Button copyButton;

    /// <summary>Copies the field's text to the clipboard and tells the player.</summary>
    public void Copy()
    {
        Context.Platform.Clipboard = inputField.Text;
        PopUpManager.Instance(Context)?.ShowInfoPopup("SAVE_COPY_TITLE", "SAVE_COPY_CONTENT");
    }

    protected override void Awake() => copyButton.Clicked += Copy;

    protected override void OnEnable()
    {
        // The panel shows a file only; a save kept in the preference store is not offered.
        inputField.Text = game.Saves.FileExists ? game.Saves.ReadText() : string.Empty;
    }
}
