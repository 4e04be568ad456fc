namespace Halvex;

/// <summary>
/// One achievement of the local service; <see cref="Steps"/> above 0 makes it incremental. With a
/// <see cref="Rule"/> the game unlocks it by itself once the rule's counter reaches its threshold; without one,
/// the code that knows the feat (the terminal's easter eggs, the clock check) reports it.
/// </summary>
public sealed record AchievementDefinition(string Id, string Title, string Description, int Steps, AchievementRule? Rule = null);
