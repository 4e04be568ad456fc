/*
 * Checks the wait conditions used by routines and the random text tool. The waits are tested first
 * as plain objects through KeepWaiting, then inside a routine run by a headless host. RandomTool
 * keeps its generator in a static property, so the class joins the collection that runs alone.
 */
using System.Collections;
using Halvex.Engine.Hosting;
using Halvex.Engine.Scenes;
using Halvex.Tool;

namespace Halvex.Game.Tests.core;

[Collection(ProcessWideStateCollection.Name)]
public class ToolTests
{
    [Theory]
    [InlineData(0f, true)]
    [InlineData(2.9f, true)]
    [InlineData(3f, false)]
    [InlineData(10f, false)]
    public void SafeWaitForSeconds_waits_while_the_counter_is_below_the_wait_time(float counter, bool waiting)
    {
        // The comparison is strict: a counter equal to the wait time, 3 against 3, ends the wait.
        Assert.Equal(waiting, new SafeWaitForSeconds(3f, () => counter).KeepWaiting);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(5f, false)]
    public void EnumeratorTools_waits_while_its_operator_holds(float counter, bool waiting)
    {
        // The operator receives the counter first and the limit second.
        var wait = new EnumeratorTools(5f, () => counter, (value, limit) => value < limit);

        Assert.Equal(waiting, wait.KeepWaiting);
    }

    [Fact]
    public void A_routine_follows_the_owners_counter_rather_than_the_clock()
    {
        using var host = new HeadlessHost();
        var waiter = new CounterWaiter();
        host.LoadScene("test", scene => scene.Root.AddChild("waiter").AddComponent(waiter));

        // Five seconds pass while the counter stays at 0, so a wait based on the clock would
        // already be over.
        host.RunSeconds(5);
        Assert.False(waiter.Done);

        waiter.Counter = 2f;
        host.RunFrames(2);
        Assert.True(waiter.Done);
    }

    [Fact]
    public void Random_text_draws_from_capitals_and_digits()
    {
        var previous = RandomTool.Random;
        try
        {
            var first = new char[4000];
            var second = new char[4000];
            // The same seed before each fill makes the two texts comparable.
            RandomTool.Random = new Random(7);
            RandomTool.Fill(first);
            RandomTool.Random = new Random(7);
            RandomTool.Fill(second);

            Assert.Equal(first, second);
            Assert.All(first, c => Assert.True(char.IsAsciiLetterUpper(c) || char.IsAsciiDigit(c), c.ToString()));
            // 26 capitals and 10 digits; 4000 draws are ample for each to turn up.
            Assert.Equal(36, first.Distinct().Count());
        }
        finally
        {
            // Gives the shared generator back, whatever the assertions did.
            RandomTool.Random = previous;
        }
    }

    private sealed class CounterWaiter : Component
    {
        public float Counter { get; set; }

        public bool Done { get; private set; }

        protected override void Start() => StartRoutine(Wait());

        private IEnumerator Wait()
        {
            // The lambda reads the property at each check, so a later change of Counter ends the
            // wait.
            yield return new SafeWaitForSeconds(2f, () => Counter);
            Done = true;
        }
    }
}
