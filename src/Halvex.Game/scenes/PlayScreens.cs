using System.Globalization;
using System.Numerics;
using Halvex.Engine.Input;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.Services.Online;
using Halvex.SO;
using Halvex.Ui;

namespace Halvex.Scenes;

/// <summary>
/// The play service's two screens: the leaderboard and the achievements, each a modal panel opened by the service
/// and closed with its button or Esc. Both show this computer's records at once; with the game's service signed in
/// they ask it for the board (the top hundred, the player's rank and the lines around it) and for the share of players
/// holding each achievement, and show its answer when it comes. The player's own score as it is now heads the board.
/// </summary>
public sealed class PlayScreens : Component
{
    // The same in every language (the system's own form would not follow the game's), as the statistics write dates.
    private const string ScoreDate = "yyyy-MM-dd HH:mm";

    private const float PanelWidth = 960;
    private const int ShownScores = 10;

    /// <summary>The top hundred and five lines either side of the player's, with a gap between.</summary>
    private const int BoardLines = 100 + 11;

    /// <summary>The most lines a screen shows at once; the longer lists scroll past it.</summary>
    private const int ShownLines = 14;

    private const float LineHeight = 32;

    public required LocalPlayGamesService service { get; init; }
    public required LocalizationSystem texts { get; init; }

    /// <summary>The game's service, when its address is set.</summary>
    public OnlinePlay? online { get; set; }

    /// <summary>The money earned so far, the score as it is now.</summary>
    public required IValueState<BigDouble> liveScore { get; init; }

    private SceneObject leaderboard = null!;
    private SceneObject achievements = null!;
    private Label[] scoreLines = [];
    private Label[] achievementLines = [];
    private Label now = null!;
    private Label boardStatus = null!;
    private Label sharesStatus = null!;
    private OnlineShares? shares;
    private long shownLive = -1;
    private UiCanvas? canvas;

    public SceneObject Leaderboard => leaderboard;

    public SceneObject Achievements => achievements;

    /// <summary>The line with the player's score as it is now.</summary>
    public Label Now => now;

    /// <summary>The line that says where the board's lines come from (the service, or this computer when it did not answer).</summary>
    public Label BoardStatus => boardStatus;

    public Label SharesStatus => sharesStatus;

    protected override void Awake()
    {
        leaderboard = BuildScreen("Leaderboard", "PLAY_LEADERBOARD_TITLE", online is null ? ShownScores : BoardLines, out scoreLines, out var boardHead);
        now = boardHead[0];
        now.Color = GameColors.Money;
        now.Bold = true;
        boardStatus = boardHead[1];
        achievements = BuildScreen("Achievements", "PLAY_ACHIEVEMENTS_TITLE", service.Achievements.Count, out achievementLines, out var achievementHead);
        achievementHead[0].Owner.SetActive(false);
        sharesStatus = achievementHead[1];
    }

    protected override void Start()
    {
        service.LeaderboardShown += ShowLeaderboard;
        service.AchievementsShown += ShowAchievements;
        if (online is not null)
        {
            online.Changed += OnOnlineChanged;
        }

        canvas = UiCanvas.Of(Owner);
        if (canvas is not null)
        {
            canvas.KeyPressed += OnKey;
        }
    }

    protected override void OnDestroy()
    {
        service.LeaderboardShown -= ShowLeaderboard;
        service.AchievementsShown -= ShowAchievements;
        if (online is not null)
        {
            online.Changed -= OnOnlineChanged;
        }

        if (canvas is not null)
        {
            canvas.KeyPressed -= OnKey;
        }
    }

    protected override void Update()
    {
        if (leaderboard.ActiveSelf)
        {
            ShowLive();
        }
    }

    public void ShowLeaderboard(string leaderboardId)
    {
        shownLive = -1;
        ShowLive();
        ShowLocalBoard(leaderboardId);
        if (online is { Status: OnlineStatus.SignedIn })
        {
            boardStatus.Text = texts.GetValue("PLAY_BOARD_LOADING");
            online.Ask((client, secret) => client.Board(secret), reply =>
            {
                if (OnlineBoard.From(reply.Ok ? reply.Body : null) is { } board)
                {
                    ShowOnlineBoard(board);
                }
                else
                {
                    boardStatus.Text = texts.GetValue("PLAY_BOARD_UNAVAILABLE");
                }
            });
        }

        achievements.SetActive(false);
        leaderboard.SetActive(true);
    }

