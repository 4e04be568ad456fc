/*
 * Compares a clock reading with the last pause and checks the verdict on each side of its two
 * limits.
 */
using Halvex.Lifecycle;

namespace Halvex.Game.Tests.lifecycle;

public sealed class ClockCheckTests
{
    private static readonly DateTime Pause = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The pairs 0 and -1, then -120 and -121, sit on both sides of each limit: exactly two minutes
    /// back still counts as corrected.
    /// </summary>
    public static TheoryData<double, ClockVerdict> Clocks => new()
    {
        // seconds from the last pause to now, verdict
        { 3600, ClockVerdict.Sound },
        { 0, ClockVerdict.Sound },
        { -1, ClockVerdict.Corrected },
        { -120, ClockVerdict.Corrected },
        { -121, ClockVerdict.MovedBack },
        { -86400, ClockVerdict.MovedBack },
    };

    [Theory]
    [MemberData(nameof(Clocks))]
    public void A_clock_behind_the_last_pause_by_two_minutes_at_most_was_corrected_and_further_back_was_moved(double seconds, ClockVerdict verdict) =>
        Assert.Equal(verdict, ClockCheck.Judge(Pause, Pause.AddSeconds(seconds)));

    /// <summary>
    /// DateTime.MinValue stands for no pause yet.
    /// </summary>
    [Fact]
    public void Before_any_pause_every_clock_is_sound() =>
        Assert.Equal(ClockVerdict.Sound, ClockCheck.Judge(DateTime.MinValue, Pause));
}
