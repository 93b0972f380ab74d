namespace Skyhop.Engine.UI;

/// <summary>
/// A value that tells its listeners when it changes, so a widget bound to it shows it without anyone
/// refreshing the widget by hand. Setting the value it already holds tells no one.
/// </summary>
public sealed class Bindable<T>
{
    private readonly List<Action<T>> listeners = new();
    private T value;

    public Bindable(T value)
    {
        this.value = value;
    }

    /// <summary>The value; setting a different one calls every listener with it, in the order they bound.</summary>
    public T Value
    {
        get => value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(this.value, value))
            {
                return;
            }
            this.value = value;
            foreach (Action<T> listener in listeners.ToArray())
            {
                listener(value);
            }
        }
    }

    /// <summary>How many listeners are bound.</summary>
    public int ListenerCount => listeners.Count;

    /// <summary>Calls <paramref name="listener"/> with the value now and with each new one until the returned binding is disposed.</summary>
    public IDisposable Bind(Action<T> listener)
    {
        listeners.Add(listener);
        listener(value);
        return new Binding(this, listener);
    }

    private sealed class Binding(Bindable<T> source, Action<T> listener) : IDisposable
    {
        private bool disposed;

        public void Dispose()
        {
            if (!disposed)
            {
                disposed = true;
                source.listeners.Remove(listener);
            }
        }
    }
}
