using System.Globalization;
using Halvex.Autre;
using Halvex.Engine.Ui;
using Halvex.SO;

namespace Halvex.Buildings;

/// <summary>
/// A building the player can buy: how many units are owned and how many improvement steps were bought.
/// Only the two counters are saved; the definition is bound again by position at load.
/// </summary>
public sealed class Building : IListModel
{
    private int currentLvl;

    /// <summary>A record at <paramref name="lvl"/> units; <paramref name="listener"/> hears the first unit.</summary>
    public Building(BuildingSO? building, int lvl, Action? listener)
    {
        ChangeEvent = new ListenerEventSO("changeEvent");
        Batiment = building;
        currentLvl = lvl;
        CurrentLvlUpgrade = 0;
        if (listener is not null)
        {
            ChangeEvent.onEvent += listener;
        }
    }

    /// <summary>Raised when the building leaves level 0.</summary>
    public ListenerEventSO ChangeEvent { get; private set; }

    /// <summary>The shop's list view refreshes the row when the building leaves level 0.</summary>
    event Action? IListModel.Changed
    {
        add => ChangeEvent.onEvent += value;
        remove => ChangeEvent.onEvent -= value;
    }

    public BuildingSO? Batiment { get; set; }

    /// <summary>Units owned. Leaving level 0 raises <see cref="ChangeEvent"/> before the new level is stored.</summary>
    public int CurrentLvl
    {
        get => currentLvl;
        set
        {
            if (currentLvl == 0 && value > 0)
            {
                ChangeEvent.Invoke();
            }

            currentLvl = value;
        }
    }

    /// <summary>Improvement steps bought, also the index of the next step.</summary>
    public int CurrentLvlUpgrade { get; set; }

    public void SetChangeEvent(ListenerEventSO changeEvent)
    {
        ArgumentNullException.ThrowIfNull(changeEvent);
        ChangeEvent = changeEvent;
    }

    public void UpdateListener()
    {
    }

    public string BuildingName() => Batiment?.Title ?? string.Empty;

    public string BuildingDescription() => Batiment?.Description ?? string.Empty;

    public string BuildingLogo() => Batiment?.Logo ?? string.Empty;

    public string BuildingLogoDisabled() => Batiment?.LogoDisabled ?? string.Empty;

    public BigDouble Rendement() => Batiment?.RendementValue ?? BigDouble.Zero;

    /// <summary>The milestone factor: 1 below the first milestone, then 2, 4, 6 … at each multiple of the interval.</summary>
    public int BonusEnPlus()
    {
        if (Batiment is not { PalierBonus: > 0 } definition)
        {
            return 1;
        }

        var factor = 2 * (currentLvl / definition.PalierBonus);
        return factor == 0 ? 1 : factor;
    }

    public BigDouble CurrentRendementUnitaire() =>
        Batiment is null ? BigDouble.Zero : Batiment.RendementValue * BonusEnPlus();

    /// <summary>The whole yield of the building, in crypto per second.</summary>
    public BigDouble CurrentRendement()
    {
        if (Batiment is null)
        {
            return BigDouble.Zero;
        }

        return Batiment.RendementValue * currentLvl * BonusEnPlus() * ImprovementProduct();
    }

    /// <summary>Total price of the units from the current level up to level <paramref name="lvl"/>.</summary>
    public BigDouble ValueForBuy(int lvl) =>
        Batiment is null
            ? BigDouble.Zero
            : MathP.CalculatePrice(Batiment.BasePrice, Batiment.PourcentageValue, currentLvl, lvl - currentLvl);

    public bool CanBuy(BigDouble value, int quantity) => value >= ValueForBuy(currentLvl + quantity);

    public BigDouble PriceOfCurrentUpgrade() => CurrentStep()?.Price ?? BigDouble.Zero;

    public int UpgradeNbrMax() => (Batiment?.LvlUpgradeMax() ?? 0) - 1;

    /// <summary>True once every buyable step is bought; the last entry is only the end marker.</summary>
    public bool UpgradeIsCompleted() =>
        Batiment is null || Batiment.LvlUpgradeMax() == 0 || CurrentLvlUpgrade >= UpgradeNbrMax();

    /// <summary>Units still missing before the next step can be bought.</summary>
    public int NbrLvlNeccessary() => CurrentStep() is { } step ? Math.Max(step.MinimumQuantity - currentLvl, 0) : 0;

    /// <summary>The improvement already bought, such as "+37.5 %"; empty when none is bought.</summary>
    public string DisplayUpgradeUI()
    {
        if (Batiment is null || Batiment.LvlUpgradeMax() == 0 || CurrentLvlUpgrade <= 0)
        {
            return string.Empty;
        }

        var sum = 0.0;
        for (var i = 0; i < BoughtSteps(); i++)
        {
            sum += Batiment.Upgrades[i].PercentageUpgrade;
        }

        // Rounding the percentage to 1 decimal is rounding the fraction to 3, without the float noise
        // that multiplying a rounded fraction by 100 leaves (0.3 × 100 is 30.000000000000004).
        return "+" + Math.Round(sum * 100, 1, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + " %";
    }

    private double ImprovementProduct()
    {
        var product = 1.0;
        var upgrades = Batiment!.Upgrades;
        for (var i = 0; i < BoughtSteps(); i++)
        {
            product *= 1 + upgrades[i].PercentageUpgrade;
        }

        return product;
    }

    // A saved count beyond the definition (a shortened catalogue) counts only the steps that exist.
    private int BoughtSteps() => Math.Min(CurrentLvlUpgrade, Math.Max(Batiment!.LvlUpgradeMax() - 1, 0));

    private BuildingUpgrade? CurrentStep()
    {
        if (Batiment is null || CurrentLvlUpgrade < 0 || CurrentLvlUpgrade >= Batiment.LvlUpgradeMax())
        {
            return null;
        }

        return Batiment.Upgrades[CurrentLvlUpgrade];
    }
}
