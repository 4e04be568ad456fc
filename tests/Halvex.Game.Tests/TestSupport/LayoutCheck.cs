using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Hosting;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;

namespace Halvex.Game.Tests.TestSupport;

/// <summary>
/// What a player must be able to read and reach on a screen, checked on a drawn frame and on the widgets behind it:
/// no text under 10 pixels from ascender to descender, none leaving the screen, none cut by the clip it is drawn
/// under (a list that scrolls may cut rows above and below, never at the sides), none needing more room than its
/// box, none leaving the surface it is drawn on; no control leaving the window, no two controls overlapping where
/// both catch the pointer, no close button covered. Each fault names the widget and where it is.
/// </summary>
public static class LayoutCheck
{
    // Below this many window pixels from ascender to descender a line of the game's font is no longer read at a glance
    // (less a twentieth of a pixel of rounding).
    public const float SmallestReadable = 9.95f;

    // The name every window's close button goes by.
    private const string CloseName = "Close";

    // Half a pixel of rounding is not a fault.
    private const float Slack = 0.5f;

    /// <summary>The faults of the frame of <paramref name="scene"/> that <paramref name="renderer"/> recorded.</summary>
    public static List<string> Faults(Scene scene, HeadlessRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(renderer);
        var faults = DrawnFaults(renderer.Calls, new RectF(0, 0, renderer.ScreenSize.X, renderer.ScreenSize.Y), Scrollers.Of(scene));
        faults.AddRange(WidgetFaults(scene, renderer));
        faults.AddRange(ControlFaults(scene));
        faults.AddRange(TextsUnderControls(scene, renderer));
        return faults;
    }

    /// <summary>The faults of the texts among <paramref name="calls"/>: too small, off the screen or cut by their clip where it does not scroll.</summary>
    public static List<string> DrawnFaults(IEnumerable<DrawCall> calls, RectF screen, Scrollers scrollers)
    {
        ArgumentNullException.ThrowIfNull(calls);
        ArgumentNullException.ThrowIfNull(scrollers);
        var faults = new List<string>();
        foreach (var text in calls.Where(c => c.Kind == DrawKind.Text && c.Color.A > 0 && !string.IsNullOrWhiteSpace(c.Text)))
        {
            var clip = text.Clip ?? screen;
            var visible = text.Bounds.Intersect(clip);
            if (visible.Width <= 0 || visible.Height <= 0)
            {
                // Wholly outside its clip: a row scrolled away, which nobody sees.
                continue;
            }

            var name = Quoted(text.Text!);
            if (Ink(text.Bounds.Height) < SmallestReadable)
            {
                faults.Add($"{name} is drawn {Ink(text.Bounds.Height):F1} pixels tall");
            }

            // Where its clip scrolls, only the part shown must be on the screen.
            var (ends, sides) = text.InnermostClip is { } pushed ? scrollers.Cuts(pushed) : (false, false);
            if (!Inside(ends || sides ? visible : text.Bounds, screen, cutEnds: false, cutSides: false))
            {
                faults.Add($"{name} at {Show(text.Bounds)} leaves the screen");
            }

            if (!Inside(text.Bounds, clip, ends, sides))
            {
                faults.Add($"{name} at {Show(text.Bounds)} is cut by its clip {Show(clip)}");
            }
        }

        return faults;
    }

    /// <summary>The faults of shown labels: more text than their box holds, or a box leaving the surface behind it.</summary>
    public static List<string> WidgetFaults(Scene scene, IRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var faults = new List<string>();
        foreach (var label in Shown<Label>(scene))
        {
            label.LayOutText(renderer);
            var widest = label.Lines.Count == 0 ? 0 : label.Lines.Max(l => l.Width);
            var tall = label.Lines.Count == 0 ? 0 : ((label.Lines.Count - 1) * label.DrawnSize * label.LineSpacing) + label.DrawnSize;
            Check(label, label.Text, new Vector2(widest, tall), faults);
            if (Ink(label.DrawnSize) < SmallestReadable)
            {
                faults.Add($"{PathOf(label.Owner)} {Quoted(label.Text)} is laid out {Ink(label.DrawnSize):F1} pixels tall");
            }
        }

        foreach (var rich in Shown<RichTextLabel>(scene))
        {
            Check(rich, rich.Text, rich.LayOutText(renderer).Size, faults);
        }

        return faults;
    }

