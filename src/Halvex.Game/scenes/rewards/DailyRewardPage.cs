/*
 * Lays out the daily tab and connects it to the rules of the daily reward. Build creates the
 * labels, the day marks and, through Chest, the chests, then gives them to a DailyRewardPanel and
 * a CycleDaysView on the rules object. The widgets come first because those components take them
 * in their initialisers. What can be won comes from RewardKinds.Daily, and RewardsMenu passes the
 * returned panel on to its badge.
 */
using System.Globalization;
using System.Numerics;
using Halvex.Core.State;
using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;
using Halvex.Localization;
using Halvex.Tool;
using Halvex.Ui;

namespace Halvex.Scenes.Rewards;

/// <summary>The daily-reward page: the day of the cycle and its seven marks, the countdown, and three chests to choose from.</summary>
public static class DailyRewardPage
{
    /// <summary>
    /// Sets both how many chests are built and the share of the width each one gets. It is
    /// independent of RewardKinds.DailyKinds, which is also 3 but counts kinds of reward.
    /// </summary>
    public const int ChestCount = 3;
    private const float ChestGap = 20;

    /// <summary>Builds the widgets on the tab's <c>page</c> and the rule components on <c>rules</c>, the object that stays active.</summary>
    public static DailyRewardPanel Build(SceneObject page, SceneObject rules, GameStates states, LocalizationSystem texts, Late<RewardAnimationManager> flights)
    {
        ArgumentNullException.ThrowIfNull(page);
        ArgumentNullException.ThrowIfNull(rules);
        ArgumentNullException.ThrowIfNull(states);
        var day = UiFactory.Label(page, "Day", string.Empty, UiTheme.TextTitle, GameColors.Heat);
        day.Bold = true;
        day.Transform.Place(Vector2.Zero, new Vector2(8, 8), new Vector2(300, 36));
        var time = UiFactory.Label(page, "Time", string.Empty, UiTheme.TextTitle, UiTheme.Text, TextAlign.Right);
        time.Overflow = TextOverflow.Shrink;
        time.Transform.Place(new Vector2(1, 0), new Vector2(-8, 8), new Vector2(200, 36), new Vector2(1, 0));

        var strip = UiFactory.Stack(page, "Days", StackDirection.Horizontal, UiTheme.Grid);
        strip.Transform.Place(new Vector2(0, 0), new Vector2(8, 56), new Vector2(0, 36));
        // Place gave the strip no width; with the right anchor moved to the far edge it stretches
        // with the page, and the -16 below takes off the margins: a page 600 wide gives 584.
        strip.Transform.AnchorMax = new Vector2(1, 0);
        strip.Transform.SizeDelta = new Vector2(-16, 36);
        strip.ExpandChildren = true;
        var marks = new List<Image>();
        for (var i = 0; i < DailyRewardCycle.Days; i++)
        {
            var mark = UiFactory.Image(strip.Owner, "Day" + i, UiTheme.Surface);
            mark.CornerRadius = UiTheme.Corner;
            var number = UiFactory.Label(mark.Owner, "Label", (i + 1).ToString(CultureInfo.InvariantCulture), UiTheme.TextBody, UiTheme.MutedText, TextAlign.Center);
            number.Bold = true;
            number.Transform.Fill();
            // Marks are added in day order, so index 0 is the mark that reads 1.
            marks.Add(mark);
        }

        var chests = new List<ChestReward>();
        for (var i = 0; i < ChestCount; i++)
        {
            chests.Add(Chest(page, i, flights));
        }

        var hint = UiFactory.Label(page, "Hint", string.Empty, UiTheme.TextSmall, UiTheme.MutedText, TextAlign.Center).Localize(texts, "REWARDS_DAILY_HINT");
        hint.Wrap = true;
        hint.Overflow = TextOverflow.Shrink;
        // Stretched along the bottom edge, the hint covers the band from 44 to 4 above it.
        hint.Transform.AnchorMin = new Vector2(0, 1);
        hint.Transform.AnchorMax = Vector2.One;
        hint.Transform.Pivot = new Vector2(0.5f, 1);
        hint.Transform.SizeDelta = new Vector2(-16, 40);
        hint.Transform.AnchoredPosition = new Vector2(0, -4);

        var panel = rules.AddComponent(new DailyRewardPanel
        {
            tempsRestantTxt = time,
            currentDayTxt = day,
            chestRewards = chests,
            rewards = RewardKinds.Daily(states),
            localizationSystem = texts,
            hasReset = states.hasReset,
            panels = states.Panels,
            ActiveNotif = states.activeNotifications,
        });
        // panel.Cycle is read right here, so the panel has to be added first.
        rules.AddComponent(new CycleDaysView { cycle = panel.Cycle, days = marks });
        return panel;
    }

    private static ChestReward Chest(SceneObject page, int index, Late<RewardAnimationManager> flights)
    {
        // Three chests side by side under the day marks, each a third of the page's width.
        var button = UiFactory.Button(page, "Chest" + index, string.Empty);
        var place = button.Transform;
        // The cast comes before the division, since integer division would make every left anchor
        // 0. Index 1 runs from 1/3 to 2/3.
        place.AnchorMin = new Vector2((float)index / ChestCount, 0.5f);
        place.AnchorMax = new Vector2((float)(index + 1) / ChestCount, 0.5f);
        place.Pivot = new Vector2(0.5f, 0.5f);
        // The width is relative to the third: a page 600 wide gives 200 - 20 = 180. The height is
        // absolute. Centred 24 below the middle, a chest reaches from 86 above it to 134 below, so
        // it clears the day strip and the hint on a page at least 356 high.
        place.SizeDelta = new Vector2(-ChestGap, 220);
        place.AnchoredPosition = new Vector2(0, 24);
        button.Owner.Find("Label")?.SetActive(false);
        var picture = UiFactory.Container(button.Owner, "Picture");
        // The 48 left free at the bottom holds the reward label, which is 32 high and 8 off the
        // edge.
        picture.Fill(12, 8, 12, 48);
        var label = button.Owner.AddChild("Reward").AddComponent(new RichTextLabel { Align = TextAlign.Center, FontSize = UiTheme.TextBody, Color = GameColors.Money });
        label.Transform.AnchorMin = new Vector2(0, 1);
        label.Transform.AnchorMax = Vector2.One;
        label.Transform.Pivot = new Vector2(0.5f, 1);
        label.Transform.SizeDelta = new Vector2(-12, 32);
        label.Transform.AnchoredPosition = new Vector2(0, -8);
        // flights is handed on as the Late holder with its Value unread, so the animation manager
        // need not exist yet when the page is built.
        var chest = button.Owner.AddComponent(new ChestReward { _openButton = button, rewardTxt = label, animations = flights });
        picture.Owner.AddComponent(new ChestPicture { chest = chest });
        return chest;
    }
}
