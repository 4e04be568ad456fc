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
    public required Game game { get; init; }
    public required TextInput inputField { get; init; }
    public required Button importButton { get; init; }

    private SaveReplacement Replacement => new(
        game, game.States.confirmImport, "SAVE_PAST_ERROR_TITLE", "SAVE_PAST_REFUSED_CONTENT", "SAVE_IMPORT_CONFIRM_TITLE", "SAVE_IMPORT_CONFIRM_CONTENT");

    /// <summary>The button: checks the field, asks with a summary of what it holds, then imports and reloads.</summary>
    public void AskAndImport() => Replacement.AskAndReplace(Context, inputField.Text);

    /// <summary>Validates and writes the field's text, asking nothing; returns true when it was written.</summary>
    public bool Import() => Replacement.Replace(Context, inputField.Text);

    protected override void Awake() => importButton.Clicked += AskAndImport;
}
