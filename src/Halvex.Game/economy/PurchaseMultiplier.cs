using Halvex.SO;

namespace Halvex.Economy;

/// <summary>
/// What one building purchase buys (<c>multiplicatorBuy</c>): units, or <see cref="PurchaseQuantity.Max"/> /
/// <see cref="PurchaseQuantity.NextMilestone"/>. The only writer of it; the multiplier button chooses, the shop reads.
/// </summary>
public sealed class PurchaseMultiplier(IntValueSO units)
{
    public IValueState<int> Units => units;

    /// <summary>The preference key the choice is kept under.</summary>
    public string Key => units.Name;

    public void Choose(int value) => units.Value = value;
}
