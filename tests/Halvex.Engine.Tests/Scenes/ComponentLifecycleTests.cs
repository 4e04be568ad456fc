/*
 * Checks the order in which components are woken, enabled, started, updated, disabled and
 * destroyed as the object tree changes. Recorder components write their calls into the shared
 * calls list, so a test acts on the scene, runs frames and compares the list. Waking and enabling
 * happen during the change itself, while Start and Update wait for a frame. Some recorders also
 * act from inside a callback, to show that the tree may change while it is being walked. Loading a
 * scene already adds entries, so tests about later calls clear the list first.
 */
using Halvex.Engine.Hosting;
using Halvex.Engine.Scenes;

namespace Halvex.Engine.Tests.Scenes;

public sealed class ComponentLifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void Calls_come_in_order_through_hiding_a_parent_and_destroying()
    {
        SceneObject? parent = null;
        host.LoadScene("Main", s =>
        {
            parent = s.CreateObject("Parent");
            parent.AddChild("Child").AddComponent(new Recorder("c", calls));
        });
        // No frame has run yet, so Start is still to come.
        Assert.Equal(["c:Awake", "c:OnEnable"], calls);

        host.RunFrames(2);
        // Hiding and showing again repeats OnDisable and OnEnable, but not Awake or Start.
        parent!.SetActive(false);
        host.RunFrames(1);
        parent.SetActive(true);
        host.RunFrames(1);
        parent.Destroy();
        host.RunFrames(1);

        Assert.Equal(
            [
                "c:Awake", "c:OnEnable", "c:Start", "c:Update", "c:Update",
                "c:OnDisable", "c:OnEnable", "c:Update", "c:OnDisable", "c:OnDestroy",
            ],
            calls);
    }

    [Fact]
    public void A_component_added_during_an_update_wakes_at_once_and_starts_next_frame()
    {
        var scene = host.LoadScene("Main", s => s.CreateObject("Spawner").AddComponent(new Recorder("spawner", calls)));
        var spawner = scene.Find("Spawner")!.GetComponent<Recorder>()!;
        spawner.OnUpdate = self =>
        {
            // Cleared first, so that the second frame's update does not spawn another child.
            self.OnUpdate = null;
            self.Owner.AddChild("Spawned").AddComponent(new Recorder("new", calls));
        };

        // In frame 1 the child wakes in the middle of its parent's update, but its Start and first
        // Update wait for frame 2.
        host.RunFrames(2);

        Assert.Equal(
            [
                "spawner:Awake", "spawner:OnEnable", "spawner:Start", "spawner:Update", "new:Awake", "new:OnEnable",
                "spawner:Update", "new:Start", "new:Update",
            ],
            calls);
    }

    [Fact]
    public void A_component_destroyed_during_an_update_gets_no_more_updates_that_frame()
    {
        Recorder? victim = null;
        host.LoadScene("Main", s =>
        {
            // The killer is created first and so updates first. The lambda reads victim when it
            // runs, by which time the next statement has set it.
            s.CreateObject("Killer").AddComponent(new Recorder("killer", calls)).OnUpdate = _ => victim!.Owner.Destroy();
            victim = s.CreateObject("Victim").AddComponent(new Recorder("victim", calls));
        });
        calls.Clear();

        host.RunFrames(2);

        // There is no victim:Start, because the victim is destroyed in the first frame before its
        // turn comes.
        Assert.Equal(["killer:Start", "killer:Update", "victim:OnDisable", "victim:OnDestroy", "killer:Update"], calls);
        Assert.True(victim!.Owner.IsDestroyed);
    }

    [Fact]
    public void A_disabled_component_is_woken_but_neither_enabled_nor_started_until_enabled()
    {
        // Disabled before it is added, so Awake comes alone; enabling it later does not wake it
        // again.
        var recorder = new Recorder("r", calls) { Enabled = false };
        host.LoadScene("Main", s => s.CreateObject("Object").AddComponent(recorder));
        host.RunFrames(1);
        Assert.Equal(["r:Awake"], calls);

        recorder.Enabled = true;
        host.RunFrames(1);
        Assert.Equal(["r:Awake", "r:OnEnable", "r:Start", "r:Update"], calls);
    }

    [Fact]
    public void Nothing_runs_under_a_hidden_parent_until_it_is_shown()
    {
        var scene = host.LoadScene("Main", s => s.CreateObject("Hidden").SetActive(false));
        var hidden = scene.Find("Hidden")!;
        // Unlike a disabled component, one under a hidden object is not even woken: Awake is put
        // off until the parent is shown.
        hidden.AddChild("Child").AddComponent(new Recorder("c", calls));
        host.RunFrames(1);
        Assert.Empty(calls);

        hidden.SetActive(true);
        host.RunFrames(1);
        Assert.Equal(["c:Awake", "c:OnEnable", "c:Start", "c:Update"], calls);
    }

    // Whether an object is shown in the hierarchy is remembered between changes: each case reads it first, so
    // a value kept from before the change would show.
    public static TheoryData<string, bool> Changes => new()
    {
        { "hide the grandparent", false },
        { "hide then show the grandparent", true },
        { "move under a hidden object", false },
        { "move from a hidden parent to a shown one", true },
        { "destroy the parent", false },
        { "hide itself", false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_above_or_at_an_object_shows_at_once_after_it_was_read(string change, bool shownAfter)
    {
        var scene = host.LoadScene("Main", s =>
        {
            s.CreateObject("Grandparent").AddChild("Parent").AddChild("Child");
            s.CreateObject("Hidden").SetActive(false);
            s.CreateObject("Shown");
        });
        var grandparent = scene.Find("Grandparent")!;
        var parent = grandparent.Find("Parent")!;
        var child = parent.Find("Child")!;
        var hidden = scene.Find("Hidden")!;
        if (change == "move from a hidden parent to a shown one")
        {
            // Given an object that already has a parent, AddChild moves it here.
            hidden.AddChild(child);
            Assert.False(child.ActiveInHierarchy);
        }
        else
        {
            Assert.True(child.ActiveInHierarchy);
        }

        switch (change)
        {
            case "hide the grandparent":
                grandparent.SetActive(false);
                break;
            case "hide then show the grandparent":
                grandparent.SetActive(false);
                // Read between the two changes, so that a hidden state is remembered which the
                // next call has to undo.
                Assert.False(child.ActiveInHierarchy);
                grandparent.SetActive(true);
                break;
            case "move under a hidden object":
                hidden.AddChild(child);
                break;
            case "move from a hidden parent to a shown one":
                scene.Find("Shown")!.AddChild(child);
                break;
            case "destroy the parent":
                parent.Destroy();
                break;
            case "hide itself":
                child.SetActive(false);
                break;
        }

        Assert.Equal(shownAfter, child.ActiveInHierarchy);
    }

    [Fact]
    public void An_object_hidden_by_an_earlier_update_is_not_updated_in_the_same_frame()
    {
        Recorder? later = null;
        host.LoadScene("Main", s =>
        {
            var box = s.CreateObject("Box");
            // Hiding is put off to the second update: the first merely swaps in the handler that
            // hides the box, so both components get a normal first frame.
            box.AddComponent(new Recorder("first", calls)).OnUpdate = self => self.OnUpdate = _ => box.SetActive(false);
            later = box.AddChild("Inner").AddComponent(new Recorder("later", calls));
        });
        calls.Clear();

        host.RunFrames(2);

        // No second later:Update appears, as the inner object was hidden before its turn in frame
        // 2.
        Assert.Equal(["first:Start", "first:Update", "later:Start", "later:Update", "first:Update", "first:OnDisable", "later:OnDisable"], calls);
        Assert.False(later!.IsActiveAndEnabled);
    }

    private sealed class FillsOnEnable(List<string> log) : Recorder("list", log)
    {
        /// <summary>
        /// Refers to the same list the base class logs to, kept here for the rows made in OnEnable.
        /// </summary>
        private readonly List<string> rowLog = log;

        protected internal override void OnEnable()
        {
            base.OnEnable();
            // Counted before the child is added, so the first enable gives row1 and the next gives
            // row2.
            var name = "row" + (Owner.Children.Count + 1);
            Owner.AddChild("Row").AddComponent(new Recorder(name, rowLog));
        }
    }

    [Fact]
    public void Showing_an_object_whose_OnEnable_adds_children_wakes_the_new_children_once()
    {
        var scene = host.LoadScene("Main", s => s.CreateObject("List").AddComponent(new FillsOnEnable(calls)));
        var list = scene.Find("List")!;
        list.SetActive(false);
        // The list's own OnEnable runs before its existing children are enabled. It wakes and
        // enables row2, which must not happen again when the children's turn comes; row1 is
        // already awake and gets OnEnable alone.
        list.SetActive(true);

        Assert.Equal(
            [
                "list:Awake", "list:OnEnable", "row1:Awake", "row1:OnEnable",
                "list:OnDisable", "row1:OnDisable",
                "list:OnEnable", "row2:Awake", "row2:OnEnable", "row1:OnEnable",
            ],
            calls);
    }

    private sealed class DestroysItselfOnDisable(string name, List<string> log) : Recorder(name, log)
    {
        protected internal override void OnDisable()
        {
            base.OnDisable();
            // Takes the object out of the tree while its parent is still being hidden.
            Owner.Destroy();
        }
    }

    [Fact]
    public void Hiding_a_parent_whose_child_destroys_itself_still_disables_the_other_children()
    {
        var scene = host.LoadScene("Main", s =>
        {
            var popups = s.CreateObject("Popups");
            popups.AddChild("Toast").AddComponent(new DestroysItselfOnDisable("toast", calls));
            popups.AddChild("Panel").AddComponent(new Recorder("panel", calls));
        });
        calls.Clear();

        // The toast comes before the panel. If its removal upset the walk over the children, the
        // panel would be skipped and miss its OnDisable.
        scene.Find("Popups")!.SetActive(false);

        Assert.Equal(["toast:OnDisable", "toast:OnDestroy", "panel:OnDisable"], calls);
        Assert.Null(scene.Find("Popups/Toast"));
    }

    [Fact]
    public void Application_events_reach_live_components_and_pause_stops_updates()
    {
        host.LoadScene("Main", s => s.CreateObject("Object").AddComponent(new Recorder("r", calls)));
        host.RunFrames(1);
        calls.Clear();

        host.Focus(false);
        host.Pause();
        // Paused frames reach no component and do not count, and neither does the one asked for
        // after the quit. Of six frames requested, two are counted: one before the pause and one
        // after it.
        host.RunFrames(3);
        host.Resume();
        host.RunFrames(1);
        host.Quit();
        host.RunFrames(1);

        Assert.Equal(["r:Focus(False)", "r:Pause(True)", "r:Pause(False)", "r:Update", "r:Quit"], calls);
        Assert.Equal(2, host.Context.Time.FrameCount);
    }
}
