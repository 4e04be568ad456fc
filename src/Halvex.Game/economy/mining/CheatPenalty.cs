using Halvex.SO;

namespace Halvex.Economy.Mining;

/// <summary>
/// The cheat penalty's countdown: while it runs, manual mining is refused; it ends once its time is out. No rule
/// of the game starts it.
/// </summary>
public sealed class CheatPenalty(BoolValueSO isCheater)
{
    /// <summary>Seconds of penalty left.</summary>
    public float timeMalus { get; internal set; }

    public IValueState<bool> Running => isCheater;

    /// <summary>
    /// One frame of the countdown: the whole seconds left when a second has just gone by (else -1); the flag goes
    /// down once the time is out, and <paramref name="ended"/> says so.
    /// </summary>
    public int Step(float dt, out bool ended)
    {
        ended = false;
        if (!isCheater.Value)
        {
            return -1;
        }

        var before = (int)timeMalus;
        timeMalus -= dt;
        var left = (int)timeMalus;
        var said = left < before && timeMalus >= 0 ? left : -1;
        if (timeMalus < 0)
        {
            isCheater.Value = false;
            ended = true;
        }

        return said;
    }
}
