using Halvex.SO;

namespace Halvex.Economy;

/// <summary>
/// The one owner of a balance's changes. The state object stays the store (and the save key); every
/// earning, payment and load goes through here, and listeners hear one change per operation: a purchase
/// is announced once it has settled, so nothing sees the new balance with the old price. A write to the
/// store that bypasses the purse is still announced, so what shows the balance never falls behind.
/// </summary>
public sealed class Purse : IBalance
{
    private static readonly Action NothingToSettle = static () => { };

    private readonly BigDoubleSO balance;
    private bool settling;

    /// <param name="balance">The store of the balance.</param>
    /// <param name="earnings">Where earnings are counted; stores of its own when nobody shows them.</param>
    public Purse(BigDoubleSO balance, Earnings? earnings = null)
    {
        ArgumentNullException.ThrowIfNull(balance);
        this.balance = balance;
        Earnings = earnings ?? Earnings.Unnamed(balance.Name);
        balance.onValueChange += Relay;
    }

    /// <summary>Raised with the balance after every change.</summary>
    public event Action<BigDouble>? Changed;

    public BigDouble Value => balance.Value;

    /// <summary>The store's name, which is also the save key.</summary>
    public string Name => balance.Name;

    /// <summary>What was earned since the game was started, in all and by source.</summary>
    public Earnings Earnings { get; }

    /// <summary>Everything earned from <paramref name="source"/> since the game was started.</summary>
    public BigDouble EarnedFrom(MoneySource source) => Earnings.From(source).Value;

    public void Earn(BigDouble amount, MoneySource source) => EarnInto(balance.Value + amount, amount, source);

    /// <summary>Earns and keeps the balance to <paramref name="decimals"/> decimals, as mining does.</summary>
    public void EarnRounded(BigDouble amount, MoneySource source, int decimals) =>
        EarnInto(BigDouble.Round(balance.Value + amount, decimals), amount, source);

    /// <summary>Pays <paramref name="price"/> when the balance covers it.</summary>
    public bool TrySpend(BigDouble price) => TrySpend(price, NothingToSettle);

    /// <summary>
    /// Pays <paramref name="price"/> when the balance covers it, then runs <paramref name="settle"/> (the
    /// purchase itself) and only then announces the new balance. The balance never goes below zero.
    /// </summary>
    public bool TrySpend(BigDouble price, Action settle)
    {
        ArgumentNullException.ThrowIfNull(settle);
        if (balance.Value < price)
        {
            return false;
        }

        settling = true;
        try
        {
            balance.Value = BigDouble.Max(balance.Value - price, BigDouble.Zero);
            settle();
        }
        finally
        {
            settling = false;
        }

        Announce();
        return true;
    }

    /// <summary>Replaces the balance: a loaded save, a new game, a tester's correction.</summary>
    public void Set(BigDouble value) => balance.Value = value;

    /// <summary>A tester's correction, up or down; the balance never goes below zero.</summary>
    public void Correct(BigDouble amount) => Set(BigDouble.Max(balance.Value + amount, BigDouble.Zero));

    /// <summary>Tells every listener the balance again, so what shows it redraws.</summary>
    public void Announce() => Changed?.Invoke(balance.Value);

    private void EarnInto(BigDouble newBalance, BigDouble amount, MoneySource source)
    {
        Earnings.Add(amount, source);
        balance.Value = newBalance;
    }

    private void Relay(BigDouble value)
    {
        if (!settling)
        {
            Changed?.Invoke(value);
        }
    }
}
