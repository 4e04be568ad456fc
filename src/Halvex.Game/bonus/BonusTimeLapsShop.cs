using System.Globalization;
using AmountText = Halvex.Autre.Convert;
using Halvex.Localization;
using Halvex.SO;

namespace Halvex.Bonus;

/// <summary>A time-lapse: seconds of the current yield at the farm's share while away, carried by the flying coins.</summary>
public sealed class BonusTimeLapsShop(BonusTimelapsSO? bonusSo) : BonusShop(bonusSo)
{
    /// <summary>The reward animation's money icon.</summary>
    public const int MoneyIcon = 0;

    /// <summary>The icons of one payment; each carries an equal share.</summary>
    public const int Icons = 5;

    private BonusTimelapsSO? TimeLaps => BonusSo as BonusTimelapsSO;

    /// <summary>Seconds × yield per second × share while away.</summary>
    public BigDouble Amount() => TimeLaps is { } timeLaps
        ? timeLaps.BonusValuePlus * timeLaps.CurrentRendement.Value * new BigDouble(timeLaps.PourcentageTotalHorsLigne())
        : BigDouble.Zero;

    public override void Activate(IRewardAnimation rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        if (TimeLaps?.ValueTarget is not { } target)
        {
            return;
        }

        rewards.StartAnimation((double)Amount() / Icons, MoneyIcon, target);
    }

    public override string Affiche(LocalizationSystem traduction)
    {
        ArgumentNullException.ThrowIfNull(traduction);
        if (TimeLaps is not { } timeLaps)
        {
            return "error 101";
        }

        var seconds = AmountText.ConvertSecondes((int)timeLaps.BonusValuePlus);
        // Two decimals, as the offline window writes it: the share is a float, whose 0.3 × 100 reads 30.000002.
        var share = (timeLaps.PourcentageTotalHorsLigne() * 100).ToString("F2", CultureInfo.CurrentCulture) + "%";
        return traduction.GetValueFormat(timeLaps.Description, Blue(seconds), share);
    }
}
