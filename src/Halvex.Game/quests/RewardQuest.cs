namespace Halvex.SO;

/// <summary>One step of a quest's ladder: the target its counter must reach and the premium reward it pays.</summary>
public sealed record RewardQuest(BigDouble Challenge, int QuantityReward);
