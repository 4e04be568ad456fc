using Halvex.Economy;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.SO;

namespace Halvex.Bonus;

/// <summary>
/// One entry of the bonus shop: the definition it sells and what buying it does. This plain kind sells a timed
/// bonus, which joins the inventory to be switched on later; the other kinds pay an immediate effect.
/// </summary>
public class BonusShop(BonusSO? bonusSo) : IListModel
{
    /// <summary>Raised when what the entry shows changes, so its row redraws.</summary>
    public event Action? ChangeEvent;

    event Action? IListModel.Changed
    {
        add => ChangeEvent += value;
        remove => ChangeEvent -= value;
    }

    public BonusSO? BonusSo { get; } = bonusSo;

    /// <summary>Where a timed bonus bought here goes, counted as new.</summary>
    public BonusInventory? inventory { get; init; }

    public double Price() => BonusSo?.Price ?? 0;

    public string Title() => BonusSo?.Title ?? string.Empty;

    public string Description() => BonusSo?.Description ?? string.Empty;

    public double Duration() => BonusSo?.Duration ?? 0;

    public string Logo() => BonusSo?.Logo ?? string.Empty;

    public double BonusValue() => BonusSo?.BonusValue ?? 0;

    public double BonusNbrStack() => BonusSo?.NbrStack ?? 0;

    public BonusType Type() => BonusSo?.Type ?? BonusType.Effect;

    public Economy.Purse? ValueTarget() => BonusSo?.ValueTarget;

    public BigDouble BonusValuePlus() => BonusSo?.BonusValuePlus ?? BigDouble.Zero;

    /// <summary>
    /// Pays the price from the premium currency, then gives what the entry sells; with too little currency
    /// nothing happens and false is returned.
    /// </summary>
    public bool Buy(Purse premium, IRewardAnimation rewards)
    {
        ArgumentNullException.ThrowIfNull(premium);
        return premium.TrySpend(new BigDouble(Price()), () => Activate(rewards));
    }

    /// <summary>The entry's description: the size of its effect in blue.</summary>
    public virtual string Affiche(LocalizationSystem traduction)
    {
        ArgumentNullException.ThrowIfNull(traduction);
        return BonusSo is null ? string.Empty : traduction.GetValueFormat(BonusSo.Description, Blue(BonusSo.BonusValuePlus.ToString()));
    }

    /// <summary>What the purchase gives: here one unit of the bonus in the inventory.</summary>
    public virtual void Activate(IRewardAnimation rewards)
    {
        if (BonusSo is null || inventory is null)
        {
            return;
        }

        inventory.Receive(BonusSo);
        ChangeEvent?.Invoke();
    }

    /// <summary>An amount in the info blue of the dark theme, as the descriptions show the size of an effect.</summary>
    protected static string Blue(string text) => VelloroTool.ColorText(text, Engine.Ui.UiTheme.Info);
}
