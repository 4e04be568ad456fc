using Halvex.SO;

namespace Halvex;

/// <summary>The rechargeable bonus records, one per definition in catalogue order.</summary>
public sealed class RechargeableBonusValue(string name) : ScriptableState(name)
{
    public List<RechargeableBonus> Value { get; set; } = [];
}
