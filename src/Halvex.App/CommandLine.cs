/*
 * Turns the process arguments into LaunchOptions or a single refusal text. Static fields pair each
 * option with the way its value is read and the message that refuses it, and Build gathers them
 * into one root command. Parse runs Read under the invariant UI culture: Read turns away switches
 * given a value, lets the parser work, deals with help, errors and version in that order, and
 * hands the values to Check. Check refuses options that do not go together, so a successful result
 * has passed both the single values and their combinations.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;
using Halvex.Engine.Input;

namespace Halvex.App;

/// <summary>
/// Reads the executable's options; "--name value" and "--name=value" are both accepted. The parser writes the
/// help and suggests the option meant when one is misspelt; each refused value keeps its own message.
/// </summary>
internal static class CommandLine
{
    /// <summary>"menu:" and the object name of a menu-bar panel; an unknown name opens nothing.</summary>
    public static bool IsMenuPanel(string panel) => panel.StartsWith("menu:", StringComparison.Ordinal) && panel.Length > "menu:".Length;

    /// <summary>The panels --open accepts, besides any menu-bar panel as "menu:" and its name.</summary>
    public static readonly string[] PanelNames = ["options", "options:save", "options:online", "shop", "shop:buildings", "shop:upgrades", "shop:special", "leaderboard", "achievements", "keys"];

    /// <summary>
    /// NumberStyles.None takes digits alone: "120" gives 120, while "-3", "+5", "1,000" and "0" are
    /// refused. A number too large for an int fails TryParse and is refused the same way.
    /// </summary>
    private static readonly Option<int?> Frames = Valued<int?>(
        "--frames", "N", "stop after N frames",
        text => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count > 0 ? count : null,
        "--frames needs a whole number above 0, as in --frames 120.");

    private static readonly Option<string?> Screenshot = TextOption("--screenshot", "FILE", "write a PNG of the last frame (needs --frames)", "--screenshot needs a file name, as in --screenshot shot.png.");

    /// <summary>
    /// Stays null when the option is absent; GameLauncher then lets DataFolder resolve the default
    /// folder.
    /// </summary>
    private static readonly Option<string?> DataDirectory = TextOption(
        "--data-dir", "DIR", "keep the save and settings in DIR (default: the per-user data folder, or HALVEX_DATA_DIR when set)",
        "--data-dir needs a folder, as in --data-dir ~/halvex-test.");

    private static readonly Option<string?> Scene = TextOption("--scene", "NAME", "start in the named scene", "--scene needs a scene name, as in --scene title.");

    /// <summary>
    /// The comparison is exact, so "shop:upgrades" passes and "Shop" does not. "menu:" alone is
    /// refused because IsMenuPanel wants at least one character after the colon. PanelNames has to
    /// be declared above this field, as the help text is built from it during initialisation.
    /// </summary>
    private static readonly Option<string?> Open = Valued<string?>(
        "--open", "PANEL", "open a panel of the game screen at start: " + string.Join(", ", PanelNames) + ", or any panel of the menu bar by its name, as in menu:BugReport",
        text => PanelNames.Contains(text) || IsMenuPanel(text) ? text : null,
        "--open needs a panel name: " + string.Join(", ", PanelNames) + ".");

    /// <summary>
    /// The name is not checked against the languages here: they are known only once a scene has
    /// loaded, and GameLauncher then logs a warning for one it cannot find.
    /// </summary>
    private static readonly Option<string?> Language = TextOption("--lang", "LANGUAGE", "show this run in a language (English, French) without storing it", "--lang needs a language, as in --lang French.");

    /// <summary>
    /// Gathered from the demo classes, so a name added to one of them is accepted and listed in the
    /// help without a change here. GameLauncher must also route it: a name no other demo class
    /// claims goes to PopupDemo.
    /// </summary>
    private static readonly string[] DemoNames = [.. PopupDemo.Names, .. RewardsDemo.Names, .. PrestigeDemo.Names, .. TitleDemo.Names, .. BugReportDemo.Names];

    private static readonly Option<string?> Demo = Valued<string?>(
        "--demo", "POPUP", "show a popup or a reward at start: " + string.Join(", ", DemoNames),
        text => DemoNames.Contains(text) ? text : null,
        "--demo needs a popup name: " + string.Join(", ", DemoNames) + ".");

    private static readonly Option<string?> Redeem = TextOption(
        "--redeem", "CODE", "type CODE in the promo-code panel and send it at start (with --open menu:Promo the panel shows behind the answer)",
        "--redeem needs a promo code, as in --redeem WELCOME.");

    private static readonly Option<bool> Headless = Flag("--headless", "run without a window (needs --frames)");

    /// <summary>
    /// The words are matched in lower case only; "Idle" falls to the null arm, which Valued turns
    /// into the refusal.
    /// </summary>
    private static readonly Option<Simulation.PacingStyle?> Simulate = Valued<Simulation.PacingStyle?>(
        "--simulate", "PLAYER", "play a new game without a window as fast as it runs, with a scripted idle or active player, and print its milestones and timeline",
        text => text switch { "idle" => Simulation.PacingStyle.Idle, "active" => Simulation.PacingStyle.Active, _ => null },
        "--simulate needs a player: idle or active.");

    /// <summary>
    /// Null means the option was not given, and Check depends on that to notice --buyer without
    /// --simulate. The default named in the help is therefore not filled in here.
    /// </summary>
    private static readonly Option<Simulation.PacingBuyer?> Buyer = Valued<Simulation.PacingBuyer?>(
        "--buyer", "BUYER", "how the --simulate player buys: once (what pays back soonest, bought the moment it is affordable) or patient (saves for what pays back soonest counting the wait; the default)",
        text => text switch { "once" => Simulation.PacingBuyer.Once, "patient" => Simulation.PacingBuyer.Patient, _ => null },
        "--buyer needs a buyer: once or patient.");

    private static readonly Option<Simulation.PacingRewards?> Rewards = Valued<Simulation.PacingRewards?>(
        "--rewards", "REWARDS", "whether the --simulate player takes rewards: none (the default) or all (every reward offered, batteries and offline upgrades, a night of 8 h after every 4 h of play)",
        text => text switch { "none" => Simulation.PacingRewards.None, "all" => Simulation.PacingRewards.All, _ => null },
        "--rewards needs a choice: none or all.");

    private static readonly Option<bool> Summary = Flag("--summary", "print only the --simulate run's figures, as one line of JSON (what --styles gathers)");

    /// <summary>
    /// The only value that gets through is "all", so Read can reduce the option to a bool by
    /// testing for null.
    /// </summary>
    private static readonly Option<string?> Styles = Valued<string?>(
        "--styles", "all", "play every style (active and idle, both buyers, with and without rewards) up the whole prestige ladder and print one table",
        text => text == "all" ? text : null,
        "--styles takes one value: all.");

    /// <summary>
    /// Fractions and exponents are read with a point whatever the system's culture: "1.5" is a
    /// minute and a half and "1e3" is 1000. The range runs from just above 0 up to and including
    /// 100 000; NaN fails both comparisons and is refused.
    /// </summary>
    private static readonly Option<double?> Minutes = Valued<double?>(
        "--minutes", "N", "minutes of play for --simulate (default 60) or for each style of --styles (default 3000)",
        text => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var minutes) && minutes > 0 && minutes <= 100_000 ? minutes : null,
        "--minutes needs a number of minutes above 0, as in --minutes 60.");

    private static readonly Option<int?> UntilPrestige = Valued<int?>(
        "--until-prestige", "LEVEL", "stop --simulate once this prestige level is reached",
        text => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var level) && level > 0 ? level : null,
        "--until-prestige needs a level above 0, as in --until-prestige 3.");

    private static readonly Option<string?> Tour = TextOption(
        "--tour", "DIR", "play a mid-game farm in a throwaway folder, then visit every screen in a window and write a PNG of each into DIR (with --size and --lang)",
        "--tour needs a folder for the pictures, as in --tour /tmp/tour.");

    private static readonly Option<bool> Verbose = Flag("--verbose", "print the log's information and warnings on the console too (they always go to halvex.log)");

    private static readonly Option<bool> HashPassword = Flag("--hash-password", "read a password on standard input and print its hash for settings.json");

    /// <summary>What a switch given a value ("--headless=yes") is told; the parser would only call the value stray.</summary>
    private static readonly Dictionary<string, string> ValuedSwitchRefusals = new(StringComparer.Ordinal)
    {
        ["--headless"] = "--headless takes no value.",
        ["--verbose"] = "--verbose takes no value.",
        ["--hash-password"] = "--hash-password takes no value; type the password on standard input.",
    };

    /// <summary>
    /// Valued passes on only text that is not blank, so text[0] exists. Enum.TryParse also reads
    /// numbers, which is why a value starting with a digit is turned away first: "32" must not
    /// become whichever key has that number. Case is ignored, so "space" and "Space" name the same
    /// key.
    /// </summary>
    private static readonly Option<Key?> HoldKey = Valued<Key?>(
        "--hold-key", "KEY", "keep a key held from the first frame (space, enter, …), for window tests",
        text => !char.IsDigit(text[0]) && Enum.TryParse<Key>(text, ignoreCase: true, out var key) && key != Key.None ? key : null,
        "--hold-key needs a key name, as in --hold-key space.");

    private static readonly Option<WindowSize?> SizeOption = Valued<WindowSize?>(
        "--size", "WxH", "open the window (or the headless screen) at this size, as in --size 1024x600", WindowSize.Parse, WindowSize.Expected);

    /// <summary>
    /// Static fields are initialised in the order they are written, so this one must stay below
    /// every option that Build lists; placed above them, it would collect nulls.
    /// </summary>
    private static readonly RootCommand Root = Build();

    /// <summary>Writes the list of options, as --help shows it.</summary>
    public static void WriteHelp(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        // Help is made by parsing "--help" and invoking the result with the caller's writer as its
        // output.
        InEnglish(() => Root.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = output }));
    }

    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        return InEnglish(() => Read(args));
    }

    /// <summary>The console speaks English whatever the system language: the parser's own texts follow the UI culture.</summary>
    private static T InEnglish<T>(Func<T> run)
    {
        // The culture is put back in the finally block, even when run throws. The delegate must
        // finish its work before it returns: a lazy sequence handed back would be enumerated after
        // the culture is restored.
        var culture = CultureInfo.CurrentUICulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        try
        {
            return run();
        }
        finally
        {
            CultureInfo.CurrentUICulture = culture;
        }
    }

    private static CommandLineResult Read(IReadOnlyList<string> args)
    {
        foreach (var arg in args)
        {
            // Splits at the first '=' only: "--headless=yes" gives "--headless" and "yes" and is
            // refused, while a bare "--headless" gives one part and does not match. This has to
            // come before the parser, whose own message would be less exact.
            if (arg.Split('=', 2) is [var name, _] && ValuedSwitchRefusals.TryGetValue(name, out var refusal))
            {
                return CommandLineResult.Fail(refusal);
            }
        }

        var parsed = Root.Parse(args);
        // Tested before the errors, so a line for which the parser chose help gets the help and
        // not a list of refusals.
        if (parsed.Action is HelpAction)
        {
            return CommandLineResult.Ok(new LaunchOptions { ShowHelp = true });
        }

        if (parsed.Errors.Count > 0)
        {
            return CommandLineResult.Fail(Refusal(parsed));
        }

        // The parser's own --version option, which stands alone on the line; the game prints its version itself.
        if (parsed.Action is { } action && action == Root.Options.OfType<VersionOption>().Single().Action)
        {
            return CommandLineResult.Ok(new LaunchOptions { ShowVersion = true });
        }

        // An option that was not given reads as null, and a switch as false. Check relies on this
        // to tell "absent" from any value the user typed, so defaults belong further on, where the
        // options are used.
        return Check(new LaunchOptions
        {
            Frames = parsed.GetValue(Frames),
            ScreenshotPath = parsed.GetValue(Screenshot),
            DataDirectory = parsed.GetValue(DataDirectory),
            SceneName = parsed.GetValue(Scene),
            OpenPanel = parsed.GetValue(Open),
            Language = parsed.GetValue(Language),
            Demo = parsed.GetValue(Demo),
            RedeemCode = parsed.GetValue(Redeem),
            Headless = parsed.GetValue(Headless),
            Verbose = parsed.GetValue(Verbose),
            HashPassword = parsed.GetValue(HashPassword),
            HeldKey = parsed.GetValue(HoldKey),
            WindowSize = parsed.GetValue(SizeOption),
            Simulate = parsed.GetValue(Simulate),
            Minutes = parsed.GetValue(Minutes),
            UntilPrestige = parsed.GetValue(UntilPrestige),
            Buyer = parsed.GetValue(Buyer),
            Rewards = parsed.GetValue(Rewards),
            Summary = parsed.GetValue(Summary),
            Styles = parsed.GetValue(Styles) is not null,
            TourDirectory = parsed.GetValue(Tour),
        });
    }

    private static RootCommand Build()
    {
        // An option declared above but left out of this list is unknown to the parser, which would
        // then refuse it. RootCommand adds the help and version options itself, and Read counts on
        // both.
        var root = new RootCommand("Halvex, an idle game about a crypto-currency mining farm.")
        {
            Frames, Screenshot, DataDirectory, Scene, Open, Language, Demo, Redeem, Headless, Verbose, HashPassword, HoldKey, SizeOption, Simulate, Buyer, Rewards, Summary, Styles, Minutes, UntilPrestige, Tour,
        };
        return root;
    }

    /// <summary>
    /// The reasons a command line is refused: an unknown option or a stray argument by name, then each refused
    /// value with its own message, then the parser's guess at each misspelt option.
    /// </summary>
    private static string Refusal(ParseResult parsed)
    {
        // Errors attached to the command itself are dropped, because they repeat in the parser's
        // words the stray tokens already named here. For "--frames 0 extra" the lines are
        // "Unexpected argument 'extra'." and then the --frames refusal.
        var lines = parsed.UnmatchedTokens
            .Select(token => token.StartsWith('-') ? $"Unknown option '{token}'." : $"Unexpected argument '{token}'.")
            .Concat(parsed.Errors.Where(e => e.SymbolResult is not CommandResult).Select(e => e.Message))
            .ToList();
        // Guesses are worth fetching only when some unknown token looks like an option. Invoking
        // is harmless here because the action is known to be the one that reports errors.
        if (parsed.UnmatchedTokens.Any(t => t.StartsWith('-')) && parsed.Action is ParseErrorAction errors)
        {
            // Keeps the full option list out of the report: its lines could otherwise be taken for
            // suggestions.
            errors.ShowHelp = false;
            // Both streams go to one writer, so the report is caught whichever of them the parser
            // writes to, and nothing reaches the console.
            using var output = new StringWriter(CultureInfo.InvariantCulture);
            parsed.Invoke(new InvocationConfiguration { Output = output, Error = output });
            lines.AddRange(Suggestions(output.ToString()));
        }

        return string.Join(Environment.NewLine, lines);
    }

    /// <summary>
    /// The parser's "did you mean" blocks for misspelt options, out of its error report: a block opens with the
    /// quoted token and lists options; guesses for a stray value ("3" → "-h") help nobody and are dropped.
    /// </summary>
    private static IEnumerable<string> Suggestions(string report)
    {
        // Tells whether the current line belongs to a block worth keeping. With "--frmes", the
        // line opening with '--frmes' in quotes sets it, and the "--frames" line below starts with
        // a dash, leaves it set and is returned too. With "3", the quoted line clears it and the
        // "-h" below is dropped. Trimming the entries removes indentation and carriage returns, so
        // the tests on the first character hold.
        var keep = false;
        foreach (var line in report.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (line.StartsWith('\''))
            {
                keep = line.StartsWith("'-", StringComparison.Ordinal);
            }
            else if (!line.StartsWith('-'))
            {
                // Any line that is neither a quoted token nor an option ends the block.
                keep = false;
            }

            if (keep)
            {
                yield return line;
            }
        }
    }

    private static CommandLineResult Check(LaunchOptions options)
    {
        // The rules run from top to bottom and the first one broken gives the only message, so
        // their order decides what the user reads. These two options suit either kind of simulated
        // play.
        if (options.Simulate is null && !options.Styles && (options.Minutes is not null || options.UntilPrestige is not null))
        {
            return CommandLineResult.Fail("--minutes and --until-prestige go with --simulate idle, --simulate active or --styles all.");
        }

        // Stricter than the rule above: --styles does not satisfy it, since that run goes through
        // both buyers and both reward choices itself.
        if (options.Simulate is null && (options.Buyer is not null || options.Rewards is not null || options.Summary))
        {
            return CommandLineResult.Fail("--buyer, --rewards and --summary go with --simulate idle or --simulate active.");
        }

        // Reached with both options set, as in "--simulate idle --styles all --minutes 10", which
        // passes the two rules above.
        if (options.Simulate is not null && options.Styles)
        {
            return CommandLineResult.Fail("--styles all plays every player itself; it cannot be used with --simulate.");
        }

        // Comes before the --headless rules so that "--tour DIR --headless" is told about the
        // conflict and not asked for --frames. Options that TourConflict does not list, such as
        // --size, --lang and --verbose, stay allowed.
        if (options.TourDirectory is not null && TourConflict(options) is { } other)
        {
            return CommandLineResult.Fail($"--tour plays its own farm in its own window; it cannot be used with {other}.");
        }

        // Placed before the two --frames rules: adding a frame count would not make this pair
        // work, so the user is told of the conflict first.
        if (options.Headless && options.ScreenshotPath is not null)
        {
            return CommandLineResult.Fail("--screenshot needs a window; it cannot be used with --headless.");
        }

        if (options.Headless && options.HeldKey is not null)
        {
            return CommandLineResult.Fail("--hold-key needs a window; it cannot be used with --headless.");
        }

        // Without a window there is nothing to close, so the frame count is what ends the run;
        // GameLauncher would treat a missing count as 0 frames.
        if (options.Headless && options.Frames is null)
        {
            return CommandLineResult.Fail("--headless needs --frames N, as in --headless --frames 600.");
        }

        // Only runs with a window get this far with a screenshot path, as the headless ones were
        // refused above.
        if (options.ScreenshotPath is not null && options.Frames is null)
        {
            return CommandLineResult.Fail("--screenshot needs --frames N: the picture is taken after the last frame.");
        }

        return CommandLineResult.Ok(options);
    }

    /// <summary>The first option given that the tour does itself or cannot honour; null when there is none.</summary>
    private static string? TourConflict(LaunchOptions options) =>
        options.Headless ? "--headless"
        : options.Frames is not null ? "--frames"
        : options.ScreenshotPath is not null ? "--screenshot"
        : options.DataDirectory is not null ? "--data-dir"
        : options.SceneName is not null ? "--scene"
        : options.OpenPanel is not null ? "--open"
        : options.Demo is not null ? "--demo"
        : options.RedeemCode is not null ? "--redeem"
        : options.HeldKey is not null ? "--hold-key"
        : options.Simulate is not null ? "--simulate"
        : options.Styles ? "--styles"
        : null;

    /// <summary>An option with one value, read by <paramref name="read"/> (null refuses it with <paramref name="refusal"/>); a missing or blank value is refused too.</summary>
    private static Option<T> Valued<T>(string name, string valueName, string description, Func<string, T> read, string refusal) =>
        new(name)
        {
            HelpName = valueName,
            Description = description,
            Arity = ArgumentArity.ZeroOrOne,
            CustomParser = result =>
            {
                // ZeroOrOne lets a bare "--frames" reach this parser, so the option's own message
                // is shown for a missing value. Any token count other than one is treated as
                // missing.
                var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : null;
                // Blank text is not passed to read, so the readers need no check of their own for
                // empty input. T must be nullable: with a plain int the default would be 0, and a
                // missing value would slip past the null test below.
                var value = string.IsNullOrWhiteSpace(text) ? default : read(text);
                if (value is null)
                {
                    // The message lands in the parse result's errors, where Read finds it and
                    // Refusal prints it as written.
                    result.AddError(refusal);
                }

                return value;
            },
        };

    /// <summary>
    /// Any text that is not blank is taken as typed, without trimming or looking at the disk;
    /// whether the folder, scene or code exists is found out later.
    /// </summary>
    private static Option<string?> TextOption(string name, string valueName, string description, string refusal) =>
        Valued<string?>(name, valueName, description, text => text, refusal);

    /// <summary>
    /// With an arity of zero the switch consumes no token: its presence alone makes it true, and a
    /// word after it is parsed on its own.
    /// </summary>
    private static Option<bool> Flag(string name, string description) =>
        new(name) { Description = description, Arity = ArgumentArity.Zero };
}
