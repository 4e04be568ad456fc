namespace Halvex.Shop;

/// <summary>The three lists of the shop, in the order of their tabs.</summary>
public enum ShopList
{
    Buildings = 0,
    Upgrades = 1,
    Special = 2,
}
