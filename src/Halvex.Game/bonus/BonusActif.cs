using System.Globalization;
using Halvex.SO;

namespace Halvex.BonusActifs;

/// <summary>A bonus that runs: its definition and the seconds it has left.</summary>
public sealed class BonusActif
{
    private double tempsRestant;

    public BonusActif(BonusSO bonus)
    {
        ArgumentNullException.ThrowIfNull(bonus);
        Bonus = bonus;
        tempsRestant = bonus.Duration;
    }

    /// <summary>Raised by every write of <see cref="TempsRestant"/>, with the stored value.</summary>
    public event Action<double>? onValueChange;

    public BonusSO Bonus { get; set; }

    /// <summary>Seconds left, never below 0.</summary>
    public double TempsRestant
    {
        get => tempsRestant;
        set
        {
            tempsRestant = Math.Max(value, 0);
            onValueChange?.Invoke(tempsRestant);
        }
    }

    /// <summary>Position of the definition in the running-bonus catalogue; −1 when absent.</summary>
    public int IdBonus { get; set; } = -1;

    /// <summary>Identifier of the scheduled end notification; −1 when none.</summary>
    public int IdNotification { get; set; } = -1;

    public bool HasNotifId() => IdNotification != -1;

    public double BonusValue() => Bonus.BonusValue;

    public string UiDescription() => "x" + Bonus.BonusValue.ToString(CultureInfo.InvariantCulture);
}
