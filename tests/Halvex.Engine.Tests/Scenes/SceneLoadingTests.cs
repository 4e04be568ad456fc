/*
 * Checks how the headless host swaps one registered scene for another, both at once and
 * asynchronously. The constructor registers two scenes whose builders attach recorders to one
 * shared list, and each test loads them by the index that registration returned. The list is
 * cleared just before the step under test, so the assertions see the calls of that step and not
 * those of the set-up.
 */
using System.Collections;
using Halvex.Engine.Hosting;
using Halvex.Engine.Routines;
using Halvex.Engine.Tests.Routines;

namespace Halvex.Engine.Tests.Scenes;

public sealed class SceneLoadingTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> calls = [];
    private readonly int title;
    private readonly int game;

    public SceneLoadingTests()
    {
        title = host.RegisterScene("Title", s =>
        {
            var keeper = s.CreateObject("Keeper");
            // This flag is what lets the keeper outlive the load; the logo is built without it and
            // is destroyed.
            keeper.SurvivesSceneLoad = true;
            keeper.AddComponent(new Recorder("keeper", calls));
            keeper.AddComponent<RoutineHost>();
            s.CreateObject("Logo").AddComponent(new Recorder("logo", calls));
        });
        game = host.RegisterScene("Game", s => s.CreateObject("Farm").AddComponent(new Recorder("farm", calls)));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Loading_by_index_destroys_the_old_objects_and_carries_the_survivor_with_its_routines()
    {
        var keeper = host.LoadScene(title).Find("Keeper")!;
        var ticks = 0;
        IEnumerator Tick()
        {
            while (true)
            {
                // The first step needs no wait and each 0.1 s frame after the load satisfies one
                // more, so ten frames bring the count to 11. A routine stopped or restarted by the
                // load would give another number.
                ticks++;
                yield return new WaitForSecondsRealtime(0.1f);
            }
        }

        keeper.GetComponent<RoutineHost>()!.Run(Tick());
        host.RunFrames(1);
        calls.Clear();

        var loaded = host.LoadScene(game);
        host.RunFrames(10, 0.1f);

        Assert.Same(loaded, host.Scene);
        Assert.Same(keeper, loaded.Find("Keeper"));
        Assert.Null(loaded.Find("Logo"));
        // The first seven entries cover the load and its first frame; the later frames add more
        // updates. The old logo is gone before the farm awakes, and the farm's Start comes just
        // before its own first Update.
        Assert.Equal(["logo:OnDisable", "logo:OnDestroy", "farm:Awake", "farm:OnEnable", "keeper:Update", "farm:Start", "farm:Update"], calls[..7]);
        Assert.DoesNotContain("keeper:OnDestroy", calls);
        Assert.Equal(11, ticks);
    }

    [Fact]
    public void An_asynchronous_load_reports_progress_then_swaps_before_the_frames_update()
    {
        host.LoadScene(title);
        var operation = host.Context.Scenes.LoadSceneAsync(game);
        Assert.Equal(0f, operation.Progress);

        host.RunFrames(1);
        // One frame brings the progress to 0.9 with the title still current; the swap waits for
        // the next frame.
        Assert.Equal((0.9f, false, "Title"), (operation.Progress, operation.IsDone, host.Scene.Name));

        calls.Clear();
        host.RunFrames(1);
        Assert.Equal((1f, true, "Game"), (operation.Progress, operation.IsDone, host.Scene.Name));
        Assert.Contains("farm:Update", calls);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void An_unknown_index_is_refused(int index)
    {
        // Two scenes are registered, so 2 is the first index past the end.
        Assert.Throws<ArgumentOutOfRangeException>(() => host.LoadScene(index));
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Context.Scenes.LoadSceneAsync(index));
    }
}
