/*
 * Runs the engine's frame loop through HeadlessHost, without a window, and checks frame order,
 * timing, saving, quitting and the replaceable services. A typical test loads a scene, keeps the
 * component its callback creates, scripts input, runs a counted number of frames and then looks at
 * what the component recorded or what the host's context holds. Input scripted before a run is
 * seen by its first frame. Disposing the host matters too: two tests check what stays on disk
 * afterwards.
 */
using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Hosting;
using Halvex.Engine.Input;
using Halvex.Engine.Scenes;
using Halvex.Engine.Services;

namespace Halvex.Engine.Tests.Hosting;

public sealed class FrameRunnerTests
{
    /// <summary>
    /// Logs updates and draws into one list, so the order between the two phases can be checked as
    /// well as their number.
    /// </summary>
    private sealed class Probe : Component, IDrawable
    {
        public List<string> Seen { get; } = [];

        protected internal override void Update()
        {
            var t = Context.Time;
            Seen.Add($"update frame={t.FrameCount} dt={t.DeltaTime} pointer={Context.Input.PointerPosition.X}");
        }

        public void Draw(IRenderer renderer) => Seen.Add("draw");
    }

    [Fact]
    public void A_frame_feeds_input_advances_time_updates_then_draws()
    {
        using var host = new HeadlessHost();
        Probe? made = null;
        host.LoadScene("Main", s => made = s.CreateObject("Probe").AddComponent<Probe>());
        // Relies on LoadScene running its callback before it returns.
        var probe = made!;

        host.MovePointer(new Vector2(42, 0));
        host.RunFrames(2, 0.5f);

        // The first update already sees frame 1, the full step and the moved pointer, which proves
        // that input and time go ahead of the components.
        Assert.Equal(["update frame=1 dt=0.5 pointer=42", "draw", "update frame=2 dt=0.5 pointer=42", "draw"], probe.Seen);
    }

    [Fact]
    public void Long_frames_are_cut_to_the_maximum_frame_time()
    {
        using var host = new HeadlessHost();
        // A step of 5 seconds must come out as a third of a second.
        host.Runner.MaximumDeltaTime = 1f / 3f;

        host.RunFrames(1, 5f);

        Assert.Equal(1f / 3f, host.Context.Time.DeltaTime);
    }

    [Fact]
    public void Preferences_are_written_after_a_second_of_frames_and_at_once_on_pause_focus_loss_and_quit()
    {
        using var host = new HeadlessHost();
        var prefs = host.Context.Preferences;
        host.LoadScene("Main", _ => { });

        prefs.SetInt("A", 1);
        // 30 frames of 1/60 are half a second, too short for the timed write; the next 30 complete
        // the second.
        host.RunFrames(30, 1f / 60f);
        Assert.True(Dirty());
        host.RunFrames(30, 1f / 60f);
        Assert.False(Dirty());

        // Each part changes the value again first; a store that was already clean would pass the
        // check without any write.
        prefs.SetInt("A", 2);
        host.Focus(false);
        Assert.False(Dirty());

        prefs.SetInt("A", 3);
        host.Pause();
        Assert.False(Dirty());

        host.Resume();
        prefs.SetInt("A", 4);
        host.Quit();
        Assert.False(Dirty());
        // After a quit no frame runs, however many are asked for.
        Assert.Equal(0, host.RunFrames(5));

        bool Dirty() => ((Halvex.Engine.Storage.PreferenceStore)prefs).IsDirty;
    }

    [Fact]
    public void Preferences_set_through_the_host_are_there_after_a_restart_on_the_same_folder()
    {
        using var folder = new TempFolder();
        // The first host is disposed before the second opens the folder, so the value can only
        // come from disk.
        using (var first = new HeadlessHost(new HeadlessHostOptions { DataDirectory = folder.Path }))
        {
            first.Context.Preferences.SetString("SAVE", "{}");
            first.Quit();
        }

        using var second = new HeadlessHost(new HeadlessHostOptions { DataDirectory = folder.Path });
        Assert.Equal("{}", second.Context.Preferences.GetString("SAVE"));
        // A folder given by the caller survives the host's disposal, unlike the temporary one a
        // host makes for itself.
        Assert.True(Directory.Exists(folder.Path));
    }

    private sealed class QuitsOnEscape : Component
    {
        public int QuitCalls;

        protected internal override void Update()
        {
            if (Context.Input.WasKeyPressed(Key.Escape))
            {
                Context.Platform.Quit();
            }
        }

