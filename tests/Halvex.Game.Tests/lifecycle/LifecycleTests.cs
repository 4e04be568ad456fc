/*
 * Drives the headless game through GameRig and checks what is left in the save file, the
 * preferences and the popups after a start, a pause, a lost focus, a deletion or a clock set back.
 * xUnit builds a new instance for every test case, so no two cases share a rig or its data folder.
 * Open builds the screen without running a frame, which leaves a gap before RunUntilLoaded where a
 * test sets preferences, the version, the time scale or a save for the load to find. Focus(false)
 * is the usual way here to make the game save, and rig.Game is looked up again on each use, so it
 * follows the game that replaces a deleted one.
 */
using System.Globalization;
using Halvex.Game.Tests.TestSupport;
using Halvex.Autre;

namespace Halvex.Game.Tests.lifecycle;

/// <summary>A new game, the moments the game saves and the moments it must not.</summary>
public sealed class LifecycleTests : IDisposable
{
    private readonly GameRig rig = new();

    public void Dispose() => rig.Dispose();

    private Engine.Services.IPreferenceStore Preferences => rig.Host.Context.Preferences;

    [Fact]
    public void A_first_start_erases_the_store_keeps_the_language_and_the_tutorials_mark_and_writes_LastTime_as_the_integer_1()
    {
        // The preference store belongs to the host that Open creates, so the keys can only be
        // planted after it, and they must be there before the first frame starts the load.
        rig.Open();
        Preferences.SetInt("ISADMIN", 1);
        Preferences.SetInt("FirstOpen", 1);
        Preferences.SetString("KEY_PLAYERPREF_DATE_BONUS", "63900000000");

        rig.Host.RunUntilLoaded(keepVersion: true);

        Assert.False(Preferences.HasKey("ISADMIN"));
        // FirstOpen was planted together with the two keys that vanish; it is still 1 because the
        // erasure spares it or puts it back.
        Assert.Equal(1, Preferences.GetInt("FirstOpen"));
        Assert.False(Preferences.HasKey("KEY_PLAYERPREF_DATE_BONUS"));
        Assert.Equal("English", Preferences.GetString("lang"));
        Assert.Equal(1, Preferences.GetInt(PreferenceKeys.LastTime));
        // Together with the line above this pins the stored type: the value reads as an integer
        // and gives no text, unlike the text a later pause writes under the same key.
        Assert.Equal(string.Empty, Preferences.GetString(PreferenceKeys.LastTime));
        Assert.Contains(rig.Host.Log.Lines, l => l.Message == "Aucun fichier de sauvegarde trouvé");
        Assert.Equal([1, 0], rig.Game.States.ListBuilding.Value.Select(b => b.CurrentLvl));
        Assert.Equal(rig.Session.Content.Upgrades.Value.Count, rig.Game.States.ListUpgrade.Value.Count);
        Assert.True(rig.Game.States.Prestige.Reached[0]);
        // Loading a new game writes no save by itself; the tests that look for a file afterwards
        // rely on this.
        Assert.False(File.Exists(rig.SavePath));
    }

