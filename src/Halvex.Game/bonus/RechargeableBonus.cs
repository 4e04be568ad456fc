namespace Halvex;

/// <summary>
/// The saved side of one rechargeable bonus: copies of its two timers and whether it is still locked. The
/// definition is bound again by position at load.
/// </summary>
public sealed class RechargeableBonus(RechargeableBonusSO? bonus)
{
    public RechargeableBonusSO? Bonus { get; set; } = bonus;

    public BigDouble TempsRestant { get; set; }

    public BigDouble RechargeTempsRestant { get; set; }

    public bool IsLocked { get; set; } = true;

    /// <summary>Copies the live timers into the record.</summary>
    public void UpdateTime()
    {
        TempsRestant = Bonus?.CurrentTime?.Value ?? TempsRestant;
        RechargeTempsRestant = Bonus?.Recharge?.Value ?? RechargeTempsRestant;
    }

    /// <summary>The offline catch-up: the live timers restart from the record, less <paramref name="time"/> seconds.</summary>
    public void UpdateListener(double time)
    {
        if (Bonus is null)
        {
            return;
        }

        var elapsed = new BigDouble(time);
        if (Bonus.CurrentTime is { } current)
        {
            current.Value = BigDouble.Max(TempsRestant - elapsed, BigDouble.Zero);
        }

        if (Bonus.Recharge is { } recharge)
        {
            recharge.Value = BigDouble.Max(RechargeTempsRestant - elapsed, BigDouble.Zero);
        }

        UpdateTime();
    }
}
