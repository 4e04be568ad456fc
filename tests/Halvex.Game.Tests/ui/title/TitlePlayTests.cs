/*
 * Follows Play from the title into the game: the ssh line, the authored lines, the fade, and the
 * nickname's way into the game state and the save. TitleDriver supplies the screen and the input,
 * while GameSession gives access to the authored content, the texts and the player name. A run
 * types a nickname, starts with Enter or the Play button, and waits for Leaving or for the game
 * scene. What the save brings back can be checked only after RunUntilLoaded. Tests on saving share
 * one temporary folder between the title and the save file.
 */
using Halvex.Engine.Input;
using Halvex.Engine.Ui;
using Halvex.Game.Tests.TestSupport;
using Halvex.Localization;
using Halvex.Scenes;
using Halvex.Tests;
using Halvex.Ui.Title;

namespace Halvex.Game.Tests.ui.title;

/// <summary>
/// Play on the title: the ssh line typed letter by letter with the nickname, the authored lines after it, the fade
/// and the game scene; the nickname kept by the game, written to the save and brought back to the title.
/// </summary>
public sealed class TitlePlayTests
{
    private static string Host(TitleDriver title) => GameSession.For(title.Host.Context).Content.TitleIntro.Host;

    /// <summary>
    /// The line as the terminal holds it, with its colour markup. Comparisons with terminal lines
    /// need this form, while letter counts need the bare SshLine.
    /// </summary>
    private static string Ssh(TitleDriver title, string nickname) =>
        VelloroTool.ColorText(MenuGame.SshLine(nickname, Host(title)), UiTheme.Info);

    [Theory]
    [InlineData("Neo", "ssh Neo@")]
    [InlineData("", "ssh @")]
    [InlineData("  Trinity  ", "ssh Trinity@")]
    public void Play_types_the_ssh_line_of_the_nickname_letter_by_letter(string typed, string start)
    {
        using var title = new TitleDriver();
        title.TypeNickname(typed);
        var shown = new List<string>();
        var controller = title.Screen.Terminal.View.terminal;
        // Both events feed one list, so new lines and rewrites of the last line are kept in the
        // order they happened. The handlers have to be attached before Play, or the first letters
        // would be missed.
        controller.lineAdded += line => shown.Add(line.ToString());
        controller.lastLineReplaced += line => shown.Add(line.ToString());

        title.PressPlay();
        title.Host.RunSeconds(2);

        // The field may hold spaces at either end, but the ssh line uses the trimmed name.
        var nickname = typed.Trim();
        var whole = MenuGame.SshLine(nickname, Host(title));
        Assert.StartsWith(start, whole, StringComparison.Ordinal);
        Assert.False(title.FieldShown);
        Assert.True(title.TerminalShown);
        Assert.Equal(Ssh(title, nickname), title.TerminalLines[0]);

        // Each step of the first line is the line so far, one letter longer than the step before.
        var typing = shown.TakeWhile(line => line != Ssh(title, nickname)).Skip(1).ToList();
        // TakeWhile stops at the finished line and Skip(1) drops the entry that opened the line,
        // leaving the partial ones. A line of 12 characters would leave 11, from 1 letter up to
        // 11.
        Assert.Equal(whole.Length - 1, typing.Count);
        Assert.Equal(Enumerable.Range(1, whole.Length - 1).Select(n => VelloroTool.ColorText(whole[..n], UiTheme.Info)), typing);
    }

    [Theory]
    [InlineData("Neo")]
    [InlineData("")]
    public void Enter_plays_with_the_field_left_by_Esc(string typed)
    {
        using var title = new TitleDriver();
        title.TypeNickname(typed);
        title.PressKey(Key.Escape);
        Assert.False(title.Screen.Menu.pseudoInput.IsFocused);

        title.PressKey(Key.Enter);

        Assert.True(title.Screen.Menu.Playing);
        Assert.True(title.RunUntilInGame());
        title.Host.RunUntilLoaded();
        // An empty name stays empty in the state. The wording for an anonymous miner is put in
        // only where a name is shown.
        Assert.Equal(typed, title.States.Pseudo.Value);
    }

