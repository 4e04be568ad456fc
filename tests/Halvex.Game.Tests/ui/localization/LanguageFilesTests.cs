/*
 * Checks the shipped language files against each other and against the keys that the code and the
 * content use. Most checks read the loaded tables in ShippedTexts; the check on single items
 * parses the JSON itself. The two generated patterns at the end define what a key and a
 * placeholder look like.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Halvex.Engine.Services;
using Halvex.Game.Tests.TestSupport;
using Halvex.Localization;

namespace Halvex.Game.Tests.ui.localization;

public partial class LanguageFilesTests
{
    public static TheoryData<string> Languages => new() { "English", "French" };

    private static Dictionary<string, Dictionary<string, string>> Tables => ShippedTexts.Tables;

    [Fact]
    public void The_shipped_files_load_without_a_complaint()
    {
        Assert.Equal(["English", "French"], Tables.Keys.Order());
        Assert.All(Tables.Values, t => Assert.NotEmpty(t));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_item_is_a_bracketed_key_with_a_text(string language)
    {
        // Parsed straight from the file, since a dictionary holds a key only once and could not
        // show a repeated one.
        var path = Path.Combine(RepositoryPaths.GameContent, "Traduction", "Halvex_" + language + ".json");
        var items = JsonSerializer.Deserialize<LocalizationData>(File.ReadAllText(path))!.items!;

        Assert.All(items, i => Assert.Matches(KeyShape(), i.key!));
        Assert.All(items, i => Assert.False(string.IsNullOrWhiteSpace(i.value), i.key + " has no text"));
        var repeated = items.GroupBy(i => i.key).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(repeated);
    }

    [Fact]
    public void Both_languages_hold_the_same_keys_with_the_same_placeholders()
    {
        var english = Tables["English"];
        var french = Tables["French"];

        // Except reports only what the second side lacks, so it takes both directions to prove the
        // key sets equal.
        Assert.Empty(english.Keys.Except(french.Keys));
        Assert.Empty(french.Keys.Except(english.Keys));
        foreach (var (key, text) in english)
        {
            Assert.True(Placeholders(text).SetEquals(Placeholders(french[key])), key + " has different placeholders in French");
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_pattern_formats(string language)
    {
        foreach (var (key, text) in Tables[language])
        {
            // Ten arguments, v0 to v9, cover the indexes 0 to 9. A text with {10} or an unclosed
            // brace makes string.Format throw, and the test then names the key.
            var arguments = Enumerable.Range(0, 10).Select(i => "v" + i).ToArray<object>();
            var formatted = Record.Exception(() => string.Format(System.Globalization.CultureInfo.InvariantCulture, text, arguments));
            Assert.True(formatted is null, $"{key} in {language} is not a valid pattern: {text}");
        }
    }

    [Fact]
    public void Every_key_of_the_code_and_the_content_is_in_both_languages()
    {
        var scanner = new CodeKeyScanner(typeof(LocalizationSystem).Assembly);
        var used = scanner.Scan(RepositoryPaths.GameSource)
            .Concat(scanner.Scan(Path.Combine(RepositoryPaths.Root, "src", "Halvex.App")))
            .Concat(ContentKeyScanner.Scan(RepositoryPaths.GameContent))
            .ToList();

        // These three assertions guard the check below: a scan that found nothing would leave
        // nothing missing and pass.
        Assert.Contains("GetValue", scanner.KeyTakingMembers);
        Assert.Contains(used, u => u.Where.StartsWith("src/Halvex.Game/", StringComparison.Ordinal));
        Assert.Contains(used, u => u.Key == "OPTION_TITLE");
        // Pairs each language with each used key. The scanners give bare keys while the tables
        // store them in brackets, hence Bracket before the lookup.
        var missing = from language in Tables.Keys
                      from u in used
                      where !Tables[language].ContainsKey(LocalizationSystem.Bracket(u.Key))
                      select $"{u.Key} ({u.Where}) is missing from Halvex_{language}.json";
        var report = string.Join("\n", missing.Distinct());
        Assert.True(report.Length == 0, "Keys missing from the language files:\n" + report);
    }

    /// <summary>
    /// A set, so a translation may reorder or repeat its placeholders: "{1} of {0}" equals "{0} of
    /// {1}", but dropping {1} fails.
    /// </summary>
    private static HashSet<string> Placeholders(string text) =>
        [.. PlaceholderShape().Matches(text).Select(m => m.Groups[1].Value)];

    /// <summary>
    /// Accepts [SHOP_2]; rejects [shop], [2_SHOP] and a key without brackets.
    /// </summary>
    [GeneratedRegex(@"^\[[A-Z][A-Z0-9_]*\]$")]
    private static partial Regex KeyShape();

    /// <summary>
    /// Group 1 holds the index alone, so {0} and {0:N2} count as the same placeholder.
    /// </summary>
    [GeneratedRegex(@"\{(\d+)[^}]*\}")]
    private static partial Regex PlaceholderShape();
}
