namespace Halvex.SO;

/// <summary>A legendary upgrade definition: its target, its value per level, its price formula and which record kind it makes.</summary>
public sealed class LegendaryUpgradeSO
{
    /// <summary>Localization key of the name.</summary>
    public string Title { get; set; } = string.Empty;

    /// <summary>Localization key of the description; the text takes the value text as argument 0.</summary>
    public string Description { get; set; } = string.Empty;

    /// <summary>Icon name once a level is bought.</summary>
    public string Logo { get; set; } = string.Empty;

    /// <summary>Icon name while the level is 0.</summary>
    public string LogoDisabled { get; set; } = string.Empty;

    /// <summary>The state object the upgrade changes.</summary>
    public BigDoubleSO? ValueElement { get; set; }

    /// <summary>The amount applied per level.</summary>
    public double Value { get; set; }

    /// <summary>The price step per level.</summary>
    public float PourcentageValue { get; set; }

    public TypeUpgrade Type { get; set; }

    /// <summary>Only the linear formula prices a level; any other kind makes every level free.</summary>
    public Formule FormulePrix { get; set; } = Formule.Formule_XA_Plus_B;

    public UnitValue unitValue { get; set; } = UnitValue.Dollars;

    public BigDouble BasePrice { get; set; }

    /// <summary>Highest level of a limited upgrade.</summary>
    public int NbrLevel { get; set; }

    /// <summary>Which record class this definition makes.</summary>
    public LegendaryUpgradeClass TypeClass { get; set; } = LegendaryUpgradeClass.LegendaryUpgrade;

    public int LvlMax() => NbrLevel;

    /// <summary>The price of level <paramref name="lvl"/>: base + level × step.</summary>
    public BigDouble GetPrice(int lvl) => FormulePrix == Formule.Formule_XA_Plus_B
        ? Halvex.Autre.MathP.Formule_XA_Plus_B(BasePrice, new BigDouble(PourcentageValue), lvl)
        : BigDouble.Zero;

    /// <summary>The unit suffix of the value.</summary>
    public string ValueWithUnitValue() => UpgradeEffect.Suffix(unitValue, Value);

    /// <summary>An amount <paramref name="v"/> written in the definition's unit.</summary>
    public string ValueWithUnitValue(double v) => UpgradeEffect.InUnit(unitValue, v);

    /// <summary>A record of this definition's class at <paramref name="lvl"/>.</summary>
    public LegendaryUpgrade CreateRecord(int lvl = 0) => TypeClass == LegendaryUpgradeClass.LegendaryUpgradeLimited
        ? new LegendaryUpgradeLimited(this, lvl)
        : new LegendaryUpgrade(this, lvl);
}
