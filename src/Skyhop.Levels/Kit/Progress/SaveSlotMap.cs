namespace Skyhop.Levels.Kit.Progress;

/// <summary>
/// Who owns each element of the save record's shared arrays. Made from every owner's slots at once; a slot
/// claimed twice is refused, naming both owners, so a new location cannot write over another's saved value.
/// </summary>
public sealed class SaveSlotMap
{
    private readonly Dictionary<(SaveArray Array, int Index), (string Owner, SaveSlot Slot)> owners = new();

    /// <exception cref="ArgumentException">Two owners claim one slot, or a slot has a negative index.</exception>
    public SaveSlotMap(IEnumerable<(string Owner, IEnumerable<SaveSlot> Slots)> rows)
    {
        foreach ((string owner, IEnumerable<SaveSlot> slots) in rows)
        {
            foreach (SaveSlot slot in slots)
            {
                if (slot.Index < 0)
                {
                    throw new ArgumentException($"{owner}: {slot.Array}[{slot.Index}] is no slot", nameof(rows));
                }
                if (!owners.TryAdd((slot.Array, slot.Index), (owner, slot)))
                {
                    throw new ArgumentException($"{slot.Array}[{slot.Index}] is claimed by {owners[(slot.Array, slot.Index)].Owner} and by {owner}", nameof(rows));
                }
            }
        }
    }

    /// <summary>How many slots the map holds.</summary>
    public int Count => owners.Count;

    /// <summary>The owner of <paramref name="array"/>[<paramref name="index"/>], or null for a free slot.</summary>
    public string? Owner(SaveArray array, int index) => owners.TryGetValue((array, index), out var row) ? row.Owner : null;

    /// <summary>Every slot of <paramref name="owner"/>, by array and index.</summary>
    public IEnumerable<SaveSlot> Of(string owner) =>
        owners.Values.Where(r => r.Owner == owner).Select(r => r.Slot).OrderBy(s => s.Array).ThenBy(s => s.Index);

    /// <summary>The lowest index of <paramref name="array"/> at or above <paramref name="from"/> that nobody owns.</summary>
    public int FirstFree(SaveArray array, int from = 0)
    {
        int index = Math.Max(from, 0);
        while (owners.ContainsKey((array, index)))
        {
            index++;
        }
        return index;
    }
}
