namespace Halvex.Shop;

/// <summary>What the shop is built of that the rest of the screen starts and resets: the panel and its list managers.</summary>
public sealed record ShopParts(ShopPanel Panel, BuildingListManager Buildings, UpgradeListManager Upgrades);
