/*
 * Drives the rewards through the complete game screen with keys and clicks, then reads the outcome
 * from the session's states and the texts on display. Most tests open the panel with OpenTab, find
 * the component they need with Rule, act on it and let the host run long enough for the animation
 * or break to end. The order matters: a tab has to be open before its buttons are clicked, and
 * payments and messages arrive only after the frames that follow.
 */
using Halvex.Ads;
using Halvex.Engine.Input;
using Halvex.Engine.Ui;
using Halvex.Game.Tests.TestSupport;
using Halvex.Menu;
using Halvex.Scenes.Rewards;

namespace Halvex.Game.Tests.rewards;

/// <summary>The Rewards panel on the real game screen: its digit, its tabs, its badge, and a sponsor break watched or skipped.</summary>
public sealed class RewardsOnGameScreenTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one starts with a new
    /// farm and disposes of it afterwards.
    /// </summary>
    private readonly GameScreen screen = new();

    public void Dispose() => screen.Dispose();

    /// <summary>
    /// Inactive objects are included because the rewards sit in closed panels and tabs until they
    /// are opened. A component that does not exist shows up as a null reference where the result is
    /// used.
    /// </summary>
    private T Rule<T>()
        where T : Engine.Scenes.Component => screen.Host.Scene.Root.GetComponentInChildren<T>(includeInactive: true)!;

    /// <summary>
    /// Looks the entry up again on each read. Single makes the test fail at once if no menu item,
    /// or more than one, carries the name.
    /// </summary>
    private MenuItem Item => Rule<MenuSystem>().Items.Single(item => item.toggle.Owner.Name == RewardsMenu.ObjectName);

    /// <summary>
    /// Searches only under the rewards panel, so the tabs of another menu cannot be picked up by
    /// mistake.
    /// </summary>
    private SousMenuScollView Tabs => Item.panel.GetComponentInChildren<SousMenuScollView>(includeInactive: true)!;

    /// <summary>
    /// Tab 0 holds the daily chests, 1 the wheel and 2 the sponsor offers. The frame between key
    /// and click lets the panel open, so that the tab button is there to be clicked.
    /// </summary>
    private void OpenTab(int tab)
    {
        screen.Host.PressKey(Key.D5);
        screen.Host.RunFrames(1);
        screen.Click(Tabs.menu[tab].button);
        screen.Host.RunFrames(1);
    }

    [Fact]
    public void Digit_5_opens_the_rewards_on_the_daily_chests_and_a_chosen_chest_pays_and_clears_the_badge()
    {
        // With no tickets and the wheel advert's bonus already applied, the available chest is
        // what keeps the badge lit. That is why it can be expected to go out once a chest is
        // chosen.
        screen.States.Tickets.Set(0);
        Rule<AdsSystem>().ApplyBonus();
        screen.Host.RunFrames(2);
        Assert.True(Item.badge.IsShown);

        screen.Host.PressKey(Key.D5);
        screen.Host.RunFrames(2);
        Assert.True(Item.IsOpen);
        Assert.True(Tabs.menu[0].panel.ActiveSelf);
        var daily = Rule<DailyRewardPanel>();
        // Which counter grows depends on the kind drawn, so all three are captured. The tuples
        // differ as soon as one value has changed.
        var before = (screen.States.Money.Value, screen.States.Premium.Value, screen.States.Tickets.Value);
        screen.Click(daily.chestRewards[1]._openButton);
        screen.Host.RunFrames(2);

        Assert.NotEqual(before, (screen.States.Money.Value, screen.States.Premium.Value, screen.States.Tickets.Value));
        Assert.False(Item.badge.IsShown);
        Assert.False(screen.States.Panels.CanChange.Value);
        screen.Host.RunSeconds(DailyRewardPanel.RevealSeconds + 0.5);
        Assert.True(screen.States.Panels.CanChange.Value);
    }

    [Fact]
    public void A_ticket_spin_on_the_wheel_tab_pays_a_sector_and_spends_the_ticket()
    {
        screen.States.Tickets.Set(1);
        OpenTab(1);
        var wheel = Rule<WheelOfFortune>();
        var manager = Rule<WheelOfFortuneManager>();

        screen.Click(manager.buyButton);
        screen.Host.RunFrames(1);
        Assert.True(wheel.IsSpinning);
        // The winning sector can be read once the celebration begins, but the result line must
        // still be empty then. It is filled only when the spin has ended, so the text does not
        // give the prize away early.
        screen.Host.RunUntil(() => wheel.IsCelebrating);
        var won = wheel.rewards[wheel.LastWinner].RewardSO!;
        var prize = won.Quantity();
        Assert.Equal(string.Empty, Rule<WheelResult>().text.Text);
        screen.Host.RunUntil(() => !wheel.IsSpinning);

        Assert.Equal(BigDouble.Zero, screen.States.Tickets.Value);
        Assert.True(prize > BigDouble.Zero);
        // The only ticket has been spent, so a second spin cannot be bought.
        Assert.False(manager.buyButton.Interactable);
        var result = Rule<WheelResult>().text.Text;
        Assert.StartsWith("You won ", result, StringComparison.Ordinal);
        // A bonus item is announced by where it went, other prizes by their formatted amount
        // followed by an icon. The check follows whichever kind was won.
        Assert.Contains(won is SO.RewardBonusSO ? "It waits in your inventory" : Autre.Convert.ConvertMoney(prize, abr: true, comptDecilmal: true, reduceMoinsDeMilleNumber: true) + " <sprite=", result, StringComparison.Ordinal);
    }

    [Fact]
    public void A_bonus_item_won_says_what_it_does_and_where_it_went_and_the_inventory_row_says_what_it_does()
    {
        var overclock = screen.Session.Content.Bonuses.Bonuses.Single(b => b.Name == "overclock_x2");
        // The list contains a single bonus, so the draw below can give nothing but the overclock.
        // It is tied to an inventory made for this test, not to the game's.
        var item = new SO.RewardBonusSO { inventory = new BonusInventory(new SO.BonusInventaireSO("one") { TousLesBonus = [overclock] }, new SO.IntValueSO("notifInventaire")) };
        item.Tirage(0, 0, screen.Host.Context.Random);

        Rule<WheelResult>().Show(item);

        // The wheel's message and the inventory row are both compared with this one sentence,
        // which keeps the two descriptions in step.
        const string Does = "Farm yield ×<color=#4DA3FF>2</color> while it runs.";
        Assert.Equal("You won <sprite=\"bonus_overclock\" index=0> Overclock: " + Does + " It waits in your inventory (Bonuses, key 4).", Rule<WheelResult>().text.Text);
        // Show only writes the message, so the item is put into the game's inventory by hand
        // before key 4 opens it.
        screen.States.inventaireBonus.Add(overclock);
        screen.Host.PressKey(Key.D4);
        screen.Host.RunFrames(2);
        var row = screen.Host.Scene.Root.GetComponentInChildren<BonusInventaireListItemView>()!;
        Assert.Equal("Overclock", row.TitleText.Text);
        Assert.Equal(Does, row.DescriptionText.Text);
    }

    /// <summary>
    /// Both cases run for the full length of the break. The skipped one therefore also proves that
    /// no bonus arrives later, at the time when a watched break would have paid.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_x2_sponsor_break_watched_to_the_end_doubles_production_and_a_skipped_one_grants_nothing(bool skip, bool doubled)
    {
        OpenTab(2);
        var doubleYield = Rule<BonusAdsSystem>();
        var sponsor = Rule<SponsorBreak>();

        // A new farm's first minutes are not doubled: the break is offered once they have passed.
        Assert.False(doubleYield.PubButton.Interactable);
        // One second beyond the configured wait, in one-second frames to keep the number of frames
        // low.
        screen.Host.RunSeconds(screen.States.tempsAttenteBonusAds.Value + 1, frameTime: 1f);
        Assert.True(doubleYield.PubButton.Interactable);

        screen.Click(doubleYield.PubButton);
        screen.Host.RunFrames(1);
        Assert.True(sponsor.overlay.ActiveSelf);
        if (skip)
        {
            screen.Click(sponsor.skipButton);
        }

        screen.Host.RunSeconds(SponsorBreak.DefaultSeconds + 0.5);

        Assert.False(sponsor.overlay.ActiveSelf);
        Assert.Equal(doubled, screen.States.BonusAdsActived.Value);
        Assert.Equal(doubled ? 1.0 : 0.0, (double)screen.States.RewardCounts.AdvertsWatched.Value);
        // Either way the player hears how it went: what the break gave, or that a skipped one gives nothing.
        var popup = PopUpManager.Instance(screen.Host.Context)!.InfoPopup;
        // Checks for anything but Hidden, because the popup may still be opening at this moment.
        Assert.NotEqual(PopupWindowState.Hidden, popup.State);
        Assert.Equal(skip ? screen.Session.Texts.GetValue("ADS_ERROR_WHILE_SHOW") : "Thanks for watching", popup.Title.Text);
        if (doubled)
        {
            Assert.StartsWith("The sponsor gave you a doubled production for ", popup.descrip1!.Text, StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData("English", "×2 production for {0}: a sponsor break is available again in {1}")]
    [InlineData("French", "Production ×2 pendant {0} : une pause sponsor est de nouveau disponible dans {1}")]
    public void A_new_farms_x2_row_says_what_it_offers_and_when_during_its_first_wait(string language, string sentence)
    {
        screen.Session.Texts.CurrentLang = language;
        OpenTab(2);
        screen.Host.RunSeconds(30, frameTime: 1f);

        var states = screen.States;
        // The offered time is the base duration plus the added one, read from the game's states,
        // so the test still holds if those values are tuned.
        var duration = Autre.Convert.ConvertSecondes((int)(states.tempsBaseBonusAds.Value + (double)states.tempsBonusAddSup.Value));
        // The remaining time is not known exactly, so a control character marks its place while
        // the sentence is escaped. Putting the capture group in first would have its brackets and
        // backslashes escaped too, and it would match only as literal text.
        var pattern = System.Text.RegularExpressions.Regex.Escape(string.Format(System.Globalization.CultureInfo.InvariantCulture, sentence, duration, "\u0001"))
            .Replace("\u0001", @"(\d\d:\d\d:\d\d)", StringComparison.Ordinal);
        var row = Rule<BonusAdsSystem>().Affichage.Text;
        Assert.Matches("^" + pattern + "$", row);
        // The captured group is read back as hours, minutes and seconds, so that the countdown is
        // checked as a number and not just for its shape.
        var left = TimeSpan.ParseExact(System.Text.RegularExpressions.Regex.Match(row, pattern).Groups[1].Value, @"hh\:mm\:ss", System.Globalization.CultureInfo.InvariantCulture);
        // The tab's opening frames add a moment to the half minute waited.
        Assert.InRange(left.TotalSeconds, states.tempsAttenteBonusAds.Value - 32, states.tempsAttenteBonusAds.Value - 30);
    }

    /// <summary>
    /// Each row gives the language, the placement name that identifies the button, and the full
    /// question expected. The amounts are part of the sentence: 5 for the gems and 1 for the
    /// ticket, with the singular noun.
    /// </summary>
    public static TheoryData<string, string, string> SponsorQuestions => new()
    {
        { "English", "sponsorGems", "Watch a short sponsor break to earn 5 premium gems?" },
        { "English", "sponsorTicket", "Watch a short sponsor break to earn 1 wheel ticket?" },
        { "French", "sponsorTicket", "Regarder une courte pause sponsor pour gagner 1 ticket de roue ?" },
        { "French", "sponsorGems", "Regarder une courte pause sponsor pour gagner 5 gemmes premium ?" },
    };

    [Theory]
    [MemberData(nameof(SponsorQuestions))]
    public void A_sponsor_row_asks_for_its_reward_by_name(string language, string placement, string question)
    {
        // Set before the tab opens, so the rows and the question are built in the language under
        // test.
        screen.Session.Texts.CurrentLang = language;
        OpenTab(2);
        var buttons = new List<RewardButton>();
        screen.Host.Scene.Root.GetComponentsInChildren(buttons);
        var popups = PopUpManager.Instance(screen.Host.Context)!;

        // The placement name picks out one button among the sponsor rows. Only the question is
        // checked here; it is not answered, so no break starts.
        screen.Click(buttons.Single(b => b.nameAds == placement).RewardsButton);
        screen.Host.RunSeconds(1);

        Assert.True(popups.confirmPopup.Owner.ActiveSelf);
        Assert.Equal(question, popups.confirmPopup.descrip1!.Text);
    }

    [Fact]
    public void A_reward_button_asks_then_pays_its_gems_through_the_flying_icons_and_shows_its_cool_down_in_its_place()
    {
        OpenTab(2);
        var buttons = new List<RewardButton>();
        screen.Host.Scene.Root.GetComponentsInChildren(buttons);
        var gems = buttons.Single(b => b.nameAds == "sponsorGems");
        var popups = PopUpManager.Instance(screen.Host.Context)!;
        // The gain is measured against this value, so the test does not depend on how many gems a
        // new farm holds.
        var before = screen.States.Premium.Value;

        screen.Click(gems.RewardsButton);
        // The confirmation needs time to open before its button can be clicked. The later runs
        // cover the break itself and then three more seconds for the icons to fly, since the gems
        // are checked only after they land.
        screen.Host.RunSeconds(1);
        screen.Click(popups.confirmPopup.yesButton!);
        screen.Host.RunSeconds(1);
        screen.Host.RunSeconds(SponsorBreak.DefaultSeconds + 3);

        Assert.Equal(5.0, (double)(screen.States.Premium.Value - before), 9);
        Assert.Equal("The sponsor gave you +5 premium gems.", popups.InfoPopup.descrip1!.Text);
        Assert.False(gems.RewardsButton.Owner.ActiveSelf);
        // The countdown belongs to the button's parent, which stays active when the button is
        // hidden. A wait of two hours that began seconds ago starts with 01:59, and the seconds
        // are left open because they depend on the frames run.
        var wait = gems.RewardsButton.Owner.Parent!.GetComponent<RewardButtonCooldown>()!.label;
        Assert.True(wait.Owner.ActiveSelf);
        Assert.StartsWith("01:59:", wait.Text, StringComparison.Ordinal);
    }
}
