using BenchmarkDotNet.Attributes;

namespace Halvex.Benchmarks.Numbers;

/// <summary>
/// Every operation of the amount type at four magnitudes. Arithmetic runs over arrays (one operation is
/// below the timer's resolution), so each figure is the time of one operation. Nothing may allocate but
/// the string that <c>ToString</c> and the money text return.
/// </summary>
[MemoryDiagnoser]
public class BigDoubleBenchmarks
{
    private BigDouble[] left = [];
    private BigDouble[] right = [];
    private BigDouble[] results = [];
    private BigDouble textValue;
    private string text = "";

    [ParamsSource(nameof(Magnitudes))]
    public int Magnitude { get; set; }

    public static IEnumerable<int> Magnitudes => MagnitudeValues.Magnitudes;

    [GlobalSetup]
    public void Setup()
    {
        // Seeds 1 and 2 give the two sides different operands that repeat from run to run.
        // Exponents stay within 3 of Magnitude, so a pair differs by at most 6: at magnitude 15
        // they run from 12 to 18.
        left = Array.ConvertAll(MagnitudeValues.Operands(Magnitude, 1), v => new BigDouble(v.Mantissa, v.Exponent));
        right = Array.ConvertAll(MagnitudeValues.Operands(Magnitude, 2), v => new BigDouble(v.Mantissa, v.Exponent));
        results = new BigDouble[MagnitudeValues.Count];
        var (mantissa, exponent) = MagnitudeValues.TextValue(Magnitude);
        textValue = new BigDouble(mantissa, exponent);
        // Parse reads back exactly the text that ToText produces for this magnitude.
        text = textValue.ToString();
    }

    [Benchmark(OperationsPerInvoke = MagnitudeValues.Count)]
    public void Add()
    {
        for (var i = 0; i < left.Length; i++)
        {
            results[i] = left[i] + right[i];
        }
    }

    [Benchmark(OperationsPerInvoke = MagnitudeValues.Count)]
    public void Multiply()
    {
        for (var i = 0; i < left.Length; i++)
        {
            results[i] = left[i] * right[i];
        }
    }

    [Benchmark(OperationsPerInvoke = MagnitudeValues.Count)]
    public void Divide()
    {
        for (var i = 0; i < left.Length; i++)
        {
            results[i] = left[i] / right[i];
        }
    }

    [Benchmark(OperationsPerInvoke = MagnitudeValues.Count)]
    public int Compare()
    {
        var below = 0;
        for (var i = 0; i < left.Length; i++)
        {
            // Counting the true results makes each comparison contribute to the returned value.
            below += left[i] < right[i] ? 1 : 0;
        }

        return below;
    }

    [Benchmark(OperationsPerInvoke = MagnitudeValues.Count)]
    public void Pow()
    {
        for (var i = 0; i < left.Length; i++)
        {
            // A fractional exponent rules out plain repeated multiplication: 4e6 to the power 1.5
            // is 8e9. At magnitude 5000 the results lie near e7500, far beyond the range of a
            // double.
            results[i] = BigDouble.Pow(left[i], 1.5);
        }
    }

    [Benchmark(OperationsPerInvoke = MagnitudeValues.Count)]
    public double Log10()
    {
        var sum = 0.0;
        for (var i = 0; i < left.Length; i++)
        {
            sum += BigDouble.Log10(left[i]);
        }

        return sum;
    }

    [Benchmark]
    public string ToText() => textValue.ToString();

    /// <summary>The money text the game shows (short group names, two decimals), in the default notation.</summary>
    [Benchmark]
    public string MoneyText() => Halvex.Autre.Convert.ConvertMoney(textValue, abr: true, comptDecilmal: false, reduceMoinsDeMilleNumber: false);

    [Benchmark]
    public BigDouble Parse() => BigDouble.Parse(text);
}
