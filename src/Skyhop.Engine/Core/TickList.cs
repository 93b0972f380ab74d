namespace Skyhop.Engine.Core;

/// <summary>
/// An ordered set of components ticked each step. The snapshot is rebuilt only after a change,
/// so a steady-state tick allocates nothing and changes during a tick take effect on the next one.
/// </summary>
internal sealed class TickList
{
    private readonly List<Component> items = new();
    private Component[] snapshot = Array.Empty<Component>();
    private int snapshotCount;
    private bool dirty;

    public void Add(Component c)
    {
        items.Add(c);
        dirty = true;
    }

    public void Remove(Component c)
    {
        if (items.Remove(c))
        {
            dirty = true;
        }
    }

    public ReadOnlySpan<Component> Snapshot()
    {
        if (dirty)
        {
            if (snapshot.Length < items.Count)
            {
                snapshot = new Component[Math.Max(items.Count, snapshot.Length * 2)];
            }
            items.CopyTo(snapshot);
            Array.Clear(snapshot, items.Count, snapshotCount > items.Count ? snapshotCount - items.Count : 0);
            snapshotCount = items.Count;
            dirty = false;
        }
        return new ReadOnlySpan<Component>(snapshot, 0, snapshotCount);
    }
}
