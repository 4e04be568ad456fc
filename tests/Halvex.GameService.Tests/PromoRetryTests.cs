/*
 * Sends promo requests with and without an install identifier and compares what each caller is
 * told with what the store has counted. The smaller tests ask one server in sequence; the crash
 * test runs many players against a shared server array while another task kills and replaces the
 * first instance. The Ask helpers send a single request and return its status and body, and any
 * retrying is done by their callers. Counts are read from the store directly, so they do not
 * depend on the HTTP answers they are compared with.
 */
using System.Net;
using System.Net.Http.Json;
using Xunit.Abstractions;

namespace Halvex.GameService.Tests;

/// <summary>
/// Redemptions with the game's install identifier: one install counts a code once and hears the same acceptance
/// whenever it asks again, and after a crash under load (an instance killed, the database's connections cut) every
/// player who retries until answered is told "accepted" exactly when a redemption was counted for them.
/// </summary>
public class PromoRetryTests(ITestOutputHelper output)
{
    /// <summary>
    /// 300 players compete for 100 redemptions, so both outcomes occur, and at most 30 of them are
    /// asking at one time.
    /// </summary>
    private const string Code = "RUSH";
    private const int Limit = 100;
    private const int Players = 300;
    private const int AtOnce = 30;

    /// <summary>
    /// All players share this computer's address, and their retries add to the requests, so the
    /// limit per address is raised out of the way.
    /// </summary>
    private static readonly string[] NoAddressLimit = ["--Promo:RequestsPerMinutePerAddress=1000000"];

    private static readonly PromoCodeDefinition[] Codes =
    [
        new("TWICE", [new(1, 7, 0)], Expires: new DateTimeOffset(2999, 1, 1, 0, 0, 0, TimeSpan.Zero), MaxRedemptions: 2),
        new("OLD", [new(0, 1, 0)], Expires: new DateTimeOffset(2000, 1, 1, 0, 0, 0, TimeSpan.Zero)),
    ];

    /// <summary>
    /// Gives 32 lowercase hexadecimal digits padded with zeros: player 1 becomes 31 zeros and a 1.
    /// The same player always gets the same identifier, which is what makes a repeated request
    /// recognizable.
    /// </summary>
    private static string Install(int player) => player.ToString("x32", System.Globalization.CultureInfo.InvariantCulture);

    [SkippableTheory]
    [MemberData(nameof(PromoDatabase.Kinds), MemberType = typeof(PromoDatabase))]
    public async Task One_install_redeems_a_code_once_and_hears_the_same_acceptance_each_time_it_asks(string kind)
    {
        await using var database = await PromoDatabase.CreateAsync(kind);
        await using var server = await RunningGameService.StartAsync(database, PromoCodesWriter.Write(database.Folder, Codes));
        using var client = new HttpClient { BaseAddress = server.Address };

        // (install, code, answer): TWICE is limited to two installs; a request without the header counts as before.
        var asked = new List<(string?, string, int, string)>
        {
            (Install(1), "TWICE", 0, PromoMessages.Accepted),
            (Install(1), "TWICE", 0, PromoMessages.Accepted),
            (Install(1), "twice", 0, PromoMessages.Accepted),
            (Install(2), "TWICE", 0, PromoMessages.Accepted),
            (Install(3), "TWICE", 1, PromoMessages.UsedUp),
            (Install(2), "TWICE", 0, PromoMessages.Accepted),
            (null, "TWICE", 1, PromoMessages.UsedUp),
            (Install(1), "OLD", 1, PromoMessages.Expired),
            (Install(4), "NOPE", 1, PromoMessages.Unknown),
        };
        // The order matters: installs 1 and 2 use up the limit, so install 3 and the request
        // without a header are refused, while install 2 still hears its acceptance afterwards.
        foreach (var (install, code, returnCode, message) in asked)
        {
            var answer = await Ask(client, code, install);
            // Install and code are on both sides only to show in a failure which step it was.
            Assert.Equal((install, code, HttpStatusCode.OK, returnCode, message), (install, code, answer.Status, answer.Body!.ReturnCode, answer.Body.Message));
            if (returnCode == 0)
            {
                Assert.Equal([(1, "TWICE", 7.0, 0L)], answer.Body.Tab.Select(t => (t.VarelId, t.Code, t.Mantissa, t.Exposent)));
            }
        }

        // Five requests were accepted, but they came from two installs, so the count is 2.
        Assert.Equal(2, await server.Store.CountAsync("TWICE", CancellationToken.None));
    }

