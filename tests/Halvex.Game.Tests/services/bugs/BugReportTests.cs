/*
 * Sends bug reports from the game's panel over real HTTP to a small server on this computer, then
 * checks the request, the popup, the log and the input fields. Start builds the game with tracker
 * settings held in memory; Send fills in the fields and submits; AwaitSent runs frames until the
 * answer is in; AssertPosted compares the single request received. The tracker, log and folder
 * belong to one test case, and Start must come before any helper that uses host. Two tests skip
 * the game and check the JSON body and the settings rules directly.
 */
using System.Text.Json;
using Halvex.Engine.Hosting;
using Halvex.Engine.Input;
using Halvex.Engine.Services;
using Halvex.Game.Tests.TestSupport;
using Halvex.Services.Bugs;

namespace Halvex.Game.Tests.services.bugs;

/// <summary>The bug-report panel on the game screen, against a tracker on 127.0.0.1.</summary>
public sealed class BugReportTests : IDisposable
{
    /// <summary>
    /// A recognisable value, so the tests can search the log and the popup for it.
    /// </summary>
    private const string Token = "secret-token-123";
    private readonly string folder = Directory.CreateTempSubdirectory("halvex-bugs-").FullName;
    /// <summary>
    /// Answers 201, the HTTP status for "created", unless a test changes Status.
    /// </summary>
    private readonly LoopbackHttpServer tracker = new(201);
    private readonly MemoryLogConsole log = new();
    private HeadlessHost? host;