    public void ShowAchievements()
    {
        FillAchievements();
        sharesStatus.Text = online is null ? string.Empty : texts.GetValue(online.Status == OnlineStatus.SignedIn ? "PLAY_BOARD_LOADING" : "PLAY_ONLINE_NOT_SIGNED_IN");
        if (online is { Status: OnlineStatus.SignedIn })
        {
            online.Ask((client, secret) => client.Achievements(secret), reply =>
            {
                shares = OnlineShares.From(reply.Ok ? reply.Body : null) ?? shares;
                sharesStatus.Text = reply.Ok && shares is not null
                    ? texts.GetValueFormat("PLAY_SHARES_OF", shares.Players.ToString(CultureInfo.InvariantCulture))
                    : texts.GetValue("PLAY_BOARD_UNAVAILABLE");
                FillAchievements();
            });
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

    /// <summary>A screen open while the sign-in comes through asks the service then.</summary>
    private void OnOnlineChanged()
    {
        if (online?.Status != OnlineStatus.SignedIn)
        {
            return;
        }

        if (leaderboard.ActiveSelf)
        {
            ShowLeaderboard(GPGSIds.leaderboard_best_score);
        }
        else if (achievements.ActiveSelf)
        {
            ShowAchievements();
        }
    }

    private void ShowLive()
    {
        var score = GooglePlayService.LeaderboardScore(liveScore.Value.ToDouble());
        if (score != shownLive)
        {
            shownLive = score;
            now.Text = texts.GetValueFormat("PLAY_SCORE_NOW", service.PlayerName, FarmHeader.Amount(new BigDouble(score)));
        }
    }

    private void ShowLocalBoard(string leaderboardId)
    {
        var scores = service.Leaderboard(leaderboardId);
        var shown = Math.Clamp(scores.Count, 1, ShownScores);
        for (var i = 0; i < scoreLines.Length; i++)
        {
            scoreLines[i].Text = i < scores.Count && i < ShownScores
                ? $"{i + 1}.  {service.PlayerName}   {FarmHeader.Amount(scores[i].Score)}   {scores[i].ReportedAt.ToLocalTime().ToString(ScoreDate, CultureInfo.InvariantCulture)}"
                : i == 0 ? texts.GetValue("PLAY_NO_SCORE") : string.Empty;
            scoreLines[i].Color = UiTheme.Text;
            scoreLines[i].Owner.SetActive(i < shown);
        }

        boardStatus.Text = online is null ? string.Empty : texts.GetValue(online.Status == OnlineStatus.SignedIn ? "PLAY_BOARD_LOADING" : "PLAY_ONLINE_NOT_SIGNED_IN");
    }

    private void ShowOnlineBoard(OnlineBoard board)
    {
        for (var i = 0; i < scoreLines.Length; i++)
        {
            var line = scoreLines[i];
            if (i >= board.Lines.Count)
            {
                line.Owner.SetActive(i == 0);
                line.Text = i == 0 ? texts.GetValue("PLAY_NO_SCORE") : string.Empty;
                continue;
            }

            var entry = board.Lines[i];

            // A gap in the positions (the player far below the top hundred) is marked by the dots before the line.
            var gap = i > 0 && entry.Position > board.Lines[i - 1].Position + 1 ? "…  " : string.Empty;
            var mark = entry.Mine ? "▶ " : string.Empty;
            line.Text = string.Create(CultureInfo.InvariantCulture, $"{gap}{mark}{entry.Rank}.  {entry.Name}   {FarmHeader.Amount(new BigDouble(entry.Score))}");
            line.Color = entry.Mine ? GameColors.Money : UiTheme.Text;
            line.Bold = entry.Mine;
            line.Owner.SetActive(true);
        }

        boardStatus.Text = board.Rank is { } rank
            ? texts.GetValueFormat("PLAY_BOARD_RANK", rank.ToString(CultureInfo.InvariantCulture), board.Players.ToString(CultureInfo.InvariantCulture))
            : texts.GetValueFormat("PLAY_BOARD_NO_RANK", board.Players.ToString(CultureInfo.InvariantCulture));
    }

    private void FillAchievements()
    {
        for (var i = 0; i < achievementLines.Length; i++)
        {
            var a = service.Achievements[i];
            var state = a.Unlocked ? texts.GetValue("PLAY_UNLOCKED") : texts.GetValue("PLAY_LOCKED");
            var progress = a.Definition.Steps > 0 && !a.Unlocked ? $" ({a.CurrentSteps}/{a.Definition.Steps})" : string.Empty;
            var share = shares is not null && shares.ByAchievement.TryGetValue(a.Definition.Id, out var part)
                ? "   " + texts.GetValueFormat("PLAY_SHARE", (part * 100).ToString("0.#", CultureInfo.InvariantCulture))
                : string.Empty;
            achievementLines[i].Text = $"{texts.GetValue(a.Definition.Title)}: {texts.GetValue(a.Definition.Description)}   {state}{progress}{share}";
            achievementLines[i].Color = a.Unlocked ? GameColors.Money : UiTheme.MutedText;
        }
    }

    private void OnKey(Key key)
    {
        if (key == Key.Escape)
        {
            CloseAll();
        }
    }

    private SceneObject BuildScreen(string name, string titleKey, int lines, out Label[] lineLabels, out Label[] head)
    {
        var backdrop = UiFactory.Backdrop(Owner, name);
        backdrop.Transform.Fill();
        var panel = UiFactory.Panel(backdrop.Owner, "Panel");
        var shownLines = Math.Min(lines, ShownLines);

        // Wide enough for an achievement's name, description, progress and share on one line in either language.
        panel.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(PanelWidth, 120 + ((shownLines + 2) * LineHeight)));
        var title = UiFactory.Label(panel.Owner, "Title", string.Empty, UiTheme.TextTitle).Localize(texts, titleKey);
        title.Bold = true;
        title.Transform.TopStrip(40, 16, 24, 24);
        head = new Label[2];
        for (var i = 0; i < head.Length; i++)
        {
            head[i] = UiFactory.Label(panel.Owner, i == 0 ? "Now" : "Status", string.Empty, i == 0 ? UiTheme.TextBody : UiTheme.TextSmall, i == 0 ? UiTheme.Text : UiTheme.MutedText);
            head[i].Transform.TopStrip(28, 64 + (i * LineHeight), 24, 24);
            head[i].Overflow = TextOverflow.Shrink;
        }

        var stack = LineStack(panel.Owner, lines);
        lineLabels = new Label[lines];
        for (var i = 0; i < lines; i++)
        {
            lineLabels[i] = UiFactory.Label(stack.Owner, "Line" + i, string.Empty, UiTheme.TextBody);
            lineLabels[i].Sized(0, 28);
            lineLabels[i].Overflow = TextOverflow.Shrink;
        }

        var close = UiFactory.Button(panel.Owner, "Close", string.Empty).Localize(texts, "PLAY_CLOSE");
        close.Transform.Place(new Vector2(1, 1), new Vector2(-16, -12), new Vector2(120, UiTheme.ControlHeight));
        close.Clicked += CloseAll;
        backdrop.Owner.SetActive(false);
        return backdrop.Owner;
    }

    /// <summary>The stack of a screen's lines under its two head lines, in a scroll view when they are more than fit.</summary>
    private static StackLayout LineStack(SceneObject panel, int lines)
    {
        const float Top = 64 + (2 * LineHeight);
        if (lines <= ShownLines)
        {
            var stack = UiFactory.Stack(panel, "Lines", StackDirection.Vertical, 4);
            stack.Transform.Fill(24, Top, 24, 64);
            return stack;
        }

        var view = UiFactory.ScrollView(panel, "Scroll");
        view.Transform.Fill(24, Top, 24, 64);
        view.Content!.TopStrip(lines * LineHeight, 0, 0, UiTheme.Grid * 3);
        var scrolled = UiFactory.Stack(view.Content.Owner, "Lines", StackDirection.Vertical, 4);
        scrolled.Transform.Fill();
        return scrolled;
    }
}