    /// <summary>
    /// The faults of shown controls (buttons, switches, sliders, fields): one leaving the window, two overlapping where
    /// the pointer reaches both with nothing of another window between them, a close button that something covers.
    /// </summary>
    public static List<string> ControlFaults(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var faults = new List<string>();
        if (scene.Root.GetComponentInChildren<UiCanvas>() is not { } canvas)
        {
            return faults;
        }

        var found = new List<Selectable>();
        scene.Root.GetComponentsInChildren(found, includeInactive: false);
        var controls = found.Where(c => c.IsActiveAndEnabled).Select(c => (Control: c, Seen: Seen(c))).Where(c => c.Seen.Width > Slack && c.Seen.Height > Slack).ToList();
        var hits = new List<SceneObject>();
        foreach (var (control, seen) in controls)
        {
            if (!Inside(seen, canvas.ScreenRect, cutEnds: false, cutSides: false))
            {
                faults.Add($"{PathOf(control.Owner)} at {Show(seen)} leaves the window");
            }

            if (control.Owner.Name == CloseName && TopAt(canvas, Center(seen), hits) is var top && (top is null || !Within(top, control.Owner)) && !InWindowAbove(top, control))
            {
                faults.Add($"{PathOf(control.Owner)} at {Show(seen)} cannot be reached: {(top is null ? "nothing" : PathOf(top))} takes the pointer there");
            }
        }

        for (var i = 0; i < controls.Count; i++)
        {
            for (var j = i + 1; j < controls.Count; j++)
            {
                var (a, b) = (controls[i].Control.Owner, controls[j].Control.Owner);
                var both = controls[i].Seen.Intersect(controls[j].Seen);
                if (both.Width > 1 && both.Height > 1 && !Within(a, b) && !Within(b, a) && Stacked(canvas, Center(both), a, b, hits))
                {
                    faults.Add($"{PathOf(a)} at {Show(controls[i].Seen)} and {PathOf(b)} at {Show(controls[j].Seen)} overlap");
                }
            }
        }

        faults.AddRange(CoveredControls(scene, canvas, controls));
        return faults;
    }

    // A panel of text drawn after a usable control and over it while letting the pointer through (a notice) hides the
    // control from the player while clicks still reach it. Icons over a button (a padlock, a pointing hand) are meant
    // to be there; the tooltip card follows the pointer, so it is not one either.
    private static IEnumerable<string> CoveredControls(Scene scene, UiCanvas canvas, List<(Selectable Control, RectF Seen)> controls)
    {
        var order = new Dictionary<SceneObject, int>();
        Number(scene.Root, order);
        var surfaces = new List<Image>();
        scene.Root.GetComponentsInChildren(surfaces, includeInactive: false);
        var hits = new List<SceneObject>();
        var usable = controls.Where(c => c.Control.IsInteractable && TopAt(canvas, Center(c.Seen), hits) is { } top && Within(top, c.Control.Owner)).ToList();
        foreach (var surface in surfaces.Where(i => i.IsActiveAndEnabled && !i.RaycastTarget && i.Color.A > 0 && !InTooltip(i.Owner) && HoldsText(i.Owner)))
        {
            var seen = Seen(surface);
            foreach (var (control, controlSeen) in usable)
            {
                var both = seen.Intersect(controlSeen);
                if (both.Width > 1 && both.Height > 1 && order[surface.Owner] > order[control.Owner] && !Within(surface.Owner, control.Owner) && !Within(control.Owner, surface.Owner))
                {
                    yield return $"{PathOf(surface.Owner)} at {Show(seen)} is drawn over {PathOf(control.Owner)} at {Show(controlSeen)}";
                }
            }
        }
    }

    private static bool HoldsText(SceneObject obj)
    {
        var labels = new List<Label>();
        obj.GetComponentsInChildren(labels, includeInactive: false);
        var rich = new List<RichTextLabel>();
        obj.GetComponentsInChildren(rich, includeInactive: false);
        return labels.Exists(l => l.Text.Length > 0) || rich.Exists(r => r.Text.Length > 0);
    }

