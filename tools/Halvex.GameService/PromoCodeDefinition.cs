namespace Halvex.GameService;

/// <summary>One code of the codes file: what it pays, until when, and how many times in all.</summary>
public sealed record PromoCodeDefinition(
    string Code,
    IReadOnlyList<PromoRewardDefinition> Rewards,
    DateTimeOffset? Expires = null,
    int? MaxRedemptions = null);
