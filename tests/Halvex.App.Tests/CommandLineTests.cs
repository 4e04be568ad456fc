/*
 * Checks how the executable reads its command line, through CommandLine.Parse alone, without
 * opening a window or running a game. One theory compares accepted argument lists with the
 * complete options they should give, one checks that refused lists come back with a reason, and
 * one checks which scene a run starts on. All rest on the same contract: success gives Options and
 * a null Error, failure gives an Error and null Options.
 */
namespace Halvex.App.Tests;

/// <summary>
/// Each row holds the arguments already split, as a shell would hand them over. That is why "a
/// b.png" needs no quotes and " 1024x600" can carry a leading space.
/// </summary>
public class CommandLineTests
{
    // The options type is internal to the executable, hence object in the table.
    public static TheoryData<string[], object> Accepted => new()
    {
        { [], new LaunchOptions() },
        { ["--frames", "120", "--screenshot", "shot.png"], new LaunchOptions { Frames = 120, ScreenshotPath = "shot.png" } },
        { ["--frames=5", "--screenshot=a b.png"], new LaunchOptions { Frames = 5, ScreenshotPath = "a b.png" } },
        { ["--headless", "--frames", "600", "--data-dir", "/tmp/x"], new LaunchOptions { Headless = true, Frames = 600, DataDirectory = "/tmp/x" } },
        { ["--scene", "gallery"], new LaunchOptions { SceneName = "gallery" } },
        { ["--help", "--frames", "abc"], new LaunchOptions { ShowHelp = true } },
        { ["-h"], new LaunchOptions { ShowHelp = true } },
        { ["--hash-password"], new LaunchOptions { HashPassword = true } },
        { ["--verbose", "--headless", "--frames", "3"], new LaunchOptions { Verbose = true, Headless = true, Frames = 3 } },
        { ["--hold-key", "Space", "--frames", "10"], new LaunchOptions { HeldKey = Halvex.Engine.Input.Key.Space, Frames = 10 } },
        { ["--open", "options"], new LaunchOptions { OpenPanel = "options" } },
        { ["--open", "achievements"], new LaunchOptions { OpenPanel = "achievements" } },
        { ["--open=shop:special", "--lang", "French"], new LaunchOptions { OpenPanel = "shop:special", Language = "French" } },
        { ["--demo=patch-notes"], new LaunchOptions { Demo = "patch-notes" } },
        { ["--size", "1024x600"], new LaunchOptions { WindowSize = new WindowSize(1024, 600) } },
        { ["--size=3840X2160", "--headless", "--frames", "2"], new LaunchOptions { WindowSize = new WindowSize(3840, 2160), Headless = true, Frames = 2 } },
        { ["--size", "960x540"], new LaunchOptions { WindowSize = new WindowSize(960, 540) } },
        { ["--simulate", "idle"], new LaunchOptions { Simulate = Simulation.PacingStyle.Idle } },
        { ["--simulate=active", "--minutes", "90.5", "--until-prestige", "3"], new LaunchOptions { Simulate = Simulation.PacingStyle.Active, Minutes = 90.5, UntilPrestige = 3 } },
        { ["--simulate", "idle", "--buyer", "once", "--rewards", "all", "--summary"], new LaunchOptions { Simulate = Simulation.PacingStyle.Idle, Buyer = Simulation.PacingBuyer.Once, Rewards = Simulation.PacingRewards.All, Summary = true } },
        { ["--styles", "all", "--minutes", "30"], new LaunchOptions { Styles = true, Minutes = 30 } },
        { ["--tour", "/tmp/shots", "--size", "1920x1080", "--lang", "French"], new LaunchOptions { TourDirectory = "/tmp/shots", WindowSize = new WindowSize(1920, 1080), Language = "French" } },
    };

