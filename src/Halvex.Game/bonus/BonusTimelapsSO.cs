namespace Halvex.SO;

/// <summary>
/// A bonus that pays a stretch of offline time at once: the shop multiplies its seconds by the current yield
/// and by the offline share this definition reads.
/// </summary>
public sealed class BonusTimelapsSO : BonusSO
{
    /// <summary>The yield per second.</summary>
    public required BigDoubleSO CurrentRendement { get; init; }

    public required FloatValueSO PourcentRendement { get; init; }

    public required BigDoubleSO PourcentBonusRendement { get; init; }

    public required IValueState<BigDouble> ValueCrypto { get; init; }

    /// <summary>The owned buildings.</summary>
    public required ListBuildingValue ListBuilding { get; init; }

    /// <summary>The offline share without the legendary term, summed as 32-bit floats.</summary>
    public float PourcentageTotalHorsLigne() => PourcentRendement.Value + (float)(double)PourcentBonusRendement.Value;
}
