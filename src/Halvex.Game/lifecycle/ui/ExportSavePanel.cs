using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Lifecycle;

namespace Halvex;

/// <summary>
/// Shows the live game as a save document when it is shown (the game saves first); one button copies that text
/// to the clipboard, the other writes it to export-&lt;date&gt;.json in the data folder and shows the file's path in
/// a field it can be copied from. Nothing empty is ever said to be copied or written.
/// </summary>
public sealed class ExportSavePanel : Component
{
    public const string FilePrefix = "export-";

    public required Game game { get; init; }
    public required TextInput inputField { get; init; }
    public required Button copyButton { get; init; }
    public required Button fileButton { get; init; }
    public required TextInput pathField { get; init; }

    /// <summary>Copies the field's text to the clipboard and tells the player; an empty field is refused.</summary>
    public void Copy()
    {
        var popups = PopUpManager.Instance(Context);
        if (string.IsNullOrEmpty(inputField.Text))
        {
            popups?.ShowInfoPopup("SAVE_EXPORT_EMPTY_TITLE", "SAVE_EXPORT_EMPTY_CONTENT", null, InfoState.Error);
            return;
        }

        Context.Platform.Clipboard = inputField.Text;
        popups?.ShowInfoPopup("SAVE_COPY_TITLE", "SAVE_COPY_CONTENT");
    }

    /// <summary>Writes the field's text to a dated file in the data folder and shows where; returns the file name, or null when refused.</summary>
    public string? WriteFile()
    {
        var popups = PopUpManager.Instance(Context);
        if (string.IsNullOrEmpty(inputField.Text))
        {
            popups?.ShowInfoPopup("SAVE_EXPORT_EMPTY_TITLE", "SAVE_EXPORT_EMPTY_CONTENT", null, InfoState.Error);
            return null;
        }

        var name = FilePrefix + Context.Clock.UtcNow.ToString("yyyy-MM-dd_HH-mm-ss", System.Globalization.CultureInfo.InvariantCulture) + ".json";
        try
        {
            Context.Storage.WriteAllText(name, inputField.Text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Context.Log.Error("The export file could not be written: " + e.Message);
            popups?.ShowInfoPopup("SAVE_EXPORT_FILE_ERROR_TITLE", "SAVE_WRITE_ERROR_CONTENT", null, InfoState.Error);
            return null;
        }

        pathField.Text = Path.Combine(Context.Storage.Path, name);
        popups?.ShowInfoPopup("SAVE_EXPORT_FILE_TITLE", "SAVE_EXPORT_FILE_CONTENT", null, InfoState.None, pathField.Text);
        return name;
    }

    protected override void Awake()
    {
        copyButton.Clicked += Copy;
        fileButton.Clicked += () => WriteFile();
    }

    protected override void OnEnable()
    {
        game.Save();
        inputField.Text = game.ExportText();
    }
}
