namespace Skyhop.Engine.Core;

/// <summary>A named set of root objects, loaded into a world.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = new();

    internal Scene(World world, string name)
    {
        World = world;
        Name = name;
    }

    /// <summary>The name it was loaded by.</summary>
    public string Name { get; }

    /// <summary>The world the scene belongs to.</summary>
    public World World { get; }

    /// <summary>False while the scene is being built and after it is unloaded.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>The scene's root objects in order.</summary>
    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>A new object in this scene: a root, or a child of <paramref name="parent"/>.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var created = new SceneObject(name);
        if (parent is null)
        {
            AddRoot(created);
        }
        else
        {
            created.SetParent(parent);
        }
        return created;
    }

    /// <summary>Places a detached object tree in this scene as a root.</summary>
    public void Add(SceneObject root)
    {
        if (root.Parent is not null || root.Scene is not null)
        {
            throw new InvalidOperationException($"'{root.Name}' already belongs to a scene.");
        }
        AddRoot(root);
        if (IsLoaded)
        {
            World.Lifecycle.RefreshTree(root);
        }
    }

    /// <summary>Every object of the scene, depth first from each root.</summary>
    public IEnumerable<SceneObject> AllObjects() => roots.ToArray().SelectMany(r => r.SelfAndDescendants());

    /// <summary>The first object named <paramref name="name"/>, or null.</summary>
    public SceneObject? Find(string name) => AllObjects().FirstOrDefault(o => o.Name == name);

    internal void AddRoot(SceneObject root)
    {
        root.ownerScene = this;
        roots.Add(root);
    }

    internal void RemoveRoot(SceneObject root)
    {
        roots.Remove(root);
        if (root.ownerScene == this)
        {
            root.ownerScene = null;
        }
    }
}
