using System.Text;
using Halvex.Engine.Hosting;
using Halvex.Engine.Input;
using Halvex.Engine.Services;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.SO;

namespace Halvex.Game.Tests.terminal;

public sealed class TerminalSecretTests : IDisposable
{
    private const string RightPassword = "Corail-Vif-8841";
    private const string WrongPassword = "Ardoise-Molle-1207";

    private readonly string dataDirectory = Directory.CreateTempSubdirectory("halvex-terminal-secret-").FullName;
    private readonly StringWriter consoleCopy = new();

    public void Dispose()
    {
        consoleCopy.Dispose();
        Directory.Delete(dataDirectory, recursive: true);
    }

    [Fact]
    public void Neither_the_right_nor_a_wrong_password_reaches_the_log_the_echo_or_the_data_folder()
    {
        File.WriteAllText(
            Path.Combine(dataDirectory, JsonSettings.FileName),
            $$"""{ "{{TerminalWindow.PasswordSettingKey}}": "{{PasswordHash.Create(RightPassword, iterations: 1_000)}}" }""");
        var fileLog = new FileLogConsole(dataDirectory, console: consoleCopy);
        TerminalView view;
        using (var host = new HeadlessHost(new HeadlessHostOptions
        {
            DataDirectory = dataDirectory,
            Log = fileLog,
            Settings = new JsonSettings(dataDirectory, fileLog),
        }))
        {
            view = TerminalOnScene(host);
            host.RunFrames(2);

            TypeCommand(host, view, $"auth {WrongPassword}");
            TypeCommand(host, view, $"auth \"{RightPassword}\"");
            host.RunFrames(2);
            host.Context.Preferences.Save();

            Assert.True(host.Context.Preferences.HasKey(TerminalController.AdminPreferenceKey));
        }

        fileLog.Dispose();
        Assert.Equal(["$ auth", "Mot de passe incorrect", "$ auth", "Félicitation vous avez accès au commande admin"], view.terminal.log);
        var everything = new StringBuilder(view.LogText).Append(consoleCopy);
        foreach (var file in Directory.EnumerateFiles(dataDirectory, "*", SearchOption.AllDirectories))
        {
            everything.Append(File.ReadAllText(file));
        }

        Assert.Contains(TerminalController.AdminPreferenceKey, everything.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain(RightPassword, everything.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain(WrongPassword, everything.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Without_the_setting_the_right_password_is_refused()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { DataDirectory = dataDirectory });
        var view = TerminalOnScene(host);

        TypeCommand(host, view, $"auth {RightPassword}");

        Assert.Equal("Mot de passe incorrect", view.terminal.log[^1]);
        Assert.False(host.Context.Preferences.HasKey(TerminalController.AdminPreferenceKey));
    }

    private static TerminalView TerminalOnScene(HeadlessHost host)
    {
        TerminalView? view = null;
        host.LoadScene("terminal", scene =>
        {
            var canvas = UiFactory.Canvas(scene);
            view = TerminalBuilder.Build(canvas.Owner, new TerminalSetup
            {
                Localization = new LocalizationSystem(),
                Money = new BigDoubleSO("moneyPlayer"),
                MoneySpe = new BigDoubleSO("moneySpePlayer"),
            }).View;
        });
        host.RunFrames(2);
        return view!;
    }

    private static void TypeCommand(HeadlessHost host, TerminalView view, string line)
    {
        host.Click(view.inputField!.Rect.Center);
        host.Type(line);
        host.PressKey(Key.Enter);
    }
}
