namespace Halvex.Services.Online;

/// <summary>
/// The play service when the game's service has an address: the local records keep this computer's best scores and
/// achievements for the screens, as without a network, and every report also goes to the service's outbox. Signed
/// in means signed in to the service.
/// </summary>
public sealed class OnlinePlayGamesService : IPlayGamesService
{
    private readonly LocalPlayGamesService local;
    private readonly OnlinePlay online;

    public OnlinePlayGamesService(LocalPlayGamesService local, OnlinePlay online)
    {
        this.local = local ?? throw new ArgumentNullException(nameof(local));
        this.online = online ?? throw new ArgumentNullException(nameof(online));
        local.AchievementUnlocked += record => online.QueueAchievement(record.Definition.Id, 0);
        online.SignedIn += CatchUp;
    }

    public bool IsAuthenticated => online.Status == OnlineStatus.SignedIn;

    public string PlayerName => local.PlayerName;

    public event Action<string>? LeaderboardShown
    {
        add => local.LeaderboardShown += value;
        remove => local.LeaderboardShown -= value;
    }

    public event Action? AchievementsShown
    {
        add => local.AchievementsShown += value;
        remove => local.AchievementsShown -= value;
    }

    public void Initialize(PlayGamesClientConfiguration configuration) => local.Initialize(configuration);

    public void Activate() => local.Activate();

    /// <summary>Signs in to the local records at once, and to the service in the background unless the player signed out.</summary>
    public void Authenticate(Action<bool, string> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        local.Authenticate(static (_, _) => { });
        if (online.Identity.SignedOut && online.Status == OnlineStatus.SignedOut)
        {
            onResult(false, "signed out");
            return;
        }

        void Answered()
        {
            if (online.Status is OnlineStatus.SignedIn or OnlineStatus.SignedOut or OnlineStatus.NameRefused)
            {
                online.Changed -= Answered;
                onResult(online.Status == OnlineStatus.SignedIn, online.Status.ToString());
            }
        }

        online.Changed += Answered;
        online.SignIn();
    }

    public void SignOut()
    {
        local.SignOut();
        online.SignOut();
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> onResult)
    {
        local.ReportScore(score, leaderboardId, onResult);
        online.QueueScore(score);
    }

    public void UnlockAchievement(string achievementId, Action<bool> onResult) => local.UnlockAchievement(achievementId, onResult);

    public void IncrementAchievement(string achievementId, int steps, Action<bool> onResult)
    {
        local.IncrementAchievement(achievementId, steps, onResult);
        if (steps > 0)
        {
            online.QueueAchievement(achievementId, steps);
        }
    }

    public void ShowLeaderboardUI(string leaderboardId) => local.ShowLeaderboardUI(leaderboardId);

    public void ShowAchievementsUI() => local.ShowAchievementsUI();

    /// <summary>What this computer holds goes up after each sign-in: reports made while offline or before the account existed.</summary>
    private void CatchUp()
    {
        if (local.BestScore(GPGSIds.leaderboard_best_score) is > 0 and var best)
        {
            online.QueueScore(best);
        }

        foreach (var record in local.Achievements.Where(a => a.Unlocked))
        {
            online.QueueAchievement(record.Definition.Id, 0);
        }
    }
}
