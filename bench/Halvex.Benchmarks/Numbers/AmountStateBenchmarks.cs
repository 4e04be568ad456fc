using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Halvex.SO;

namespace Halvex.Benchmarks.Numbers;

/// <summary>The amount type against plain doubles in a state object write and in the money text; each category has its double baseline.</summary>
[ShortRunJob]
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class AmountStateBenchmarks
{
    private double doubleA = 1234.5678;
    private BigDouble money = BigDouble.Parse("1.23456789e47");
    private readonly BigDoubleSO moneyPlayer = new("moneyPlayer");
    private BigDouble seen;

    /// <summary>A write to a state object with three listeners: must not allocate.</summary>
    [Benchmark]
    [BenchmarkCategory("StateWrite")]
    public BigDouble WriteBigDoubleSO()
    {
        moneyPlayer.Value = money;
        return seen;
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("ConvertMoney")]
    public string FormatDouble() => doubleA.ToString("F2", System.Globalization.CultureInfo.InvariantCulture);

    [Benchmark]
    [BenchmarkCategory("ConvertMoney")]
    public string ConvertMoney() => Halvex.Autre.Convert.ConvertMoney(money, true, false, false);

    [Benchmark]
    [BenchmarkCategory("ConvertMoney")]
    public string ConvertMoneyCountingDecimals() => Halvex.Autre.Convert.ConvertMoney(money, false, true, true);

    [GlobalSetup]
    public void AddListeners()
    {
        moneyPlayer.onValueChange += value => seen = value;
        moneyPlayer.onValueChange += value => seen += value;
        moneyPlayer.onValueChange += value => seen *= value;
    }
}
