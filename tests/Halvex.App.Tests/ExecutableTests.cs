/*
 * Runs the built game as a separate process and checks what an outside caller can see: the exit
 * code, the two output streams and the files left behind. HalvexProcess starts each run, waits for
 * its end and hands back a ProcessResult, so tests and game share no memory. Runs that check
 * stored data get a folder inside the test's own TempFolder through --data-dir, and tests with two
 * runs pass the same folder twice so that the second finds what the first wrote. The exit codes
 * checked are 0 for a normal end, 2 for refused arguments and 1 for a start that fails later.
 */
namespace Halvex.App.Tests;

/// <summary>The executable's command line and its runs that need no display.</summary>
public class ExecutableTests
{
    [Fact]
    public void Help_lists_every_option_and_exits_0()
    {
        var run = HalvexProcess.Run("--help");

        Assert.Equal(0, run.ExitCode);
        // The list is kept by hand, so a new option is only covered once it is added here.
        foreach (var option in new[] { "--headless", "--frames", "--screenshot", "--data-dir", "--scene", "--open", "--demo", "--size", "--help" })
        {
            Assert.Contains(option, run.Output, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Version_prints_the_version_the_build_sets_and_exits_0_without_a_display()
    {
        var run = HalvexProcess.RunWithoutDisplay(null, "--version");

        // Assert.True is used instead of Assert.Equal so that a failure also shows what the
        // process wrote to its error stream.
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        Assert.Equal($"Halvex {ProjectVersion()}", run.Output.Trim());
        Assert.Equal("", run.Errors);
    }

    [Fact]
    public void Version_with_another_option_is_refused()
    {
        var run = HalvexProcess.Run("--version", "--frames", "3");

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--version option cannot be combined with other arguments", run.Errors, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row pairs a command line with a part of the message it must cause. The scene row fixes
    /// the names and their order, but as a substring match it lets more text follow.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames", "many" }, "--frames needs a whole number")]
    [InlineData(new[] { "--scene", "nowhere" }, "there is no scene named 'nowhere'. Known scenes: game, title, maingui")]
    [InlineData(new[] { "--volume", "3" }, "Unknown option '--volume'")]
    [InlineData(new[] { "--size", "big" }, "--size needs WIDTHxHEIGHT")]
    public void Bad_arguments_exit_2_with_the_reason(string[] args, string reason)
    {
        var run = HalvexProcess.Run(args);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(reason, run.Errors, StringComparison.Ordinal);
        Assert.Contains("--help", run.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void A_tour_whose_picture_folder_cannot_be_made_exits_2_with_the_reason_before_it_plays()
    {
        using var temp = new TempFolder();
        var taken = temp.File("taken");
        // A plain file already holds the path, so no folder of that name can be created there.
        File.WriteAllText(taken, "a file where the folder should go");

        var run = HalvexProcess.RunWithoutDisplay(null, "--tour", taken);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains($"--tour cannot write its pictures to {taken}", run.Errors, StringComparison.Ordinal);
        Assert.DoesNotContain("Playing", run.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_short_simulation_plays_without_a_display_and_prints_its_milestones_and_timeline()
    {
        var run = HalvexProcess.RunWithoutDisplay(null, "--simulate", "active", "--minutes", "2");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        Assert.Contains("Halvex pacing: active patient none player", run.Output, StringComparison.Ordinal);
        Assert.Contains("| first purchase |", run.Output, StringComparison.Ordinal);
        // Takes the lines after the "time_s," header and drops the empty ones. Whatever else is
        // printed after the table counts as a row too, and would fail the check for seven columns.
        var timeline = run.Output.Split('\n').SkipWhile(l => !l.StartsWith("time_s,", StringComparison.Ordinal)).Skip(1).Where(l => l.Length > 0).ToList();
        Assert.True(timeline.Count >= 4, run.Output);
        Assert.All(timeline, line => Assert.Equal(7, line.Split(',').Length));
    }

    [Fact]
    public void A_short_styles_run_plays_every_style_in_its_own_process_and_prints_one_table()
    {
        var run = HalvexProcess.RunWithoutDisplay(null, "--styles", "all", "--minutes", "1.5");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        var rows = run.Output.Split('\n').Where(l => l.StartsWith("| active ", StringComparison.Ordinal) || l.StartsWith("| idle ", StringComparison.Ordinal)).ToList();
        // Splitting "| idle once all | 0:40 |" at the bars gives empty text at index 0 and the
        // style name at index 1. The two players, two middle words and two last words make eight
        // rows, and their order is checked as well.
        Assert.Equal(
            ["active patient none", "active patient all", "active once none", "active once all", "idle patient none", "idle patient all", "idle once none", "idle once all"],
            rows.Select(r => r.Split('|')[1].Trim()));

        // Ninety seconds buy something in every style, and no one climbs the ladder.
        Assert.All(rows, row => Assert.Matches(@"^\| [a-z ]+ \| [0-9]:[0-9]{2} \|", row));
        Assert.All(rows, row => Assert.Contains("| not reached in ", row, StringComparison.Ordinal));
    }

    [Fact]
    public void Headless_run_needs_no_display_and_uses_the_data_folder_given()
    {
        using var temp = new TempFolder();
        var data = temp.File("data");

        var run = HalvexProcess.RunWithoutDisplay(null, "--headless", "--frames", "30", "--data-dir", data);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        // The test does not create the folder itself; a log inside it shows that the run used the
        // path from the command line.
        Assert.True(File.Exists(Path.Combine(data, "halvex.log")));
    }

    [Fact]
    public void The_console_shows_only_errors_unless_verbose_and_the_log_file_keeps_every_line()
    {
        using var temp = new TempFolder();
        var data = temp.File("data");

        var quiet = HalvexProcess.RunWithoutDisplay(null, "--headless", "--frames", "30", "--data-dir", data);
        var verbose = HalvexProcess.RunWithoutDisplay(null, "--headless", "--frames", "30", "--data-dir", data, "--verbose");

        Assert.True(quiet.ExitCode == 0 && verbose.ExitCode == 0, $"exit codes {quiet.ExitCode}, {verbose.ExitCode}\n{quiet.Errors}{verbose.Errors}");
        // Both streams are joined, so a level name on either one fails the test. The spaces around
        // it keep longer words from matching.
        Assert.DoesNotMatch(" (INFO|WARNING) ", quiet.Output + quiet.Errors);
        Assert.Contains(" INFO ", verbose.Output + verbose.Errors, StringComparison.Ordinal);
        Assert.Contains("Game screen shown", File.ReadAllText(Path.Combine(data, "halvex.log")), StringComparison.Ordinal);
    }

    [Fact]
    public void The_developer_log_reaches_the_log_file_with_the_class_of_each_line()
    {
        using var temp = new TempFolder();
        var data = temp.File("data");

        var run = HalvexProcess.RunWithoutDisplay(null, "--headless", "--frames", "30", "--data-dir", data);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        Assert.DoesNotContain(DeLog.InitHint, run.Output, StringComparison.Ordinal);
        // A matching line has a level, a class name made only of letters and a message that does
        // not start with a space: " INFO [Boot]: Ready" passes, " INFO []: Ready" does not.
        Assert.Matches(@"(?m) (INFO|WARNING|ERROR) \[[A-Za-z]+\]: \S", File.ReadAllText(Path.Combine(data, "halvex.log")));
    }

    [Fact]
    public void The_log_tells_how_long_after_the_start_the_game_screen_was_shown_for_a_new_and_a_saved_game()
    {
        using var temp = new TempFolder();
        var data = temp.File("data");

        var first = HalvexProcess.RunWithoutDisplay(null, "--headless", "--frames", "120", "--data-dir", data);
        var second = HalvexProcess.RunWithoutDisplay(null, "--headless", "--frames", "120", "--data-dir", data);

        Assert.True(first.ExitCode == 0 && second.ExitCode == 0, first.Errors + second.Errors);
        // Both runs log to the same file, so finding two matches also requires that the second run
        // keeps the lines of the first.
        var shown = System.Text.RegularExpressions.Regex.Matches(
            File.ReadAllText(Path.Combine(data, "halvex.log")), @"Game screen shown (\d+) ms after the process started\.");
        Assert.Equal(2, shown.Count);
        // The range runs from 1 ms to ten minutes: wide enough for a slow machine, yet it rejects
        // zero and values taken from a wrong starting point.
        Assert.All(shown, line => Assert.InRange(long.Parse(line.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), 1, 600_000));
    }

    [Fact]
    public void A_second_run_plays_the_game_the_first_run_saved_when_it_quit()
    {
        using var temp = new TempFolder();
        var data = temp.File("data");

        var first = HalvexProcess.RunWithoutDisplay(null, "--headless", "--frames", "120", "--data-dir", data);
        // This must be read before the second run starts, because that run writes its own
        // save.json when it quits and the first one is then expected in save.json.bak.
        var saved = File.ReadAllText(Path.Combine(data, "save.json"));
        var second = HalvexProcess.RunWithoutDisplay(null, "--headless", "--frames", "120", "--data-dir", data);

        Assert.True(first.ExitCode == 0 && second.ExitCode == 0, first.Errors + second.Errors);
        Assert.StartsWith("{\"moneyPlayer\":{\"mantissa\":", saved, StringComparison.Ordinal);
        Assert.Equal(saved, File.ReadAllText(Path.Combine(data, "save.json.bak")));
        var log = File.ReadAllText(Path.Combine(data, "halvex.log"));
        // Splitting gives one piece more than there are matches, so two pieces mean one match. The
        // message says that no save was found; once in the log of both runs means that only one of
        // them started without a save.
        Assert.Equal(1, log.Split("Aucun fichier de sauvegarde trouvé").Length - 1);
    }

    [Fact]
    public void A_content_error_stops_the_start_with_one_line_naming_file_entry_and_field()
    {
        using var temp = new TempFolder();
        var copy = temp.File("app");
        // The whole output folder is copied because the content is about to be damaged, and the
        // other tests run from the original.
        foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            // The relative path keeps subfolders such as Content/Fonts in place; File.Copy does
            // not create them, hence the CreateDirectory before it.
            var target = Path.Combine(copy, Path.GetRelativePath(AppContext.BaseDirectory, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        var buildings = Path.Combine(copy, "Content", "Buildings.json");
        // The replacement needs this exact text, spacing included. If the shipped value or layout
        // changes, nothing is replaced, the game finds no error and the test fails until the text
        // here is adapted.
        File.WriteAllText(buildings, File.ReadAllText(buildings).Replace("\"pourcentageValue\": 0.15,", "\"pourcentageValue\": 0,", StringComparison.Ordinal));

        var run = HalvexProcess.RunCopy(copy, "--headless", "--frames", "5", "--data-dir", temp.File("data"));

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("Halvex: content error: Buildings.json: building 0 (\"BUILDING_USB_STICK_TITLE\"): field 'pourcentageValue': must be above 0", run.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void Opening_the_options_at_start_runs_the_game_and_stores_the_language_chosen()
    {
        using var temp = new TempFolder();
        var data = temp.File("data");

        var run = HalvexProcess.RunWithoutDisplay(null, "--headless", "--frames", "30", "--open", "options", "--data-dir", data);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        // Only the key is looked for, so the test holds whichever language is stored.
        Assert.Contains("\"lang\"", File.ReadAllText(Path.Combine(data, "prefs.json")), StringComparison.Ordinal);
    }

    /// <summary>
    /// The first row names the file itself, the second a folder below it, which cannot be created
    /// because its parent is a file.
    /// </summary>
    [Theory]
    [InlineData("a file")]
    [InlineData("a file/data")]
    public void A_data_folder_option_naming_a_file_exits_2_with_one_line(string path)
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("a file"), "not a folder");

        var run = HalvexProcess.RunWithoutDisplay(null, "--headless", "--frames", "5", "--data-dir", temp.File(path));

        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith($"Halvex: the data folder {temp.File(path)} cannot be used", run.Errors.Trim(), StringComparison.Ordinal);
        // Dropping empty entries ignores the final line break, so a stack trace or a second
        // message would fail here.
        Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal("not a folder", File.ReadAllText(temp.File("a file")));
    }

    [Fact]
    public void A_second_game_on_a_data_folder_in_use_says_so_and_exits_1_without_touching_it()
    {
        using var temp = new TempFolder();
        var data = temp.File("data");
        Directory.CreateDirectory(data);
        // The test process holds the lock in place of a first game, so the run has to happen
        // inside this block.
        using (Engine.Storage.DataFolderLock.Take(data))
        {
            var run = HalvexProcess.RunWithoutDisplay(null, "--headless", "--frames", "30", "--data-dir", data);

            Assert.Equal(1, run.ExitCode);
            Assert.Contains($"Halvex is already running on the data folder {data}.", run.Errors, StringComparison.Ordinal);
        }

        // The lock file stays after its release. A log or a save beside it would mean that the
        // refused run had written to the folder.
        Assert.Equal([Engine.Storage.DataFolderLock.FileName], Directory.EnumerateFiles(data).Select(Path.GetFileName));
    }

    [Fact]
    public void The_patch_notes_demo_shows_the_notes_of_this_version_and_marks_them_seen()
    {
        using var temp = new TempFolder();
        var data = temp.File("data");

        var run = HalvexProcess.RunWithoutDisplay(null, "--headless", "--frames", "30", "--demo", "patch-notes", "--data-dir", data);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        // The quotes are part of the search, so the version must be a whole JSON string. It is a
        // literal here, not read through ProjectVersion.
        Assert.Contains("\"0.1.0\"", File.ReadAllText(Path.Combine(data, "prefs.json")), StringComparison.Ordinal);
    }

    /// <summary>
    /// Null leaves DISPLAY unset, while ":4242" names a display that no server is expected to
    /// offer; each case has its own reason in the message.
    /// </summary>
    [SkippableTheory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":4242", "the display ':4242' cannot be reached")]
    public void Window_run_without_a_display_fails_with_a_clear_message(string? display, string reason)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Only Linux can be run without a display.");
        using var temp = new TempFolder();

        var run = HalvexProcess.RunWithoutDisplay(display, "--frames", "1", "--data-dir", temp.Path);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("Could not open a window: no display was found (" + reason + ")", run.Errors, StringComparison.Ordinal);
    }

    /// <summary>The version written in the executable's project file, where the build takes it from.</summary>
    private static string ProjectVersion()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test output to the folder that holds the solution file. The parent of a
        // drive's root is null, which ends the search with an exception instead of an endless
        // loop.
        while (!File.Exists(Path.Combine(dir.FullName, "Halvex.slnx")))
        {
            dir = dir.Parent ?? throw new DirectoryNotFoundException("Halvex.slnx was not found above " + AppContext.BaseDirectory);
        }

        var project = System.Xml.Linq.XDocument.Load(Path.Combine(dir.FullName, "src", "Halvex.App", "Halvex.App.csproj"));
        // Single throws unless the project file has exactly one Version element, so moving the
        // version to another file breaks this lookup.
        return project.Descendants("Version").Single().Value;
    }
}
