using System.Globalization;
using Halvex.Engine.Input;

namespace Halvex.App;

/// <summary>Reads the executable's options; "--name value" and "--name=value" are both accepted.</summary>
internal static class CommandLine
{
    public const string Usage =
        """
        Usage: Halvex [options]

          --frames N         stop after N frames
          --screenshot FILE  write a PNG of the last frame (needs --frames)
          --data-dir DIR     keep the save and settings in DIR (default: the per-user data folder,
                             or HALVEX_DATA_DIR when set)
          --scene NAME       start in the named scene
          --open PANEL       open a panel of the game screen at start: options, options:save (the
                             save's export and import window), leaderboard, achievements, or
                             shop with its list: shop:buildings, shop:upgrades or shop:special,
                             or any panel of the menu bar by its name, as in menu:BugReport
          --lang LANGUAGE    show this run in a language (English, French) without storing it
          --demo POPUP       show a popup at start: popup-info, popup-confirm or patch-notes
          --headless         run without a window (needs --frames)
          --hash-password    read a password on standard input and print its hash for settings.json
          --hold-key KEY     keep a key held from the first frame (space, enter, …), for window tests
          --size WxH         open the window (or the headless screen) at this size, as in --size 1024x600
          --help             show this help
        """;

    /// <summary>"menu:" and the object name of a menu-bar panel; an unknown name opens nothing.</summary>
    public static bool IsMenuPanel(string panel) => panel.StartsWith("menu:", StringComparison.Ordinal) && panel.Length > "menu:".Length;

    /// <summary>The panels --open accepts.</summary>
    public static readonly string[] PanelNames = ["options", "options:save", "shop", "shop:buildings", "shop:upgrades", "shop:special", "leaderboard", "achievements"];

    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var (name, inlineValue) = Split(args[i]);
            string? error = null;
            switch (name)
            {
                case "--help" or "-h":
                    return CommandLineResult.Ok(options with { ShowHelp = true });
                case "--headless" when inlineValue is null:
                    options = options with { Headless = true };
                    break;
                case "--headless":
                    error = "--headless takes no value.";
                    break;
                case "--hash-password" when inlineValue is null:
                    options = options with { HashPassword = true };
                    break;
                case "--hash-password":
                    error = "--hash-password takes no value; type the password on standard input.";
                    break;
                case "--frames":
                    var frames = TakeValue(args, ref i, inlineValue);
                    if (int.TryParse(frames, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count > 0)
                    {
                        options = options with { Frames = count };
                    }
                    else
                    {
                        error = "--frames needs a whole number above 0, as in --frames 120.";
                    }

                    break;
                case "--screenshot":
                    var file = TakeValue(args, ref i, inlineValue);
                    options = options with { ScreenshotPath = file };
                    error = file is null ? "--screenshot needs a file name, as in --screenshot shot.png." : null;
                    break;
                case "--data-dir":
                    var folder = TakeValue(args, ref i, inlineValue);
                    options = options with { DataDirectory = folder };
                    error = folder is null ? "--data-dir needs a folder, as in --data-dir ~/halvex-test." : null;
                    break;
                case "--open":
                    var panel = TakeValue(args, ref i, inlineValue);
                    options = options with { OpenPanel = panel };
                    error = panel is not null && (PanelNames.Contains(panel) || IsMenuPanel(panel)) ? null : "--open needs a panel name: " + string.Join(", ", PanelNames) + ".";
                    break;
                case "--lang":
                    var language = TakeValue(args, ref i, inlineValue);
                    options = options with { Language = language };
                    error = language is null ? "--lang needs a language, as in --lang French." : null;
                    break;
                case "--demo":
                    var demo = TakeValue(args, ref i, inlineValue);
                    options = options with { Demo = demo };
                    error = demo is not null && PopupDemo.Names.Contains(demo) ? null : "--demo needs a popup name: " + string.Join(", ", PopupDemo.Names) + ".";
                    break;
                case "--hold-key":
                    var keyName = TakeValue(args, ref i, inlineValue);
                    Key? held = keyName is not null && !char.IsDigit(keyName[0]) && Enum.TryParse<Key>(keyName, ignoreCase: true, out var key) && key != Key.None
                        ? key
                        : null;
                    options = options with { HeldKey = held };
                    error = held is null ? "--hold-key needs a key name, as in --hold-key space." : null;
                    break;
                case "--size":
                    var size = WindowSize.Parse(TakeValue(args, ref i, inlineValue));
                    options = options with { WindowSize = size };
                    error = size is null ? WindowSize.Expected : null;
                    break;
                case "--scene":
                    var scene = TakeValue(args, ref i, inlineValue);
                    options = options with { SceneName = scene };
                    error = scene is null ? "--scene needs a scene name, as in --scene title." : null;
                    break;
                default:
                    error = name.StartsWith('-') ? $"Unknown option '{name}'." : $"Unexpected argument '{args[i]}'.";
                    break;
            }

            if (error is not null)
            {
                return CommandLineResult.Fail(error);
            }
        }

        return Check(options);
    }

    private static CommandLineResult Check(LaunchOptions options)
    {
        if (options.Headless && options.ScreenshotPath is not null)
        {
            return CommandLineResult.Fail("--screenshot needs a window; it cannot be used with --headless.");
        }

        if (options.Headless && options.HeldKey is not null)
        {
            return CommandLineResult.Fail("--hold-key needs a window; it cannot be used with --headless.");
        }

        if (options.Headless && options.Frames is null)
        {
            return CommandLineResult.Fail("--headless needs --frames N, as in --headless --frames 600.");
        }

        if (options.ScreenshotPath is not null && options.Frames is null)
        {
            return CommandLineResult.Fail("--screenshot needs --frames N: the picture is taken after the last frame.");
        }

        return CommandLineResult.Ok(options);
    }

    private static (string Name, string? InlineValue) Split(string arg)
    {
        var equals = arg.IndexOf('=', StringComparison.Ordinal);
        return arg.StartsWith("--", StringComparison.Ordinal) && equals > 2 ? (arg[..equals], arg[(equals + 1)..]) : (arg, null);
    }

    // The value after "=" or the next argument; null when missing, empty or another option.
    private static string? TakeValue(IReadOnlyList<string> args, ref int i, string? inlineValue)
    {
        if (inlineValue is not null)
        {
            return string.IsNullOrWhiteSpace(inlineValue) ? null : inlineValue;
        }

        if (i + 1 >= args.Count || string.IsNullOrWhiteSpace(args[i + 1]) || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            return null;
        }

        return args[++i];
    }
}