    private static void Number(SceneObject obj, Dictionary<SceneObject, int> order)
    {
        order[obj] = order.Count;
        foreach (var child in obj.Children)
        {
            Number(child, order);
        }
    }

    private static bool InTooltip(SceneObject obj) => obj.Parent?.GetComponent<Ui.Info.ToolTipCard>() is not null || obj.GetComponent<Ui.Info.ToolTipCard>() is not null || (obj.Parent is { } parent && InTooltip(parent));

    /// <summary>
    /// Texts that run under a usable control of their own screen (a balance under a header button): the control is
    /// on top there and, just under it, the surface the text is written on. A control's own caption is no fault.
    /// </summary>
    public static List<string> TextsUnderControls(Scene scene, IRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var faults = new List<string>();
        if (scene.Root.GetComponentInChildren<UiCanvas>() is not { } canvas)
        {
            return faults;
        }

        var found = new List<Selectable>();
        scene.Root.GetComponentsInChildren(found, includeInactive: false);
        var hits = new List<SceneObject>();
        var usable = found.Where(c => c.IsActiveAndEnabled && c.IsInteractable).Select(c => (Control: c, Seen: Seen(c)))
            .Where(c => c.Seen.Width > Slack && c.Seen.Height > Slack).ToList();
        foreach (var text in Shown<Label>(scene).Cast<UiWidget>().Concat(Shown<RichTextLabel>(scene)))
        {
            if (InTooltip(text.Owner) || InControl(text.Owner))
            {
                continue;
            }

            var extent = Extent(text, renderer).Intersect(Seen(text));
            foreach (var (control, seen) in usable)
            {
                var both = extent.Intersect(seen);
                if (both.Width > 1 && both.Height > 1 && OnItsSurface(canvas, Center(both), control.Owner, text.Owner, hits))
                {
                    faults.Add($"{PathOf(text.Owner)} {Quoted(TextOf(text))} at {Show(extent)} runs under {PathOf(control.Owner)} at {Show(seen)}");
                }
            }
        }

        return faults;
    }

    // Where the letters of a text lie in its box: as wide as its widest line, placed by its alignment.
    private static RectF Extent(UiWidget text, IRenderer renderer)
    {
        var box = text.Rect;
        var (width, align) = text switch
        {
            Label label => (LabelWidth(label, renderer), label.Align),
            RichTextLabel rich => (rich.LayOutText(renderer).Size.X, rich.Align),
            _ => (box.Width, TextAlign.Left),
        };
        width = MathF.Min(width, box.Width);
        var x = align switch
        {
            TextAlign.Center => box.X + ((box.Width - width) / 2),
            TextAlign.Right => box.Right - width,
            _ => box.X,
        };
        return new RectF(x, box.Y, width, box.Height);
    }

    private static float LabelWidth(Label label, IRenderer renderer)
    {
        label.LayOutText(renderer);
        return label.Lines.Count == 0 ? 0 : label.Lines.Max(l => l.Width);
    }

