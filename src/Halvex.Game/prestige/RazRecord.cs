using Halvex.SO;

namespace Halvex.Prestige;

/// <summary>
/// The RAZ done and the lasting yield bonus they gave: the only writer of <c>nbrRAZ</c> and
/// <c>pourcentPrestigeBonus</c>. Kept across prestige moves; only a new game starts them again.
/// </summary>
public sealed class RazRecord(IntValueSO count, BigDoubleSO yieldBonus)
{
    /// <summary>The yield bonus one waiting prestige coin gives: one percent.</summary>
    public const double BonusParPiece = 0.01;

    /// <summary>The RAZ done (<c>nbrRAZ</c>).</summary>
    public IValueState<int> Count => count;

    /// <summary>The share the RAZ added to the yield (<c>pourcentPrestigeBonus</c>).</summary>
    public IValueState<BigDouble> YieldBonus => yieldBonus;

    /// <summary>One more RAZ, and the coins it takes out of waiting add their bonus.</summary>
    public void Done(BigDouble waitingCoins)
    {
        count.Value += 1;
        yieldBonus.Value += waitingCoins * BonusParPiece;
    }

    /// <summary>A new game: no RAZ, no bonus.</summary>
    public void Start()
    {
        yieldBonus.Value = BigDouble.Zero;
        count.Value = 0;
    }

    public void Restore(int savedCount, BigDouble savedYieldBonus)
    {
        yieldBonus.Value = savedYieldBonus;
        count.Value = savedCount;
    }
}
