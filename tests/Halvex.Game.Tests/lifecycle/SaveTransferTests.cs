/*
 * Drives the export and import panels of a loaded game and checks the clipboard, the files, the
 * popups and the live state after each action. Every test gets its own rig, loaded by the
 * constructor and released by Dispose. Export tests go through OpenExport, while import tests put
 * text straight into the panel's field. From there AskAndImport goes through the confirmation
 * popup, and Import acts at once and returns false when it refuses the text. Tests that compare
 * the save file first take the focus away, so that there is a file on disk to compare with.
 */
using Halvex.Game.Tests.TestSupport;

namespace Halvex.Game.Tests.lifecycle;

/// <summary>The export and import panels of the options.</summary>
public sealed class SaveTransferTests : IDisposable
{
    private readonly GameRig rig = new();

    public SaveTransferTests() => rig.Load();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Inactive objects are searched too, because the panels sit in windows that may be closed when
    /// a test asks for them.
    /// </summary>
    private T Panel<T>()
        where T : class => rig.Host.Scene.Root.GetComponentInChildren<T>(includeInactive: true)!;

    /// <summary>
    /// The options are opened before their save window is activated, and the panel is returned with
    /// its window showing, ready for Copy or WriteFile.
    /// </summary>
    private ExportSavePanel OpenExport()
    {
        var screen = GameScreen.Of(rig.Host);
        screen.Options.Open();
        screen.OptionsPart("SaveWindow").SetActive(true);
        return Panel<ExportSavePanel>();
    }

    [Fact]
    public void Export_saves_first_shows_the_live_game_and_copies_it_to_the_clipboard()
    {
        // This comes before the money changes, so the file on disk does not hold 12345 yet; the
        // file comparison below passes only if exporting saves again.
        rig.Host.Focus(false);
        rig.Session.Content.GameStates.Money.Set(12345);

        var export = OpenExport();
        export.Copy();

        Assert.True(SaveSerializer.TryRead(export.inputField.Text, SaveDocuments.Limits, out var shown, out _));
        Assert.Equal(new BigDouble(12345), shown!.MoneyPlayer);
        Assert.Equal(File.ReadAllText(rig.SavePath), export.inputField.Text);
        Assert.Equal(export.inputField.Text, rig.Host.Platform.Clipboard);
        Assert.Equal("Save copied", rig.Popups.InfoPopup.Title.Text);
    }

    [Fact]
    public void An_empty_export_is_never_said_copied_nor_written()
    {
        var export = OpenExport();
        // Emptied after the window is open, since Copy and WriteFile work from the text the field
        // holds at that moment.
        export.inputField.Text = string.Empty;
        // A known clipboard value, so that an unwanted copy of the empty text would show.
        rig.Host.Platform.Clipboard = "before";

        export.Copy();
        Assert.Equal("Nothing to export", rig.Popups.InfoPopup.Title.Text);
        Assert.Null(export.WriteFile());

        Assert.Equal("before", rig.Host.Platform.Clipboard);
        Assert.Empty(Directory.GetFiles(rig.DataDirectory, ExportSavePanel.FilePrefix + "*"));
    }

