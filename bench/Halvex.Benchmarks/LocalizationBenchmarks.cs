/*
 * Times LocalizationSystem lookups in a single English table of 401 entries: a key that exists,
 * one that does not, and a text with one argument. Setup fills the table and selects the language
 * before any lookup.
 */
using BenchmarkDotNet.Attributes;
using Halvex.Localization;

namespace Halvex.Benchmarks;

/// <summary>Text lookups as views make them every frame: a found key must not allocate.</summary>
[ShortRunJob]
[MemoryDiagnoser]
public class LocalizationBenchmarks
{
    private readonly LocalizationSystem system = new();

    [GlobalSetup]
    public void Setup()
    {
        var table = new Dictionary<string, string>();
        for (var i = 0; i < 400; i++)
        {
            // Table keys carry square brackets while the benchmarks pass bare names: KEY_200 is
            // meant for the entry [KEY_200], whose text is "Text 200".
            table["[KEY_" + i + "]"] = "Text " + i;
        }

        table["[BUILDING_LEVEL]"] = "Level {0}";
        system.langagesTraduction = new() { ["English"] = table };
        system.CurrentLang = "English";
    }

    [Benchmark]
    public string GetValueFound() => system.GetValue("KEY_200");

    [Benchmark]
    public string GetValueMissing() => system.GetValue("NO_SUCH_KEY");

    [Benchmark]
    public string GetValueFormat() => system.GetValueFormat("BUILDING_LEVEL", "12");
}
