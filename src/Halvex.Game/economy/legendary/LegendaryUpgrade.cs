using System.Globalization;
using Halvex.Engine.Ui;
using Halvex.SO;

namespace Halvex;

/// <summary>
/// The level bought of one legendary upgrade, without a highest level. Only the level is saved; the
/// definition is bound again by position at load. Creating a record leaves the target alone.
/// </summary>
public class LegendaryUpgrade(LegendaryUpgradeSO? upgrade, int lvl = 0) : IListModel, IUpgradeRecord
{
    /// <summary>Nothing in the game raises it; the list view follows it.</summary>
    public ListenerEventSO ChangeEvent { get; } = new("changeEvent");

    event Action? IListModel.Changed
    {
        add => ChangeEvent.onEvent += value;
        remove => ChangeEvent.onEvent -= value;
    }

    public LegendaryUpgradeSO? Amelioration { get; set; } = upgrade;

    public int CurrentLvl { get; set; } = lvl;

    /// <summary>Saved as 0 and never read.</summary>
    public double valueUpgrade { get; set; }

    public virtual bool IsCompleted() => false;

    public string UpgradeName() => Amelioration?.Title ?? string.Empty;

    public string UpgradeDescription() => Amelioration?.Description ?? string.Empty;

    /// <summary>Rebuilds the target from the level at load: an adding upgrade sets it to value × level.</summary>
    public virtual void MiseAJour()
    {
        if (Amelioration is { Type: TypeUpgrade.Adds or TypeUpgrade.Percentage, ValueElement: { } target })
        {
            target.Value = BigDouble.Zero;
            target.Value = new BigDouble(Amelioration.Value * CurrentLvl);
        }
    }

    public virtual void LvlUp() => CurrentLvl++;

    public double UpgradeValue() => Amelioration?.Value ?? 0;

    public double UpgradeValueUI() => Amelioration is null ? -2 : UpgradeEffect.ValueUI(Amelioration.Type, Amelioration.Value);

    /// <summary>The price of level <paramref name="lvl"/>; the shop asks for the next one.</summary>
    public BigDouble ValueForBuy(int lvl) => Amelioration?.GetPrice(lvl) ?? BigDouble.Zero;

    public void ClampLvl() => CurrentLvl = Math.Clamp(CurrentLvl, 0, Math.Max(UpgradeNbrMax(), 0));

    public int UpgradeNbrMax() => Amelioration?.NbrLevel ?? 0;

    public string UpgradeLogo() => Amelioration?.Logo ?? string.Empty;

    public string UpgradeLogoDisabled() => Amelioration?.LogoDisabled ?? string.Empty;

    /// <summary>Applies one level's value to the target.</summary>
    public void GoUpgradeValue()
    {
        if (Amelioration is not null)
        {
            UpgradeEffect.Apply(Amelioration.ValueElement, Amelioration.Type, Amelioration.Value);
        }
    }

    /// <summary>The total effect of the levels bought, as shown.</summary>
    public string CurrentUpgradeValueUI() =>
        Amelioration is null ? "Error 0" : UpgradeEffect.TotalText(Amelioration.Type, Amelioration.Value, CurrentLvl, Amelioration.unitValue);

    /// <summary>The effect of one level, as shown.</summary>
    public string UnitValue() => Amelioration switch
    {
        null => "Error 0",
        { Type: TypeUpgrade.Multiplier } => ((float)Amelioration.Value).ToString(CultureInfo.InvariantCulture) + "x",
        { Type: TypeUpgrade.Adds } => Amelioration.ValueWithUnitValue(Amelioration.Value),
        { Type: TypeUpgrade.Percentage } => (Amelioration.Value * 100).ToString(CultureInfo.InvariantCulture) + "%",
        _ => "Error 1",
    };
}
