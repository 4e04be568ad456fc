/*
 * Types auth commands into a full terminal and checks that the password stays out of the places it
 * could leak to: the log, the console copy, files in the data folder, the input's display and the
 * clipboard. TerminalOnScene builds the terminal, and the typing helpers drive it by mouse and
 * keyboard. Password checks run beside the frame loop, so helpers keep running frames until the
 * answer is logged. Tests that read files dispose the host and then the file log first. The
 * accepted state is read from the admin preference key.
 */
using System.Text;
using Halvex.Economy;
using Halvex.Engine.Hosting;
using Halvex.Engine.Input;
using Halvex.Engine.Services;
using Halvex.Engine.Ui;
using Halvex.Game.Tests.TestSupport;
using Halvex.Localization;
using Halvex.SO;

namespace Halvex.Game.Tests.terminal;

/// <summary>
/// Each test case gets its own instance, and with it an empty data folder, so a stored admin flag
/// or setting cannot carry over to the next case.
/// </summary>
public sealed class TerminalSecretTests : IDisposable
{
    private const string RightPassword = "Corail-Vif-8841";
    private const string WrongPassword = "Ardoise-Molle-1207";

    private readonly TempFolder dataFolder = new();
    /// <summary>
    /// Receives what the file log would print to the console, so that output can be searched too.
    /// </summary>
    private readonly StringWriter consoleCopy = new();

    public void Dispose()
    {
        consoleCopy.Dispose();
        dataFolder.Dispose();
    }