    private static bool InControl(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Selectable>() is not null)
            {
                return true;
            }
        }

        return false;
    }

    private static bool OnItsSurface(UiCanvas canvas, Vector2 point, SceneObject control, SceneObject text, List<SceneObject> hits)
    {
        if (TopAt(canvas, point, hits) is not { } top || !Within(top, control))
        {
            return false;
        }

        var under = hits.FirstOrDefault(hit => !Within(hit, control));
        return under is null || Within(text, under) || Within(under, text);
    }

    // The part of a widget its clips leave shown.
    private static RectF Seen(UiWidget widget)
    {
        var seen = widget.Rect;
        for (var o = widget.Owner.Parent; o is not null; o = o.Parent)
        {
            foreach (var component in o.Components)
            {
                if (component is IClipChildren clip && component.Enabled)
                {
                    seen = seen.Intersect(clip.ClipRect);
                }
            }
        }

        return seen;
    }

    // A window opened over another (the save window over the options) has a close button of its own.
    private static bool InWindowAbove(SceneObject? top, Selectable close)
    {
        for (var o = top; o is not null && !Within(close.Owner, o); o = o.Parent)
        {
            var closes = new List<Selectable>();
            o.GetComponentsInChildren(closes, includeInactive: false);
            if (closes.Exists(c => c != close && c.Owner.Name == CloseName && c.IsActiveAndEnabled))
            {
                return true;
            }
        }

        return false;
    }

    private static SceneObject? TopAt(UiCanvas canvas, Vector2 point, List<SceneObject> hits)
    {
        hits.Clear();
        canvas.HitsAt(point, hits);
        return hits.Count > 0 ? hits[0] : null;
    }

    // Whether the pointer at point reaches one of the two and, just under it, the other: nothing else lies between them.
    private static bool Stacked(UiCanvas canvas, Vector2 point, SceneObject a, SceneObject b, List<SceneObject> hits)
    {
        var top = TopAt(canvas, point, hits);
        var upper = top is not null && Within(top, a) ? a : top is not null && Within(top, b) ? b : null;
        if (upper is null)
        {
            return false;
        }

        var lower = ReferenceEquals(upper, a) ? b : a;
        var next = hits.FirstOrDefault(hit => !Within(hit, upper));
        return next is not null && Within(next, lower);
    }

    private static bool Within(SceneObject obj, SceneObject ancestor)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (ReferenceEquals(o, ancestor))
            {
                return true;
            }
        }

        return false;
    }

    private static Vector2 Center(RectF rect) => new(rect.X + (rect.Width / 2), rect.Y + (rect.Height / 2));

    // How tall a text of this size reads in the game's font.
    private static float Ink(float size) => size * GameFontWidths.InkHeight;

    // Texts a player can see: active, with something written, in a visible colour.
    private static IEnumerable<T> Shown<T>(Scene scene)
        where T : UiWidget
    {
        var found = new List<T>();
        scene.Root.GetComponentsInChildren(found, includeInactive: false);
        return found.Where(w => w.IsActiveAndEnabled && TextOf(w).Length > 0 && ColorOf(w).A > 0);
    }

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
        if (drawn.X > box.Width + Slack || drawn.Y > box.Height + Slack)
        {
            faults.Add($"{name} {Quoted(text)} needs {drawn.X:F0}×{drawn.Y:F0} in a box of {box.Width:F0}×{box.Height:F0}");
        }

        // A list scrolls up and down, so there only the sides must hold.
        if (SurfaceOf(widget.Owner) is var (surface, scrolls) && !Inside(box, surface.Rect, cutEnds: scrolls, cutSides: false))
        {
            faults.Add($"{name} at {Show(box)} leaves {PathOf(surface.Owner)} at {Show(surface.Rect)}");
        }
    }

    // The nearest drawn surface behind a text (a panel, a button, a row's background) or the list it scrolls in.
    private static (UiWidget Surface, bool Scrolls)? SurfaceOf(SceneObject obj)
    {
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
            if (o.Children.Select(Drawn).FirstOrDefault(b => b is not null && b.Rect == rect) is { } background)
            {
                return (background, false);
            }
        }

        return null;
    }

    private static Image? Drawn(SceneObject obj) =>
        obj.GetComponent<Image>() is { Color.A: > 0, Sprite: null, SpriteName: null } image ? image : null;

    /// <summary>Whether <paramref name="inner"/> lies in <paramref name="outer"/>, allowing it past the top and bottom or past the sides.</summary>
    private static bool Inside(RectF inner, RectF outer, bool cutEnds, bool cutSides) =>
        (cutSides || (inner.X >= outer.X - Slack && inner.Right <= outer.Right + Slack)) &&
        (cutEnds || (inner.Y >= outer.Y - Slack && inner.Bottom <= outer.Bottom + Slack));

    private static string Show(RectF rect) => $"({rect.X:F0}, {rect.Y:F0}, {rect.Width:F0}×{rect.Height:F0})";

    // Long texts (a save in its field) are named by their start.
    private static string Quoted(string text) => "\"" + (text.Length > 60 ? text[..60] + "…" : text) + "\"";

    private static string PathOf(SceneObject obj) => obj.Parent is { Parent: not null } parent ? PathOf(parent) + "/" + obj.Name : obj.Name;
}
