/*
 * Steps AutoClick by hand with a fixed frame time and looks at which frames mine. The three flags
 * are shared between the test and the object, so a test switches a mode by writing a flag and sees
 * the object's own switching in the same place.
 */
using Halvex.Economy.Mining;
using Halvex.SO;

namespace Halvex.Game.Tests.economy.mining;

/// <summary>The automatic mines and idle mode alone, stepped frame by frame.</summary>
public sealed class AutoClickTests
{
    /// <summary>
    /// A sixteenth is exact in binary, so eight frames add up to exactly half a second and the
    /// expected frame numbers hold.
    /// </summary>
    private const float Frame = 1f / 16f;

    private readonly BoolValueSO bonus = new("bonusAutoClickSO");
    private readonly BoolValueSO automatic = new("ModeAuto");
    private readonly BoolValueSO idle = new("IdleMode");

    private AutoClick NewAutoClick() => new(bonus, automatic, idle);

    /// <summary>The frames (from 1) on which <paramref name="step"/> mined during <paramref name="frames"/> frames.</summary>
    private static List<int> MiningFrames(Func<float, bool> step, int frames) =>
        [.. Enumerable.Range(1, frames).Where(_ => step(Frame))];

    [Fact]
    public void The_auto_click_bonus_mines_once_its_tenth_of_a_second_has_passed_and_keeps_the_other_modes_off()
    {
        var auto = NewAutoClick();
        bonus.Value = true;
        automatic.Value = true;
        idle.Value = true;

        // 0.125 s is the first whole number of frames past 0.1 s.
        Assert.Equal([3, 5, 7, 9, 11, 13, 15], MiningFrames(auto.StepBonus, 16));
        // Both were switched on above, so it is StepBonus that has put them off.
        Assert.False(automatic.Value);
        Assert.False(idle.Value);
    }

    [Fact]
    public void Automatic_mode_mines_every_half_second_and_starts_its_half_second_again_when_switched_back_on()
    {
        var auto = NewAutoClick();
        automatic.Value = true;
        Assert.Equal([8, 16], MiningFrames(auto.StepMode, 16));

        // Four frames leave a quarter second counted. The step made while the mode is off must
        // drop it, or the next mine would come on frame 4 instead of 8.
        MiningFrames(auto.StepMode, 4);
        automatic.Value = false;
        Assert.Empty(MiningFrames(auto.StepMode, 1));
        automatic.Value = true;

        Assert.Equal([8], MiningFrames(auto.StepMode, 8));
    }

    [Fact]
    public void A_minute_without_a_manual_mine_switches_idle_mode_on_and_a_manual_mine_switches_both_modes_off()
    {
        var auto = NewAutoClick();
        // Start switches idle mode on at once, without the minute's wait.
        auto.Start();
        Assert.True(idle.Value);

        automatic.Value = true;
        auto.ManualMine();
        Assert.False(idle.Value);
        Assert.False(automatic.Value);

        // 959 frames make 59.9375 s, one frame short of the minute; the next step completes it and
        // sets the timer back to zero.
        for (var i = 0; i < (60 * 16) - 1; i++)
        {
            auto.StepIdle(Frame);
        }

        Assert.False(idle.Value);
        auto.StepIdle(Frame);
        Assert.True(idle.Value);
        Assert.Equal(0f, auto.tempsIdle);
    }
}
