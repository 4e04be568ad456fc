using Halvex.Engine.Ui;
using Halvex.SO;

namespace Halvex.Bonus;

/// <summary>How many of one bonus the player holds. The definition is found again at load from <see cref="Id"/>.</summary>
public sealed class BonusInventaire(BonusSO? bonus, int id, int value = 1) : IListModel
{
    /// <summary>Raised when the quantity changes, so the row that shows the entry redraws.</summary>
    public event Action? ChangeEvent;

    event Action? IListModel.Changed
    {
        add => ChangeEvent += value;
        remove => ChangeEvent -= value;
    }

    public BonusSO? Bonus { get; set; } = bonus;

    public int Value { get; set; } = value;

    /// <summary>Position of the definition in the catalogue of every bonus.</summary>
    public int Id { get; set; } = id;

    public void AddQuantity() => SetValue(Value + 1);

    public void Use() => SetValue(Value - 1);

    public string Title() => Bonus?.Title ?? string.Empty;

    public string Description() => Bonus?.Description ?? string.Empty;

    public string Logo() => Bonus?.Logo ?? string.Empty;

    public double Duration() => Bonus?.Duration ?? 0;

    public double BonusValue() => Bonus?.BonusValue ?? 0;

    public double BonusNbrStack() => Bonus?.NbrStack ?? 0;

    private void SetValue(int value)
    {
        Value = value;
        ChangeEvent?.Invoke();
    }
}
