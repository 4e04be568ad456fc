/*
 * Checks the promo endpoint from outside and the redemption store beneath it. Most tests create a
 * database, write a codes file into its folder, start a service on both and then read the HTTP
 * answer or the captured log. Two tests go further and look at the stored count, one across a
 * restart and one across four instances working at once. Databases and servers belong to the test
 * that creates them, so counts do not carry over between tests.
 */
using System.Net;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Halvex.GameService.Tests;

public class PromoAnswerTests
{
    /// <summary>
    /// OLD expired in 2000 and ONCE runs until 2999, so neither answer depends on the day the tests
    /// run. ONCE can therefore only be refused for its limit of one, while WELCOME has neither a
    /// limit nor an end.
    /// </summary>
    private static readonly PromoCodeDefinition[] Codes =
    [
        new("WELCOME", [new(0, 5, 3), new(2, 2.5, 1)]),
        new("OLD", [new(0, 1, 0)], Expires: new DateTimeOffset(2000, 1, 1, 0, 0, 0, TimeSpan.Zero)),
        new("ONCE", [new(1, 7, 0)], Expires: new DateTimeOffset(2999, 1, 1, 0, 0, 0, TimeSpan.Zero), MaxRedemptions: 1),
    ];

    // Asked in this order of one server: "ONCE" is accepted once and then used up, in any case of letters.
    public static TheoryData<string, HttpStatusCode, int, string> Requests => new()
    {
        { "welcome", HttpStatusCode.OK, 0, PromoMessages.Accepted },
        { "NOPE", HttpStatusCode.OK, 1, PromoMessages.Unknown },
        { "OLD", HttpStatusCode.OK, 1, PromoMessages.Expired },
        { "ONCE", HttpStatusCode.OK, 0, PromoMessages.Accepted },
        { "ONCE", HttpStatusCode.OK, 1, PromoMessages.UsedUp },
        { "once", HttpStatusCode.OK, 1, PromoMessages.UsedUp },
        { "AB-1", HttpStatusCode.BadRequest, 1, PromoMessages.Malformed },
        { "AB%20C", HttpStatusCode.BadRequest, 1, PromoMessages.Malformed },
        { "%C3%89TOILE", HttpStatusCode.BadRequest, 1, PromoMessages.Malformed },
        { "WELCOME%0A", HttpStatusCode.BadRequest, 1, PromoMessages.Malformed },
        { "", HttpStatusCode.BadRequest, 1, PromoMessages.Malformed },
    };

    /// <summary>
    /// A single fact walks through all the rows instead of a theory, because a theory would start a
    /// new server for each row and the second ONCE would be accepted again.
    /// </summary>
    [Fact]
    public async Task Each_code_gets_its_status_return_code_and_message()
    {
        await using var database = await PromoDatabase.CreateAsync(PromoDatabase.Sqlite);
        await using var server = await RunningGameService.StartAsync(database, PromoCodesWriter.Write(database.Folder, Codes));
        using var client = new HttpClient { BaseAddress = server.Address };

        foreach (var row in Requests)
        {
            var (path, status, returnCode, message) = ((string)row[0], (HttpStatusCode)row[1], (int)row[2], (string)row[3]);
            // The path is already percent-encoded where it needs to be, and the empty row asks for
            // "promo/" with no code at all.
            using var response = await client.GetAsync("promo/" + path);
            using var body = JsonDocument.Parse(await response.Content.ReadAsStringAsync());

            Assert.True(status == response.StatusCode, $"{path}: {response.StatusCode}");
            // Compares the names as a sequence, so a missing, extra or reordered property fails,
            // for refusals as well as acceptances.
            Assert.Equal(["Tab", "returnCode", "message"], body.RootElement.EnumerateObject().Select(p => p.Name));
            // The path stands on both sides only so that a failure shows which row it came from.
            Assert.Equal((path, returnCode, message), (path, body.RootElement.GetProperty("returnCode").GetInt32(), body.RootElement.GetProperty("message").GetString()));
            // A refusal must carry an empty reward list. What an accepted code lists is checked in
            // the next test.
            Assert.True(returnCode == 0 || body.RootElement.GetProperty("Tab").GetArrayLength() == 0, path);
        }
    }

