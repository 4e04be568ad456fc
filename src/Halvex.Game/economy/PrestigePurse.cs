using Halvex.SO;

namespace Halvex.Economy;

/// <summary>
/// The prestige money won and not taken yet (critical strikes pay it, the RAZ takes it) and the total ever won.
/// The only writer of both.
/// </summary>
public sealed class PrestigePurse(BigDoubleSO waiting, BigDoubleSO total)
{
    /// <summary>Won and waiting for the next RAZ.</summary>
    public IValueState<BigDouble> Waiting => waiting;

    /// <summary>Everything ever won.</summary>
    public IValueState<BigDouble> Total => total;

    public void Win(BigDouble amount)
    {
        waiting.Value += amount;
        total.Value += amount;
    }

    /// <summary>The RAZ has turned the waiting coins into spendable prestige money.</summary>
    public void EmptyWaiting() => waiting.Value = BigDouble.Zero;

    /// <summary>A new game's waiting coins; nothing won yet.</summary>
    public void Start(BigDouble startingWaiting)
    {
        waiting.Value = startingWaiting;
        total.Value = BigDouble.Zero;
    }

    /// <summary>
    /// A saved game's coins. A total still at 0 when the save is read takes the waiting and the spendable coins,
    /// as games saved before the total existed expect.
    /// </summary>
    public void Restore(BigDouble savedWaiting, BigDouble savedTotal, BigDouble spendable)
    {
        waiting.Value = savedWaiting;
        total.Value = total.Value == BigDouble.Zero ? waiting.Value + spendable : savedTotal;
    }
}