    /// <summary>
    /// In turn: uppercase digits, only 16 digits, 33 digits, and text that is not hexadecimal at
    /// all.
    /// </summary>
    [Theory]
    [InlineData("0123456789ABCDEF0123456789ABCDEF")]
    [InlineData("0123456789abcdef")]
    [InlineData("0123456789abcdef0123456789abcdef0")]
    [InlineData("../../../etc/passwd")]
    public async Task A_header_that_holds_no_install_identifier_is_refused_as_malformed_and_counts_nothing(string header)
    {
        await using var database = await PromoDatabase.CreateAsync(PromoDatabase.Sqlite);
        await using var server = await RunningGameService.StartAsync(database, PromoCodesWriter.Write(database.Folder, Codes));
        using var client = new HttpClient { BaseAddress = server.Address };

        var answer = await Ask(client, "TWICE", header);

        Assert.Equal((HttpStatusCode.BadRequest, PromoMessages.Malformed), (answer.Status, answer.Body!.Message));
        // The code is valid and unused, so a count of 0 shows that the request was refused
        // outright and not treated as one without a header.
        Assert.Equal(0, await server.Store.CountAsync("TWICE", CancellationToken.None));
    }

    [Fact]
    public async Task One_address_asking_past_its_limit_in_a_minute_is_told_to_wait_and_nothing_more_is_counted()
    {
        await using var database = await PromoDatabase.CreateAsync(PromoDatabase.Sqlite);
        // The code has no redemption limit and the requests carry no identifier, so each one let
        // through adds to the count and only the address limit can stop them.
        await using var server = await RunningGameService.StartAsync(database, PromoCodesWriter.Write(database.Folder, new PromoCodeDefinition(Code, [new(0, 1, 0)])),
            settings: ["--Promo:RequestsPerMinutePerAddress=5"]);
        using var client = new HttpClient { BaseAddress = server.Address };

        var answers = new List<HttpStatusCode>();
        for (var i = 0; i < 8; i++)
        {
            answers.Add((await Ask(client, Code, null)).Status);
        }

        // A ninth request, made without the helper because the helper does not return headers.
        using var refused = await client.GetAsync("promo/" + Code);
        var body = await refused.Content.ReadFromJsonAsync<CodesPromoAnswer>();

        Assert.Equal([.. Enumerable.Repeat(HttpStatusCode.OK, 5), .. Enumerable.Repeat(HttpStatusCode.TooManyRequests, 3)], answers);
        Assert.Equal((1, PromoMessages.TooManyRequests), (body!.ReturnCode, body.Message));
        // If the header is missing, Delta is null and the comparison is false, so this also checks
        // that it is present.
        Assert.True(refused.Headers.RetryAfter?.Delta > TimeSpan.Zero);
        Assert.Equal(5, await server.Store.CountAsync(Code, CancellationToken.None));
    }

