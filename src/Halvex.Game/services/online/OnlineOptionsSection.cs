/*
 * Builds the online row of the options panel and the window it opens, and returns that window to
 * the caller. Attach adds the row to the panel's "More" stack, has Window build the hidden window,
 * then connects the button and the state text; Row, Line and Localized make the repeated pieces.
 * The window's widgets are created first and then handed to one OnlineWindow component, so only
 * opening, closing and the row's state text are wired here. The class keeps no state: what must
 * last lives in the scene objects and the event handlers.
 */
using System.Numerics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.Ui;

namespace Halvex.Services.Online;

/// <summary>
/// The online part of the options panel, shown when the game's service has an address: a line with the account's
/// state and a button opening the online window (link another computer, type a code, sign out, forget me).
/// </summary>
public static class OnlineOptionsSection
{
    public const string WindowName = "OnlineWindow";

    private const float WindowWidth = 640f;
    private const float WindowHeight = 420f;
    private const float SectionHeight = 22f;
    /// <summary>
    /// Used both for the button's width and for the space its neighbour leaves free, so the two
    /// stay matched when it changes.
    /// </summary>
    private const float ButtonWidth = 200f;

    /// <summary>
    /// The panel must already hold "Panel" and, inside it, "More" with a StackLayout, since both
    /// are looked up by name. Call it once per panel: each call adds another row, window and pair
    /// of event handlers.
    /// </summary>
    public static OnlineWindow Attach(OptionsPanel options, OnlinePlay online, GooglePlayService play, LocalizationSystem texts)
    {
        ArgumentNullException.ThrowIfNull(options);
        var more = options.Owner.Find("Panel")!.Find("More")!.GetComponent<StackLayout>()!;
        OptionsPanelBuilder.Text(more, "OnlineSection", "PLAY_ONLINE_SECTION", texts, UiTheme.TextSmall, UiTheme.MutedText, SectionHeight);
        var row = UiFactory.Container(more.Owner, "Online");
        row.SizeDelta = new Vector2(0, UiTheme.ControlHeight);
        var state = UiFactory.Label(row.Owner, "State", string.Empty, UiTheme.TextSmall);
        state.Overflow = TextOverflow.Shrink;
        state.Transform.Fill(0, 0, ButtonWidth + UiTheme.Grid, 0);
        var open = Localized(row.Owner, "Open", "PLAY_ONLINE_OPEN", texts);
        open.Transform.Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(ButtonWidth, UiTheme.ControlHeight), new Vector2(1, 0.5f));

        var window = Window(options.Owner, online, play, texts);
        open.Clicked += () => window.Owner.SetActive(true);
        // Any status but SignedIn and Connecting reads as signed out here, NameRefused included.
        void ShowState() => state.Text = online.Status == OnlineStatus.SignedIn
            ? texts.GetValueFormat("PLAY_SIGNED_IN", online.AccountName)
            : texts.GetValue(online.Status == OnlineStatus.Connecting ? "PLAY_ONLINE_CONNECTING" : "PLAY_SIGNED_OUT");
        online.Changed += ShowState;
        // The text is composed from the status and the account name, so no LocalizationText can
        // keep it up to date; it is composed again when the texts change.
        texts.onValueChange += ShowState;
        // The events tell only of later changes, so the first text is set by hand.
        ShowState();
        return window;
    }

    private static OnlineWindow Window(SceneObject options, OnlinePlay online, GooglePlayService play, LocalizationSystem texts)
    {
        var (backdrop, stack) = OptionsPanelBuilder.Window(options, WindowName, new Vector2(WindowWidth, WindowHeight), UiTheme.Grid);
        OptionsPanelBuilder.Text(stack, "Title", "PLAY_ONLINE_TITLE", texts, UiTheme.TextTitle, UiTheme.Text, 36f).Bold = true;
        var status = Line(stack, "Status", UiTheme.TextBody, UiTheme.Text);

        var linkRow = Row(stack, "Link");
        var link = Localized(linkRow.Owner, "LinkButton", "PLAY_LINK_ANOTHER", texts);
        var code = UiFactory.Label(linkRow.Owner, "Code", string.Empty, UiTheme.TextTitle, GameColors.Money, TextAlign.Center);
        code.Bold = true;

        OptionsPanelBuilder.Text(stack, "JoinLabel", "PLAY_LINK_TYPE_CODE", texts, UiTheme.TextSmall, UiTheme.MutedText, SectionHeight);
        var joinRow = UiFactory.Container(stack.Owner, "Join");
        joinRow.SizeDelta = new Vector2(0, UiTheme.ControlHeight);
        var field = UiFactory.TextInput(joinRow.Owner, "Field");
        field.Transform.Fill(0, 0, ButtonWidth + UiTheme.Grid, 0);
        var join = Localized(joinRow.Owner, "JoinButton", "PLAY_LINK_JOIN", texts);
        join.Transform.Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(ButtonWidth, UiTheme.ControlHeight), new Vector2(1, 0.5f));

        var accountRow = Row(stack, "Account");
        // Its caption follows the account's state, written by the window.
        var signInOut = UiFactory.Button(accountRow.Owner, "SignInOut", string.Empty);
        var forget = Localized(accountRow.Owner, "Forget", "PLAY_FORGET_ME", texts, UiTheme.DangerButtonColors);
        var message = Line(stack, "Message", UiTheme.TextSmall, UiTheme.MutedText);

        var close = Localized(stack.Owner, "Close", "OPTION_CLOSE", texts);
        close.Sized(0, UiTheme.ControlHeight);
        // Closing only deactivates the window: its widgets and component stay, and the open button
        // shows the same ones again.
        close.Clicked += () => backdrop.Owner.SetActive(false);
        backdrop.Clicked += () => backdrop.Owner.SetActive(false);
        var window = backdrop.Owner.AddComponent(new OnlineWindow
        {
            online = online,
            play = play,
            texts = texts,
            status = status,
            code = code,
            message = message,
            link = link,
            codeField = field,
            join = join,
            signInOut = signInOut,
            forget = forget,
        });
        backdrop.Owner.SetActive(false);
        return window;
    }

    private static StackLayout Row(StackLayout stack, string name)
    {
        var row = UiFactory.Stack(stack.Owner, name, StackDirection.Horizontal, UiTheme.Grid);
        row.ExpandChildren = true;
        row.Transform.SizeDelta = new Vector2(0, UiTheme.ControlHeight);
        return row;
    }

    private static Label Line(StackLayout stack, string name, float size, Engine.Graphics.Color color)
    {
        var label = UiFactory.Label(stack.Owner, name, string.Empty, size, color);
        label.Transform.SizeDelta = new Vector2(0, SectionHeight + 6);
        label.Overflow = TextOverflow.Shrink;
        return label;
    }

    /// <summary>
    /// The caption comes from the LocalizationText put on the button's "Label" child, so a button
    /// whose caption is written by code, as SignInOut, is made without this method. Translations
    /// differ in length, hence the shrinking.
    /// </summary>
    private static Button Localized(SceneObject parent, string name, [LocalizationKey] string key, LocalizationSystem texts, ButtonColors? colors = null)
    {
        var button = UiFactory.Button(parent, name, string.Empty, colors);
        button.Owner.Find("Label")!.GetComponent<Label>()!.Overflow = TextOverflow.Shrink;
        button.Owner.Find("Label")!.AddComponent(new LocalizationText(texts, key));
        return button;
    }
}
