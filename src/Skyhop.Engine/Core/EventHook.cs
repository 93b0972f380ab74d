namespace Skyhop.Engine;

/// <summary>A designer-configured list of callbacks invoked with no arguments, in the order they were added.</summary>
public sealed class EventHook
{
    private readonly List<Action> callbacks = new();

    /// <summary>How many callbacks are listed.</summary>
    public int Count => callbacks.Count;

    /// <summary>The callbacks in calling order.</summary>
    public IReadOnlyList<Action> Callbacks => callbacks;

    /// <summary>Adds a callback at the end of the list.</summary>
    public void AddListener(Action callback) => callbacks.Add(callback);

    /// <summary>Removes the first listing of <paramref name="callback"/>, if any.</summary>
    public void RemoveListener(Action callback) => callbacks.Remove(callback);

    /// <summary>Empties the list.</summary>
    public void RemoveAllListeners() => callbacks.Clear();

    /// <summary>Calls every callback; one that throws is logged by the step that fired the hook and ends it.</summary>
    public void Invoke()
    {
        for (int i = 0; i < callbacks.Count; i++)
        {
            callbacks[i]();
        }
    }

    internal void ReplaceAll(IEnumerable<Action> replacement)
    {
        var copy = replacement.ToList();
        callbacks.Clear();
        callbacks.AddRange(copy);
    }
}
