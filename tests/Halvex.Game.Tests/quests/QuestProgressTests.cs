/*
 * Plays one game through GameRig: mine to 100 clicks with the quest panel closed, check the quest,
 * open the panel, then quit and load the same rig again. The order matters, since the first checks
 * prove their point only while the panel has not yet been opened.
 */
using Halvex.Game.Tests.lifecycle;
using Halvex.Game.Tests.TestSupport;

namespace Halvex.Game.Tests.quests;

/// <summary>Quest progress made while the quest list was never opened: a player who mines and never looks still owns it.</summary>
public sealed class QuestProgressTests : IDisposable
{
    private readonly GameRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Mines_made_with_the_list_never_opened_are_claimable_shown_when_it_opens_and_kept_across_a_restart()
    {
        rig.Load();
        var screen = GameScreen.Of(rig.Host);
        // Waits on the click count and not on the presses, as a press may not count; the limit of
        // 1000 tries stops a stuck game from looping for ever.
        for (var tries = 0; screen.States.nbrClick.Value < new BigDouble(100) && tries < 1000; tries++)
        {
            screen.Mine();
            rig.Host.RunSeconds(0.25f);
        }

        rig.Host.RunFrames(1);
        var mining = screen.States.Quests.All[0];
        Assert.Equal(new BigDouble(100), mining.CurrentQuantity);
        Assert.True(mining.ChallengeStepOK());
        Assert.True(screen.MenuItem(QuestPanel.ObjectName).badge.IsShown);

        screen.OpenMenu(QuestPanel.ObjectName);
        rig.Host.RunFrames(1);
        Assert.Equal(new BigDouble(100), screen.States.QueteClicks.Value);
        Assert.StartsWith("100/", screen.QuestRow(0)!.sliderText.Text, StringComparison.Ordinal);

        rig.Host.Quit();
        rig.Load();
        var reopened = GameScreen.Of(rig.Host);
        Assert.Equal(new BigDouble(100), reopened.States.QueteClicks.Value);
        Assert.True(reopened.States.Quests.All[0].ChallengeStepOK());
    }
}
