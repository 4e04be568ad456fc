/*
 * Builds the bug-report window in code and registers it with the menu. Attach lays out the text,
 * the two fields and the button from top to bottom at fixed offsets, then hands the controls to a
 * BugTracker on the same content object, which does the checking and sending. The tracker is
 * returned to the caller.
 */
using Halvex.Engine.Graphics;
using Halvex.Engine.Input;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.Menu;
using Halvex.Shop;
using Halvex.Ui.Icons;

namespace Halvex.Services.Bugs;

/// <summary>Puts the bug-report window in the menu (key 0): what happens to a report, a title, a description, send.</summary>
public static class BugReportPanel
{
    public const string ObjectName = "BugReport";

    /// <summary>
    /// Used for the description field and for the offset of the send button, so a change here moves
    /// both together.
    /// </summary>
    private const float BodyHeight = 160;

    public static BugTracker Attach(SceneObject canvas, MenuSystem menu, LocalizationSystem texts, BugTrackerSettings settings)
    {
        ArgumentNullException.ThrowIfNull(menu);
        ArgumentNullException.ThrowIfNull(settings);
        var window = MenuWindow.Create(canvas, ObjectName, "BUG_REPORT_TITLE", texts);
        var content = window.Content.Owner;
        // The wording is picked once, when the window is built, while BugTracker tests CanSend
        // again at each send.
        var about = UiFactory.Label(content, "About", string.Empty, UiTheme.TextBody, UiTheme.MutedText).Localize(texts, settings.CanSend ? "BUG_REPORT_ABOUT" : "BUG_REPORT_ABOUT_OFF");
        about.Wrap = true;
        about.Overflow = TextOverflow.Shrink;
        about.Between(8, 8, 0, 56);
        var title = Field(content, texts, "TitleInput", "BUG_REPORT_FIELD_TITLE", 72, 200, UiTheme.ControlHeight);
        // A description takes several lines: Enter starts a new one, and the field scrolls past what it shows.
        var body = Field(content, texts, "BodyInput", "BUG_REPORT_FIELD_BODY", 160, 4000, BodyHeight);
        body.Multiline = true;
        var send = UiFactory.Button(content, "Send", string.Empty, UiTheme.AccentButtonColors).Localize(texts, settings.CanSend ? "BUG_REPORT_SEND" : "BUG_REPORT_KEEP");
        // The offset repeats the description field's layout: caption at 160, input 24 below it and
        // 160 high, then a gap of 16, which puts the button at 360. Moving that field means
        // changing the 160 here too.
        send.Between(8, 8, 160 + 24 + BodyHeight + 16, UiTheme.ControlHeight + 8);
        var tracker = content.AddComponent(new BugTracker
        {
            send_button = send,
            titleInput = title,
            bodyInput = body,
            settings = settings,
            client = new IssueTrackerClient(),
        });
        menu.Add(new MenuEntry(ObjectName, IconNames.Terminal, "MENU_BUG_REPORT", Key.D0, window.Panel, window.Close, window.Title));
        return tracker;
    }

    /// <summary>
    /// Stacks a caption 20 high at y and its input at y + 24, leaving a gap of 4; the title at 72
    /// thus has its input at 96.
    /// </summary>
    private static TextInput Field(SceneObject content, LocalizationSystem texts, string name, [LocalizationKey] string captionKey, float y, int limit, float height)
    {
        UiFactory.Label(content, name + "Caption", string.Empty, UiTheme.TextSmall, UiTheme.MutedText).Localize(texts, captionKey).Between(8, 8, y, 20);
        var input = UiFactory.TextInput(content, name, string.Empty, limit);
        input.Between(8, 8, y + 24, height);
        return input;
    }
}
