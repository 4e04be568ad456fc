/*
 * Measures a frame of a long list while it scrolls. Setup loads a canvas with a ListView of Offer
 * models, keeps its ScrollView and runs ten frames to settle the scene. ScrollingFrame then moves
 * the offset and runs one frame, during which rows that come into use show their model through
 * OfferRow.Refresh. The scroll position carries over from one invocation to the next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Halvex.Engine.Hosting;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;

namespace Halvex.Benchmarks;

/// <summary>
/// One headless frame (input, update, layout, draw submission to a renderer that draws nothing) of a shop
/// list of 10 000 models scrolling a few pixels per frame, each row a panel, two labels, a button and a
/// progress bar. Rows are rebound as they scroll past; a steady frame must not allocate.
/// </summary>
[MemoryDiagnoser]
public class ListViewBenchmarks
{
    private HeadlessHost host = null!;
    private ScrollView view = null!;

    /// <summary>
    /// Texts are built once in the constructor, so binding a row only hands over existing strings.
    /// Offer 137 has the price "2055 $" and the progress 0.37.
    /// </summary>
    private sealed class Offer(int index) : IListModel
    {
        public string Name { get; } = "Mining rig " + index;

        public string Price { get; } = (index * 15).ToString(System.Globalization.CultureInfo.InvariantCulture) + " $";

        public float Progress { get; } = (index % 100) / 100f;

        public event Action? Changed;

        public void Touch() => Changed?.Invoke();
    }

    private sealed class OfferRow : ListRow<Offer>
    {
        private Label title = null!;
        private Label price = null!;
        private Slider progress = null!;

        /// <summary>
        /// Creates the widgets of one row and stores those that Refresh writes to, so they must be
        /// assigned before the row is first refreshed.
        /// </summary>
        public static ListRow<Offer> Build(SceneObject obj)
        {
            var row = obj.AddComponent(new OfferRow());
            UiFactory.Panel(obj, "Back");
            row.title = UiFactory.Label(obj, "Title", string.Empty);
            row.title.Transform.Fill(8, 4, 200, 20);
            row.price = UiFactory.Label(obj, "Price", string.Empty, UiTheme.TextSmall, UiTheme.Accent);
            row.price.Transform.Fill(8, 24, 200, 2);
            row.progress = UiFactory.ProgressBar(obj, "Progress");
            row.progress.Transform.Place(new Vector2(1, 0.5f), new Vector2(-110, 0), new Vector2(80, 8));
            UiFactory.Button(obj, "Buy", "Buy", UiTheme.AccentButtonColors)
                .Transform.Place(new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(88, 32));
            return row;
        }

        /// <summary>
        /// Rewrites the existing widgets from the current model instead of creating new ones, which
        /// keeps rebinding cheap. Model must be set before the call.
        /// </summary>
        public override void Refresh()
        {
            title.Text = Model!.Name;
            price.Text = Model.Price;
            progress.SetValueWithoutNotify(Model.Progress);
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        host.LoadScene("Shop", scene =>
        {
            var canvas = UiFactory.Canvas(scene);
            var list = UiFactory.ListView<Offer>(canvas.Owner, "Shop", OfferRow.Build, 48);
            list.View!.Transform.Place(new Vector2(1, 0), new Vector2(-16, 72), new Vector2(560, 600));
            var offers = new Offer[10_000];
            for (var i = 0; i < offers.Length; i++)
            {
                offers[i] = new Offer(i);
            }

            list.AddRange(offers);
            view = list.View;
        });
        host.MovePointer(new Vector2(900, 300));
        host.RunFrames(10);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void ScrollingFrame()
    {
        // Advances by 7 per frame and returns to 0 once the end is reached, so the list keeps
        // moving however many invocations are run.
        view.Offset = view.Offset >= view.MaxOffset ? 0 : view.Offset + 7;
        host.RunFrames(1);
    }
}