    [Fact]
    public void Export_to_a_file_writes_a_dated_file_in_the_data_folder_and_shows_its_path()
    {
        var export = OpenExport();

        var name = export.WriteFile();

        // The name is built from the rig's clock, so this literal holds only while the rig starts
        // at that instant. WriteFile returns the bare name; the folder is joined on below.
        Assert.Equal("export-2026-03-01_12-00-00.json", name);
        var path = Path.Combine(rig.DataDirectory, name!);
        Assert.Equal(export.inputField.Text, File.ReadAllText(path));
        Assert.Equal(path, export.pathField.Text);
        Assert.Contains(path, rig.Popups.InfoPopup.descrip1!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void An_import_shows_what_it_holds_and_asks_first_then_reloads_the_screen_in_place_with_it()
    {
        // Mantissa 9 and exponent 12 make 9e12, which the popup shortens to 9.00T.
        var imported = SaveDocuments.Text(SaveDocuments.Make(prestigeID: 3, money: new BigDouble(9, 12)));
        // Kept to detect the reload: the screen comes back with a new game object, so a different
        // reference means it was rebuilt.
        var before = rig.Game;
        var import = Panel<ImportSavePanel>();
        import.inputField.Text = imported;

        import.AskAndImport();
        Assert.Equal("Replace this farm?", rig.Popups.confirmPopup.Title.Text);
        Assert.Contains("9.00T money", rig.Popups.confirmPopup.descrip1!.Text, StringComparison.Ordinal);
        Assert.Contains("prestige level 3", rig.Popups.confirmPopup.descrip1!.Text, StringComparison.Ordinal);
        rig.Popups.confirmPopup.Yes();

        // The new object exists before its loading ends, so both conditions are needed before
        // reading its state.
        Assert.True(rig.Host.RunUntil(() => rig.Game != before && !rig.Game.ChargementEnCours, 600), "the screen was not loaded again");
        Assert.False(rig.Host.HasQuit);
        Assert.Equal(3, rig.Session.Content.GameStates.currentPrestige.Value);
        // A range and not an exact value, as the reloaded farm may already have earned a little;
        // 9.001e12 leaves room for 1e9.
        Assert.InRange((double)rig.Session.Content.GameStates.Money.Value, 9e12, 9.001e12);
    }

    [Fact]
    public void An_import_refused_at_its_confirmation_changes_nothing()
    {
        rig.Host.Focus(false);
        var file = File.ReadAllText(rig.SavePath);
        var money = rig.Session.Content.GameStates.Money.Value;
        var before = rig.Game;
        var import = Panel<ImportSavePanel>();
        import.inputField.Text = SaveDocuments.Text(SaveDocuments.Make(prestigeID: 3, money: new BigDouble(9, 12)));

        import.AskAndImport();
        rig.Popups.confirmPopup.No();
        // Gives a late reload or write the time to happen before checking that there was none.
        rig.Host.RunSeconds(1);

        Assert.Equal(file, File.ReadAllText(rig.SavePath));
        Assert.Same(before, rig.Game);
        Assert.False(rig.Game.States.SaveHold.Replaced.Value);
        // The farm keeps producing during that second, so money may rise, but staying under 1e6
        // shows the 9e12 of the import never arrived.
        Assert.True(rig.Session.Content.GameStates.Money.Value >= money);
        Assert.True(rig.Session.Content.GameStates.Money.Value < new BigDouble(1, 6));
    }

    /// <summary>
    /// Nothing at all, text that is not JSON, and well-formed JSON that is not an acceptable save.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("my save")]
    [InlineData("{\"prestigeID\": 42}")]
    public void Import_refuses_empty_and_invalid_text_and_writes_nothing(string text)
    {
        rig.Host.Focus(false);
        var before = File.ReadAllText(rig.SavePath);
        var import = Panel<ImportSavePanel>();
        import.inputField.Text = text;

        Assert.False(import.Import());

        Assert.Equal("Import failed", rig.Popups.InfoPopup.Title.Text);
        Assert.Equal(before, File.ReadAllText(rig.SavePath));
        Assert.False(rig.Game.States.SaveHold.Replaced.Value);
    }

    [Theory]
    [InlineData("{}", "the entry moneyPlayer is missing")]
    [InlineData("{\"foo\":1}", "the entry moneyPlayer is missing")]
    [InlineData("{\"version\":1,\"entries\":{}}", "the entry moneyPlayer is missing")]
    [InlineData("moneyPlayer.mantissa=1e309", "the entry moneyPlayer is not a finite number")]
    [InlineData("moneyPlayer.exponent=9223372036854775807", "the entry moneyPlayer is not a finite number")]
    [InlineData("listeBuild[0].currentLvl=-1000000", "the entry listeBuild[0].currentLvl is below zero")]
    [InlineData("prestigeID=99", "the entry prestigeID names a prestige level the game does not have")]
    [InlineData("listCodePromo[0]=\"\\udc00\"", "the entry listCodePromo[0] holds characters that are not valid Unicode")]
    public void A_refused_import_says_why_and_leaves_the_save_and_the_game_as_they_were(string text, string reason)
    {
        // "key=value" changes one value of a real document; anything else is pasted as it is.
        if (!text.StartsWith('{'))
        {
            // Splits at the first equals sign: "prestigeID=99" gives the path prestigeID and the
            // value 99. A row that does not start with a brace must contain one, or the slice
            // throws.
            var equals = text.IndexOf('=', StringComparison.Ordinal);
            text = SaveDocuments.Edit(SaveDocuments.Text(SaveDocuments.Make()), text[..equals], text[(equals + 1)..]);
        }

        // Two saves are needed: the second leaves the earlier one as the .bak file read below.
        rig.Host.Focus(false);
        rig.Host.Focus(false);
        var file = File.ReadAllText(rig.SavePath);
        var backup = File.ReadAllText(rig.SavePath + ".bak");
        var money = rig.States.BigDouble("moneyPlayer").Value;
        var import = Panel<ImportSavePanel>();
        import.inputField.Text = text;

        Assert.False(import.Import());

        Assert.Equal("Import failed", rig.Popups.InfoPopup.Title.Text);
        Assert.Contains(reason, rig.Popups.InfoPopup.descrip1!.Text, StringComparison.Ordinal);
        Assert.Equal(file, File.ReadAllText(rig.SavePath));
        Assert.Equal(backup, File.ReadAllText(rig.SavePath + ".bak"));
        // Exact equality works because no frame is run between the two readings.
        Assert.Equal(money, rig.States.BigDouble("moneyPlayer").Value);
        Assert.False(rig.Game.States.SaveHold.Replaced.Value);
    }

    [Fact]
    public void The_options_panel_offers_the_save_window_and_the_deletion()
    {
        var screen = GameScreen.Of(rig.Host);
        var save = screen.OptionsPart("Save");
        Assert.Same(save, screen.OptionsPart("SaveFile").Parent);
        Assert.Same(save, screen.OptionsPart("DeleteGame").Parent);
        // The group holding both buttons must come directly before the footer among its siblings.
        Assert.Equal(screen.OptionsPart(OptionsPanelBuilder.FooterName).SiblingIndex - 1, save.SiblingIndex);
    }
}
