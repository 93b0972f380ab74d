namespace Skyhop.Engine.Core;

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
    private bool applying;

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

    /// <summary>The names of every registered scene.</summary>
    public IReadOnlyCollection<string> Registered => builders.Keys;

    /// <summary>Fired after a scene has been built and woken, with its name.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Fired when a scene's builder threw, with the scene's name and the exception; what was built still loads.</summary>
    public event Action<string, Exception>? BuildFailed;

    /// <summary>Registers (or replaces) the builder that fills a new scene called <paramref name="name"/>.</summary>
    public void Register(string name, Action<Scene> build) => builders[name] = build;

    /// <summary>Whether a scene called <paramref name="name"/> can be loaded.</summary>
    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>The loaded scene called <paramref name="name"/>, or null.</summary>
    public Scene? Find(string name) => loaded.FirstOrDefault(s => s.Name == name);

    /// <summary>
    /// Loads a registered scene by name: it is built with nothing awake, then every active object in it wakes.
    /// An unknown name throws at once.
    /// </summary>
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

    /// <summary>Unloads the loaded scene called <paramref name="name"/>; its objects are destroyed, survivors kept.</summary>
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
        // A load asked for while another is being carried out (from an Awake, say) waits its turn.
        if (applying)
        {
            return;
        }
        applying = true;
        try
        {
            while (pending.Count > 0)
            {
                Action next = pending[0];
                pending.RemoveAt(0);
                next();
            }
        }
        finally
        {
            applying = false;
        }
    }

    private void Defer(Action action)
    {
        pending.Add(action);
        if (!world.InStep)
        {
            ApplyPending();
        }
    }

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
        try
        {
            build(scene);
        }
        catch (Exception e)
        {
            world.Log.Error($"Building scene '{name}' failed: {e}");
            BuildFailed?.Invoke(name, e);
        }
        scene.IsLoaded = true;
        loaded.Add(scene);
        foreach (SceneObject root in scene.Roots.ToArray())
        {
            if (root.SurvivesSceneChanges)
            {
                MoveToPersistent(root);
            }
            world.Lifecycle.RefreshTree(root);
        }
        try
        {
            SceneLoaded?.Invoke(scene);
        }
        catch (Exception e)
        {
            world.Log.Error($"A SceneLoaded handler of '{name}' failed: {e}");
        }
    }

    private void UnloadNow(Scene scene)
    {
        foreach (SceneObject root in scene.Roots.ToArray())
        {
            if (root.SurvivesSceneChanges)
            {
                MoveToPersistent(root);
            }
            else
            {
                world.Lifecycle.DestroyTreeNow(root);
            }
        }
        scene.IsLoaded = false;
        loaded.Remove(scene);
    }

    internal void MoveToPersistent(SceneObject root)
    {
        root.Scene?.RemoveRoot(root);
        PersistentScene.AddRoot(root);
    }
}
