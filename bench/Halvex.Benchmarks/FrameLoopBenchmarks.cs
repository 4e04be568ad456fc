/*
 * Measures one HeadlessHost frame over a scene that Setup builds once and all invocations share.
 * Setup runs ten frames first, so that start-up work stays out of the figures; SteadyFrame then
 * advances that same host one frame per call, and Cleanup disposes it.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Halvex.Engine.Hosting;
using Halvex.Engine.Routines;
using Halvex.Engine.Scenes;

namespace Halvex.Benchmarks;

/// <summary>
/// One headless frame of a scene of 1 000 updating components, half of them running a routine that waits
/// a frame or a cached game-time wait. A steady frame must not allocate.
/// </summary>
[MemoryDiagnoser]
public class FrameLoopBenchmarks
{
    private HeadlessHost host = null!;

    private sealed class Ticker : Component
    {
        /// <summary>
        /// One wait object shared by all tickers: creating it inside Loop would allocate on every
        /// pass and show up in the memory column.
        /// </summary>
        private static readonly WaitForSeconds Pause = new(0.05f);
        private readonly bool withRoutine;
        private int frames;

        public Ticker(bool withRoutine) => this.withRoutine = withRoutine;

        protected override void Start()
        {
            if (withRoutine)
            {
                StartRoutine(Loop());
            }
        }

        protected override void Update() => frames += Context.Input.PointerDown ? 2 : 1;

        private IEnumerator Loop()
        {
            while (true)
            {
                yield return null;
                yield return Pause;
            }
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        host.LoadScene("Bench", scene =>
        {
            // 50 panels of 20 rows give the 1,000 tickers; even values of i get a routine, 10 per
            // panel and 500 in all.
            for (var panel = 0; panel < 50; panel++)
            {
                var row = scene.CreateObject($"Panel{panel}").AddChild("Content").AddChild("Rows");
                for (var i = 0; i < 20; i++)
                {
                    row.AddChild($"Row{i}").AddComponent(new Ticker(withRoutine: i % 2 == 0));
                }
            }
        });
        host.RunFrames(10);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public int SteadyFrame() => host.RunFrames(1);
}
