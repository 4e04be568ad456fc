/*
 * Plays four signed-in players against one running service, once per database kind, and checks
 * step counting, unlocking and the share of holders through the HTTP answers. The steps build on
 * each other: the first player finishes the stepped achievement, the second takes a single step,
 * and three of the four unlock the other one. The shares asserted afterwards follow from exactly
 * those calls, so adding a player or an advance changes the expected numbers.
 */
using System.Net;
using Halvex.GameService.Play;

namespace Halvex.GameService.Tests.Play;

/// <summary>Achievements unlock and increment on the service, which tells each player's share of holders.</summary>
public sealed class AchievementTests
{
    [SkippableTheory]
    [MemberData(nameof(PromoDatabase.Kinds), MemberType = typeof(PromoDatabase))]
    public async Task Achievements_unlock_count_their_steps_and_show_the_share_of_players(string kind)
    {
        await using var service = await PlayService.StartAsync(kind);
        var players = new List<PlayClient>();
        for (var i = 0; i < 4; i++)
        {
            players.Add(service.Computer());
            await players[i].SignedIn("P" + i);
        }

        try
        {
            var total = (await players[0].Achievements()).Body.GetProperty("achievements").EnumerateArray()
                .Single(a => a.GetProperty("id").GetString() == "achievement_terminal_lover").GetProperty("total").GetInt64();
            // With a total of 1, the partial advance below would be zero steps and the second
            // player's single step would already unlock it.
            Assert.True(total > 1, "the terminal achievement counts steps");

            // One step short, then past the end: the steps stop at the total and it unlocks once.
            var (_, partial) = await players[0].Advance("achievement_terminal_lover", total - 1);
            Assert.Equal((total - 1, false), (partial.GetProperty("steps").GetInt64(), partial.GetProperty("unlocked").GetBoolean()));
            var (_, done) = await players[0].Advance("achievement_terminal_lover", 5);
            Assert.Equal((total, true), (done.GetProperty("steps").GetInt64(), done.GetProperty("unlocked").GetBoolean()));
            await players[1].Advance("achievement_terminal_lover", 1);
            foreach (var p in players.Take(3))
            {
                // Zero steps are accepted and unlock this achievement, whereas -3 steps are
                // refused further down.
                await p.Advance("achievement_cheater", 0);
            }

            var shares = (await players[1].Achievements()).Body;
            Assert.Equal(4, shares.GetProperty("players").GetInt64());
            var byId = shares.GetProperty("achievements").EnumerateArray().ToDictionary(a => a.GetProperty("id").GetString()!);
            // Three holders among four players give 0.75; the stepped achievement has one holder,
            // hence 0.25. The unlocked flag and steps belong to the asking player, here the
            // second.
            Assert.Equal((0.75, 3L, true), Of(byId["achievement_cheater"]));
            Assert.Equal((0.25, 1L, false), Of(byId["achievement_terminal_lover"]));
            Assert.Equal(1, byId["achievement_terminal_lover"].GetProperty("steps").GetInt64());

            Assert.Equal((HttpStatusCode.NotFound, PlayMessages.AchievementUnknown), AccountTests.Refusal(await players[0].Advance("achievement_nope", 1)));
            Assert.Equal(HttpStatusCode.BadRequest, (await players[0].Advance("achievement_terminal_lover", -3)).Status);
        }
        finally
        {
            players.ForEach(p => p.Dispose());
        }
    }

    private static (double Share, long Holders, bool Unlocked) Of(System.Text.Json.JsonElement a) =>
        (a.GetProperty("share").GetDouble(), a.GetProperty("holders").GetInt64(), a.GetProperty("unlocked").GetBoolean());
}
