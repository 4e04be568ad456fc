namespace Halvex;

/// <summary>
/// The leaderboard and achievements service the game talks to. On the desktop it is a local service
/// that keeps its records in the data folder; tests replace it with a recording double.
/// </summary>
public interface IPlayGamesService
{
    bool IsAuthenticated { get; }

    string PlayerName { get; }

    /// <summary>Raised when the game asks for the leaderboard screen.</summary>
    event Action<string>? LeaderboardShown;

    /// <summary>Raised when the game asks for the achievements screen.</summary>
    event Action? AchievementsShown;

    void Initialize(PlayGamesClientConfiguration configuration);

    void Activate();

    /// <summary>Signs the local player in; the callback gets success and an error text.</summary>
    void Authenticate(Action<bool, string> onResult);

    void SignOut();

    void ReportScore(long score, string leaderboardId, Action<bool> onResult);

    void UnlockAchievement(string achievementId, Action<bool> onResult);

    void IncrementAchievement(string achievementId, int steps, Action<bool> onResult);

    void ShowLeaderboardUI(string leaderboardId);

    void ShowAchievementsUI();
}
