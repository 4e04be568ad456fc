namespace Halvex.SO;

/// <summary>
/// A building definition. The last entry of <see cref="Upgrades"/> is the end marker: it is read but
/// never bought, so n entries offer n − 1 steps.
/// </summary>
public sealed class BuildingSO
{
    /// <summary>Localization key of the name.</summary>
    public string Title { get; set; } = string.Empty;

    /// <summary>Localization key of the description; the text takes the yield as argument 0.</summary>
    public string Description { get; set; } = string.Empty;

    /// <summary>Icon name shown once a unit is owned.</summary>
    public string Logo { get; set; } = string.Empty;

    /// <summary>Icon name shown while no unit is owned.</summary>
    public string LogoDisabled { get; set; } = string.Empty;

    /// <summary>Base yield of one unit, in crypto per second.</summary>
    public BigDouble RendementValue { get; set; }

    /// <summary>Price growth per unit as a fraction; never 0.</summary>
    public float PourcentageValue { get; set; }

    public double MoneySpeGagne { get; set; }

    /// <summary>Milestone interval in units.</summary>
    public int PalierBonus { get; set; } = 25;

    /// <summary>Price of the first unit.</summary>
    public BigDouble BasePrice { get; set; }

    public BuildingUpgrade[] Upgrades { get; set; } = [];

    public int LvlUpgradeMax() => Upgrades.Length;
}
