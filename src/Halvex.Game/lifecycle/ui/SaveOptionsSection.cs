using Halvex.Lifecycle;
using System.Numerics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.Menu;

namespace Halvex;

/// <summary>
/// The save's part of the options panel: a row with "Save file", which opens the export and import window,
/// and "Delete game", which asks for confirmation first. The window leads on to the list of timed backups;
/// closing the options closes both, so they open again on their first screen.
/// </summary>
public static class SaveOptionsSection
{
    /// <summary>The export and import window, a child of the options panel's object.</summary>
    public const string WindowName = "SaveWindow";

    /// <summary>The list of timed backups, nested in the export and import window.</summary>
    public const string BackupsName = "Backups";

    private const float WindowWidth = 640f;
    private const float WindowHeight = 400f;

    // Room for every backup row under the caption, and the way back.
    private const float BackupsHeight = 500f;
    private const float BackupsWidth = 420f;
    private const float BackupRowHeight = 24f;
    private const float SectionHeight = 22f;

    // Room for the longest caption ("Vers un fichier") at the body size.
    private const float FieldButtonWidth = 160f;

    public static void Attach(OptionsPanel options, Game game, LocalizationSystem texts)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(game);
        var frame = options.panel;
        var footer = options.CloseButton.Owner.Parent!;
        var rows = footer.Parent!;
        var closeIndex = footer.SiblingIndex;

        var rowStack = rows.GetComponent<StackLayout>()!;
        var title = OptionsPanelBuilder.Text(rowStack, "SaveSection", "OPTION_SECTION_SAVE", texts, UiTheme.TextSmall, UiTheme.MutedText, SectionHeight);
        var row = UiFactory.Stack(rows, "Save", StackDirection.Horizontal, UiTheme.Grid);
        row.ExpandChildren = true;
        row.Transform.SizeDelta = new Vector2(0, UiTheme.ControlHeight);
        var open = LocalizedButton(row.Owner, "SaveFile", "OPTION_SAVE_FILE", texts);
        var delete = LocalizedButton(row.Owner, "DeleteGame", "OPTION_DELETE_GAME", texts, UiTheme.DangerButtonColors);
        delete.Clicked += game.ResetGame;
        title.Owner.SetSiblingIndex(closeIndex);
        row.Owner.SetSiblingIndex(closeIndex + 1);

        var frameSize = frame.GetComponent<RectTransform>()!;
        frameSize.SizeDelta += new Vector2(0, SectionHeight + UiTheme.ControlHeight + (2 * UiTheme.Grid));

