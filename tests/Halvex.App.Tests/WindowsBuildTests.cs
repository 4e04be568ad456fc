using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Halvex.App.Tests;

/// <summary>
/// The Windows build, published by <c>.ci/run</c> into the folder named by HALVEX_WINDOWS_BUILD, started under Wine
/// on a virtual display of its own and clicked with the X test pointer. Skipped where no such build is given.
/// </summary>
public sealed class WindowsBuildTests : IDisposable
{
    private const string BuildVariable = "HALVEX_WINDOWS_BUILD";
    private const int Clicks = 5;

    // Guards against a hung Wine, not speed checks: the whole run takes some seconds.
    private static readonly TimeSpan HangGuard = TimeSpan.FromMinutes(3);

    private readonly TempFolder temp = new();
    private readonly List<Process> started = [];

    public void Dispose()
    {
        foreach (var process in started)
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
            }

            process.Dispose();
        }

        temp.Dispose();
    }

    [SkippableFact]
    public void Under_Wine_the_game_shows_its_screen_in_its_own_font_counts_every_quick_click_saves_and_exits_0()
    {
        var build = Environment.GetEnvironmentVariable(BuildVariable);
        Skip.If(string.IsNullOrEmpty(build), $"{BuildVariable} names no published win-x64 build (.ci/run makes one)");
        foreach (var file in new[] { "Halvex.exe", "raylib.dll", Path.Combine("Content", "Fonts", "DejaVuSans.ttf"), Path.Combine("Content", "Fonts", "LICENSE-DejaVu.txt") })
        {
            Assert.True(File.Exists(Path.Combine(build, file)), $"the Windows build lacks {file}");
        }

        var data = temp.File("data");
        var shot = temp.File("shot.png");
        var environment = new Dictionary<string, string>
        {
            ["DISPLAY"] = StartDisplay(),
            ["WINEPREFIX"] = temp.File("prefix"),
            ["WINEDEBUG"] = "-all",

            // No runtime of Wine's own is wanted (the build carries .NET), no browser, and no debugger waiting on a crash.
            ["WINEDLLOVERRIDES"] = "mscoree,mshtml=;winedbg.exe=d",
        };
        Assert.Equal(0, Run(Wine, ["wineboot", "--init"], environment, build).ExitCode);
        environment["WINEDLLOVERRIDES"] = "mshtml=;winedbg.exe=d";

        var game = Start(Wine, [Path.Combine(build, "Halvex.exe"), "--frames", "900", "--size", "1280x720", "--data-dir", data, "--screenshot", shot], environment, build);
        var log = Path.Combine(data, "halvex.log");
        Assert.True(WaitFor(() => File.Exists(log) && ReadShared(log).Contains("Game screen shown", StringComparison.Ordinal)), "the game screen was never shown");
        var window = Run("xdotool", ["search", "--sync", "--onlyvisible", "--name", "^Halvex$"], environment, build).Output.Split('\n')[0].Trim();

        // The mining button of a new game at 1280×720. xdotool presses and releases at once, within one frame; the
        // clicks are spaced so they stay clicks of their own and the machine never overheats.
        Run("xdotool", ["mousemove", "--window", window, "205", "272", "click", "--repeat", Clicks.ToString(CultureInfo.InvariantCulture), "--delay", "300", "1"], environment, build);

        Assert.True(game.WaitForExit(HangGuard), "the game under Wine did not stop after its frames");
        Assert.Equal(0, game.ExitCode);

        var lines = ReadShared(log);
        Assert.Contains(@"Content\Fonts\DejaVuSans.ttf", lines, StringComparison.Ordinal);
        Assert.DoesNotContain("built-in font", lines, StringComparison.Ordinal);
        Assert.DoesNotContain("Clicks quicker than a frame may be missed", lines, StringComparison.Ordinal);

        using var save = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "save.json")));
        var mines = save.RootElement.GetProperty("statistics").GetProperty("nbrMine");
        Assert.Equal((double)Clicks, mines.GetProperty("mantissa").GetDouble());
        Assert.Equal(0, mines.GetProperty("exponent").GetInt32());

        using var image = ScreenshotImage.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(ScreenshotImage.IsNear(image.PixelAt(2, 2), [0x0F, 0x14, 0x1C], 6), "the window is not cleared to the dark background");
        Assert.InRange(image.CountNear("#E6EDF3", 12), 1_000, 200_000);
        Assert.InRange(image.CountNear("#39FF88", 12), 100, 100_000);
    }

    private static string Wine => File.Exists("/usr/lib/wine/wine64") ? "/usr/lib/wine/wine64" : "wine";

    private static bool WaitFor(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > HangGuard)
            {
                return false;
            }

            Thread.Sleep(100);
        }

        return true;
    }

    // The game keeps its log open for writing while it runs.
    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>A display server of this test's own, so no other test's window lies under the pointer; its number.</summary>
    private string StartDisplay()
    {
        var server = Start("Xvfb", ["-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp", "-noreset"], new Dictionary<string, string>(), temp.Path);
        var number = server.StandardOutput.ReadLine();
        Assert.False(string.IsNullOrWhiteSpace(number), "Xvfb did not start");
        return ":" + number.Trim();
    }

    private (int ExitCode, string Output) Run(string file, IReadOnlyList<string> args, Dictionary<string, string> environment, string directory)
    {
        var process = Start(file, args, environment, directory);
        var output = process.StandardOutput.ReadToEndAsync();
        Assert.True(process.WaitForExit(HangGuard), $"{file} {string.Join(' ', args)} did not finish");
        return (process.ExitCode, output.Result);
    }

    private Process Start(string file, IReadOnlyList<string> args, Dictionary<string, string> environment, string directory)
    {
        var start = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = directory,
        };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        var process = Process.Start(start) ?? throw new InvalidOperationException($"{file} did not start.");
        started.Add(process);

        // Wine and the display server write much to standard error; it is drained so they never block on it.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return process;
    }
}
