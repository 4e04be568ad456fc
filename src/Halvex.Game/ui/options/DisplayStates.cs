using Halvex.Content;
using Halvex.SO;

namespace Halvex;

/// <summary>The display settings: how amounts are written, the UI scale in percent, and a slower redraw while the window is in the background.</summary>
public sealed record DisplayStates(Setting<int> numberNotation, Setting<int> uiScale, Setting<bool> lowRateInBackground)
{
    /// <summary>The UI scales offered, in percent of the window's own scale.</summary>
    public static readonly int[] UiScales = [90, 100, 110, 125, 150];

    public const int DefaultUiScale = 100;

    public static DisplayStates From(StateRegistry states)
    {
        ArgumentNullException.ThrowIfNull(states);
        return new DisplayStates(Setting.Of(states.Int(nameof(numberNotation))), Setting.Of(states.Int(nameof(uiScale))), Setting.Of(states.Bool(nameof(lowRateInBackground))));
    }
}
