using System.Globalization;
using Halvex.Autre;
using Halvex.Game.Tests.TestSupport;

namespace Halvex.Game.Tests.lifecycle;

/// <summary>
/// The clock mark, the latest instant the game has seen: a player who starts a day ahead and then at the right
/// time, again and again, is paid one absence; a clock behind the mark pays nothing, deletes nothing and accuses
/// no one until it passes the mark; moved back while the game is paused, every copy is kept aside.
/// </summary>
public sealed class ClockMarkTests : IDisposable
{
    private static readonly double SavedAt = GameInstant.ToSeconds(GameRig.Start);

    private readonly GameRig rig = new();

    public void Dispose() => rig.Dispose();

    private BigDouble Money => rig.States.BigDouble("moneyPlayer").Value;

    private BigDouble EarnedOffline => rig.States.BigDouble("earnedOffline").Value;

    /// <summary>Starts the game at <paramref name="at"/>, lets it load, and quits as a player closing the window does.</summary>
    private void PlayAt(DateTime at)
    {
        rig.Clock.UtcNow = at;
        rig.Open();
        rig.Host.Context.Preferences.SetInt("FirstOpen", 1);
        rig.Host.Context.Time.TimeScale = 0f;
        rig.Host.RunUntilLoaded(keepVersion: true);
    }

    private void Quit() => rig.Host.Quit();

    [Fact]
    public void Five_starts_a_day_ahead_each_followed_by_a_start_at_the_right_time_pay_one_absence()
    {
        rig.WriteSave(SaveDocuments.Text(SaveDocuments.Make(dateTimeTimeSpan: SavedAt, nbrBattery: 2)));
        var ahead = GameRig.Start.AddDays(1);
        var paid = new List<BigDouble>();
        for (var cycle = 0; cycle < 5; cycle++)
        {
            PlayAt(ahead);
            paid.Add(EarnedOffline);
            Quit();

            PlayAt(GameRig.Start.AddMinutes(1 + cycle));
            Assert.Equal(paid[^1], EarnedOffline);
            Assert.False(rig.Game.States.hasReset.Value);
            Assert.True(File.Exists(rig.SavePath));
            Quit();
        }

        Assert.True(paid[0] > BigDouble.Zero);
        Assert.All(paid, p => Assert.Equal(paid[0], p));
    }

    [Fact]
    public void A_clock_behind_the_mark_pays_nothing_until_it_passes_the_mark_then_pays_only_the_time_beyond()
    {
        rig.WriteSave(SaveDocuments.Text(SaveDocuments.Make(dateTimeTimeSpan: SavedAt, nbrBattery: 2)));
        PlayAt(GameRig.Start.AddHours(1));
        var afterAbsence = EarnedOffline;
        Quit();

        // Back at the right time: the save is dated now, the mark an hour ahead.
        PlayAt(GameRig.Start.AddMinutes(10));
        Assert.Equal(afterAbsence, EarnedOffline);
        Quit();

        // Still behind the mark.
        PlayAt(GameRig.Start.AddMinutes(50));
        Assert.Equal(afterAbsence, EarnedOffline);
        Quit();

        // Ten minutes past the mark: ten minutes are paid, a sixth of the hour away (the batteries hold two).
        PlayAt(GameRig.Start.AddHours(1).AddMinutes(10));
        var tenMinutes = EarnedOffline - afterAbsence;
        Assert.True(tenMinutes > BigDouble.Zero);
        var ratio = (tenMinutes / afterAbsence).ToDouble();
        Assert.InRange(ratio, 1.0 / 6 * 0.999, 1.0 / 6 * 1.001);
    }

    [Fact]
    public void Back_from_the_background_behind_the_mark_pays_nothing_and_accuses_no_one_and_past_it_pays_what_is_beyond()
    {
        rig.WriteSave(SaveDocuments.Text(SaveDocuments.Make(dateTimeTimeSpan: SavedAt, nbrBattery: 2)));
        PlayAt(GameRig.Start.AddHours(1));
        var afterAbsence = EarnedOffline;
        Quit();
        PlayAt(GameRig.Start.AddMinutes(10));

        rig.Host.Pause();
        rig.Clock.Advance(TimeSpan.FromMinutes(20));
        rig.Host.Resume();
        Assert.Equal(afterAbsence, EarnedOffline);
        Assert.False(rig.Game.States.hasReset.Value);

        rig.Host.Pause();
        rig.Clock.UtcNow = GameRig.Start.AddHours(1).AddMinutes(30);
        rig.Host.Resume();
        Assert.InRange(((EarnedOffline - afterAbsence) / afterAbsence).ToDouble(), 0.5 * 0.999, 0.5 * 1.001);
    }

    [Fact]
    public void The_mark_goes_with_the_save_so_a_farm_played_without_its_preferences_pays_no_absence_twice()
    {
        rig.WriteSave(SaveDocuments.Text(SaveDocuments.Make(dateTimeTimeSpan: SavedAt, nbrBattery: 2)));
        PlayAt(GameRig.Start.AddHours(3));
        Quit();
        PlayAt(GameRig.Start.AddMinutes(10));
        var paid = EarnedOffline;
        Quit();
        var saved = File.ReadAllText(rig.SavePath);
        Assert.Contains("\"clockMark\":" + GameInstant.Format(GameInstant.ToSeconds(GameRig.Start.AddHours(3))), saved, StringComparison.Ordinal);

        // The save dated ten minutes in, its mark at three hours, on a computer without the preferences.
        File.Delete(Path.Combine(rig.DataDirectory, Engine.Storage.PreferenceStore.FileName));
        PlayAt(GameRig.Start.AddHours(2));

        Assert.Equal(paid, EarnedOffline);
    }

    [Fact]
    public void A_clock_moved_back_while_paused_keeps_every_copy_and_the_preferences_aside_and_deletes_nothing()
    {
        PlayAt(GameRig.Start);
        rig.Host.Focus(false);
        rig.Host.Context.Preferences.SetString("lang", "French");
        rig.Host.Pause();
        File.WriteAllText(rig.SavePath + ".new", "{\"cut\":");
        var copies = new[] { "save.json", "save.json.new", "save.json.bak" }.ToDictionary(name => name, name => File.ReadAllText(Path.Combine(rig.DataDirectory, name)));

        rig.Clock.Advance(TimeSpan.FromHours(-2));
        rig.Host.Resume();

        var stamp = ".cheat-" + rig.Clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        Assert.Equal("Sale tricheur", rig.Popups.InfoPopup.Title.Text);
        foreach (var (name, text) in copies)
        {
            Assert.Equal(text, File.ReadAllText(Path.Combine(rig.DataDirectory, name + stamp)));
        }

        var preferences = File.ReadAllText(Path.Combine(rig.DataDirectory, "prefs.json" + stamp));
        Assert.Contains("French", preferences, StringComparison.Ordinal);
        Assert.Contains("FirstOpen", preferences, StringComparison.Ordinal);
    }

}
