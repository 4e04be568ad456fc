namespace Halvex;

/// <summary>The player's progress on one achievement, as kept by the local play service.</summary>
public sealed class AchievementRecord(AchievementDefinition definition)
{
    public AchievementDefinition Definition { get; } = definition;

    public int CurrentSteps { get; set; }

    public bool Unlocked { get; set; }

    /// <summary>When it was unlocked (UTC); null while locked.</summary>
    public DateTime? UnlockedAt { get; set; }
}
