/*
 * Walks the scene tree by recursion from its root and keeps no state of its own; the renderer's
 * clip stack alone carries over from parent to children.
 */
using Halvex.Engine.Scenes;

namespace Halvex.Engine.Graphics;

/// <summary>
/// Draws a scene: every active object depth first, its drawable components, then its children.
/// An object with a <see cref="ISubtreeDrawer"/> draws its own subtree.
/// </summary>
public static class SceneDrawer
{
    public static void Draw(Scene scene, IRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(scene);
        DrawObject(scene.Root, renderer);
    }

    private static void DrawObject(SceneObject obj, IRenderer renderer)
    {
        // Returning here also skips the children, whatever their own flags.
        if (!obj.ActiveSelf)
        {
            return;
        }

        // Searched before anything is drawn, since a subtree drawer may come after drawables in
        // the list.
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ISubtreeDrawer subtree && components[i].Enabled)
            {
                subtree.DrawSubtree(renderer);
                return;
            }
        }

        IClipChildren? clip = null;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled)
            {
                continue;
            }

            if (c is IDrawable d)
            {
                d.Draw(renderer);
            }

            // The first enabled clipper wins; later ones are ignored.
            clip ??= c as IClipChildren;
        }

        // Pushed after the object's own components have drawn, so the clip limits only its
        // children.
        if (clip is not null)
        {
            renderer.PushClip(clip.ClipRect);
        }

        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            DrawObject(children[i], renderer);
        }

        // Must mirror the push: HeadlessRenderer.EndFrame throws on a leftover clip.
        if (clip is not null)
        {
            renderer.PopClip();
        }
    }
}
