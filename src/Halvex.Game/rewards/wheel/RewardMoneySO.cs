using Halvex.Economy;
using Halvex.Engine.Services;
using Halvex.SO;

namespace Halvex;

/// <summary>
/// Money or premium currency on the wheel. Money is <see cref="FewestSeconds"/> to <see cref="MostSeconds"/> of
/// the rate it is based on (halved while the ×2 advert bonus runs, which would otherwise pay twice), or 10 … 99
/// with no production; premium currency comes from <see cref="PremiumCurrencyTable"/>.
/// </summary>
public sealed class RewardMoneySO : RewardSO
{
    /// <summary>The fewest seconds of the rate a money sector pays (included); 2 hours unless the content says.</summary>
    public int FewestSeconds { get; init; } = 7200;

    /// <summary>The most seconds of the rate a money sector pays (excluded); 24 hours unless the content says.</summary>
    public int MostSeconds { get; init; } = 86400;

    /// <summary>The rate the amount is based on.</summary>
    public required IValueState<BigDouble> MoneySO { get; init; }

    /// <summary>The counter credited.</summary>
    public required Purse MoneyAddSO { get; init; }

    public BigDouble Money { get; private set; }

    public TypeReward typeReward { get; init; }

    public required IValueState<bool> BonusEnCours { get; init; }

    /// <summary>A running total also credited.</summary>
    public Tally? CumulMoney { get; init; }

    public override RewardSO Clone() => new RewardMoneySO
    {
        icon = icon,
        MoneySO = MoneySO,
        MoneyAddSO = MoneyAddSO,
        Money = Money,
        FewestSeconds = FewestSeconds,
        MostSeconds = MostSeconds,
        typeReward = typeReward,
        BonusEnCours = BonusEnCours,
        CumulMoney = CumulMoney,
    };

    public override void Tirage(double min, double max, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        if (typeReward == TypeReward.MoneySpe)
        {
            Money = PremiumCurrencyTable.Draw(random);
        }
        else if (MoneySO.Value > BigDouble.Zero)
        {
            var amount = MoneySO.Value * random.Range(FewestSeconds, MostSeconds);
            Money = BonusEnCours.Value ? amount / 2 : amount;
        }
        else
        {
            Money = random.Range(10, 100);
        }
    }

    public override BigDouble Quantity() => Money;

    public override void GiveReward()
    {
        MoneyAddSO.Earn(Money, MoneySource.Rewards);
        CumulMoney?.Add(Money);
    }
}
