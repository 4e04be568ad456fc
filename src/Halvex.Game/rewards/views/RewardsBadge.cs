using Halvex.Economy;
using Halvex.Engine.Scenes;
using Halvex.Menu;

namespace Halvex;

/// <summary>The Rewards button's badge: shown while a chest can be opened or the wheel can be spun.</summary>
public sealed class RewardsBadge : Component
{
    private int shown = -1;

    public required MenuBadge badge { get; init; }

    public required DailyRewardPanel daily { get; init; }

    public required WheelOfFortune wheel { get; init; }

    public required AdsSystem wheelAdvert { get; init; }

    public required Purse tickets { get; init; }

    /// <summary>A ticket or a free advert spin, and no spin running.</summary>
    public bool WheelReady => !wheel.IsSpinning && (tickets.Value >= 1 || wheelAdvert.PubButton.Interactable);

    protected override void Update()
    {
        var count = (daily.BadgeShown ? 1 : 0) + (WheelReady ? 1 : 0);
        if (count != shown)
        {
            shown = count;
            badge.ShowMark(count > 0);
        }
    }
}
