/*
 * Writes save files into a temporary folder before the title starts, then checks the line about
 * the save and the prefilled nickname. The files must exist before the driver is created, because
 * the title is checked without any further step.
 */
using Halvex.Game.Tests.TestSupport;
using Halvex.Localization;
using Halvex.Scenes;
using Halvex.Tests;

namespace Halvex.Game.Tests.ui.title;

/// <summary>The title tells the truth about the save: "no save found" only when no copy of one exists, and a readable copy prefills the nickname.</summary>
public sealed class TitleSaveTests
{
    /// <summary>
    /// Any one of the three file names is enough to report a save, while an empty file counts as
    /// none.
    /// </summary>
    [Theory]
    [InlineData(null, "", TitleScene.NoSaveKey)]
    [InlineData("save.json", "{\"moneyPlayer\":1}", TitleScene.SaveFoundKey)]
    [InlineData("save.json.bak", "{\"moneyPlayer\":1}", TitleScene.SaveFoundKey)]
    [InlineData("save.json.new", "{\"moneyPlayer\":1}", TitleScene.SaveFoundKey)]
    [InlineData("save.json", "", TitleScene.NoSaveKey)]
    public void The_line_under_the_name_says_whether_a_farm_is_waiting(string? copy, string text, string key)
    {
        using var data = new TempFolder();
        if (copy is not null)
        {
            File.WriteAllText(data.File(copy), text);
        }

        using var title = new TitleDriver(data.Path);

        Assert.Equal(key, title.Screen.SaveKey);
        Assert.Equal(GameSession.For(title.Host.Context).Texts.GetValue(key), title.SaveLine);
        // None of these saves holds a nickname, so even a found save leaves the field empty.
        Assert.Equal(string.Empty, title.Field);
    }

    [Theory]
    [InlineData("Neo", "Neo")]
    [InlineData("<b>Neo</b> the first of a long line of names", "bNeo/b the first of")]
    public void A_playable_copy_prefills_the_nickname_cleaned_and_a_damaged_newer_copy_does_not_hide_it(string saved, string shown)
    {
        using var data = new TempFolder();
        // The main file cannot be parsed, so the name can only come from the backup written below.
        // The long name loses its brackets and is cut at 20 characters; the twentieth is a space,
        // which is trimmed, leaving 19.
        File.WriteAllText(data.File(SaveFile.FileName), "{ damaged");
        var document = lifecycle.SaveDocuments.Make();
        File.WriteAllText(data.File(SaveFile.BackupName), SaveSerializer.Write(new Save { MoneyPlayer = document.MoneyPlayer, Pseudo = saved, PrestigeUnloked = [true] }));

        using var title = new TitleDriver(data.Path);

        Assert.Equal(TitleScene.SaveFoundKey, title.Screen.SaveKey);
        Assert.Equal(shown, title.Field);
    }
}
