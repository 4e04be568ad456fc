using Halvex.Engine.Routines;

namespace Halvex.Tool;

/// <summary>A wait: the routine stays suspended while the operator, applied to the predicate's value and the wait time, is true.</summary>
public sealed class EnumeratorTools(float waitTime, Func<float> predicate, Func<float, float, bool> op) : IWaitCondition
{
    private readonly float m_waitTime = waitTime;

    public bool KeepWaiting => op(predicate(), m_waitTime);
}
