using Halvex.Content;
using Halvex.Localization;
using Halvex.SO;

namespace Halvex.Bonus;

/// <summary>
/// What a bonus does, in the words of its bonus-shop entry (which knows the amounts a time-lapse or a prestige
/// dividend would pay now), so the inventory and the wheel say it the same way the shop does.
/// </summary>
public sealed class BonusDescriptions(BonusCatalogue catalogue, LocalizationSystem texts)
{
    public string Of(BonusSO bonus)
    {
        ArgumentNullException.ThrowIfNull(bonus);
        var entry = catalogue.Shop.Find(e => e.BonusSo == bonus);
        return entry is not null ? entry.Affiche(texts) : texts.GetValueFormat(bonus.Description, bonus.BonusValuePlus.ToString());
    }
}
