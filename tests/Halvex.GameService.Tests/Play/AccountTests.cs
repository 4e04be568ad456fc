/*
 * Tests the accounts of the play service over HTTP, with computers that are known by a secret and
 * not by a password. PlayService starts a service for a test, Computer makes a client with its own
 * secret, and signing in ties that secret to an account. A link code made by one computer lets
 * another join the same account, after which both act on the same score and name. Time comes from
 * the service's clock, which the tests move forward by hand. Refusal turns an answer into a status
 * and message that can be compared in one step.
 */
using System.Net;
using Halvex.GameService.Play;

namespace Halvex.GameService.Tests.Play;

/// <summary>Accounts without passwords: a secret per computer, link codes, forget me.</summary>
public sealed class AccountTests
{
    /// <summary>
    /// Runs once for each kind of database that PromoDatabase lists, since the single use and the
    /// expiry of a code depend on what is stored.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(PromoDatabase.Kinds), MemberType = typeof(PromoDatabase))]
    public async Task A_link_code_joins_a_second_computer_once_within_ten_minutes(string kind)
    {
        await using var service = await PlayService.StartAsync(kind);
        using var first = service.Computer();
        using var second = service.Computer();
        using var third = service.Computer();
        var account = await first.SignedIn("Alice");

        var (made, link) = await first.MakeLinkCode();
        Assert.Equal(HttpStatusCode.OK, made);
        var code = link.GetProperty("code").GetString()!;
        // An exact comparison is possible because the clock moves only when the test advances it.
        Assert.Equal(service.Clock.GetUtcNow() + TimeSpan.FromMinutes(10), link.GetProperty("expiresAt").GetDateTimeOffset());

        // Typed by a person: lower case and a dash in the middle are the same code.
        var (joined, joinedBody) = await second.Redeem(code[..4].ToLowerInvariant() + "-" + code[4..]);
        Assert.Equal((HttpStatusCode.OK, account, "Alice"), (joined, joinedBody.GetProperty("account").GetString(), joinedBody.GetProperty("name").GetString()));
        // A joined computer without a nickname of its own keeps the account's name; one with a nickname renames it;
        // a new account takes the name it is given either way.
        Assert.Equal("Alice", (await second.SignIn("Anonymous miner", keepName: true)).Body.GetProperty("name").GetString());
        // Without keepName the given name replaces the account's name, so Bob is now the name for
        // both computers.
        Assert.Equal("Bob", (await second.SignIn("Bob")).Body.GetProperty("name").GetString());
        using var newcomer = service.Computer();
        Assert.Equal("Anonymous miner", (await newcomer.SignIn("Anonymous miner", keepName: true)).Body.GetProperty("name").GetString());
        // The second computer reports and the first reads the score, which shows that they share
        // one account and not just a name.
        Assert.Equal(HttpStatusCode.OK, (await second.Report(50)).Status);
        Assert.Equal(50, (await first.Board()).Body.GetProperty("score").GetInt64());

        // Used once, it is gone; a code past its ten minutes is refused.
        Assert.Equal((HttpStatusCode.NotFound, PlayMessages.LinkCodeUnknown), Refusal(await third.Redeem(code)));
        var late = (await first.MakeLinkCode()).Body.GetProperty("code").GetString()!;
        // Exactly ten minutes, not a moment more: a code is already refused at the instant it
        // expires. It gets the same answer as a used one.
        service.Clock.Advance(TimeSpan.FromMinutes(10));
        Assert.Equal((HttpStatusCode.NotFound, PlayMessages.LinkCodeUnknown), Refusal(await third.Redeem(late)));
        // The third computer never redeemed a code with success and never signed in, so its secret
        // belongs to no account.
        Assert.Equal(HttpStatusCode.Unauthorized, (await third.Board()).Status);
    }

    [SkippableTheory]
    [MemberData(nameof(PromoDatabase.Kinds), MemberType = typeof(PromoDatabase))]
    public async Task Forget_me_deletes_the_account_and_everything_kept_for_it(string kind)
    {
        await using var service = await PlayService.StartAsync(kind);
        using var first = service.Computer();
        using var second = service.Computer();
        using var other = service.Computer();
        // The id is kept because the saves are counted by it after the account is gone.
        var account = await first.SignedIn("Alice");
        // The second computer joins and is later the one that asks to be forgotten, so the test
        // also shows that a joined computer can delete the account for both.
        await second.Redeem((await first.MakeLinkCode()).Body.GetProperty("code").GetString()!);
        await other.SignedIn("Bob");
        await first.Report(1000);
        await other.Report(10);
        await first.Advance("achievement_cheater", 0);
        await first.Upload(SaveDocuments.Valid(), 0);
        // Left unused on purpose: a code still within its time must die with the account, or it
        // would lead to an account that no longer exists.
        var pending = (await first.MakeLinkCode()).Body.GetProperty("code").GetString()!;

        Assert.Equal(HttpStatusCode.NoContent, (await second.Forget()).Status);

        // Neither computer of the account gets in; its score, achievement, save and link code are gone.
        Assert.Equal(HttpStatusCode.Unauthorized, (await first.Board()).Status);
        Assert.Equal(HttpStatusCode.Unauthorized, (await second.Latest()).Status);
        using var newcomer = service.Computer();
        Assert.Equal(HttpStatusCode.NotFound, (await newcomer.Redeem(pending)).Status);
        // Only Bob is left, so the count of players and the lines of the board must both be 1.
        var board = (await other.Board()).Body;
        Assert.Equal((1, 1), (board.GetProperty("players").GetInt64(), board.GetProperty("lines").GetArrayLength()));
        var shares = (await other.Achievements()).Body;
        Assert.Equal(1, shares.GetProperty("players").GetInt64());
        Assert.All(shares.GetProperty("achievements").EnumerateArray(), a => Assert.Equal(0, a.GetProperty("holders").GetInt64()));
        // Asks the database itself, since no computer can read the deleted account's saves through
        // the service any more.
        Assert.Equal(0, await service.Server.PlayDatabase.CountSavesAsync(account, CancellationToken.None));

        // The same computer signing in again starts a new account.
        Assert.NotEqual(account, await first.SignedIn("Alice"));
    }

