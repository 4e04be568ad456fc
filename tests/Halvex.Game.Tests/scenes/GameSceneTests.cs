using Halvex.Game.Tests.TestSupport;
using System.Numerics;
using Halvex.Content;
using Halvex.Engine.Hosting;
using Halvex.Engine.Input;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;
using Halvex.Scenes;

namespace Halvex.Game.Tests.Scenes;

/// <summary>The game screen on the headless host: mine, buy, watch the farm produce.</summary>
public sealed class GameSceneTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessHostOptions { ContentDirectory = Path.Combine(AppContext.BaseDirectory, "Content") });
    private readonly GameSession session;

    public GameSceneTests()
    {
        session = host.LoadGameScreen();
        host.RunUntilLoaded();
    }

    public void Dispose() => host.Dispose();

    private const string Row = "Canvas/Shop/Window/Buildings/Content/Row";

    private StateRegistry States => session.Content.States;

    private T Get<T>(string path)
        where T : class => host.Scene.Find(path)?.GetComponent<T>() ?? throw new InvalidOperationException("nothing at " + path);

    private void Click(string path) => host.Click(Get<RectTransform>(path).Rect.Center);

    [Fact]
    public void A_new_farm_runs_from_the_start_and_offers_the_next_building()
    {
        Assert.Equal("USB Stick Miner (x1)", Get<RichTextLabel>(Row + "0/Title").Text);
        Assert.Equal("Old Laptop (x0)", Get<RichTextLabel>(Row + "1/Title").Text);
        Assert.False(host.Scene.Find(Row + "2")?.ActiveSelf ?? false);

        // The farm already ran during the few frames of the load.
        var loaded = States.BigDouble("moneyPlayer").Value;
        host.RunSeconds(10);

        // A fresh mining button starts the farm in idle mode, worth half as much again.
        Assert.True(States.Bool("IdleMode").Value);
        Assert.InRange((double)(States.BigDouble("moneyPlayer").Value - loaded), 7.4, 7.7);
        Assert.Equal("+0.75 per second", Get<Label>("Canvas/Header/PerSecond").Text);
        Assert.Equal("8", Get<Label>("Canvas/Header/Money").Text);
    }

    [Fact]
    public void Mining_then_buying_pays_the_unit_price_and_raises_the_level()
    {
        for (var i = 0; i < 20; i++)
        {
            Click("Canvas/Mining/Mine");
        }

        host.PressKey(Key.Space);
        var money = States.BigDouble("moneyPlayer");
        var before = money.Value;
        Assert.True((double)before >= 21);

        Click(Row + "0/Buy");

        Assert.Equal("USB Stick Miner (x2)", Get<RichTextLabel>(Row + "0/Title").Text);
        Assert.InRange((double)(before - money.Value), 17.2, 17.5);
        Assert.EndsWith("> 19.84", Get<RichTextLabel>(Row + "0/Buy/Price").Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_unit_beyond_the_money_is_not_bought()
    {
        var laptop = States.ListBuilding("ListBuilding").Value[1];

        Click(Row + "1/Buy");

        Assert.Equal(0, laptop.CurrentLvl);
        Assert.Equal(session.Content.ButtonColors["colorCantBuy"].Color, Get<Button>(Row + "1/Buy").Colors);
    }

    [Fact]
    public void The_play_screens_open_from_the_header_and_close_with_Esc()
    {
        Assert.True(States.Bool("signIn").Value);
        host.Pause();
        host.Resume();

        Click("Canvas/Header/Play/Connected/Leaderboard");
        Assert.True(host.Scene.Find("Canvas/PlayScreens/Leaderboard")!.ActiveInHierarchy);
        Assert.StartsWith("1.  ", Get<Label>("Canvas/PlayScreens/Leaderboard/Panel/Lines/Line0").Text, StringComparison.Ordinal);
        Assert.False(host.Scene.Find("Canvas/PlayScreens/Leaderboard/Panel/Lines/Line1")!.ActiveSelf, "empty score lines are kept");

        host.PressKey(Key.Escape);
        Assert.False(host.Scene.Find("Canvas/PlayScreens/Leaderboard")!.ActiveInHierarchy);

        Click("Canvas/Header/Play/Connected/Achievements");
        Assert.Contains("Time Traveller", Get<Label>("Canvas/PlayScreens/Achievements/Panel/Scroll/Content/Lines/Line0").Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Signing_out_shows_the_sign_in_button()
    {
        Click("Canvas/Header/Play/Connected/SignOut");

        Assert.False(States.Bool("signIn").Value);
        Assert.False(host.Scene.Find("Canvas/Header/Play/Connected")!.ActiveSelf);
        Assert.True(host.Scene.Find("Canvas/Header/Play/Disconnected")!.ActiveSelf);

        Click("Canvas/Header/Play/Disconnected/SignIn");

        Assert.True(States.Bool("signIn").Value);
    }
}
