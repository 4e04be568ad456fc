using System.Diagnostics;
using Halvex.Simulation;

namespace Halvex.App;

/// <summary>
/// --styles all: every style plays the whole prestige ladder in a process of its own (a few at a time, so a
/// shared machine keeps its other cores), and their figures are printed as one table.
/// </summary>
internal static class StylesCommand
{
    /// <summary>Fifty hours of play: more than any style needs for the ladder.</summary>
    public const double DefaultMinutes = 3000;

    private const int AtOnce = 4;

    public static int Run(double minutes, int? untilLevel, TextWriter output, TextWriter errors)
    {
        var results = new StyleSummary?[PlayStyle.All.Count];
        var failed = false;
        Parallel.For(0, PlayStyle.All.Count, new ParallelOptions { MaxDegreeOfParallelism = AtOnce }, i =>
        {
            var (summary, error) = Play(PlayStyle.All[i], minutes, untilLevel);
            results[i] = summary;
            if (summary is null)
            {
                lock (errors)
                {
                    errors.WriteLine($"Halvex: the {PlayStyle.All[i].Name} run failed: {error}");
                    failed = true;
                }
            }
        });

        output.WriteLine($"Halvex pacing of every style, up to {untilLevel?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "the last"} prestige level or {PacingReport.Clock(minutes * 60)} of play each");
        output.WriteLine();
        StylesTable.Write(output, [.. results.OfType<StyleSummary>()]);
        return failed ? 1 : 0;
    }

    /// <summary>This executable with --simulate and the style's options and --summary; its one line of figures, or what went wrong.</summary>
    private static (StyleSummary? Summary, string Error) Play(PlayStyle style, double minutes, int? untilLevel)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        var self = Environment.ProcessPath ?? throw new InvalidOperationException("the executable's path is unknown");
        start.FileName = self;
        if (Path.GetFileNameWithoutExtension(self).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
        {
            start.ArgumentList.Add(typeof(StylesCommand).Assembly.Location);
        }

        foreach (var arg in new[]
        {
            "--simulate", PlayStyle.Word(style.Player), "--buyer", PlayStyle.Word(style.Buyer), "--rewards", PlayStyle.Word(style.Rewards),
            "--minutes", minutes.ToString(System.Globalization.CultureInfo.InvariantCulture), "--summary",
        })
        {
            start.ArgumentList.Add(arg);
        }

        if (untilLevel is { } level)
        {
            start.ArgumentList.Add("--until-prestige");
            start.ArgumentList.Add(level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("the style's run did not start");
        var errorText = process.StandardError.ReadToEndAsync();
        var lines = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var line = lines.Split('\n').LastOrDefault(l => l.TrimStart().StartsWith('{'));
        return process.ExitCode == 0 && line is not null
            ? (StyleSummary.FromJson(line), string.Empty)
            : (null, $"exit code {process.ExitCode}: {errorText.Result.Trim()}");
    }
}
