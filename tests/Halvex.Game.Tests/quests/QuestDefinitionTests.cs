/*
 * Checks that constructor arguments land in the right fields of RewardQuest and QuestSO. Plain
 * values are compared as tuples, so a swapped pair of arguments shows up, while the counter and
 * the step array are compared with Assert.Same, since the quest must hold the very object it was
 * given.
 */
using Halvex.SO;

namespace Halvex.Game.Tests.quests;

/// <summary>The fields a quest definition and its steps carry, set by their constructors and Set.</summary>
public sealed class QuestDefinitionTests
{
    [Fact]
    public void A_step_copy_carries_all_four_fields_and_a_new_step_is_zero()
    {
        var counter = new BigDoubleSO("gems");
        var step = new RewardQuest(new BigDouble(250), 7) { RewardType = RewardType.TICKET, SoReward = counter };

        var copy = new RewardQuest(step);

        Assert.Equal((new BigDouble(250), 7, RewardType.TICKET), (copy.Challenge, copy.QuantityReward, copy.RewardType));
        Assert.Same(counter, copy.SoReward);
        var empty = new RewardQuest();
        Assert.Equal((BigDouble.Zero, 0, RewardType.RUBY, (BigDoubleSO?)null), (empty.Challenge, empty.QuantityReward, empty.RewardType, empty.SoReward));
    }

    [Fact]
    public void The_full_constructor_sets_eight_fields_and_Set_all_nine_in_order()
    {
        var counter = new BigDoubleSO("clicks");
        RewardQuest[] ladder = [new(new BigDouble(10), 5), new(new BigDouble(100), 0)];

        var quest = new QuestSO("t", "QUEST_D", ladder, counter, "quest", new BigDouble(3), new BigDouble(4), 6);

        // The eight arguments leave out the formula, which must then read Add.
        Assert.Equal(("t", "QUEST_D", "quest", new BigDouble(3), new BigDouble(4), 6, FormuleQuest.Add), (quest.Title, quest.Description, quest.Icon, quest.CoeffObj, quest.CoeffReward, quest.PallierReward, quest.FormuleQuest));
        Assert.Same(ladder, quest.LstChallenge);
        Assert.Same(counter, quest.Listener);
        // LvlMax follows the ladder's length: two steps give 2, and the one-step ladder passed to
        // Set below gives 1.
        Assert.Equal(2, quest.LvlMax());

        // Set overwrites the quest in place, and a null listener clears the earlier counter rather
        // than leaving it.
        quest.Set("u", "QUEST_E", [ladder[0]], null, "star", new BigDouble(8), new BigDouble(9), 11, FormuleQuest.Multiplie);
        Assert.Equal(("u", "QUEST_E", "star", new BigDouble(8), new BigDouble(9), 11, FormuleQuest.Multiplie, 1), (quest.Title, quest.Description, quest.Icon, quest.CoeffObj, quest.CoeffReward, quest.PallierReward, quest.FormuleQuest, quest.LvlMax()));
        Assert.Null(quest.Listener);
    }
}
