using System.Globalization;
using Halvex.SO;

namespace Halvex.BonusActifs;

/// <summary>A bonus that runs: its definition and the seconds it has left.</summary>
public sealed class BonusActif
{
    private double tempsRestant;

    public BonusActif(BonusSO bonus)
        : this(bonus, bonus?.Duration ?? 0, -1, -1)
    {
    }

    /// <summary>A running bonus as a save recorded it.</summary>
    public BonusActif(BonusSO bonus, double tempsRestant, int idBonus, int idNotification)
    {
        ArgumentNullException.ThrowIfNull(bonus);
        Bonus = bonus;
        this.tempsRestant = Sanitised(tempsRestant);
        IdBonus = idBonus;
        IdNotification = idNotification;
    }

    /// <summary>Raised by every write of <see cref="TempsRestant"/>, with the stored value.</summary>
    public event Action<double>? onValueChange;

    public BonusSO Bonus { get; set; }

    /// <summary>
    /// Seconds left, from 0 to the definition's duration. A time that is not a number counts as ended and
    /// an infinite one as the full duration, so no such value ever reaches the save.
    /// </summary>
    public double TempsRestant
    {
        get => tempsRestant;
        set
        {
            tempsRestant = Sanitised(value);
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

    private double Sanitised(double value) => double.IsNaN(value) ? 0 : Math.Clamp(value, 0, Math.Max(Bonus.Duration, 0));
}
