namespace Halvex;

/// <summary>One score on the local leaderboard.</summary>
public sealed record LeaderboardEntry(long Score, DateTime ReportedAt);
