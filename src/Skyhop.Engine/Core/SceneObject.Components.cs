namespace Skyhop.Engine.Core;

/// <summary>Attaching components and finding them on the object, below it and above it.</summary>
public sealed partial class SceneObject
{
    /// <summary>Attaches a new <typeparamref name="T"/>, configured before it wakes.</summary>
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

    /// <summary>The first attached component of type <typeparamref name="T"/>, or null.</summary>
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

    /// <summary>Every attached component of type <typeparamref name="T"/>.</summary>
    public IEnumerable<T> GetComponents<T>() where T : class => components.OfType<T>();

    /// <summary>
    /// The first <typeparamref name="T"/> on this object or any descendant, depth first. Unless
    /// <paramref name="includeInactive"/>, objects switched off (or below one) are skipped.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GetComponentsInChildren<T>(includeInactive).FirstOrDefault();

    /// <summary>Every <typeparamref name="T"/> on this object and its descendants, depth first (see <see cref="GetComponentInChildren{T}"/>).</summary>
    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeSelf)
        {
            yield break;
        }
        foreach (Component c in components)
        {
            if (c is T match)
            {
                yield return match;
            }
        }
        foreach (SceneObject child in children)
        {
            foreach (T match in child.GetComponentsInChildren<T>(includeInactive))
            {
                yield return match;
            }
        }
    }

    /// <summary>The first <typeparamref name="T"/> on this object or the nearest ancestor that has one, or null.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (SceneObject? o = this; o is not null; o = o.Parent)
        {
            if (o.GetComponent<T>() is { } match)
            {
                return match;
            }
        }
        return null;
    }

    /// <summary>Takes a destroyed tree out of its parent or scene without waking anything.</summary>
    internal void Detach()
    {
        if (Parent is null)
        {
            ownerScene?.RemoveRoot(this);
        }
        else
        {
            Parent.children.Remove(this);
            Parent = null;
        }
    }
}
