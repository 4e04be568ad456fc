using Halvex.Game.Tests.TestSupport;

namespace Halvex.Game.Tests.Lifecycle;

/// <summary>The export and import panels of the options.</summary>
public sealed class SaveTransferTests : IDisposable
{
    private readonly GameRig rig = new();

    public SaveTransferTests() => rig.Load();

    public void Dispose() => rig.Dispose();

    private T Panel<T>()
        where T : class => rig.Host.Scene.Root.GetComponentInChildren<T>(includeInactive: true)!;

    [Fact]
    public void Export_shows_the_file_and_copies_it_to_the_clipboard()
    {
        rig.Host.Focus(false);
        var screen = GameScreen.Of(rig.Host);
        screen.Options.Open();
        screen.OptionsPart("SaveWindow").SetActive(true);
        var export = Panel<ExportSavePanel>();

        export.Copy();

        Assert.Equal(File.ReadAllText(rig.SavePath), export.inputField.Text);
        Assert.Equal(File.ReadAllText(rig.SavePath), rig.Host.Platform.Clipboard);
        Assert.Equal("Save copied", rig.Popups.InfoPopup.Title.Text);
    }

    [Fact]
    public void An_imported_save_replaces_the_file_unchanged_and_quitting_does_not_save_over_it()
    {
        var imported = SaveDocuments.Text(SaveDocuments.Make(prestigeID: 3, money: new BigDouble(9, 12)));
        var import = Panel<ImportSavePanel>();
        import.inputField.Text = imported;

        Assert.True(import.Import());
        Assert.Equal("Save imported", rig.Popups.InfoPopup.Title.Text);
        rig.Host.Focus(false);
        rig.Popups.InfoPopup.Yes();

        Assert.True(rig.Host.RunUntil(() => rig.Host.HasQuit, 600));
        Assert.Equal(imported, File.ReadAllText(rig.SavePath));
    }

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
        Assert.False(rig.Game.States.hasImportSave.Value);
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
            var equals = text.IndexOf('=', StringComparison.Ordinal);
            text = SaveDocuments.Edit(SaveDocuments.Text(SaveDocuments.Make()), text[..equals], text[(equals + 1)..]);
        }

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
        Assert.Equal(money, rig.States.BigDouble("moneyPlayer").Value);
        Assert.False(rig.Game.States.hasImportSave.Value);
    }

    [Fact]
    public void The_options_panel_offers_the_save_window_and_the_deletion()
    {
        var screen = GameScreen.Of(rig.Host);
        var save = screen.OptionsPart("Save");
        Assert.Same(save, screen.OptionsPart("SaveFile").Parent);
        Assert.Same(save, screen.OptionsPart("DeleteGame").Parent);
        Assert.Equal(screen.OptionsPart(OptionsPanelBuilder.FooterName).SiblingIndex - 1, save.SiblingIndex);
    }
}
