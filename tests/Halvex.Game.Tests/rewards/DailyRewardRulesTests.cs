/*
 * Checks the rules behind the daily chests without a host or a scene: when the reminder is due,
 * which kind of reward a draw selects, and how much each kind gives. Amounts come from a seeded
 * random source and ranges chosen so that the result can be worked out by hand. Drawing a reward
 * and crediting it are separate steps, so the purses change only once Credit is called.
 */
using Halvex.Economy;
using Halvex.Engine.Services;
using Halvex.SO;

namespace Halvex.Game.Tests.rewards;

public sealed class DailyRewardRulesTests
{
    private static readonly DateTime Day = new(2026, 3, 2, 0, 0, 0);

    /// <summary>
    /// The result is the number of seconds until the reminder. At 09:59 with a chest available it
    /// is 60, while at 10:00 exactly today's slot has gone and a full day remains. At 06:00 the
    /// flag decides: 4 hours when a chest is available, 28 when the next one is still awaited,
    /// since a reminder today would be pointless.
    /// </summary>
    [Theory]
    [InlineData(9, 59, false, 60)]
    [InlineData(10, 0, false, 24 * 3600)]
    [InlineData(6, 0, false, 4 * 3600)]
    [InlineData(6, 0, true, 28 * 3600)]
    [InlineData(23, 0, false, 11 * 3600)]
    public void The_reminder_is_due_at_ten_today_only_before_ten_with_a_chest_available(int hour, int minute, bool waiting, double seconds) =>
        Assert.Equal(seconds, DailyReminder.Delay(Day.AddHours(hour).AddMinutes(minute), waiting), 3);

    /// <summary>
    /// A kind covers a draw up to and including its threshold, and the lowest covering threshold
    /// wins. For 0.05 all three kinds cover it and epic is chosen; for 0.06 epic drops out and
    /// rare, at 0.3, is lower than common.
    /// </summary>
    [Theory]
    [InlineData(0.0f, "epic")]
    [InlineData(0.05f, "epic")]
    [InlineData(0.06f, "rare")]
    [InlineData(0.3f, "rare")]
    [InlineData(0.31f, "common")]
    [InlineData(1.0f, "common")]
    public void A_chest_draw_picks_the_rarest_kind_that_covers_it(float r, string expected)
    {
        var target = new Purse(new BigDoubleSO("t"));
        DailyRewardSO Kind(float threshold) => new DailyRewardIntSO { DrawPurcent = threshold, rewardTarget = target };
        // The kinds are listed from common to epic, so taking the first one that covers the draw
        // would fail the epic and rare cases.
        var kinds = new Dictionary<string, DailyRewardSO> { ["common"] = Kind(1f), ["rare"] = Kind(0.3f), ["epic"] = Kind(0.05f) };

        var chosen = RewardKindDraw.Pick([.. kinds.Values], r);

        Assert.Equal(expected, kinds.Single(k => k.Value == chosen).Key);
    }

    [Fact]
    public void A_draw_above_every_threshold_finds_no_kind() =>
        Assert.Null(RewardKindDraw.Pick([new DailyRewardIntSO { DrawPurcent = 0.5f, rewardTarget = new Purse(new BigDoubleSO("t")) }], 0.7f));

    /// <summary>
    /// The upper bound of a range is left out, so (5, 10) gives 5 to 9 and (20, 21) gives only 20.
    /// Equal bounds, as in (7, 7), give that value.
    /// </summary>
    [Fact]
    public void Fixed_amounts_stay_in_the_range_of_their_cycle_day_and_credit_both_counters()
    {
        var gems = new Purse(new BigDoubleSO("moneySpePlayer"));
        var quest = new BigDoubleSO("cumulMoneySpe");
        var kind = new DailyRewardIntSO
        {
            rewardTarget = gems,
            cumulQuest = new Economy.Tally(quest),
            icon = 1,
            transform = 2,
            iconUIName = "IconGame",
            Palliers = [new(5, 10), new(20, 21), new(7, 7)],
        };
        var random = new SeededRandom(7);

        // Two hundred draws from a fixed seed give the same list on each run, enough for all five
        // amounts to turn up.
        var drawn = Enumerable.Range(0, 200).Select(_ => (double)kind.DrawReward(0, random)!.Bonus).ToList();
        var reward = kind.DrawReward(1, random)!;
        reward.Credit();

        Assert.All(drawn, amount => Assert.InRange(amount, 5, 9));
        Assert.Equal([5.0, 6, 7, 8, 9], drawn.Distinct().Order());
        Assert.Equal(7.0, (double)kind.DrawReward(2, random)!.Bonus);
        // Only the reward from the second range was credited, so both counters hold 20 and the
        // other draws left no trace.
        Assert.Equal((20.0, 20.0), ((double)gems.Value, (double)quest.Value));
        Assert.Equal((1, 2, "IconGame"), (reward.Icon, reward.Transform, reward.IconUIName));
        // Three ranges are defined, so index 7 has none and the draw yields null instead of
        // throwing.
        Assert.Null(kind.DrawReward(7, random));
    }

    /// <summary>
    /// The range gives 100 seconds, multiplied by the yield: 5 × 100 = 500, or 250 while the bonus
    /// is on because the yield already includes the doubling. A yield of 0 still pays 100, as if it
    /// were 1, so a new player does not get an empty chest.
    /// </summary>
    [Theory]
    [InlineData(0, false, 100)]
    [InlineData(5, false, 500)]
    [InlineData(5, true, 250)]
    public void A_time_based_amount_is_seconds_of_production_halved_while_the_x2_bonus_runs(double yield, bool doubled, double expected)
    {
        var rendement = new BigDoubleSO("rendement", yield);
        var kind = new DailyRewardTimeSO
        {
            rewardTarget = new Purse(new BigDoubleSO("moneyPlayer")),
            SourceReward = rendement,
            rendementPlayer = rendement,
            bonusEnCours = new BoolValueSO("BonusAdsActived", doubled),
            Palliers = [new(100, 100)],
        };

        Assert.Equal(expected, (double)kind.DrawReward(0, new SeededRandom(1))!.Bonus);
        // The calendar route takes the seconds directly instead of drawing them from a range, and
        // must reach the same amount.
        Assert.Equal(expected, (double)kind.GetRewardCalendar(100)!.Bonus);
    }

    /// <summary>
    /// Callers have to handle null from both ways of getting an amount. ResumeReward differs: it
    /// returns an object with a zero bonus that still carries the purse and the icon name.
    /// </summary>
    [Fact]
    public void The_base_kind_gives_nothing_for_a_chest_and_an_empty_reward_naming_its_counters_for_a_code()
    {
        var target = new Purse(new BigDoubleSO("nbrTciket"));
        var kind = new DailyRewardSO { rewardTarget = target, iconUIName = "wheelOfFortuneticket" };

        var empty = kind.ResumeReward();

        Assert.Null(kind.DrawReward(0, new SeededRandom(1)));
        Assert.Null(kind.GetRewardCalendar(3));
        Assert.Equal((BigDouble.Zero, target, "wheelOfFortuneticket"), (empty.Bonus, empty.RewardTarget, empty.IconUIName));
    }
}
