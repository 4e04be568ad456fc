/*
 * Opens one view of the game screen per case and measures the visible texts in it. Cases crosses
 * sizes, languages and views; the test loads the game for one combination, has Open bring up the
 * view, and lays out what Shown returns. Check compares each text with its own box and with the
 * surface that SurfaceOf finds behind it. Problems gather in a list, so a failing case names them
 * together instead of stopping at the first.
 */
using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Hosting;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;
using Halvex.Game.Tests.TestSupport;
using Halvex.Menu;
using Halvex.Scenes;
using Halvex.Scenes.Rewards;
using Halvex.Shop;

namespace Halvex.Game.Tests.scenes;

/// <summary>
/// The game screen from the smallest window the player can make to 4K, in both languages, with each panel and popup open:
/// every text lies inside the surface it is drawn on and fits its own box. The headless font is a little wider
/// than the window's, so what fits here fits there.
/// </summary>
public sealed class GameScreenFitTests
{
    // Below this many window pixels a line of the game's font is no longer read at a glance.
    private const float SmallestReadable = 10f;

    private static readonly Vector2[] Sizes = [new(960, 540), new(1024, 600), new(1280, 720), new(1920, 1080), new(3840, 2160)];
    private static readonly string[] Languages = ["English", "French"];
    /// <summary>
    /// The part before the colon selects a case in Open and the part after it is that case's
    /// argument. A name added here needs a matching case there, or Open throws.
    /// </summary>
    private static readonly string[] Views = ["shop:buildings", "shop:upgrades", "shop:special", "options", "popup-info", "popup-confirm", "patch-notes", "achievements", "leaderboard", "rewards:0", "rewards:1", "rewards:2", "sponsor-break", "menu:Prestige", "menu:Batteries", "offline"];

