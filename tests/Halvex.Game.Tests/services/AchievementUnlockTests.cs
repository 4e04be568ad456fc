/*
 * Checks on a running game screen that achievements unlock and announce themselves.
 * RuledAchievements reads the authored content to supply the ids, and the theory pushes the
 * counter behind each one to its threshold. The facts reach theirs by playing instead. NoticeShows
 * runs frames until the wanted notice is up, so it comes before the checks on the record or the
 * notice text.
 */
using Halvex.Engine.Hosting;
using Halvex.Game.Tests.content;
using Halvex.Game.Tests.TestSupport;
using Halvex.Scenes;
using Halvex.SO;

namespace Halvex.Game.Tests.services;

/// <summary>Every achievement with a rule unlocks on the game screen once its counter is reached, with its notice.</summary>
public sealed class AchievementUnlockTests : IDisposable
{
    /// <summary>
    /// The step is a 64th of a second, which is why NoticeShows counts a minute as 60 × 64 = 3840
    /// frames; change the two together.
    /// </summary>
    private readonly GameScreen screen = new(1f / 64f);

    public void Dispose() => screen.Dispose();

    private HeadlessHost host => screen.Host;

    private GameSession session => screen.Session;

    public static TheoryData<string> RuledAchievements()
    {
        var data = new TheoryData<string>();
        foreach (var achievement in AuthoredContent.Load().Achievements)
        {
            // Achievements without a rule have no counter to raise, so they are left out.
            if (achievement.Rule is not null)
            {
                data.Add(achievement.Id);
            }
        }

        return data;
    }

    private AchievementRecord Record(string id) => session.PlayService.Achievements.Single(a => a.Definition.Id == id);

    private AchievementNotice Notice => host.Scene.Root.GetComponentInChildren<AchievementNotice>(includeInactive: true)!;

    /// <summary>Runs until the notice shows the achievement; false when it never does within a minute.</summary>
    private bool NoticeShows(string id) => host.RunUntil(() => Notice.Shown?.Definition.Id == id, 60 * 64);

    [Theory]
    [MemberData(nameof(RuledAchievements))]
    public void An_achievement_unlocks_when_its_counter_reaches_its_threshold(string id)
    {
        var rule = Record(id).Definition.Rule!;
        var states = session.Content.States;
        // A second of play first shows that the achievement does not unlock before its counter is
        // touched.
        host.RunSeconds(1);
        Assert.False(Record(id).Unlocked);

        // A counter that matches no case is left as it is, and the test then depends on the notice
        // coming by itself.
        switch (states.TryGet(rule.Counter))
        {
            // The yield is made every frame from the farm; a prestige bonus raises it as in play.
            case BigDoubleSO { Name: "rendement" }:
                // Setting the yield directly would be overwritten by the next frame, so its bonus
                // is raised well past the threshold: for 50 it becomes 500.
                states.BigDouble("pourcentPrestigeBonus").Value = rule.AtLeast * 10;
                break;
            case BigDoubleSO counter:
                counter.Value = rule.AtLeast;
                break;
            case IntValueSO count:
                count.Value = (int)rule.AtLeast;
                break;
        }

        Assert.True(NoticeShows(id), id + " showed no notice");
        Assert.True(Record(id).Unlocked);
        Assert.Equal(session.Texts.GetValue(Record(id).Definition.Title), Notice.ShownText);
    }

    [Fact]
    public void Mining_once_and_buying_a_first_miner_unlock_their_achievements_by_playing()
    {
        screen.Mine();
        Assert.True(NoticeShows("achievement_first_coin"));

        screen.States.Money.Set(1000);
        screen.Buy(0);

        Assert.True(NoticeShows("achievement_easy"));
        Assert.True(Record("achievement_first_coin").Unlocked);
    }

    [Fact]
    public void A_notice_over_the_shops_tabs_lets_a_click_through_to_them()
    {
        screen.Mine();
        Assert.True(NoticeShows("achievement_first_coin"));

        screen.OpenShop(Shop.ShopList.Upgrades);

        // The notice must still be up after the tab was chosen, or the click would prove nothing
        // about passing through it.
        Assert.NotNull(Notice.Shown);
        Assert.Equal(Shop.ShopList.Upgrades, screen.Shop.Current);
    }
}
