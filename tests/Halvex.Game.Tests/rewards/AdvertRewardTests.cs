/*
 * Plays rewarded adverts from click to payout on a RewardRig, whose clock, advert service and
 * notifications the tests control. A button click leads to an advert and Adverts.End decides how
 * it finished: a completed one grants its bonus or pays, a skipped one does not. Waits pass as
 * frames through Host.RunSeconds or, for time away, by quitting, advancing Clock and building a
 * second RewardRig from the first, which carries the stored state over. In the time-away tests the
 * buildings and CryptoValue are set before Starting, so the payment can be worked out by hand.
 */
using Halvex.Buildings;
using Halvex.Economy;
using Halvex.SO;

namespace Halvex.Game.Tests.rewards;

public sealed class AdvertRewardTests : IDisposable
{
    private readonly RewardRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_x2_advert_watched_to_the_end_doubles_for_seventy_minutes_and_announces_its_end()
    {
        var ads = rig.DoubleYieldAdvert();

        ads.PubButton.Click();
        rig.Adverts.End(AdvertCompletion.Completed);

        Assert.True(rig.BonusAdsActived.Value);
        Assert.Equal(70 * 60, ads.tempsRestant);
        Assert.False(ads.PubButton.Interactable);
        var (_, notification, channel) = Assert.Single(rig.Notifications.Scheduled);
        Assert.Equal(rig.Clock.Now.AddMinutes(70), notification.FireTime);
        Assert.Equal((NotificationStyle.BigTextStyle, ConstantesGame.NOTIF_OFFLINE_CHANNEL_ID), (notification.Style, channel));
        Assert.Equal(1.0, (double)rig.AdvertsWatched.Value);
        // One second in half-second frames takes 4200 down to 4199, shown as 01:09:59.
        rig.Host.RunSeconds(1, frameTime: 0.5f);
        Assert.Equal("x2 on, 01:09:59 left", ads.Affichage.Text);

        // With the second already run this makes 4201 seconds, one past the end.
        rig.Host.RunSeconds(70 * 60, frameTime: 0.5f);

        Assert.False(rig.BonusAdsActived.Value);
        Assert.True(ads.PubButton.Interactable);
        Assert.Equal("x2 for " + Autre.Convert.ConvertSecondes(4200), ads.Affichage.Text);
    }

    [Fact]
    public void After_the_x2_ends_the_advert_waits_before_it_is_offered_again()
    {
        var ads = rig.DoubleYieldAdvert(wait: 50 * 60);
        ads.PubButton.Click();
        rig.Adverts.End(AdvertCompletion.Completed);

        // One second past the 4200 of the bonus, so the 50-minute wait has already lost one: 3000
        // - 1 = 2999 seconds, shown as 00:49:59.
        rig.Host.RunSeconds(70 * 60 + 1, frameTime: 0.5f);
        Assert.False(rig.BonusAdsActived.Value);
        Assert.False(ads.PubButton.Interactable);
        Assert.Equal("x2 for " + Autre.Convert.ConvertSecondes(4200) + ", again in 00:49:59", ads.Affichage.Text);

        rig.Host.RunSeconds(50 * 60, frameTime: 0.5f);
        Assert.True(ads.PubButton.Interactable);
        Assert.Equal("x2 for " + Autre.Convert.ConvertSecondes(4200), ads.Affichage.Text);
    }

    /// <summary>
    /// With doubled at 0 the first offer is held back for the 30-minute wait; with 1 the button is
    /// open from the first frame. In neither case may waiting alone switch the bonus on.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_farm_that_never_had_the_x2_waits_for_it_after_the_load_then_it_is_offered(double doubled, bool offeredAtOnce)
    {
        var ads = rig.DoubleYieldAdvert(wait: 30 * 60, doubled: doubled);

        ads.Starting();
        rig.Host.RunFrames(1);

        Assert.Equal(offeredAtOnce, ads.PubButton.Interactable);
        Assert.False(rig.BonusAdsActived.Value);
        rig.Host.RunSeconds(30 * 60 + 1, frameTime: 0.5f);
        Assert.True(ads.PubButton.Interactable);
        Assert.False(rig.BonusAdsActived.Value);
    }

