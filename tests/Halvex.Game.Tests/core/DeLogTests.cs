/*
 * Exercises DeLog, a static logger that filters messages by level and kind, prefixes them with the
 * name of the calling source file and hands them to the sink given to Init. Most tests use a
 * recording sink and compare its lines; the others check the two console sinks, the caller name
 * and the hint written when no sink is set. The sink, level and flags are shared by the whole
 * process, so they are reset before and after each test. Tests that capture the console swap its
 * writers and restore them in a finally block.
 */
using Halvex;
using Halvex.Engine.Services;

namespace Halvex.Game.Tests.core;

/// <summary>
/// Classes of one xUnit collection do not run in parallel with each other, which keeps another
/// member from changing the static logger or the console in the middle of a test.
/// </summary>
[Collection(ProcessWideStateCollection.Name)]
public sealed class DeLogTests : IDisposable
{
    private readonly RecordingDeLogger sink = new();

    /// <summary>
    /// xUnit builds a new instance for each test and each row, so this and Dispose bracket them one
    /// by one.
    /// </summary>
    public DeLogTests() => DeLog.Reset();

    public void Dispose() => DeLog.Reset();

    [Fact]
    public void With_the_start_values_base_messages_pass_and_verbose_ones_are_dropped()
    {
        DeLog.Init(sink);

        DeLog.Log("Aucun fichier de sauvegarde trouvé");
        DeLog.Log("detail", DeLogLevel.VERBOSE);
        DeLog.LogWarning("careful");
        DeLog.LogError(42);
        // The cast selects the overload that takes an object; a null message leaves the text after
        // the prefix empty.
        DeLog.Log((object?)null);

        Assert.Equal(
            ["info [DeLogTests]: Aucun fichier de sauvegarde trouvé", "warning [DeLogTests]: careful", "error [DeLogTests]: 42", "info [DeLogTests]: "],
            sink.Lines);
    }

    /// <summary>
    /// A message passes when its level is not above the chosen one, in the order BASE, VERBOSE,
    /// FULL, and its kind is among the flags. Both must hold: FULL with no flags writes nothing.
    /// </summary>
    [Theory]
    [InlineData(DeLogLevel.BASE, DeLogFlag.INFO | DeLogFlag.WARNING | DeLogFlag.ERROR, "info B|warning B|error B")]
    [InlineData(DeLogLevel.FULL, DeLogFlag.INFO | DeLogFlag.WARNING | DeLogFlag.ERROR, "info B|info V|info F|warning B|warning V|warning F|error B|error V|error F")]
    [InlineData(DeLogLevel.VERBOSE, DeLogFlag.WARNING, "warning B|warning V")]
    [InlineData(DeLogLevel.FULL, DeLogFlag.INFO | DeLogFlag.ERROR, "info B|info V|info F|error B|error V|error F")]
    [InlineData(DeLogLevel.FULL, DeLogFlag.None, "")]
    public void Messages_are_filtered_by_level_and_kind(DeLogLevel level, DeLogFlag flags, string expected)
    {
        DeLog.Init(sink);
        DeLog.SetDebugLevel(level);
        DeLog.SetDebugFlags(flags);

        // The lambdas supply the arguments that a method group could not leave out, and they sit
        // in this file, so the caller name stays DeLogTests.
        foreach (var (log, _) in new (Action<string, DeLogLevel>, string)[]
        {
            ((m, l) => DeLog.Log(m, l), "info"), ((m, l) => DeLog.LogWarning(m, l), "warning"), ((m, l) => DeLog.LogError(m, l), "error"),
        })
        {
            log("B", DeLogLevel.BASE);
            log("V", DeLogLevel.VERBOSE);
            log("F", DeLogLevel.FULL);
        }

        // Drops the prefix so that the rows can list just kind and message.
        var shortLines = sink.Lines.Select(line => line.Replace("[DeLogTests]: ", "", StringComparison.Ordinal));
        Assert.Equal(expected, string.Join('|', shortLines));
    }

    /// <summary>
    /// The constructor's Reset leaves DeLog without a sink. The two calls produce one hint line
    /// between them, and neither message text appears.
    /// </summary>
    [Fact]
    public void Before_Init_only_the_hint_is_written_to_the_standard_output()
    {
        var previous = Console.Out;
        using var captured = new StringWriter();
        Console.SetOut(captured);
        try
        {
            DeLog.Log("lost");
            DeLog.Log("filtered", DeLogLevel.FULL);
        }
        finally
        {
            Console.SetOut(previous);
        }

        Assert.Equal(DeLog.InitHint + Environment.NewLine, captured.ToString());
        Assert.Equal("Log : Use DeLog.Init", DeLog.InitHint);
    }

    /// <summary>
    /// Both separators are cut on any platform, which Path.GetFileName would not do for a backslash
    /// on Linux. The name ends at its first dot, so the parts of a partial class such as
    /// BigDouble.Text.cs log under one name.
    /// </summary>
    [Theory]
    [InlineData("/work/src/Halvex.Game/lifecycle/Game.cs", "Game")]
    [InlineData(@"C:\src\core\BigDouble.Text.cs", "BigDouble")]
    [InlineData("Game", "Game")]
    [InlineData("", "")]
    public void The_caller_is_named_after_its_file(string path, string expected)
    {
        Assert.Equal(expected, DeLog.CallerName(path).ToString());
    }

    [Fact]
    public void The_engine_console_sink_keeps_developer_warnings_in_the_log_file_and_errors_on_the_console()
    {
        var console = new MemoryLogConsole();
        DeLog.Init(new VarelConsoleLogger(console));

        DeLog.Log("a");
        DeLog.LogWarning("b");
        DeLog.LogError("c");

        // A warning reaches the engine console at Info level with a " (warning)" suffix; the next
        // line makes sure it is not also sent as a warning.
        Assert.Equal(["[DeLogTests]: a", "[DeLogTests]: b (warning)"], console.MessagesOf(LogLevel.Info));
        Assert.Empty(console.MessagesOf(LogLevel.Warning));
        Assert.Equal(["[DeLogTests]: c"], console.MessagesOf(LogLevel.Error));
    }

    [Fact]
    public void The_plain_console_sink_writes_information_to_stdout_and_the_rest_to_stderr()
    {
        var (previousOut, previousError) = (Console.Out, Console.Error);
        using var output = new StringWriter();
        using var errors = new StringWriter();
        Console.SetOut(output);
        Console.SetError(errors);
        try
        {
            // Created after the writers are swapped, so the capture works whether the sink takes
            // Console.Out now or on each write.
            DeLog.Init(new ConsoleDeLogger());
            DeLog.Log("a");
            DeLog.LogWarning("b");
            DeLog.LogError("c");
        }
        finally
        {
            Console.SetOut(previousOut);
            Console.SetError(previousError);
        }

        Assert.Equal("[DeLogTests]: a" + Environment.NewLine, output.ToString());
        Assert.Equal("[DeLogTests]: b" + Environment.NewLine + "[DeLogTests]: c" + Environment.NewLine, errors.ToString());
    }
}