    /// <summary>
    /// Five sizes, two languages and sixteen views make 160 cases, and each loads its own game.
    /// </summary>
    public static TheoryData<float, float, string, string> Cases()
    {
        var cases = new TheoryData<float, float, string, string>();
        foreach (var size in Sizes)
        {
            foreach (var language in Languages)
            {
                foreach (var view in Views)
                {
                    cases.Add(size.X, size.Y, language, view);
                }
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_text_stays_inside_its_surface_and_its_box(float width, float height, string language, string view)
    {
        using var host = new HeadlessHost(new HeadlessHostOptions
        {
            ContentDirectory = Path.Combine(AppContext.BaseDirectory, "Content"),
            ScreenSize = new Vector2(width, height),
            Language = language,
        });
        var session = host.LoadGameScreen();
        // Open looks its panels up in the scene, so loading has to finish first. The second run
        // after it lets the view settle before anything is measured.
        host.RunUntilLoaded();
        Open(host, session, view);
        host.RunSeconds(1);

        var renderer = host.Context.Renderer;
        var faults = new List<string>();
        foreach (var label in Shown<Label>(host))
        {
            // Layout comes first, since the lines and the drawn size read below are its results.
            label.LayOutText(renderer);
            var widest = label.Lines.Count == 0 ? 0 : label.Lines.Max(l => l.Width);
            // Every line but the last counts with its spacing, the last with its bare size: three
            // lines of 20 pixels at a spacing of 1.2 take 2 × 24 + 20 = 68. A label without lines
            // takes nothing.
            var tall = label.Lines.Count == 0 ? 0 : ((label.Lines.Count - 1) * label.DrawnSize * label.LineSpacing) + label.DrawnSize;
            Check(label, label.Text, new Vector2(widest, tall), faults);
            if (label.DrawnSize < SmallestReadable)
            {
                faults.Add($"{PathOf(label.Owner)} \"{label.Text}\" is drawn {label.DrawnSize:F1} pixels tall");
            }
        }

        foreach (var rich in Shown<RichTextLabel>(host))
        {
            // A rich text can mix styles, so its own layout reports the size taken.
            Check(rich, rich.Text, rich.LayOutText(renderer).Size, faults);
        }

        Assert.True(faults.Count == 0, $"{width}×{height} {language} {view}:\n" + string.Join("\n", faults));
    }

    /// <summary>
    /// Splits the view name and matches the pieces, so "rewards:1" arrives as "rewards" and "1".
    /// Panels are looked up with inactive objects included, because a closed panel is inactive
    /// until it is opened here.
    /// </summary>
    private static void Open(HeadlessHost host, GameSession session, string view)
    {
        var root = host.Scene.Root;
        switch (view.Split(':'))
        {
            case ["shop", var list]:
                root.GetComponentInChildren<ShopPanel>(includeInactive: true)!.Open(Enum.Parse<ShopList>(list, ignoreCase: true));
                break;
            case ["options"]:
                root.GetComponentInChildren<OptionsPanel>(includeInactive: true)!.Open();
                break;
            case ["popup-info"]:
                PopUpManager.Instance(host.Context)!.ShowInfoPopup("DEMO_INFO_TITLE", "DEMO_INFO_TEXT", null, InfoState.Warning);
                break;
            case ["popup-confirm"]:
                PopUpManager.Instance(host.Context)!.ShowConfirmPopup("DEMO_CONFIRM_TITLE", "DEMO_CONFIRM_TEXT", null);
                break;
            case ["patch-notes"]:
                PopUpManager.Instance(host.Context)!.ShowPatchNotePopup(session.Content.PatchNotes[^1]);
                break;
            case ["leaderboard"]:
                root.GetComponentInChildren<PlayScreens>(includeInactive: true)!.ShowLeaderboard(GPGSIds.leaderboard_best_score);
                break;
            case ["achievements"]:
                root.GetComponentInChildren<PlayScreens>(includeInactive: true)!.ShowAchievements();
                break;
            case ["rewards", var tab]:
                // The rewards menu is opened first and the tab within it second; the number is an
                // index into the tabs.
                var menu = root.GetComponentInChildren<MenuSystem>(includeInactive: true)!;
                menu.Open(menu.Items.Single(item => item.toggle.Owner.Name == RewardsMenu.ObjectName));
                var tabs = root.Find("Canvas/" + RewardsMenu.ObjectName + "/Content")!.GetComponent<SousMenuScollView>()!;
                tabs.OpenPanel(tabs.menu[int.Parse(tab, System.Globalization.CultureInfo.InvariantCulture)]);
                break;
            case ["menu", var name]:
                var bar = root.GetComponentInChildren<MenuSystem>(includeInactive: true)!;
                bar.Open(bar.Items.Single(item => item.toggle.Owner.Name == name));
                break;
            case ["offline"]:
                PopUpManager.Instance(host.Context)!.ShowOfflinePopup("OFFLINE_TITTLE", "OFFLINE_DESCRIPTION", null, new BigDouble(1.2345e15), 1f, 0.1, 8 * 3600);
                break;
            case ["sponsor-break"]:
                // The break needs a listener to report to, so the scene's own bonus advert system
                // takes that part.
                root.GetComponentInChildren<SponsorBreak>(includeInactive: true)!.ShowAdvert("video", root.GetComponentInChildren<Ads.BonusAdsSystem>(includeInactive: true)!);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(view), view, "no such view");
        }
    }

    // Texts a player can see: active, with something written, in a visible colour.
    private static IEnumerable<T> Shown<T>(HeadlessHost host)
        where T : UiWidget
    {
        var found = new List<T>();
        host.Scene.Root.GetComponentsInChildren(found);
        // The search can return inactive widgets too, so they are filtered out here, along with
        // empty and fully transparent texts.
        return found.Where(w => w.IsActiveAndEnabled && TextOf(w).Length > 0 && ColorOf(w).A > 0);
    }

    /// <summary>
    /// A widget of another kind counts as having no text, which keeps it out of Shown.
    /// </summary>
    private static string TextOf(UiWidget widget) => widget switch
    {
        Label label => label.Text,
        RichTextLabel rich => rich.Text,
        _ => string.Empty,
    };

    private static Color ColorOf(UiWidget widget) => widget switch
    {
        Label label => label.Color,
        RichTextLabel rich => rich.Color,
        _ => Color.Transparent,
    };

    private static void Check(UiWidget widget, string text, Vector2 drawn, List<string> faults)
    {
        var box = widget.Rect;
        var name = PathOf(widget.Owner);
        // Half a pixel is allowed for rounding: in a box 100 wide, a text of 100.5 passes and
        // 100.6 is reported.
        if (drawn.X > box.Width + 0.5f || drawn.Y > box.Height + 0.5f)
        {
            faults.Add($"{name} \"{text}\" needs {drawn.X:F0}×{drawn.Y:F0} in a box of {box.Width:F0}×{box.Height:F0}");
        }

        // A list scrolls up and down, so there only the sides must hold.
        if (SurfaceOf(widget.Owner) is var (surface, scrolls) && !Inside(box, surface.Rect, scrolls))
        {
            faults.Add($"{name} at {box} leaves {PathOf(surface.Owner)} at {surface.Rect}");
        }
    }

    // The nearest drawn surface behind a text (a panel, a button, a row's background) or the list it scrolls in.
    private static (UiWidget Surface, bool Scrolls)? SurfaceOf(SceneObject obj)
    {
        // Starts at the parent and climbs, so the nearest surface wins. On one object the list is
        // tried before the image, so a list with a background still counts as scrolling.
        for (var o = obj.Parent; o is not null; o = o.Parent)
        {
            if (o.GetComponent<ScrollView>() is { } list)
            {
                return (list, true);
            }

            if (Drawn(o) is { } image)
            {
                return (image, false);
            }

            // A background drawn by a child that fills the object, as a shop row has.
            var rect = o.GetComponent<RectTransform>()?.Rect;
            // The child's rectangle must equal the object's exactly; a smaller image beside the
            // text is no background.
            if (o.Children.Select(Drawn).FirstOrDefault(b => b is not null && b.Rect == rect) is { } background)
            {
                return (background, false);
            }
        }

        return null;
    }

    /// <summary>
    /// Only a plain fill that is not fully transparent counts as a surface. An image with a sprite
    /// is passed over and the climb goes on.
    /// </summary>
    private static Image? Drawn(SceneObject obj) =>
        obj.GetComponent<Image>() is { Color.A: > 0, Sprite: null, SpriteName: null } image ? image : null;

    /// <summary>
    /// Y is the upper edge, as Bottom is the larger value. With sidesOnly the vertical test is
    /// skipped, because a row scrolled out of view is no fault.
    /// </summary>
    private static bool Inside(RectF inner, RectF outer, bool sidesOnly) =>
        inner.X >= outer.X - 0.5f && inner.Right <= outer.Right + 0.5f &&
        (sidesOnly || (inner.Y >= outer.Y - 0.5f && inner.Bottom <= outer.Bottom + 0.5f));

    /// <summary>
    /// Joins the names from below the scene root down to the object, such as Canvas/Shop/Title; the
    /// root itself is left out.
    /// </summary>
    private static string PathOf(SceneObject obj) => obj.Parent is { Parent: not null } parent ? PathOf(parent) + "/" + obj.Name : obj.Name;
}
