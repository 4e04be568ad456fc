namespace Halvex.SO;

/// <summary>
/// An upgrade definition: the state object it changes, how, the price of every level and how many upgrade
/// purchases unlock it. Entry k of <see cref="ListPrice"/> is the price of level k; entry 0 is a placeholder.
/// </summary>
public sealed class UpgradeSO
{
    /// <summary>Identifier, used only by <see cref="ListUpgradeSO.GetSO"/>.</summary>
    public int Id { get; set; }

    /// <summary>Localization key of the name.</summary>
    public string Title { get; set; } = string.Empty;

    /// <summary>Localization key of the description; the text takes the value text as argument 0.</summary>
    public string Description { get; set; } = string.Empty;

    /// <summary>Icon name once a level is bought.</summary>
    public string Logo { get; set; } = string.Empty;

    /// <summary>Icon name while the level is 0.</summary>
    public string LogoDisabled { get; set; } = string.Empty;

    /// <summary>The target the upgrade changes.</summary>
    public BigDoubleSO? ValueElement { get; set; }

    /// <summary>The amount applied per level.</summary>
    public double Value { get; set; }

    public List<BigDouble> ListPrice { get; set; } = [];

    /// <summary>Upgrade purchases the player must have made in total before this one can be bought.</summary>
    public int QuantityForUnlock { get; set; }

    /// <summary>Growth for the geometric price formula; authoring only.</summary>
    public float PourcentageValue { get; set; }

    public TypeUpgrade Type { get; set; }

    /// <summary>Formula the price list was authored with; not read at run time.</summary>
    public Formule FormulePrix { get; set; }

    /// <summary>Premium currency paid with each level bought.</summary>
    public double MoneySpeGagne { get; set; }

    /// <summary>True for an upgrade that only serves the time away (more offline time); a player at the screen gains nothing from it.</summary>
    public bool OfflineOnly { get; set; }

    public UnitValue unitValue { get; set; } = UnitValue.Dollars;

    /// <summary>Base price for the price formula; authoring only.</summary>
    public BigDouble BasePrice { get; set; }

    /// <summary>The number of entries of the price list; the highest level is one less.</summary>
    public int LvlMax() => ListPrice.Count;

    /// <summary>The unit suffix: "%", the duration of <see cref="Value"/>, the dollar icon, or nothing.</summary>
    public string ValueWithUnitValue() => UpgradeEffect.Suffix(unitValue, Value);

    /// <summary>An amount <paramref name="v"/> written in the definition's unit.</summary>
    public string ValueWithUnitValue(double v) => UpgradeEffect.InUnit(unitValue, v);
}
