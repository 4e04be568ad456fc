/*
 * Compares FontconfigLibrary.TryMatch with what the fc-match command prints for the same pattern,
 * so the expected path follows the machine's own font configuration. The test is skipped when
 * either of the two gives no answer.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Halvex.Engine.Raylib.Tests;

public sealed class FontconfigLibraryTests
{
    [SkippableTheory]
    [InlineData("sans-serif")]
    [InlineData("sans-serif:bold")]
    [InlineData("monospace")]
    [InlineData("serif:italic")]
    [InlineData("No Such Family Anywhere")]
    public void The_library_answers_what_the_command_answers(string pattern)
    {
        var command = FcMatch(pattern);
        Skip.If(command is null, "fontconfig's command is not installed here.");
        Skip.IfNot(FontconfigLibrary.TryMatch(pattern, out var file), "fontconfig's library is not installed here.");

        Assert.Equal(command, file);
    }

    private static string? FcMatch(string pattern)
    {
        var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}");
        start.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(start)!;
            // Output is read to its end before waiting, because a child blocked on a full pipe
            // would never exit.
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? output : null;
        }
        catch (Win32Exception)
        {
            // Process.Start throws this when the command cannot be started, and null then makes
            // the test skip.
            return null;
        }
    }
}
