using System.Diagnostics.CodeAnalysis;
using Halvex.Engine.Scenes;
using Halvex.SO;

namespace Halvex;

/// <summary>
/// The game's side of the leaderboard and achievements service: signs the player in at every start and
/// reports the best score. <see cref="signIn"/> is true only while signed in.
/// </summary>
[SuppressMessage("Naming", "CA1708", Justification = "The flag signIn and the operation SignIn are the game's own names.")]
public sealed class GooglePlayService : Component
{
    public required PlaySignIn signInState { get; init; }

    /// <summary>True only while signed in.</summary>
    public IValueState<bool> signIn => signInState.Flag;
    public required IPlayGamesService service { get; init; }

    /// <summary>The score sent for <paramref name="score"/>: truncated, and capped at the largest 64-bit integer.</summary>
    public static long LeaderboardScore(double score)
    {
        // 2^63 itself is not a long; at or above it the cap applies.
        const double Cap = 9223372036854775808.0;
        if (double.IsNaN(score))
        {
            return 0;
        }

        if (score >= Cap)
        {
            return long.MaxValue;
        }

        return score <= -Cap ? long.MinValue : (long)score;
    }

    protected override void Start()
    {
        service.Initialize(PlayGamesClientConfiguration.Default);
        service.Activate();
        SignIn();
    }

    public void SignIn()
    {
        signInState.Clear();
        service.Authenticate((success, _) =>
        {
            if (success)
            {
                signInState.Confirm();
            }
        });
    }

    public void LogOut()
    {
        service.SignOut();
        signInState.Clear();
    }

    public void ShowLeaderBoard() => service.ShowLeaderboardUI(GPGSIds.leaderboard_best_score);

    public void ShowAchievement() => service.ShowAchievementsUI();

    public void AddLeaderBoardScore(double score) =>
        service.ReportScore(LeaderboardScore(score), GPGSIds.leaderboard_best_score, static _ => { });

    public void UnlockAchievement(string achievementId) => service.UnlockAchievement(achievementId, static _ => { });

    public void IncrementAchievement(string achievementId, int steps) =>
        service.IncrementAchievement(achievementId, steps, static _ => { });
}
