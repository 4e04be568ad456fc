/*
 * Tests the log that writes to a file and echoes part of its output to a console. Each test closes
 * the log with a using block before it looks at the results, so the file is complete when it is
 * read. The console is a string writer or a null writer, which keeps test output quiet and lets
 * the echoed lines be compared.
 */
using Halvex.Engine.Services;

namespace Halvex.Engine.Tests.Storage;

public sealed class FileLogConsoleTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Every_line_goes_to_the_file_and_only_warnings_and_errors_to_the_console()
    {
        var console = new StringWriter();
        // The manual clock stands still, so all three lines carry the same timestamp and can be
        // compared whole.
        using (var log = new FileLogConsole(folder.Path, console: console, clock: new ManualClock(new DateTime(2026, 5, 1, 8, 0, 0, DateTimeKind.Utc))))
        {
            log.Info("Aucun fichier de sauvegarde trouvé");
            log.Warning("w");
            log.Error("e");
        }

        string[] expected =
        [
            "2026-05-01 08:00:00.000Z INFO Aucun fichier de sauvegarde trouvé",
            "2026-05-01 08:00:00.000Z WARNING w",
            "2026-05-01 08:00:00.000Z ERROR e",
        ];
        Assert.Equal(expected, File.ReadAllLines(folder.File(FileLogConsole.FileName)));
        // Skipping the first expected line leaves the warning and the error, the two that must be
        // echoed.
        Assert.Equal(expected[1..], console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [SkippableFact]
    public void A_full_disk_stops_the_file_and_never_the_game()
    {
        Skip.IfNot(File.Exists("/dev/full"), "Needs a device that is always full.");
        // Opening /dev/full succeeds but writing to it fails for lack of space, which imitates a
        // full disk through the normal log path.
        File.CreateSymbolicLink(folder.File(FileLogConsole.FileName), "/dev/full");
        var console = new StringWriter();

        using (var log = new FileLogConsole(folder.Path, console: console))
        {
            log.Info("first");
            log.Error("second");
            log.Info("third");
        }

        var lines = console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // Three messages are logged, but the failure is announced once.
        Assert.Single(lines, l => l.Contains("stopped working", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.EndsWith("ERROR second", StringComparison.Ordinal));
    }

    [Fact]
    public void The_file_is_rotated_once_it_passes_its_size()
    {
        // A line takes about 131 bytes: 24 of timestamp, 6 for the level and its spaces, 100 of
        // text and the line end. The sixteenth therefore brings the file to about 2096 bytes, past
        // the limit.
        using (var log = new FileLogConsole(folder.Path, maximumBytes: 2048, console: TextWriter.Null))
        {
            for (var i = 0; i < 100; i++)
            {
                log.Info(new string('x', 100));
            }
        }

        var current = new FileInfo(folder.File(FileLogConsole.FileName));
        var previous = new FileInfo(folder.File(FileLogConsole.FileName + ".1"));
        Assert.True(previous.Exists);
        Assert.InRange(current.Length, 0, 2048);
        // The rotated file may exceed the limit by the line that crossed it, hence the margin of
        // 200 bytes.
        Assert.InRange(previous.Length, 2048, 2048 + 200);
    }
}
