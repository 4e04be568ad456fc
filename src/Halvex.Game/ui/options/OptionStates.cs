using Halvex.Content;
using Halvex.SO;

namespace Halvex;

/// <summary>
/// The settings the options panel drives, their names also their preference keys. <see cref="ModeAuto"/> is the
/// mining's own state, which the panel's switch mirrors.
/// </summary>
public sealed record OptionStates(
    Setting<bool> HasSFX,
    Setting<float> SFXvalue,
    Setting<bool> musicIsActive,
    Setting<float> musiqueValue,
    Setting<bool> Vibration,
    Setting<bool> activeNotifications,
    BoolValueSO ModeAuto,
    DisplayStates Display,
    ConfirmationStates Confirmations)
{
    /// <summary>Takes the panel's state objects from the game's registry, by their authored names.</summary>
    public static OptionStates From(StateRegistry states)
    {
        ArgumentNullException.ThrowIfNull(states);
        return new OptionStates(
            Setting.Of(states.Bool(nameof(HasSFX))),
            Setting.Of(states.Float(nameof(SFXvalue))),
            Setting.Of(states.Bool(nameof(musicIsActive))),
            Setting.Of(states.Float(nameof(musiqueValue))),
            Setting.Of(states.Bool(nameof(Vibration))),
            Setting.Of(states.Bool(nameof(activeNotifications))),
            states.Bool(nameof(ModeAuto)),
            DisplayStates.From(states),
            ConfirmationStates.From(states));
    }
}
