namespace Halvex.Engine.Routines;

/// <summary>Suspends a routine for seconds of game time (scaled by the time scale).</summary>
public sealed record WaitForSeconds(float Seconds);

/// <summary>Suspends a routine for seconds of real time (not affected by the time scale).</summary>
public sealed record WaitForSecondsRealtime(float Seconds);

/// <summary>Suspends a routine until the predicate is true.</summary>
public sealed class WaitUntil(Func<bool> predicate) : IWaitCondition
{
    public bool KeepWaiting => !predicate();
}

/// <summary>Suspends a routine while the predicate is true.</summary>
public sealed class WaitWhile(Func<bool> predicate) : IWaitCondition
{
    public bool KeepWaiting => predicate();
}
