using Halvex.SO;

namespace Halvex.Economy;

/// <summary>A running total that only grows: money, premium currency or tickets won, for the quests and the leaderboard. The only writer of its store.</summary>
public sealed class Tally(BigDoubleSO total)
{
    public IValueState<BigDouble> Total => total;

    public void Add(BigDouble amount) => total.Value = total.Value + amount;
}
