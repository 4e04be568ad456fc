using Halvex.Engine.Services;

namespace Halvex;

/// <summary>
/// A kind of reward a wheel sector can hold (money, premium currency, a bonus item). Each spin works on a fresh
/// <see cref="Clone"/>, so drawing an amount never changes the definition.
/// </summary>
public abstract class RewardSO
{
    /// <summary>The sector's picture, by sprite name.</summary>
    public string icon { get; set; } = string.Empty;

    /// <summary>False when this kind has nothing to give yet (a bonus item with no bonus authored).</summary>
    public virtual bool CanDraw => true;

    /// <summary>A runtime copy carrying every field.</summary>
    public abstract RewardSO Clone();

    /// <summary>Pays the drawn amount.</summary>
    public abstract void GiveReward();

    public abstract BigDouble Quantity();

    /// <summary>Draws the amount of this copy; the range is the spin's, which the kinds may ignore.</summary>
    public abstract void Tirage(double min, double max, IRandomSource random);
}