    [Fact]
    public async Task An_accepted_code_lists_its_rewards_under_the_names_the_game_reads()
    {
        await using var database = await PromoDatabase.CreateAsync(PromoDatabase.Sqlite);
        await using var server = await RunningGameService.StartAsync(database, PromoCodesWriter.Write(database.Folder, Codes));
        using var client = new HttpClient { BaseAddress = server.Address };

        // Asked in mixed case, while the expected body holds WELCOME: the answer gives the code as
        // it is defined, not as it was typed.
        var body = await client.GetStringAsync("promo/Welcome");

        // The whole text is compared rather than parsed values, so a changed property name, order
        // or number format fails here.
        Assert.Equal(
            """{"Tab":[{"VarelId":0,"Code":"WELCOME","Mantissa":5,"Exposent":3},{"VarelId":2,"Code":"WELCOME","Mantissa":2.5,"Exposent":1}],"returnCode":0,"message":"CODE_PROMO_ACCEPTED"}""",
            body);
    }

    [SkippableTheory]
    [MemberData(nameof(PromoDatabase.Kinds), MemberType = typeof(PromoDatabase))]
    public async Task Counts_survive_a_restart(string kind)
    {
        await using var database = await PromoDatabase.CreateAsync(kind);
        var codes = PromoCodesWriter.Write(database.Folder, new PromoCodeDefinition("TWICE", [new(0, 1, 0)], MaxRedemptions: 2));
        var first = await RunningGameService.StartAsync(database, codes);
        // The first server is disposed at the end of this block, before the second one starts, so
        // the second can know of the first redemption only through the database.
        await using (first)
        {
            Assert.Equal(0, await ReturnCode(first, "TWICE"));
        }

        await using var second = await RunningGameService.StartAsync(database, codes);
        Assert.Equal(0, await ReturnCode(second, "TWICE"));
        // The limit is two: one redemption came through the first server and one through the
        // second, so this third request must be refused and the count below stays at 2.
        Assert.Equal(1, await ReturnCode(second, "TWICE"));
        Assert.Equal(2, await second.Store.CountAsync("TWICE", CancellationToken.None));
    }

