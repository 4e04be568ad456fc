/*
 * Covers backups from the rotation rule up to the window that restores them. The first tests drive
 * SaveBackups and BackupRotation with made-up times; the others load a game in a GameRig, place
 * backups in its data folder and act through the options screen with OpenBackups. A restore goes
 * from a row's click through a confirmation to a newly loaded game, so tests keep the old Game
 * object to tell whether that happened. Refused and damaged restores must leave the save file, the
 * game and the hold on saving as they were.
 */
using Halvex.Engine.Storage;
using Halvex.Game.Tests.TestSupport;

namespace Halvex.Game.Tests.lifecycle;

/// <summary>The timed backups: their rotation, the copies play time makes, and their restore from the save window.</summary>
public sealed class SaveBackupTests : IDisposable
{
    private readonly GameRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Three_days_of_play_keep_the_six_newest_copies_and_the_newest_of_each_day()
    {
        using var folder = new TempFolder();
        var backups = new SaveBackups(new StorageFolder(folder.Path));
        // Shares the prefix of the backups but not their name pattern, so the rotation must
        // neither list nor delete it.
        File.WriteAllText(folder.File("backup-notes.txt"), "not a backup");
        var now = GameRig.Start;
        // Six copies an hour for three days make 432, numbered 0 to 431, the last one at noon.
        for (var copy = 0; copy < 3 * 24 * 6; copy++)
        {
            now = now.AddMinutes(10);
            backups.Add("copy " + copy, now);
        }

        // Newest first: 12:00 back to 11:10 are the six newest, and 12:00 also stands for its own
        // day. The three earlier days each keep their last copy, made at 23:50, which gives nine
        // in all.
        string[] kept =
        [
            "backup-20260304-120000.json", "backup-20260304-115000.json", "backup-20260304-114000.json",
            "backup-20260304-113000.json", "backup-20260304-112000.json", "backup-20260304-111000.json",
            "backup-20260303-235000.json", "backup-20260302-235000.json", "backup-20260301-235000.json",
        ];
        Assert.Equal(kept, backups.List().Select(b => b.Name));
        Assert.Equal("copy 431", backups.Read(kept[0]));
        Assert.True(File.Exists(folder.File("backup-notes.txt")));
    }

