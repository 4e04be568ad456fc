/*
 * Builds both screens hidden in Awake, with a fixed set of line labels each, and then only
 * rewrites, shows or hides them. Start subscribes to the service's two events and to the canvas
 * keys, and OnDestroy undoes the same subscriptions. Opening one screen closes the other, so at
 * most one is visible. The lines are filled at the moment of opening and are not refreshed while
 * the screen stays open.
 */
using System.Globalization;
using System.Numerics;
using Halvex.Engine.Input;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.Ui;

namespace Halvex.Scenes;

/// <summary>
/// The local play service's own two screens: the best scores and the achievements, each a modal panel
/// opened by the service and closed with its button or Esc.
/// </summary>
public sealed class PlayScreens : Component
{
    // The same in every language (the system's own form would not follow the game's), as the statistics write dates.
    private const string ScoreDate = "yyyy-MM-dd HH:mm";

    private const float PanelWidth = 960;
    private const int ShownScores = 10;

    /// <summary>The most lines a screen shows at once; the achievements scroll past it.</summary>
    private const int ShownLines = 14;

    private const float LineHeight = 32;

    public required LocalPlayGamesService service;
    public required LocalizationSystem texts;

    /// <summary>
    /// Set in Awake; the public properties and the Show methods give or use null before that.
    /// </summary>
    private SceneObject leaderboard = null!;
    private SceneObject achievements = null!;
    private RectTransform leaderboardPanel = null!;
    private Label[] scoreLines = [];
    private Label[] achievementLines = [];
    private UiCanvas? canvas;

    public SceneObject Leaderboard => leaderboard;

    public SceneObject Achievements => achievements;

    protected override void Awake()
    {
        leaderboard = BuildScreen("Leaderboard", "PLAY_LEADERBOARD_TITLE", ShownScores, out scoreLines);
        // Kept because the leaderboard's panel is resized at each opening; the achievements panel
        // keeps the height it was built with.
        leaderboardPanel = leaderboard.Find("Panel")!.GetComponent<RectTransform>()!;
        // One label per achievement known at this moment. ShowAchievements indexes the service's
        // list by label, so that list must not become shorter afterwards.
        achievements = BuildScreen("Achievements", "PLAY_ACHIEVEMENTS_TITLE", service.Achievements.Count, out achievementLines);
    }

    protected override void Start()
    {
        service.LeaderboardShown += ShowLeaderboard;
        service.AchievementsShown += ShowAchievements;
        canvas = UiCanvas.Of(Owner);
        if (canvas is not null)
        {
            canvas.KeyPressed += OnKey;
        }
    }

    protected override void OnDestroy()
    {
        // The service lives as long as the session and outlasts this scene object; without this it
        // would keep calling a destroyed screen.
        service.LeaderboardShown -= ShowLeaderboard;
        service.AchievementsShown -= ShowAchievements;
        if (canvas is not null)
        {
            canvas.KeyPressed -= OnKey;
        }
    }

    public void ShowLeaderboard(string leaderboardId)
    {
        var scores = service.Leaderboard(leaderboardId);
        // Every label is rewritten, so nothing remains from an earlier opening. Scores keep the
        // order the service gives, and those beyond the tenth are left out. With no score, the
        // first line carries the "no score" text.
        for (var i = 0; i < scoreLines.Length; i++)
        {
            scoreLines[i].Text = i < scores.Count
                ? $"{i + 1}.  {service.PlayerName}   {FarmHeader.Amount(scores[i].Score)}   {scores[i].ReportedAt.ToLocalTime().ToString(ScoreDate, CultureInfo.InvariantCulture)}"
                : i == 0 ? texts.GetValue("PLAY_NO_SCORE") : string.Empty;
        }

        // The panel holds the lines written, not ten empty ones after a single score.
        var shown = Math.Clamp(scores.Count, 1, scoreLines.Length);
        for (var i = 0; i < scoreLines.Length; i++)
        {
            scoreLines[i].Owner.SetActive(i < shown);
        }

        // The count is clamped to at least 1 to keep the "no score" line visible. Three scores
        // give a height of 120 + 3 * 32 = 216.
        leaderboardPanel.SizeDelta = new Vector2(PanelWidth, PanelHeight(shown));

        achievements.SetActive(false);
        leaderboard.SetActive(true);
    }

