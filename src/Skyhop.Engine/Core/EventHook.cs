namespace Skyhop.Engine.Core;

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

    /// <summary>
    /// Calls the callbacks listed when it is fired, in order; one added or removed by a callback takes effect
    /// from the next firing. A callback that throws ends the firing and is logged by the step that fired the hook.
    /// </summary>
    public void Invoke()
    {
        foreach (Action callback in callbacks.ToArray())
        {
            callback();
        }
    }

    internal void ReplaceAll(IEnumerable<Action> replacement)
    {
        var copy = replacement.ToList();
        callbacks.Clear();
        callbacks.AddRange(copy);
    }
}
