using Halvex.Content;
using Halvex.SO;

namespace Halvex;

/// <summary>The display settings: how amounts are written, the UI scale in percent, and a slower redraw while the window is in the background.</summary>
public sealed record DisplayStates(IntValueSO numberNotation, IntValueSO uiScale, BoolValueSO lowRateInBackground)
{
    /// <summary>The UI scales offered, in percent of the window's own scale.</summary>
    public static readonly int[] UiScales = [90, 100, 110, 125, 150];

    public const int DefaultUiScale = 100;

    public static DisplayStates From(StateRegistry states)
    {
        ArgumentNullException.ThrowIfNull(states);
        return new DisplayStates(states.Int(nameof(numberNotation)), states.Int(nameof(uiScale)), states.Bool(nameof(lowRateInBackground)));
    }
}
