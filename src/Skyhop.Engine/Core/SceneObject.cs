using System.Numerics;

namespace Skyhop.Engine.Core;

/// <summary>
/// An object of the scene tree: name, tag, active flag, a local transform relative to its parent,
/// children and attached components. An object outside any scene is a template; copies of it are
/// made with <see cref="World.Instantiate"/>.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = new();
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    /// <summary>A detached object (a template until it is placed in a scene).</summary>
    public SceneObject(string name = "Object")
    {
        Name = name;
    }

    /// <summary>The object's name, as designers and lookups by name use it.</summary>
    public string Name { get; set; }

    /// <summary>A designer label such as "Player" or "MainCamera"; "Untagged" by default.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Position relative to the parent (the world for a root).</summary>
    public Vec3 LocalPosition { get; set; }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;

    /// <summary>Scale relative to the parent.</summary>
    public Vec3 LocalScale { get; set; } = Vec3.One;

    /// <summary>The parent object, null for a root.</summary>
    public SceneObject? Parent { get; private set; }

    /// <summary>The scene the object's root belongs to; null for templates.</summary>
    public Scene? Scene => Root.ownerScene;

    /// <summary>The world of the object's scene while that scene is loaded; null for templates and scenes being built.</summary>
    public World? World => Scene is { IsLoaded: true } scene ? scene.World : null;

    /// <summary>Direct children in order.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>Attached components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>The topmost ancestor, or this object when it is a root.</summary>
    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Active here and in every parent, in a loaded scene.</summary>
    public bool ActiveInScene => activeSelf && (Parent?.ActiveInScene ?? ownerScene is { IsLoaded: true });

    /// <summary>Kept when another scene is loaded in place of this one (root objects only).</summary>
    public bool SurvivesSceneChanges { get; private set; }

    /// <summary>Set at the end of the frame in which the object (or a parent) was destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    internal Scene? ownerScene;

    /// <summary>Sets the object's own active flag; its components and those below it are enabled or disabled to match.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }
        activeSelf = value;
        World?.Lifecycle.RefreshTree(this);
    }

    /// <summary>
    /// Marks the object (and so its whole tree) to survive scene changes. In a loaded scene it moves to the
    /// persistent scene at once; marked while its scene is being built, it moves there when the scene loads.
    /// </summary>
    public void KeepAcrossScenes()
    {
        if (Parent is not null)
        {
            throw new InvalidOperationException("Only a root object can survive scene changes.");
        }
        SurvivesSceneChanges = true;
        if (World is { } world && ownerScene != world.Scenes.PersistentScene)
        {
            world.Scenes.MoveToPersistent(this);
        }
    }

    /// <summary>
    /// Moves this object under <paramref name="parent"/> (null: a root of its current scene), keeping its local
    /// transform. Its components are enabled or disabled to match its new place in the tree.
    /// </summary>
    public void SetParent(SceneObject? parent)
    {
        if (parent == Parent)
        {
            return;
        }
        for (SceneObject? p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant.");
            }
        }
        Scene? scene = Scene;
        World? before = World;
        if (Parent is null)
        {
            ownerScene?.RemoveRoot(this);
        }
        else
        {
            Parent.children.Remove(this);
        }
        Parent = parent;
        if (parent is null)
        {
            scene?.AddRoot(this);
        }
        else
        {
            parent.children.Add(this);
        }
        (World ?? before)?.Lifecycle.RefreshTree(this);
    }

    /// <summary>A new child object, created in this object's scene.</summary>
    public SceneObject CreateChild(string name)
    {
        var child = new SceneObject(name);
        child.SetParent(this);
        return child;
    }

    /// <summary>The first direct child named <paramref name="name"/>, or null.</summary>
    public SceneObject? FindChild(string name) => children.FirstOrDefault(c => c.Name == name);

    /// <summary>This object and every object below it, depth first.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (SceneObject child in children)
        {
            foreach (SceneObject d in child.SelfAndDescendants())
            {
                yield return d;
            }
        }
    }

    public override string ToString() => Name;
}
