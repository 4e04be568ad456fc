/*
 * Exercises Quest and QuestCounterFeed directly, without a screen. Definition builds a ladder of
 * targets around a fresh counter, the tests set a quantity or raise a total by hand, and the
 * assertions cover claiming, levelling, resetting and counting.
 */
using Halvex.SO;

namespace Halvex.Game.Tests.quests;

/// <summary>A quest's ladder on its own: when a step can be claimed and where the quest ends.</summary>
public sealed class QuestRulesTests
{
    /// <summary>
    /// Rewards are 10 plus the index, so Definition(1, 2, 3) pays 10, 11 and 12 and a reward tells
    /// which step it came from.
    /// </summary>
    private static QuestSO Definition(params double[] targets) => new()
    {
        Description = "QUEST_CLICKS",
        Listener = new BigDoubleSO("counter"),
        LstChallenge = [.. targets.Select((t, i) => new RewardQuest(new BigDouble(t), 10 + i))],
        Icon = "bitcoin",
    };

    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    [InlineData(5000, true)]
    public void A_step_can_be_claimed_from_exactly_its_target(double counter, bool claimable)
    {
        var quest = new Quest(Definition(100, 1e9)) { CurrentQuantity = new BigDouble(counter) };

        Assert.Equal(claimable, quest.ChallengeStepOK());
        Assert.Equal(10, quest.TargetChalllengeReward());
    }

    [Fact]
    public void A_one_entry_ladder_is_finished_from_the_start_and_never_claimable()
    {
        // The last entry marks the end and is not a step to claim, so even 50 against a target of
        // 1 offers nothing.
        var quest = new Quest(Definition(1)) { CurrentQuantity = new BigDouble(50) };

        Assert.True(quest.IsCompleted());
        Assert.False(quest.ChallengeStepOK());
        Assert.Equal(0, quest.QuestNbrMax());
    }

    [Fact]
    public void Levelling_up_stops_at_the_last_entry_and_a_new_quest_starts_its_counter_from_zero()
    {
        var definition = Definition(1, 2, 3);
        // The 42 stands for a leftover count, which the Quest constructor must clear.
        definition.Listener!.Value = new BigDouble(42);
        var quest = new Quest(definition);
        Assert.Equal(BigDouble.Zero, definition.Listener.Value);

        quest.LvlUp();
        quest.LvlUp();
        // The level goes 0, 1, 2 and then stays at 2, the index of the last entry.
        quest.LvlUp();

        Assert.Equal(2, quest.Lvl);
        Assert.True(quest.IsCompleted());
    }

    [Fact]
    public void A_quest_without_its_definition_offers_nothing()
    {
        var quest = new Quest(null, 3) { CurrentQuantity = new BigDouble(1e9) };

        Assert.False(quest.ChallengeStepOK());
        Assert.Equal(BigDouble.Zero, quest.TargetChalllenge());
        Assert.Equal(0, quest.TargetChalllengeReward());
        Assert.Equal(string.Empty, quest.Description());
    }

    [Fact]
    public void A_feed_counts_only_the_rises_of_its_total_after_the_load()
    {
        var total = new IntValueSO("nbrUpgradeBuy");
        var counter = new BigDoubleSO("QueteUpgrades");
        var feed = QuestCounterFeed.From(counter, total);

        total.Value = 7;
        // The 7 reached before Starting is only the baseline and must not be counted.
        feed.Starting();
        Assert.Equal(BigDouble.Zero, counter.Value);

        total.Value = 10;
        Assert.Equal(new BigDouble(3), counter.Value);

        // A fall adds nothing but becomes the new baseline: 3 from the rise 7 to 10, plus 2 from 0
        // to 2, makes 5.
        total.Value = 0;
        total.Value = 2;
        Assert.Equal(new BigDouble(5), counter.Value);
    }
}
