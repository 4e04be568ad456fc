/*
 * Checks the patch notes from content file to popup: reading and refusing JSON, building the text,
 * and deciding at start whether a version's notes should show. The popup tests use a PopupRig,
 * whose English table translates the keys used here. The content test reads the game's own files
 * and ties them to the version in the app's project file.
 */
using System.Xml.Linq;
using Halvex.Content;
using Halvex.Game.Tests.TestSupport;
using Halvex.Localization;

namespace Halvex.Game.Tests.ui.popups;

public class PatchNoteTests
{
    /// <summary>
    /// NEWS_B appears in both groups, so a change that is listed twice must be written under each
    /// heading.
    /// </summary>
    private static readonly PatchNoteSO Notes = new("1.4.2",
    [
        new PatchNote(PatchNoteCategory.New_Feature, ["NEWS_A", "NEWS_B"]),
        new PatchNote(PatchNoteCategory.Bug_Fix, ["NEWS_B"]),
    ]);

    /// <summary>
    /// The expected text uses the same title tool, sizes and colours as the popup. The tests
    /// therefore check order, wording and line breaks, and a change of style does not break them.
    /// </summary>
    private static string VersionLine(string version) =>
        VelloroTool.Title("Halvex V" + version, PatchNoteUI.VersionTitleSize, PatchNoteUI.VersionTitleColor) + "\n";

    private static string Heading(string text) =>
        VelloroTool.Title(text, PatchNoteUI.CategoryTitleSize, PatchNoteUI.CategoryTitleColor) + "\n";

    /// <summary>
    /// The dash stays outside the alignment markup, and the line break follows it.
    /// </summary>
    private static string Change(string text) => "- " + VelloroTool.AlignText(text, VelloroAlignement.Left) + "\n";

    [Fact]
    public void The_notes_are_the_version_line_then_each_group_and_its_changes()
    {
        using var rig = new PopupRig();

        rig.Popups.ShowPatchNotePopup(Notes);

        // Each group ends with one extra line break, which leaves a blank line after its changes.
        // The version line has none.
        var expected = VersionLine("1.4.2")
            + Heading("New features") + Change("First change") + Change("Second change") + "\n"
            + Heading("Bug fixes") + Change("Second change") + "\n";
        Assert.Equal(expected, rig.Popups.popupPatchNote.patchNoteUI.textPatchNote.Text);
        Assert.Equal("What's new", rig.Popups.popupPatchNote.Title.Text);
    }

    [Fact]
    public void Notes_without_groups_show_only_the_version_line()
    {
        using var rig = new PopupRig();

        rig.Popups.ShowPatchNotePopup(new PatchNoteSO("2.0.0", []));

        Assert.Equal(VersionLine("2.0.0"), rig.Popups.popupPatchNote.patchNoteUI.textPatchNote.Text);
    }

    /// <summary>
    /// The result is the key for the heading's translation, so it must match the language tables:
    /// Bug_Fix gives BUG_FIX, found there as [BUG_FIX].
    /// </summary>
    [Theory]
    [InlineData(PatchNoteCategory.UI, "UI")]
    [InlineData(PatchNoteCategory.Bug_Fix, "BUG_FIX")]
    [InlineData(PatchNoteCategory.New_Feature, "NEW_FEATURE")]
    public void Group_headings_use_the_category_name_in_capitals(PatchNoteCategory category, string key) =>
        Assert.Equal(key, PatchNoteUI.CategoryKey(category));

    [Fact]
    public void A_version_s_notes_show_once_and_again_after_the_preferences_are_erased()
    {
        using var rig = new PopupRig();
        var preferences = rig.Host.Context.Preferences;
        // Two versions are offered, so the check has to pick by title and not simply take the
        // first.
        PatchNoteSO[] all = [new("1.0.0", []), Notes];

        Assert.True(PatchNotesAtStart.Check(preferences, "1.4.2", all, rig.Popups));
        Assert.Same(Notes, rig.Popups.popupPatchNote.patchNoteUI.PatchNote);
        // The version text itself is the preference key, and 1 marks it as shown. The mark is
        // already there while the popup is open, before the player closes it.
        Assert.Equal(1, preferences.GetInt("1.4.2"));
        rig.Popups.popupPatchNote.Yes();
        rig.Settle();

        Assert.False(PatchNotesAtStart.Check(preferences, "1.4.2", all, rig.Popups));
        Assert.False(rig.Popups.popupPatchNote.Owner.ActiveSelf);

        // Erasing the preferences removes the mark as well, so the same version counts as unseen
        // again.
        preferences.DeleteAll();
        Assert.True(PatchNotesAtStart.Check(preferences, "1.4.2", all, rig.Popups));
    }

