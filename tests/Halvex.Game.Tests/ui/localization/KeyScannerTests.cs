/*
 * Runs the two key scanners over small files written into a temporary folder. The sorted keys are
 * compared with an exact list, so a missed key and a false hit both fail the test.
 */
using Halvex.Localization;

namespace Halvex.Game.Tests.ui.localization;

public sealed class KeyScannerTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_code_scan_follows_every_way_a_key_reaches_the_api()
    {
        // Both branches of the conditional count, the named key is found although it comes second,
        // and the DefaultLanguage constant is reported by its value, English. The concatenation,
        // the unresolved Unknown.Name and the argument of Other give no key.
        File.WriteAllText(folder.File("Sample.cs"), """
            class Sample
            {
                void Show(LocalizationSystem l, bool b)
                {
                    l.GetValue("PLAIN");
                    l.GetValueFormat("FORMAT", "1", "2");
                    l?.GetValue("CONDITIONAL_ACCESS");
                    l.GetValue(b ? "WHEN_TRUE" : "WHEN_FALSE");
                    l.GetValue(LocalizationManager.DefaultLanguage);
                    l.GetValue(Unknown.Name);
                    l.GetValueFormat(values: ["x"], key: "NAMED");
                    l.GetValue("A" + "B");
                    Other("NOT_A_KEY");
                }
            }
            """);

        var keys = new CodeKeyScanner(typeof(LocalizationSystem).Assembly).Scan(folder.Path).Select(k => k.Key).Order();

        Assert.Equal(["CONDITIONAL_ACCESS", "English", "FORMAT", "NAMED", "PLAIN", "WHEN_FALSE", "WHEN_TRUE"], keys);
    }

    [Fact]
    public void The_content_scan_reads_titles_descriptions_and_key_members_at_any_depth()
    {
        // BTN lies one level deeper than the title. The plain name and the empty titleKey must
        // give nothing.
        File.WriteAllText(folder.File("buildings.json"), """
            {"buildings": [{"title": "B_NAME", "description": "B_DESC", "rendementValue": 1,
              "extra": {"buttonKey": "BTN", "name": "money", "titleKey": ""}}]}
            """);
        Directory.CreateDirectory(folder.File("Traduction"));
        // A language file inside the scanned folder defines keys and does not use them, so X must
        // stay out of the result.
        File.WriteAllText(Path.Combine(folder.Path, "Traduction", "Halvex_English.json"), """{"items":[{"key":"[X]","value":"x"}]}""");

        var keys = ContentKeyScanner.Scan(folder.Path).Select(k => k.Key).Order();

        Assert.Equal(["B_DESC", "B_NAME", "BTN"], keys);
    }
}
