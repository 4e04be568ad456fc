using Halvex.Content;
using Halvex.SO;

namespace Halvex;

/// <summary>
/// Whether each action that cannot be undone asks first; all on by default. The prestige and reset screens
/// read theirs before asking.
/// </summary>
public sealed record ConfirmationStates(Setting<bool> confirmPrestige, Setting<bool> confirmRaz, Setting<bool> confirmImport, Setting<bool> confirmRestore, Setting<bool> confirmDelete)
{
    public static ConfirmationStates From(StateRegistry states)
    {
        ArgumentNullException.ThrowIfNull(states);
        return new ConfirmationStates(
            Setting.Of(states.Bool(nameof(confirmPrestige))),
            Setting.Of(states.Bool(nameof(confirmRaz))),
            Setting.Of(states.Bool(nameof(confirmImport))),
            Setting.Of(states.Bool(nameof(confirmRestore))),
            Setting.Of(states.Bool(nameof(confirmDelete))));
    }
}
