using Halvex.Content;
using Halvex.SO;

namespace Halvex;

/// <summary>
/// Whether each action that cannot be undone asks first; all on by default. The prestige and reset screens
/// read theirs before asking.
/// </summary>
public sealed record ConfirmationStates(BoolValueSO confirmPrestige, BoolValueSO confirmRaz, BoolValueSO confirmImport, BoolValueSO confirmRestore, BoolValueSO confirmDelete)
{
    public static ConfirmationStates From(StateRegistry states)
    {
        ArgumentNullException.ThrowIfNull(states);
        return new ConfirmationStates(
            states.Bool(nameof(confirmPrestige)),
            states.Bool(nameof(confirmRaz)),
            states.Bool(nameof(confirmImport)),
            states.Bool(nameof(confirmRestore)),
            states.Bool(nameof(confirmDelete)));
    }
}
