using Halvex.Core.State;
using Halvex.SO;
using Halvex.Ui.Icons;

namespace Halvex.Scenes.Rewards;

/// <summary>
/// The reward kinds of the chests and of the wheel, with their thresholds, day ranges and icons: the authored
/// data of the rewards. The indices of icons and destinations are those of <see cref="RewardLayer"/>.
/// </summary>
public static class RewardKinds
{
    public const int MoneyIcon = 0;
    public const int PremiumIcon = 1;
    public const int TicketIcon = 2;

    /// <summary>How many kinds <see cref="Daily"/> lists; the calendar's tiles name them by index.</summary>
    public const int DailyKinds = 3;

    /// <summary>The chests' kinds in draw order: money covers every draw, tickets 30 %, premium currency 10 %.</summary>
    public static IReadOnlyList<DailyRewardSO> Daily(GameStates states)
    {
        ArgumentNullException.ThrowIfNull(states);
        return
        [
            new DailyRewardTimeSO
            {
                DrawPurcent = 1f,
                rewardTarget = states.Money,
                SourceReward = states.recentIncome,
                rendementPlayer = states.recentIncome,
                bonusEnCours = states.BonusAdsActived,
                icon = MoneyIcon,
                transform = MoneyIcon,
                iconUIName = IconNames.Dollars,
                cumulQuest = states.cumuleMoney,

                // Seconds of the last two hours' income rate, from ten minutes on the first day to under two hours
                // on the last ones: a chest never pays more than the farm earned in the last two hours.
                Palliers = [new(600, 1200), new(900, 1800), new(1200, 2400), new(1800, 3600), new(2400, 4800), new(3600, 7200), new(5400, 7200)],
            },
            new DailyRewardIntSO
            {
                DrawPurcent = 0.3f,
                rewardTarget = states.Tickets,
                icon = TicketIcon,
                transform = TicketIcon,
                iconUIName = IconNames.WheelTicket,
                cumulQuest = states.cumulTicket,
                Palliers = [new(1, 2), new(1, 2), new(1, 3), new(1, 3), new(2, 3), new(2, 4), new(3, 6)],
            },
            new DailyRewardIntSO
            {
                DrawPurcent = 0.1f,
                rewardTarget = states.Premium,
                icon = PremiumIcon,
                transform = PremiumIcon,
                iconUIName = IconNames.Premium,
                cumulQuest = states.cumulMoneySpe,
                Palliers = [new(5, 10), new(5, 12), new(8, 15), new(10, 18), new(12, 20), new(15, 25), new(25, 50)],
            },
        ];
    }

    /// <summary>The wheel's kinds, drawn with equal chance per sector: money, premium currency and a bonus item.</summary>
    public static IReadOnlyList<RewardSO> Wheel(GameStates states)
    {
        ArgumentNullException.ThrowIfNull(states);
        return
        [
            Money(states, TypeReward.Money, states.Money, IconNames.Dollars, states.cumuleMoney),
            Money(states, TypeReward.MoneySpe, states.Premium, IconNames.Premium, states.cumulMoneySpe),
            new RewardBonusSO { icon = IconNames.Gift, inventory = states.Inventory },
        ];
    }

    /// <summary>A money sector pays 20 minutes to under two hours of the last two hours' income rate: never more than that income.</summary>
    private static RewardMoneySO Money(GameStates states, TypeReward type, Economy.Purse target, string icon, Economy.Tally cumul) => new()
    {
        icon = icon,
        MoneySO = states.recentIncome,
        FewestSeconds = 1200,
        MostSeconds = 7200,
        MoneyAddSO = target,
        typeReward = type,
        BonusEnCours = states.BonusAdsActived,
        CumulMoney = cumul,
    };
}
