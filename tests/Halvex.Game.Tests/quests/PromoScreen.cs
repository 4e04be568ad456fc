using System.Diagnostics;
using Halvex.Core.State;
using Halvex.Engine.Hosting;
using Halvex.Engine.Services;
using Halvex.Game.Tests.TestSupport;
using Halvex.Localization;
using Halvex.Menu;
using Halvex.Promo;

namespace Halvex.Game.Tests.quests;

/// <summary>The game screen with its promo-code panel open, pointed at a promo service, and the steps a player takes.</summary>
internal sealed class PromoScreen : IDisposable
{
    // The answer comes over a real socket: frames run until it is in, within this much real time.
    private static readonly TimeSpan AnswerLimit = TimeSpan.FromSeconds(30);

    private readonly Halvex.Scenes.GameSession session;

    public PromoScreen(string template, string? timeoutSeconds = null)
    {
        // The game waits for the answer as long as the test does: on a loaded machine a fresh service's first answer
        // can take longer than the game's own default, and that would show the no-answer window instead.
        var timeout = timeoutSeconds ?? AnswerLimit.TotalSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var settings = new MemorySettings().Set(PromoService.UrlSetting, template).Set(CodePromoMenu.TimeoutSetting, timeout);
        Host = new HeadlessHost(new HeadlessHostOptions { ContentDirectory = Path.Combine(AppContext.BaseDirectory, "Content"), Settings = settings });
        session = Host.LoadGameScreen();
        Host.RunUntilLoaded();
        // Game time stands still, so balances and the save change only through the panel; its flights keep real time.
        Host.Context.Time.TimeScale = 0;
        Host.PressKey(Engine.Input.Key.D7);
        Promo = Host.Scene.Root.GetComponentInChildren<CodePromoMenu>(includeInactive: true)!;
        Menu = Host.ScreenParts().Menu;
        Panel = Menu.Items.Single(item => item.toggle.Owner.Name == CodePromoPanel.ObjectName);
        Assert.True(Panel.IsOpen, "digit 7 opens the promo panel");
    }

    public MenuSystem Menu { get; }

    /// <summary>The promo panel's entry of the menu bar.</summary>
    public MenuItem Panel { get; }

    public HeadlessHost Host { get; }

    public CodePromoMenu Promo { get; }

    public GameStates States => session.Content.GameStates;

    public LocalizationSystem Texts => session.Texts;

    public PopUpManager Popups => PopUpManager.Instance(Host.Context)!;

    /// <summary>The save as it would be written now, at a fixed instant so two of them compare.</summary>
    public string SaveText => SaveSerializer.Write(GameLoading.GameOf(Host).BuildDocument(0));

    /// <summary>The information window's title and text.</summary>
    public (string Title, string Text) Window => (Popups.InfoPopup.Title.Text, Popups.InfoPopup.descrip1!.Text);

    public (string Title, string Text) Expected([LocalizationKey] string title, [LocalizationKey] string text, params string[] args) =>
        (Texts.GetValue(title), Texts.GetValueFormat(text, args));

    public void Type(string text) => Promo.InputField.Text = text;

    /// <summary>Clicks into the code field, as a player does before typing.</summary>
    public void ClickField() => Host.Click(Promo.InputField.Owner.GetComponent<Engine.Ui.RectTransform>()!.Rect.Center);

    /// <summary>
    /// Types as a keyboard does: a character comes with its key going down in the same frame (when the game knows
    /// that key), and "!" is Shift with the digit 1.
    /// </summary>
    public void TypeOnKeyboard(string text)
    {
        foreach (var c in text)
        {
            var name = c switch
            {
                '!' or '1' => "D1",
                ' ' => "Space",
                >= '0' and <= '9' => "D" + c,
                _ => char.ToUpperInvariant(c).ToString(),
            };
            var key = Enum.TryParse<Engine.Input.Key>(name, out var known) ? known : Engine.Input.Key.None;
            var held = c == '!' ? [Engine.Input.Key.LeftShift, key] : new[] { key };
            foreach (var down in held.Where(k => k != Engine.Input.Key.None))
            {
                Host.HoldKey(down);
            }

            Host.Type(c.ToString());
            Host.RunFrames(1);
            foreach (var down in held.Where(k => k != Engine.Input.Key.None))
            {
                Host.ReleaseKey(down);
            }

            Host.RunFrames(1);
        }
    }

    /// <summary>Types the code, presses the send button and runs frames until a result window is up.</summary>
    public void Redeem(string text)
    {
        Send(text);
        AwaitWindow();
    }

    /// <summary>Types the code and presses the send button; the answer is still on its way.</summary>
    public void Send(string text)
    {
        Type(text);
        Promo.sendButton.Click();
    }

    /// <summary>Runs frames until a result window is up.</summary>
    public void AwaitWindow()
    {
        var clock = Stopwatch.StartNew();
        while (Popups.InfoPopup.State != PopupWindowState.Open)
        {
            Assert.True(clock.Elapsed < AnswerLimit, "no result window came");
            Host.RunFrames(1);
        }

        Assert.Equal(PopupWindowState.Hidden, Popups.popupWaiting.State);
    }

    /// <summary>Presses the result window's button and runs until it is gone.</summary>
    public void CloseWindow()
    {
        Popups.InfoPopup.Yes();
        Assert.True(Host.RunUntil(() => Popups.InfoPopup.State == PopupWindowState.Hidden, 600));
    }

    public IEnumerable<string> Errors => Host.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public void Dispose() => Host.Dispose();
}
