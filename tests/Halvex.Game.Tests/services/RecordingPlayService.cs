/*
 * Stands in for the play service in tests, answering callbacks before the call returns, so no
 * frames or waiting are needed for a result. SignInSucceeds is read at each Authenticate and may
 * be changed between calls; what was asked is then read back from the counters, the score list and
 * the two events.
 */
namespace Halvex.Game.Tests.services;

/// <summary>A play service that signs in when told to and records every score report.</summary>
public sealed class RecordingPlayService : IPlayGamesService
{
    public bool SignInSucceeds { get; set; } = true;

    public List<long> Scores { get; } = [];

    public int AuthenticateCalls { get; private set; }

    public bool IsAuthenticated { get; private set; }

    public string PlayerName => "Tester";

    public event Action<string>? LeaderboardShown;

    public event Action? AchievementsShown;

    public void Initialize(PlayGamesClientConfiguration configuration)
    {
    }

    public void Activate()
    {
    }

    public void Authenticate(Action<bool, string> onResult)
    {
        // Counted before the answer, so refused attempts are included.
        AuthenticateCalls++;
        IsAuthenticated = SignInSucceeds;
        onResult(SignInSucceeds, SignInSucceeds ? string.Empty : "refused");
    }

    public void SignOut() => IsAuthenticated = false;

    public void ReportScore(long score, string leaderboardId, Action<bool> onResult)
    {
        // Kept whether or not the player is signed in, and without the leaderboard's id.
        Scores.Add(score);
        onResult(true);
    }

    public void UnlockAchievement(string achievementId, Action<bool> onResult) => onResult(true);

    public void IncrementAchievement(string achievementId, int steps, Action<bool> onResult) => onResult(true);

    public void ShowLeaderboardUI(string leaderboardId) => LeaderboardShown?.Invoke(leaderboardId);

    public void ShowAchievementsUI() => AchievementsShown?.Invoke();
}
