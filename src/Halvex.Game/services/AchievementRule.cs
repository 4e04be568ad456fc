namespace Halvex;

/// <summary>Unlocks an achievement once the state object named <see cref="Counter"/> (a number or a count) reaches <see cref="AtLeast"/>.</summary>
public sealed record AchievementRule(string Counter, BigDouble AtLeast);
