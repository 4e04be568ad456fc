/*
 * Drives whole game screens through linking, the leaderboard, achievement shares and account
 * deletion, with the service's answers arriving over a real socket. Each test signs its screens
 * in, acts through the windows as a player would, then runs frames until a label or status shows
 * the outcome. Scores are set in the game state and sent by pausing the host, while rivals are put
 * on the service by direct requests. The expected ranks and percentages follow from the players
 * each test adds, so changing those players changes the numbers checked.
 */
using Halvex.Services.Online;

namespace Halvex.Game.Tests.services.online;

/// <summary>The game against the real service on 127.0.0.1: two computers sharing an account, the board, the shares, forget me.</summary>
public sealed class OnlinePlayTests : ServiceOnLoopback
{

    [Fact]
    public void A_second_computer_joins_with_the_code_the_first_shows_and_reports_to_the_same_account()
    {
        using var desk = new OnlineScreen(Server.Address.ToString(), "Alice");
        using var laptop = new OnlineScreen(Server.Address.ToString(), "Alice");
        desk.AwaitSignedIn();
        laptop.AwaitSignedIn();
        // Remembered before joining, so that the check after it can show the laptop swapped its
        // own account's secret for another.
        var laptopFirstSecret = laptop.Online.Identity.Secret;

        var window = desk.OpenWindow();
        window.link.Click();
        desk.Await(() => window.code.Text.Length == 9, "a link code shown: " + window.link.IsInteractable + " " + window.message.Text);
        // Two groups of four joined by a dash make the nine characters awaited above. The digits 0
        // and 1 are not in the allowed set.
        Assert.Matches("^[A-Z2-9]{4}-[A-Z2-9]{4}$", window.code.Text);

        var joining = laptop.OpenWindow();
        joining.codeField.Text = window.code.Text;
        joining.join.Click();
        laptop.Await(() => joining.message.Text == laptop.Session.Texts.GetValue("PLAY_LINK_JOINED"), "joined");
        laptop.AwaitSignedIn();
        Assert.NotEqual(laptopFirstSecret, laptop.Online.Identity.Secret);

        // The laptop's best score, sent at a pause, is the account's: the desk's board shows it as its own.
        laptop.Session.Content.States.BigDouble("cumuleMoney").Value = new BigDouble(5000);
        laptop.Host.Pause();
        laptop.Host.Resume();
        // The score may reach the service after the board is first asked for, so each pass opens
        // the board again. The inner wait lets that request finish before its text is judged;
        // without it the loop would compare the loading text and ask again every frame.
        desk.Await(() =>
        {
            desk.PlayScreens.ShowLeaderboard(GPGSIds.leaderboard_best_score);
            desk.Await(() => desk.PlayScreens.BoardStatus.Text != desk.Session.Texts.GetValue("PLAY_BOARD_LOADING"), "an answer");
            return desk.PlayScreens.BoardStatus.Text == desk.Session.Texts.GetValueFormat("PLAY_BOARD_RANK", "1", "1");
        }, "the laptop's score on the desk's board");
        // The arrow marks the account's own line, and 5000 is written as 5.00k. The nickname is
        // the same on both computers, so it is the arrow and the score that prove the shared
        // account.
        Assert.Equal("▶ 1.  Alice   5.00k", Line(desk, 0).Text);

        // The code served once: a third computer typing it stays on an account of its own.
        using var third = new OnlineScreen(Server.Address.ToString(), "Carol");
        third.AwaitSignedIn();
        var late = third.OpenWindow();
        // The desk's window still shows the code the laptop used, so it is read from there again.
        late.codeField.Text = window.code.Text;
        late.join.Click();
        third.Await(() => late.message.Text == third.Session.Texts.GetValue("PLAY_LINK_CODE_UNKNOWN"), "the used code refused");
    }

