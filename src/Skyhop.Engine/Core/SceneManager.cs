namespace Skyhop.Engine;

public enum SceneLoadMode
{
    /// <summary>Unloads every other scene (objects that survive scene changes stay).</summary>
    Single,

    /// <summary>Loads beside the scenes already loaded.</summary>
    Additive,
}

/// <summary>
/// Scenes by name: builders registered by the content layer, the loaded scenes, and loading and unloading.
/// A load asked for during a frame happens at the end of that frame; outside a frame, at once.
/// </summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly Dictionary<string, Action<Scene>> builders = new();
    private readonly List<Scene> loaded = new();
    private readonly List<Action> pending = new();

    internal SceneManager(World world)
    {
        this.world = world;
        PersistentScene = new Scene(world, "Persistent") { IsLoaded = true };
    }

    /// <summary>Holds the objects that survive scene changes; always loaded.</summary>
    public Scene PersistentScene { get; }

    /// <summary>The loaded scenes in load order, the persistent one last.</summary>
    public IReadOnlyList<Scene> Loaded => loaded.Append(PersistentScene).ToArray();

    /// <summary>The scene new objects go to: the first loaded one.</summary>
    public Scene ActiveScene => loaded.Count > 0 ? loaded[0] : PersistentScene;

    public IReadOnlyCollection<string> Registered => builders.Keys;

    /// <summary>Fired after a scene has been built and woken, with its name.</summary>
    public event Action<Scene>? SceneLoaded;

    public void Register(string name, Action<Scene> build) => builders[name] = build;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    public Scene? Find(string name) => loaded.FirstOrDefault(s => s.Name == name);

    /// <summary>Loads a registered scene by name.</summary>
    public void Load(string name, SceneLoadMode mode = SceneLoadMode.Single)
    {
        if (!builders.TryGetValue(name, out Action<Scene>? build))
        {
            throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        }
        Defer(() => LoadNow(name, build, mode));
    }

    /// <summary>A new, empty, loaded scene (tests and tools build into it directly).</summary>
    public Scene CreateEmpty(string name)
    {
        var scene = new Scene(world, name) { IsLoaded = true };
        loaded.Add(scene);
        return scene;
    }

    public void Unload(string name) => Defer(() =>
    {
        if (Find(name) is { } scene)
        {
            UnloadNow(scene);
        }
    });

    internal void UnloadAll()
    {
        foreach (Scene scene in loaded.ToArray())
        {
            UnloadNow(scene);
        }
        foreach (SceneObject root in PersistentScene.Roots.ToArray())
        {
            world.Lifecycle.DestroyTreeNow(root);
        }
    }

    internal void ApplyPending()
    {
        while (pending.Count > 0)
        {
            Action next = pending[0];
            pending.RemoveAt(0);
            next();
        }
    }

    private void Defer(Action action)
    {
        pending.Add(action);
        if (!IsInFrame())
        {
            ApplyPending();
        }
    }

    private bool IsInFrame() => SynchronizationContext.Current is MainThreadQueue;

    private void LoadNow(string name, Action<Scene> build, SceneLoadMode mode)
    {
        if (mode == SceneLoadMode.Single)
        {
            foreach (Scene other in loaded.ToArray())
            {
                UnloadNow(other);
            }
        }
        // Built while not yet loaded, so every designer value is in place before anything wakes.
        var scene = new Scene(world, name);
        build(scene);
        scene.IsLoaded = true;
        loaded.Add(scene);
        foreach (SceneObject root in scene.Roots.ToArray())
        {
            world.Lifecycle.RefreshTree(root);
        }
        SceneLoaded?.Invoke(scene);
    }

    private void UnloadNow(Scene scene)
    {
        foreach (SceneObject root in scene.Roots.ToArray())
        {
            world.Lifecycle.DestroyTreeNow(root);
        }
        scene.IsLoaded = false;
        loaded.Remove(scene);
    }
}
