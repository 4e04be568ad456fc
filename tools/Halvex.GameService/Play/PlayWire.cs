namespace Halvex.GameService.Play;

// The bodies the play services read and write (JSON, camelCase).

/// <summary>Signing in; <see cref="KeepName"/> keeps an existing account's name (a computer without a nickname of its own).</summary>
public sealed record SignInRequest(string? Name, bool KeepName = false);

public sealed record AccountAnswer(string Account, string Name);

public sealed record LinkCodeAnswer(string Code, DateTimeOffset ExpiresAt);

public sealed record RedeemRequest(string? Code);

public sealed record ScoreRequest(long Score);

public sealed record ScoreAnswer(long Best, bool Raised);

public sealed record BoardLine(long Position, long Rank, string Name, long Score, bool Mine);

public sealed record BoardAnswer(long Players, long? Rank, long? Score, IReadOnlyList<BoardLine> Lines);

public sealed record AchievementRequest(long Steps);

public sealed record AchievementAnswer(string Id, long Steps, bool Unlocked);

public sealed record AchievementShare(string Id, long Steps, long Total, bool Unlocked, long Holders, double Share);

public sealed record AchievementsAnswer(long Players, IReadOnlyList<AchievementShare> Achievements);

public sealed record SaveAnswer(long Version, string Computer, DateTimeOffset UploadedAt, string Document);

public sealed record StoredAnswer(long Version);

/// <summary>A refusal: a localization key, and for a refused save where the fault is.</summary>
public sealed record PlayRefusal(string Message, string? Where = null);
