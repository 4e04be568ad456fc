/*
 * Buys batteries through the panel of a headless game screen and checks the count, the money, the
 * slot locks and the button. The constructor loads the game, freezes its time and opens the panel
 * by key; each test then sets the money and buys through Buy or the button.
 */
using Halvex.Engine.Hosting;
using Halvex.Game.Tests.TestSupport;
using Halvex.Menu;
using Halvex.Offline;
using Halvex.Scenes;
using Halvex.SO;

namespace Halvex.Game.Tests.offline;

/// <summary>The battery panel of the game screen: its price list, its slots and its button.</summary>
public sealed class BatteryPurchaseTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessHostOptions { ContentDirectory = Path.Combine(AppContext.BaseDirectory, "Content") });
    private readonly GameSession session;
    private readonly BuyBatteryPanel panel;

    public BatteryPurchaseTests()
    {
        session = host.LoadGameScreen();
        host.RunUntilLoaded();
        // With time stopped the farm earns nothing, so the balances below change only through
        // purchases.
        host.Context.Time.TimeScale = 0f;
        panel = host.Scene.Root.GetComponentInChildren<BuyBatteryPanel>(includeInactive: true)!;
        var menu = host.Scene.Root.GetComponentInChildren<MenuSystem>()!;
        // Opens the panel as a player would; the assertion stops every test here if the key leads
        // to another one.
        host.PressKey(Engine.Input.Key.D3);
        Assert.Same(panel.Owner, menu.Current?.panel);
    }

    public void Dispose() => host.Dispose();

    private BatteryCatalogue Catalogue => session.Content.Batteries;

    private Halvex.Economy.Purse Money => session.Content.GameStates.Money;

    private IntValueSO Owned => session.Content.States.Int("nbrBattery");

    [Fact]
    public void A_battery_costs_the_price_at_the_count_owned_and_unlocks_the_next_slot()
    {
        Assert.Equal(BuyBatteryPanel.StartingBatteries, Owned.Value);
        Assert.Equal([false, false, true], Catalogue.Slots.Take(3).Select(s => s.IsLocked));
        // Prices are indexed by the count already owned: with two batteries, the third costs
        // Prices[2].
        var price = Catalogue.Prices[2];
        Money.Set(price - 1);
        // One short of the price, so Buy must leave the count at 2.
        panel.Buy();
        Assert.Equal(2, Owned.Value);
        Assert.False(panel.CanBuy);

        Money.Set(price + 10);
        Assert.True(panel.CanBuy);
        panel.btBuy.Click();

        Assert.Equal(3, Owned.Value);
        Assert.Equal(10, (double)Money.Value, 6);
        Assert.False(Catalogue.Slots[2].IsLocked);
        Assert.Equal(Catalogue.Prices[3], panel.CurrentPrice);
        Assert.Equal(Autre.Convert.ConvertMoney(Catalogue.Prices[3], true, false, false), panel.buyText.Text);
    }

    /// <summary>
    /// The offset is added to the price: -1 is refused and keeps price - 1, while 0 buys and leaves
    /// exactly 0.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    public void Exactly_the_price_buys_a_battery_and_leaves_nothing(double overPrice, bool bought)
    {
        var price = Catalogue.Prices[2];
        Money.Set(new BigDouble(price + overPrice));

        panel.btBuy.Click();

        Assert.Equal(bought ? 3 : 2, Owned.Value);
        Assert.Equal(bought ? 0 : price - 1, (double)Money.Value, 6);
    }

    [Fact]
    public void With_every_slot_owned_the_button_is_hidden_and_buying_does_nothing()
    {
        Money.Set(new BigDouble(1e30));
        // Ends only if each Buy succeeds, so the money set above has to cover all the remaining
        // prices.
        while (Owned.Value < Catalogue.Slots.Length)
        {
            panel.Buy();
        }

        var money = Money.Value;
        panel.Buy();

        Assert.Equal(Catalogue.Slots.Length, Owned.Value);
        Assert.Equal(money, Money.Value);
        Assert.False(panel.btBuy.Owner.ActiveSelf);
        Assert.False(panel.CanBuy);
        Assert.All(Catalogue.Slots, s => Assert.False(s.IsLocked));
    }

    /// <summary>
    /// The second row expects 6, the number of slots in the loaded content, and must change with
    /// it.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(99, 6)]
    public void A_saved_count_outside_the_slots_is_brought_inside_them(int saved, int kept)
    {
        Owned.Value = saved;
        // Writing the count alone does not adjust it; LoadOption brings it into range and updates
        // the locks.
        panel.LoadOption();

        Assert.Equal(kept, Owned.Value);
        Assert.Equal(kept, Catalogue.Slots.Count(s => !s.IsLocked));
    }
}
