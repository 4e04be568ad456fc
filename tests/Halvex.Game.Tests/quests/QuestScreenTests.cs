/*
 * Runs the quest panel inside a whole game screen, with a new GameScreen for each test. Progress
 * comes either from Mine, which presses the mining button, or from writing QueteClicks directly
 * when only the claim matters. The tests run frames after such a change before they read the
 * badge, the rows or the balances, so that the screen has caught up.
 */
using Halvex.Game.Tests.TestSupport;

namespace Halvex.Game.Tests.quests;

/// <summary>Quests on the game screen, fed by the real mining button and claimed through their rows.</summary>
public sealed class QuestScreenTests : IDisposable
{
    private readonly GameScreen screen = new();

    public void Dispose() => screen.Dispose();

    private Quest Mining => screen.States.Quests.All[0];

    /// <summary>Mines about four times a second, as a player within the heat limit does, until <paramref name="times"/> mines counted.</summary>
    private void Mine(int times)
    {
        var target = screen.States.nbrClick.Value + new BigDouble(times);
        // Ten tries are allowed for each mine, so a press that does not count is retried, while a
        // broken button ends the loop and fails the check below.
        for (var tries = 0; screen.States.nbrClick.Value < target && tries < times * 10; tries++)
        {
            screen.Mine();
            screen.Host.RunSeconds(0.25f);
        }

        Assert.Equal(target, screen.States.nbrClick.Value);
    }

    [Fact]
    public void Mining_by_hand_makes_the_first_step_claimable_and_lights_the_badge_within_a_frame()
    {
        screen.OpenMenu(QuestPanel.ObjectName);
        // One short of the target of 100, to pin the exact edge: 99 shows nothing and the next
        // mine does.
        Mine(99);
        screen.Host.RunFrames(1);
        Assert.False(Mining.ChallengeStepOK());
        Assert.False(screen.MenuItem(QuestPanel.ObjectName).badge.IsShown);

        Mine(1);
        screen.Host.RunFrames(1);

        Assert.True(Mining.ChallengeStepOK());
        Assert.True(screen.MenuItem(QuestPanel.ObjectName).badge.IsShown);
        Assert.True(screen.QuestRow(0)!.claimButton.Owner.ActiveInHierarchy);
        Assert.EndsWith(" 5", screen.QuestRow(0)!.buttonText.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_claim_pays_its_reward_in_five_coins_keeps_the_excess_and_moves_to_the_next_step()
    {
        screen.OpenMenu(QuestPanel.ObjectName);
        var premium = screen.States.Premium.Value;
        screen.States.QueteClicks.Value = new BigDouble(1130);
        screen.Host.RunFrames(1);
        var row = screen.QuestRow(0)!;

        screen.Click(row.claimButton);
        // Gives the reward coins time to arrive, as the premium balance is checked for the full 5.
        screen.Host.RunSeconds(6);

        Assert.Equal(premium + new BigDouble(5), screen.States.Premium.Value);
        Assert.Equal(1, Mining.Lvl);
        Assert.Equal(new BigDouble(1030), screen.States.QueteClicks.Value);
        Assert.Equal(BigDouble.One, screen.States.Quests.ClaimedSteps.Value);

        // 1030 still reaches the next target of 1000: the claim button is back at once.
        Assert.True(Mining.ChallengeStepOK());
        Assert.True(row.claimButton.Owner.ActiveInHierarchy);

        screen.Click(row.claimButton);
        screen.Host.RunSeconds(6);
        // The second claim takes 1000 from 1030 and pays 10, which makes 15 in total; the 30 left
        // reach no further target, so the badge goes out.
        Assert.Equal(premium + new BigDouble(5 + 10), screen.States.Premium.Value);
        Assert.Equal(new BigDouble(30), screen.States.QueteClicks.Value);
        Assert.False(screen.MenuItem(QuestPanel.ObjectName).badge.IsShown);
    }

    [Fact]
    public void A_claim_sends_its_gems_to_the_headers_gem_balance_while_the_Rewards_panel_is_closed()
    {
        screen.OpenMenu(QuestPanel.ObjectName);
        screen.States.QueteClicks.Value = new BigDouble(130);
        screen.Host.RunFrames(1);

        screen.Click(screen.QuestRow(0)!.claimButton);
        // Half a second is short enough to catch the icons still in flight; after a longer run
        // there might be none to inspect.
        screen.Host.RunSeconds(0.5f);

        var balance = screen.Host.Scene.Root.GetComponentInChildren<Halvex.Scenes.HeaderBalances>()!.rendementMoneySpeUI.Transform;
        var flying = new List<RewardAnimation>();
        screen.Host.Scene.Root.GetComponentsInChildren(flying);
        Assert.NotEmpty(flying);
        Assert.All(flying, icon => Assert.Same(balance, icon.destination));
        Assert.True(balance.Owner.ActiveInHierarchy);
    }
}
