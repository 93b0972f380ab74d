namespace Skyhop.Engine;

/// <summary>A named set of root objects, loaded into a world.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = new();

    internal Scene(World world, string name)
    {
        World = world;
        Name = name;
    }

    public string Name { get; }

    public World World { get; }

    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>A new root object in this scene.</summary>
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

    public IEnumerable<SceneObject> AllObjects() => roots.ToArray().SelectMany(r => r.SelfAndDescendants());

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