        /// <summary>
        /// Counts the calls rather than setting a flag, so a second notification would show.
        /// </summary>
        protected internal override void OnApplicationQuit() => QuitCalls++;
    }

    [Fact]
    public void A_quit_asked_by_the_game_ends_the_run_after_its_frame()
    {
        using var host = new HeadlessHost();
        QuitsOnEscape? made = null;
        host.LoadScene("Main", s => made = s.CreateObject("Q").AddComponent<QuitsOnEscape>());
        var component = made!;

        host.HoldKey(Key.Escape);

        // Ten frames are allowed but one is run: the frame in which the quit is asked still
        // completes and is counted.
        Assert.Equal(1, host.RunFrames(10));
        Assert.True(host.HasQuit);
        Assert.True(host.Platform.QuitRequested);
        Assert.Equal(1, component.QuitCalls);
    }

    [Fact]
    public void Runs_by_seconds_and_until_a_condition_count_frames_exactly()
    {
        using var host = new HeadlessHost();

        // The counts add up: 60 frames at the default step and 4 of a quarter second make 64, six
        // more reach 70, and the failed wait uses its limit of 3, giving 73.
        Assert.Equal(60, host.RunSeconds(1));
        Assert.Equal(4, host.RunSeconds(1, 0.25f));
        Assert.True(host.RunUntil(() => host.Context.Time.FrameCount == 70));
        Assert.False(host.RunUntil(() => false, maxFrames: 3));
        Assert.Equal(73, host.Context.Time.FrameCount);
    }

    /// <summary>
    /// Pushes a clip in Draw and leaves it open on purpose, to trigger the renderer's balance
    /// check.
    /// </summary>
    private sealed class UnbalancedClip : Component, IDrawable, IClipChildren
    {
        public RectF ClipRect => new(0, 0, 10, 10);

        public void Draw(IRenderer renderer) => renderer.PushClip(ClipRect);
    }

    [Fact]
    public void The_headless_renderer_measures_fixed_width_and_catches_unbalanced_clips()
    {
        using var host = new HeadlessHost();
        // Two characters times size 20 times the fixed width factor, whatever the letters are.
        Assert.Equal(2 * 20 * HeadlessRenderer.CharacterWidth, host.Context.Renderer.MeasureText("ab", 20));

        host.LoadScene("Main", s => s.CreateObject("Clip").AddComponent<UnbalancedClip>());
        Assert.Throws<InvalidOperationException>(() => host.RunFrames(1));
    }

    /// <summary>
    /// A log type of the test's own, needed to show that host.Log throws when such a log has been
    /// supplied.
    /// </summary>
    private sealed class SilentLog : ILogConsole
    {
        public void Info(string message)
        {
        }

        public void Warning(string message)
        {
        }

        public void Error(string message)
        {
        }
    }

    [Fact]
    public void Every_service_can_be_replaced_and_the_defaults_are_test_doubles()
    {
        var settings = new MemorySettings().Set("promo.url", "http://127.0.0.1:1/{0}");
        var clock = new ManualClock(new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        using var host = new HeadlessHost(new HeadlessHostOptions { Settings = settings, Clock = clock, Log = new SilentLog(), Language = "French" });

        Assert.Same(settings, host.Context.Settings);
        Assert.Same(clock, host.Context.Clock);
        Assert.Equal("French", host.Context.Platform.SystemLanguage);
        Assert.IsType<NullAudio>(host.Context.Audio);
        Assert.Same(clock, host.Clock);
        Assert.Throws<InvalidOperationException>(() => host.Log);

        host.Context.Platform.OpenUrl("https://example.invalid/bug");
        host.Context.Platform.OpenUrl("file:///etc/passwd");
        host.Context.Platform.Clipboard = "export";
        // The file address must leave no trace here; only the web address counts as opened.
        Assert.Equal(["https://example.invalid/bug"], host.Platform.OpenedUrls);
        Assert.Equal("export", host.Context.Platform.Clipboard);
    }

    [Fact]
    public void The_temporary_data_folder_goes_with_the_host()
    {
        string folder;
        using (var host = new HeadlessHost())
        {
            folder = host.DataDirectory;
            // Puts a file in the folder, so removing it with the host has to work on a folder that
            // is not empty.
            host.Context.Storage.WriteAllText("save.json", "{}");
            Assert.True(File.Exists(Path.Combine(folder, "save.json")));
        }

        Assert.False(Directory.Exists(folder));
    }
}
