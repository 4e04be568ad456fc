/*
 * Assembles one terminal as a tree of UI objects and wires its components together. Build makes
 * the area and its panel, then the title, log and input, and last the components that need
 * references to them. The view holds the single TerminalController made here; the window and the
 * queue player both reach the log through that view.
 */
using System.Numerics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;
using Halvex.Localization;
using Halvex.Ui.Info;

namespace Halvex;

/// <summary>
/// Builds the on-screen terminal under a UI object: a panel with a title, the scrolling coloured log and
/// the command input. The area fills its parent; the scene moves <see cref="TerminalPanel.Area"/> where it wants it.
/// </summary>
public static class TerminalBuilder
{
    private const string TitleKey = "TERMINAL_TITLE";
    private const string PlaceholderKey = "TERMINAL_PLACEHOLDER";
    private const float HeaderHeight = 28f;
    private const float InputHeight = 36f;
    private const float Margin = UiTheme.Grid;
    private const float LogPadding = 6f;

    public static TerminalPanel Build(SceneObject parent, TerminalSetup setup)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(setup);
        // Checked before anything is created, so a parent outside a scene fails without leaving
        // half a terminal under it. The context is needed further down for the controller's
        // preferences and clock.
        var context = parent.Scene?.Context ?? throw new InvalidOperationException("The terminal is built inside a scene.");
        var area = UiFactory.Container(parent, "TerminalArea");

        var panel = UiFactory.Panel(area.Owner, "TerminalView");
        var title = UiFactory.Label(panel.Owner, "Title", string.Empty, UiTheme.TextSmall, UiTheme.MutedText);
        title.Bold = true;
        title.Owner.AddComponent(new LocalizationText(setup.Localization, TitleKey, title));
        title.Transform.TopStrip(HeaderHeight, 2, Margin + 4, Margin);

        var logBackground = UiFactory.Image(panel.Owner, "LogBackground", UiTheme.Background);
        logBackground.CornerRadius = UiTheme.Corner;
        // The last inset keeps room for the input's 36 units plus one margin below and one above
        // it. The scroll view takes the same four values, so change both together.
        logBackground.Transform.Fill(Margin, HeaderHeight + 2, Margin, InputHeight + (2 * Margin));
        var log = UiFactory.ScrollView(panel.Owner, "Log");
        log.Transform.Fill(Margin, HeaderHeight + 2, Margin, InputHeight + (2 * Margin));

        var text = log.Content!.Owner.AddChild("Text").AddComponent(new RichTextLog(TerminalController.scrollbackSize)
        {
            FontSize = UiTheme.TextSmall,
            LineSpacing = 1.25f,
            Color = UiTheme.Text,
        });
        text.Transform.Fill(LogPadding, LogPadding, LogPadding, LogPadding);
        // Takes the same padding as the text's insets: the fitter adds it twice, 12 units in all,
        // to the height of the lines.
        log.Content.Owner.AddComponent(new TerminalLogFitter(text, LogPadding));
        text.Owner.AddComponent(new OpenHyperlinks(text));

        var input = UiFactory.TextInput(panel.Owner, "Input", characterLimit: 200);
        input.Owner.AddComponent(new LocalizedPlaceholder(setup.Localization, PlaceholderKey, input));
        input.FontSize = UiTheme.TextSmall;
        input.KeepFocusOnSubmit = true;
        input.MaskFrom = CommandLine.SecretStart;
        PlaceAtBottom(input.Transform, InputHeight, Margin);

        var view = panel.Owner.AddComponent(new TerminalView(new TerminalController(context.Preferences, context.Clock, setup.Localization))
        {
            viewContainer = panel.Owner,
            logTextArea = text,
            inputField = input,
            logScroll = log,
        });
        // Sits on the area, not on the panel it shows and hides, so closing the panel leaves the
        // window's own object active.
        var window = area.Owner.AddComponent(new TerminalWindow
        {
            terminalView = panel.Owner,
            money = setup.Money,
            moneyspe = setup.MoneySpe,
            PlayService = setup.PlayService,
        });
        // Sits on the panel, so showing the panel runs its OnEnable, which starts the queue unless
        // a routine is still playing.
        var terminal = panel.Owner.AddComponent(new Terminal
        {
            lesmessages = setup.Messages,
            terminal = view,
            pseudo = setup.Pseudo,
        });
        return new TerminalPanel(area, window, view, terminal, title);
    }

    private static void PlaceAtBottom(RectTransform transform, float height, float margin)
    {
        // Y grows downwards, so anchors at 1 pin the strip to the parent's bottom edge and the
        // negative offset lifts it. In a parent 300 wide, a margin of 10 gives a width of 280 and
        // a gap of 10 below.
        transform.AnchorMin = new Vector2(0, 1);
        transform.AnchorMax = Vector2.One;
        transform.Pivot = new Vector2(0.5f, 1);
        transform.SizeDelta = new Vector2(-2 * margin, height);
        transform.AnchoredPosition = new Vector2(0, -margin);
    }
}
