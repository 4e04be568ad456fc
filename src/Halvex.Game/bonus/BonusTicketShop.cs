using Halvex.Economy;
using Halvex.Localization;
using Halvex.SO;

namespace Halvex.Bonus;

/// <summary>A bundle of wheel tickets: credited at once, the flying tickets are decoration.</summary>
public sealed class BonusTicketShop(BonusSO? bonusSo) : BonusShop(bonusSo)
{
    /// <summary>The reward animation's ticket icon.</summary>
    public const int TicketIcon = 2;

    public override void Activate(IRewardAnimation rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        if (BonusSo?.ValueTarget is not { } target)
        {
            return;
        }

        target.Earn(BonusSo.BonusValuePlus, MoneySource.Rewards);
        rewards.StartAnimation(0, TicketIcon, target);
    }

    public override string Affiche(LocalizationSystem traduction)
    {
        ArgumentNullException.ThrowIfNull(traduction);
        return BonusSo is null ? "Error 100" : traduction.GetValueFormat(BonusSo.Description, Blue(BonusSo.BonusValuePlus.ToString()));
    }
}
