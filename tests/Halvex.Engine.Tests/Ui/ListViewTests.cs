/*
 * Checks a list that shows many models through a few reused row objects. ListHost builds the list
 * in a view 400 units high and runs a frame, so rows are bound before a test looks at them. Tests
 * then scroll, drag or change models, run a frame, and compare rows with models by index. A row
 * can show a different model after scrolling, so code that holds on to a row must read its Model
 * afresh.
 */
using System.Numerics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;

namespace Halvex.Engine.Tests.Ui;

public sealed class ListViewTests
{
    private const float RowHeight = 40;
    private const float Spacing = 4;
    private const float ViewHeight = 400;

    // 400 / 44 rounds up to 10 rows in sight at once.
    private const int VisibleRows = 10;

    internal sealed class Miner(string name) : IListModel
    {
        public string Name { get; private set; } = name;

        public event Action? Changed;

        public void Rename(string name)
        {
            Name = name;
            Changed?.Invoke();
        }
    }

    internal sealed class MinerRow : ListRow<Miner>
    {
        /// <summary>
        /// Counts calls to Refresh, so a test can tell a redraw that happened from one that did
        /// not, even when the text stays the same.
        /// </summary>
        public int Refreshes { get; private set; }

        public required Label Name { get; init; }

        public required Button Buy { get; init; }

        public override void Refresh()
        {
            Refreshes++;
            Name.Text = Model!.Name;
        }

        /// <summary>Builds rows whose Buy button records the name of the model it shows.</summary>
        public static Func<SceneObject, ListRow<Miner>> Builder(List<string> clicks) => obj =>
        {
            var name = UiFactory.Label(obj, "Name", string.Empty);
            var buy = UiFactory.Button(obj, "Buy", "Buy");
            buy.Transform.Place(new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(80, 32));
            var row = obj.AddComponent(new MinerRow { Name = name, Buy = buy });
            // The model is read at the time of the click. A name stored while the row is built
            // would go wrong once the row is bound to another model.
            buy.Clicked += () => clicks.Add(row.Model!.Name);
            return row;
        };
    }

    private readonly List<string> clicks = [];

