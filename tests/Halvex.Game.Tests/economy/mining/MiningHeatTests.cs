/*
 * Drives MiningHeat through pressing, overheating, cooling and freezing with a fixed frame time.
 * The bonus flags, the extra capacity and the gauge are shared with the object, so tests change
 * its conditions and read its display through them. Run repeats the two calls a frame makes and
 * collects the steps returned.
 */
using Halvex.Economy.Mining;
using Halvex.SO;

namespace Halvex.Game.Tests.economy.mining;

/// <summary>The heat alone, stepped frame by frame: no button, no scene.</summary>
public sealed class MiningHeatTests
{
    // A power of two, so sums of frame times are exact.
    private const float Frame = 1f / 16f;

    private readonly BoolValueSO noOverheat = new("bonusAntiChauffeClickSO");
    private readonly BoolValueSO autoClick = new("bonusAutoClickSO");
    private readonly BigDoubleSO extraCapacity = new("bonusSurchauffe");
    private readonly FloatValueSO gauge = new("pourcentChauffe");

    private MiningHeat NewHeat() => new(noOverheat, autoClick, extraCapacity, gauge);

    /// <summary>
    /// Counts the release before stepping, as the step's result depends on how long the button has
    /// been up. 16 seconds give 256 steps.
    /// </summary>
    private static List<HeatStep> Run(MiningHeat heat, double seconds)
    {
        var steps = new List<HeatStep>();
        for (var i = 0; i < (int)Math.Round(seconds / Frame); i++)
        {
            heat.CountRelease(Frame);
            steps.Add(heat.Step(Frame));
        }

        return steps;
    }

    [Fact]
    public void A_press_heats_to_the_capacity_overheats_once_and_cools_three_times_faster_a_second_after_the_release()
    {
        var heat = NewHeat();
        Assert.Equal(HeatStep.Cooling, heat.Step(Frame));
        Assert.True(heat.canClick);

        heat.Press();
        // One second more than the 15 s capacity, so that a second overheat or heat above the
        // capacity would show.
        var heating = Run(heat, 16);

        Assert.Equal(1, heating.Count(step => step == HeatStep.Overheated));
        // 15 × 16 = 240 frames fill the capacity, and the 240th has index 239.
        Assert.Equal(15 * 16 - 1, heating.IndexOf(HeatStep.Overheated));
        Assert.False(heat.canClick);
        Assert.Equal((15f, 1f, 1f), (heat.timeClickOverheated, heat.newpourcent, gauge.Value));

        heat.Release();
        // During the first second after the release the steps still say Heating and clicks stay
        // refused.
        var waiting = Run(heat, 1);
        Assert.All(waiting, step => Assert.Equal(HeatStep.Heating, step));
        Assert.False(heat.canClick);

        // Cooling at three times the heating rate empties 15 s of heat in 5 s, and clicking is
        // allowed again.
        var cooling = Run(heat, 5);
        Assert.All(cooling, step => Assert.Equal(HeatStep.Cooling, step));
        Assert.True(heat.canClick);
        Assert.Equal(0f, heat.timeClickOverheated);
        Assert.Equal(0f, gauge.Value);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_no_overheat_or_auto_click_bonus_freezes_the_heat(bool noOverheatBonus, bool autoClickBonus)
    {
        var heat = NewHeat();
        heat.Press();
        Run(heat, 3);
        noOverheat.Value = noOverheatBonus;
        autoClick.Value = autoClickBonus;

        // The button is still held and 20 s is more than the capacity, so without the freeze the
        // heat would rise from 3 and overheat.
        var frozen = Run(heat, 20);

        Assert.All(frozen, step => Assert.Equal(HeatStep.Frozen, step));
        Assert.Equal(3f, heat.timeClickOverheated);
    }

    [Fact]
    public void The_overheat_bonus_adds_seconds_of_capacity_and_a_restored_heat_shows_as_its_fraction()
    {
        extraCapacity.Value = new BigDouble(5);
        var heat = NewHeat();

        // Restoring refreshes the fraction and the gauge without a step: with 15 + 5 = 20 s of
        // capacity, 7.5 / 20 = 0.375.
        heat.Restore(7.5f);

        Assert.Equal(20f, heat.TimeCanClick());
        Assert.Equal((7.5f, 0.375f, 0.375f), (heat.timeClickOverheated, heat.newpourcent, gauge.Value));
    }
}