    [Fact]
    public void Frames_run_uncapped_under_the_cover_and_at_the_display_rate_once_it_has_faded()
    {
        rig.Open();
        // One frame is enough to raise the cover and lift the frame cap, yet too few to finish the
        // load, which takes three.
        rig.Host.RunFrames(1);
        Assert.True(rig.Host.Platform.UncappedFrames);
        Assert.True(rig.Game.gameTransition!.IsShown);

        rig.Host.RunUntilLoaded(keepVersion: true);

        Assert.False(rig.Host.Platform.UncappedFrames);
        Assert.False(rig.Game.gameTransition.IsShown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_start_draws_its_third_frame_on_the_loaded_game_screen_for_a_new_game_and_a_months_old_late_game(bool saved)
    {
        // LateGame needs the session's content to build its document, so the screen is opened
        // first. No frame has run by then, so a save written afterwards is still the one the load
        // reads.
        rig.Open();
        var document = SaveDocuments.LateGame(rig.Session.Content, GameInstant.ToSeconds(rig.Clock.UtcNow.AddDays(-90)));
        if (saved)
        {
            rig.WriteSave(SaveDocuments.Text(document));
        }

        rig.Host.RunFrames(2);
        // The tuple copies both values after frame two; reading them after the third frame would
        // show the finished load instead.
        var underTheCover = (rig.Game.ChargementEnCours, rig.Game.gameTransition!.IsShown);
        rig.Host.RunFrames(1);

        Assert.Equal((true, true), underTheCover);
        Assert.Equal((false, false, false), (rig.Game.ChargementEnCours, rig.Game.gameTransition.IsShown, rig.Host.Platform.UncappedFrames));
        var buildings = rig.Game.States.ListBuilding.Value.Select(b => b.CurrentLvl);
        Assert.Equal(saved ? document.ListeBuild.Select(b => b.CurrentLvl) : [1, 0], buildings);
        // The late game's legendary upgrades are expected back at level 3, so counting that level
        // gives the number saved, and 0 for a new game.
        Assert.Equal(saved ? document.ListLegendaryUpgrades.Count : 0, rig.Game.States.ListLegendary_Upgrade.Value.Count(u => u.CurrentLvl == 3));
    }

    [Fact]
    public void A_resume_that_still_finds_the_integer_LastTime_pays_no_time_away()
    {
        // A new game leaves LastTime as the integer 1, and no pause follows here to replace it
        // with a real time.
        rig.Load();
        rig.Host.Context.Time.TimeScale = 0f;
        var money = rig.States.BigDouble("moneyPlayer").Value;

        // Called directly, as no pause and resume take place; with no frame run and game time
        // stopped, only this call could change the money.
        rig.Game.CalculeOffLine();

        Assert.Equal(money, rig.States.BigDouble("moneyPlayer").Value);
    }

    [Fact]
    public void A_new_player_starts_on_the_tutorial_and_never_sees_the_notes_of_that_version()
    {
        rig.Open();
        // Open sets a version that has no notes, so the version under test must be set after it,
        // and keepVersion stops the load from replacing it.
        rig.Host.Platform.Version = "0.1.0";
        rig.Host.RunUntilLoaded(keepVersion: true);

        Assert.False(rig.Popups.popupPatchNote.Owner.ActiveInHierarchy);
        Assert.True(rig.Game.tutorial!.item.IsOpen);
        Assert.Equal(0, rig.Game.tutorial.tutorial.CurrentDescription);
        // The version is recorded as a key of its own although its notes were not shown, so this
        // start already counts them as dealt with.
        Assert.True(Preferences.HasKey("0.1.0"));
    }

    [Fact]
    public void A_player_of_an_earlier_version_sees_the_notes_of_this_one()
    {
        // The save is what makes this a returning player: the preferences are as empty as in the
        // test above, and only the document differs.
        rig.WriteSave(SaveDocuments.Text(SaveDocuments.Make(upgrades: 3)));
        rig.Open();
        rig.Host.Platform.Version = "0.1.0";
        rig.Host.RunUntilLoaded(keepVersion: true);

        Assert.True(rig.Popups.popupPatchNote.Owner.ActiveInHierarchy);
        Assert.False(rig.Game.tutorial!.item.IsOpen);
    }

    [Fact]
    public void Nothing_is_saved_while_the_load_runs_but_a_pause_still_records_its_time()
    {
        var document = SaveDocuments.Text(SaveDocuments.Make(upgrades: 3));
        rig.WriteSave(document);
        rig.Open();
        // The load ends on the third frame, so two frames stop inside it; the assertion below
        // guards that assumption should the load get shorter.
        rig.Host.RunFrames(2);
        Assert.True(rig.Game.ChargementEnCours);

        // Three ways to save are tried in turn: the direct call, the lost focus and the pause. Any
        // of them writing now would replace the player's farm with a half-loaded one.
        rig.Game.Save();
        rig.Host.Focus(false);
        rig.Host.Pause();

        Assert.Equal(document, File.ReadAllText(rig.SavePath));
        Assert.False(Preferences.HasKey(PreferenceKeys.LastTime));
        // The pause time is kept in the game object only, while the preference stays unwritten; it
        // equals Start because the rig's clock stands still.
        Assert.Equal(GameRig.Start, rig.Game.LastTime);
    }

    [Fact]
    public void A_pause_saves_and_schedules_the_batteries_empty_notification()
    {
        rig.Load();

        rig.Host.Pause();

        Assert.True(File.Exists(rig.SavePath));
        Assert.True(Preferences.HasKey(ConstantesGame.NOTIF_OFFLINE_ID));
        // The text replaces the integer 1 of the first start, which would read as empty here.
        Assert.NotEmpty(Preferences.GetString(PreferenceKeys.LastTime));
    }

    [Fact]
    public void The_game_saves_every_minute_and_when_the_window_loses_the_focus()
    {
        rig.Load();
        Assert.False(File.Exists(rig.SavePath));

        rig.Host.Focus(false);
        Assert.True(File.Exists(rig.SavePath));
        // With the file removed, its return below can only come from the timed save and not from
        // the lost focus.
        File.Delete(rig.SavePath);

        // 59 seconds stop just short of the minute and two more make 61, so the save is caught
        // between the two checks without depending on the exact frame.
        rig.Host.RunSeconds(59);
        Assert.False(File.Exists(rig.SavePath));
        rig.Host.RunSeconds(2);
        Assert.True(File.Exists(rig.SavePath));
    }

    [Fact]
    public void Deleting_the_game_asks_first_in_the_danger_colour_then_starts_a_new_game_in_place()
    {
        rig.Load();
        // Two saves in a row, so that a .bak copy stands beside the save and the deletion has both
        // to remove.
        rig.Host.Focus(false);
        rig.Host.Focus(false);
        Assert.True(File.Exists(rig.SavePath + ".bak"));
        var before = rig.Game;

        rig.Game.ResetGame();
        Assert.Equal("Delete the game?", rig.Popups.confirmPopup.Title.Text);
        // It says what follows: the new game comes in the same window.
        Assert.Equal("Your farm, your money and all your progress will be deleted for good, and a new game starts at once.", rig.Popups.confirmPopup.descrip1!.Text);
        Assert.Equal(Engine.Ui.UiTheme.DangerButtonColors, rig.Popups.confirmPopup.yesButton!.Colors);
        // Opening the question deletes nothing; the files go only once Yes is called.
        Assert.True(File.Exists(rig.SavePath));
        rig.Popups.confirmPopup.Yes();

        // Both conditions are needed: the old game is already loaded, so the second alone would
        // hold at once, and the first alone could stop in the middle of the new load.
        Assert.True(rig.Host.RunUntil(() => rig.Game != before && !rig.Game.ChargementEnCours, 600), "the game was not loaded again");
        Assert.False(rig.Host.HasQuit);
        Assert.False(File.Exists(rig.SavePath + ".bak"));
        Assert.Equal(1, Preferences.GetInt(PreferenceKeys.LastTime));
    }

    [Fact]
    public void Deleting_the_game_after_an_interrupted_write_removes_its_new_copy_so_the_farm_does_not_come_back()
    {
        rig.Load();
        rig.Host.Focus(false);
        // This stands for a write cut off before its new copy took the place of the save. Its
        // 4.5e12 differs from a new game's money, so a farm that came back would show in the last
        // assertion.
        File.WriteAllText(rig.SavePath + ".new", SaveDocuments.Text(SaveDocuments.Make(money: new BigDouble(4.5, 12), dateTimeTimeSpan: GameInstant.ToSeconds(GameRig.Start))));
        var before = rig.Game;
        rig.Session.Content.GameStates.Options.Confirmations.confirmDelete.Set(false);

        rig.Game.ResetGame();
        Assert.True(rig.Host.RunUntil(() => rig.Game != before && !rig.Game.ChargementEnCours, 600), "the game was not loaded again");

        Assert.False(File.Exists(rig.SavePath + ".new"));
        // The same data folder is started again, since a surviving .new copy would only be picked
        // up by a later load.
        LoadWithTimeStill();
        Assert.Equal(new BigDouble(rig.Session.Content.Parametres.MoneyPlayer), rig.States.BigDouble("moneyPlayer").Value);
    }

    [Fact]
    public void Without_a_storage_folder_the_game_saved_in_the_SAVE_preference_is_played_at_the_next_start()
    {
        // The subfolder is never created, so the game has no usable storage folder while its
        // preferences still live in the data directory.
        rig.Storage = path => new Halvex.Engine.Storage.StorageFolder(Path.Combine(path, "missing"));
        // The document is dated at the clock's own time, so no time away is paid and the money
        // must come back exactly.
        rig.WriteSaveInPreferences(SaveDocuments.Text(SaveDocuments.Make(money: new BigDouble(2.5, 9), dateTimeTimeSpan: GameInstant.ToSeconds(GameRig.Start))));
        LoadWithTimeStill();
        Assert.Equal(new BigDouble(2.5, 9), rig.States.BigDouble("moneyPlayer").Value);
        rig.States.BigDouble("moneyPlayer").Value = new BigDouble(7.25, 10);
        rig.Host.Focus(false);

        // Opening again disposes the first host, so 7.25e10 can only have come through the
        // preference written when the focus was lost.
        LoadWithTimeStill();

        Assert.Equal(new BigDouble(7.25, 10), rig.States.BigDouble("moneyPlayer").Value);
        Assert.Equal(10, rig.Game.States.ListBuilding.Value[0].CurrentLvl);
        Assert.False(File.Exists(rig.SavePath));
    }

    /// <summary>Starts the game with game time stopped, so the farm earns nothing while it loads.</summary>
    private void LoadWithTimeStill()
    {
        // The time scale belongs to the new host's context, so it is set after Open and before the
        // first frame of the load.
        rig.Open();
        rig.Host.Context.Time.TimeScale = 0f;
        rig.Host.RunUntilLoaded(keepVersion: true);
    }

    [Fact]
    public void With_its_confirmation_turned_off_the_deletion_asks_nothing()
    {
        rig.Load();
        rig.Host.Focus(false);
        var before = rig.Game;
        rig.Session.Content.GameStates.Options.Confirmations.confirmDelete.Set(false);

        rig.Game.ResetGame();

        // The deletion has already been asked for, so an open window here would mean that the
        // setting was ignored.
        Assert.False(rig.Popups.confirmPopup.OneWindowIsOpen());
        Assert.True(rig.Host.RunUntil(() => rig.Game != before && !rig.Game.ChargementEnCours, 600), "the game was not loaded again");
        Assert.Equal(1, Preferences.GetInt(PreferenceKeys.LastTime));
    }

    [Fact]
    public void A_damaged_save_is_kept_aside_the_player_is_told_and_a_new_game_starts()
    {
        // The text breaks off inside an object, so it cannot be parsed as JSON.
        rig.WriteSave("{\"moneyPlayer\": {\"mantissa\": 1,");
        rig.Load();

        // The suffix is the clock's UTC time, which still stands at GameRig.Start, so the name can
        // be written out in full.
        var kept = Path.Combine(rig.DataDirectory, "save.json.corrupt-20260301T120000Z");
        Assert.Equal("{\"moneyPlayer\": {\"mantissa\": 1,", File.ReadAllText(kept));
        Assert.Equal("Save file damaged", rig.Popups.InfoPopup.Title.Text);
        Assert.Contains("save.json.corrupt-20260301T120000Z", rig.Popups.InfoPopup.descrip1!.Text, StringComparison.Ordinal);
        Assert.Equal(1, Preferences.GetInt(PreferenceKeys.LastTime));

        // The next save must give a readable file under the normal name and leave the copy set
        // aside untouched.
        rig.Host.Focus(false);
        Assert.True(SaveSerializer.TryRead(File.ReadAllText(rig.SavePath), SaveDocuments.Limits, out _, out _));
        Assert.Equal("{\"moneyPlayer\": {\"mantissa\": 1,", File.ReadAllText(kept));
    }

    /// <summary>
    /// The limit itself is still a correction: 120 seconds back keeps the save, 121 removes it.
    /// </summary>
    [Theory]
    [InlineData(60, false)]
    [InlineData(120, false)]
    [InlineData(121, true)]
    [InlineData(3600, true)]
    public void A_clock_found_earlier_than_the_last_pause_is_a_correction_within_120_s_and_cheating_beyond(int secondsBack, bool cheating)
    {
        rig.Load();
        rig.Host.Context.Time.TimeScale = 0f;
        // The pause records the time that the resume compares with, and writes the save whose text
        // is read below.
        rig.Host.Pause();
        var money = rig.States.BigDouble("moneyPlayer").Value;
        var saved = File.ReadAllText(rig.SavePath);

        rig.Clock.Advance(TimeSpan.FromSeconds(-secondsBack));
        rig.Host.Resume();

        Assert.Equal(cheating, rig.Game.States.hasReset.Value);
        Assert.Equal(!cheating, File.Exists(rig.SavePath));
        // The money stays put in both cases: a clock set back pays nothing, and cheating does not
        // empty the running farm at once.
        Assert.Equal(money, rig.States.BigDouble("moneyPlayer").Value);
        // The title is only looked at when cheating is expected; otherwise both sides are empty
        // and the line checks nothing.
        Assert.Equal(cheating ? "Sale tricheur" : string.Empty, cheating ? rig.Popups.InfoPopup.Title.Text : string.Empty);

        // The deleted farm stays beside the others, dated by the clock that was found.
        var kept = Path.Combine(rig.DataDirectory, "save.json.cheat-" + rig.Clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture));
        Assert.Equal(cheating, File.Exists(kept));
        Assert.Equal(cheating ? saved : string.Empty, cheating ? File.ReadAllText(kept) : string.Empty);

        // Quitting must not write the farm back after cheating was found, or the deletion would be
        // undone at the next start.
        rig.Host.Quit();
        Assert.Equal(!cheating, File.Exists(rig.SavePath));
        Assert.Equal(cheating, File.Exists(kept));
    }
}