    public void Dispose()
    {
        // The host goes first, as it uses both the tracker and the folder; the folder goes last,
        // when nothing works in it any more. The host is null in tests that never call Start.
        host?.Dispose();
        tracker.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Without arguments the game has a token and points at this test's tracker. A null address
    /// falls back to the tracker, whereas a null token is passed on as it is and stands for a game
    /// without one.
    /// </summary>
    private BugTracker Start(string? token = Token, string? address = null)
    {
        var settings = new MemorySettings()
            .Set(BugTrackerSettings.TokenSetting, token)
            .Set(BugTrackerSettings.AddressSetting, address ?? tracker.Address)
            .Set(BugTrackerSettings.RepositorySetting, "owner/game");
        host = new HeadlessHost(new HeadlessHostOptions
        {
            ContentDirectory = Path.Combine(AppContext.BaseDirectory, "Content"),
            DataDirectory = folder,
            Settings = settings,
            Log = log,
        });
        host.LoadGameScreen();
        host.RunUntilLoaded();
        // Presses the 0 key once the game is loaded, before the panel is used. The lookup includes
        // inactive objects, so it does not depend on the panel being visible.
        host.PressKey(Key.D0);
        return host.Scene.Root.GetComponentInChildren<BugTracker>(includeInactive: true)!;
    }

    private string PopupTitle() => PopUpManager.Instance(host!.Context)!.InfoPopup.Title.Text;

    /// <summary>
    /// Writes the texts straight into the fields and calls SendIssue, without keyboard or mouse;
    /// the test of a typed description covers that way in.
    /// </summary>
    private void Send(BugTracker bugs, string title, string body)
    {
        bugs.titleInput.Text = title;
        bugs.bodyInput.Text = body;
        bugs.SendIssue();
        AwaitSent(bugs);
    }

    private void AwaitSent(BugTracker bugs)
    {
        // The report goes over a real socket: frames run until it is done, within real time rather than a frame count.
        var running = host!;
        var deadline = DateTime.UtcNow.AddSeconds(30);
        // Frames move the game on and the short sleep leaves the server's thread time to answer.
        // The 30-second limit turns a hung request into a failed assertion and not an endless run.
        while (bugs.IsSending && DateTime.UtcNow < deadline)
        {
            running.RunFrames(1);
            Thread.Sleep(1);
        }

        Assert.False(bugs.IsSending, "the report never finished");
        // The further frames let the result reach the popup, whose title is read next.
        running.RunFrames(30);
    }

    [Fact]
    public void A_report_is_posted_with_the_token_header_and_an_escaped_json_body_and_the_inputs_are_emptied()
    {
        var bugs = Start();

        // The title is a single space: it counts as filled in, unlike the empty one refused in
        // another test.
        Send(bugs, " ", "He said \"stop\" at C:\\farm");

        var request = AssertPosted("{\"title\":\" \",\"body\":\"He said \\u0022stop\\u0022 at C:\\\\farm\",\"assignee\":\"Tolmerin\",\"labels\":[\"bug\"]}");
        using var json = JsonDocument.Parse(request.Body);
        Assert.Equal("He said \"stop\" at C:\\farm", json.RootElement.GetProperty("body").GetString());
        Assert.Equal(string.Empty, bugs.titleInput.Text);
        Assert.Equal(string.Empty, bugs.bodyInput.Text);
        Assert.Equal("Report sent", PopupTitle());
        // Checked on success too, because a log line about the request could give away its header.
        Assert.DoesNotContain(log.Lines, line => line.Message.Contains(Token, StringComparison.Ordinal));
    }

    [Fact]
    public void A_description_typed_over_several_lines_is_posted_with_its_line_breaks_escaped()
    {
        var bugs = Start();
        // Each click moves the focus, and a frame runs after typing so that the text is in the
        // field before the next click or key.
        host!.Click(bugs.titleInput.Transform.Rect.Center);
        host.Type("Crash");
        host.RunFrames(1);
        host.Click(bugs.bodyInput.Transform.Rect.Center);
        host.Type("line1");
        host.RunFrames(1);
        // In the description field Enter adds a line break and does not submit, so "line1" and
        // "line2" end up in one text.
        host.PressKey(Key.Enter);
        host.Type("line2");
        host.RunFrames(1);
        Assert.Equal("line1\nline2", bugs.bodyInput.Text);

        host.Click(bugs.send_button.Transform.Rect.Center);
        AwaitSent(bugs);

        AssertPosted("{\"title\":\"Crash\",\"body\":\"line1\\nline2\",\"assignee\":\"Tolmerin\",\"labels\":[\"bug\"]}");
    }

    /// <summary>The one request the tracker got: a POST to the repository's issues with the token, the API version and this body.</summary>
    private RecordedRequest AssertPosted(string body)
    {
        // Single fails on no request as well as on two, so this also catches a report sent twice.
        var request = Assert.Single(tracker.Requests);
        Assert.Equal("POST", request.Method);
        Assert.Equal("/repos/owner/game/issues", request.Path);
        Assert.Equal("token " + Token, request.Headers["Authorization"]);
        Assert.Equal("application/vnd.github.v3+json", request.Headers["Accept"]);
        Assert.StartsWith("application/json", request.Headers["Content-Type"], StringComparison.Ordinal);
        Assert.Equal(body, request.Body);
        return request;
    }

    [Fact]
    public void A_pasted_line_break_is_escaped_in_the_body()
    {
        // Both characters of a pasted "\r\n" are escaped and kept; they are not reduced to the
        // single "\n" that Enter types.
        var body = IssueTrackerClient.BodyOf(new SendParam("t", "one\r\ntwo"));

        Assert.Equal("{\"title\":\"t\",\"body\":\"one\\r\\ntwo\",\"assignee\":\"Tolmerin\",\"labels\":[\"bug\"]}", body);
    }

    [Theory]
    [InlineData(401)]
    [InlineData(500)]
    public void A_refused_report_shows_the_status_and_keeps_the_text(int status)
    {
        tracker.Status = status;
        var bugs = Start();

        Send(bugs, "Crash", "Steps");

        Assert.Equal("Report not sent", PopupTitle());
        // The status code must appear in the popup's text, and the fields keep theirs so the
        // player can try again.
        Assert.Contains(status.ToString(System.Globalization.CultureInfo.InvariantCulture), PopUpManager.Instance(host!.Context)!.InfoPopup.descrip1!.Text, StringComparison.Ordinal);
        Assert.Equal("Crash", bugs.titleInput.Text);
        Assert.Equal("Steps", bugs.bodyInput.Text);
    }

    [Fact]
    public void A_tracker_that_echoes_the_token_in_a_long_reason_has_it_masked_and_cut_short_in_the_log_and_the_window()
    {
        // The reason phrase of the reply carries the token, a tab and 400 more characters, to try
        // masking, control characters and length at once.
        using var echoing = LoopbackHttpServer.Replying(401, "Bad credentials for " + Token + " \t" + new string('x', 400), "{}");
        var bugs = Start(address: echoing.Address);

        Send(bugs, "Crash", "Steps");

        var shown = PopUpManager.Instance(host!.Context)!.InfoPopup.descrip1!.Text;
        var logged = log.Lines.Single(l => l.Message.StartsWith("Bug report not sent: ", StringComparison.Ordinal)).Message;
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains(Token, StringComparison.Ordinal));
        Assert.DoesNotContain(Token, shown, StringComparison.Ordinal);
        Assert.StartsWith("Bug report not sent: Bad credentials for [token] ", logged, StringComparison.Ordinal);
        // The reason is cut to 120 characters after the prefix. "Bad credentials for [token] "
        // takes 28 of them, so most of the 400 are gone. The length is exact, so changing the
        // limit means changing this number.
        Assert.Equal("Bug report not sent: ".Length + 120, logged.Length);
        Assert.DoesNotContain(logged, char.IsControl);
        Assert.Contains("Bad credentials for [token]", shown, StringComparison.Ordinal);
    }

