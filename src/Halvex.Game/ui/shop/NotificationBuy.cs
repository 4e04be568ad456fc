using Halvex.Buildings;
using Halvex.Economy;
using Halvex.Engine.Scenes;
using Halvex.Menu;
using Halvex.SO;

namespace Halvex.Shop;

/// <summary>
/// The shop button's badge: how many buildings one press of their buy button would buy now, at the shop's
/// purchase multiplier. Counted every frame, so a change of money or multiplier shows on the next frame.
/// </summary>
public sealed class NotificationBuy : Component
{
    public const int DEFAUTVALUE = 0;

    public required MenuBadge badge { get; init; }

    public required AffordableBuildings affordable { get; init; }

    /// <summary>The count of affordable buildings, raised when it changes.</summary>
    public IValueState<int> notifValue => affordable.Count;

    public required ListBuildingValue lst { get; init; }
    public required Purse moneyPlayer { get; init; }

    /// <summary>The units per purchase, or <see cref="PurchaseQuantity.Max"/> / <see cref="PurchaseQuantity.NextMilestone"/>.</summary>
    public required IValueState<int> multiplicateur { get; init; }

    public required IValueState<BigDouble> bonusReduction { get; init; }

    /// <summary>The buildings whose buy button the money pays for, at the current multiplier.</summary>
    public int CountAffordable()
    {
        var money = moneyPlayer.Value;
        var count = 0;
        var buildings = lst.Value;
        for (var i = 0; i < buildings.Count; i++)
        {
            var building = buildings[i];
            if (money >= PurchaseQuantity.Price(building, UnitsPerPress(building, money), bonusReduction.Value))
            {
                count++;
            }
        }

        return count;
    }

    public void UpdateUI(int count) => badge.ShowCount(count);

    protected override void Start()
    {
        notifValue.onValueChange += UpdateUI;
        affordable.Set(DEFAUTVALUE);
    }

    protected override void Update()
    {
        var count = CountAffordable();
        if (count != notifValue.Value)
        {
            affordable.Set(count);
        }
    }

    protected override void OnDestroy() => notifValue.onValueChange -= UpdateUI;

    // "Max" buys at least one unit, so it is affordable exactly when one unit is; no need to search further.
    private int UnitsPerPress(Building building, BigDouble money) =>
        multiplicateur.Value == PurchaseQuantity.Max ? 1 : PurchaseQuantity.For(building, multiplicateur.Value, money, bonusReduction.Value);
}
