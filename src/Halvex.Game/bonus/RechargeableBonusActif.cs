using Halvex.Engine.Scenes;

namespace Halvex;

/// <summary>Runs the timers of one rechargeable bonus every frame, whether its list is open or not.</summary>
public sealed class RechargeableBonusActif : Component
{
    public required RechargeableTimers timers { get; init; }

    protected override void Update() => timers.Step(Context.Time.DeltaTime);
}