    [Fact]
    public void No_server_is_a_failure_with_status_0()
    {
        // The address is read while the server is still up; disposing of it then leaves nothing
        // listening there. The class's Dispose will call tracker.Dispose a second time, which the
        // server has to accept.
        var port = tracker.Address;
        tracker.Dispose();
        var bugs = Start(address: port);

        Send(bugs, "Crash", "Steps");

        Assert.Equal("Report not sent", PopupTitle());
        Assert.Equal("Crash", bugs.titleInput.Text);
    }

    [Theory]
    [InlineData("", "text")]
    [InlineData("title", "")]
    public void An_empty_title_or_description_is_refused_before_anything_is_sent(string title, string body)
    {
        var bugs = Start();

        bugs.titleInput.Text = title;
        bugs.bodyInput.Text = body;
        bugs.SendIssue();
        // IsSending is already expected to be false here, so AwaitSent would have nothing to wait
        // for; fixed frames let the popup appear and would give a wrongly started request time to
        // show.
        host!.RunFrames(30);

        Assert.False(bugs.IsSending);
        Assert.Empty(tracker.Requests);
        Assert.Equal("Report incomplete", PopupTitle());
    }

    [Fact]
    public void Without_a_token_the_report_is_kept_as_a_file_in_the_data_folder()
    {
        // Null has to be passed explicitly, since leaving the argument out would supply the token.
        var bugs = Start(token: null);

        Send(bugs, "Crash", "Steps");

        Assert.Empty(tracker.Requests);
        var file = Assert.Single(Directory.GetFiles(folder, "bug-report-*.json"));
        Assert.Contains("\"title\":\"Crash\"", File.ReadAllText(file), StringComparison.Ordinal);
        Assert.Equal("Report kept", PopupTitle());
        // A report kept on disk counts as delivered for the player: the fields are emptied as
        // after a sent one.
        Assert.Equal(string.Empty, bugs.titleInput.Text);
    }

    [Theory]
    [InlineData("http://example.com", "owner/game", false)]
    [InlineData("ftp://127.0.0.1", "owner/game", false)]
    [InlineData("https://tracker.example", "owner/game", true)]
    [InlineData("http://127.0.0.1:9", "owner/game", true)]
    [InlineData("https://tracker.example", "../admin", false)]
    [InlineData("https://tracker.example", "owner/game/x", false)]
    [InlineData("https://tracker.example", "owner/g?x=1", false)]
    public void Reports_go_only_to_https_or_this_computer_and_to_a_plain_repository_name(string address, string repository, bool sends)
    {
        var settings = BugTrackerSettings.From(new MemorySettings()
            .Set(BugTrackerSettings.TokenSetting, Token)
            .Set(BugTrackerSettings.AddressSetting, address)
            .Set(BugTrackerSettings.RepositorySetting, repository));

        Assert.Equal(sends, settings.CanSend);
    }
}
