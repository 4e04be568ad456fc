using Halvex.Ads;
using Halvex.Bonus;
using Halvex.Engine.Hosting;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Offline;
using Halvex.Scenes.Bonus;
using Halvex.Scenes.Rewards;

namespace Halvex.Simulation;

/// <summary>
/// The player who takes every reward, through the panels: the ×2 break whenever it is offered, the daily chest
/// once it is ready, a wheel spin for every ticket and the wheel's free spin, the sponsor rewards, the bonuses in
/// the inventory and the rechargeable ones, and a battery whenever one more pays itself back in a night.
/// </summary>
public sealed class RewardTaker
{
    /// <summary>Frames a reward is given to end (a break, a spin, a chest's reveal), at most.</summary>
    private const int LongestWaitFrames = 60 * 60;

    /// <summary>Seconds between two looks at the bonus panel, where there is rarely something new.</summary>
    private const double BonusLookSeconds = 60;

    private readonly HeadlessHost host;
    private readonly ScriptedPlayer player;
    private readonly ShopOffers offers;
    private readonly Scene scene;
    private double nextBonusLook;

    public RewardTaker(HeadlessHost host, ScriptedPlayer player, ShopOffers offers)
    {
        this.host = host;
        this.player = player;
        this.offers = offers;
        scene = host.Scene;
    }

    private Core.State.GameStates States => player.Game.States;

    private T Find<T>()
        where T : Component => scene.Root.GetComponentInChildren<T>(includeInactive: true) ?? throw new InvalidOperationException("the game screen has no " + typeof(T).Name);

    private List<T> All<T>()
        where T : Component
    {
        var found = new List<T>();
        scene.Root.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }

    /// <summary>Takes what is on offer now; true when something was taken.</summary>
    public bool Take(double seconds)
    {
        var taken = DoubleYield() | Chest() | Wheel() | SponsorRewards() | Battery();
        if (seconds >= nextBonusLook)
        {
            taken |= Bonuses();
            nextBonusLook = seconds + BonusLookSeconds;
        }

        return taken;
    }

    private bool DoubleYield()
    {
        var advert = Find<BonusAdsSystem>();
        if (States.BonusAdsActived.Value || !Usable(advert.PubButton))
        {
            return false;
        }

        player.OpenMenu(RewardsMenu.ObjectName, 2);
        player.Press(advert.PubButton);
        WaitOutBreak();
        return States.BonusAdsActived.Value;
    }

    private bool Chest()
    {
        var daily = Find<DailyRewardPanel>();
        if (!daily.Cycle.ChestReady)
        {
            return false;
        }

        player.OpenMenu(RewardsMenu.ObjectName, 0);
        player.Press(daily.chestRewards[0]._openButton);
        WaitForPanel();
        return true;
    }

    private bool Wheel()
    {
        var manager = Find<WheelOfFortuneManager>();
        var wheel = manager.wheelOfFortune;
        var spun = false;
        while (Usable(manager.buyButton) && States.Tickets.Value >= BigDouble.One)
        {
            player.OpenMenu(RewardsMenu.ObjectName, 1);
            player.Press(manager.buyButton);
            host.RunUntil(() => !wheel.IsSpinning, LongestWaitFrames);
            WaitForPanel();
            spun = true;
        }

        if (Usable(manager.adsSystem.PubButton) && !wheel.IsSpinning)
        {
            player.OpenMenu(RewardsMenu.ObjectName, 1);
            player.Press(manager.adsSystem.PubButton);
            WaitOutBreak();
            host.RunUntil(() => !wheel.IsSpinning, LongestWaitFrames);
            WaitForPanel();
            spun = true;
        }

        return spun;
    }

    private bool SponsorRewards()
    {
        var taken = false;
        foreach (var button in All<RewardButton>())
        {
            if (button.RewardsButton.Owner.ActiveSelf && Usable(button.RewardsButton))
            {
                player.OpenMenu(RewardsMenu.ObjectName, 2);
                player.Press(button.RewardsButton);
                player.AnswerPopup();
                WaitOutBreak();
                WaitForPanel();
                taken = true;
            }
        }

        return taken;
    }

    /// <summary>A battery is bought when the night it lengthens pays at least its price.</summary>
    private bool Battery()
    {
        var panel = Find<BuyBatteryPanel>();
        if (!panel.CanBuy || !panel.btBuy.Owner.ActiveSelf || offers.NightGainOfBattery() < new BigDouble(panel.CurrentPrice))
        {
            return false;
        }

        var owned = States.Batteries.Owned.Value;
        player.OpenMenu(BatteryMenu.ObjectName);
        player.Press(panel.btBuy);
        return States.Batteries.Owned.Value > owned;
    }

    /// <summary>Starts every bonus of the inventory that can start and every rechargeable bonus that is charged.</summary>
    private bool Bonuses()
    {
        var taken = false;
        player.OpenMenu(BonusMenu.ObjectName, 0);
        host.RunFrames(1);
        foreach (var row in All<BonusInventaireListItemView>())
        {
            if (row.Owner.ActiveInHierarchy && Usable(row.activateButton))
            {
                player.Press(row.activateButton);
                taken |= !player.AnswerPopup();
            }
        }

        player.OpenMenu(BonusMenu.ObjectName, 1);
        host.RunFrames(1);
        foreach (var row in All<RechargeableBonusListItemView>())
        {
            if (row.Owner.ActiveInHierarchy && !row.panelLock.Owner.ActiveSelf && Usable(row.activateButton))
            {
                player.Press(row.activateButton);
                taken |= !player.AnswerPopup();
            }
        }

        return taken;
    }

    private static bool Usable(Button button) => button.Interactable && button.Owner.ActiveSelf;

    /// <summary>Watches the sponsor break to its end, as the reward asks.</summary>
    private void WaitOutBreak()
    {
        var sponsor = Find<SponsorBreak>();
        host.RunUntil(() => !sponsor.IsShowing, LongestWaitFrames);
        // The break ends on a window saying what it gave; the player reads it and closes it.
        player.AnswerPopup();
    }

    /// <summary>Waits until the panel may be left again (a chest's reveal, a spin's celebration).</summary>
    private void WaitForPanel() => host.RunUntil(() => States.Panels.CanChange.Value && States.Panels.CanClose.Value, LongestWaitFrames);
}
