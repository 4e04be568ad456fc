/*
 * Spins the reward wheel on a headless rig and follows a spin from its start to the payout. A spin
 * begins with a ticket or a completed advert, turns, celebrates the winning sector and then hands
 * the buttons and panels back. Tests set the tickets first, start the spin, and run frames until
 * the wheel reports the state they want to inspect. RewardRig holds the balances and counters they
 * compare.
 */
using Halvex.SO;

namespace Halvex.Game.Tests.rewards;

public sealed class WheelOfFortuneTests
{
    [Fact]
    public void Over_many_seeded_spins_every_sector_is_reached_none_past_the_end_and_the_winner_is_paid()
    {
        var reached = new HashSet<int>();
        // Stops as soon as the sectors have all come up; at three spins a seed the limit is 120
        // spins.
        for (var seed = 0; seed < 40 && reached.Count < WheelSector.Count; seed++)
        {
            using var rig = new RewardRig(seed: seed);
            var (wheel, manager, _) = rig.Wheel(rig.MoneyKind());
            rig.Tickets.Set(3);
            for (var spin = 0; spin < 3; spin++)
            {
                manager.TicketSpin();
                // Amounts are noted right after the spin starts, because the slots go back to a
                // plain gift once it is over. The winner's entry is later compared with the money
                // gained.
                var prepared = wheel.rewards.Select(slot => slot.RewardSO!.Quantity()).ToList();
                Assert.All(wheel.rewards, slot => Assert.Equal("Dollars", slot.Sprite));
                var before = rig.Money.Value;
                rig.Host.RunUntil(() => wheel.IsCelebrating, frameTime: 1f / 30);

                Assert.InRange(wheel.LastWinner, 0, WheelSector.Count - 1);
                Assert.Equal(wheel.LastWinner, WheelSector.At(wheel.Angle));
                // The gain is measured only when the spin has ended, celebration included, against
                // the balance noted before the wheel ran.
                rig.Host.RunUntil(() => !wheel.IsSpinning, frameTime: 1f / 30);
                Assert.Equal((double)prepared[wheel.LastWinner], (double)(rig.Money.Value - before), 9);
                reached.Add(wheel.LastWinner);
            }
        }

        Assert.Equal(WheelSector.Count, reached.Count);
    }

    [Fact]
    public void A_spin_lasts_its_duration_plus_the_celebration_and_locks_the_panel_and_buttons_meanwhile()
    {
        using var rig = new RewardRig();
        var (wheel, manager, advert) = rig.Wheel(rig.MoneyKind());
        rig.Tickets.Set(1);

        manager.TicketSpin();
        rig.Host.RunFrames(1);

        Assert.False(manager.buyButton.Interactable || advert.PubButton.Interactable);
        Assert.False(rig.CanChangePanel.Value || rig.CanDisablePanel.Value);
        var frames = 0;
        while (wheel.IsSpinning)
        {
            rig.Host.RunFrames(1, 0.1f);
            frames++;
        }

        // Time is counted in whole frames of 0.1 s, and one frame has already run before the
        // count, so the range leaves a few frames of slack on either side.
        Assert.InRange(frames * 0.1f, wheel.DurationTime + WheelOfFortune.CelebrationSeconds - 0.2f, wheel.DurationTime + WheelOfFortune.CelebrationSeconds + 0.3f);
        Assert.True(rig.CanChangePanel.Value && rig.CanDisablePanel.Value);
        Assert.True(advert.PubButton.Interactable);
        // The only ticket is spent, so the ticket button stays off although the spin is over.
        Assert.False(manager.buyButton.Interactable);
        Assert.All(wheel.rewards, slot => Assert.Equal(("gift", ""), (slot.Sprite, slot.RewardTxt)));
    }

    [Fact]
    public void A_ticket_spin_spends_a_ticket_and_an_advert_spin_is_counted_instead()
    {
        using var rig = new RewardRig();
        var (wheel, manager, advert) = rig.Wheel(rig.MoneyKind());
        rig.Tickets.Set(2);
        rig.Host.RunFrames(1);

        manager.buyButton.Click();
        rig.Host.RunUntil(() => !wheel.IsSpinning);
        advert.PubButton.Click();
        rig.Adverts.End(AdvertCompletion.Completed);

        Assert.True(wheel.IsSpinning);
        Assert.Equal(AdsSystem.CooldownSeconds, advert.tempsRestant);
        // Of two tickets the first spin took one and the advert spin none, leaving 1. The advert
        // spin instead adds 1 to both advert counters and starts the cooldown, which is why its
        // button is still off at the end.
        Assert.Equal((1.0, 1.0, 1.0), ((double)rig.Tickets.Value, (double)rig.WheelAdvertSpins.Value, (double)rig.AdvertsWatched.Value));
        rig.Host.RunUntil(() => !wheel.IsSpinning);
        Assert.True(manager.buyButton.Interactable);
        Assert.False(advert.PubButton.Interactable);
    }

    [Fact]
    public void With_no_ticket_the_spin_button_is_unusable_and_a_forced_press_spends_nothing()
    {
        using var rig = new RewardRig();
        var (wheel, manager, _) = rig.Wheel(rig.MoneyKind());

        // Calls the handler directly, so the ticket check inside it is tested and not just the
        // disabled button.
        manager.TicketSpin();

        Assert.False(manager.buyButton.Interactable);
        Assert.False(wheel.IsSpinning);
        Assert.Equal(BigDouble.Zero, rig.Tickets.Value);
    }
}
