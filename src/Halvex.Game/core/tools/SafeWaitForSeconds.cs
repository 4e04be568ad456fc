using Halvex.Engine.Routines;

namespace Halvex.Tool;

/// <summary>
/// Waits until a time counter that its owner advances reaches the wait time: the routine follows that counter
/// (paused with it, sped up with it) rather than the clock.
/// </summary>
public sealed class SafeWaitForSeconds(float waitTime, Func<float> predicate) : IWaitCondition
{
    private readonly float m_waitTime = waitTime;

    public bool KeepWaiting => predicate() < m_waitTime;
}
