/*
 * Checks when a routine takes its steps by writing entries to a shared list and comparing them
 * with the expected order. xUnit makes a new instance of the class for each test case, so the
 * host, the step list and the owner component start afresh. A test starts a body with owner.Run,
 * which carries it to its first wait inside the call, then moves time on with host.RunFrames.
 * Entries such as a1@1 hold a name, an index and the frame count, so one comparison covers both
 * order and timing.
 */
using System.Collections;
using Halvex.Engine.Hosting;
using Halvex.Engine.Routines;

namespace Halvex.Engine.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> steps = [];
    private readonly RoutineHost owner;

    public RoutineTests()
    {
        RoutineHost? made = null;
        // The build callback has run by the time LoadScene returns, so made can be read straight
        // after it. No frame has passed yet, which is why first steps are logged at frame 0.
        host.LoadScene("Main", s => made = s.CreateObject("Owner").AddComponent<RoutineHost>());
        owner = made!;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Logs one entry before each wait and one after the last, so count waits give count + 1
    /// entries: Frames("a", 2) writes a0, a1 and a-end in frames 0, 1 and 2.
    /// </summary>
    private IEnumerator Frames(string name, int count)
    {
        for (var i = 0; i < count; i++)
        {
            steps.Add($"{name}{i}@{host.Context.Time.FrameCount}");
            yield return null;
        }

        steps.Add($"{name}-end@{host.Context.Time.FrameCount}");
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_then_one_step_per_frame()
    {
        var routine = owner.Run(Frames("a", 2));
        Assert.Equal(["a0@0"], steps);

        host.RunFrames(3);

        Assert.Equal(["a0@0", "a1@1", "a-end@2"], steps);
        Assert.True(routine.IsDone);
    }

    private sealed class StartsInStart(Func<IEnumerator> body) : Halvex.Engine.Scenes.Component
    {
        protected internal override void Start() => StartRoutine(body());
    }

    [Fact]
    public void A_routine_started_in_Start_moves_once_per_frame_from_the_next_frame()
    {
        host.LoadScene("Started", s => s.CreateObject("Owner").AddComponent(new StartsInStart(() => Frames("s", 3))));

        // Start runs in frame 1 and s0 is logged there; a second move in that frame would show up
        // as s1@1. Three frames stop just short of s-end.
        host.RunFrames(3);

        Assert.Equal(["s0@1", "s1@2", "s2@3"], steps);
    }

    /// <summary>
    /// Waits first on a bare iterator, which this routine drives itself, then on a routine that
    /// owner.Run has already started. Either way it goes on in the frame the awaited body ends, so
    /// inner-end, after-inner and other0 all fall in frame 1.
    /// </summary>
    private IEnumerator Outer()
    {
        steps.Add("outer-start");
        yield return Frames("inner", 1);
        steps.Add($"after-inner@{host.Context.Time.FrameCount}");
        yield return owner.Run(Frames("other", 2));
        steps.Add($"after-other@{host.Context.Time.FrameCount}");
    }

    [Fact]
    public void Nested_iterators_and_awaited_routines_finish_before_the_caller_goes_on()
    {
        owner.Run(Outer());
        host.RunFrames(5);

        Assert.Equal(
            ["outer-start", "inner0@0", "inner-end@1", "after-inner@1", "other0@1", "other1@2", "other-end@3", "after-other@3"],
            steps);
    }

    private sealed class Countdown(int frames) : IWaitCondition
    {
        private int left = frames;

        /// <summary>
        /// Reading this property uses up one count, so the frame of release shows how often it was
        /// asked. Countdown(3) answers true three times and then false: asked once per frame from
        /// frame 1, it lets go in frame 4.
        /// </summary>
        public bool KeepWaiting => left-- > 0;
    }

    public static TheoryData<string, Func<Func<bool>, object>, bool> Conditions => new()
    {
        { "until", p => new WaitUntil(p), true },
        { "while", p => new WaitWhile(p), false },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void Conditional_waits_resume_on_the_frame_the_condition_turns(string name, Func<Func<bool>, object> wait, bool resumeWhen)
    {
        // The flag starts at the value that keeps the wait going. The body reads it through the
        // closure, so flipping it after frame 3 is seen in frame 4.
        var flag = !resumeWhen;
        var resumedAt = -1;
        IEnumerator Body()
        {
            yield return wait(() => flag);
            resumedAt = host.Context.Time.FrameCount;
        }

        owner.Run(Body());
        host.RunFrames(3);
        Assert.True(resumedAt < 0, name);
        flag = resumeWhen;
        host.RunFrames(1);

        Assert.Equal(4, resumedAt);
    }

    [Fact]
    public void A_custom_wait_condition_is_asked_once_per_frame()
    {
        var resumedAt = -1;
        IEnumerator Body()
        {
            yield return new Countdown(3);
            resumedAt = host.Context.Time.FrameCount;
        }

        owner.Run(Body());
        host.RunFrames(5);

        Assert.Equal(4, resumedAt);
    }

    [Fact]
    public void Routines_stop_when_their_component_is_disabled_and_by_StopRoutine()
    {
        var stopped = owner.Run(Frames("stopped", 10));
        owner.Run(Frames("disabled", 10));
        host.RunFrames(1);
        owner.StopRoutine(stopped);
        host.RunFrames(1);
        owner.Owner.SetActive(false);
        // Hiding the owner ends the routine rather than pausing it: no entry is added while it is
        // hidden, nor in the three frames after it is shown again.
        host.RunFrames(3);
        owner.Owner.SetActive(true);
        host.RunFrames(3);

        Assert.Equal(["stopped0@0", "disabled0@0", "stopped1@1", "disabled1@1", "disabled2@2"], steps);
        Assert.True(stopped.IsDone);
    }

    private IEnumerator Guarded(string name, bool stopsItself = false)
    {
        try
        {
            yield return Inner(name);
            yield return null;
            if (stopsItself)
            {
                // The body is still running when it stops itself, so the call returns here and the
                // body goes on to the next yield. Only there does it end, which runs the finally
                // block but never logs "-after-stop".
                owner.StopAllRoutines();
            }

            yield return null;
            steps.Add(name + "-after-stop");
        }
        finally
        {
            steps.Add(name + "-finally");
        }
    }

    private IEnumerator Inner(string name)
    {
        try
        {
            yield return null;
        }
        finally
        {
            steps.Add(name + "-inner-finally");
        }
    }

    public static TheoryData<string> StopWays => ["StopRoutine", "StopAllRoutines", "disabled", "destroyed", "scene load", "stops itself"];

    [Theory]
    [MemberData(nameof(StopWays))]
    public void Every_way_of_stopping_a_routine_runs_its_finally_blocks_innermost_first(string way)
    {
        // Stopped from outside, the routine waits in its inner iterator; stopping itself, in the outer one.
        var routine = owner.Run(Guarded("g", stopsItself: way == "stops itself"));
        // "stops itself" has no case because the body does the stopping, in frame 2, once the
        // inner iterator has ended in frame 1.
        switch (way)
        {
            case "StopRoutine": owner.StopRoutine(routine); break;
            case "StopAllRoutines": owner.StopAllRoutines(); break;
            case "disabled": owner.Owner.SetActive(false); break;
            case "destroyed": owner.Owner.Destroy(); break;
            case "scene load": host.LoadScene("Next", _ => { }); break;
        }

        host.RunFrames(4);

        Assert.True(routine.IsDone);
        Assert.Equal(["g-inner-finally", "g-finally"], steps);
    }

    [Theory]
    [InlineData(1f, 4, 4)]
    [InlineData(0.5f, 8, 4)]
    [InlineData(0f, -1, 4)]
    public void Game_time_waits_follow_the_time_scale_and_real_time_waits_do_not(float timeScale, int gameFrame, int realFrame)
    {
        var gameDoneAt = -1;
        var realDoneAt = -1;
        IEnumerator GameWait()
        {
            yield return new WaitForSeconds(1f);
            gameDoneAt = host.Context.Time.FrameCount;
        }

        IEnumerator RealWait()
        {
            yield return new WaitForSecondsRealtime(1f);
            realDoneAt = host.Context.Time.FrameCount;
        }

        host.Context.Time.TimeScale = timeScale;
        owner.Run(GameWait());
        owner.Run(RealWait());
        // Steps of 0.25 s fill one second in 4 frames. At scale 0.5 game time gains 0.125 s a
        // frame and needs 8; at scale 0 it stands still, so gameDoneAt keeps its initial -1.
        host.RunFrames(100, 0.25f);

        Assert.Equal(gameFrame, gameDoneAt);
        Assert.Equal(realFrame, realDoneAt);
    }

    [Fact]
    public void A_routine_may_load_another_scene_and_the_old_routines_end()
    {
        var next = host.RegisterScene("Next", _ => { });
        var sibling = owner.Run(Frames("sibling", 10));
        IEnumerator Loader()
        {
            yield return null;
            host.Context.Scenes.LoadScene(next);
            steps.Add("loaded");
            yield return null;
            steps.Add("never");
        }

        // Start order is step order: in frame 1 the sibling moves, then the loader changes the
        // scene, and "later" loses its turn, so later1@1 is missing. The loader itself runs on to
        // its next yield, which is why "loaded" is logged.
        owner.Run(Loader());
        var later = owner.Run(Frames("later", 10));
        host.RunFrames(3);

        Assert.Equal("Next", host.Scene.Name);
        Assert.Equal(["sibling0@0", "later0@0", "sibling1@1", "loaded"], steps);
        Assert.True(sibling.IsDone);
        Assert.True(later.IsDone);
    }

    [Fact]
    public void A_hidden_component_cannot_start_a_routine_that_nothing_would_stop()
    {
        owner.Owner.SetActive(false);

        // The body is not entered at all, not even up to its first wait; the caller gets a routine
        // that is already done, and one warning is logged.
        var routine = owner.Run(Frames("hidden", 3));
        host.RunFrames(3);

        Assert.True(routine.IsDone);
        Assert.Empty(steps);
        Assert.Single(host.Log.MessagesOf(Halvex.Engine.Services.LogLevel.Warning));
    }
}
