using Halvex.SO;

namespace Halvex.Bonus;

/// <summary>
/// Switching on one unit of an inventory entry: refused with a popup when the capacity is full (the unit stays),
/// else the unit leaves the inventory (the entry with its last unit) and the bonus starts running.
/// </summary>
public static class BonusActivation
{
    public static ErrorBonusActived Activate(BonusInventaire entry, BonusInventaireSO inventaire, BonusActifsSO lesbonusactifs, PopUpManager? popups)
    {
        ArgumentNullException.ThrowIfNull(entry);
        ArgumentNullException.ThrowIfNull(inventaire);
        ArgumentNullException.ThrowIfNull(lesbonusactifs);
        if (entry.Bonus is not { } bonus || entry.Value <= 0)
        {
            return ErrorBonusActived.OK;
        }

        var code = lesbonusactifs.CanAdd(bonus);
        if (code == ErrorBonusActived.CAPACITY_ACTIVATED_SAME_BONUS_EXCEED)
        {
            popups?.ShowInfoPopup("WARNING", "CAPACITY_ACTIVATED_SAME_BONUS_EXCEED", null, InfoState.Error);
            return code;
        }

        if (code == ErrorBonusActived.CAPACITY_ACTIVATED_MAX_EXCEED)
        {
            popups?.ShowInfoPopup("WARNING", "CAPACITY_ACTIVATED_MAX_EXCEED", null, InfoState.Error);
            return code;
        }

        entry.Use();
        if (entry.Value <= 0)
        {
            inventaire.Remove(bonus);
        }

        lesbonusactifs.Add(bonus);
        return code;
    }
}
