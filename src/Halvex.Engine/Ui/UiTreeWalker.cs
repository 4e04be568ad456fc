/*
 * Runs two recursive walks over a scene subtree: layout, which computes rectangles and rebuilds
 * the hit list, and drawing, which leaves that list alone. Both visit an object before its
 * children and the children in list order, so hits are stored in the order things are painted and
 * the pointer queries scan them backwards. Layout passes the parent rectangle, clip and pointer
 * flags down as arguments, so a change made for one branch does not reach its siblings. The
 * pointer queries answer from the latest layout, so that must run before they mean anything.
 */
using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;

namespace Halvex.Engine.Ui;

/// <summary>
/// Walks a canvas subtree in drawing order: lays every object out (collecting what catches the pointer,
/// last = topmost) and draws it through a <see cref="UiDrawContext"/> that applies group opacity.
/// </summary>
internal sealed class UiTreeWalker(UiCanvas canvas)
{
    private readonly List<HitEntry> hits = [];
    private readonly UiDrawContext drawContext = new();
    /// <summary>
    /// Goes up by one per layout and travels in the pass, so a rectangle set through Place carries
    /// the number of the pass that set it.
    /// </summary>
    private int stamp;

    public IReadOnlyList<HitEntry> Hits => hits;

    public void Layout(SceneObject root, RectF screen, float scale)
    {
        hits.Clear();
        stamp++;
        var pass = new UiLayoutPass(stamp, scale);
        var rootTransform = root.GetComponent<RectTransform>();
        if (rootTransform is not null)
        {
            // The root has no parent to measure against, so it is driven to the full screen
            // rectangle; this must come before the walk, which lays the root out like any other
            // object.
            rootTransform.Canvas = canvas;
            pass.Place(rootTransform, screen);
        }

        LayOutObject(root, screen, screen, pass, canHit: true, interactable: true);
    }

    /// <summary>
    /// Returns the topmost entry even when its group is not interactable; the entry carries that
    /// flag for the caller. Null means nothing was hit.
    /// </summary>
    public HitEntry? HitTest(Vector2 point)
    {
        for (var i = hits.Count - 1; i >= 0; i--)
        {
            if (hits[i].Rect.Contains(point))
            {
                return hits[i];
            }
        }

        return null;
    }

    /// <summary>Every object catching the pointer at <paramref name="point"/>, topmost first.</summary>
    public void HitsAt(Vector2 point, List<SceneObject> into)
    {
        // Appends without clearing, so the caller empties a reused list first.
        for (var i = hits.Count - 1; i >= 0; i--)
        {
            if (hits[i].Rect.Contains(point))
            {
                into.Add(hits[i].Target);
            }
        }
    }

    public void Draw(SceneObject root, IRenderer renderer, float scale)
    {
        drawContext.Begin(renderer, scale);
        DrawObject(root, isRoot: true);
    }

    private void LayOutObject(SceneObject obj, RectF parentRect, RectF clip, UiLayoutPass pass, bool canHit, bool interactable)
    {
        if (!obj.ActiveSelf)
        {
            return;
        }

        var components = obj.ComponentList;
        RectTransform? transform = null;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled)
            {
                continue;
            }

            // Fitting happens in this first loop because the size has to be settled before the
            // transform computes its rectangle below.
            if ((c.Roles & ComponentRoles.SizeFitter) != 0)
            {
                ((IContentSizeFitter)c).FitSize();
            }
            else if (c is RectTransform rt)
            {
                transform = rt;
            }
            else if (c is CanvasGroup group)
            {
                // The flags can only be turned off on the way down: a child group with
                // BlocksPointer set cannot undo a parent group that has it cleared.
                canHit &= group.Alpha > 0 && group.BlocksPointer;
                interactable &= group.Interactable;
            }
        }

        // An object with no enabled RectTransform takes its parent's rectangle and hands it on to
        // its children.
        var rect = parentRect;
        if (transform is not null)
        {
            transform.Canvas = canvas;
            transform.LayOut(parentRect, pass.Scale, pass.Stamp);
            rect = transform.Rect;
        }

        var isTarget = false;
        var childClip = clip;
        const ComponentRoles placing = ComponentRoles.LayoutGroup | ComponentRoles.HitTarget | ComponentRoles.ClipsChildren;
        for (var i = 0; (obj.Roles & placing) != 0 && i < components.Count; i++)
        {
            var c = components[i];
            var roles = c.Roles;
            if (!c.Enabled || (roles & placing) == 0)
            {
                continue;
            }

            // Groups arrange after this object's rectangle is known and before the recursion, so
            // the children find their driven rectangles when their turn comes.
            if ((roles & ComponentRoles.LayoutGroup) != 0)
            {
                ((ILayoutGroup)c).ArrangeChildren(pass);
            }

            if ((roles & ComponentRoles.HitTarget) != 0 && ((IHitTarget)c).IsHitTarget)
            {
                isTarget = true;
            }

            if ((roles & ComponentRoles.ClipsChildren) != 0)
            {
                // Narrows the clip for the children only; the object's own hit area below is still
                // cut by the clip it inherited.
                childClip = childClip.Intersect(((IClipChildren)c).ClipRect);
            }
        }

        if (isTarget && canHit)
        {
            // Only the visible part catches the pointer: a target spanning x 80 to 120 under a
            // clip ending at 100 is hit from 80 to 100, and one wholly outside gets no entry.
            var visible = rect.Intersect(clip);
            if (visible.Width > 0 && visible.Height > 0)
            {
                hits.Add(new HitEntry(obj, visible, interactable));
            }
        }

        var children = obj.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            LayOutObject(children[i], rect, childClip, pass, canHit, interactable);
        }
    }

    private void DrawObject(SceneObject obj, bool isRoot)
    {
        if (!obj.ActiveSelf)
        {
            return;
        }

        var components = obj.ComponentList;
        var group = (obj.Roles & ComponentRoles.FadesGroup) != 0 ? obj.GetComponent<CanvasGroup>() : null;
        var fades = group is { Enabled: true };
        if (fades)
        {
            // Leaving before the push keeps the opacity stack balanced, and the whole subtree is
            // skipped.
            if (group!.Alpha <= 0f)
            {
                return;
            }

            drawContext.PushOpacity(group.Alpha);
        }

        IClipChildren? clip = null;
        const ComponentRoles drawing = ComponentRoles.Drawable | ComponentRoles.ClipsChildren;
        for (var i = 0; (obj.Roles & drawing) != 0 && i < components.Count; i++)
        {
            var c = components[i];
            var roles = c.Roles;
            // A component that draws its own subtree is skipped below the root, for both drawing
            // and clipping; at the root it takes part as usual.
            if (!c.Enabled || (!isRoot && (roles & ComponentRoles.SubtreeDrawer) != 0))
            {
                continue;
            }

            if ((roles & ComponentRoles.Drawable) != 0)
            {
                ((IDrawable)c).Draw(drawContext);
            }

            if (clip is null && (roles & ComponentRoles.ClipsChildren) != 0)
            {
                clip = (IClipChildren)c;
            }
        }

        // Pushed after the object's own drawables have run, so the clip applies to the children
        // and not to the object itself.
        if (clip is not null)
        {
            drawContext.PushClip(clip.ClipRect);
        }

        var children = obj.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            DrawObject(children[i], isRoot: false);
        }

        // Undone in reverse order of the pushes, clip first and then opacity, so siblings start
        // from the state this object found.
        if (clip is not null)
        {
            drawContext.PopClip();
        }

        if (fades)
        {
            drawContext.PopOpacity();
        }
    }
}