    public void ShowAchievements()
    {
        for (var i = 0; i < achievementLines.Length; i++)
        {
            var a = service.Achievements[i];
            var state = a.Unlocked ? texts.GetValue("PLAY_UNLOCKED") : texts.GetValue("PLAY_LOCKED");
            // Steps are shown only for an achievement that counts them and is still locked, for
            // example " (3/10)"; otherwise nothing is added after the state.
            var progress = a.Definition.Steps > 0 && !a.Unlocked ? $" ({a.CurrentSteps}/{a.Definition.Steps})" : string.Empty;
            achievementLines[i].Text = $"{texts.GetValue(a.Definition.Title)}: {texts.GetValue(a.Definition.Description)}   {state}{progress}";
            achievementLines[i].Color = a.Unlocked ? GameColors.Money : UiTheme.MutedText;
        }

        leaderboard.SetActive(false);
        achievements.SetActive(true);
    }

    /// <summary>
    /// Hiding a screen that is already hidden changes nothing, so the close buttons and Esc can
    /// share this method without asking which one is open.
    /// </summary>
    public void CloseAll()
    {
        leaderboard.SetActive(false);
        achievements.SetActive(false);
    }

    private void OnKey(Key key)
    {
        if (key == Key.Escape)
        {
            CloseAll();
        }
    }

    /// <summary>
    /// Stops growing at 14 lines, 120 + 14 * 32 = 568; a longer list has the same height and
    /// scrolls. LineStack uses the same limit, and the two must agree.
    /// </summary>
    private static float PanelHeight(int lines) => 120 + (Math.Min(lines, ShownLines) * LineHeight);

    private SceneObject BuildScreen(string name, string titleKey, int lines, out Label[] lineLabels)
    {
        var backdrop = UiFactory.Backdrop(Owner, name);
        backdrop.Transform.Fill();
        var panel = UiFactory.Panel(backdrop.Owner, "Panel");
        // Wide enough for an achievement's name, description and progress on one line in either language.
        panel.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(PanelWidth, PanelHeight(lines)));
        var title = UiFactory.Label(panel.Owner, "Title", string.Empty, UiTheme.TextTitle).Localize(texts, titleKey);
        title.Bold = true;
        title.Transform.TopStrip(40, 16, 24, 24);
        var stack = LineStack(panel.Owner, lines);
        lineLabels = new Label[lines];
        for (var i = 0; i < lines; i++)
        {
            lineLabels[i] = UiFactory.Label(stack.Owner, "Line" + i, string.Empty, UiTheme.TextBody);
            // 28 for the line and 4 for the stack's spacing make up LineHeight, 32. Change the
            // three together, or the panel and scroll heights no longer match the lines.
            lineLabels[i].Sized(0, 28);
            lineLabels[i].Overflow = TextOverflow.Shrink;
        }

        var close = UiFactory.Button(panel.Owner, "Close", string.Empty).Localize(texts, "PLAY_CLOSE");
        close.Transform.Place(new Vector2(1, 1), new Vector2(-16, -12), new Vector2(120, UiTheme.ControlHeight));
        close.Clicked += CloseAll;
        // Hidden until the service asks for it.
        backdrop.Owner.SetActive(false);
        return backdrop.Owner;
    }

    /// <summary>The stack of a screen's lines, in a scroll view when they are more than fit.</summary>
    private static StackLayout LineStack(SceneObject panel, int lines)
    {
        if (lines <= ShownLines)
        {
            var stack = UiFactory.Stack(panel, "Lines", StackDirection.Vertical, 4);
            stack.Transform.Fill(24, 64, 24, 64);
            return stack;
        }

        var view = UiFactory.ScrollView(panel, "Scroll");
        view.Transform.Fill(24, 64, 24, 64);
        // The content takes the full height of its lines, 640 for 20 of them, while the view keeps
        // the panel's capped size; the difference is what scrolls.
        view.Content!.TopStrip(lines * LineHeight, 0, 0, UiTheme.Grid * 3);
        var scrolled = UiFactory.Stack(view.Content.Owner, "Lines", StackDirection.Vertical, 4);
        scrolled.Transform.Fill();
        return scrolled;
    }
}
