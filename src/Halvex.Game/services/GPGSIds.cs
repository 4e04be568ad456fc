namespace Halvex;

/// <summary>Identifiers of the leaderboard and achievements; the local play service keys its records by them.</summary>
public static class GPGSIds
{
    public const string leaderboard_best_score = "leaderboard_best_score";
    public const string achievement_cheater = "achievement_cheater";
    public const string achievement_terminal_lover = "achievement_terminal_lover";
}
