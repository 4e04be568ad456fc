namespace Halvex;

/// <summary>One calendar day the player opened.</summary>
public sealed record ChrismasDay(int Day, int Year);
