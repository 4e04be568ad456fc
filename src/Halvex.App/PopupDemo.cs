using Halvex.Engine;
using Halvex.Scenes;

namespace Halvex.App;

/// <summary>A developer hook: opens one of the popups at start, to look at it or take a screenshot of it.</summary>
internal static class PopupDemo
{
    public static IReadOnlyList<string> Names { get; } = ["popup-info", "popup-confirm", "patch-notes", "import-confirm"];

    public static void Show(EngineContext context, string name)
    {
        var popups = PopUpManager.Instance(context);
        if (popups is null)
        {
            context.Log.Warning($"--demo {name}: this scene has no popup service.");
            return;
        }

        switch (name)
        {
            case "popup-info":
                popups.ShowInfoPopup("DEMO_INFO_TITLE", "DEMO_INFO_TEXT", null, InfoState.Warning);
                break;
            case "popup-confirm":
                popups.ShowConfirmPopup("DEMO_CONFIRM_TITLE", "DEMO_CONFIRM_TEXT", null);
                break;
            case "import-confirm":
                // The question an import asks, about the save on disk (the demo runs before the game has loaded it).
                if (context.Scenes.Current?.Root.GetComponentInChildren<ImportSavePanel>(includeInactive: true) is { } import)
                {
                    import.inputField.Text = import.game.Saves.ReadText();
                    import.AskAndImport();
                }

                break;
            default:
                var notes = GameSession.For(context).Content.PatchNotes.FirstOrDefault(n => n.TitleMaj == context.Platform.Version);
                if (notes is not null)
                {
                    popups.ShowPatchNotePopup(notes);
                }

                break;
        }
    }
}
