namespace Halvex.GameService.Play;

/// <summary>An account's best score and when it was reached (milliseconds since 1970, UTC).</summary>
public sealed record ScoreRow(long Score, long ReportedMs);

/// <summary>One line of the leaderboard: the position in the order, the rank (ties share it), and whose it is.</summary>
public sealed record BoardRow(long Position, long Rank, string Name, long Score, bool Mine, long Players);

/// <summary>An account's progress on one achievement after a report.</summary>
public sealed record AchievementProgress(long Steps, bool Unlocked);

/// <summary>One achievement across all players: how many hold it, and this account's progress.</summary>
public sealed record AchievementShareRow(string Id, long Holders, long MySteps, bool MineUnlocked);

/// <summary>A stored save of an account.</summary>
public sealed record SaveRow(long Version, string UploadId, string Computer, long UploadedMs, string Document);
