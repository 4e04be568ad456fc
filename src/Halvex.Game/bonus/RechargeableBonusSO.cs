using Halvex.SO;

namespace Halvex;

/// <summary>
/// A rechargeable bonus definition: what it is called, how long its effect lasts, how long until it can be
/// switched on again, its two live timers, and the building development that unlocks it.
/// </summary>
public sealed class RechargeableBonusSO
{
    /// <summary>Localization key of the name.</summary>
    public string Title { get; set; } = string.Empty;

    /// <summary>Localization key of a pattern whose one placeholder is the active duration.</summary>
    public string Description { get; set; } = string.Empty;

    /// <summary>Seconds the effect lasts.</summary>
    public BigDouble Duration { get; set; }

    /// <summary>Seconds from switching on until the bonus can be switched on again.</summary>
    public BigDouble RechargeDuration { get; set; }

    /// <summary>The live timers and the effect flag, changed only through their operations.</summary>
    public RechargeableTimers? Timers { get; init; }

    /// <summary>Live seconds of effect left.</summary>
    public IValueState<BigDouble>? CurrentTime => Timers?.Time;

    /// <summary>Live seconds of recharge left.</summary>
    public IValueState<BigDouble>? Recharge => Timers?.Recharge;

    /// <summary>The flag held up while the effect lasts (read by the mining button).</summary>
    public IValueState<bool>? Effect => Timers?.Effect;

    /// <summary>Icon name.</summary>
    public string Logo { get; set; } = string.Empty;

    /// <summary>Index, in the player's buildings, of the building that unlocks the bonus.</summary>
    public int PosBatiment { get; set; }

    /// <summary>Units of that building needed.</summary>
    public int LvlRequired1 { get; set; }

    /// <summary>Improvement steps of that building needed.</summary>
    public int UpgradeRequired { get; set; }
}
