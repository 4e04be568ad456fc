/*
 * Plants save files in the rig's data directory, starts a game over them, and checks what was
 * loaded, what the popup says and what lies on disk afterwards. The files, and any FaultyFolder
 * set through rig.Storage, must be in place before the rig is opened. Copies are recognised by
 * their money, so the loaded amount tells which file was used. Most tests then take focus away to
 * make the game save, because a wrong rotation would only show in the files after later writes.
 */
using Halvex.Game.Tests.TestSupport;
using LifecycleGame = Halvex.Lifecycle.Game;

namespace Halvex.Game.Tests.lifecycle;

/// <summary>
/// A start over save folders left damaged: the newest copy that can be played is loaded and the player is
/// told; damaged copies are kept aside and never rotated into the backup; only when none can be played does a
/// new game start, naming the kept files.
/// </summary>
public sealed class SaveRestoreTests : IDisposable
{
    /// <summary>
    /// Must match the time at which the rig starts its game, since kept copies are looked up by
    /// this exact name.
    /// </summary>
    private const string Stamp = ".corrupt-20260301T120000Z";
    /// <summary>
    /// Cut off inside the nested object, so it cannot be parsed as JSON at all.
    /// </summary>
    private const string Damaged = "{\"moneyPlayer\": {\"mantissa\": 1,";

    private readonly GameRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>A playable copy, told apart from the others by its money.</summary>
    private static string Copy(int money) =>
        SaveDocuments.Text(SaveDocuments.Make(money: new BigDouble(money), dateTimeTimeSpan: Halvex.Autre.GameInstant.ToSeconds(GameRig.Start)));

