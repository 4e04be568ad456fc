namespace Halvex.SO;

/// <summary>One prestige level.</summary>
public sealed class PrestigeSO
{
    /// <summary>Money value of one unit of crypto at this level.</summary>
    public double CryptoValue { get; set; }

    /// <summary>Farm value needed to move to this level.</summary>
    public double BuildFarmValue { get; set; }

    /// <summary>Tap multiplier limit at this level.</summary>
    public float MaxMultiplicateur { get; set; }
}
