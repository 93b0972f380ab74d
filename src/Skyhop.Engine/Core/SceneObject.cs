using System.Numerics;

namespace Skyhop.Engine;

/// <summary>
/// An object of the scene tree: name, tag, active flag, a local transform relative to its parent,
/// children and attached components. An object outside any scene is a template; copies of it are
/// made with <see cref="World.Instantiate"/>.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = new();
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    public SceneObject(string name = "Object")
    {
        Name = name;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public Vec3 LocalPosition { get; set; }

    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;

    public Vec3 LocalScale { get; set; } = Vec3.One;

    public SceneObject? Parent { get; private set; }

    /// <summary>The scene the object's root belongs to; null for templates.</summary>
    public Scene? Scene => Root.ownerScene;

    public World? World => Scene is { IsLoaded: true } scene ? scene.World : null;

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Active here and in every parent, in a loaded scene.</summary>
    public bool ActiveInScene => activeSelf && (Parent?.ActiveInScene ?? ownerScene is { IsLoaded: true });

    /// <summary>Kept when another scene is loaded in place of this one (root objects only).</summary>
    public bool SurvivesSceneChanges { get; private set; }

    public bool IsDestroyed { get; internal set; }

    internal Scene? ownerScene;

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }
        activeSelf = value;
        World?.Lifecycle.RefreshTree(this);
    }

    /// <summary>Marks the object (and so its whole tree) to survive scene changes.</summary>
    public void KeepAcrossScenes()
    {
        if (Parent is not null)
        {
            throw new InvalidOperationException("Only a root object can survive scene changes.");
        }
        SurvivesSceneChanges = true;
        if (World is { } world && ownerScene != world.Scenes.PersistentScene)
        {
            ownerScene!.RemoveRoot(this);
            world.Scenes.PersistentScene.AddRoot(this);
        }
    }

    // ---- transform ----

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(LocalPosition);

    public Matrix4x4 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    public Vec3 Position
    {
        get => Parent is null ? LocalPosition : Vec3.Transform(LocalPosition, Parent.WorldMatrix);
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
            }
            else
            {
                Matrix4x4.Invert(Parent.WorldMatrix, out Matrix4x4 inverse);
                LocalPosition = Vec3.Transform(value, inverse);
            }
        }
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Quaternion.Normalize(Parent.Rotation * LocalRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    /// <summary>The product of the scales down the chain (ignores rotation between them).</summary>
    public Vec3 LossyScale => Parent is null ? LocalScale : LocalScale * Parent.LossyScale;

    /// <summary>World rotation as Euler angles in degrees, each in [0, 360).</summary>
    public Vec3 EulerAngles
    {
        get => Engine.Rotation.ToEuler(Rotation);
        set => Rotation = Engine.Rotation.FromEuler(value);
    }

    public Vec3 LocalEulerAngles
    {
        get => Engine.Rotation.ToEuler(LocalRotation);
        set => LocalRotation = Engine.Rotation.FromEuler(value);
    }

    /// <summary>World heading in degrees in [0, 360): 0 faces +z, 90 faces +x.</summary>
    public float Yaw
    {
        get => Engine.Rotation.YawOf(Rotation);
        set => Rotation = Engine.Rotation.FromYaw(value);
    }

    public Vec3 Forward => Vec3.Transform(Vec3.UnitZ, Rotation);

    public Vec3 Right => Vec3.Transform(Vec3.UnitX, Rotation);

    public Vec3 Up => Vec3.Transform(Vec3.UnitY, Rotation);

    public Vec3 TransformPoint(Vec3 local) => Vec3.Transform(local, WorldMatrix);

    public Vec3 TransformDirection(Vec3 local) => Vec3.Transform(local, Rotation);

    // ---- hierarchy ----

    /// <summary>Moves this object under <paramref name="parent"/> (null: a root of its current scene), keeping its local transform.</summary>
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

    public SceneObject? FindChild(string name) => children.FirstOrDefault(c => c.Name == name);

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

    // ---- components ----

    public T AddComponent<T>(Action<T>? configure = null) where T : Component, new()
    {
        var component = new T();
        configure?.Invoke(component);
        return AddComponent(component);
    }

    /// <summary>Attaches <paramref name="component"/>; on a live object it wakes at once.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        World?.Lifecycle.Refresh(component);
        return component;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in components)
        {
            if (c is T match)
            {
                return match;
            }
        }
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class => components.OfType<T>();

    /// <summary>The first <typeparamref name="T"/> on this object or any descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GetComponentsInChildren<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        foreach (SceneObject o in SelfAndDescendants())
        {
            if (!includeInactive && !o.activeSelf)
            {
                continue;
            }
            foreach (Component c in o.components)
            {
                if (c is T match)
                {
                    yield return match;
                }
            }
        }
    }

    public override string ToString() => Name;
}
