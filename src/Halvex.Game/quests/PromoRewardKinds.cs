using Halvex.Core.State;
using Halvex.SO;
using Halvex.Ui.Icons;

namespace Halvex;

/// <summary>
/// The reward kinds of promo codes, in the order the promo service numbers them: 0 money, 1 premium currency,
/// 2 wheel tickets. Each flies with the reward layer's icon of the same index; all land on the header's money
/// counter, the one counter always on screen (the others are in the rewards panel, closed while this one is open).
/// </summary>
public static class PromoRewardKinds
{
    public static IReadOnlyList<DailyRewardSO> From(GameStates states)
    {
        ArgumentNullException.ThrowIfNull(states);
        return
        [
            Kind(states.Money, IconNames.Dollars, 0),
            Kind(states.Premium, IconNames.Premium, 1),
            Kind(states.Tickets, IconNames.WheelTicket, 2),
        ];
    }

    /// <summary>The localization keys of the kinds' names for plain texts (the result window draws no icons), by position.</summary>
    public static IReadOnlyList<string> NameKeys { get; } = ["PROMO_REWARD_MONEY", "PROMO_REWARD_PREMIUM", "PROMO_REWARD_TICKETS"];

    private static DailyRewardSO Kind(Economy.Purse target, string icon, int slot) => new()
    {
        rewardTarget = target,
        iconUIName = icon,
        icon = slot,
        transform = 0,
    };
}
