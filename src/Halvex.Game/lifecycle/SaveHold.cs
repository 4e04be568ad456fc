using Halvex.SO;

namespace Halvex.Lifecycle;

/// <summary>
/// Whether the running game may write its save: not once the game was erased (until the new one starts), nor while
/// a save chosen by the player waits to be loaded. The only writer of the two flags.
/// </summary>
public sealed class SaveHold(BoolValueSO erased, BoolValueSO replaced)
{
    /// <summary>The game was erased: nothing of the old one may be saved or paid any more (<c>hasReset</c>).</summary>
    public IValueState<bool> Erased => erased;

    /// <summary>A chosen save waits to be loaded (<c>hasImportSave</c>).</summary>
    public IValueState<bool> Replaced => replaced;

    /// <summary>True while the running game may not write its save.</summary>
    public bool Holds => erased.Value || replaced.Value;

    /// <summary>A game routine starts: it may save again.</summary>
    public void Lift()
    {
        erased.Value = false;
        replaced.Value = false;
    }

    public void HoldForErase() => erased.Value = true;

    public void HoldForReplacement() => replaced.Value = true;
}
