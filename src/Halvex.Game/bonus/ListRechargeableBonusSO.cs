namespace Halvex;

/// <summary>Every rechargeable bonus definition; its order fixes the order of the records.</summary>
public sealed class ListRechargeableBonusSO
{
    public List<RechargeableBonusSO> Value { get; set; } = [];
}