        var window = Window(options.Owner, game, texts);
        open.Clicked += () => window.Owner.SetActive(true);
        options.sousMenu = window;
    }

    /// <summary>The export and import window, over the options panel and under the popups.</summary>
    private static SousMenu Window(SceneObject options, Game game, LocalizationSystem texts)
    {
        var (backdrop, stack) = OptionsPanelBuilder.Window(options, WindowName, new Vector2(WindowWidth, WindowHeight), UiTheme.Grid);
        OptionsPanelBuilder.Text(stack, "Title", "SAVE_WINDOW_TITLE", texts, UiTheme.TextTitle, UiTheme.Text, 36f).Bold = true;

        OptionsPanelBuilder.Text(stack, "ExportLabel", "SAVE_EXPORT_LABEL", texts, UiTheme.TextSmall, UiTheme.MutedText, SectionHeight);
        var (exportField, copy) = FieldWithButton(stack.Owner, "Export", "SAVE_EXPORT_BUTTON", texts);
        var (pathField, toFile) = FieldWithButton(stack.Owner, "ExportFile", "SAVE_EXPORT_FILE_BUTTON", texts);
        stack.Owner.AddComponent(new ExportSavePanel { game = game, inputField = exportField, copyButton = copy, fileButton = toFile, pathField = pathField });

        OptionsPanelBuilder.Text(stack, "ImportLabel", "SAVE_IMPORT_LABEL", texts, UiTheme.TextSmall, UiTheme.MutedText, SectionHeight);
        var (importField, import) = FieldWithButton(stack.Owner, "Import", "SAVE_IMPORT_BUTTON", texts);
        stack.Owner.AddComponent(new ImportSavePanel { game = game, inputField = importField, importButton = import });

        var openBackups = LocalizedButton(stack.Owner, "OpenBackups", "SAVE_BACKUPS_BUTTON", texts);
        openBackups.Sized(0, UiTheme.ControlHeight);
        var close = LocalizedButton(stack.Owner, "Close", "OPTION_CLOSE", texts);
        close.Sized(0, UiTheme.ControlHeight);
        // Beside the window, not in it, so it is a window over the window and the close button under it waits.
        var backups = Backups(options, game, texts);
        var window = backdrop.Owner.AddComponent(new SousMenu
        {
            backButton = close,
            menu = [new SousMenuItem { panel = backups.Owner, button = openBackups, sousmenu = backups }],
        });
        backdrop.Clicked += window.Desactivate;
        backdrop.Owner.SetActive(false);
        return window;
    }

    /// <summary>The timed backups, a window over the export and import that Back (or a click beside it) leaves.</summary>
    private static SousMenu Backups(SceneObject options, Game game, LocalizationSystem texts)
    {
        var (backdrop, stack) = OptionsPanelBuilder.Window(options, BackupsName, new Vector2(BackupsWidth, BackupsHeight), UiTheme.Grid / 2);
        // Two lines: the French caption does not fit the window on one.
        var caption = OptionsPanelBuilder.Text(stack, "Label", "SAVE_BACKUPS_LABEL", texts, UiTheme.TextBody, UiTheme.Text, 2 * SectionHeight);
        caption.Bold = true;
        caption.Wrap = true;
        caption.VerticalAlign = VerticalAlign.Top;
        var empty = OptionsPanelBuilder.Text(stack, "None", "SAVE_BACKUPS_NONE", texts, UiTheme.TextSmall, UiTheme.Text, SectionHeight);
        var rows = new Button[BackupRotation.Newest + BackupRotation.Days];
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i] = UiFactory.Button(stack.Owner, "Backup" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), string.Empty);
            rows[i].Sized(0, BackupRowHeight);
            rows[i].Owner.Find("Label")!.GetComponent<Label>()!.FontSize = UiTheme.TextSmall;
        }

        stack.Owner.AddComponent(new BackupListPanel
        {
            game = game,
            emptyLabel = empty,
            rows = rows,
            window = stack.Owner.Parent!.GetComponent<RectTransform>(),
            maxHeight = BackupsHeight,
        });
        // Named as every window's way out, though it leads back to the save window.
        var back = LocalizedButton(stack.Owner, "Close", "OPTION_BACK", texts);
        back.Sized(0, UiTheme.ControlHeight);
        var menu = backdrop.Owner.AddComponent(new SousMenu { backButton = back, menu = [] });
        backdrop.Clicked += menu.Back;
        backdrop.Owner.SetActive(false);
        return menu;
    }

    private static (TextInput Field, Button Button) FieldWithButton(SceneObject parent, string name, [LocalizationKey] string buttonKey, LocalizationSystem texts)
    {
        var row = UiFactory.Container(parent, name);
        row.SizeDelta = new Vector2(0, UiTheme.ControlHeight);
        var field = UiFactory.TextInput(row.Owner, "Field");
        field.FontSize = UiTheme.TextSmall;
        // The field stops one grid step short of the button, which is pinned to the row's right
        // edge, so only the field changes with the row's width.
        field.Transform.Fill(0, 0, FieldButtonWidth + UiTheme.Grid, 0);
        var button = LocalizedButton(row.Owner, "Button", buttonKey, texts);
        button.Transform.Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(FieldButtonWidth, UiTheme.ControlHeight), new Vector2(1, 0.5f));
        return (field, button);
    }

    private static Button LocalizedButton(SceneObject parent, string name, [LocalizationKey] string key, LocalizationSystem texts, ButtonColors? colors = null)
    {
        var button = UiFactory.Button(parent, name, string.Empty, colors);
        // The caption comes from this component on the label, looked up by key, which is why the
        // button is created with an empty text.
        button.Owner.Find("Label")!.AddComponent(new LocalizationText(texts, key));
        return button;
    }
}
