namespace Halvex.SO;

/// <summary>A bonus that pays prestige money: a share of all the prestige money the player ever won.</summary>
public sealed class BonusPrestigeMoneySO : BonusSO
{
    public BigDouble CoefMultiplyTotalMoney { get; init; }

    public required BigDoubleSO TotalPrestigeMoney { get; init; }

    public BigDouble TotalPrestigeMoneyWin() => TotalPrestigeMoney.Value * CoefMultiplyTotalMoney;
}
