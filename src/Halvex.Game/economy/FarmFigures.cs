using Halvex.SO;

namespace Halvex.Economy;

/// <summary>
/// The farm's running figures: the yield per second, the crypto mined in the run, the crypto value and the farm value.
/// The only writer of them: the production loop, the crypto value's and the farm value's components and the time away
/// change them through it; a run starts and a load restores them here.
/// </summary>
public sealed class FarmFigures(BigDoubleSO yield, BigDoubleSO cryptoMined, BigDoubleSO cryptoValue, BigDoubleSO farmValue)
{
    /// <summary>The yield per second (<c>rendement</c>).</summary>
    public IValueState<BigDouble> Yield => yield;

    /// <summary>The crypto mined in the run (<c>totalCrypto</c>).</summary>
    public IValueState<BigDouble> CryptoMined => cryptoMined;

    /// <summary>Money per unit of crypto (<c>cryptoValue</c>).</summary>
    public IValueState<BigDouble> CryptoValue => cryptoValue;

    /// <summary>What the prestige levels open at (<c>buildFarmValue</c>).</summary>
    public IValueState<BigDouble> FarmValue => farmValue;

    /// <summary>The yield of this frame.</summary>
    public void Publish(BigDouble yieldNow) => yield.Value = yieldNow;

    public void Mine(BigDouble crypto) => cryptoMined.Value += crypto;

    public void ValueCrypto(BigDouble value) => cryptoValue.Value = value;

    public void ValueFarm(BigDouble value) => farmValue.Value = value;

    /// <summary>A run starts: its yield, crypto value, farm value and crypto mined.</summary>
    public void StartRun(BigDouble startYield, BigDouble startCryptoValue, BigDouble startFarmValue, BigDouble startCryptoMined)
    {
        yield.Value = startYield;
        cryptoValue.Value = startCryptoValue;
        farmValue.Value = startFarmValue;
        cryptoMined.Value = startCryptoMined;
    }

    /// <summary>A saved run: the crypto it mined, at its level's crypto value (the bonuses raise it once the screen runs).</summary>
    public void Restore(BigDouble savedCryptoMined, BigDouble levelCryptoValue)
    {
        cryptoValue.Value = levelCryptoValue;
        cryptoMined.Value = savedCryptoMined;
    }
}
