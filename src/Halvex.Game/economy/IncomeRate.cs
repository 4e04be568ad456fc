using Halvex.SO;

namespace Halvex.Economy;

/// <summary>
/// The farm's income of the last two hours of play, per second of them (<c>recentIncome</c>): what money rewards are
/// drawn on. The only writer of it; the recent-income window sets it every frame.
/// </summary>
public sealed class IncomeRate(BigDoubleSO rate)
{
    public IValueState<BigDouble> Rate => rate;

    public void Set(BigDouble perSecond) => rate.Value = perSecond;
}
