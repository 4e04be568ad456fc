using Halvex.Core.State;
using Halvex.Economy;
using Halvex.Engine.Graphics.Icons;

namespace Halvex;

/// <summary>
/// The reward kinds of promo codes, in the order the promo service numbers them: 0 money, 1 premium currency,
/// 2 wheel tickets. Each flies with the reward layer's icon of the same index to its counter of the same index.
/// </summary>
public static class PromoRewardKinds
{
    public static IReadOnlyList<PromoRewardKind> From(GameStates states)
    {
        ArgumentNullException.ThrowIfNull(states);
        return
        [
            new(amount => states.Money.Earn(amount, MoneySource.Rewards), IconNames.Dollars, 0, 0, 0, "PROMO_REWARD_MONEY"),
            new(amount => states.moneySpePlayer.Value += amount, IconNames.Premium, 0, 1, 1, "PROMO_REWARD_PREMIUM"),
            new(amount => states.nbrTciket.Value += amount, IconNames.WheelTicket, 0, 2, 2, "PROMO_REWARD_TICKETS"),
        ];
    }
}