    /// <summary>
    /// Ages are in minutes before noon. In the third row the copy of 60 minutes is the seventh of
    /// today and goes, 24 hours stays as yesterday's newest, and ten minutes older goes. In the
    /// fourth row four copies fit among the newest six, so even 30 days is kept. In the fifth the
    /// six places are taken, so six days ago stays by the daily rule and seven days ago does not.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 10, 20 }, new[] { 0, 10, 20 })]
    [InlineData(new[] { 0, 10, 20, 30, 40, 50, 60, 70 }, new[] { 0, 10, 20, 30, 40, 50 })]
    [InlineData(new[] { 0, 10, 20, 30, 40, 50, 60, 24 * 60, (24 * 60) + 10 }, new[] { 0, 10, 20, 30, 40, 50, 24 * 60 })]
    [InlineData(new[] { 0, 6 * 24 * 60, 7 * 24 * 60, 30 * 24 * 60 }, new[] { 0, 6 * 24 * 60, 7 * 24 * 60, 30 * 24 * 60 })]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6 * 24 * 60, 7 * 24 * 60 }, new[] { 0, 1, 2, 3, 4, 5, 6 * 24 * 60 })]
    public void The_rotation_keeps_the_newest_six_and_one_per_day_for_seven_days(int[] minutesAgo, int[] keptMinutesAgo)
    {
        // At noon: a copy a day (24 h) ago is yesterday's; one seven days ago is a day too far.
        var now = GameRig.Start;
        var kept = BackupRotation.Kept(minutesAgo.Select(m => now.AddMinutes(-m)), now);

        // Both sides are sorted, so the test fixes which copies are kept and not the order they
        // come in.
        Assert.Equal(keptMinutesAgo.Select(m => now.AddMinutes(-m)).Order(), kept.Order());
    }

    [Fact]
    public void Ten_minutes_of_play_copy_the_save_into_a_backup()
    {
        rig.Load();
        // Stops 30 seconds short of the interval; the 60 seconds run below then cross it once, so
        // exactly one backup is expected.
        rig.Host.RunSeconds(global::Halvex.Lifecycle.Game.BackupSeconds - 30, 1f);
        Assert.Empty(rig.Game.Backups.List());

        rig.Clock.Advance(TimeSpan.FromMinutes(10));
        rig.Host.RunSeconds(60, 1f);

        var backup = Assert.Single(rig.Game.Backups.List());
        Assert.Equal(SaveBackups.NameOf(rig.Clock.UtcNow), backup.Name);
        Assert.Equal(File.ReadAllText(rig.SavePath), rig.Game.Backups.Read(backup.Name));
    }

    [Fact]
    public void A_backup_is_listed_with_its_money_asks_first_and_its_restore_brings_the_farm_back()
    {
        rig.Load();
        var name = rig.Game.Backups.Add(SaveDocuments.Text(SaveDocuments.Make(prestigeID: 3, money: new BigDouble(9, 12))), GameRig.Start);
        // A restore loads the screen again with a new Game object, so the old one is kept to
        // recognise the change.
        var before = rig.Game;
        var list = OpenBackups();

        Assert.Equal(name, list.Shown[0]);
        Assert.Contains("9.00T money", RowText(list, 0), StringComparison.Ordinal);
        list.rows[0].Click();
        Assert.Equal("Restore this backup?", rig.Popups.confirmPopup.Title.Text);
        Assert.Contains("prestige level 3", rig.Popups.confirmPopup.descrip1!.Text, StringComparison.Ordinal);
        rig.Popups.confirmPopup.Yes();

        // Both conditions are needed: a new Game object exists before its loading has ended, and
        // its state can be read only after that.
        Assert.True(rig.Host.RunUntil(() => rig.Game != before && !rig.Game.ChargementEnCours, 600), "the screen was not loaded again");
        Assert.False(rig.Host.HasQuit);
        Assert.Equal(3, rig.Session.Content.GameStates.currentPrestige.Value);
        // The lower bound shows that no money was lost; the upper one leaves 1e9 of room above the
        // restored 9e12.
        Assert.InRange((double)rig.Session.Content.GameStates.Money.Value, 9e12, 9.001e12);
    }

    [Fact]
    public void A_restore_refused_at_its_confirmation_changes_nothing()
    {
        rig.Load();
        rig.Host.Focus(false);
        // Read after the loss of focus, so whatever the game writes at that moment is already in
        // the text compared below.
        var file = File.ReadAllText(rig.SavePath);
        var before = rig.Game;
        rig.Game.Backups.Add(SaveDocuments.Text(SaveDocuments.Make(prestigeID: 3, money: new BigDouble(9, 12))), GameRig.Start);

        OpenBackups().rows[0].Click();
        rig.Popups.confirmPopup.No();
        rig.Host.RunSeconds(1);

        Assert.Equal(file, File.ReadAllText(rig.SavePath));
        Assert.Same(before, rig.Game);
        Assert.False(rig.Game.States.SaveHold.Replaced.Value);
        Assert.Equal(0, rig.Session.Content.GameStates.currentPrestige.Value);
        // Money may move while the game runs on, so it is only checked to be far below the
        // backup's 9e12.
        Assert.True(rig.Session.Content.GameStates.Money.Value < new BigDouble(1, 6));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{broken")]
    [InlineData("prestigeID=99")]
    [InlineData("moneyPlayer.mantissa=1e309")]
    public void A_damaged_backup_is_shown_damaged_and_refused_and_nothing_changes(string text)
    {
        // A case with an equals sign is an edit of a good document: "moneyPlayer.mantissa=1e309"
        // puts 1e309, too large for a double, at that path. The other cases are used as the whole
        // file.
        if (text.Contains('=', StringComparison.Ordinal))
        {
            var equals = text.IndexOf('=', StringComparison.Ordinal);
            text = SaveDocuments.Edit(SaveDocuments.Text(SaveDocuments.Make()), text[..equals], text[(equals + 1)..]);
        }

        rig.Load();
        rig.Host.Focus(false);
        var file = File.ReadAllText(rig.SavePath);
        var before = rig.Game;
        // Written straight to the data folder under a valid backup name, so the list meets the
        // damaged text as it would any other copy.
        File.WriteAllText(Path.Combine(rig.DataDirectory, SaveBackups.NameOf(GameRig.Start)), text);

        var list = OpenBackups();
        Assert.EndsWith("damaged", RowText(list, 0), StringComparison.Ordinal);
        list.rows[0].Click();
        rig.Host.RunSeconds(1);

        Assert.Equal("Restore failed", rig.Popups.InfoPopup.Title.Text);
        Assert.Equal(file, File.ReadAllText(rig.SavePath));
        Assert.Same(before, rig.Game);
        Assert.False(rig.Game.States.SaveHold.Replaced.Value);
    }

    [Fact]
    public void The_list_is_empty_without_backups()
    {
        rig.Load();
        var list = OpenBackups();

        // Shown has an entry for each row and holds null where no backup fills it.
        Assert.All(list.Shown, Assert.Null);
        Assert.True(list.emptyLabel.Owner.ActiveSelf);
        Assert.False(list.rows[0].Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(9)]
    public void The_backups_window_is_as_tall_as_what_it_lists_and_holds_every_row(int copies)
    {
        rig.Load();
        // Oldest first, as play makes them: six of today, then one for each day before (nine is the most kept).
        for (var copy = copies - 1; copy >= 0; copy--)
        {
            // Copies 0 to 5 lie ten minutes apart, at most 50 minutes before noon and so on the
            // same day. Copy 6 is one day back and copy 8 three days, so with nine copies the
            // rotation has nothing to drop.
            var made = copy < 6 ? GameRig.Start.AddMinutes(-10 * copy) : GameRig.Start.AddDays(5 - copy);
            rig.Game.Backups.Add(SaveDocuments.Text(SaveDocuments.Make(money: new BigDouble(copy + 1))), made);
        }

        var list = OpenBackups();
        rig.Host.RunFrames(1);

        var window = list.Owner.Parent!.GetComponent<Engine.Ui.RectTransform>()!.Rect;
        var shown = list.Owner.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<Engine.Ui.RectTransform>()!.Rect).ToList();
        Assert.Equal(copies, list.Shown.Count(name => name is not null));
        Assert.All(shown, rect => Assert.True(rect.Y >= window.Y && rect.Bottom <= window.Bottom + 0.5f, $"{rect} outside {window}"));
        // What is left under the last line (Back) is the window's margin, not an empty box.
        var margin = window.Bottom - shown.Max(rect => rect.Bottom);
        // The grid step is multiplied by the canvas scale to compare it with rectangles measured
        // on the scaled canvas.
        Assert.InRange(margin, 0, 4 * Engine.Ui.UiTheme.Grid * Engine.Ui.UiCanvas.Of(list.Owner)!.Scale);
    }

    private static string RowText(BackupListPanel list, int row) => list.rows[row].Caption!.Text;

    /// <summary>
    /// Takes the player's path through the options to the backups window, so a game must be loaded
    /// first. Backups to be listed are added before this call.
    /// </summary>
    private BackupListPanel OpenBackups()
    {
        var screen = GameScreen.Of(rig.Host);
        screen.Options.Open();
        screen.OptionsPart("SaveFile").GetComponent<Engine.Ui.Button>()!.Click();
        screen.OptionsPart("OpenBackups").GetComponent<Engine.Ui.Button>()!.Click();
        return rig.Host.Scene.Root.GetComponentInChildren<BackupListPanel>(includeInactive: true)!;
    }
}
