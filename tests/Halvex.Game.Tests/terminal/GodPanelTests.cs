/*
 * Runs the panel that adds money behind a password, in a headless scene with real input fields and
 * a real button. PanelOnScene builds the panel around a purse of 10 and the given settings, and
 * returns the host, which the test must dispose. The settings hold a hash of the password, never
 * the password itself. A test fills in both fields, clicks, and reads the purse, which shows
 * whether the password and the amount were both accepted.
 */
using Halvex.Economy;
using Halvex.Engine.Hosting;
using Halvex.Engine.Input;
using Halvex.Engine.Services;
using Halvex.Engine.Ui;
using Halvex.Menu;
using Halvex.SO;

namespace Halvex.Game.Tests.terminal;

public sealed class GodPanelTests
{
    private const string Password = "Panneau-Or-55";

    /// <summary>
    /// Cases start from a purse of 10: 250 gives 260, -4 gives 6, and -1000 stops at 0 instead of
    /// going negative. Text that is not a finite number leaves 10, and so does "1,5", as only the
    /// point is read as the decimal sign. The password is case-sensitive.
    /// </summary>
    [Theory]
    [InlineData(Password, "250", 260.0)]
    [InlineData(Password, "-4", 6.0)]
    [InlineData(Password, "abc", 10.0)]
    [InlineData(Password, "", 10.0)]
    [InlineData(Password, "NaN", 10.0)]
    [InlineData(Password, "Infinity", 10.0)]
    [InlineData(Password, "-1000", 0.0)]
    [InlineData(Password, "1,5", 10.0)]
    [InlineData(Password, "1.5", 11.5)]
    [InlineData("panneau-or-55", "250", 10.0)]
    [InlineData("", "250", 10.0)]
    public void Ok_adds_the_amount_only_with_the_right_password(string typedPassword, string amount, double expected)
    {
        // Few iterations keep the cases quick; the count is passed only here, when the hash is
        // made.
        var settings = new MemorySettings().Set(GodPanel.PasswordSettingKey, PasswordHash.Create(Password, iterations: 1_000));
        var (host, panel, money) = PanelOnScene(settings);
        using (host)
        {
            panel.Money!.Text = amount;
            panel.mdpInput!.Text = typedPassword;

            panel.okButton!.Click();

            // Read straight after the click with no frame in between, so the password check has to
            // finish inside the click handler.
            Assert.Equal(new BigDouble(expected), money.Value);
        }
    }

    /// <summary>
    /// With no hash stored, even the password the other tests use is refused: a missing setting
    /// locks the panel instead of opening it.
    /// </summary>
    [Fact]
    public void Without_the_setting_nothing_ever_matches()
    {
        var (host, panel, money) = PanelOnScene(new MemorySettings());
        using (host)
        {
            panel.Money!.Text = "250";
            panel.mdpInput!.Text = Password;

            panel.okButton!.Click();

            Assert.Equal(new BigDouble(10), money.Value);
        }
    }

    [Fact]
    public void The_password_is_drawn_as_bullets_and_never_copied()
    {
        var (host, panel, _) = PanelOnScene(new MemorySettings());
        using (host)
        {
            var field = panel.mdpInput!;
            // A known text on the clipboard, so that a copy would be noticed by replacing it.
            host.Platform.Clipboard = "avant";

            field.Focus();
            host.Type(Password);
            // The typed characters are processed in this frame, before select-all and copy are
            // pressed, so there is text that could be copied.
            host.RunFrames(1);
            host.HoldKey(Key.LeftControl);
            host.PressKey(Key.A);
            host.PressKey(Key.C);
            host.ReleaseKey(Key.LeftControl);
            host.RunFrames(1);

            Assert.Equal(Password, field.Text);
            // One bullet per character, while Text keeps what was really typed for the check.
            Assert.Equal(new string('•', Password.Length), field.DisplayText);
            Assert.Equal("avant", host.Platform.Clipboard);
        }
    }

    private static (HeadlessHost Host, GodPanel Panel, Purse Money) PanelOnScene(MemorySettings settings)
    {
        var host = new HeadlessHost(new HeadlessHostOptions { Settings = settings });
        var money = new Purse(new BigDoubleSO("moneyPlayer", new BigDouble(10)));
        GodPanel? panel = null;
        host.LoadScene("panel", scene =>
        {
            var canvas = UiFactory.Canvas(scene);
            var root = UiFactory.Container(canvas.Owner, "GodPanel").Owner;
            // The fields are filled before the component is added, so they are already in place
            // when the panel starts.
            panel = root.AddComponent(new GodPanel
            {
                Money = UiFactory.TextInput(root, "Money"),
                mdpInput = UiFactory.TextInput(root, "Password"),
                okButton = UiFactory.Button(root, "Ok", "OK"),
                money = money,
            });
        });
        // Gives the panel one frame to start before a test touches its button.
        host.RunFrames(1);
        return (host, panel!, money);
    }
}
