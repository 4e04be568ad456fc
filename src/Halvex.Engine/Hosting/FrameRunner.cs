using Halvex.Engine.Graphics;
using Halvex.Engine.Input;

namespace Halvex.Engine.Hosting;

/// <summary>
/// Runs the engine one frame at a time, in the one order every host uses; the window host and the
/// headless host both call <see cref="RunFrame"/> once per frame and forward application events here.
/// <list type="number">
/// <item><description><c>Input.BeginFrame()</c>, then the host's <see cref="IInputSource"/> feeds this frame's input.</description></item>
/// <item><description><c>Time.Advance(dt)</c>, with dt capped at <see cref="MaximumDeltaTime"/>.</description></item>
/// <item><description><c>Scenes.AdvancePendingLoad()</c>: a scene loaded asynchronously may become current here.</description></item>
/// <item><description><c>Scenes.Current.Update()</c>: components (Start before their first Update), then routines.</description></item>
/// <item><description>Drawing: <see cref="IFramePresenter.BeginFrame"/> when the renderer has it, <see cref="SceneDrawer.Draw"/>, <see cref="IFramePresenter.EndFrame"/>.</description></item>
/// <item><description>Pending preferences are written when <see cref="PreferenceSaveInterval"/> seconds of real time have passed since the last write.</description></item>
/// </list>
/// <para>
/// While paused (<see cref="SetPaused"/>) a frame only opens and presents the renderer's frame: no input,
/// no time, no updates, as for a phone application in the background. Pause, focus loss and quit write
/// the preferences at once.
/// </para>
/// Everything here runs on the frame thread: a host that learns of a quit on another thread (a SIGTERM
/// handler) sets a flag and calls <see cref="Quit"/> from its loop.
/// </summary>
public sealed class FrameRunner
{
    private double secondsSinceSave;

    public FrameRunner(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        Context = context;
    }

    /// <summary>The engine this runner drives.</summary>
    public EngineContext Context { get; }

    /// <summary>
    /// Longest frame time handed to the scene, in seconds. A window host sets about 1/3 s so the first frame
    /// after a stall does not jump; the headless host keeps it unlimited so tests can take big steps.
    /// </summary>
    public float MaximumDeltaTime { get; set; } = float.PositiveInfinity;

    /// <summary>Seconds of real frame time between two writes of pending preferences.</summary>
    public double PreferenceSaveInterval { get; set; } = 1.0;

    /// <summary>True between <c>SetPaused(true)</c> and <c>SetPaused(false)</c>.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>True once <see cref="Quit"/> ran; later frames do nothing.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>Runs one frame that lasted <paramref name="deltaSeconds"/> of real time.</summary>
    public void RunFrame(float deltaSeconds, IInputSource? input = null)
    {
        if (HasQuit)
        {
            return;
        }

        var presenter = Context.Renderer as IFramePresenter;
        if (IsPaused)
        {
            presenter?.BeginFrame();
            presenter?.EndFrame();
            return;
        }

        Context.Input.BeginFrame();
        input?.Feed(Context.Input);
        Context.Time.Advance(MathF.Min(deltaSeconds, MaximumDeltaTime));
        Context.Scenes.AdvancePendingLoad();
        Context.Scenes.Current?.Update();

        presenter?.BeginFrame();
        if (Context.Scenes.Current is { } scene)
        {
            SceneDrawer.Draw(scene, Context.Renderer);
        }

        presenter?.EndFrame();

        secondsSinceSave += Context.Time.UnscaledDeltaTime;
        if (secondsSinceSave >= PreferenceSaveInterval)
        {
            SavePreferences();
        }
    }

    /// <summary>
    /// The application went to the background (true: a minimised window) or came back (false). Components
    /// get <c>OnApplicationPause</c>; pausing also writes the preferences.
    /// </summary>
    public void SetPaused(bool paused)
    {
        if (HasQuit || IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
        Context.Scenes.Current?.BroadcastPause(paused);
        if (paused)
        {
            SavePreferences();
        }
    }

    /// <summary>The window gained or lost the focus. Components get <c>OnApplicationFocus</c>; losing it writes the preferences.</summary>
    public void SetFocus(bool focused)
    {
        if (HasQuit)
        {
            return;
        }

        Context.Scenes.Current?.BroadcastFocus(focused);
        if (!focused)
        {
            SavePreferences();
        }
    }

    /// <summary>The application ends: components get <c>OnApplicationQuit</c> once, then the preferences are written.</summary>
    public void Quit()
    {
        if (HasQuit)
        {
            return;
        }

        HasQuit = true;
        Context.Scenes.Current?.BroadcastQuit();
        SavePreferences();
    }

    private void SavePreferences()
    {
        secondsSinceSave = 0;
        Context.Preferences.Save();
    }
}
