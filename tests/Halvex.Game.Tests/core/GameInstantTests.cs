/*
 * Checks the conversion between DateTime and a count of seconds held in a double, and the text
 * form of that count. The conversion tests go both ways and then past both ends of the calendar.
 * The text tests write under a French culture, read back, and then feed texts that must be
 * refused.
 */
using System.Globalization;
using Halvex.Autre;
using Halvex.Engine.Services;

namespace Halvex.Game.Tests.core;

public class GameInstantTests
{
    [Fact]
    public void Instants_are_seconds_since_the_first_day_of_the_calendar()
    {
        var instant = new DateTime(2026, 12, 22, 20, 30, 15, 500, DateTimeKind.Utc);

        Assert.Equal(0, GameInstant.ToSeconds(DateTime.MinValue));
        // One tick is 100 nanoseconds, so ten million ticks make a second.
        Assert.Equal(instant.Ticks / 10_000_000.0, GameInstant.ToSeconds(instant));
        // A 64-bit float of about 6e10 seconds keeps the instant to a few microseconds.
        Assert.Equal(instant, GameInstant.ToDateTime(GameInstant.ToSeconds(instant)), TimeSpan.FromMilliseconds(0.01));
        Assert.Equal(DateTimeKind.Utc, GameInstant.ToDateTime(0).Kind);
        Assert.Equal(GameInstant.ToSeconds(instant), GameInstant.Now(new ManualClock(instant)));
        // Counts outside the calendar stop at its ends instead of throwing.
        Assert.Equal(DateTime.MinValue, GameInstant.ToDateTime(-5));
        Assert.Equal(DateTime.MaxValue.Ticks, GameInstant.ToDateTime(double.PositiveInfinity).Ticks);
    }

    [Fact]
    public void The_text_reads_back_under_any_device_language()
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("fr-FR");
            var text = GameInstant.Format(63_871_234_567.5);

            Assert.Equal("63871234567.5", text);
            Assert.True(GameInstant.TryParse(text, out var fromInvariant));
            Assert.Equal(63_871_234_567.5, fromInvariant);
            // The device's own decimal comma is accepted beside the invariant point.
            Assert.True(GameInstant.TryParse("63871234567,5", out var fromDevice));
            Assert.Equal(63_871_234_567.5, fromDevice);
        }
        finally
        {
            // Restored even when an assertion fails, so later tests don't run under the French
            // culture.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("hier")]
    [InlineData("-12")]
    [InlineData("NaN")]
    [InlineData("1e999")]
    public void A_text_that_is_no_instant_is_refused(string? text)
    {
        Assert.False(GameInstant.TryParse(text, out var seconds));
        Assert.Equal(0, seconds);
    }
}