    [Fact]
    public void Time_away_across_the_end_of_the_x2_pays_only_its_doubled_part_and_keeps_the_rest_of_the_wait()
    {
        var ads = rig.DoubleYieldAdvert(wait: 50 * 60);
        ads.ApplyBonus();
        // Leaves ten of the seventy minutes, so the bonus runs out while the game is closed and
        // the wait takes the other twenty minutes away.
        rig.Host.RunSeconds(60 * 60, frameTime: 0.5f);

        rig.Host.Quit();
        rig.Clock.Advance(TimeSpan.FromMinutes(30));
        using var restarted = new RewardRig(rig);
        restarted.Buildings.Empty();
        restarted.Buildings.Add(ProducingBuilding(yieldPerSecond: 3));
        restarted.CryptoValue.Value = 2;
        var back = restarted.DoubleYieldAdvert(wait: 50 * 60);
        back.Starting();

        // Ten minutes of the half hour were doubled; thirty of the fifty minutes' wait are left.
        Assert.False(restarted.BonusAdsActived.Value);
        Assert.False(back.PubButton.Interactable);
        Assert.Equal(30 * 60, back.tempsRestant, 1f);
        // The 600 doubled seconds give 3600; the twenty minutes after the bonus add nothing to
        // this balance.
        Assert.Equal(600 * 3 * 2, (double)restarted.Money.Value, 3);
    }

    [Fact]
    public void Ten_minutes_away_during_the_x2_bonus_leave_twenty_minutes_and_pay_the_doubled_half_of_that_time()
    {
        var ads = rig.DoubleYieldAdvert();
        ads.ApplyBonus();
        // 70 - 40 leaves 30 minutes, and the ten away bring that to 20 with the bonus still on, so
        // the whole absence counts as doubled: 600 seconds.
        rig.Host.RunSeconds(40 * 60, frameTime: 0.5f);

        rig.Host.Quit();
        rig.Clock.Advance(TimeSpan.FromMinutes(10));
        using var restarted = new RewardRig(rig);
        restarted.Buildings.Empty();
        restarted.Buildings.Add(ProducingBuilding(yieldPerSecond: 3));
        restarted.CryptoValue.Value = 2;
        var back = restarted.DoubleYieldAdvert();
        back.Starting();

        Assert.True(restarted.BonusAdsActived.Value);
        Assert.Equal(20 * 60, back.tempsRestant, 1f);
        Assert.Equal(600 * 3 * 2, (double)restarted.Money.Value, 3);
        Assert.Equal(restarted.Money.Value, restarted.CumulMoney.Value);
    }

    [Fact]
    public void A_cool_down_stored_two_hours_ago_with_an_hour_left_ends_on_the_first_frame()
    {
        var wheelAds = rig.WheelAdvert();
        wheelAds.ApplyBonus();
        rig.Host.Quit();
        rig.Clock.Advance(TimeSpan.FromHours(2));

        using var restarted = new RewardRig(rig);
        // No Starting call is made here: the stored end has already passed, so the button is free,
        // and the stored date must be gone so that no later start finds it.
        var back = restarted.WheelAdvert();

        Assert.False(restarted.WheelAdsActived.Value);
        Assert.True(back.PubButton.Interactable);
        Assert.False(restarted.Preferences.HasKey(PreferenceKeys.DateBonusWheel));
        Assert.Equal("Try your luck", back.Affichage.Text);
    }

