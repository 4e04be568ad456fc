/*
 * Checks what a farm earns per frame and which score it reports. Most yield tests build a rig,
 * change its state objects and call Produce directly, so the elapsed time is exact; others put the
 * manager in a headless scene to cover its frame updates and the pause, resume and quit events.
 * The factor table separates what multiplies money from what multiplies crypto.
 */
using Halvex.Buildings;
using Halvex.Engine.Hosting;
using Halvex.SO;

namespace Halvex.Game.Tests.economy;

public class RendementManagerTests
{
    // One building yields 10 crypto per second; a frame of 0.5 s at crypto value 1 adds 5 with no bonus.
    private const float Frame = 0.5f;

    /// <summary>
    /// The last two numbers are the expected money and crypto factors. F is a sum with a floor of 1
    /// and applies to both: an advert adds 2 and a click multiplier 1.5, giving 3.5. Empire bonuses
    /// add up to G, for crypto only. Idle mode, yield bonuses, prestige, resets and crypto value
    /// touch only the money, as in 1.2 × 1.5 = 1.8 or 1 + 3 × 0.1 = 1.3.
    /// </summary>
    public static TheoryData<string, Action<ProductionRig>, double, double> Factors => new()
    {
        { "nothing running: F is 1, not 0", _ => { }, 1, 1 },
        { "advert and click multiplier 1.5: F = 3.5", r => { r.AdsActive.Value = true; r.ClickMultiplier.Value = 1.5f; }, 3.5, 3.5 },
        { "click multiplier alone", r => r.ClickMultiplier.Value = 2f, 2, 2 },
        { "a short tap's multiplier near 0 never slows the farm: F is at least 1", r => r.ClickMultiplier.Value = 0.02f, 1, 1 },
        { "a click multiplier of 0.5 still leaves F at 1", r => r.ClickMultiplier.Value = 0.5f, 1, 1 },
        { "a running multiplier bonus adds to F", r => r.AddBonus(BonusType.Bonus_multiplicateurs, 3, 10), 3, 3 },
        { "a multiplier bonus with no time left counts 0", r => r.AddBonus(BonusType.Bonus_multiplicateurs, 3, 0), 1, 1 },
        { "bonus and click add up", r => { r.AddBonus(BonusType.Bonus_multiplicateurs, 3, 10); r.ClickMultiplier.Value = 1f; }, 4, 4 },
        { "an empire bonus G multiplies only the crypto", r => r.AddBonus(BonusType.Bonus_multiplicateurs_Empire, 2, 10), 1, 2 },
        { "two empire bonuses add up", r => { r.AddBonus(BonusType.Bonus_multiplicateurs_Empire, 2, 10); r.AddBonus(BonusType.Bonus_multiplicateurs_Empire, 1.5, 4); }, 1, 3.5 },
        { "other bonus kinds count 0", r => r.AddBonus(BonusType.Auto_Click, 5, 10), 1, 1 },
        { "idle mode I = 1.5 multiplies only the money", r => { r.IdleMode.Value = true; r.IdleModeBonus.Value = 0.5; }, 1.5, 1 },
        { "idle bonus without idle mode counts 0", r => r.IdleModeBonus.Value = 0.5, 1, 1 },
        { "yield bonuses P multiply as (1 + v) in turn", r => r.YieldBonuses.Value = [new("a", 0.2), new("b", 0.5)], 1.8, 1 },
        { "prestige bonus", r => r.PrestigeBonus.Value = 0.5, 1.5, 1 },
        { "3 resets at 0.1 each", r => { r.NbrRaz.Value = 3; r.RazRendement.Value = 0.1; }, 1.3, 1 },
        { "crypto value multiplies only the money", r => r.CryptoValue.Value = 4, 4, 1 },
    };

