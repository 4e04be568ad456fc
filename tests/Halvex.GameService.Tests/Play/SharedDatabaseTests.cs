/*
 * Races eight clients through two service instances that share a PostgreSQL database, first over
 * save uploads and then over a link code. The assertions count the status codes, so they hold
 * whichever client wins.
 */
using System.Net;

namespace Halvex.GameService.Tests.Play;

/// <summary>Several instances on one PostgreSQL database: what one statement decides cannot be won twice.</summary>
public sealed class SharedDatabaseTests
{
    [SkippableFact]
    public async Task Racing_through_two_instances_one_upload_per_version_and_one_computer_per_code_win()
    {
        await using var database = await PromoDatabase.CreateAsync(PromoDatabase.PostgreSql);
        var codes = PromoCodesWriter.Write(database.Folder);
        await using var one = await RunningGameService.StartAsync(database, codes);
        await using var two = await RunningGameService.StartAsync(database, codes);
        using var owner = new PlayClient(one.Address);
        await owner.SignedIn("Alice");

        // The round number is also the version each upload builds on. This works because exactly
        // one upload wins per round: after round 0 the next round builds on version 1, and so on.
        for (var round = 0; round < 10; round++)
        {
            // Eight computers of the account upload on top of the same version, half through each instance.
            var uploads = Enumerable.Range(0, 8).Select(async i =>
            {
                // Even numbers go to the first instance and odd ones to the second, all with the
                // owner's secret.
                using var computer = new PlayClient(i % 2 == 0 ? one.Address : two.Address, owner.Secret);
                return (await computer.Upload(SaveDocuments.Valid(money: (round * 10) + i), round)).Status;
            });
            var statuses = await Task.WhenAll(uploads);
            Assert.Equal((1, 7), (statuses.Count(s => s == HttpStatusCode.OK), statuses.Count(s => s == HttpStatusCode.Conflict)));
        }

        var code = (await owner.MakeLinkCode()).Body.GetProperty("code").GetString()!;
        var joins = Enumerable.Range(0, 8).Select(async i =>
        {
            // These clients have no secret, so each redeems the code as a computer of its own.
            using var computer = new PlayClient(i % 2 == 0 ? one.Address : two.Address);
            return (await computer.Redeem(code)).Status;
        });
        var joined = await Task.WhenAll(joins);
        Assert.Equal((1, 7), (joined.Count(s => s == HttpStatusCode.OK), joined.Count(s => s == HttpStatusCode.NotFound)));
    }
}
