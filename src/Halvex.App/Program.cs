/*
 * Turns the command line into one run of the program and its result into an exit code: 0 for help
 * and version, 1 for a failure, 2 for refused arguments. Main parses first, answers the options
 * that only print or hash, checks the scene name, then hands over to one command or to the
 * launcher. Expected exceptions from that last step become one line on the error stream; any other
 * type is left unhandled.
 */
using Halvex.Content;
using Halvex.Engine.Raylib;
using Halvex.Engine.Storage;

namespace Halvex.App;

internal static class Program
{
    private const int BadArguments = 2;
    private const int Failure = 1;

    private static int Main(string[] args)
    {
        var parsed = CommandLine.Parse(args);
        // A parse gives either options or an error text, so the error is taken as present whenever
        // the options are null.
        if (parsed.Options is not { } options)
        {
            return RefuseArguments(parsed.Error!);
        }

        if (options.ShowHelp)
        {
            CommandLine.WriteHelp(Console.Out);
            return 0;
        }

        if (options.ShowVersion)
        {
            Console.Out.WriteLine($"Halvex {SystemInfo.ApplicationVersion()}");
            return 0;
        }

        if (options.HashPassword)
        {
            return PasswordHashCommand.Run(Console.In, Console.Out, Console.Error);
        }

        // Checked before anything is launched, so a mistyped scene ends with code 2 and the list
        // of known names, even when --simulate is also given.
        if (options.SceneName is { } scene && !AppScenes.Exists(scene))
        {
            return RefuseArguments($"there is no scene named '{scene}'. Known scenes: {AppScenes.Names}.");
        }

        try
        {
            // The order decides when several modes are given: --simulate wins over --styles, then
            // --tour, and --headless counts only when none of them is set.
            if (options.Simulate is { } player)
            {
                var style = new Simulation.PlayStyle(player, options.Buyer ?? Simulation.PacingBuyer.Patient, options.Rewards ?? Simulation.PacingRewards.None);
                return PacingCommand.Run(style, options.Minutes ?? PacingCommand.DefaultMinutes, options.UntilPrestige, options.Summary, Console.Out);
            }

            if (options.Styles)
            {
                return StylesCommand.Run(options.Minutes ?? StylesCommand.DefaultMinutes, options.UntilPrestige, Console.Out, Console.Error);
            }

            if (options.TourDirectory is not null)
            {
                return TourCommand.Run(options, Console.Out, Console.Error);
            }

            return options.Headless ? GameLauncher.RunHeadless(options) : GameLauncher.RunWindow(options);
        }
        catch (DataFolderException e)
        {
            // One line, and the exit code of a bad option when the folder came from --data-dir.
            Console.Error.WriteLine($"Halvex: {e.Message}");
            // The same exception gives 2 when --data-dir was given and 1 when the folder was the
            // program's own choice.
            return options.DataDirectory is null ? Failure : BadArguments;
        }
        catch (DataFolderInUseException e)
        {
            Console.Error.WriteLine($"Halvex: {e.Message}");
            ShowAlreadyRunning(options);
            return Failure;
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine($"Halvex: {e.Message}");
            return Failure;
        }
        catch (ContentException e)
        {
            // Authored data the game cannot run with: one line naming the file, the entry and the field.
            Console.Error.WriteLine($"Halvex: content error: {e.Message}");
            return Failure;
        }
    }

    // A player who started the game from the desktop sees no console: the window says it too, when one can open.
    private static void ShowAlreadyRunning(LaunchOptions options)
    {
        // These runs report on the console alone, so no window is opened for them.
        if (options.Headless || options.Simulate is not null || options.Styles)
        {
            return;
        }

        // The message is already on the error stream, so a window that cannot open here is ignored
        // and Main still returns 1.
        try
        {
            AlreadyRunningWindow.Show(options, options.DataDirectory is { } folder ? Path.GetFullPath(folder) : DataFolder.Resolve([]));
        }
        catch (WindowUnavailableException)
        {
        }
    }

    private static int RefuseArguments(string reason)
    {
        Console.Error.WriteLine($"Halvex: {reason}");
        Console.Error.WriteLine("Run Halvex --help to see the options.");
        return BadArguments;
    }
}