    [Theory]
    [MemberData(nameof(Factors))]
    public void Yield_factors_apply_to_money_and_crypto(string because, Action<ProductionRig> setUp, double moneyFactor, double cryptoFactor)
    {
        var rig = new ProductionRig();
        setUp(rig);

        rig.Manager.Produce(Frame);

        // The yield is per second and carries the money factor, so it is compared with 10, while
        // the amounts earned in half a second are compared with 5.
        Assert.True(Near(10 * moneyFactor, (double)rig.Rendement.Value), because + ": yield " + rig.Rendement.Value);
        Assert.True(Near(5 * moneyFactor, (double)rig.Money.Value), because + ": money " + rig.Money.Value);
        Assert.True(Near(5 * moneyFactor, (double)rig.CumuleMoney.Value), because + ": cumulated " + rig.CumuleMoney.Value);
        Assert.True(Near(5 * cryptoFactor, (double)rig.TotalCrypto.Value), because + ": crypto " + rig.TotalCrypto.Value);
    }

    [Fact]
    public void Without_buildings_production_adds_nothing()
    {
        var rig = new ProductionRig(units: 0);
        // A balance of 42 and a running advert show that a multiplier on no production leaves the
        // money as it was.
        rig.Money.Set(42);
        rig.AdsActive.Value = true;

        rig.Manager.Produce(Frame);

        Assert.Equal(BigDouble.Zero, rig.Rendement.Value);
        Assert.Equal(42, (double)rig.Money.Value);
    }

    [Fact]
    public void Legendary_buildings_produce_beside_the_ordinary_ones()
    {
        var rig = new ProductionRig();
        rig.LegendaryBuild.Add(new Building(new BuildingSO { RendementValue = 5, PourcentageValue = 0.1f }, 2, null));

        rig.Manager.Produce(1f);

        // The ordinary building gives 10 and the legendary one 2 × 5 = 10, so the yield is 20.
        Assert.Equal(20, (double)rig.Rendement.Value, 9);
    }

    [Fact]
    public void Production_runs_every_frame_once_started()
    {
        using var host = new HeadlessHost();
        var rig = new ProductionRig();
        host.LoadScene("farm", scene => scene.CreateObject("Production").AddComponent(rig.Manager));

        host.RunFrames(60, 1f / 60);

        // One frame earns about 0.167, more than the 0.1 allowed either way, so a single missed or
        // doubled frame would fail the test.
        Assert.InRange((double)rig.Money.Value, 9.9, 10.1);
    }

    /// <summary>
    /// A double cannot hold the largest long exactly: near 2^63 its neighbours below are 1024
    /// apart. Values from 2^63 up must be capped before the conversion, whose result would
    /// otherwise be unspecified, and NaN becomes 0.
    /// </summary>
    [Theory]
    [InlineData(1234.9, 1234)]
    [InlineData(0, 0)]
    [InlineData(9223372036854775808.0, long.MaxValue)] // 2^63 is past the largest long
    [InlineData(1e30, long.MaxValue)]
    [InlineData(9223372036854774784.0, 9223372036854774784)] // the largest double below 2^63 is kept
    [InlineData(double.PositiveInfinity, long.MaxValue)]
    [InlineData(double.NaN, 0)]
    public void Leaderboard_score_is_truncated_and_capped(double cumulated, long expected)
    {
        Assert.Equal(expected, GooglePlayService.LeaderboardScore(cumulated));
    }

    [Fact]
    public void The_cumulated_money_is_reported_on_pause_resume_and_quit()
    {
        using var host = new HeadlessHost();
        var rig = new ProductionRig();
        host.LoadScene("farm", scene =>
        {
            var obj = scene.CreateObject("Production");
            obj.AddComponent(rig.PlayService);
            obj.AddComponent(rig.Manager);
        });
        host.RunFrames(1);
        // This is far past the range of a long, so the reports on pause and resume must both be
        // capped.
        rig.CumuleMoney.Value = 1e30;

        host.Pause();
        host.Resume();
        // Changing the amount before quitting shows that each report reads the current value;
        // 777.7 is truncated to 777.
        rig.CumuleMoney.Value = 777.7;
        host.Quit();

        Assert.Equal([long.MaxValue, long.MaxValue, 777], rig.Service.Scores);
    }

    /// <summary>
    /// The tolerance is relative for expected values above 1 and an absolute 1e-9 below that, so an
    /// expected 0 can still match.
    /// </summary>
    private static bool Near(double expected, double actual) => Math.Abs(expected - actual) <= 1e-9 * Math.Max(1, Math.Abs(expected));
}