    [Fact]
    public void A_version_without_notes_shows_nothing_and_writes_nothing()
    {
        using var rig = new PopupRig();
        var preferences = rig.Host.Context.Preferences;

        Assert.False(PatchNotesAtStart.Check(preferences, "3.0.0", [Notes], rig.Popups));

        Assert.False(preferences.HasKey("3.0.0"));
        Assert.False(rig.BackdropShown);
    }

    [Fact]
    public void The_shipped_notes_cover_the_current_version_in_both_languages()
    {
        // The version comes from the project file, so raising it without adding notes makes this
        // test fail. Single also fails if the element is absent or repeated.
        var project = XDocument.Load(Path.Combine(RepositoryPaths.Root, "src", "Halvex.App", "Halvex.App.csproj"));
        var version = project.Descendants("Version").Single().Value;
        var file = Path.Combine(RepositoryPaths.GameContent, PatchNoteLoader.FileName);
        var notes = PatchNoteLoader.Read(ContentDocument.Parse(PatchNoteLoader.FileName, File.ReadAllText(file)));

        var current = Assert.Single(notes, n => n.TitleMaj == version);
        Assert.NotEmpty(current.NewList);
        foreach (var language in new[] { "English", "French" })
        {
            // Building the dictionary throws on a repeated key, so a duplicate in a language file
            // fails here too.
            var table = System.Text.Json.JsonSerializer.Deserialize<LocalizationData>(
                File.ReadAllText(Path.Combine(RepositoryPaths.GameContent, "Traduction", "Halvex_" + language + ".json")))!.items!
                .ToDictionary(i => i.key!, i => i.value);
            // All versions are checked, not only the current one. Each group adds its heading key
            // to the keys of its changes.
            var keys = notes.SelectMany(n => n.NewList).SelectMany(g => g.ListeNews.Append(PatchNoteUI.CategoryKey(g.Type)));
            Assert.All(keys, k => Assert.True(table.ContainsKey(LocalizationSystem.Bracket(k)), $"{k} is missing from {language}"));
        }
    }

    /// <summary>
    /// The cases are an unknown category, a category given as a number, a repeated title, an empty
    /// change key and a missing title. The number needs its own case because .NET enum parsing
    /// accepts "1" as a value.
    /// </summary>
    [Theory]
    [InlineData("""{"patchNotes":[{"titleMaj":"1.0","newList":[{"type":"Cosmetic","listeNews":["A"]}]}]}""", "type")]
    [InlineData("""{"patchNotes":[{"titleMaj":"1.0","newList":[{"type":"1","listeNews":["A"]}]}]}""", "type")]
    [InlineData("""{"patchNotes":[{"titleMaj":"1.0","newList":[]},{"titleMaj":"1.0","newList":[]}]}""", "titleMaj")]
    [InlineData("""{"patchNotes":[{"titleMaj":"1.0","newList":[{"type":"UI","listeNews":[""]}]}]}""", "listeNews")]
    [InlineData("""{"patchNotes":[{"newList":[]}]}""", "titleMaj")]
    public void Broken_notes_are_refused_naming_the_field(string json, string field)
    {
        var error = Assert.Throws<ContentException>(() => PatchNoteLoader.Read(ContentDocument.Parse(PatchNoteLoader.FileName, json)));

        Assert.Contains(field, error.Message, StringComparison.Ordinal);
        Assert.Contains(PatchNoteLoader.FileName, error.Message, StringComparison.Ordinal);
    }
}
