/*
 * Hands out nodes lowest priority first, while slotOf tracks each node's slot so Lower needs no
 * search. Push and Lower sift an entry up, Pop sifts one down, and both write through Place, which
 * keeps the two arrays in step.
 */
namespace Skyhop.Platform.Navigation;

/// <summary>A binary min-heap of graph nodes by priority, with lowering in place; sized once for a graph.</summary>
internal sealed class OpenList
{
    private readonly Entry[] entries;
    /// <summary>
    /// Indexed by node, so a node must be below the capacity and listed at most once; values for
    /// popped nodes are stale.
    /// </summary>
    private readonly int[] slotOf;

    public OpenList(int capacity)
    {
        entries = new Entry[Math.Max(capacity, 1)];
        slotOf = new int[Math.Max(capacity, 1)];
    }

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int node, float priority) => Up(Count++, new Entry(priority, node));

    /// <summary>Gives <paramref name="node"/>, which is in the list, a lower priority.</summary>
    public void Lower(int node, float priority) => Up(slotOf[node], new Entry(priority, node));

    /// <summary>
    /// Count must be above zero.
    /// </summary>
    public int Pop()
    {
        int top = entries[0].Node;
        Count--;
        if (Count > 0)
        {
            // The last entry refills the root; Count is already lowered, so its old slot is
            // outside the heap.
            Down(entries[Count]);
        }
        return top;
    }

    private void Up(int slot, Entry entry)
    {
        while (slot > 0)
        {
            int above = (slot - 1) >> 1;
            if (entries[above].Priority <= entry.Priority)
            {
                break;
            }
            Place(slot, entries[above]);
            slot = above;
        }
        Place(slot, entry);
    }

    private void Down(Entry entry)
    {
        int slot = 0;
        int count = Count;
        while (true)
        {
            int child = 2 * slot + 1;
            if (child >= count)
            {
                break;
            }
            // The smaller child must rise, or it would end up below a larger sibling; slot 1
            // compares slots 3 and 4.
            if (child + 1 < count && entries[child + 1].Priority < entries[child].Priority)
            {
                child++;
            }
            if (entries[child].Priority >= entry.Priority)
            {
                break;
            }
            Place(slot, entries[child]);
            slot = child;
        }
        Place(slot, entry);
    }

    private void Place(int slot, Entry entry)
    {
        entries[slot] = entry;
        slotOf[entry.Node] = slot;
    }

    private readonly record struct Entry(float Priority, int Node);
}
