using System.Collections.ObjectModel;

namespace Halvex.Engine.Scenes;

/// <summary>A named node of the scene tree. It is shown or hidden and holds components.</summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    // Bumped by every change of a shown flag, parent, scene or destruction anywhere, so an object's
    // ActiveInHierarchy, asked for each component every frame, is walked up to the root only after one.
    private static long hierarchyVersion;

    private bool activeSelf = true;
    private SceneObject? parent;
    private Scene? currentScene;
    private bool isDestroyed;
    private long activeVersion = -1;
    private bool activeInHierarchy;

    public SceneObject(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        Children = new ReadOnlyCollection<SceneObject>(children);
        Components = new ReadOnlyCollection<Component>(components);
    }

    public string Name { get; set; }

    public SceneObject? Parent
    {
        get => parent;
        private set
        {
            parent = value;
            HierarchyChanged();
        }
    }

    /// <summary>The scene the object lives in, null while it is detached.</summary>
    public Scene? Scene
    {
        get => currentScene;
        private set
        {
            currentScene = value;
            HierarchyChanged();
        }
    }

    public IReadOnlyList<SceneObject> Children { get; }

    public IReadOnlyList<Component> Components { get; }

    /// <summary>The children without the read-only wrapper, for the walks made every frame.</summary>
    internal List<SceneObject> ChildList => children;

    /// <summary>The components without the read-only wrapper, for the walks made every frame.</summary>
    internal List<Component> ComponentList => components;

    /// <summary>
    /// The roles of every component ever added (still counted once one is removed), so the walks made every
    /// frame skip, object by object, the checks none of its components can answer.
    /// </summary>
    internal ComponentRoles Roles { get; private set; }

    /// <summary>When set, the object is moved to the next scene instead of being destroyed on a scene load.</summary>
    public bool SurvivesSceneLoad { get; set; }

    public bool IsDestroyed
    {
        get => isDestroyed;
        private set
        {
            isDestroyed = value;
            HierarchyChanged();
        }
    }

    /// <summary>The object's own shown flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and all its parents are shown.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            var version = Volatile.Read(ref hierarchyVersion);
            if (activeVersion != version)
            {
                activeInHierarchy = activeSelf && !isDestroyed && (parent?.ActiveInHierarchy ?? currentScene is not null);
                activeVersion = version;
            }

            return activeInHierarchy;
        }
    }

    /// <summary>"Parent/Child" path from the scene root.</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    /// <summary>Shows or hides the object; components below get their enable and disable calls.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        activeSelf = value;
        HierarchyChanged();
        Scene?.RefreshHierarchy(this);
    }

    /// <summary>Creates a child object and returns it.</summary>
    public SceneObject AddChild(string name)
    {
        var child = new SceneObject(name);
        AddChild(child);
        return child;
    }

    /// <summary>Attaches a detached object (or moves one) under this object, at the end of the children.</summary>
    public void AddChild(SceneObject child)
    {
        ArgumentNullException.ThrowIfNull(child);
        for (var p = this; p is not null; p = p.Parent)
        {
            if (p == child)
            {
                throw new InvalidOperationException("An object cannot become its own descendant.");
            }
        }

        child.Parent?.children.Remove(child);
        child.Parent = this;
        children.Add(child);
        child.AttachTo(Scene);
    }

    /// <summary>Moves a child to a position among its siblings (0 is drawn first).</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            return;
        }

        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? -1;

    /// <summary>Adds a component; it is woken at once when the object is active in a scene.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.Owner is not null)
        {
            throw new InvalidOperationException("A component belongs to one object only.");
        }

        component.Owner = this;
        components.Add(component);
        Roles |= component.Roles;
        Scene?.Register(component);
        return component;
    }

    /// <summary>Creates a component with its parameterless constructor and adds it.</summary>
    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.Destroyed)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>The first component of the type on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && Scene is not null)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Appends every component of the type on this object and below it to <paramref name="results"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = true)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        if (!includeInactive && !activeSelf)
        {
            return;
        }

        foreach (var c in components)
        {
            if (c is T t && !c.Destroyed)
            {
                results.Add(t);
            }
        }

        foreach (var child in children)
        {
            child.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>Finds a descendant by a "A/B/C" path relative to this object.</summary>
    public SceneObject? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            SceneObject? next = null;
            foreach (var child in current.children)
            {
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>Destroys the object, its children and their components.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        var scene = Scene;
        if (scene is not null && ActiveInHierarchy)
        {
            activeSelf = false;
            HierarchyChanged();
            scene.RefreshHierarchy(this);
        }

        DestroyTree(scene);
        Parent?.children.Remove(this);
        Parent = null;
    }

    /// <summary>Removes one component, calling its disable and destroy methods.</summary>
    public void RemoveComponent(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.Owner != this || component.Destroyed)
        {
            return;
        }

        Scene?.DestroyComponent(component);
        component.Destroyed = true;
        components.Remove(component);
    }

    private void DestroyTree(Scene? scene)
    {
        foreach (var child in children.ToArray())
        {
            child.DestroyTree(scene);
        }

        foreach (var c in components.ToArray())
        {
            scene?.DestroyComponent(c);
            c.Destroyed = true;
        }

        IsDestroyed = true;
        Scene = null;
    }

    internal void AttachTo(Scene? scene)
    {
        Scene = scene;
        if (scene is null)
        {
            return;
        }

        // Index loops: an Awake or OnEnable run from Register may add components or children.
        for (var i = 0; i < components.Count; i++)
        {
            scene.Register(components[i]);
        }

        for (var i = 0; i < children.Count; i++)
        {
            children[i].AttachTo(scene);
        }
    }

    /// <summary>Takes the object out of its parent, keeping it alive (used to carry survivors across scene loads).</summary>
    internal void Detach()
    {
        Parent?.children.Remove(this);
        Parent = null;
        DetachScene();
    }

    private void DetachScene()
    {
        Scene = null;
        foreach (var child in children)
        {
            child.DetachScene();
        }
    }

    private static void HierarchyChanged() => Interlocked.Increment(ref hierarchyVersion);
}