    private UiHost ListHost(int count, out ListViewController<Miner> list)
    {
        // The out parameter cannot be captured by the lambda, so the list passes through this
        // local.
        ListViewController<Miner>? made = null;
        var host = new UiHost(canvas =>
        {
            made = UiFactory.ListView(canvas.Owner, "Shop", MinerRow.Builder(clicks), RowHeight, Spacing);
            made.View!.Transform.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(500, ViewHeight));
            made.AddRange(Enumerable.Range(0, count).Select(i => new Miner($"Miner {i}")));
        });
        host.Host.RunFrames(1);
        list = made!;
        return host;
    }

    /// <summary>
    /// Checks model, text and position of the rows in use; inactive rows are spares and are
    /// skipped. A row's place follows from its index alone: row 10 sits 10 * 44 = 440 below the top
    /// of the list content, wherever the view is scrolled.
    /// </summary>
    private static void AssertRowsShowTheirModels(ListViewController<Miner> list)
    {
        foreach (var row in list.Rows.Where(r => r.Owner.ActiveSelf))
        {
            Assert.Same(list[row.Index], row.Model);
            Assert.Equal(list[row.Index].Name, ((MinerRow)row).Name.Text);
            var top = list.Rect.Y + (row.Index * (RowHeight + Spacing));
            Assert.Equal(top, row.Rect.Y, 2);
        }
    }

    [Fact]
    public void Ten_thousand_models_scroll_with_only_the_visible_rows_plus_two_created()
    {
        using var ui = ListHost(10_000, out var list);
        var view = list.View!;

        for (var i = 0; i < 60; i++)
        {
            // Wheel input goes to what lies under the pointer, and (300, 300) is inside the view,
            // which covers 100 to 600 across and 100 to 500 down.
            ui.Host.MovePointer(new Vector2(300, 300));
            ui.Host.Wheel(-3);
            ui.Host.RunFrames(1);
            // Rows counts the spare row objects too, so at most 12 may exist however far the list
            // has scrolled.
            Assert.InRange(list.Rows.Count, 1, VisibleRows + 2);
            AssertRowsShowTheirModels(list);
        }

        Assert.Equal(60 * 3 * view.WheelStep, view.Offset, 1);
        view.ScrollToBottom();
        ui.Host.RunFrames(1);
        AssertRowsShowTheirModels(list);
        Assert.NotNull(list.RowFor(9_999));

        view.ScrollToTop();
        ui.Host.RunFrames(1);
        Assert.NotNull(list.RowFor(0));
        Assert.InRange(list.Rows.Count, 1, VisibleRows + 2);
    }

    [Fact]
    public void A_changed_model_refreshes_its_row_and_a_rebind_calls_refresh()
    {
        using var ui = ListHost(100, out var list);
        var row = (MinerRow)list.RowFor(2)!;
        var before = row.Refreshes;

        list[2].Rename("Gold rig");
        Assert.Equal(before + 1, row.Refreshes);
        Assert.Equal("Gold rig", row.Name.Text);

        list.ScrollToIndex(50);
        ui.Host.RunFrames(1);
        Assert.Null(list.RowFor(2));
        // The sum covers all rows, because the one that showed model 2 may now show another. An
        // unchanged sum means that no row still listens to a model out of sight.
        var refreshes = list.Rows.Cast<MinerRow>().Sum(r => r.Refreshes);
        list[2].Rename("Nobody sees this");
        Assert.Equal(refreshes, list.Rows.Cast<MinerRow>().Sum(r => r.Refreshes));
    }

    [Fact]
    public void Removing_and_clearing_models_rebinds_the_rows()
    {
        using var ui = ListHost(5, out var list);
        // Five rows take 5 * 44 - 4 = 216 units of the 400 in view, so all of them are active
        // without scrolling.
        Assert.Equal(5, list.Rows.Count(r => r.Owner.ActiveSelf));

        list.RemoveAt(1);
        ui.Host.RunFrames(1);
        Assert.Equal(4, list.Count);
        Assert.Equal("Miner 2", list.RowFor(1)!.Model!.Name);
        AssertRowsShowTheirModels(list);

        list.Clear();
        ui.Host.RunFrames(1);
        Assert.Equal(0, list.Count);
        // Clearing hides the rows; any that remain in Rows must be inactive.
        Assert.DoesNotContain(list.Rows, r => r.Owner.ActiveSelf);
        Assert.Equal(0, list.View!.MaxOffset);

        list.Add(new Miner("Fresh"));
        ui.Host.RunFrames(1);
        Assert.Equal("Fresh", list.RowFor(0)!.Model!.Name);
    }

    [Fact]
    public void A_row_button_clicks_but_a_drag_started_on_it_scrolls_the_list_instead()
    {
        using var ui = ListHost(100, out var list);
        var buy = ((MinerRow)list.RowFor(1)!).Buy;

        ui.Host.Click(buy.Rect.Center);
        Assert.Equal(["Miner 1"], clicks);

        // The starting point is kept because the button moves with the list during the drag;
        // reading its position in the loop would bend the path.
        var start = buy.Rect.Center;
        ui.Host.PointerDown(start);
        ui.Host.RunFrames(1);
        for (var step = 1; step <= 10; step++)
        {
            ui.Host.MovePointer(start - new Vector2(0, step * 10));
            ui.Host.RunFrames(1);
        }

        ui.Host.PointerUp();
        ui.Host.RunFrames(1);

        Assert.Equal(["Miner 1"], clicks);
        Assert.False(buy.IsPressed);
        // The pointer travels 10 * 10 = 100 units up. The range leaves up to 20 units for movement
        // made before the press counts as a drag.
        Assert.InRange(list.View!.Offset, 80, 100);
    }

    [Fact]
    public void Rows_scrolled_out_of_the_view_are_clipped_from_the_pointer()
    {
        using var ui = ListHost(100, out var list);
        var hidden = list.RowFor(10)!;
        Assert.True(hidden.Rect.Bottom > list.View!.Rect.Bottom);

        // Row 9 spans 396 to 436 below the top of the 400-unit view, so its Buy button hangs out
        // at the bottom. The point is on that button, 48 from the row's right edge (8 + 80 / 2),
        // but 10 units outside the view.
        var belowView = new Vector2(hidden.Rect.Right - 48, list.View.Rect.Bottom + 10);
        ui.Host.Click(belowView);

        Assert.Empty(clicks);
    }

    [Fact]
    public void Dragging_the_scroll_bar_thumb_scrolls_to_the_end()
    {
        using var ui = ListHost(1000, out var list);
        var bar = list.View!.Owner.Find("ScrollBar")!.GetComponent<ScrollBar>()!;
        var thumb = bar.Thumb;

        ui.Host.PointerDown(thumb.Center);
        ui.Host.RunFrames(1);
        // The pointer goes 50 units past the end of the bar, so the position has to stop at 1
        // instead of following it.
        ui.Host.MovePointer(new Vector2(thumb.Center.X, bar.Rect.Bottom + 50));
        ui.Host.RunFrames(1);
        ui.Host.PointerUp();
        ui.Host.RunFrames(1);

        Assert.Equal(1f, list.View.NormalizedPosition, 3);
        Assert.NotNull(list.RowFor(999));
    }
}
