namespace Halvex.Engine.Scenes;

/// <summary>Builds scenes by their index and swaps the current one; objects marked to survive are carried over.</summary>
public sealed class SceneManager
{
    private readonly List<(string Name, Action<Scene> Build)> builders = [];
    private readonly EngineContext context;

    internal SceneManager(EngineContext context) => this.context = context;

    /// <summary>The scene that is updated and drawn now; null before the first load.</summary>
    public Scene? Current { get; private set; }

    /// <summary>Raised after a new scene has been built and made current.</summary>
    public event Action<Scene>? SceneLoaded;

    public int Count => builders.Count;

    /// <summary>Registers a scene; its index is its position in the registration order.</summary>
    public int Register(string name, Action<Scene> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        builders.Add((name, build));
        return builders.Count - 1;
    }

    public int IndexOf(string name) => builders.FindIndex(b => b.Name == name);

    /// <summary>Replaces the current scene by the scene at <paramref name="index"/> at once.</summary>
    public Scene LoadScene(int index)
    {
        if (index < 0 || index >= builders.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "No scene at this index.");
        }

        var previous = Current;
        var survivors = previous?.Unload() ?? [];
        foreach (var s in survivors)
        {
            s.Detach();
        }

        var (name, build) = builders[index];
        var scene = new Scene(name, context);
        Current = scene;
        foreach (var s in survivors)
        {
            scene.Root.AddChild(s);
        }

        // Routines of surviving objects go on in the new scene; all others end with the old one.
        previous?.Routines.TransferTo(scene.Routines, r => r.Owner is { Destroyed: false } owner && owner.Owner.Scene == scene);

        build(scene);
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    /// <summary>Loads a scene over the next frames; the operation reports progress from 0 to 1.</summary>
    public SceneLoadOperation LoadSceneAsync(int index)
    {
        if (index < 0 || index >= builders.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "No scene at this index.");
        }

        var operation = new SceneLoadOperation(index);
        pending = operation;
        return operation;
    }

    private SceneLoadOperation? pending;

    /// <summary>Called by the host at the start of each frame to move a pending load forward.</summary>
    public void AdvancePendingLoad()
    {
        if (pending is null)
        {
            return;
        }

        if (pending.Progress < 0.9f)
        {
            // One frame of visible progress before the swap, so a loading bar can show it.
            pending.Progress = 0.9f;
            return;
        }

        var op = pending;
        pending = null;
        LoadScene(op.SceneIndex);
        op.Progress = 1f;
        op.IsDone = true;
    }
}
