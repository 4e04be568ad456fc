using Halvex.Engine.Scenes;
using Halvex.SO;

namespace Halvex;

/// <summary>
/// Drives the effect flag of one rechargeable bonus: while it recharges both timers run down and the flag
/// stays up as long as the effect has time left; once recharged the flag is down and nothing moves.
/// </summary>
public sealed class RechargeableBonusActif : Component
{
    public required BigDoubleSO tempsRestant { get; init; }
    public required BigDoubleSO temptsRestantRecharge { get; init; }
    public required BoolValueSO BonusActif { get; init; }

    protected override void Update() => Step(Context.Time.DeltaTime);

    /// <summary>One frame of <paramref name="dt"/> seconds.</summary>
    public void Step(float dt)
    {
        if (temptsRestantRecharge.Value > BigDouble.Zero)
        {
            var step = new BigDouble(dt);
            tempsRestant.Value = BigDouble.Max(tempsRestant.Value - step, BigDouble.Zero);
            temptsRestantRecharge.Value = BigDouble.Max(temptsRestantRecharge.Value - step, BigDouble.Zero);
            BonusActif.Value = tempsRestant.Value > BigDouble.Zero;
            return;
        }

        BonusActif.Value = false;
    }
}
