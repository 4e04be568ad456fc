using System.Collections;
using Halvex.Economy;
using Halvex.Engine.Scenes;
using Halvex.ExtensionClass;
using Halvex.SO;

namespace Halvex;

/// <summary>
/// The production loop: every frame it recomputes the yield per second from the buildings and every
/// bonus, publishes it, and adds one frame of it to the money, the crypto mined and the cumulated money.
/// The cumulated money is the leaderboard score, reported on pause, resume and quit. The yield and the crypto mined
/// change through the farm's figures; what it only reads it gets read-only.
/// </summary>
public sealed class RendementManager : Component
{
    public required Economy.FarmFigures farm { get; init; }

    public IValueState<BigDouble> rendement => farm.Yield;
    public required IValueState<BigDouble> cryptoValue { get; init; }
    public required Economy.Purse money { get; init; }
    public required ListBuildingValue build { get; init; }
    public required ListBuildingValue legendaryBuild { get; init; }
    public required BonusActifsSO lesbonus { get; init; }
    public required IValueState<bool> BonusAdsActived { get; init; }
    public IValueState<BigDouble> TotalCryptoValue => farm.CryptoMined;
    public required ListBigDoubleSO ListBonusRendement { get; init; }
    public required Tally cumuleMoney { get; init; }
    public required GooglePlayService GPSID { get; init; }
    public required IValueState<BigDouble> bonusPrestige { get; init; }
    public required IValueState<float> multiplicateur { get; init; }
    public required IValueState<bool> IdleMode { get; init; }
    public required IValueState<BigDouble> IdleModeBonus { get; init; }
    public required IValueState<BigDouble> RAZRendement { get; init; }
    public required IValueState<int> NbrRAZ { get; init; }

    protected override void Start() => StartRoutine(Rendement());

    protected override void OnApplicationPause(bool paused) => ReportScore();

    protected override void OnApplicationQuit() => ReportScore();

    /// <summary>One frame of production over <paramref name="dt"/> seconds.</summary>
    public void Produce(float dt)
    {
        var empire = RunningBonusSum(BonusType.Bonus_multiplicateurs_Empire);
        var f = ClickAndBonusFactor();
        Produced?.Invoke(f);
        var g = empire != 0 ? empire : 1;
        var i = IdleMode.Value ? 1 + (double)IdleModeBonus.Value : 1;

        var s = build.Value.Sum() + legendaryBuild.Value.Sum();

        var r = s * cryptoValue.Value;
        r *= f;
        r *= i;
        r *= YieldBonusProduct();
        r *= BigDouble.One + bonusPrestige.Value;
        r *= BigDouble.One + (NbrRAZ.Value * RAZRendement.Value);
        farm.Publish(r);

        var frameMoney = r * dt;
        money.Earn(frameMoney, Economy.MoneySource.Buildings);
        farm.Mine(s * f * g * dt);
        cumuleMoney.Add(frameMoney);
    }

    private IEnumerator Rendement()
    {
        while (true)
        {
            Produce(Context.Time.DeltaTime);
            yield return null;
        }
    }

    /// <summary>Raised by each frame of production with the factor of <see cref="ClickAndBonusFactor"/> it used.</summary>
    public event Action<double>? Produced;

    /// <summary>
    /// What the running bonuses, the sponsor's bonus and the click combo multiply the yield by now. They only ever
    /// speed the farm up: a short tap's multiplier near 0 must not slow it, so it is never below 1.
    /// </summary>
    public double ClickAndBonusFactor() =>
        Math.Max(RunningBonusSum(BonusType.Bonus_multiplicateurs) + (BonusAdsActived.Value ? 2 : 0) + multiplicateur.Value, 1);

    private double RunningBonusSum(BonusType type)
    {
        var sum = 0.0;
        var running = lesbonus.BonusActifs;
        for (var k = 0; k < running.Count; k++)
        {
            var bonus = running[k];
            if (bonus.Bonus.Type == type && bonus.TempsRestant > 0)
            {
                sum += bonus.Bonus.BonusValue;
            }
        }

        return sum;
    }

    private BigDouble YieldBonusProduct()
    {
        var product = BigDouble.One;
        var bonuses = ListBonusRendement.Value;
        for (var k = 0; k < bonuses.Count; k++)
        {
            product *= BigDouble.One + bonuses[k].Value;
        }

        return product;
    }

    private void ReportScore() => GPSID.AddLeaderBoardScore((double)cumuleMoney.Total.Value);
}
