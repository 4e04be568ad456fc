namespace Halvex.GameService;

/// <summary>One reward of a code in the codes file: the game's reward kind by position and the amount.</summary>
public sealed record PromoRewardDefinition(int VarelId, double Mantissa, long Exposent);
