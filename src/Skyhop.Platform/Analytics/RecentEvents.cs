using System.Collections;

namespace Skyhop.Platform.Analytics;

/// <summary>
/// The most recent events an SDK stand-in was given, oldest first, up to a fixed count: enough for tests
/// and a look at what was sent, without growing for as long as the game runs.
/// </summary>
public sealed class RecentEvents<T> : IReadOnlyList<T>
{
    private readonly T[] ring;
    private int start;

    public RecentEvents(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        ring = new T[capacity];
    }

    public int Capacity => ring.Length;

    public int Count { get; private set; }

    public T this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
            return ring[(start + index) % ring.Length];
        }
    }

    /// <summary>Keeps <paramref name="item"/>, forgetting the oldest when full.</summary>
    public void Add(T item)
    {
        if (Count < ring.Length)
        {
            ring[(start + Count) % ring.Length] = item;
            Count++;
            return;
        }
        ring[start] = item;
        start = (start + 1) % ring.Length;
    }

    public IEnumerator<T> GetEnumerator()
    {
        for (int i = 0; i < Count; i++)
        {
            yield return this[i];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
