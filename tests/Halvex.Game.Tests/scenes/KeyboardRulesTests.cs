/*
 * Drives the game screen through a headless host and checks what key presses do to coins, panels
 * and popups. xUnit builds a new instance for each test, so the constructor loads a fresh screen
 * and Dispose ends it. The tests press keys, run frames where the effect needs time, then read the
 * panels the constructor found or look components up in the scene. SpaceMines and PopupShown are
 * the shared probes for mining and for an open popup.
 */
using Halvex.Engine.Hosting;
using Halvex.Engine.Input;
using Halvex.Engine.Ui;
using Halvex.Game.Tests.TestSupport;
using Halvex.Scenes;
using Halvex.Shop;

namespace Halvex.Game.Tests.scenes;

/// <summary>
/// The keyboard as a player meets it on the game screen: Space mines, Esc closes the window on top and only
/// that one, the number keys open the menu panels, and none of it happens while typing in the terminal.
/// </summary>
public sealed class KeyboardRulesTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessHostOptions { ContentDirectory = Path.Combine(AppContext.BaseDirectory, "Content") });
    private readonly GameSession session;
    private readonly ShopPanel shop;
    private readonly OptionsPanel options;

    public KeyboardRulesTests()
    {
        session = host.LoadGameScreen();
        host.RunUntilLoaded();
        shop = host.Scene.Root.GetComponentInChildren<ShopPanel>()!;
        // The search includes inactive objects here because the options may be hidden after
        // loading; the shop is searched without that, so it must be active by then.
        options = host.Scene.Root.GetComponentInChildren<OptionsPanel>(includeInactive: true)!;
    }

    public void Dispose() => host.Dispose();

    private double Money => (double)session.Content.GameStates.Money.Value;

    /// <summary>
    /// Any state but Hidden counts as shown, so a test that expects no popup must first run enough
    /// frames for the window to finish closing.
    /// </summary>
    private bool PopupShown
    {
        get
        {
            var popups = new List<PopupWindows>();
            host.Scene.Root.GetComponentsInChildren(popups);
            return popups.Any(p => p.State != PopupWindowState.Hidden);
        }
    }

    // A press of Space mines at least one coin; the farm alone earns a fraction of one in those frames.
    private bool SpaceMines()
    {
        var before = Money;
        host.PressKey(Key.Space);
        host.RunFrames(2);
        return Money - before >= 1;
    }

    [Fact]
    public void Esc_closes_only_the_window_on_top_each_time()
    {
        Assert.True(shop.IsOpen);
        options.Open();
        PopUpManager.Instance(host.Context)!.ShowInfoPopup("MENU_SHOP", "SHOP_HINT_UPGRADES");
        host.RunFrames(30);
        Assert.True(PopupShown);

        host.PressKey(Key.Escape);
        host.RunFrames(30);
        Assert.False(PopupShown);
        Assert.True(options.IsOpen);

        host.PressKey(Key.Escape);
        Assert.False(options.IsOpen);
        Assert.True(shop.IsOpen);

        // The achievements open over the shop, which is still open, so Esc has to take them away
        // and leave the shop for the next press.
        var playScreens = host.Scene.Root.GetComponentInChildren<PlayScreens>()!;
        playScreens.ShowAchievements();
        host.PressKey(Key.Escape);
        Assert.False(playScreens.Achievements.ActiveSelf);
        Assert.True(shop.IsOpen);

        host.PressKey(Key.Escape);
        Assert.False(shop.IsOpen);
        host.PressKey(Key.D1);
        Assert.True(shop.IsOpen);
    }

    [Fact]
    public void Space_mines_on_the_screen_but_not_under_a_popup()
    {
        Assert.True(SpaceMines());

        PopUpManager.Instance(host.Context)!.ShowInfoPopup("MENU_SHOP", "SHOP_HINT_UPGRADES");
        host.RunFrames(30);
        Assert.True(PopupShown);
        Assert.False(SpaceMines());
    }

    [Fact]
    public void Typing_in_the_terminal_keeps_Space_and_1_for_the_text()
    {
        // The shop is open after loading. Unless it is closed first, the check at the end could
        // not tell that the 1 key was ignored.
        shop.Close();
        var field = host.Scene.Root.GetComponentInChildren<TextInput>()!;
        host.Click(field.Rect.Center);
        host.RunFrames(1);
        var before = Money;

        // Text and key presses are sent separately, so the field must hold exactly the two typed
        // characters and gain nothing from the presses.
        host.Type("1 ");
        host.PressKey(Key.D1);
        host.PressKey(Key.Space);
        host.RunFrames(2);

        Assert.Equal("1 ", field.Text);
        Assert.False(shop.IsOpen);
        Assert.True(Money - before < 1, "Space mined while typing");
    }
}
