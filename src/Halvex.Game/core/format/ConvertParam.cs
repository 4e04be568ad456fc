namespace Halvex.Autre;

/// <summary>The three switches of <see cref="Convert.ConvertMoney(BigDouble, ConvertParam)"/>, built once by a view.</summary>
public sealed class ConvertParam(bool abr, bool comptDecilmal, bool reduceMoinsDeMilleNumber)
{
    /// <summary>True: short group names ("k", "M"); false: long ones ("Thousand", "Million").</summary>
    public bool Abr { get; set; } = abr;

    /// <summary>True: as many decimals as the scaled value has, at most 4.</summary>
    public bool ComptDecilmal { get; set; } = comptDecilmal;

    /// <summary>True: amounts from 1 up to 1000 are shown without decimals.</summary>
    public bool ReduceMoinsDeMilleNumber { get; set; } = reduceMoinsDeMilleNumber;
}
