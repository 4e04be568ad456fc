using Halvex.Engine.Collections;
using Halvex.Engine.Routines;

namespace Halvex.Engine.Scenes;

/// <summary>
/// A tree of objects under <see cref="Root"/> and the component life cycle that runs over it.
/// One scene is current at a time; <see cref="SceneManager"/> swaps them.
/// </summary>
public sealed class Scene
{
    private readonly List<Component> components = [];
    private bool hasDestroyed;

    public Scene(string name, EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        Name = name;
        Context = context;
        Routines = new RoutineRunner(context.Time);
        Root = new SceneObject(name);
        Root.AttachTo(this);
    }

    public string Name { get; }

    public EngineContext Context { get; }

    /// <summary>The invisible top object; every object of the scene is below it.</summary>
    public SceneObject Root { get; }

    public RoutineRunner Routines { get; }

    /// <summary>Creates an object directly under the root.</summary>
    public SceneObject CreateObject(string name) => Root.AddChild(name);

    /// <summary>Finds an object by its path below the root ("Canvas/Panel/Ok").</summary>
    public SceneObject? Find(string path) => Root.Find(path);

    /// <summary>One frame: starts new components, updates active ones, then advances routines.</summary>
    public void Update()
    {
        Routines.InUpdates = true;
        try
        {
            UpdateComponents();
        }
        finally
        {
            Routines.InUpdates = false;
        }

        Routines.Tick();
        if (hasDestroyed)
        {
            components.RemoveAll(c => c.Destroyed || c.Owner.Scene != this);
            hasDestroyed = false;
        }
    }

    private void UpdateComponents()
    {
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled || c.Owner.Scene != this)
            {
                continue;
            }

            if (!c.Started)
            {
                c.Started = true;
                c.Start();
                if (!c.IsActiveAndEnabled)
                {
                    continue;
                }
            }

            c.Update();
        }
    }

    /// <summary>Tells every live component that the application was paused (true) or resumed (false).</summary>
    public void BroadcastPause(bool paused)
    {
        foreach (var c in Snapshot())
        {
            c.OnApplicationPause(paused);
        }
    }

    /// <summary>Tells every live component that the window gained or lost the focus.</summary>
    public void BroadcastFocus(bool focused)
    {
        foreach (var c in Snapshot())
        {
            c.OnApplicationFocus(focused);
        }
    }

    /// <summary>Tells every live component that the application is quitting.</summary>
    public void BroadcastQuit()
    {
        foreach (var c in Snapshot())
        {
            c.OnApplicationQuit();
        }
    }

    /// <summary>
    /// Destroys every object except those marked to survive, which are returned still attached; the scene
    /// manager moves them and their routines to the next scene.
    /// </summary>
    internal List<SceneObject> Unload()
    {
        foreach (var c in Root.Components.ToArray())
        {
            Root.RemoveComponent(c);
        }

        var survivors = new List<SceneObject>();
        foreach (var child in Root.Children.ToArray())
        {
            if (child.SurvivesSceneLoad)
            {
                survivors.Add(child);
            }
            else
            {
                child.Destroy();
            }
        }

        return survivors;
    }

    internal void Register(Component c)
    {
        if (c.Destroyed || components.Contains(c))
        {
            RefreshComponentState(c);
            return;
        }

        components.Add(c);
        RefreshComponentState(c);
    }

    internal void RefreshHierarchy(SceneObject obj)
    {
        // Snapshots: an OnEnable or OnDisable may add or remove components and children. Pooled, so showing
        // and hiding an object (a reused coin) allocates nothing.
        using (var components = new PooledSnapshot<Component>(obj.Components))
        {
            foreach (var c in components.Items)
            {
                RefreshComponentState(c);
            }
        }

        using var children = new PooledSnapshot<SceneObject>(obj.Children);
        foreach (var child in children.Items)
        {
            if (child.Scene == this)
            {
                RefreshHierarchy(child);
            }
        }
    }

    internal void RefreshComponentState(Component c)
    {
        if (c.Destroyed || c.Owner.Scene != this)
        {
            return;
        }

        // Awake comes with the first active object, even for a component that starts disabled.
        if (!c.Awoken && c.Owner.ActiveInHierarchy)
        {
            c.Awoken = true;
            c.Awake();
            if (c.Destroyed || c.Owner.Scene != this)
            {
                return;
            }
        }

        var wanted = c.IsActiveAndEnabled;

        if (wanted && !c.EnabledCalled)
        {
            c.EnabledCalled = true;
            c.OnEnable();
        }
        else if (!wanted && c.EnabledCalled)
        {
            c.EnabledCalled = false;
            Routines.StopAll(c);
            c.OnDisable();
        }
    }

    internal void DestroyComponent(Component c)
    {
        if (c.Destroyed)
        {
            return;
        }

        if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            Routines.StopAll(c);
            c.OnDisable();
        }

        if (c.Awoken)
        {
            c.OnDestroy();
        }

        c.Destroyed = true;
        hasDestroyed = true;
    }

    private Component[] Snapshot()
    {
        var list = new List<Component>(components.Count);
        foreach (var c in components)
        {
            if (!c.Destroyed && c.Awoken && c.Owner.Scene == this)
            {
                list.Add(c);
            }
        }

        return [.. list];
    }
}
