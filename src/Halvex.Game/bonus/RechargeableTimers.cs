using Halvex.SO;

namespace Halvex;

/// <summary>
/// The live state of one rechargeable bonus: seconds of effect left, seconds of recharge left and the effect flag
/// the mining button reads. The only writer of the three; everything else reads the faces.
/// </summary>
public sealed class RechargeableTimers(BigDoubleSO time, BigDoubleSO recharge, BoolValueSO effect)
{
    public IValueState<BigDouble> Time => time;

    public IValueState<BigDouble> Recharge => recharge;

    public IValueState<bool> Effect => effect;

    /// <summary>A new record's timers: nothing running.</summary>
    public void Clear()
    {
        time.Value = BigDouble.Zero;
        recharge.Value = BigDouble.Zero;
    }

    /// <summary>Switched on: both timers start from their full durations.</summary>
    public void SwitchOn(BigDouble duration, BigDouble rechargeDuration)
    {
        time.Value = duration;
        recharge.Value = rechargeDuration;
    }

    /// <summary>The timers as a record kept them, the time away already taken off.</summary>
    public void Restore(BigDouble timeLeft, BigDouble rechargeLeft)
    {
        time.Value = timeLeft;
        recharge.Value = rechargeLeft;
    }

    /// <summary>
    /// One frame of <paramref name="dt"/> seconds: while it recharges both timers run down and the flag stays up as
    /// long as the effect has time left; once recharged the flag is down and nothing moves.
    /// </summary>
    public void Step(float dt)
    {
        if (recharge.Value > BigDouble.Zero)
        {
            var step = new BigDouble(dt);
            time.Value = BigDouble.Max(time.Value - step, BigDouble.Zero);
            recharge.Value = BigDouble.Max(recharge.Value - step, BigDouble.Zero);
            effect.Value = time.Value > BigDouble.Zero;
            return;
        }

        effect.Value = false;
    }
}
