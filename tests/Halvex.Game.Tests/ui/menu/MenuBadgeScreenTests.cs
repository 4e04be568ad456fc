/*
 * Runs the whole game screen and reads the badges on the shop and bonus buttons. The shop tests
 * change the money or the purchase multiplier, or buy a building, and then run one frame before
 * reading the count. The bonus test writes two named states and reads its badge at once. Money
 * amounts are worked out from the unit prices of the buildings on offer, so they follow the game's
 * content.
 */
using System.Globalization;
using Halvex.Economy;
using Halvex.Game.Tests.TestSupport;
using Halvex.Menu;
using Halvex.Scenes.Bonus;
using Halvex.SO;

namespace Halvex.Game.Tests.ui.menu;

/// <summary>The badges of the menu bar on the game screen, read as a player reads them.</summary>
public sealed class MenuBadgeScreenTests : IDisposable
{
    private readonly GameScreen screen = new();

    public void Dispose() => screen.Dispose();

    private MenuBadge ShopBadge => screen.Shop.item.badge;

    /// <summary>The price of one unit of each building the player has, cheapest first.</summary>
    private List<BigDouble> UnitPrices =>
        [.. screen.States.ListBuilding.Value.Select(b => PurchaseQuantity.Price(b, 1, screen.States.bonusReduction.Value)).Order()];

    [Fact]
    public void The_shop_badge_counts_the_buildings_the_money_buys_from_the_next_frame()
    {
        var prices = UnitPrices;
        Assert.True(prices.Count >= 2, "a new game offers two buildings");

        // Each step sets the money just below or exactly at a unit price: 0.9 of the cheapest buys
        // nothing, the exact price buys one. The step at 0.9 of the second price expects 1, so
        // that amount must still cover the first price. The last step goes down again to show that
        // the count also falls.
        foreach (var (money, count) in new[] { (BigDouble.Zero, 0), (prices[0] * 0.9, 0), (prices[0], 1), (prices[1] * 0.9, 1), (prices[1], 2), (prices[0] * 0.5, 0) })
        {
            screen.States.Money.Set(money);
            screen.Host.RunFrames(1);

            Assert.Equal(count, Shown(ShopBadge));
            Assert.Equal(count, screen.States.notifValue.Value);
        }
    }

    /// <summary>The shop's multiplier, and whether the money for exactly one unit of the cheapest building lights the badge.</summary>
    public static TheoryData<int, int> Multipliers => new()
    {
        { 1, 1 },
        { 10, 0 },
        { 100, 0 },
        { PurchaseQuantity.Max, 1 },
        { PurchaseQuantity.NextMilestone, 0 },
    };

    [Theory]
    [MemberData(nameof(Multipliers))]
    public void The_shop_badge_follows_the_purchase_multiplier_from_the_next_frame(int multiplier, int count)
    {
        // Enough for one unit but not for 10 or 100, so those lots drop the count to 0, while Max
        // still finds one unit to buy.
        screen.States.Money.Set(UnitPrices[0] * 1.001);
        screen.Host.RunFrames(1);
        Assert.Equal(1, Shown(ShopBadge));

        screen.States.PurchaseMultiplier.Choose(multiplier);
        screen.Host.RunFrames(1);

        Assert.Equal(count, Shown(ShopBadge));
    }

    [Fact]
    public void Buying_the_last_affordable_building_clears_the_shop_badge_on_the_next_frame()
    {
        screen.States.Money.Set(UnitPrices[0] * 1.01);
        screen.Host.RunFrames(1);
        Assert.Equal(1, Shown(ShopBadge));

        // Paying one unit price out of 1.01 leaves about a hundredth of it, too little for another
        // building.
        screen.Buy(0);
        screen.Host.RunFrames(1);

        Assert.Equal(0, Shown(ShopBadge));
    }

    /// <summary>New inventory items, whether a rechargeable bonus was just unlocked, and what the bonuses' button shows.</summary>
    [Theory]
    [InlineData(0, false, "hidden")]
    [InlineData(3, false, "3")]
    [InlineData(0, true, "mark")]
    [InlineData(2, true, "2")]
    [InlineData(120, false, "99+")]
    public void The_bonus_badge_shows_new_items_by_number_and_an_unlocked_bonus_by_a_mark(int newItems, bool unlocked, string shown)
    {
        var badge = screen.MenuItem(BonusMenu.ObjectName).badge;

        // No frame runs between these writes and the read, so the badge must react to the states
        // themselves.
        screen.Session.Content.States.Get<IntValueSO>("notifInventaire").Value = newItems;
        screen.Session.Content.States.Get<BoolValueSO>("eventunclock").Value = unlocked;

        // A badge that is shown without a number is a mark. When there are both new items and an
        // unlocked bonus, the number wins.
        var seen = !badge.IsShown ? "hidden" : badge.number.Text.Length == 0 ? "mark" : badge.number.Text;
        Assert.Equal(shown, seen);
    }

    /// <summary>
    /// A hidden badge counts as 0. A mark or "99+" would make the parse throw, so this helper suits
    /// plain counts only.
    /// </summary>
    private static int Shown(MenuBadge badge) => badge.IsShown ? int.Parse(badge.number.Text, CultureInfo.InvariantCulture) : 0;
}
