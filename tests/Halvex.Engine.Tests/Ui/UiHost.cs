/*
 * Builds a one-scene interface on a headless renderer and lets tests look up, measure and click
 * its objects by path. The constructor loads the scene and runs a frame before a test gets the
 * instance. Path lookups then chain: a click takes the centre of the rectangle of the component
 * found at the path, and a missing object or component throws. Disposing it disposes the host.
 */
using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Hosting;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;

namespace Halvex.Engine.Tests.Ui;

/// <summary>A headless host with one canvas scene, and shortcuts to press widgets by their path.</summary>
internal sealed class UiHost : IDisposable
{
    public UiHost(Action<UiCanvas> build, float width = 1280, float height = 720)
    {
        Renderer = new HeadlessRenderer(new Vector2(width, height));
        Host = new HeadlessHost(new HeadlessHostOptions { Renderer = Renderer });
        Host.LoadScene("ui", scene =>
        {
            // Set before the build callback runs, which gets this same canvas to fill.
            Canvas = UiFactory.Canvas(scene);
            build(Canvas);
        });
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }

    public HeadlessRenderer Renderer { get; }

    public UiCanvas Canvas { get; private set; } = null!;

    public Scene Scene => Host.Scene;

    public SceneObject Find(string path) => Scene.Find(path) ?? throw new InvalidOperationException($"No object at '{path}'.");

    public T Get<T>(string path)
        where T : class => Find(path).GetComponent<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} at '{path}'.");

    public RectF RectOf(string path) => Get<RectTransform>(path).Rect;

    public Vector2 CenterOf(string path) => RectOf(path).Center;

    /// <summary>Clicks the middle of the object at <paramref name="path"/> ("Canvas/Panel/Buy").</summary>
    public void Click(string path) => Host.Click(CenterOf(path));

    public void Resize(float width, float height)
    {
        // The renderer takes the new size first, so the frame that follows already runs with it.
        Renderer.ScreenSize = new Vector2(width, height);
        Host.RunFrames(1);
    }

    public void Dispose() => Host.Dispose();
}