    /// <summary>
    /// Options a player may use, such as --data-dir, --lang and --size, keep the title, while those
    /// of a scripted run, such as --frames, --open or --headless, move the start to the game. A
    /// named scene wins over both: --frames 200 with a screenshot starts on the game, but adding
    /// --scene title brings the title back. The rows must be valid command lines, because Options
    /// is null after a refusal and the test would then stop on a null reference instead of a failed
    /// comparison.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "title")]
    [InlineData(new[] { "--data-dir", "/tmp/x", "--lang", "French", "--size", "1920x1080" }, "title")]
    [InlineData(new[] { "--scene", "title", "--frames", "200", "--screenshot", "a.png" }, "title")]
    [InlineData(new[] { "--frames", "200", "--screenshot", "a.png" }, "game")]
    [InlineData(new[] { "--frames", "5" }, "game")]
    [InlineData(new[] { "--open", "options" }, "game")]
    [InlineData(new[] { "--demo", "patch-notes" }, "game")]
    [InlineData(new[] { "--redeem", "WELCOME" }, "game")]
    [InlineData(new[] { "--hold-key", "space", "--frames", "3" }, "game")]
    [InlineData(new[] { "--headless", "--frames", "3" }, "game")]
    [InlineData(new[] { "--scene", "game" }, "game")]
    [InlineData(new[] { "--scene", "gallery", "--frames", "3" }, "gallery")]
    public void A_player_starts_on_the_title_and_a_scripted_run_on_the_game_screen_unless_a_scene_is_named(string[] args, string scene) =>
        Assert.Equal(scene, CommandLine.Parse(args).Options!.StartScene);

    /// <summary>
    /// The table covers both ways of giving a value, "--frames 5" and "--frames=5", and the less
    /// obvious rules: an empty list is valid and gives the defaults, --help wins even over a bad
    /// value such as "--frames abc", the size separator may be an upper-case X, and key names
    /// ignore no more than the rows here and in the start scene test show, "Space" and "space". The
    /// size 960x540 sits exactly on the lower limit and is accepted.
    /// </summary>
    [Theory]
    [MemberData(nameof(Accepted))]
    public void Reads_valid_command_lines(string[] args, object expected)
    {
        var result = CommandLine.Parse(args);

        // Checked before the options so that a refused row shows the parser's message rather than
        // a bare null.
        Assert.Null(result.Error);
        // Compares the options as a whole, so an option set by mistake fails the row as surely as
        // a missing one. This needs LaunchOptions to compare by value, since each row builds its
        // own instance.
        Assert.Equal(expected, result.Options);
    }

