namespace Halvex.SO;

/// <summary>The kind a quest step's reward is authored with; no rule reads it.</summary>
public enum RewardType
{
    RUBY = 0,
    TICKET = 1,
}
