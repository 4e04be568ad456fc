using Halvex.Engine.Services;

namespace Halvex.Simulation;

/// <summary>
/// The wall clock of a scripted game: it moves with the time played, so day timers and cool-downs see the play
/// go by, and jumps over the nights the player spends away.
/// </summary>
public sealed class PlayClock(DateTime startUtc) : IClock
{
    private readonly DateTime start = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);

    /// <summary>Seconds played so far; set once the host that plays exists.</summary>
    public Func<double> Played { get; set; } = () => 0;

    public TimeSpan Away { get; private set; }

    public DateTime UtcNow => start + TimeSpan.FromSeconds(Played()) + Away;

    public DateTime Now => DateTime.SpecifyKind(UtcNow, DateTimeKind.Local);

    public void SpendAway(TimeSpan time) => Away += time;
}