    [Fact]
    public void A_skipped_advert_is_explained_and_grants_nothing()
    {
        var ads = rig.DoubleYieldAdvert();
        var (wheel, _, wheelAds) = rig.Wheel(rig.MoneyKind());

        ads.PubButton.Click();
        rig.Adverts.End(AdvertCompletion.Skipped);
        wheelAds.PubButton.Click();
        // CanDisablePanel is false while the wheel's advert runs; a skip must set it back to true,
        // as checked below.
        Assert.False(rig.CanDisablePanel.Value);
        rig.Adverts.End(AdvertCompletion.Skipped);
        rig.Host.RunFrames(2);

        Assert.True(rig.PopupShown);
        Assert.Equal("Skipped", rig.Popups.InfoPopup.Title.Text);
        Assert.False(rig.BonusAdsActived.Value || rig.WheelAdsActived.Value || wheel.IsSpinning);
        Assert.True(rig.CanDisablePanel.Value);
        Assert.Equal(BigDouble.Zero, rig.AdvertsWatched.Value);
        Assert.Empty(rig.Notifications.Scheduled);
    }

    /// <summary>
    /// A cool-down of 0 leaves the button visible after payment; 90 hides it, and it is back once
    /// 91 more seconds have run.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(90f, false)]
    public void A_reward_button_pays_its_amount_and_hides_for_its_cool_down(float coolDown, bool visibleAfter)
    {
        var paid = new List<BigDouble>();
        var collected = 0;
        var button = RewardButton(coolDown, paid.Add, () => collected++);
        button.RewardQuantity = 500;

        button.RewardsButton.Click();
        // The click asks first: the advert comes only after the popup's Yes, and each step gets a
        // second of frames before the next.
        rig.Host.RunSeconds(1);
        rig.Popups.confirmPopup.Yes();
        rig.Host.RunSeconds(1);
        rig.Adverts.End(AdvertCompletion.Completed);

        Assert.Equal([new BigDouble(500)], paid);
        Assert.Equal((1, 1.0), (collected, (double)rig.AdvertsWatched.Value));
        Assert.Equal(visibleAfter, button.RewardsButton.Owner.ActiveSelf);
        rig.Host.RunSeconds(coolDown + 1, frameTime: 0.5f);
        Assert.True(button.RewardsButton.Owner.ActiveSelf);
    }

    [Fact]
    public void A_reward_button_cool_down_survives_a_restart_and_a_change_of_time_zone()
    {
        var button = RewardButton(3600f, _ => { }, null);
        button.RewardsButton.Click();
        rig.Host.RunSeconds(1);
        rig.Popups.confirmPopup.Yes();
        rig.Host.RunSeconds(1);
        rig.Adverts.End(AdvertCompletion.Completed);
        rig.Host.Quit();
        rig.Clock.Advance(TimeSpan.FromMinutes(15));
        // Shifts local time by hours while only 15 minutes really pass; a cool-down measured in
        // local time would be far out, whereas 3600 - 900 = 2700 seconds are expected.
        rig.Clock.LocalOffset = TimeSpan.FromHours(-7);

        using var restarted = new RewardRig(rig);
        var back = restarted.RewardButton(3600f, _ => { }, null);

        Assert.True(back.isWating);
        Assert.False(back.RewardsButton.Owner.ActiveSelf);
        Assert.Equal(45 * 60, back.currentTimer, 1f);
    }

    [Fact]
    public void The_offline_reward_button_pays_the_offline_amount_again_straight_into_the_money()
    {
        rig.Money.Set(1000);
        var collected = false;
        var button = RewardButton(0f, amount => rig.Money.Earn(amount, MoneySource.Rewards), () => collected = true);
        button.RewardQuantity = 250;

        // Skips the click and the popup by calling the method directly, so no frames are needed;
        // the callback given above then brings Money to 1000 + 250 = 1250.
        button.AskReviewVideoYes();
        rig.Adverts.End(AdvertCompletion.Completed);

        Assert.Equal(1250.0, (double)rig.Money.Value);
        Assert.True(collected);
    }

    private RewardButton RewardButton(float coolDown, Action<BigDouble> pay, Action? then) => rig.RewardButton(coolDown, pay, then);

    /// <summary>
    /// The yield of 3 passed here is what the 600 * 3 * 2 sums of the time-away tests rest on.
    /// </summary>
    private static Building ProducingBuilding(double yieldPerSecond) =>
        new(new BuildingSO { RendementValue = yieldPerSecond }, 1, null);
}
