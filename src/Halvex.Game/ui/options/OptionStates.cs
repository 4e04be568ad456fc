using Halvex.Content;
using Halvex.SO;

namespace Halvex;

/// <summary>The state objects the options panel drives; their names are also their preference keys.</summary>
public sealed record OptionStates(
    BoolValueSO HasSFX,
    FloatValueSO SFXvalue,
    BoolValueSO musicIsActive,
    FloatValueSO musiqueValue,
    BoolValueSO Vibration,
    BoolValueSO activeNotifications,
    BoolValueSO ModeAuto,
    DisplayStates Display,
    ConfirmationStates Confirmations)
{
    /// <summary>Takes the panel's state objects from the game's registry, by their authored names.</summary>
    public static OptionStates From(StateRegistry states)
    {
        ArgumentNullException.ThrowIfNull(states);
        return new OptionStates(
            states.Bool(nameof(HasSFX)),
            states.Float(nameof(SFXvalue)),
            states.Bool(nameof(musicIsActive)),
            states.Float(nameof(musiqueValue)),
            states.Bool(nameof(Vibration)),
            states.Bool(nameof(activeNotifications)),
            states.Bool(nameof(ModeAuto)),
            DisplayStates.From(states),
            ConfirmationStates.From(states));
    }
}