    [Fact]
    public void The_authored_lines_follow_in_the_players_language_then_the_screen_fades_into_the_game()
    {
        using var title = new TitleDriver();
        var session = GameSession.For(title.Host.Context);
        session.Texts.CurrentLang = "French";
        title.TypeNickname("Neo");

        title.PressKey(Key.Enter);
        Assert.True(title.Screen.Menu.Playing);
        // Leaving marks the end of the lines and the start of the fade, when the terminal holds
        // the full text. The limit makes a stuck intro fail here and not run for ever.
        Assert.True(title.Host.RunUntil(() => title.Screen.Menu.Leaving, 2000));

        // The expected text comes from the same authored lines and the same IntroText, coloured
        // line by line, so editing the content does not break the comparison. The fixed French
        // sentence below proves that the language really applied.
        var expected = session.Content.TitleIntro.Lines.Select(l => VelloroTool.ColorText(title.Screen.Menu.IntroText(l), l.Color));
        // The first terminal line is the ssh line, which is not among the authored ones.
        Assert.Equal(expected, title.TerminalLines.Skip(1));
        Assert.Contains("Bienvenue sur la ferme, Neo.", title.TerminalLines[1], StringComparison.Ordinal);
        // A raw TITLE_INTRO key on the screen would mean that a text had not been translated.
        Assert.DoesNotContain(title.TerminalLines, line => line.Contains("TITLE_INTRO", StringComparison.Ordinal));
        Assert.True(title.RunUntilInGame());
        Assert.Equal("Neo", title.States.Pseudo.Value);
    }

    [Fact]
    public void A_player_without_a_nickname_is_welcomed_and_listed_as_an_anonymous_miner()
    {
        using var title = new TitleDriver();
        title.TypeNickname(string.Empty);
        title.PressPlay();
        Assert.True(title.Host.RunUntil(() => title.Screen.Menu.Leaving, 2000));

        Assert.Contains("Welcome to the farm, Anonymous miner.", title.TerminalLines[1], StringComparison.Ordinal);
        Assert.Equal("Anonymous miner", GameSession.For(title.Host.Context).PlayService.PlayerName);
    }

    [Fact]
    public void Esc_while_the_lines_play_goes_straight_to_the_game_whose_terminal_boots_without_them()
    {
        using var title = new TitleDriver();
        title.TypeNickname("Neo");
        title.PressPlay();
        // A few frames put the terminal in the middle of its lines, so Esc cuts them short and
        // does not act on the field.
        title.Host.RunFrames(5);

        title.PressKey(Key.Escape);

        Assert.True(title.Screen.Menu.Leaving);
        Assert.True(title.RunUntilInGame(200));
        title.Host.RunUntilLoaded();
        title.Host.RunSeconds(5);
        var log = GameScreen.Of(title.Host).Terminal.terminal.log;
        // The boot text is looked up through the session's own texts, so the check does not depend
        // on the language in use.
        Assert.Contains(log, line => line.Contains(GameSession.For(title.Host.Context).Texts.GetValue("TERMINAL_BOOT_TAP"), StringComparison.Ordinal));
        Assert.DoesNotContain(log, line => line.Contains("/farm/rigs", StringComparison.Ordinal));
    }

    [Fact]
    public void The_nickname_is_saved_with_the_game_brought_back_to_the_title_and_used_by_the_leaderboard_and_terminal()
    {
        using var data = new TempFolder();
        // The first title is quit and disposed before the file is read and the second title opens,
        // so the name can reach the second one only through the save.
        using (var first = new TitleDriver(data.Path))
        {
            first.TypeNickname("Neo");
            first.PressPlay();
            Assert.True(first.RunUntilInGame());
            first.Host.RunUntilLoaded();

            var screen = GameScreen.Of(first.Host);
            Assert.Equal("Neo", screen.Session.PlayService.PlayerName);
            Assert.Equal("Neo", screen.Terminal.Owner.GetComponent<Terminal>()!.pseudo!.value);
            first.Host.Quit();
        }

        Assert.Contains("\"pseudo\":\"Neo\"", File.ReadAllText(Path.Combine(data.Path, SaveFile.FileName)), StringComparison.Ordinal);
        using var second = new TitleDriver(data.Path);
        Assert.Equal("Neo", second.Field);
        Assert.Equal(TitleScene.SaveFoundKey, second.Screen.SaveKey);
    }

    [Fact]
    public void A_nickname_changed_on_the_title_wins_over_the_one_the_save_brings_back()
    {
        using var data = new TempFolder();
        File.WriteAllText(Path.Combine(data.Path, SaveFile.FileName), SaveSerializer.Write(lifecycle.SaveDocuments.Make()));
        using var run = new TitleDriver(data.Path);
        // Confirms that the save had already filled in a name, so there is something for the new
        // one to win over.
        Assert.Equal("Neo", run.Field);

        run.ChangeNickname();
        // Ctrl+A selects the old name, so typing replaces it. Without it, Morpheus would be added
        // to Neo.
        run.Host.HoldKey(Key.LeftControl);
        run.PressKey(Key.A);
        run.Host.ReleaseKey(Key.LeftControl);
        run.Host.Type("Morpheus");
        run.Host.RunFrames(1);
        run.PressPlay();
        Assert.True(run.RunUntilInGame());
        run.Host.RunUntilLoaded();

        Assert.Equal("Morpheus", run.States.Pseudo.Value);
        // Read from the save's other data, to show that the save was loaded and that only its
        // nickname gave way.
        Assert.Equal(1, run.States.nbrRAZ.Value);
    }
}
