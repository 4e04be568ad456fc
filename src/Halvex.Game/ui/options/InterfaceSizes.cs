using System.Numerics;
using Halvex.Engine.Ui;

namespace Halvex;

/// <summary>
/// Which interface sizes fit a window: those at which every screen has the room it is laid out for and the
/// smallest text stays readable. The options offer only these; a chosen size that no longer fits after a resize
/// gives way to the nearest one that does, and comes back once the window is large enough again.
/// </summary>
public static class InterfaceSizes
{
    /// <summary>
    /// The smallest canvas, in UI units, every screen is laid out to fit: the smallest window (960×540) at
    /// <see cref="SmallestScale"/>, a little more than the size they are composed for at 115 %.
    /// </summary>
    public static readonly Vector2 SmallestCanvas = new(1100, 620);

    /// <summary>
    /// Window pixels per UI unit under which the smallest text (<see cref="UiTheme.TextSmall"/>) is drawn less than
    /// 10 pixels from the top of a "d" to the bottom of a "p" in the game's font.
    /// </summary>
    public const float SmallestScale = 0.87f;

    // A hundredth of a unit of rounding is not a misfit.
    private const float Slack = 0.01f;

    /// <summary>Window pixels per UI unit at 100 %, as the screen's canvas sets it: the window against the reference size, never under <see cref="SmallestScale"/>.</summary>
    public static float WindowScale(Vector2 window) => UiScale.For(window, UiScale.ReferenceResolution, SmallestScale, 4f);

    public static bool Fits(Vector2 window, int percent)
    {
        var scale = WindowScale(window) * percent / 100f;
        return scale >= SmallestScale - Slack &&
               window.X / scale >= SmallestCanvas.X - Slack && window.Y / scale >= SmallestCanvas.Y - Slack;
    }

    /// <summary>
    /// The sizes of <see cref="DisplayStates.UiScales"/> that fit <paramref name="window"/>, smallest first; in a window
    /// too small for any, the window's own scale (100 %), which is the best it can show.
    /// </summary>
    public static IEnumerable<int> Offered(Vector2 window)
    {
        var fitting = DisplayStates.UiScales.Where(percent => Fits(window, percent)).ToList();
        return fitting.Count > 0 ? fitting : [DisplayStates.DefaultUiScale];
    }

    /// <summary>The size shown for the player's choice: it, if it fits; else the largest fitting one below it; else the smallest fitting one.</summary>
    public static int Applied(Vector2 window, int chosen)
    {
        var applied = DisplayStates.DefaultUiScale;
        var found = false;
        foreach (var percent in DisplayStates.UiScales)
        {
            if (!Fits(window, percent))
            {
                continue;
            }

            if (percent <= chosen || !found)
            {
                applied = percent;
            }

            found = true;
        }

        return found ? applied : DisplayStates.DefaultUiScale;
    }
}
