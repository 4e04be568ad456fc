namespace Halvex;

/// <summary>One achievement of the local service; <see cref="Steps"/> above 0 makes it incremental.</summary>
public sealed record AchievementDefinition(string Id, string Title, string Description, int Steps);
