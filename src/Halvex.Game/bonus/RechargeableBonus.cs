using Halvex.Engine.Ui;
using Halvex.SO;

namespace Halvex;

/// <summary>
/// The saved side of one rechargeable bonus: copies of its two timers and whether it is still locked. The
/// definition is bound again by position at load; its state objects hold the live timers.
/// </summary>
public sealed class RechargeableBonus : IListModel
{
    /// <summary>The save reader's form: no definition, both timers at 0, unlocked.</summary>
    public RechargeableBonus()
    {
    }

    /// <summary>A new record: locked, both live timers at 0.</summary>
    public RechargeableBonus(RechargeableBonusSO? bonus)
    {
        Bonus = bonus;
        IsLocked = true;
        bonus?.Timers?.Clear();
    }

    /// <summary>Raised when the lock changes, so the row that shows the record redraws.</summary>
    public event Action? ChangeEvent;

    event Action? IListModel.Changed
    {
        add => ChangeEvent += value;
        remove => ChangeEvent -= value;
    }

    public RechargeableBonusSO? Bonus { get; set; }

    public BigDouble TempsRestant { get; set; }

    public BigDouble RechargeTempsRestant { get; set; }

    public bool IsLocked { get; set; }

    public string Title() => Bonus?.Title ?? string.Empty;

    public string Description() => Bonus?.Description ?? string.Empty;

    public BigDouble Duration() => Bonus?.Duration ?? BigDouble.Zero;

    public BigDouble RechargeDuration() => Bonus?.RechargeDuration ?? BigDouble.Zero;

    public string? Logo() => Bonus?.Logo;

    public IValueState<BigDouble>? CurrentTime() => Bonus?.CurrentTime;

    public IValueState<BigDouble>? RechargeCurrentTime() => Bonus?.Recharge;

    public int PosBatiment() => Bonus?.PosBatiment ?? -1;

    public int LvlRequired1() => Bonus?.LvlRequired1 ?? -1;

    public int UpgradeRequired() => Bonus?.UpgradeRequired ?? -1;

    public bool IsLock() => IsLocked;

    public void ChangeLockState(bool locked)
    {
        IsLocked = locked;
        ChangeEvent?.Invoke();
    }

    /// <summary>Switches the bonus on: both live timers start from their full durations.</summary>
    public void Activate() => Bonus?.Timers?.SwitchOn(Bonus.Duration, Bonus.RechargeDuration);

    /// <summary>Copies the live timers into the record.</summary>
    public void UpdateTime()
    {
        TempsRestant = Finite(Bonus?.CurrentTime?.Value ?? TempsRestant);
        RechargeTempsRestant = Finite(Bonus?.Recharge?.Value ?? RechargeTempsRestant);
    }

    /// <summary>
    /// The catch-up for <paramref name="time"/> seconds away: the live timers restart from the record, less
    /// that time, from 0 up to their full durations (a save cannot hold more). A time that is not a finite
    /// number counts as none.
    /// </summary>
    public void UpdateListener(double time)
    {
        if (Bonus is null)
        {
            return;
        }

        var elapsed = double.IsFinite(time) && time > 0 ? new BigDouble(time) : BigDouble.Zero;

        // Both read before either is written: a write is heard by whoever copies the timers into this record.
        var current = Within(Finite(TempsRestant) - elapsed, Bonus.Duration);
        var recharge = Within(Finite(RechargeTempsRestant) - elapsed, Bonus.RechargeDuration);
        Bonus.Timers?.Restore(current, recharge);
        UpdateTime();
    }

    /// <summary>A timer that is not a finite number is taken as run out, so it never reaches the save.</summary>
    private static BigDouble Finite(BigDouble value) => BigDouble.IsNaN(value) || BigDouble.IsInfinity(value) ? BigDouble.Zero : value;

    private static BigDouble Within(BigDouble value, BigDouble full) => BigDouble.Min(BigDouble.Max(value, BigDouble.Zero), BigDouble.Max(full, BigDouble.Zero));
}