    [SkippableTheory]
    [InlineData(PromoDatabase.PostgreSql, 3)]
    [InlineData(PromoDatabase.Sqlite, 1)]
    public async Task After_a_crash_under_load_every_player_who_retries_is_told_accepted_exactly_when_counted(string kind, int instances)
    {
        await using var database = await PromoDatabase.CreateAsync(kind);
        var codes = PromoCodesWriter.Write(database.Folder, new PromoCodeDefinition(Code, [new(0, 1, 0)], MaxRedemptions: Limit));
        var servers = await Task.WhenAll(Enumerable.Range(0, instances).Select(_ => RunningGameService.StartAsync(database, codes, settings: NoAddressLimit)));
        // An attempt that hangs is cancelled after 30 seconds. That surfaces as
        // TaskCanceledException, which Play treats like a lost connection.
        using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(30) };
        var answers = new CodesPromoAnswer?[Players];
        var failures = 0;
        var started = 0;
        try
        {
            // A player asks until answered: a lost connection or a failed answer is asked again, at the next instance.
            async Task<CodesPromoAnswer> Play(int player)
            {
                // There is no limit on attempts: a player leaves this loop only with a 200 answer,
                // which may be an acceptance or a refusal.
                for (var attempt = 0; ; attempt++)
                {
                    // Reads the array on each attempt, so the instance Crash puts at index 0 is
                    // used as soon as it is there.
                    var server = servers[(player + attempt) % servers.Length];
                    try
                    {
                        // The identifier stays the same over all attempts. If an earlier attempt
                        // was counted but its answer was lost, the next one is recognized and not
                        // counted again.
                        var answer = await Ask(client, server.Address, Code, Install(player));
                        if (answer.Status == HttpStatusCode.OK)
                        {
                            return answer.Body!;
                        }
                    }
                    catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
                    {
                        // The instance went away, or the connection with it.
                    }

                    Interlocked.Increment(ref failures);
                    await Task.Delay(5);
                }
            }

            async Task Crash()
            {
                // The crash waits for 100 players to have started. With 30 at a time, at least 70
                // of them have finished by then, so some have their answers while others are still
                // to come.
                while (Volatile.Read(ref started) < Players / 3)
                {
                    await Task.Delay(1);
                }

                await database.CutConnectionsAsync();
                var killed = servers[0];
                await killed.KillAsync();
                // Started on the same port, so the address players use for this instance stays
                // valid. The connections are cut once more afterwards, so that the new instance
                // meets the failure too.
                servers[0] = await RunningGameService.StartAsync(database, codes, killed.Port, settings: NoAddressLimit);
                await database.CutConnectionsAsync();
            }

            using var gate = new SemaphoreSlim(AtOnce);
            // The sequence is lazy and its tasks start when WhenAll enumerates it. Enumerating it
            // a second time would run all players again.
            var players = Enumerable.Range(0, Players).Select(async player =>
            {
                await gate.WaitAsync();
                try
                {
                    // Counted only after the gate lets the player in, so Crash measures players at
                    // work and not those waiting.
                    Interlocked.Increment(ref started);
                    answers[player] = await Play(player);
                }
                finally
                {
                    gate.Release();
                }
            });
            await Task.WhenAll(players.Append(Crash()));

            var counted = await CountAfterCrash(servers[0]);
            var accepted = answers.Count(a => a!.ReturnCode == CodesPromoAnswer.AcceptedCode);
            output.WriteLine($"{kind}, {instances} instance(s): {Players} players, {failures} failed attempts retried, {accepted} told accepted, {counted} counted");
            // With three times as many players as redemptions, the limit must be reached exactly.
            // Equality with the accepted answers then shows that no redemption was counted without
            // its player being told.
            Assert.Equal(Limit, counted);
            Assert.Equal(counted, accepted);
            Assert.All(answers.Where(a => a!.ReturnCode != CodesPromoAnswer.AcceptedCode), a => Assert.Equal(PromoMessages.UsedUp, a!.Message));

            // Every player asks once more: the accepted hear it again, and nothing more is counted.
            for (var player = 0; player < Players; player++)
            {
                // Refused players are asked again too: they must stay refused, since the limit
                // remains used up.
                Assert.Equal(answers[player]!.ReturnCode, (await Play(player)).ReturnCode);
            }

            Assert.Equal(Limit, await CountAfterCrash(servers[0]));
        }
        finally
        {
            foreach (var server in servers)
            {
                await server.DisposeAsync();
            }
        }
    }

    /// <summary>The count, read again when the first connection of the pool is one the cut broke.</summary>
    private static async Task<long> CountAfterCrash(RunningGameService server)
    {
        // Retries up to ten times, 10 ms apart; the eleventh failure passes to the test.
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                return await server.Store.CountAsync(Code, CancellationToken.None);
            }
            catch (System.Data.Common.DbException) when (attempt < 10)
            {
                await Task.Delay(10);
            }
        }
    }

    /// <summary>
    /// Needs a client with a BaseAddress. The crash test's client has none, as it changes servers,
    /// and calls the overload below.
    /// </summary>
    private static Task<(HttpStatusCode Status, CodesPromoAnswer? Body)> Ask(HttpClient client, string code, string? install) =>
        Ask(client, client.BaseAddress!, code, install);

    private static async Task<(HttpStatusCode Status, CodesPromoAnswer? Body)> Ask(HttpClient client, Uri server, string code, string? install)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(server, "promo/" + code));
        if (install is not null)
        {
            // Added without validation, so that malformed identifiers reach the server as they
            // were written.
            request.Headers.TryAddWithoutValidation(InstallIdentity.HeaderName, install);
        }

        using var response = await client.SendAsync(request);
        var body = await response.Content.ReadAsStringAsync();
        // An empty body gives null instead of a parsing error. The Web options match property
        // names regardless of case, which suits an answer that mixes Tab with returnCode.
        return (response.StatusCode, body.Length == 0 ? null : System.Text.Json.JsonSerializer.Deserialize<CodesPromoAnswer>(body, System.Text.Json.JsonSerializerOptions.Web));
    }
}
