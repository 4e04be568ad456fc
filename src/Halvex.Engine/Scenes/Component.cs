using System.Collections;
using Halvex.Engine.Graphics;
using Halvex.Engine.Routines;
using Halvex.Engine.Ui;

namespace Halvex.Engine.Scenes;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. The scene calls the life-cycle methods in this
/// order: <see cref="Awake"/> once, <see cref="OnEnable"/> each time it becomes active,
/// <see cref="Start"/> once before its first <see cref="Update"/>, <see cref="OnDisable"/> when it stops
/// being active and <see cref="OnDestroy"/> once at the end.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    protected Component() => Roles = RolesOf(this);

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool Destroyed { get; set; }
    internal bool EnabledCalled { get; set; }

    /// <summary>The drawing and layout interfaces this component implements, found once when it is made.</summary>
    internal ComponentRoles Roles { get; }

    /// <summary>The object this component belongs to.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>The services of the running engine; valid once the owner is in a scene.</summary>
    public EngineContext Context => Owner.Scene?.Context
        ?? throw new InvalidOperationException($"{GetType().Name} on '{Owner.Name}' is not in a scene.");

    /// <summary>Whether this component takes part in updates while its object is active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            Owner?.Scene?.RefreshComponentState(this);
        }
    }

    /// <summary>True when the component is enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !Destroyed && Owner is { ActiveInHierarchy: true };

    /// <summary>Called once, when the component first finds itself in a scene on an active object.</summary>
    protected internal virtual void Awake()
    {
    }

    /// <summary>Called each time the component becomes active and enabled.</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Called once, before the first <see cref="Update"/>.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>Called every frame while active and enabled.</summary>
    protected internal virtual void Update()
    {
    }

    /// <summary>Called each time the component stops being active and enabled. Its routines are stopped.</summary>
    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Called once when the component or its object is destroyed.</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Called with true when the application goes to the background, false when it comes back.</summary>
    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>Called when the application window gains (true) or loses (false) the focus.</summary>
    protected internal virtual void OnApplicationFocus(bool focused)
    {
    }

    /// <summary>Called once when the application is about to quit.</summary>
    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>
    /// Starts a timed routine owned by this component; it stops when the component is disabled. A hidden or
    /// disabled component cannot start one (nothing would ever stop it): the call logs a warning and returns
    /// a routine that is already done.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var scene = Owner.Scene ?? throw new InvalidOperationException("Routines need a scene.");
        if (!IsActiveAndEnabled)
        {
            scene.Context.Log.Warning($"{GetType().Name} on '{Owner.Path}' is not active; its routine was not started.");
            return Routine.Finished(this);
        }

        return scene.Routines.Start(this, routine);
    }

    /// <summary>Stops one routine of this component; a finished or null routine is ignored.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine this component started.</summary>
    public void StopAllRoutines() => Owner.Scene?.Routines.StopAll(this);

    private static ComponentRoles RolesOf(Component component) =>
        (component is IDrawable ? ComponentRoles.Drawable : ComponentRoles.None) |
        (component is ISubtreeDrawer ? ComponentRoles.SubtreeDrawer : ComponentRoles.None) |
        (component is IClipChildren ? ComponentRoles.ClipsChildren : ComponentRoles.None) |
        (component is IContentSizeFitter ? ComponentRoles.SizeFitter : ComponentRoles.None) |
        (component is ILayoutGroup ? ComponentRoles.LayoutGroup : ComponentRoles.None) |
        (component is IHitTarget ? ComponentRoles.HitTarget : ComponentRoles.None) |
        (component is CanvasGroup ? ComponentRoles.FadesGroup : ComponentRoles.None);
}
