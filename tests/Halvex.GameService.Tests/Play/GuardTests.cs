/*
 * Checks the limits in front of the play endpoints with real HTTP requests: requests per minute,
 * body size, and plain HTTP over an address that is not loopback. Each test starts its own server,
 * so the requests counted in one do not use up the allowance of another. Two tests also ask for a
 * promo code, to show that the limit just reached does not hold there.
 */
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using Halvex.GameService.Play;

namespace Halvex.GameService.Tests.Play;

/// <summary>What stands before the play services: rate limits, body limits, plain http only from this computer.</summary>
public sealed class GuardTests
{
    [Fact]
    public async Task Each_account_and_each_address_has_its_rate_limit()
    {
        await using var service = await PlayService.StartAsync(PromoDatabase.Sqlite, null,
            "--Play:RequestsPerMinutePerAccount=3", "--Play:RequestsPerMinutePerAddress=8");
        using var alice = service.Computer();
        using var bob = service.Computer();
        using var carol = service.Computer();
        await alice.SignedIn("Alice");
        await alice.Report(1);
        await alice.Report(2);

        // Signing in counts too: with two reports it uses up Alice's three requests, so this
        // fourth one is refused.
        var refused = await alice.Report(3);
        Assert.Equal((HttpStatusCode.TooManyRequests, PlayMessages.TooManyRequests), AccountTests.Refusal(refused));

        // Bob has his own three; then the address has spent its eight, whoever asks.
        await bob.SignedIn("Bob");
        Assert.Equal(HttpStatusCode.OK, (await bob.Report(1)).Status);
        Assert.Equal(HttpStatusCode.OK, (await bob.Report(2)).Status);
        // Carol has asked for nothing yet, so only the limit of the shared address can refuse her.
        Assert.Equal(HttpStatusCode.TooManyRequests, (await carol.SignIn("Carol")).Status);

        // The promo codes are not counted here.
        using var http = new HttpClient { BaseAddress = service.Address };
        Assert.Equal(HttpStatusCode.OK, (await http.GetAsync("promo/NOPE")).StatusCode);
    }

    [Fact]
    public async Task A_request_body_over_the_small_limit_is_refused_before_it_is_read()
    {
        await using var service = await PlayService.StartAsync(PromoDatabase.Sqlite);
        using var alice = service.Computer();

        // The long name serves only to make the JSON body large; the status expected is the one
        // for size, not for a bad name.
        var (status, _) = await alice.SignIn(new string('A', 5000));

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, status);
    }

    [SkippableFact]
    public async Task Plain_http_from_another_computer_is_refused_and_the_promo_codes_still_answer()
    {
        // Connecting to one of the machine's own network addresses makes the caller's address
        // non-loopback as well, so one machine can play the other computer.
        var address = NetworkInterface.GetAllNetworkInterfaces()
            .Where(n => n.OperationalStatus == OperationalStatus.Up)
            .SelectMany(n => n.GetIPProperties().UnicastAddresses)
            .Select(a => a.Address)
            .FirstOrDefault(a => a.AddressFamily == AddressFamily.InterNetwork && !IPAddress.IsLoopback(a));
        Skip.If(address is null, "This machine has no network address other than loopback.");

        await using var database = await PromoDatabase.CreateAsync(PromoDatabase.Sqlite);
        // The server must listen on that address, so it is started directly with a host and the
        // client is built by hand.
        await using var server = await RunningGameService.StartAsync(database, PromoCodesWriter.Write(database.Folder), host: address!.ToString());
        using var alice = new PlayClient(server.Address);

        Assert.Equal((HttpStatusCode.Forbidden, PlayMessages.HttpsRequired), AccountTests.Refusal(await alice.SignIn("Alice")));
        using var http = new HttpClient { BaseAddress = server.Address };
        Assert.Equal(HttpStatusCode.OK, (await http.GetAsync("promo/NOPE")).StatusCode);
    }
}