    /// <summary>
    /// Null means that the file does not exist, while an empty string is a file with nothing in it.
    /// The difference decides the outcome: a missing save.json loads the next copy without a popup,
    /// but an empty one counts as damaged, is kept aside and is reported.
    /// </summary>
    public static TheoryData<string, string?, string?, string?, int?, string?, string[]> Folders => new()
    {
        // name, save.json, save.json.new, save.json.bak, money loaded (null: new game), popup title, kept aside
        { "empty file, good backup", string.Empty, null, Copy(300), 300, "Save restored", ["save.json"] },
        { "blank file, good backup", " \n\t ", null, Copy(300), 300, "Save restored", ["save.json"] },
        { "torn file, good backup", Damaged, null, Copy(300), 300, "Save restored", ["save.json"] },
        { "empty object, good new copy", "{}", Copy(200), Copy(300), 200, "Save restored", ["save.json"] },
        { "prefs text, damaged new copy", "{\"version\":1,\"entries\":{}}", Damaged, Copy(300), 300, "Save restored", ["save.json", "save.json.new"] },
        { "every copy damaged", string.Empty, "{}", Damaged, null, "Save file damaged", ["save.json", "save.json.new", "save.json.bak"] },
        { "cut between the renames", null, Copy(200), Copy(300), 200, null, [] },
        { "only a backup", null, null, Copy(300), 300, null, [] },
        { "good file", Copy(100), null, Copy(300), 100, null, [] },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void A_start_loads_the_newest_playable_copy_and_keeps_the_damaged_ones_aside(
        string name, string? file, string? newCopy, string? backup, int? money, string? title, string[] kept)
    {
        Write(SaveFile.FileName, file);
        Write(SaveFile.NewName, newCopy);
        Write(SaveFile.BackupName, backup);
        rig.Open();
        // A mark any erase of the store removes: it tells whether the start fell back on a new game.
        rig.Host.Context.Preferences.SetInt("ISADMIN", 1);
        // Set before loading so that scaled time stands still and the money compared below is the
        // amount loaded.
        rig.Host.Context.Time.TimeScale = 0f;
        rig.Host.RunUntilLoaded(keepVersion: true);

        var popup = rig.Popups.InfoPopup;
        // A hidden popup counts as an empty title, so the rows without a title also prove that
        // nothing was shown.
        Assert.Equal(title ?? string.Empty, popup.Owner.ActiveSelf ? popup.Title.Text : string.Empty);
        foreach (var copy in kept)
        {
            Assert.Equal(ContentOf(copy, file, newCopy, backup), File.ReadAllText(Path.Combine(rig.DataDirectory, copy + Stamp)));
            Assert.Contains(copy + Stamp, popup.descrip1!.Text, StringComparison.Ordinal);
        }

        // Without a playable copy, the expected amount is the starting money from the game's
        // content.
        Assert.Equal(money is { } m ? new BigDouble(m) : new BigDouble(rig.Session.Content.Parametres.MoneyPlayer), rig.States.BigDouble("moneyPlayer").Value);
        // The mark must survive when a copy was loaded and be gone when a new game was started.
        Assert.Equal(money is not null, rig.Host.Context.Preferences.HasKey("ISADMIN"));

        // Two saves later, the backup holds a playable game, never a damaged copy.
        rig.Host.Focus(false);
        rig.Host.Focus(false);
        Assert.True(SaveSerializer.TryRead(File.ReadAllText(rig.SavePath + ".bak"), SaveDocuments.Limits, out _, out var problem), $"{name}: {problem}");
        foreach (var copy in kept)
        {
            // Checked again after the two saves, to show that later writes leave the kept copies
            // alone.
            Assert.Equal(ContentOf(copy, file, newCopy, backup), File.ReadAllText(Path.Combine(rig.DataDirectory, copy + Stamp)));
        }
    }

    [Fact]
    public void A_save_refused_for_a_value_out_of_range_leaves_the_good_backup_it_loaded_in_place_through_the_next_save()
    {
        // Well-formed JSON that parses, but with a negative amount: it is the rules on values that
        // refuse it, not the parser.
        var bad = Copy(-15000);
        Write(SaveFile.FileName, bad);
        Write(SaveFile.BackupName, Copy(300));
        Load();

        Assert.Equal(new BigDouble(300), rig.States.BigDouble("moneyPlayer").Value);
        Assert.Equal("Save restored", rig.Popups.InfoPopup.Title.Text);
        Assert.Equal(bad, File.ReadAllText(Path.Combine(rig.DataDirectory, SaveFile.FileName + Stamp)));

        // One save only. The refused file has been moved aside, so this write finds no save.json
        // to rotate and the backup must still be the planted text; a second save would replace it.
        rig.Host.Focus(false);

        Assert.Equal(Copy(300), File.ReadAllText(rig.SavePath + ".bak"));
        // 300 is stored as 3 × 10^2, so this shows that the new file holds the money taken from
        // the backup.
        Assert.Contains("\"moneyPlayer\":{\"mantissa\":3,\"exponent\":2}", File.ReadAllText(rig.SavePath), StringComparison.Ordinal);
    }

    [Fact]
    public void A_copy_that_cannot_be_read_is_kept_aside_whole_and_the_backup_loads()
    {
        // The text itself is playable and only reading it fails, so loading 300 instead of 100
        // shows that the failed read led to the backup.
        var unreadable = Copy(100);
        Write(SaveFile.FileName, unreadable);
        Write(SaveFile.BackupName, Copy(300));
        rig.Storage = path => new FaultyFolder(new Halvex.Engine.Storage.StorageFolder(path)) { Unreadable = SaveFile.FileName };
        Load();

        Assert.Equal(new BigDouble(300), rig.States.BigDouble("moneyPlayer").Value);
        Assert.Equal("Save restored", rig.Popups.InfoPopup.Title.Text);
        rig.Host.Focus(false);
        rig.Host.Focus(false);

        // Read as missing, the copy would have been rotated into the backup and then replaced.
        Assert.Equal(unreadable, File.ReadAllText(Path.Combine(rig.DataDirectory, SaveFile.FileName + Stamp)));
    }

    [Fact]
    public void A_damaged_copy_that_cannot_be_moved_aside_blocks_every_save_of_the_run_and_the_player_is_told()
    {
        Write(SaveFile.FileName, Damaged);
        Write(SaveFile.BackupName, Copy(300));
        rig.Storage = path => new FaultyFolder(new Halvex.Engine.Storage.StorageFolder(path)) { Unmovable = SaveFile.FileName };
        Load();

        Assert.Equal(new BigDouble(300), rig.States.BigDouble("moneyPlayer").Value);
        // The backup was loaded, yet the title is not "Save restored": the damaged file still
        // occupies save.json, and the player has to know that this run is not being saved.
        Assert.Equal("Save file damaged", rig.Popups.InfoPopup.Title.Text);
        Assert.Contains("could not be moved aside", rig.Popups.InfoPopup.descrip1!.Text, StringComparison.Ordinal);
        rig.Host.Focus(false);
        rig.Host.Focus(false);
        // Runs one second past the autosave interval, in addition to the two saves asked for by
        // losing focus.
        rig.Host.RunSeconds(LifecycleGame.AutosaveSeconds + 1);

        // Had any save gone through, it would have rotated the damaged text over the only good
        // copy, so both files must be exactly as planted.
        Assert.Equal(Damaged, File.ReadAllText(rig.SavePath));
        Assert.Equal(Copy(300), File.ReadAllText(rig.SavePath + ".bak"));
    }

    [Fact]
    public void A_save_with_no_building_starts_the_building_list_as_a_new_game_does()
    {
        rig.WriteSave(SaveDocuments.Text(SaveDocuments.Make(buildings: 0)));
        rig.Load();

        var buildings = rig.Game.States.ListBuilding.Value;
        // The starter units of the first building already offer the second, as in a new game.
        Assert.True(rig.Game.starterBuildingUnits > 0);
        // Two entries are expected from an empty list: the first building with its starter units,
        // and the second on offer at level 0.
        Assert.Equal([rig.Game.starterBuildingUnits, 0], buildings.Select(b => b.CurrentLvl));
        Assert.Same(rig.Session.Content.Buildings.Value[0], buildings[0].Batiment);

        rig.Host.RunSeconds(2);
        // Shows that the rebuilt list takes part in the running game and is not just filled in.
        Assert.True(rig.States.BigDouble("rendement").Value > BigDouble.Zero);
    }

    /// <summary>
    /// Opens the rig and loads over whatever the test has planted. The preference and the time
    /// scale are set between the two steps, so that loading already runs with them.
    /// </summary>
    private void Load()
    {
        rig.Open();
        rig.Host.Context.Preferences.SetInt("FirstOpen", 1);
        rig.Host.Context.Time.TimeScale = 0f;
        rig.Host.RunUntilLoaded(keepVersion: true);
    }

    /// <summary>
    /// Any name other than the first two is taken as the backup. The row must have given text for
    /// each copy it lists as kept, since the result is declared non-null.
    /// </summary>
    private static string ContentOf(string copy, string? file, string? newCopy, string? backup) =>
        (copy == SaveFile.FileName ? file : copy == SaveFile.NewName ? newCopy : backup)!;

    private void Write(string name, string? text)
    {
        if (text is not null)
        {
            File.WriteAllText(Path.Combine(rig.DataDirectory, name), text);
        }
    }
}
