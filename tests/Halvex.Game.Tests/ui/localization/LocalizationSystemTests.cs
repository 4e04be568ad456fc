/*
 * Tests LocalizationSystem alone, with tables built in memory and no host or files. WithEnglish
 * makes a system whose current language is English, and the tests then look up keys, fill patterns
 * or change the language. Failed lookups are told apart by their result: a missing key gives a
 * marker, a missing table gives an empty text.
 */
using Halvex.Localization;

namespace Halvex.Game.Tests.ui.localization;

public class LocalizationSystemTests
{
    /// <summary>
    /// Keys are passed exactly as the table stores them, brackets included, while GetValue is
    /// called with the bare key. Repeated keys would make ToDictionary throw.
    /// </summary>
    private static LocalizationSystem WithEnglish(params (string Key, string Value)[] items)
    {
        var table = items.ToDictionary(i => i.Key, i => i.Value);
        var system = new LocalizationSystem { langagesTraduction = new() { ["English"] = table } };
        system.CurrentLang = "English";
        return system;
    }

    [Theory]
    [InlineData("FINISH", "Finished")]
    [InlineData("MISSING", "MISSING [NOT FOUND]")]
    [InlineData("BARE", "BARE [NOT FOUND]")]
    public void GetValue_looks_the_key_up_between_brackets(string key, string expected)
    {
        // BARE is in the table, but GetValue searches for [BARE] and so does not find it.
        var system = WithEnglish(("[FINISH]", "Finished"), ("BARE", "stored without brackets never matches"));

        Assert.Equal(expected, system.GetValue(key));
    }

    [Fact]
    public void A_current_language_without_a_table_gives_empty_texts()
    {
        var system = WithEnglish(("[FINISH]", "Finished"));
        // The setter accepts a language that has no table; only the lookups show the difference.
        system.CurrentLang = "German";

        Assert.Equal(string.Empty, system.GetValue("FINISH"));
        Assert.Equal("Key[FINISH] value is empy", system.GetValueFormat("FINISH", "1"));
    }

    /// <summary>
    /// A pattern that cannot be filled comes back as it stands and nothing is thrown. With the
    /// single value 12 only index 0 exists, so "{0} and {3}" stays whole and is not half filled. An
    /// empty value array also returns the raw pattern, and a missing key keeps its marker.
    /// </summary>
    [Theory]
    [InlineData("GAIN", new[] { "12", "k" }, "You earn 12 k")]
    [InlineData("EMPTY", new[] { "12" }, "Key[EMPTY] value is empy")]
    [InlineData("MISSING", new[] { "12" }, "MISSING [NOT FOUND]")]
    [InlineData("BROKEN", new[] { "12" }, "Broken {0 pattern")]
    [InlineData("TOO_FAR", new[] { "12" }, "{0} and {3}")]
    [InlineData("PLAIN", new[] { "12" }, "No placeholder")]
    [InlineData("GAIN", new string[0], "You earn {0} {1}")]
    public void GetValueFormat_fills_placeholders_or_falls_back(string key, string[] values, string expected)
    {
        var system = WithEnglish(
            ("[GAIN]", "You earn {0} {1}"),
            ("[EMPTY]", string.Empty),
            ("[BROKEN]", "Broken {0 pattern"),
            ("[TOO_FAR]", "{0} and {3}"),
            ("[PLAIN]", "No placeholder"));

        Assert.Equal(expected, system.GetValueFormat(key, values));
    }

    [Fact]
    public void Every_assignment_of_the_language_raises_the_event()
    {
        var system = WithEnglish();
        var raised = new List<string>();
        // Subscribed after WithEnglish has set English, so that first assignment is not in the
        // list.
        system.onValueChange += () => raised.Add(system.CurrentLang);

        system.CurrentLang = "French";
        // Assigning the same language again must raise the event too, so listeners cannot take it
        // as proof of a change.
        system.CurrentLang = "French";

        Assert.Equal(["French", "French"], raised);
    }

    [Fact]
    public void Long_keys_and_tables_with_their_own_comparer_are_found_too()
    {
        // With its brackets the stored key is 302 characters long, so a lookup that builds the
        // bracketed key in a buffer must cope with that length.
        var longKey = new string('K', 300);
        var system = WithEnglish(("[" + longKey + "]", "long"));
        // A dictionary with this comparer cannot be searched by a character span, so the key has
        // to be found as a string.
        system.langagesTraduction["Custom"] = new Dictionary<string, string>(new PlainComparer()) { ["[FINISH]"] = "Fini" };

        Assert.Equal("long", system.GetValue(longKey));
        system.CurrentLang = "Custom";
        Assert.Equal("Fini", system.GetValue("FINISH"));
        Assert.Equal("OTHER [NOT FOUND]", system.GetValue("OTHER"));
    }

    /// <summary>A comparer that offers no span lookup.</summary>
    private sealed class PlainComparer : IEqualityComparer<string>
    {
        public bool Equals(string? x, string? y) => string.Equals(x, y, StringComparison.Ordinal);

        /// <summary>
        /// Ordinal like Equals, so that equal strings also get equal hashes, which the dictionary
        /// relies on.
        /// </summary>
        public int GetHashCode(string obj) => obj.GetHashCode(StringComparison.Ordinal);
    }
}