    /// <summary>
    /// Several rows sit just past a limit: 959x540 and 1280x539 are one below the smallest size,
    /// 7681x4320 one above the largest, and 99999999999 does not fit an int. NaN parses as a double
    /// and is neither above nor below 0, so a plain "&lt;= 0" test would let it through.
    /// "--screenshot --frames 3" shows that an option is not taken as the missing file name, and
    /// "--hold-key 3" that a bare number is no key name, though enum parsing in .NET accepts
    /// numbers. The two --frame rows check two parts of one message.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames" }, "--frames needs")]
    [InlineData(new[] { "--frames", "0" }, "--frames needs")]
    [InlineData(new[] { "--frames", "-3" }, "--frames needs")]
    [InlineData(new[] { "--frames", "1e3" }, "--frames needs")]
    [InlineData(new[] { "--frames", "99999999999" }, "--frames needs")]
    [InlineData(new[] { "--screenshot", "--frames", "3" }, "--screenshot needs a file")]
    [InlineData(new[] { "--screenshot", "shot.png" }, "--screenshot needs --frames")]
    [InlineData(new[] { "--data-dir" }, "--data-dir needs")]
    [InlineData(new[] { "--data-dir=" }, "--data-dir needs")]
    [InlineData(new[] { "--scene" }, "--scene needs")]
    [InlineData(new[] { "--headless" }, "--headless needs --frames")]
    [InlineData(new[] { "--headless=yes", "--frames", "3" }, "--headless takes no value")]
    [InlineData(new[] { "--headless", "--frames", "3", "--screenshot", "a.png" }, "cannot be used with --headless")]
    [InlineData(new[] { "--hash-password=hunter2" }, "--hash-password takes no value")]
    [InlineData(new[] { "--hold-key", "spacebar" }, "--hold-key needs a key name")]
    [InlineData(new[] { "--hold-key", "3" }, "--hold-key needs a key name")]
    [InlineData(new[] { "--hold-key", "space", "--headless", "--frames", "3" }, "--hold-key needs a window")]
    [InlineData(new[] { "--open", "shop:bonus" }, "--open needs a panel name: options, options:save, options:online, shop, shop:buildings, shop:upgrades, shop:special, leaderboard, achievements, keys")]
    [InlineData(new[] { "--lang" }, "--lang needs a language")]
    [InlineData(new[] { "--open" }, "--open needs a panel name")]
    [InlineData(new[] { "--demo", "shop" }, "--demo needs a popup name: popup-info, popup-confirm, patch-notes")]
    [InlineData(new[] { "--size" }, "--size needs WIDTHxHEIGHT between 960x540 and 7680x4320")]
    [InlineData(new[] { "--size", "1024" }, "--size needs WIDTHxHEIGHT")]
    [InlineData(new[] { "--size", "1024x600x2" }, "--size needs WIDTHxHEIGHT")]
    [InlineData(new[] { "--size", "1024*600" }, "--size needs WIDTHxHEIGHT")]
    [InlineData(new[] { "--size", "-1024x600" }, "--size needs WIDTHxHEIGHT")]
    [InlineData(new[] { "--size", " 1024x600" }, "--size needs WIDTHxHEIGHT")]
    [InlineData(new[] { "--size", "640x360" }, "--size needs WIDTHxHEIGHT")]
    [InlineData(new[] { "--size", "959x540" }, "--size needs WIDTHxHEIGHT")]
    [InlineData(new[] { "--size", "1280x539" }, "--size needs WIDTHxHEIGHT")]
    [InlineData(new[] { "--size", "7681x4320" }, "--size needs WIDTHxHEIGHT")]
    [InlineData(new[] { "--size", "99999999999x600" }, "--size needs WIDTHxHEIGHT")]
    [InlineData(new[] { "--simulate" }, "--simulate needs a player: idle or active")]
    [InlineData(new[] { "--simulate", "lazy" }, "--simulate needs a player: idle or active")]
    [InlineData(new[] { "--simulate", "idle", "--minutes", "0" }, "--minutes needs a number of minutes above 0")]
    [InlineData(new[] { "--simulate", "idle", "--minutes", "NaN" }, "--minutes needs a number of minutes above 0")]
    [InlineData(new[] { "--simulate", "idle", "--until-prestige", "0" }, "--until-prestige needs a level above 0")]
    [InlineData(new[] { "--minutes", "10" }, "--minutes and --until-prestige go with --simulate")]
    [InlineData(new[] { "--simulate", "idle", "--buyer", "greedy" }, "--buyer needs a buyer: once or patient")]
    [InlineData(new[] { "--simulate", "idle", "--rewards", "some" }, "--rewards needs a choice: none or all")]
    [InlineData(new[] { "--rewards", "all" }, "--buyer, --rewards and --summary go with --simulate")]
    [InlineData(new[] { "--styles", "some" }, "--styles takes one value: all")]
    [InlineData(new[] { "--styles", "all", "--simulate", "idle" }, "it cannot be used with --simulate")]
    [InlineData(new[] { "--tour" }, "--tour needs a folder for the pictures")]
    [InlineData(new[] { "--tour", "/tmp/t", "--headless" }, "cannot be used with --headless")]
    [InlineData(new[] { "--tour", "/tmp/t", "--frames", "10" }, "cannot be used with --frames")]
    [InlineData(new[] { "--tour", "/tmp/t", "--data-dir", "/tmp/d" }, "cannot be used with --data-dir")]
    [InlineData(new[] { "--tour", "/tmp/t", "--open", "options" }, "cannot be used with --open")]
    [InlineData(new[] { "--tour", "/tmp/t", "--simulate", "idle" }, "cannot be used with --simulate")]
    [InlineData(new[] { "--fullscreen" }, "Unknown option '--fullscreen'")]
    [InlineData(new[] { "save.json" }, "Unexpected argument 'save.json'")]
    [InlineData(new[] { "--frame", "3" }, "Unknown option '--frame'.")]
    [InlineData(new[] { "--frame", "3" }, "Did you mean one of the following?" + "\n" + "--frames")]
    public void Refuses_bad_command_lines_with_a_reason(string[] args, string reason)
    {
        var result = CommandLine.Parse(args);

        // A refusal gives no options at all, not a partly filled set that a caller could start
        // with.
        Assert.Null(result.Options);
        // Rows give only the telling part of the message, so the wording around it may change. The
        // match is exact in case, and a null Error fails here.
        Assert.Contains(reason, result.Error, StringComparison.Ordinal);
        // The value given to --hash-password in the table stands where a user might type a real
        // password, and an error message can end up on a screen or in a log. The parser must
        // therefore refuse it without repeating it. The check runs for every row, though only that
        // one contains the word.
        Assert.DoesNotContain("hunter2", result.Error, StringComparison.Ordinal);
    }
}
