using Halvex.SO;

namespace Halvex.Bonus;

/// <summary>How many of one bonus the player holds. The definition is found again at load from <see cref="Id"/>.</summary>
public sealed class BonusInventaire(BonusSO? bonus, int id, int value = 1)
{
    public BonusSO? Bonus { get; set; } = bonus;

    public int Value { get; set; } = value;

    /// <summary>Position of the definition in the catalogue of every bonus.</summary>
    public int Id { get; set; } = id;
}