    [Fact]
    public async Task The_board_shows_the_players_rank_and_the_own_live_score_and_achievements_their_shares()
    {
        // With Alice's 2000 below, the order is Bob 9000, Carol 3000, Alice 2000, Dan 1000, which
        // gives the rank 3 of 4 awaited further down.
        await PlayersOnService.Add(Server.Address, ("Bob", 9000), ("Carol", 3000), ("Dan", 1000));
        using var screen = new OnlineScreen(Server.Address.ToString(), "Alice");
        screen.AwaitSignedIn();
        screen.Session.Content.States.BigDouble("cumuleMoney").Value = new BigDouble(2000);
        screen.Host.Pause();
        screen.Host.Resume();
        var texts = screen.Session.Texts;

        screen.Await(() =>
        {
            screen.PlayScreens.ShowLeaderboard(GPGSIds.leaderboard_best_score);
            screen.Await(() => screen.PlayScreens.BoardStatus.Text != texts.GetValue("PLAY_BOARD_LOADING"), "an answer");
            return screen.PlayScreens.BoardStatus.Text == texts.GetValueFormat("PLAY_BOARD_RANK", "3", "4");
        }, "rank 3 of 4");
        Assert.Equal(["1.  Bob   9.00k", "2.  Carol   3.00k", "▶ 3.  Alice   2.00k", "4.  Dan   1.00k"], Enumerable.Range(0, 4).Select(i => Line(screen, i).Text));
        Assert.Equal(Halvex.Ui.GameColors.Money, Line(screen, 2).Color);

        // The own score as it is now, ahead of what the board last heard.
        screen.Session.Content.States.BigDouble("cumuleMoney").Value = new BigDouble(2500);
        // One frame refreshes the label from the game state. There is no pause here, so the
        // board's own line still stands at 2.00k while this label reads 2.50k.
        screen.Host.RunFrames(1);
        Assert.Equal(texts.GetValueFormat("PLAY_SCORE_NOW", "Alice", "2.50k"), screen.PlayScreens.Now.Text);

        // Three of the four players hold the cheat achievement, none the terminal one.
        screen.PlayScreens.ShowAchievements();
        // The shares count Alice too. Bob, Carol and Dan were given the cheat achievement when
        // they were added, so its share is 3 / 4 = 75 percent.
        screen.Await(() => screen.PlayScreens.SharesStatus.Text == texts.GetValueFormat("PLAY_SHARES_OF", "4"), "the shares");
        var lines = AchievementLines(screen);
        Assert.Contains(lines, l => l.Contains(texts.GetValue("ACHIEVEMENT_CHEATER_TITLE"), StringComparison.Ordinal) && l.EndsWith(texts.GetValueFormat("PLAY_SHARE", "75"), StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains(texts.GetValue("ACHIEVEMENT_TERMINAL_LOVER_TITLE"), StringComparison.Ordinal) && l.EndsWith(texts.GetValueFormat("PLAY_SHARE", "0"), StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_board_opened_while_signed_out_asks_the_service_once_signed_in()
    {
        await PlayersOnService.Add(Server.Address, ("Bob", 9000));
        using var screen = new OnlineScreen(Server.Address.ToString(), "Alice");
        screen.AwaitSignedIn();
        screen.Online.SignOut();
        var texts = screen.Session.Texts;

        screen.PlayScreens.ShowLeaderboard(GPGSIds.leaderboard_best_score);
        // Checked without running a frame, so the board has to say this as it opens.
        Assert.Equal(texts.GetValue("PLAY_ONLINE_NOT_SIGNED_IN"), screen.PlayScreens.BoardStatus.Text);

        screen.Online.SignIn();
        // ShowLeaderboard is not called again: the board left open has to ask by itself after the
        // sign-in. Alice has set no score in this test, so the text without a rank is expected.
        screen.Await(() => screen.PlayScreens.BoardStatus.Text == texts.GetValueFormat("PLAY_BOARD_NO_RANK", "1"), "the board asked once signed in");
        Assert.Equal("1.  Bob   9.00k", Line(screen, 0).Text);
    }

    [Fact]
    public async Task Forget_me_asks_first_then_deletes_the_account_and_signs_this_computer_out()
    {
        using var screen = new OnlineScreen(Server.Address.ToString(), "Alice");
        screen.AwaitSignedIn();
        var window = screen.OpenWindow();

        window.forget.Click();
        screen.Popups.confirmPopup.No();
        // Thirty frames give a deletion started in spite of the No some time to show up as a
        // changed status.
        screen.Host.RunFrames(30);
        Assert.Equal(OnlineStatus.SignedIn, screen.Online.Status);

        window.forget.Click();
        screen.Popups.confirmPopup.yesButton!.Click();
        screen.Await(() => screen.Online.Status == OnlineStatus.SignedOut, "signed out");
        Assert.Equal(screen.Session.Texts.GetValue("PLAY_FORGOTTEN"), window.message.Text);
        Assert.False(screen.Session.Content.GameStates.signIn.Value);
        await PlayersOnService.Add(Server.Address, ("Bob", 1));
        // Bob is the one account expected. Had Alice's survived, the count would be 2.
        var (players, _) = await Server.PlayDatabase.SharesAsync("nobody", CancellationToken.None);
        Assert.Equal(1, players);

        // Signing in again makes a new account with the new secret.
        window.signInOut.Click();
        screen.AwaitSignedIn();
        // Bob and Alice's new account make 2.
        Assert.Equal(2, (await Server.PlayDatabase.SharesAsync("nobody", CancellationToken.None)).Players);
    }

    /// <summary>
    /// Finds a board line by its object's name, counting from 0: index 2 is "Line2", the line of
    /// position 3. Single throws if that name is missing or occurs twice, so a board with too few
    /// lines fails the test here.
    /// </summary>
    private static Engine.Ui.Label Line(OnlineScreen screen, int index)
    {
        var labels = new List<Engine.Ui.Label>();
        screen.PlayScreens.Leaderboard.GetComponentsInChildren(labels);
        return labels.Single(l => l.Owner.Name == "Line" + index);
    }

    /// <summary>
    /// Keeps the labels whose object name starts with "Line" and drops others on the panel, such as
    /// headings or the status. Callers search the texts by title and not by index, so the order of
    /// the achievements doesn't matter to them.
    /// </summary>
    private static List<string> AchievementLines(OnlineScreen screen)
    {
        var labels = new List<Engine.Ui.Label>();
        screen.PlayScreens.Achievements.GetComponentsInChildren(labels);
        return [.. labels.Where(l => l.Owner.Name.StartsWith("Line", StringComparison.Ordinal)).Select(l => l.Text)];
    }
}
