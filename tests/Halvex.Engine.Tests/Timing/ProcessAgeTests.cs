/*
 * Tests how the age of the process is worked out from the texts Linux offers in /proc. The parsers
 * for the stat line and the uptime are tested alone, then the calculation that joins them, each
 * with fixed text that works on any system. The last test reads the real values and compares them
 * with what .NET reports, so it is skipped elsewhere.
 */
using Halvex.Engine.Timing;

namespace Halvex.Engine.Tests.Timing;

public sealed class ProcessAgeTests
{

    /// <summary>
    /// The command name may itself hold spaces and parentheses, so fields can be counted safely
    /// just after the last closing one.
    /// </summary>
    [Theory]
    [InlineData("4242 (Halvex) ", 123456L)]
    [InlineData("4242 (my game) ", 123456L)]
    [InlineData("4242 (a) b) (c) ", 123456L)]
    [InlineData("4242 ()) ", 123456L)]
    [InlineData("4242 (Halvex)  ", 123456L)]
    public void The_start_time_follows_the_last_parenthesis_of_the_command_name(string head, long expected) =>
        Assert.Equal(expected, ProcessAge.StartTicks(Stat(head, expected) + "\n"));

    /// <summary>
    /// No text, no parentheses, too few fields, a negative start time, one that is not a number,
    /// and NUL characters all give null.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("4242 Halvex S 1 2 3")]
    [InlineData("4242 (Halvex) S 1 4242 4242 0 -1")]
    [InlineData("4242 (Halvex) S 1 4242 4242 0 -1 4194560 2717 0 0 0 12 3 0 0 20 0 7 0 -5 31234")]
    [InlineData("4242 (Halvex) S 1 4242 4242 0 -1 4194560 2717 0 0 0 12 3 0 0 20 0 7 0 12ab 31234")]
    [InlineData("\0\0\0")]
    public void Stat_text_without_a_start_time_gives_none(string stat) =>
        Assert.Null(ProcessAge.StartTicks(stat));

    /// <summary>
    /// The first number is taken and the second ignored; a negative number or a decimal comma gives
    /// null.
    /// </summary>
    [Theory]
    [InlineData("20123.45 80011.02\n", 20123.45)]
    [InlineData("7.00", 7.0)]
    [InlineData("", null)]
    [InlineData("up 5 days", null)]
    [InlineData("-3.5 1.0", null)]
    [InlineData("1,5 2,0", null)]
    public void Uptime_text_gives_its_first_number(string uptime, double? expected) =>
        Assert.Equal(expected, ProcessAge.Uptime(uptime));

    /// <summary>
    /// 1000 ticks at 100 per second is a start 10 s after boot, so an uptime of 20.50 gives 10.5.
    /// An uptime of 9 would mean an age of -1 s, and zero ticks per second cannot be divided by, so
    /// both give null.
    /// </summary>
    [Theory]
    [InlineData(1_000L, "20.50 1.0", 100L, 10.5)]
    [InlineData(1_000L, "10.00 1.0", 100L, 0.0)]
    [InlineData(1_000L, "9.00 1.0", 100L, null)]
    [InlineData(1_000L, "20.50 1.0", 0L, null)]
    [InlineData(1_000L, "garbage", 100L, null)]
    public void The_age_is_the_uptime_less_the_start_and_nothing_impossible(long startTicks, string uptime, long ticksPerSecond, double? seconds)
    {
        Assert.Equal(seconds, ProcessAge.Age(Stat("1 (Halvex) ", startTicks), uptime, ticksPerSecond)?.TotalSeconds);
    }

    [SkippableFact]
    public void On_linux_the_age_read_from_proc_agrees_with_the_process_table()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Only Linux has /proc.");
        // The start time is reported in local time and has to be converted before it is taken from
        // a UTC time.
        var fromTable = DateTime.UtcNow - System.Diagnostics.Process.GetCurrentProcess().StartTime.ToUniversalTime();

        var age = ProcessAge.Now();

        // Both count in clock ticks; the margin covers the ticks and the moment between the two readings.
        Assert.InRange(age.TotalSeconds, fromTable.TotalSeconds - 0.5, fromTable.TotalSeconds + 0.5);
    }

    // A /proc/self/stat line: the pid and command name, then the fields up to the start time and a few after it.
    private static string Stat(string head, long startTicks) =>
        $"{head}S 1 4242 4242 0 -1 4194560 2717 0 0 0 12 3 0 0 20 0 7 0 {startTicks} 3123456000 41230 18446744073709551615";
}
