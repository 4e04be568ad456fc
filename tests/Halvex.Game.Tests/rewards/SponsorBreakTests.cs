/*
 * Runs the built-in sponsor break on a headless rig and checks what it reports to its listener.
 * Break builds the overlay and its widgets, a test starts an advert with a Watcher, and frames are
 * then run by hand to pass the time. The Watcher writes completions and refusals into the lists of
 * the test that made it, where the assertions read them. The last test checks only how the length
 * setting is parsed.
 */
using Halvex.Engine.Services;
using Halvex.Engine.Ui;

namespace Halvex.Game.Tests.rewards;

public sealed class SponsorBreakTests : IDisposable
{
    private readonly RewardRig rig = new();
    private readonly List<(string Placement, AdvertCompletion State)> ended = [];
    private readonly List<string> failed = [];

    public void Dispose() => rig.Dispose();

    private sealed class Watcher(SponsorBreakTests test) : IAdvertListener
    {
        public void OnAdvertLoaded(string placement)
        {
        }

        public void OnAdvertFailedToLoad(string placement, string error, string message)
        {
        }

        public void OnShowFailure(string placement, string error, string message) => test.failed.Add(placement);

        public void OnShowComplete(string placement, AdvertCompletion state) => test.ended.Add((placement, state));
    }

    /// <summary>
    /// The overlay is switched off before the component is added, and one frame is run so the
    /// component has been through a frame before a test calls it.
    /// </summary>
    private SponsorBreak Break()
    {
        var holder = rig.Canvas.AddChild("SponsorBreak");
        var overlay = holder.AddChild("Overlay");
        overlay.SetActive(false);
        var sponsor = holder.AddComponent(new SponsorBreak
        {
            overlay = overlay,
            countdown = overlay.AddChild("Countdown").AddComponent(new Label()),
            progress = overlay.AddChild("Progress").AddComponent(new Slider()),
            skipButton = overlay.AddChild("Skip").AddComponent(new Button()),
            localizationSystem = rig.Texts,
        });
        rig.Host.RunFrames(1);
        return sponsor;
    }

    [Fact]
    public void A_break_waited_out_reports_completed_after_its_length()
    {
        var sponsor = Break();

        sponsor.ShowAdvert("video", new Watcher(this));
        rig.Host.RunFrames(1);
        Assert.True(sponsor.overlay.ActiveSelf);
        Assert.Equal("15", sponsor.countdown.Text);
        // After 14.5 s about half a second of the 15 is left and the label reads 1, so the
        // countdown rounds up. Another 0.6 s passes the end.
        rig.Host.RunSeconds(14.5);
        Assert.Empty(ended);
        Assert.Equal("1", sponsor.countdown.Text);
        rig.Host.RunSeconds(0.6);

        Assert.Equal([("video", AdvertCompletion.Completed)], ended);
        Assert.False(sponsor.overlay.ActiveSelf);
    }

    [Fact]
    public void Skip_reports_skipped_and_a_second_advert_while_one_shows_is_refused()
    {
        var sponsor = Break();
        sponsor.ShowAdvert("video", new Watcher(this));

        // The refused advert reaches only OnShowFailure and leaves the first one running, so the
        // skip below still ends "video".
        sponsor.ShowAdvert("wheel", new Watcher(this));
        sponsor.skipButton.Click();

        Assert.Equal(["wheel"], failed);
        Assert.Equal([("video", AdvertCompletion.Skipped)], ended);
        Assert.False(sponsor.IsShowing);
    }

    [Fact]
    public void A_skipped_x2_break_grants_nothing()
    {
        var sponsor = Break();
        var granted = rig.DoubleYieldAdvert(sponsor);

        granted.LaunchAdvertisement();
        rig.Host.RunSeconds(3);
        sponsor.Skip();
        // Three seconds plus twenty run well past the 15 s length, so a completion still arriving
        // after the skip would show up as a granted bonus.
        rig.Host.RunSeconds(20);

        Assert.False(rig.BonusAdsActived.Value);
        Assert.Equal(BigDouble.Zero, rig.AdvertsWatched.Value);
        Assert.True(rig.PopupShown);
    }

    /// <summary>
    /// Only a number within bounds replaces the default of 15: text, zero, negatives, NaN and a
    /// huge value fall back to it, while "2.5" keeps its fraction.
    /// </summary>
    [Theory]
    [InlineData(null, 15f)]
    [InlineData("5", 5f)]
    [InlineData("2.5", 2.5f)]
    [InlineData("soon", 15f)]
    [InlineData("0", 15f)]
    [InlineData("-3", 15f)]
    [InlineData("NaN", 15f)]
    [InlineData("100000", 15f)]
    public void The_length_setting_is_used_when_it_is_a_sensible_number_of_seconds(string? setting, float expected)
    {
        Assert.Equal(expected, SponsorBreak.LengthFrom(new MemorySettings().Set(SponsorBreak.LengthSetting, setting)));
    }
}
