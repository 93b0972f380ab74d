namespace Skyhop.Platform.Navigation;

/// <summary>A binary min-heap of graph nodes by priority, with lowering in place; sized once for a graph.</summary>
internal sealed class OpenList
{
    private readonly int[] nodes;
    private readonly float[] priorities;
    private readonly int[] slotOf;

    public OpenList(int capacity)
    {
        nodes = new int[Math.Max(capacity, 1)];
        priorities = new float[Math.Max(capacity, 1)];
        slotOf = new int[Math.Max(capacity, 1)];
    }

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int node, float priority)
    {
        int slot = Count++;
        nodes[slot] = node;
        priorities[slot] = priority;
        slotOf[node] = slot;
        Up(slot);
    }

    /// <summary>Gives <paramref name="node"/>, which is in the list, a lower priority.</summary>
    public void Lower(int node, float priority)
    {
        int slot = slotOf[node];
        priorities[slot] = priority;
        Up(slot);
    }

    public int Pop()
    {
        int top = nodes[0];
        Count--;
        if (Count > 0)
        {
            Place(0, nodes[Count], priorities[Count]);
            Down(0);
        }
        return top;
    }

    private void Up(int slot)
    {
        int node = nodes[slot];
        float priority = priorities[slot];
        while (slot > 0)
        {
            int above = (slot - 1) >> 1;
            if (priorities[above] <= priority)
            {
                break;
            }
            Place(slot, nodes[above], priorities[above]);
            slot = above;
        }
        Place(slot, node, priority);
    }

    private void Down(int slot)
    {
        int node = nodes[slot];
        float priority = priorities[slot];
        while (true)
        {
            int child = 2 * slot + 1;
            if (child >= Count)
            {
                break;
            }
            if (child + 1 < Count && priorities[child + 1] < priorities[child])
            {
                child++;
            }
            if (priorities[child] >= priority)
            {
                break;
            }
            Place(slot, nodes[child], priorities[child]);
            slot = child;
        }
        Place(slot, node, priority);
    }

    private void Place(int slot, int node, float priority)
    {
        nodes[slot] = node;
        priorities[slot] = priority;
        slotOf[node] = slot;
    }
}
