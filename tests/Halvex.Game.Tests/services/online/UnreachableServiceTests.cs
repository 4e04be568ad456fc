/*
 * Points a game screen at a server that fails in one of four ways and checks that the farm, the
 * local leaderboard and the online window still work. A second test feeds well-formed JSON of the
 * wrong shape straight to the parsers of boards and shares, without a server or a screen.
 */
using System.Net;
using System.Net.Sockets;
using Halvex.Game.Tests.TestSupport;
using Halvex.Services.Online;

namespace Halvex.Game.Tests.services.online;

/// <summary>The game with its service down, silent or answering garbage: it plays on, shows this computer's records, and says so only where asked.</summary>
public sealed class UnreachableServiceTests
{
    public static TheoryData<string> Misbehaviours => new() { "down", "silent", "garbage", "dropping" };

    [Theory]
    [MemberData(nameof(Misbehaviours))]
    public void The_game_plays_on_and_the_board_shows_this_computers_records(string misbehaviour)
    {
        // "down" yields null, which using accepts. The address then falls back to a local port
        // with no listener, so connections are refused.
        using var server = misbehaviour switch
        {
            "silent" => LoopbackHttpServer.Silent(),
            "garbage" => LoopbackHttpServer.Replying(200, "OK", "<html>not json</html>"),
            "dropping" => LoopbackHttpServer.Dropping(),
            _ => null,
        };
        using var screen = new OnlineScreen(server?.Address ?? "http://127.0.0.1:" + FreePort(), "Alice");
        var texts = screen.Session.Texts;

        // The farm produces, pauses report, and no window interrupts the player.
        var before = screen.Session.Content.GameStates.Money.Value;
        screen.Host.Pause();
        screen.Host.Resume();
        screen.Host.RunSeconds(3);
        Assert.True(screen.Session.Content.GameStates.Money.Value > before, "the farm kept producing");
        // All four cases stay at Connecting: a bad answer neither signs the player in nor gives up
        // for good within these three seconds.
        Assert.Equal(OnlineStatus.Connecting, screen.Online.Status);
        Assert.Equal(PopupWindowState.Hidden, screen.Popups.InfoPopup.State);

        screen.PlayScreens.ShowLeaderboard(GPGSIds.leaderboard_best_score);
        Assert.True(screen.PlayScreens.Leaderboard.ActiveSelf);
        Assert.Equal(texts.GetValue("PLAY_ONLINE_NOT_SIGNED_IN"), screen.PlayScreens.BoardStatus.Text);
        var lines = new List<Engine.Ui.Label>();
        screen.PlayScreens.Leaderboard.GetComponentsInChildren(lines);
        // With no service, the line comes from this computer's records. The score is left out of
        // the check because it depends on what the farm has earned.
        Assert.StartsWith("1.  Alice   ", lines.Single(l => l.Owner.Name == "Line0").Text, StringComparison.Ordinal);

        // Asking for a link code is answered in the window, in a few words.
        var window = screen.OpenWindow();
        Assert.False(window.link.Interactable, "no code without an account");
        // Shaped like a real code, so what fails is the request and not the typing.
        window.codeField.Text = "ABCD-EFGH";
        window.join.Click();
        // A silent server sends back neither an answer nor a refusal to report, so no message is
        // awaited in that case.
        if (misbehaviour != "silent")
        {
            screen.Await(() => window.message.Text == texts.GetValue("PLAY_SERVICE_UNREACHABLE"), "the failure said");
        }
    }

    /// <summary>
    /// Each body parses as JSON but breaks the expected shape in its own way: no object at all,
    /// missing fields, text for a number, a line with just its position, or an object where the
    /// list of lines belongs.
    /// </summary>
    public static TheoryData<string> GarbageBoards => new()
    {
        "null", "[]", "{}", "{\"players\":\"many\",\"lines\":[]}", "{\"players\":1,\"rank\":1,\"score\":1,\"lines\":[{\"position\":1}]}",
        "{\"players\":1,\"rank\":null,\"score\":null,\"lines\":{}}",
    };

    [Theory]
    [MemberData(nameof(GarbageBoards))]
    public void An_answer_that_is_no_board_or_shares_is_read_as_none(string body)
    {
        var json = System.Text.Json.JsonDocument.Parse(body).RootElement;

        // Null is the parsers' way to say "no answer". An exception would fail the test as well.
        Assert.Null(OnlineBoard.From(json));
        Assert.Null(OnlineShares.From(json));
    }

    /// <summary>
    /// Port 0 lets the system pick a free port, which is known only after Start. It is read before
    /// the listener closes on return, leaving a port with nothing behind it.
    /// </summary>
    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
