namespace Halvex;

/// <summary>One sector of the wheel: its picture and label, and the reward drawn for the current spin.</summary>
public sealed class Reward
{
    /// <summary>Sprite name of the sector's picture.</summary>
    public string Sprite { get; set; } = string.Empty;

    public string RewardTxt { get; set; } = string.Empty;

    public RewardSO? RewardSO { get; set; }
}
