using Halvex.Engine.Ui;
using Halvex.SO;

namespace Halvex.Upgrades;

/// <summary>
/// The level bought of one upgrade. Only the level is saved; the definition is bound again by position at
/// load. Creating a record sets the definition's target to 0: the records rebuild it from their levels.
/// </summary>
public sealed class Upgrade : IListModel, IUpgradeRecord
{
    public Upgrade(UpgradeSO? upgrade, int lvl, Action? listener)
    {
        ChangeEvent = new ListenerEventSO("changeEvent");
        Amelioration = upgrade;
        CurrentLvl = lvl;
        if (listener is not null)
        {
            ChangeEvent.onEvent += listener;
        }

        if (upgrade?.ValueElement is { } target)
        {
            target.Value = BigDouble.Zero;
        }
    }

    /// <summary>Nothing in the game raises it; the list view follows it.</summary>
    public ListenerEventSO ChangeEvent { get; }

    event Action? IListModel.Changed
    {
        add => ChangeEvent.onEvent += value;
        remove => ChangeEvent.onEvent -= value;
    }

    public UpgradeSO? Amelioration { get; set; }

    public int CurrentLvl { get; set; }

    /// <summary>Saved as 0 and never read.</summary>
    public double valueUpgrade { get; set; }

    public string UpgradeName() => Amelioration?.Title ?? string.Empty;

    public string UpgradeDescription() => Amelioration?.Description ?? string.Empty;

    public string UpgradeLogo() => Amelioration?.Logo ?? string.Empty;

    public string UpgradeLogoDisabled() => Amelioration?.LogoDisabled ?? string.Empty;

    /// <summary>The highest level.</summary>
    public int UpgradeNbrMax() => (Amelioration?.LvlMax() ?? 0) - 1;

    public bool IsCompleted() => CurrentLvl == UpgradeNbrMax();

    public int QuantityForUnlock() => Amelioration?.QuantityForUnlock ?? 0;

    /// <summary>Upgrade purchases still missing before this one unlocks.</summary>
    public int NbrUpgradeForUnlock(int value) => QuantityForUnlock() - value;

    public double MoneySpe() => Amelioration?.MoneySpeGagne ?? 0;

    public double UpgradeValue() => Amelioration?.Value ?? 0;

    /// <summary>The price of the next level; the argument is not used.</summary>
    public BigDouble ValueForBuy(int lvl = 0)
    {
        var prices = Amelioration?.ListPrice;
        var next = CurrentLvl + 1;
        return prices is not null && next >= 0 && next < prices.Count ? prices[next] : BigDouble.Zero;
    }

    public bool CanBuy(BigDouble value, int nbrAmeliorationBuy) =>
        Amelioration is not null
        && !IsCompleted()
        && nbrAmeliorationBuy >= QuantityForUnlock()
        && value >= ValueForBuy(CurrentLvl);

    public void LvlUp()
    {
        CurrentLvl++;
        ClampLvl();
    }

    public void ClampLvl() => CurrentLvl = Math.Clamp(CurrentLvl, 0, Math.Max(UpgradeNbrMax(), 0));

    /// <summary>Applies one level's value to the target.</summary>
    public void GoUpgradeValue()
    {
        if (Amelioration is not null)
        {
            UpgradeEffect.Apply(Amelioration.ValueElement, Amelioration.Type, Amelioration.Value);
        }
    }

    /// <summary>
    /// The load step of this record: the level is cut to the highest, and an adding upgrade adds its whole
    /// effect to its target. The target must have been set to 0 first, once for all the records sharing it
    /// (<see cref="ListUpgradeValue.MiseAJour"/> does so), so that shared targets hold the sum of their records.
    /// </summary>
    public void MiseAJour()
    {
        if (CurrentLvl > UpgradeNbrMax())
        {
            CurrentLvl = UpgradeNbrMax();
        }

        if (Amelioration is { Type: TypeUpgrade.Adds or TypeUpgrade.Percentage, ValueElement: { } target })
        {
            target.Value += new BigDouble(Amelioration.Value * CurrentLvl);
        }
    }

    /// <summary>Writes the target back to itself so that its listeners hear it again.</summary>
    public void CallEvent()
    {
        if (Amelioration?.ValueElement is { } target)
        {
            target.Value += BigDouble.Zero;
        }
    }

    /// <summary>The total effect of the levels bought.</summary>
    public double CurrentUpgradeValue() => Amelioration switch
    {
        null => 0,
        { Type: TypeUpgrade.Multiplier } => MathF.Pow((float)Amelioration.Value, CurrentLvl),
        { Type: TypeUpgrade.Adds or TypeUpgrade.Percentage } => Amelioration.Value * CurrentLvl,
        _ => 0,
    };

    /// <summary>The value of one level as shown: the value, or the percentage for a percentage upgrade.</summary>
    public double UpgradeValueUI() => Amelioration is null ? -2 : UpgradeEffect.ValueUI(Amelioration.Type, Amelioration.Value);

    /// <summary>The total effect as shown: "1.21x", "15%", or the amount in the definition's unit.</summary>
    public string CurrentUpgradeValueUI() =>
        Amelioration is null ? "Error 0" : UpgradeEffect.TotalText(Amelioration.Type, Amelioration.Value, CurrentLvl, Amelioration.unitValue);

    /// <summary>The effect of one level as shown.</summary>
    public string UnitValue() => Amelioration switch
    {
        null => "Error 0",
        { Type: TypeUpgrade.Multiplier or TypeUpgrade.Percentage } =>
            Halvex.Autre.Convert.ConvertMoney(new BigDouble(UpgradeValueUI()), true, true, false) + Amelioration.ValueWithUnitValue(),
        { Type: TypeUpgrade.Adds } => Amelioration.ValueWithUnitValue(Amelioration.Value),
        _ => "Error 1",
    };
}
