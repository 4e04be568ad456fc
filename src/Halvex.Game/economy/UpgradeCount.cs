using Halvex.SO;

namespace Halvex.Economy;

/// <summary>
/// The upgrade levels bought in the run (<c>nbrUpgradeBuy</c>), which unlock the later upgrades: the only writer of
/// that count. The ordinary and the special upgrades' counters count into it.
/// </summary>
public sealed class UpgradeCount(IntValueSO bought)
{
    public IValueState<int> Count => bought;

    /// <summary>One more level bought.</summary>
    public void One() => bought.Value += 1;

    /// <summary>A run's start or a saved game's count.</summary>
    public void Set(int count) => bought.Value = count;
}
