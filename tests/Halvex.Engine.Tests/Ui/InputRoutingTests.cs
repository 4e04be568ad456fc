/*
 * Checks which widget or handler receives each click and key press. Most tests start from
 * TwoButtons, two overlapping buttons that write their names to a shared list, then add a
 * backdrop, panel, canvas or group on top and compare the list. Several tests send a number of
 * pointer events before running one frame, because each event must be routed by where the pointer
 * was at that moment and not by where it ended up. Key tests use KeyLog, which records keys and
 * can consume them.
 */
using System.Numerics;
using Halvex.Engine.Input;
using Halvex.Engine.Ui;

namespace Halvex.Engine.Tests.Ui;

public sealed class InputRoutingTests
{
    /// <summary>
    /// Returning true from OnKeyPressed stops the key from going further; with Consume left at
    /// false the key is recorded and passed on.
    /// </summary>
    private sealed class KeyLog : IKeyHandler
    {
        public List<Key> Keys { get; } = [];

        public bool Consume { get; set; }

        public bool OnKeyPressed(Key key)
        {
            Keys.Add(key);
            return Consume;
        }
    }

    /// <summary>
    /// Back covers x 100–300, y 100–200 and Front x 150–350, y 150–250. So (180, 180) lies in both,
    /// with Front on top as it was added last, and (120, 120) lies in Back alone. The tests below
    /// rely on these points.
    /// </summary>
    private static UiHost TwoButtons(List<string> clicks) => new(canvas =>
    {
        var back = UiFactory.Button(canvas.Owner, "Back", "Back");
        back.Transform.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(200, 100));
        back.Clicked += () => clicks.Add("back");
        var front = UiFactory.Button(canvas.Owner, "Front", "Front");
        front.Transform.Place(Vector2.Zero, new Vector2(150, 150), new Vector2(200, 100));
        front.Clicked += () => clicks.Add("front");
    });

    [Fact]
    public void The_last_drawn_widget_takes_the_click_where_two_overlap()
    {
        var clicks = new List<string>();
        using var ui = TwoButtons(clicks);

        ui.Host.Click(new Vector2(180, 180));
        ui.Host.Click(new Vector2(120, 120));

        Assert.Equal(["front", "back"], clicks);
    }

    [Fact]
    public void A_modal_backdrop_blocks_clicks_behind_it_but_not_on_its_popup()
    {
        var clicks = new List<string>();
        var outside = 0;
        using var ui = TwoButtons(clicks);
        var backdrop = UiFactory.Backdrop(ui.Canvas.Owner);
        backdrop.Clicked += () => outside++;
        var popup = UiFactory.Panel(backdrop.Owner, "Popup");
        popup.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 200));
        var ok = UiFactory.Button(popup.Owner, "Ok", "OK");
        ok.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(100, 40));
        ok.Clicked += () => clicks.Add("ok");
        // Lets the widgets added after the host was built be laid out before they are clicked.
        ui.Host.RunFrames(1);

        ui.Host.Click(new Vector2(180, 180));
        ui.Click("Canvas/Backdrop/Popup");
        ui.Click("Canvas/Backdrop/Popup/Ok");

        Assert.Equal(["ok"], clicks);
        // The first click alone counts as outside. The popup and its button are children of the
        // backdrop, yet clicks on them must not reach its Clicked event, or a popup would close
        // when used.
        Assert.Equal(1, outside);
    }

    [Fact]
    public void A_canvas_drawn_above_another_covers_it_where_it_catches_the_pointer()
    {
        var clicks = new List<string>();
        using var ui = TwoButtons(clicks);
        var overlay = UiFactory.Canvas(ui.Scene, "Popups");
        var popup = UiFactory.Panel(overlay.Owner, "Popup");
        popup.Transform.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(50, 50));
        ui.Host.RunFrames(1);

        // The popup covers (100, 100) to (150, 150) and swallows this click. The next one misses
        // the popup, so the overlay canvas lets it through to Front. Once the overlay is inactive,
        // the first point reaches Back.
        ui.Host.Click(new Vector2(120, 120));
        ui.Host.Click(new Vector2(300, 180));
        overlay.Owner.SetActive(false);
        ui.Host.Click(new Vector2(120, 120));

        Assert.Equal(["front", "back"], clicks);
    }

    [Fact]
    public void A_tap_under_a_canvas_drawn_above_stays_covered_though_the_pointer_leaves_it_before_the_frame()
    {
        var clicks = new List<string>();
        using var ui = TwoButtons(clicks);
        var overlay = UiFactory.Canvas(ui.Scene, "Popups");
        var popup = UiFactory.Panel(overlay.Owner, "Popup");
        popup.Transform.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(50, 50));
        ui.Host.RunFrames(1);

        ui.Host.PointerDown(new Vector2(120, 120));
        ui.Host.PointerUp();
        // This point is on Back and clear of the popup. Routing the tap by the pointer's last
        // position would wrongly lose the cover that was there when it happened.
        ui.Host.MovePointer(new Vector2(250, 120));
        ui.Host.RunFrames(1);

        Assert.Empty(clicks);
    }

    [Theory]
    [InlineData(0f, true, "back")]
    [InlineData(1f, false, "")]
    [InlineData(0.5f, true, "front")]
    public void A_canvas_group_at_opacity_0_or_not_interactable_takes_no_input(float alpha, bool interactable, string clicked)
    {
        var clicks = new List<string>();
        using var ui = TwoButtons(clicks);
        var group = ui.Find("Canvas/Front").AddComponent(new CanvasGroup { Alpha = alpha, Interactable = interactable });
        // Runs a frame with the new group in place before the click is sent.
        ui.Host.RunFrames(1);

        ui.Host.Click(new Vector2(180, 180));

        // An invisible front lets the click reach the back; a locked one swallows it.
        Assert.Equal(clicked, string.Join(",", clicks));
        if (!interactable)
        {
            Assert.Equal(SelectionState.Disabled, ui.Get<Button>("Canvas/Front").State);
        }

        // Input handling leaves the group's own opacity as it was set.
        Assert.Equal(alpha, group.Alpha);
    }

    /// <summary>
    /// Pointer scripts, all but the "|" marks within one frame: "d" presses and "m" moves to b(ack), f(ront) or
    /// n(owhere), "u" releases, "|" runs a frame. The clicks are listed in order.
    /// </summary>
    public static TheoryData<string, string> QuickTaps => new()
    {
        { string.Join(' ', Enumerable.Repeat("db u", 10)), string.Join(',', Enumerable.Repeat("back", 10)) },
        { "db u df u", "back,front" },
        { "db mf u", "" },
        { "db | u db | u", "back,back" },
        { "db u mn", "back" },
        { "dn u db u", "back" },
    };

    /// <summary>
    /// A click needs press and release on the same button, so "db mf u" gives none, while a move
    /// after the release, as in "db u mn", changes nothing. A press may also span a frame, and a
    /// release and a new press may share one.
    /// </summary>
    [Theory]
    [MemberData(nameof(QuickTaps))]
    public void Every_press_and_release_between_two_frames_is_routed_where_it_happened(string script, string expected)
    {
        var clicks = new List<string>();
        using var ui = TwoButtons(clicks);
        // Each point belongs to one target: f has y = 220, below Back's bottom edge at 200, and n
        // is outside both buttons.
        var points = new Dictionary<char, Vector2> { ['b'] = new(120, 120), ['f'] = new(300, 220), ['n'] = new(600, 600) };
        foreach (var step in script.Split(' '))
        {
            switch (step[0])
            {
                case 'd':
                    ui.Host.PointerDown(points[step[1]]);
                    break;
                case 'm':
                    ui.Host.MovePointer(points[step[1]]);
                    break;
                case 'u':
                    ui.Host.PointerUp();
                    break;
                default:
                    ui.Host.RunFrames(1);
                    break;
            }
        }

        // Most scripts have no frame mark, so this frame is what delivers their events; it also
        // delivers whatever follows the last mark.
        ui.Host.RunFrames(1);

        Assert.Equal(expected, string.Join(',', clicks));
    }

    [Fact]
    public void A_second_tap_in_the_same_frame_finds_the_panel_the_first_tap_closed_gone()
    {
        var clicks = new List<string>();
        using var ui = TwoButtons(clicks);
        var cover = UiFactory.Panel(ui.Canvas.Owner, "Cover");
        cover.Transform.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(200, 40));
        var close = UiFactory.Button(ui.Canvas.Owner, "Close", "Close");
        close.Transform.Place(Vector2.Zero, new Vector2(500, 100), new Vector2(100, 40));
        // Runs while the queued taps are being routed, so the third tap must be tested against the
        // tree as this handler left it.
        close.Clicked += () => cover.Owner.SetActive(false);
        ui.Host.RunFrames(1);

        ui.Host.PointerDown(new Vector2(120, 120));
        ui.Host.PointerUp();
        ui.Host.PointerDown(new Vector2(550, 120));
        ui.Host.PointerUp();
        ui.Host.PointerDown(new Vector2(120, 120));
        ui.Host.PointerUp();
        ui.Host.RunFrames(1);

        // The first and third taps are at the same point. One "back" shows that the cover took the
        // first and was gone for the third; two would mean the first tap was tested too late.
        Assert.Equal(["back"], clicks);
    }

    [Fact]
    public void Keys_go_to_the_newest_handler_first_and_unconsumed_keys_reach_the_event()
    {
        using var ui = new UiHost(_ => { });
        var older = new KeyLog();
        var newer = new KeyLog { Consume = true };
        var heard = new List<Key>();
        ui.Canvas.AddKeyHandler(older);
        ui.Canvas.AddKeyHandler(newer);
        ui.Canvas.KeyPressed += heard.Add;

        // The newer handler consumes Escape, so neither the older one nor the event sees it. With
        // that handler removed, Space and D3 go to the older one, which doesn't consume them, and
        // then on to the event.
        ui.Host.PressKey(Key.Escape);
        ui.Canvas.RemoveKeyHandler(newer);
        ui.Host.PressKey(Key.Space);
        ui.Host.PressKey(Key.D3);

        Assert.Equal([Key.Escape], newer.Keys);
        Assert.Equal([Key.Space, Key.D3], older.Keys);
        Assert.Equal([Key.Space, Key.D3], heard);
    }
}
