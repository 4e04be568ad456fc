/*
 * Times single BigDouble operations, a BigDoubleSO write and the money text, grouped by category
 * so that BenchmarkDotNet computes ratios against the method marked as baseline in the same group.
 * Operands for add, multiply and compare sit in instance fields, so the JIT cannot fold the
 * arithmetic into constants, and results are returned so that the work is consumed. AddListeners
 * runs before the measurements and attaches the handlers that WriteBigDoubleSO relies on.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Halvex;
using Halvex.SO;

namespace Halvex.Benchmarks;

/// <summary>The amount type against plain doubles: each category has its double baseline in the same run.</summary>
[ShortRunJob]
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class BigDoubleBenchmarks
{
    private double doubleA = 1234.5678;
    private double doubleB = 98.765;
    /// <summary>
    /// Two orders of magnitude apart, so a sum has to line up the exponents: 1.2345678 + 0.098765 =
    /// 1.3333328 at e123.
    /// </summary>
    private BigDouble bigA = BigDouble.Parse("1.2345678e123");
    private BigDouble bigB = BigDouble.Parse("9.8765e121");
    private BigDouble rate = 1.07;
    private BigDouble money = BigDouble.Parse("1.23456789e47");
    private readonly BigDoubleSO moneyPlayer = new("moneyPlayer");
    private BigDouble seen;

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Add")]
    public double AddDouble() => doubleA + doubleB;

    [Benchmark]
    [BenchmarkCategory("Add")]
    public BigDouble AddBigDouble() => bigA + bigB;

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Multiply")]
    public double MultiplyDouble() => doubleA * doubleB;

    [Benchmark]
    [BenchmarkCategory("Multiply")]
    public BigDouble MultiplyBigDouble() => bigA * bigB;

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Compare")]
    public bool CompareDouble() => doubleA < doubleB;

    [Benchmark]
    [BenchmarkCategory("Compare")]
    public bool CompareBigDouble() => bigA < bigB;

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Pow")]
    public double PowDouble() => Math.Pow(1.07, 150);

    [Benchmark]
    [BenchmarkCategory("Pow")]
    public BigDouble PowBigDouble() => BigDouble.Pow(rate, 150L);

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
        // With handlers called in the order they are added, a write of v leaves seen at v, then
        // 2v, then 2v². The first handler overwrites seen, so the result does not grow from one
        // write to the next.
        moneyPlayer.onValueChange += value => seen = value;
        moneyPlayer.onValueChange += value => seen += value;
        moneyPlayer.onValueChange += value => seen *= value;
    }
}
