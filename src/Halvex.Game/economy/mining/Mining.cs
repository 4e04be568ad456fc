using Halvex.Core.State;
using Halvex.SO;

namespace Halvex.Economy.Mining;

/// <summary>
/// What a mine earns and counts: the click amount and its critical strike, the money (kept to six decimals), the
/// mine and click counters, and the money mined by the last full second of mines. The only writer of those counters.
/// </summary>
public sealed class Mining(GameStates states, CriticalStrikes strikes)
{
    private const int MoneyDecimals = 6;

    private readonly IValueState<BigDouble> rendementClick = states.rendementclick;
    private readonly IValueState<BigDouble> cryptoValue = states.cryptoValue;
    private readonly IValueState<BigDouble> MoneyRendement = states.rendement;
    private readonly DoubleValue PourcentMoneyRendement = states.PourcentMoneyRendement;
    private readonly ListBigDoubleSO rendedmentPourcentageClickRendementBonus = states.ListPourcentageClickRendementBonus;
    private readonly BoolValueSO bonusBoostClickkSO = states.bonusBoostClickkSO;
    private readonly BigDoubleSO RAZRendement = states.RAZRendement;
    private readonly IValueState<int> NbrRAZ = states.nbrRAZ;
    private readonly BoolValueSO bonusSpeedMine_ClickkSO = states.bonusSpeedMine_ClickkSO;
    private readonly FloatValueSO frequenceMine = states.frequenceMine;
    private readonly BigDoubleSO bonusMinage = states.bonusMinage;
    private readonly BigDoubleSO nbrClick = states.nbrClick;
    private readonly Statistics.GameStatistics statistics = states.Statistics;
    private readonly BigDoubleSO currentRendementClick = states.currentRendementClick;

    public IBalance Money => states.Money;

    /// <summary>The strikes a mine is tested against, in order.</summary>
    public IReadOnlyList<CriticalStrickSO> Strikes => strikes.All;

    /// <summary>The money mined by the mines of the last full second.</summary>
    public IValueState<BigDouble> MinedLastSecond => currentRendementClick;

    /// <summary>Mines counted in the current second.</summary>
    public int taps { get; private set; }

    /// <summary>Time into the current second.</summary>
    public float timeElapsed { get; private set; }

    /// <summary>The click amount without critical strike.</summary>
    public BigDouble RendementWithBonus()
    {
        var baseAmount = rendementClick.Value * cryptoValue.Value;
        var share = MoneyRendement.Value * new BigDouble(PourcentMoneyRendement.Value) * ProductOfOnePlus(rendedmentPourcentageClickRendementBonus);
        var boost = bonusBoostClickkSO.Value ? 2 : 1;
        return (baseAmount + share) * boost * (BigDouble.One + (new BigDouble(NbrRAZ.Value) * RAZRendement.Value));
    }

    /// <summary>The click amount after the critical-strike roll; a strike that passes pays its prestige money and is counted.</summary>
    public BigDouble Critical(float roll, out CriticalStrickSO? strike)
    {
        strike = strikes.First(roll);
        if (strike is null)
        {
            return RendementWithBonus();
        }

        statistics.CountCriticalStrike();
        return RendementWithBonus() * new BigDouble(strike.Value);
    }

    /// <summary>The mine itself, counted for the statistics and the clicks-per-second rate.</summary>
    public void CountMine()
    {
        taps++;
        statistics.CountMine();
    }

    /// <summary>What a mine earned goes to the money, kept to six decimals.</summary>
    public void Earn(BigDouble amount) => states.Money.EarnRounded(amount, MoneySource.Mining, MoneyDecimals);

    /// <summary>A click of the player or of an automatic mode, counted for the quests.</summary>
    public void CountClick() => nbrClick.Value += BigDouble.One;

    /// <summary>At the end of each second, the money its mines earned becomes the clicks-per-second rate.</summary>
    public void CountTime(float dt)
    {
        timeElapsed += dt;
        if (timeElapsed >= 1)
        {
            currentRendementClick.Value = RendementWithBonus() * taps;
            timeElapsed = dt;
            taps = 0;
        }
    }

    /// <summary>Seconds between two mines while the button is held.</summary>
    public float HoldPeriod() => (bonusSpeedMine_ClickkSO.Value ? 0.5f : 1f) * (frequenceMine.Value - (frequenceMine.Value * (float)(double)bonusMinage.Value));

    private static BigDouble ProductOfOnePlus(ListBigDoubleSO list)
    {
        var product = BigDouble.One;
        foreach (var value in list.Value)
        {
            product *= BigDouble.One + value.Value;
        }

        return product;
    }
}
