using Halvex.Engine.Graphics;

namespace Halvex.Engine.Raylib;

/// <summary>How the window host opens its window and when it stops.</summary>
public sealed record WindowOptions
{
    /// <summary>The display rate frames are held to unless the game asks for uncapped frames.</summary>
    public const int FramesPerSecond = 60;

    /// <summary>The rate frames are drawn at while the window is not focused, when the player keeps the lower rate on.</summary>
    public const int BackgroundFramesPerSecond = 10;

    /// <summary>
    /// The smallest window the player can shrink it to: three quarters of the reference size, where the smallest
    /// type is still 10 pixels tall. The layouts are checked down to it.
    /// </summary>
    public const int MinWidth = 960;

    /// <summary>The smallest window height the player can shrink it to.</summary>
    public const int MinHeight = 540;

    /// <summary>The reference size the game's layouts are drawn for.</summary>
    public const int DefaultWidth = 1280;

    /// <summary>The reference height the game's layouts are drawn for.</summary>
    public const int DefaultHeight = 720;

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    /// <summary>The window's top-left corner on the desktop; null lets the system place it. A corner off every monitor is ignored.</summary>
    public (int X, int Y)? Position { get; init; }

    /// <summary>Open filling the screen (a borderless window over the monitor); F11 switches.</summary>
    public bool Fullscreen { get; init; }

    public string Title { get; init; } = "Halvex";

    /// <summary>Colour the window is cleared to before each frame is drawn.</summary>
    public Color Background { get; init; } = Color.Hex("#0F141C");

    /// <summary>Stop after this many frames (null runs until the window is closed).</summary>
    public int? FrameLimit { get; init; }

    /// <summary>Keys held down from the second frame to the last, as if on the keyboard (window tests).</summary>
    public IReadOnlySet<Input.Key> HeldKeys { get; init; } = new HashSet<Input.Key>();

    /// <summary>The TrueType faces shipped with the game, drawn unless the settings name others.</summary>
    public FontFiles Fonts { get; init; } = new(null, null);

    /// <summary>Full path of a PNG written from the last frame when <see cref="FrameLimit"/> is reached.</summary>
    public string? ScreenshotPath { get; init; }
}
