using Halvex.SO;

namespace Halvex.Economy;

/// <summary>
/// The click's base amount, which the save keeps, and the three click bonuses a run starts with: the only writer of
/// them. A run starts them from the authored parameters; a load restores the amount and starts the bonuses again.
/// </summary>
public sealed class ClickValues(BigDoubleSO amount, BigDoubleSO bonus, BigDoubleSO baseBonus, BigDoubleSO multiBonus)
{
    /// <summary>The click's base amount (<c>rendementclick</c>).</summary>
    public IValueState<BigDouble> Amount => amount;

    public IValueState<BigDouble> Bonus => bonus;

    public IValueState<BigDouble> BaseBonus => baseBonus;

    public IValueState<BigDouble> MultiBonus => multiBonus;

    public void StartRun(BigDouble startAmount, BigDouble startBaseBonus, BigDouble startBonus, BigDouble startMultiBonus)
    {
        amount.Value = startAmount;
        baseBonus.Value = startBaseBonus;
        bonus.Value = startBonus;
        multiBonus.Value = startMultiBonus;
    }

    /// <summary>A saved game: its click amount, the bonuses at their neutral values.</summary>
    public void Restore(BigDouble savedAmount)
    {
        amount.Value = savedAmount;
        bonus.Value = BigDouble.One;
        baseBonus.Value = BigDouble.Zero;
        multiBonus.Value = BigDouble.One;
    }
}
