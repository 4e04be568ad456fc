using Halvex.Localization;
using Halvex.SO;

namespace Halvex.Bonus;

/// <summary>A share of the prestige money earned so far, carried by the flying coins; it marks its quest as done.</summary>
public sealed class BonusPrestigeMoney(BonusPrestigeMoneySO? bonusSo) : BonusShop(bonusSo)
{
    /// <summary>The reward animation's prestige-coin icon.</summary>
    public const int PrestigeIcon = 3;

    /// <summary>The quest counter the purchase sets to 1.</summary>
    public BigDoubleSO? queteSo { get; init; }

    private BonusPrestigeMoneySO? PrestigeMoney => BonusSo as BonusPrestigeMoneySO;

    public override void Activate(IRewardAnimation rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        if (PrestigeMoney?.ValueTarget is not { } target)
        {
            return;
        }

        rewards.StartAnimation((double)PrestigeMoney.TotalPrestigeMoneyWin() / BonusTimeLapsShop.Icons, PrestigeIcon, target);
        if (queteSo is not null)
        {
            queteSo.Value = BigDouble.One;
        }
    }

    public override string Affiche(LocalizationSystem traduction)
    {
        ArgumentNullException.ThrowIfNull(traduction);
        return PrestigeMoney is { } definition
            ? traduction.GetValueFormat(definition.Description, definition.TotalPrestigeMoneyWin().ToString() + VelloroTool.IconText("prestige_coins", 19))
            : "error 102";
    }
}