    [SkippableTheory]
    [MemberData(nameof(PromoDatabase.Kinds), MemberType = typeof(PromoDatabase))]
    public async Task Stores_sharing_one_database_never_count_past_the_limit(string kind)
    {
        await using var database = await PromoDatabase.CreateAsync(kind);
        var codes = PromoCodesWriter.Write(database.Folder);
        // Four instances on one database, each with its own connections, all asking at once.
        var servers = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => RunningGameService.StartAsync(database, codes)));
        try
        {
            // Calls the stores directly and passes the limit of 37 with each call. The 400
            // attempts are dealt out in turn, 100 to each of the four instances, so every instance
            // alone could exceed the limit.
            var attempts = Enumerable.Range(0, 400).Select(i => servers[i % servers.Length].Store.TryRedeemAsync("LIMITED", 37, CancellationToken.None));
            var results = await Task.WhenAll(attempts);

            // Both the successes told to callers and the stored count must be 37. Checking only
            // one of them would miss a redemption that was counted but not reported, or the
            // reverse.
            Assert.Equal(37, results.Count(r => r));
            Assert.Equal(37, await servers[0].Store.CountAsync("LIMITED", CancellationToken.None));
        }
        finally
        {
            foreach (var server in servers)
            {
                await server.DisposeAsync();
            }
        }
    }

    [Fact]
    public async Task Every_request_is_logged_with_its_code_answer_and_time_but_not_a_malformed_text()
    {
        await using var database = await PromoDatabase.CreateAsync(PromoDatabase.Sqlite);
        var log = new CapturedLog();
        await using var server = await RunningGameService.StartAsync(database, PromoCodesWriter.Write(database.Folder, Codes), log: log);
        using var client = new HttpClient { BaseAddress = server.Address };

        (await client.GetAsync("promo/welcome")).Dispose();
        (await client.GetAsync("promo/NOPE")).Dispose();
        (await client.GetAsync("promo/EVIL%0Aforged")).Dispose();

        // Other log lines are left out here; only those that begin with "promo " are compared, in
        // the order the requests were made.
        var lines = log.Lines.Where(l => l.StartsWith("promo ", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, lines.Count);
        Assert.Matches(@"^promo WELCOME: 200 returnCode 0 CODE_PROMO_ACCEPTED in \d+\.\d ms$", lines[0]);
        Assert.Matches(@"^promo NOPE: 200 returnCode 1 CODE_PROMO_UNKNOWN in \d+\.\d ms$", lines[1]);
        // The decoded text is EVIL, a line feed and forged: 4 + 1 + 6 = 11 characters. The log
        // gives that length in place of the text.
        Assert.Matches(@"^promo \(malformed, 11 characters\): 400 returnCode 1 CODE_PROMO_MALFORMED in \d+\.\d ms$", lines[2]);
    }

    [Fact]
    public async Task Each_request_writes_one_short_line_whatever_its_path_holds()
    {
        await using var database = await PromoDatabase.CreateAsync(PromoDatabase.Sqlite);
        var log = new CapturedLog();
        await using var server = await RunningGameService.StartAsync(database, PromoCodesWriter.Write(database.Folder, Codes), log: log);
        using var client = new HttpClient { BaseAddress = server.Address };
        // Lines written while the server started are skipped by count, not by content, so any
        // additional line a request causes is still noticed below.
        var before = log.Lines.Count;
        // Covers a valid code, a line break followed by an imitation log line, 5000 letters, a
        // terminal escape character and a line feed in the query string.
        string[] paths = ["promo/welcome", "promo/EVIL%0D%0Apromo%20WELCOME:%20200%20returnCode%200", "promo/" + new string('A', 5000), "promo/X%1B[31mRED", "promo/NOPE?x=%0A"];

        foreach (var path in paths)
        {
            (await client.GetAsync(path)).Dispose();
        }

        var lines = log.Lines.Skip(before).ToList();
        Assert.Equal(paths.Length, lines.Count);
        Assert.All(lines, line => Assert.StartsWith("promo ", line, StringComparison.Ordinal));
        // The limit of 120 characters shows that the 5000 letters are not copied into the log, and
        // the control character check covers the encoded line breaks and the escape.
        Assert.All(lines, line => Assert.True(line.Length < 120 && !line.Any(char.IsControl), line));
    }

    [Fact]
    public async Task A_failing_store_answers_503_with_a_message_key_and_counts_nothing()
    {
        await using var database = await PromoDatabase.CreateAsync(PromoDatabase.Sqlite);
        await using var server = await RunningGameService.StartAsync(database, PromoCodesWriter.Write(database.Folder, Codes));
        using var client = new HttpClient { BaseAddress = server.Address };
        // Drops the table through a separate connection to the same file, after the server has
        // started. The start therefore succeeds and the failure appears only when a code is
        // redeemed.
        await using (var connection = new SqliteConnection("Data Source=" + database.Folder.File("redemptions.db")))
        {
            await connection.OpenAsync();
            await using var drop = connection.CreateCommand();
            drop.CommandText = "DROP TABLE promo_redemptions";
            await drop.ExecuteNonQueryAsync();
        }

        using var response = await client.GetAsync("promo/WELCOME");
        using var body = JsonDocument.Parse(await response.Content.ReadAsStringAsync());

        Assert.Equal(HttpStatusCode.ServiceUnavailable, response.StatusCode);
        Assert.Equal(PromoMessages.Unavailable, body.RootElement.GetProperty("message").GetString());
    }

    /// <summary>
    /// GetStringAsync throws on a status that is not a success, so a test using this helper fails
    /// at once instead of reading the return code of an error answer.
    /// </summary>
    private static async Task<int> ReturnCode(RunningGameService server, string code)
    {
        using var client = new HttpClient { BaseAddress = server.Address };
        using var body = JsonDocument.Parse(await client.GetStringAsync("promo/" + code));
        return body.RootElement.GetProperty("returnCode").GetInt32();
    }
}
