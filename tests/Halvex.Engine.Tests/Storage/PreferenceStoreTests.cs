/*
 * Tests the typed key-value store that keeps preferences in one JSON file. Opening a second store
 * on the same folder plays the part of a restart, since it has to read back what the first one
 * saved. Setters change memory and mark the store dirty, and Save writes the file. The remaining
 * tests damage the folder by hand before opening, then check what the store recovers, what it sets
 * aside and what it logs.
 */
using Halvex.Engine.Services;
using Halvex.Engine.Storage;

namespace Halvex.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLogConsole log = new();
    /// <summary>
    /// The fixed instant, down to 890 milliseconds, makes the names of files set aside predictable.
    /// </summary>
    private readonly ManualClock clock = new(new DateTime(2026, 3, 4, 5, 6, 7, 890, DateTimeKind.Utc));

    public void Dispose() => folder.Dispose();

    private PreferenceStore Open() => new(folder.Path, log, clock);

    /// <summary>
    /// These are values that text formats tend to lose: negative zero, the smallest and largest
    /// magnitudes, and NaN and the infinities, which JSON numbers cannot express. 16777217 is one
    /// past 2^24 and already rounds to 16777216 as a float.
    /// </summary>
    public static TheoryData<float> Floats =>
    [
        0.1f, 1f / 3f, -0f, float.Epsilon, float.MaxValue, float.MinValue, 16777217f, 3.4028235E+38f,
        float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    ];

    [Theory]
    [MemberData(nameof(Floats))]
    public void Floats_come_back_bit_for_bit_after_a_restart(float value)
    {
        var store = Open();
        store.SetFloat("F", value);
        store.Save();

        var reopened = Open();

        // Bits are compared because ordinary equality treats 0 and -0 as the same.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reopened.GetFloat("F")));
    }

    [Fact]
    public void Every_kind_survives_a_restart_with_its_type()
    {
        var store = Open();
        store.SetString("SAVE", "{\"money\": \"été ✓\"}\n\"quoted\"");
        store.SetString("EMPTY", string.Empty);
        store.SetInt("MIN", int.MinValue);
        store.SetInt("MAX", int.MaxValue);
        store.SetFloat("VOLUME", 0.75f);
        // Quotes, angle brackets and a control character in the key check that keys are escaped as
        // carefully as values.
        store.SetInt("clé \"étrange\" <&>\u0001", 9);
        store.Save();

        var reopened = Open();

        Assert.Equal("{\"money\": \"été ✓\"}\n\"quoted\"", reopened.GetString("SAVE"));
        Assert.True(reopened.HasKey("EMPTY"));
        Assert.Equal((int.MinValue, int.MaxValue), (reopened.GetInt("MIN"), reopened.GetInt("MAX")));
        Assert.Equal(0.75f, reopened.GetFloat("VOLUME"));
        Assert.Equal(9, reopened.GetInt("clé \"étrange\" <&>\u0001"));
        Assert.Contains("été ✓", File.ReadAllText(store.FilePath), StringComparison.Ordinal);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_getter_of_another_type_returns_its_default_and_a_setter_replaces_the_type()
    {
        var store = Open();
        store.SetInt("K", 7);

        // An int is not converted for a float or string getter; the caller's default, or 0 and the
        // empty text, comes back instead.
        Assert.Equal((0f, 2.5f, "", "d"), (store.GetFloat("K"), store.GetFloat("K", 2.5f), store.GetString("K"), store.GetString("K", "d")));
        Assert.Equal(7, store.GetInt("K"));

        store.SetString("K", "seven");
        Assert.Equal((-1, "seven"), (store.GetInt("K", -1), store.GetString("K")));
        Assert.Equal(5, store.GetInt("MISSING", 5));
    }

    [Fact]
    public void Delete_and_delete_all_are_written_too()
    {
        var store = Open();
        store.SetInt("A", 1);
        store.SetInt("B", 2);
        store.Save();
        store.DeleteKey("A");
        store.Save();
        // Each check opens a new store, so it proves that the deletion reached the file and that B
        // was left alone.
        Assert.Equal((false, true), (Open().HasKey("A"), Open().HasKey("B")));

        store.DeleteAll();
        store.Save();
        Assert.False(Open().HasKey("B"));
    }

    [Fact]
    public void Setters_only_mark_the_store_dirty_until_it_is_saved()
    {
        var store = Open();
        for (var i = 0; i < 1000; i++)
        {
            store.SetFloat("TEMPS_RESTANT", i);
        }

        Assert.True(store.IsDirty);
        Assert.False(File.Exists(store.FilePath));

        store.Save();
        Assert.False(store.IsDirty);
        // The loop ended on 999, so this sets the value already held and must not make the store
        // dirty again.
        store.SetFloat("TEMPS_RESTANT", 999);
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void A_leftover_temporary_file_is_discarded_and_the_last_complete_write_is_kept()
    {
        var store = Open();
        store.SetInt("LEVEL", 3);
        store.Save();
        // Imitates a write that was interrupted halfway: the temporary file holds cut-off JSON,
        // while the real file is still whole.
        File.WriteAllText(store.FilePath + ".0123456789abcdef.tmp", "{\"version\":1,\"entr");

        var reopened = Open();

        Assert.Equal(3, reopened.GetInt("LEVEL"));
        // The listing shows that the leftover was removed and not just ignored.
        Assert.Equal([PreferenceStore.FileName], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
        Assert.Single(log.MessagesOf(LogLevel.Warning));
    }

    /// <summary>
    /// The rows fail at different depths: text that is cut off, empty or not JSON, a wrong root,
    /// missing entries, and then single bad entries. 3000000000 is above the int maximum of
    /// 2147483647, and 1e39 is above the float maximum of about 3.4e38.
    /// </summary>
    public static TheoryData<string> Unreadable =>
    [
        "{\"version\":1,\"entries\":{\"LEVEL\":{\"type\":\"int\",\"val",
        "",
        "not json at all",
        "[1, 2, 3]",
        "{\"version\":1}",
        "{\"version\":1,\"entries\":{\"LEVEL\":{\"type\":\"int\",\"value\":\"3\"}}}",
        "{\"version\":1,\"entries\":{\"LEVEL\":{\"type\":\"int\",\"value\":3000000000}}}",
        "{\"version\":1,\"entries\":{\"LEVEL\":{\"type\":\"float\",\"value\":1e39}}}",
        "{\"version\":1,\"entries\":{\"LEVEL\":{\"type\":\"double\",\"value\":1}}}",
    ];

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_file_is_kept_aside_the_store_starts_empty_and_a_warning_is_logged(string contents)
    {
        var path = folder.File(PreferenceStore.FileName);
        File.WriteAllText(path, contents);

        var store = Open();

        Assert.False(store.HasKey("LEVEL"));
        // The suffix is the clock's instant, 2026-03-04 05:06:07.890 UTC, written without
        // separators.
        var aside = folder.File("prefs.json.corrupt-20260304T050607890Z");
        Assert.Equal(contents, File.ReadAllText(aside));
        Assert.False(File.Exists(path));
        var warning = Assert.Single(log.MessagesOf(LogLevel.Warning));
        Assert.Contains("prefs.json.corrupt-20260304T050607890Z", warning, StringComparison.Ordinal);

        // Saving afterwards creates a new preferences file and must leave the copy set aside
        // untouched.
        store.SetInt("LEVEL", 1);
        store.Save();
        Assert.Equal(contents, File.ReadAllText(aside));
        Assert.Equal(1, Open().GetInt("LEVEL"));
    }

    [Fact]
    public void A_second_corrupt_file_at_the_same_instant_does_not_replace_the_first()
    {
        var path = folder.File(PreferenceStore.FileName);
        File.WriteAllText(path, "first");
        // Opening is enough to move the bad file away, so the store itself is not needed. The
        // clock has not moved by the second opening, so both copies want the same name and the
        // later one gets -2.
        _ = Open();
        File.WriteAllText(path, "second");
        _ = Open();

        Assert.Equal("first", File.ReadAllText(folder.File("prefs.json.corrupt-20260304T050607890Z")));
        Assert.Equal("second", File.ReadAllText(folder.File("prefs.json.corrupt-20260304T050607890Z-2")));
    }

    [Fact]
    public void The_file_does_not_depend_on_the_culture()
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // French writes a decimal comma, so formatting with the current culture would put 1,5
            // in the file.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("fr-FR");
            var store = Open();
            store.SetFloat("F", 1.5f);
            store.Save();
            Assert.Contains("1.5", File.ReadAllText(store.FilePath), StringComparison.Ordinal);
            Assert.Equal(1.5f, Open().GetFloat("F"));
        }
        finally
        {
            // Restored even when an assertion fails, so that later code on this thread does not
            // run in French.
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }
}
