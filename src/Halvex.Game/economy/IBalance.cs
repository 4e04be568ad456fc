namespace Halvex.Economy;

/// <summary>What a view may know of a balance: its value and when it changes. Only its purse changes it.</summary>
public interface IBalance
{
    event Action<BigDouble>? Changed;

    BigDouble Value { get; }
}
