using Halvex.SO;

namespace Halvex;

/// <summary>A rechargeable bonus definition: its two live timers.</summary>
public sealed class RechargeableBonusSO
{
    public string Title { get; set; } = string.Empty;

    /// <summary>Live seconds of effect left.</summary>
    public BigDoubleSO? CurrentTime { get; set; }

    /// <summary>Live seconds of recharge left.</summary>
    public BigDoubleSO? Recharge { get; set; }
}
