namespace Halvex.Engine.Services;

/// <summary>The wall clock. Tests replace it with a <see cref="ManualClock"/>.</summary>
public interface IClock
{
    DateTime UtcNow { get; }

    DateTime Now { get; }
}
