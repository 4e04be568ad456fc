using System.Numerics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;
using Halvex.Localization;

namespace Halvex;

/// <summary>
/// Builds the popup layer of a screen: the shared backdrop, the information, confirmation, waiting and
/// patch-notes windows, and the <see cref="PopUpManager"/> over them. Build it after the screens so it is
/// drawn above them; other windows (the offline panel) can be built on <see cref="Frame"/>.
/// </summary>
public static class PopupFactory
{
    public const string OkKey = "POPUP_OK";
    public const string YesKey = "POPUP_YES";
    public const string NoKey = "POPUP_NO";

    private const float Margin = UiTheme.Grid * 3;
    private const float TitleHeight = 40;
    public const float ButtonWidth = 160;

    /// <summary>Builds the layer under <paramref name="parent"/> (a canvas or a container filling it).</summary>
    public static PopUpManager Build(SceneObject parent, LocalizationSystem localization)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(localization);
        var root = UiFactory.Container(parent, "PopUpManager");
        var backdrop = UiFactory.Backdrop(root.Owner);
        var info = BuildInfo(backdrop, localization);
        var confirm = BuildConfirm(backdrop, localization);
        var waiting = BuildWaiting(backdrop, localization);
        var patchNote = BuildPatchNote(backdrop, localization);
        // This is the same state PopupWindows.Hide leaves behind when the last window closes;
        // Appear switches the backdrop on again.
        backdrop.CatchesPointer = false;
        backdrop.Owner.SetActive(false);
        // The service sits on the root and not on the backdrop, because the backdrop is inactive
        // whenever no window is shown.
        return root.Owner.AddComponent(new PopUpManager(info, confirm, waiting, patchNote));
    }

    /// <summary>A hidden, centred window with a title and, when asked, a wrapped description above a button row.</summary>
    public static PopupFrame Frame(ModalBackdrop backdrop, string name, Vector2 size, bool withDescription)
    {
        ArgumentNullException.ThrowIfNull(backdrop);
        var window = UiFactory.Panel(backdrop.Owner, name);
        window.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        window.Owner.AddComponent(new PopupClip());
        var title = UiFactory.Label(window.Owner, "Title", string.Empty, UiTheme.TextTitle, UiTheme.Text, TextAlign.Center);
        title.Bold = true;
        title.Overflow = TextOverflow.Shrink;
        title.Transform.TopStrip(TitleHeight, Margin, Margin, Margin);
        Label? description = null;
        if (withDescription)
        {
            description = UiFactory.Label(window.Owner, "Description", string.Empty, UiTheme.TextBody, UiTheme.Text, TextAlign.Center);
            description.Wrap = true;
            description.Overflow = TextOverflow.Shrink;
            description.Transform.Fill(Margin, Margin + TitleHeight + UiTheme.Grid, Margin, ButtonRowHeight);
            // The text is kept by the plain label and drawn by a rich one, so a description may hold icons
            // (the prestige coin of the RAZ question).
            var rich = window.Owner.AddChild("RichDescription").AddComponent(new RichTextLabel { WordWrap = true, Align = TextAlign.Center, FontSize = UiTheme.TextBody, Color = UiTheme.Text, VerticalAlign = VerticalAlign.Middle });
            rich.Transform.Fill(Margin, Margin + TitleHeight + UiTheme.Grid, Margin, ButtonRowHeight);
            description.Color = UiTheme.Text.WithAlpha(0);
            window.Owner.AddComponent(new Ui.Info.SwitchText { vraitext = rich, fauxText = description });
        }

        window.Owner.SetActive(false);
        return new PopupFrame(window.Owner, title, description);
    }

    /// <summary>A button with a localized label at the bottom of a window, <paramref name="offset"/> units right of the centre.</summary>
    public static Button FrameButton(SceneObject window, string name, LocalizationSystem localization, [LocalizationKey] string key, float offset, bool accent)
    {
        ArgumentNullException.ThrowIfNull(window);
        var button = UiFactory.Button(window, name, localization.GetValue(key), accent ? UiTheme.AccentButtonColors : null);
        button.Transform.Place(new Vector2(0.5f, 1f), new Vector2(offset, -Margin), new Vector2(ButtonWidth, UiTheme.ControlHeight), new Vector2(0.5f, 1f));
        // Relies on the button having a child named "Label"; without it the next line throws.
        var label = button.Owner.Find("Label")!;
        label.AddComponent(new LocalizationText(localization, key, label.GetComponent<Label>()));
        return button;
    }

    /// <summary>
    /// Height kept free at the bottom: the margin under the button, the button, and one grid step
    /// above it.
    /// </summary>
    private static float ButtonRowHeight => Margin + UiTheme.ControlHeight + UiTheme.Grid;

    private static PopupWindows BuildInfo(ModalBackdrop backdrop, LocalizationSystem localization)
    {
        var frame = Frame(backdrop, "InfoPopup", new Vector2(520, 260), withDescription: true);
        // No click handler is attached here: Show clears the yes button's listeners and subscribes
        // Yes each time, so a handler added at build time would be lost.
        var ok = FrameButton(frame.Window, "Ok", localization, OkKey, 0, accent: true);
        return frame.Window.AddComponent(new PopupWindows(localization, backdrop, frame.Title, frame.Description, ok));
    }

    private static ConfirmPopup BuildConfirm(ModalBackdrop backdrop, LocalizationSystem localization)
    {
        var frame = Frame(backdrop, "ConfirmPopup", new Vector2(520, 260), withDescription: true);
        // Offset of each button's centre: 80 plus one grid step, so the 160-wide buttons end one
        // grid step either side of the middle.
        var half = (ButtonWidth / 2) + UiTheme.Grid;
        var no = FrameButton(frame.Window, "No", localization, NoKey, -half, accent: false);
        var yes = FrameButton(frame.Window, "Yes", localization, YesKey, half, accent: true);
        // The constructor remembers the yes button's colours, so the accent must already be set;
        // ShowConfirm restores them after a destructive question.
        return frame.Window.AddComponent(new ConfirmPopup(localization, backdrop, frame.Title, frame.Description!, yes, no));
    }

    private static PopupWaiting BuildWaiting(ModalBackdrop backdrop, LocalizationSystem localization)
    {
        var frame = Frame(backdrop, "PopupWaiting", new Vector2(460, 240), withDescription: true);
        // The spinner takes the place of a button, inside the height Frame reserves for the row.
        var spinner = frame.Window.AddChild("Spinner").AddComponent(new WaitingSpinner());
        spinner.Transform.Place(new Vector2(0.5f, 1f), new Vector2(0, -Margin), new Vector2(UiTheme.ControlHeight, UiTheme.ControlHeight), new Vector2(0.5f, 1f));
        return frame.Window.AddComponent(new PopupWaiting(localization, backdrop, frame.Title, frame.Description!));
    }

    private static PopupPatchNote BuildPatchNote(ModalBackdrop backdrop, LocalizationSystem localization)
    {
        var frame = Frame(backdrop, "PopupPatchNote", new Vector2(680, 560), withDescription: false);
        var view = UiFactory.ScrollView(frame.Window, "Notes");
        view.Transform.Fill(Margin, Margin + TitleHeight + UiTheme.Grid, Margin, ButtonRowHeight);
        // Keep the lines clear of the scroll bar.
        view.Content!.TopStrip(0, 0, 0, UiTheme.Grid * 3);
        var text = view.Content.Owner.AddComponent(new RichTextLabel { WordWrap = true, FitHeight = true });
        // Created without notes, so Display leaves the label alone until ShowPatchNoteUI supplies
        // them.
        var ui = text.Owner.AddComponent(new PatchNoteUI(localization, text));
        var ok = FrameButton(frame.Window, "Ok", localization, OkKey, 0, accent: true);
        return frame.Window.AddComponent(new PopupPatchNote(localization, backdrop, frame.Title, ok, ui));
    }
}
