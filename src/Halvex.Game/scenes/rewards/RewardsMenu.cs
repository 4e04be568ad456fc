using System.Numerics;
using Halvex.Core.State;
using Halvex.Economy;
using Halvex.Engine.Graphics;
using Halvex.Engine.Input;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;
using Halvex.Localization;
using Halvex.Menu;
using Halvex.SO;
using Halvex.Tool;
using Halvex.Ui.Icons;

namespace Halvex.Scenes.Rewards;

/// <summary>
/// Puts the rewards on the game screen: one Rewards panel (digit 5) with three tabs (daily chests, the wheel,
/// sponsor rewards), the premium and ticket balances, and the badge for a ready chest or
/// wheel. The rule components live on an object that stays active, so their timers and a running spin go on
/// while the panel is closed.
/// </summary>
public sealed class RewardsMenu
{
    public const string ObjectName = "Rewards";
    public const string RulesName = "RewardRules";

    private RewardsMenu(MenuItem item, DailyRewardPanel daily, WheelOfFortune wheel, Ads.BonusAdsSystem doubleYield)
    {
        Item = item;
        DoubleYield = doubleYield;
        Daily = daily;
        Wheel = wheel;
    }

    public MenuItem Item { get; }

    public DailyRewardPanel Daily { get; }

    public WheelOfFortune Wheel { get; }

    /// <summary>The ×2 advert, which pays the time away once the save is loaded.</summary>
    public Ads.BonusAdsSystem DoubleYield { get; }

    public static RewardsMenu Attach(SceneObject canvas, MenuSystem menu, GameStates states, LocalizationSystem texts, SpriteRegistry sprites, IAdvertService service, Func<BonusSO, string> describe, Late<RewardAnimationManager> flights)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(menu);
        ArgumentNullException.ThrowIfNull(states);
        ArgumentNullException.ThrowIfNull(flights);
        var rules = canvas.AddChild(RulesName);
        var window = MenuWindow.Create(canvas, ObjectName, "REWARDS_TITLE", texts);
        window.Balance("Premium", states.Premium, IconNames.Premium, 0);
        window.Balance("Tickets", states.Tickets, IconNames.WheelTicket, 1);
        var tabs = window.Tabs("REWARDS_TAB_DAILY", "REWARDS_TAB_WHEEL", "REWARDS_TAB_SPONSOR");
        var daily = DailyRewardPage.Build(tabs.menu[0].panel, rules, states, texts, flights);
        var (wheel, wheelAdvert) = WheelPage.Build(tabs.menu[1].panel, rules, states, texts, sprites, service, describe);
        var (doubleYield, buttons) = AdvertPage.Build(tabs.menu[2].panel, rules, states, texts, service, (amount, icon, purse) =>
            flights.Value?.StartAnimation((double)(amount / 5), icon, purse));
        rules.AddComponent(new InitRewardButton
        {
            service = service,
            awardsButtons = [doubleYield.PubButton, wheelAdvert.PubButton, .. buttons.Select(b => b.RewardsButton)],
            listAds = [doubleYield, wheelAdvert, .. buttons],
        });
        var item = menu.Add(new MenuEntry(ObjectName, IconNames.Gift, "MENU_REWARDS", Key.D5, window.Panel, window.Close, window.Title));
        rules.AddComponent(new RewardsBadge { badge = item.badge, daily = daily, wheel = wheel, wheelAdvert = wheelAdvert, tickets = states.Tickets });
        return new RewardsMenu(item, daily, wheel, doubleYield);
    }
}