    /// <summary>
    /// Each entry breaks the rule in its own way: missing, empty, a space at either end, 21
    /// characters, angle brackets, a tab, an emoji, and letters from Cyrillic and Japanese.
    /// </summary>
    public static TheoryData<string?> RefusedNames => new()
    {
        null, "", " Alice", "Alice ", new string('a', 21), "<b>Bob</b>", "Tab\there", "Smile \U0001F600", "Ж", "日本",
    };

    [Theory]
    [MemberData(nameof(RefusedNames))]
    public async Task A_name_the_board_cannot_show_is_refused_with_a_message(string? name)
    {
        await using var service = await PlayService.StartAsync(PromoDatabase.Sqlite);
        using var computer = service.Computer();

        Assert.Equal((HttpStatusCode.BadRequest, PlayMessages.NameRefused), Refusal(await computer.SignIn(name!)));
        // The accepted name shows where the limit lies: accented Latin letters, a hyphen, a space
        // inside and a digit all pass. The earlier refusal does not keep the same computer from
        // signing in.
        Assert.Equal(HttpStatusCode.OK, (await computer.SignIn("Élodie-Ŵ 2")).Status);
    }

    /// <summary>
    /// A well-formed secret has 43 characters, so 42 and 44 sit on either side of it. The entry
    /// with the star has the right length but a character that is not allowed, and the Basic entry
    /// has a good secret under the wrong scheme.
    /// </summary>
    public static TheoryData<string> BadSecrets => new()
    {
        "", "short", new string('A', 42), new string('A', 44), new string('A', 42) + "*", "Basic " + new string('A', 43),
    };

    [Theory]
    [MemberData(nameof(BadSecrets))]
    public async Task A_missing_or_malformed_secret_gets_nowhere(string secret)
    {
        await using var service = await PlayService.StartAsync(PromoDatabase.Sqlite);
        using var http = new HttpClient { BaseAddress = service.Address };
        // Added without validation so that HttpClient sends malformed values as they are and the
        // service has to judge them. The Basic entry already names its scheme; the others are sent
        // as Bearer.
        http.DefaultRequestHeaders.TryAddWithoutValidation("Authorization", secret.StartsWith("Basic", StringComparison.Ordinal) ? secret : "Bearer " + secret);

        using var response = await http.PostAsync("play/accounts", new StringContent("{\"name\":\"Alice\"}", System.Text.Encoding.UTF8, "application/json"));

        Assert.Equal(HttpStatusCode.Unauthorized, response.StatusCode);
    }

    [Fact]
    public async Task The_log_holds_accounts_but_no_secret_code_or_save()
    {
        var log = new CapturedLog();
        await using var service = await PlayService.StartAsync(PromoDatabase.Sqlite, log);
        using var first = service.Computer();
        using var second = service.Computer();
        await first.SignedIn("Alice");
        var code = (await first.MakeLinkCode()).Body.GetProperty("code").GetString()!;
        await second.Redeem(code);
        // The amount is an unusual number, so finding it in the log could only mean that part of
        // the save was written there.
        var document = SaveDocuments.Valid(money: 123456789);
        await first.Upload(document, 0);
        // A broken document takes the path for refused uploads, where quoting the input in a log
        // message would be an easy mistake.
        await first.Upload("{ not a save", 1);
        await second.Report(5);

        var text = string.Join("\n", log.Lines);
        // These two lines prove that the log was captured at all; with an empty log the checks for
        // missing text would pass without meaning anything.
        Assert.Contains("signed in", text, StringComparison.Ordinal);
        Assert.Contains("save version 1 stored", text, StringComparison.Ordinal);
        foreach (var secret in new[] { first.Secret, second.Secret, code, "123456789", "not a save" })
        {
            Assert.DoesNotContain(secret, text, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Gives null for the message when the body is not a JSON object or has none, so an unexpected
    /// answer shows up as a failed comparison and not as an exception while reading it.
    /// </summary>
    internal static (HttpStatusCode, string?) Refusal((HttpStatusCode Status, System.Text.Json.JsonElement Body) answer) =>
        (answer.Status, answer.Body.ValueKind == System.Text.Json.JsonValueKind.Object && answer.Body.TryGetProperty("message", out var m) ? m.GetString() : null);
}
