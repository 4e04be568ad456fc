using Halvex.SO;

namespace Halvex.Shop;

/// <summary>How many buildings one press of their buy button would buy now (<c>notifValue</c>): the only writer of that count.</summary>
public sealed class AffordableBuildings(IntValueSO count)
{
    public IValueState<int> Count => count;

    public void Set(int value) => count.Value = value;
}
