namespace Halvex.App;

/// <summary>What the command line asked for.</summary>
internal sealed record LaunchOptions
{
    /// <summary>Run without a window (no graphics, no sound).</summary>
    public bool Headless { get; init; }

    /// <summary>Echo every log line on the console, not only the errors.</summary>
    public bool Verbose { get; init; }

    /// <summary>Stop after this many frames; null runs until the player quits.</summary>
    public int? Frames { get; init; }

    /// <summary>PNG written from the last frame, as given on the command line.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The data folder given with --data-dir.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The scene to start in; null leaves the choice to <see cref="StartScene"/>.</summary>
    public string? SceneName { get; init; }

    /// <summary>A panel opened once the first scene is built ("options", "shop:upgrades" …); null opens none.</summary>
    public string? OpenPanel { get; init; }

    /// <summary>A key held down from the first frame to the last (window tests).</summary>
    public Halvex.Engine.Input.Key? HeldKey { get; init; }

    /// <summary>The language of this run, not stored; null keeps the player's choice.</summary>
    public string? Language { get; init; }

    /// <summary>A popup to show at start, for looking at it (popup-info, popup-confirm, patch-notes).</summary>
    public string? Demo { get; init; }

    /// <summary>A promo code typed in the promo-code panel and sent at start, for looking at the answer.</summary>
    public string? RedeemCode { get; init; }

    /// <summary>The window's (or headless screen's) size in pixels; null keeps the reference 1280×720.</summary>
    public WindowSize? WindowSize { get; init; }

    /// <summary>Play a scripted game without a window and print how it went; null plays normally.</summary>
    public Simulation.PacingStyle? Simulate { get; init; }

    /// <summary>How the scripted player buys; null is patient.</summary>
    public Simulation.PacingBuyer? Buyer { get; init; }

    /// <summary>Whether the scripted player takes rewards and sleeps; null takes none.</summary>
    public Simulation.PacingRewards? Rewards { get; init; }

    /// <summary>Print only the scripted game's figures as one JSON line.</summary>
    public bool Summary { get; init; }

    /// <summary>Play every style and print one table.</summary>
    public bool Styles { get; init; }

    /// <summary>Minutes of play for the scripted game; null plays 60 (3000 for each style of --styles).</summary>
    public double? Minutes { get; init; }

    /// <summary>Stop the scripted game once this prestige level is reached.</summary>
    public int? UntilPrestige { get; init; }

    /// <summary>The folder the tour of every screen writes its pictures to; null plays normally.</summary>
    public string? TourDirectory { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>Print the version and exit, without opening a window.</summary>
    public bool ShowVersion { get; init; }

    /// <summary>
    /// The scene the run starts in: the one named by --scene; else the game screen for a run driven by a script
    /// (a frame limit, a screenshot, a panel or popup to show, a code to send, a held key, no window); else the
    /// title, where a player begins.
    /// </summary>
    public string StartScene => SceneName ?? (IsScripted ? Scenes.GameScene.SceneName : Scenes.TitleScene.SceneName);

    private bool IsScripted =>
        Frames is not null || ScreenshotPath is not null || OpenPanel is not null || Demo is not null ||
        RedeemCode is not null || HeldKey is not null || Headless || TourDirectory is not null;

    /// <summary>Print the salted hash of a password read on standard input, then exit.</summary>
    public bool HashPassword { get; init; }
}
