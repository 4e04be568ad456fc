/*
 * Exercises LocalPlayGamesService on a real temporary folder, with a clock set by hand and a log
 * kept in memory. Open builds a service on that folder, signed in or not, and opening a second one
 * shows what the first really wrote, as nothing else is shared between them but the clock and the
 * log. The last tests damage the file or refuse writes, and expect a warning and a working service
 * in place of an exception.
 */
using Halvex.Engine.Services;
using Halvex.Engine.Storage;

namespace Halvex.Game.Tests.services;

public sealed class LocalPlayGamesServiceTests : IDisposable
{
    private readonly TempFolder folder = new();
    /// <summary>
    /// A fixed time lets the unlock date read back from the file be compared exactly.
    /// </summary>
    private readonly ManualClock clock = new(new DateTime(2026, 3, 1, 10, 0, 0, DateTimeKind.Utc));
    private readonly MemoryLogConsole log = new();

    /// <summary>
    /// The order matters, as the tests read Achievements[0] and Achievements[1] by position. The
    /// last argument is the number of steps: 0 for the achievement unlocked in one go, 3 for the
    /// one that counts up.
    /// </summary>
    private static readonly AchievementDefinition[] Definitions =
    [
        new(GPGSIds.achievement_cheater, "T", "D", 0),
        new(GPGSIds.achievement_terminal_lover, "T", "D", 3),
    ];

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Signs in by the three calls in the order the service is used: Initialize, Activate,
    /// Authenticate. With signIn false it skips them, which gives a reader of the stored records
    /// and also the signed-out case.
    /// </summary>
    private LocalPlayGamesService Open(bool signIn = true)
    {
        var service = new LocalPlayGamesService(new StorageFolder(folder.Path), clock, log, Definitions, () => "Player");
        if (signIn)
        {
            service.Initialize(PlayGamesClientConfiguration.Default);
            service.Activate();
            service.Authenticate((_, _) => { });
        }

        return service;
    }

    [Fact]
    public void Scores_and_achievements_are_kept_in_the_data_folder()
    {
        var service = Open();
        // The scores are reported out of order, 500, 2000, 1000, so the descending list read back
        // shows sorting and not just the order of arrival.
        service.ReportScore(500, GPGSIds.leaderboard_best_score, _ => { });
        service.ReportScore(2000, GPGSIds.leaderboard_best_score, _ => { });
        service.ReportScore(1000, GPGSIds.leaderboard_best_score, _ => { });
        service.UnlockAchievement(GPGSIds.achievement_cheater, _ => { });
        service.IncrementAchievement(GPGSIds.achievement_terminal_lover, 2, _ => { });

        // Opened without signing in, which shows that stored records can be read while signed out.
        var reopened = Open(signIn: false);

        Assert.Equal([2000L, 1000, 500], reopened.Leaderboard(GPGSIds.leaderboard_best_score).Select(e => e.Score));
        Assert.Equal(2000, reopened.BestScore(GPGSIds.leaderboard_best_score));
        Assert.True(reopened.Achievements[0].Unlocked);
        Assert.Equal(clock.UtcNow, reopened.Achievements[0].UnlockedAt);
        // Two steps of three are kept as progress, without an unlock.
        Assert.Equal((2, false), (reopened.Achievements[1].CurrentSteps, reopened.Achievements[1].Unlocked));
    }

    [Fact]
    public void An_incremental_achievement_unlocks_at_its_last_step_and_stops_counting()
    {
        var service = Open();

        service.IncrementAchievement(GPGSIds.achievement_terminal_lover, 2, _ => { });
        // 2 + 5 would make 7, but the count stops at the 3 steps of the definition.
        service.IncrementAchievement(GPGSIds.achievement_terminal_lover, 5, _ => { });

        Assert.Equal((3, true), (service.Achievements[1].CurrentSteps, service.Achievements[1].Unlocked));
    }

    [Theory]
    [InlineData("unknown achievement", true, "achievement_nope")]
    [InlineData("signed out", false, GPGSIds.achievement_cheater)]
    public void A_report_the_service_cannot_take_answers_false_and_keeps_nothing(string because, bool signedIn, string id)
    {
        var service = Open(signedIn);
        var answers = new List<bool>();

        service.UnlockAchievement(id, answers.Add);
        service.ReportScore(10, GPGSIds.leaderboard_best_score, answers.Add);

        // An unknown achievement is refused even when signed in, while the score sent after it is
        // still taken; signed out, both are refused. So the first answer is false in both cases
        // and the second equals signedIn. Reading them here requires the callbacks to have run
        // before the calls return.
        Assert.True(answers[0] == false, because);
        Assert.True(signedIn == answers[1], because);
        Assert.False(Open(signIn: false).Achievements[0].Unlocked);
    }

    [Fact]
    public void An_unreadable_file_is_set_aside_and_the_records_start_empty()
    {
        // The damaged file must be in place before the service is opened. Its text is then
        // expected unchanged under the ".bad" name, so the player's data is moved and not lost.
        File.WriteAllText(folder.File(LocalPlayGamesService.FileName), "{ not json");

        var service = Open();

        Assert.Equal(0, service.BestScore(GPGSIds.leaderboard_best_score));
        Assert.Equal("{ not json", File.ReadAllText(folder.File(LocalPlayGamesService.FileName + ".bad")));
        Assert.Contains(log.MessagesOf(LogLevel.Warning), m => m.Contains("unreadable", StringComparison.Ordinal));
    }

    [Fact]
    public void A_data_folder_that_refuses_writes_loses_the_records_of_this_run_and_nothing_else()
    {
        // Built by hand because Open uses a plain StorageFolder. The reports must not throw, and
        // the score must still be readable from memory although no write succeeds.
        var service = new LocalPlayGamesService(new RefusingFolder(folder.Path), clock, log, Definitions, () => "Player");
        service.Initialize(PlayGamesClientConfiguration.Default);
        service.Activate();
        service.Authenticate((_, _) => { });

        service.ReportScore(500, GPGSIds.leaderboard_best_score, _ => { });
        service.UnlockAchievement(GPGSIds.achievement_cheater, _ => { });

        Assert.Equal(500, service.BestScore(GPGSIds.leaderboard_best_score));
        Assert.Contains(log.MessagesOf(LogLevel.Warning), m => m.Contains("not written", StringComparison.Ordinal));
    }

    /// <summary>A folder the player may read but not write, as one owned by another account.</summary>
    private sealed class RefusingFolder(string path) : IStorageFolder
    {
        /// <summary>
        /// Reads go to a real folder, while the three members that change files throw what .NET
        /// throws when access is denied.
        /// </summary>
        private readonly StorageFolder inner = new(path);

        public string Path => inner.Path;

        public bool Exists => inner.Exists;

        public bool FileExists(string name) => inner.FileExists(name);

        public string ReadAllText(string name) => inner.ReadAllText(name);

        public void WriteAllText(string name, string contents) => throw new UnauthorizedAccessException($"Access to the path '{name}' is denied.");

        public void Delete(string name) => throw new UnauthorizedAccessException($"Access to the path '{name}' is denied.");

        public void Move(string name, string newName, bool overwrite = false) => throw new UnauthorizedAccessException($"Access to the path '{name}' is denied.");


        public IReadOnlyList<string> FileNames(string prefix) => inner.FileNames(prefix);
    }
}
