using System.Net;
using Halvex.GameService.Play;

namespace Halvex.GameService.Tests.Play;

/// <summary>The best-score leaderboard: scores only rise, never faster than a farm earns; ranks come from the database.</summary>
public sealed class ScoreTests
{
    [SkippableTheory]
    [MemberData(nameof(PromoDatabase.Kinds), MemberType = typeof(PromoDatabase))]
    public async Task A_score_only_rises_and_never_faster_than_a_farm_earns(string kind)
    {
        var log = new CapturedLog();
        await using var service = await PlayService.StartAsync(kind, log);
        using var player = service.Computer();
        await player.SignedIn("Alice");

        // (score reported, minutes since the last step, status, best afterwards); the defaults let a score grow from
        // at least 1e12 by 1e15 times an hour.
        (long Score, double Minutes, HttpStatusCode Status, long Best)[] steps =
        [
            (5_000_000_000_000, 0, HttpStatusCode.OK, 5_000_000_000_000),            // the first report is the farm as it stands
            (4_000_000_000_000, 1, HttpStatusCode.OK, 5_000_000_000_000),            // lower: the best stays
            (9_000_000_000_000, 1, HttpStatusCode.OK, 9_000_000_000_000),            // 1.8 times in 2 minutes: within 1e15 per hour
            (long.MaxValue, 1, HttpStatusCode.UnprocessableEntity, 9_000_000_000_000), // a million times in a minute: forged
            (long.MaxValue, 60, HttpStatusCode.OK, long.MaxValue),                    // an hour later the farm could have
            (-1, 0, HttpStatusCode.BadRequest, long.MaxValue),
        ];
        foreach (var (score, minutes, status, best) in steps)
        {
            service.Clock.Advance(TimeSpan.FromMinutes(minutes));
            var answer = await player.Report(score);
            Assert.True(status == answer.Status, $"{score} after {minutes} min: {answer.Status}");
            if (status == HttpStatusCode.UnprocessableEntity)
            {
                Assert.Equal(PlayMessages.ScoreRefused, AccountTests.Refusal(answer).Item2);
            }

            Assert.Equal(best, (await player.Board()).Body.GetProperty("score").GetInt64());
        }

        Assert.Contains(log.Lines, l => l.Contains("score 9223372036854775807 refused: from 9000000000000", StringComparison.Ordinal));
    }

    [SkippableTheory]
    [MemberData(nameof(PromoDatabase.Kinds), MemberType = typeof(PromoDatabase))]
    public async Task The_board_shows_the_top_hundred_the_rank_and_five_either_side(string kind)
    {
        await using var service = await PlayService.StartAsync(kind, null, "--Play:RequestsPerMinutePerAddress=100000");

        // 120 players; players 30 and 31 tie, so they share a rank and the next rank is skipped.
        var scores = Enumerable.Range(1, 120).Select(i => (long)(10_000 - (i * 10))).ToArray();
        scores[30] = scores[29];
        var players = new List<PlayClient>();
        for (var i = 0; i < scores.Length; i++)
        {
            var player = service.Computer();
            players.Add(player);
            await player.SignedIn("P" + i);
            await player.Report(scores[i]);

            // Of two equal scores the one reached first is shown first.
            service.Clock.Advance(TimeSpan.FromMilliseconds(1));
        }

        try
        {
            // Expected from the list itself: rank = 1 + how many scored more.
            long RankOf(int i) => 1 + scores.Count(s => s > scores[i]);

            // At position 115 (index 114): the top hundred, then 110 to 120.
            var far = (await players[114].Board()).Body;
            var lines = far.GetProperty("lines").EnumerateArray().ToList();
            Assert.Equal(120, far.GetProperty("players").GetInt64());
            Assert.Equal(RankOf(114), far.GetProperty("rank").GetInt64());
            Assert.Equal(Enumerable.Range(1, 100).Concat(Enumerable.Range(110, 11)).Select(p => (long)p), lines.Select(l => l.GetProperty("position").GetInt64()));
            Assert.Equal(["P114"], lines.Where(l => l.GetProperty("mine").GetBoolean()).Select(l => l.GetProperty("name").GetString()));
            Assert.All(lines, l =>
            {
                var index = (int)l.GetProperty("position").GetInt64() - 1;
                Assert.Equal(("P" + index, scores[index], RankOf(index)), (l.GetProperty("name").GetString(), l.GetProperty("score").GetInt64(), l.GetProperty("rank").GetInt64()));
            });

            // Inside the top hundred the neighbours are already there: a hundred lines, no more.
            var near = (await players[30].Board()).Body;
            Assert.Equal(100, near.GetProperty("lines").GetArrayLength());
            Assert.Equal((30, 30), (near.GetProperty("rank").GetInt64(), RankOf(29)));

            using var newcomer = service.Computer();
            await newcomer.SignedIn("New");
            var none = (await newcomer.Board()).Body;
            Assert.Equal((System.Text.Json.JsonValueKind.Null, 100), (none.GetProperty("rank").ValueKind, none.GetProperty("lines").GetArrayLength()));
        }
        finally
        {
            players.ForEach(p => p.Dispose());
        }
    }
}
