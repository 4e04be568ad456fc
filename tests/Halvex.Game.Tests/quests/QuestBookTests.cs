/*
 * Drives QuestBook without a game screen: counters are set by hand and the book is asked what
 * follows. Start, or Restore and then Bind, ties the definitions to quests, which are reached
 * through All in definition order. The list, counters and markers live in fields, so a result can
 * be read from them as well as from the book.
 */
using Halvex.SO;

namespace Halvex.Game.Tests.quests;

/// <summary>The quests' owner on its own: a claim, the badge's count, a save bound to definitions, the prestige markers.</summary>
public sealed class QuestBookTests
{
    private readonly ListQuestValue list = new("ListValueQuest");
    private readonly BigDoubleSO claimed = new("nbrChallengeValid");
    private readonly IntValueSO claimable = new("notifValueQuest");
    private readonly ListBigDoubleSO markers = new("listQuetePrestige", [new BigDoubleSO("QuetePrestige0"), new BigDoubleSO("QuetePrestige1")]);

    /// <summary>
    /// Each read builds a new QuestBook over the same fields, so a test that makes several calls
    /// must keep one in a local.
    /// </summary>
    private QuestBook Book => new(list, claimed, claimable, markers);

    private static QuestSO Definition(string counter, params double[] targets) => new()
    {
        Description = "QUEST_CLICKS",
        Listener = new BigDoubleSO(counter),
        LstChallenge = [.. targets.Select((t, i) => new RewardQuest(new BigDouble(t), 10 + i))],
    };

    private static ListQuestValueSO Definitions(params QuestSO[] quests) => new() { Value = [.. quests] };

    /// <summary>
    /// Against a first target of 100, 99 is refused and left whole, 100 leaves 0, and 250 leaves
    /// 150, which is short of the next target of 1000.
    /// </summary>
    [Theory]
    [InlineData(99, false, 99, 0, 0)]
    [InlineData(100, true, 0, 1, 1)]
    [InlineData(250, true, 150, 1, 1)]
    public void A_claim_takes_the_target_out_of_the_counter_and_counts_the_step(double counter, bool taken, double rest, int level, double steps)
    {
        var book = Book;
        var definition = Definition("QueteClicks", 100, 1000, 1e9);
        book.Start(Definitions(definition));
        definition.Listener!.Value = new BigDouble(counter);

        Assert.Equal(taken, book.Claim(book.All[0]));

        Assert.Equal(new BigDouble(rest), definition.Listener.Value);
        Assert.Equal(level, book.All[0].Lvl);
        Assert.Equal(new BigDouble(steps), book.ClaimedSteps.Value);
    }

    [Fact]
    public void The_badge_counts_the_quests_with_a_step_to_claim()
    {
        var book = Book;
        var clicks = Definition("QueteClicks", 10, 1e9);
        var money = Definition("QueteMoney", 10, 1e9);
        book.Start(Definitions(clicks, money, Definition("QueteRaz", 1)));
        Assert.Equal(0, book.CountClaimable());

        clicks.Listener!.Value = new BigDouble(10);
        // 50 goes past the target of 10 and still counts once; the third quest stays at 0 of 1, so
        // the count is 2.
        money.Listener!.Value = new BigDouble(50);

        Assert.Equal(2, book.CountClaimable());
        Assert.Equal(2, book.Claimable.Value);
    }

    [Fact]
    public void A_save_bound_again_gives_each_counter_its_saved_quantity_and_a_new_definition_a_fresh_quest()
    {
        var book = Book;
        var clicks = Definition("QueteClicks", 10, 100, 1e9);
        var added = Definition("QueteRaz", 5, 1e9);
        // This leftover 3 must not pass for progress: the save holds one entry, for the first
        // definition, so binding sets this counter to zero.
        added.Listener!.Value = new BigDouble(3);

        book.Restore([new QuestSave(1, new BigDouble(42))]);
        book.Bind(Definitions(clicks, added));

        Assert.Equal(2, book.All.Count);
        Assert.Equal((1, new BigDouble(42)), (book.All[0].Lvl, clicks.Listener!.Value));
        Assert.Equal((0, BigDouble.Zero), (book.All[1].Lvl, added.Listener.Value));
        Assert.Same(added, book.All[1].QuestSO);
    }

    /// <summary>
    /// Levels count from 1 and markers from 0, so level 1 sets the first marker; levels 0 and 3
    /// have none and change nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 1, 0)]
    [InlineData(2, 0, 1)]
    [InlineData(3, 0, 0)]
    public void Reaching_a_prestige_level_marks_its_own_quest_only(int level, double first, double second)
    {
        Book.ReachPrestige(level);

        Assert.Equal([new BigDouble(first), new BigDouble(second)], markers.Value.Select(m => m.Value));
    }
}
