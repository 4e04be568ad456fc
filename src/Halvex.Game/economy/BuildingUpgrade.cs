namespace Halvex.SO;

/// <summary>One improvement step of a building, authored inside its definition.</summary>
public sealed class BuildingUpgrade
{
    /// <summary>Money paid for this step.</summary>
    public BigDouble Price { get; set; }

    /// <summary>Yield increase as a fraction: 0.25 means +25 %.</summary>
    public double PercentageUpgrade { get; set; }

    /// <summary>Units of the building that must be owned before this step can be bought.</summary>
    public int MinimumQuantity { get; set; }
}