    /// <summary>
    /// Follows one refused and one accepted password through a whole session, then searches every
    /// trace the session left.
    /// </summary>
    [Fact]
    public void Neither_the_right_nor_a_wrong_password_reaches_the_log_the_echo_or_the_data_folder()
    {
        // The settings file must exist before JsonSettings is created on the folder below. It
        // holds the hash, so the search for the clear password is not tripped by the test's own
        // setup.
        File.WriteAllText(
            dataFolder.File(JsonSettings.FileName),
            $$"""{ "{{TerminalWindow.PasswordSettingKey}}": "{{PasswordHash.Create(RightPassword, iterations: 1_000)}}" }""");
        var fileLog = new FileLogConsole(dataFolder.Path, console: consoleCopy);
        TerminalView view;
        using (var host = new HeadlessHost(new HeadlessHostOptions
        {
            DataDirectory = dataFolder.Path,
            Log = fileLog,
            Settings = new JsonSettings(dataFolder.Path, fileLog),
        }))
        {
            view = TerminalOnScene(host);
            host.RunFrames(2);

            TypeCommand(host, view, $"auth {WrongPassword}");
            TypeCommand(host, view, $"auth \"{RightPassword}\"");
            host.RunFrames(2);
            // Saving puts the admin flag on disk, where the search below can find it.
            host.Context.Preferences.Save();

            Assert.True(host.Context.Preferences.HasKey(TerminalController.AdminPreferenceKey));
        }

        // The log is closed before its files are read, and after the host that writes to it.
        fileLog.Dispose();
        Assert.Equal(["$ auth", "Mot de passe incorrect", "$ auth", "Félicitation vous avez accès au commande admin"], view.terminal.log);
        var everything = new StringBuilder(view.LogText).Append(consoleCopy);
        foreach (var file in Directory.EnumerateFiles(dataFolder.Path, "*", SearchOption.AllDirectories))
        {
            everything.Append(File.ReadAllText(file));
        }

        // Finding the admin key proves that the search really covers saved data. Without it, the
        // two checks below would also pass on an empty folder.
        Assert.Contains(TerminalController.AdminPreferenceKey, everything.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain(RightPassword, everything.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain(WrongPassword, everything.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Spellings of auth with a password in them, and the answer to each. Case and extra spaces do
    /// not matter, so those rows still reach the password check. In the last three rows the quotes
    /// join auth and the password into one word, which is then an unknown command; its name is
    /// quoted in the answer, so the part after auth is replaced by bullets.
    /// </summary>
    public static TheoryData<string, string> SecretLines => new()
    {
        { $"auth {WrongPassword}", "Mot de passe incorrect" },
        { $"AUTH {WrongPassword}", "Mot de passe incorrect" },
        { $" auth  {WrongPassword}", "Mot de passe incorrect" },
        { $"auth \"{WrongPassword} bis\"", "Mot de passe incorrect" },
        { $"auth {WrongPassword} bis", "Cette commande prend un argument" },
        { "auth", "Cette commande prend un argument" },
        { $"\"auth {WrongPassword}\"", "Commande inconnue 'auth •••', tapez 'help' pour la liste." },
        { $"\" AUTH {RightPassword}\"", "Commande inconnue 'auth •••', tapez 'help' pour la liste." },
        { $"auth\"{WrongPassword}\"", "Commande inconnue 'auth •••', tapez 'help' pour la liste." },
    };

    /// <summary>
    /// No password setting is given here, and none of the lines may grant admin access.
    /// </summary>
    [Theory]
    [MemberData(nameof(SecretLines))]
    public void An_auth_line_is_echoed_as_auth_alone_however_it_is_typed(string typed, string answer)
    {
        var fileLog = new FileLogConsole(dataFolder.Path, console: consoleCopy);
        TerminalView view;
        using (var host = new HeadlessHost(new HeadlessHostOptions { DataDirectory = dataFolder.Path, Log = fileLog }))
        {
            view = TerminalOnScene(host);
            TypeCommand(host, view, typed);
            host.RunFrames(1);

            Assert.False(host.Context.Preferences.HasKey(TerminalController.AdminPreferenceKey));
        }

        fileLog.Dispose();
        // The echo is the same for each row, so it does not reveal the case, the spacing or the
        // number of arguments typed.
        Assert.Equal(["$ auth", answer], view.terminal.log);
        var everything = new StringBuilder(view.LogText).Append(consoleCopy);
        foreach (var file in Directory.EnumerateFiles(dataFolder.Path, "*", SearchOption.AllDirectories))
        {
            everything.Append(File.ReadAllText(file));
        }

        Assert.DoesNotContain(WrongPassword, everything.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain(RightPassword, everything.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Masking starts right after the letters auth, in any case and with or without a space. Spaces
    /// directly after auth stay visible, and each later character becomes one bullet: in the quoted
    /// row, "Sel" and the closing quote give four.
    /// </summary>
    [Theory]
    [InlineData("au", "au")]
    [InlineData("auth", "auth")]
    [InlineData("auth ", "auth ")]
    [InlineData("auth Sel", "auth •••")]
    [InlineData("AUTH Sel", "AUTH •••")]
    [InlineData("\"auth Sel\"", "\"auth ••••")]
    [InlineData("authSel", "auth•••")]
    [InlineData("echo Sel", "echo Sel")]
    public void The_input_shows_bullets_after_auth_while_the_player_types(string typed, string shown)
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { DataDirectory = dataFolder.Path });
        var input = TerminalOnScene(host).inputField!;

        host.Click(input.Rect.Center);
        host.Type(typed);
        host.RunFrames(1);

        // The mask affects display alone. Text must keep the real characters because it is what
        // gets run.
        Assert.Equal(typed, input.Text);
        Assert.Equal(shown, input.DisplayText);
    }

    [Fact]
    public void Copying_or_cutting_a_typed_auth_line_keeps_the_password_off_the_clipboard()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { DataDirectory = dataFolder.Path });
        var input = TerminalOnScene(host).inputField!;
        // A known value is put there first, so an unchanged clipboard can be told from one that
        // was emptied.
        host.Platform.Clipboard = "avant";

        host.Click(input.Rect.Center);
        host.Type($"auth {RightPassword}");
        host.RunFrames(1);
        // Select all must come first, or copy and cut would have no selection to act on.
        foreach (var key in new[] { Key.A, Key.C, Key.X })
        {
            host.HoldKey(Key.LeftControl);
            host.PressKey(key);
            host.ReleaseKey(Key.LeftControl);
            host.RunFrames(1);
        }

        Assert.Equal("avant", host.Platform.Clipboard);
        // The refused cut must also leave the typed line in place.
        Assert.Equal($"auth {RightPassword}", input.Text);
    }

    /// <summary>
    /// Covers the timing of a check: submitting returns at once, a second attempt is turned away
    /// while the first runs, and the answer shows up on a later frame.
    /// </summary>
    [Fact]
    public void The_password_is_checked_beside_the_frames_and_answered_on_a_later_frame()
    {
        File.WriteAllText(
            dataFolder.File(JsonSettings.FileName),
            $$"""{ "{{TerminalWindow.PasswordSettingKey}}": "{{PasswordHash.Create(RightPassword, iterations: 1_000)}}" }""");
        using var fileLog = new FileLogConsole(dataFolder.Path, console: consoleCopy);
        using var host = new HeadlessHost(new HeadlessHostOptions
        {
            DataDirectory = dataFolder.Path,
            Log = fileLog,
            Settings = new JsonSettings(dataFolder.Path, fileLog),
        });
        var view = TerminalOnScene(host);
        // The accepted password comes last because the admin flag stays set afterwards, and each
        // round first asserts that it is absent. The second case ends in a lone surrogate, which
        // is not valid Unicode text; it must be refused like any wrong password.
        var cases = new (string Password, string Answer, bool Admin)[]
        {
            (WrongPassword, "Mot de passe incorrect", false),
            (RightPassword + "\ud800", "Mot de passe incorrect", false),
            (RightPassword, "Félicitation vous avez accès au commande admin", true),
        };

        foreach (var (password, answer, admin) in cases)
        {
            // No frame runs between these two lines: the first returns before its check is answered,
            // and the second is turned away while the first still runs.
            Submit(view, $"auth \"{password}\"");
            Submit(view, $"auth {RightPassword}");
            Assert.Equal(["$ auth", "$ auth", "Un mot de passe est déjà en cours de vérification, patientez un instant"], view.terminal.log[^3..]);
            // The second line carried the right password, so this shows that it was dropped and
            // not checked.
            Assert.False(host.Context.Preferences.HasKey(TerminalController.AdminPreferenceKey));

            // Counted after both echoes and the busy message, so the next line to appear is the
            // answer to the first submit.
            var before = view.terminal.log.Count;
            RunFramesUntil(host, () => view.terminal.log.Count > before);

            Assert.Equal(answer, view.terminal.log[^1]);
            Assert.Equal(admin, host.Context.Preferences.HasKey(TerminalController.AdminPreferenceKey));
        }
    }

    /// <summary>
    /// With no hash configured, no password can match, and the player gets the same answer as for a
    /// wrong one.
    /// </summary>
    [Fact]
    public void Without_the_setting_the_right_password_is_refused()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { DataDirectory = dataFolder.Path });
        var view = TerminalOnScene(host);

        TypeCommand(host, view, $"auth {RightPassword}");

        Assert.Equal("Mot de passe incorrect", view.terminal.log[^1]);
        Assert.False(host.Context.Preferences.HasKey(TerminalController.AdminPreferenceKey));
    }

    /// <summary>
    /// Builds the terminal with French texts, which is why the expected answers are in French. The
    /// scene callback sets view, and the two frames let the layout settle before a test clicks on
    /// the input.
    /// </summary>
    private static TerminalView TerminalOnScene(HeadlessHost host)
    {
        TerminalView? view = null;
        host.LoadScene("terminal", scene =>
        {
            var canvas = UiFactory.Canvas(scene);
            view = TerminalBuilder.Build(canvas.Owner, new TerminalSetup
            {
                Localization = ShippedTexts.In("French"),
                Money = new Purse(new BigDoubleSO("moneyPlayer")),
                MoneySpe = new Purse(new BigDoubleSO("moneySpePlayer")),
            }).View;
        });
        host.RunFrames(2);
        return view!;
    }

    // Types a line and runs frames until the terminal has answered it (the echo and one answer line).
    private static void TypeCommand(HeadlessHost host, TerminalView view, string line)
    {
        var before = view.terminal.log.Count;
        TypeLine(host, view, line);
        RunFramesUntil(host, () => view.terminal.log.Count >= before + 2);
    }

    private static void TypeLine(HeadlessHost host, TerminalView view, string line)
    {
        // The click gives the input the keyboard; the characters and Enter go to whatever has it.
        host.Click(view.inputField!.Rect.Center);
        host.Type(line);
        host.PressKey(Key.Enter);
    }

    // Runs a line as the input's submit does, without a frame.
    private static void Submit(TerminalView view, string line)
    {
        view.inputField!.Text = line;
        view.runCommand();
    }

    // The password check runs beside the frame loop; frames go on until it has answered.
    private static void RunFramesUntil(HeadlessHost host, Func<bool> answered)
    {
        // The condition is tested before the first frame, so nothing runs if the answer is already
        // there. Thread.Yield gives the check's thread a chance to run between frames.
        while (!answered())
        {
            host.RunFrames(1);
            Thread.Yield();
        }
    }
}
