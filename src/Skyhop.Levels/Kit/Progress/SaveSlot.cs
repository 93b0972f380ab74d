namespace Skyhop.Levels.Kit.Progress;

/// <summary>One element of an array of the save record, and what its owner keeps in it.</summary>
public sealed record SaveSlot(SaveArray Array, int Index, string Use)
{
    /// <summary><paramref name="count"/> slots from <paramref name="first"/> on, each kept for <paramref name="use"/>.</summary>
    public static IEnumerable<SaveSlot> Range(SaveArray array, int first, int count, string use) =>
        Enumerable.Range(first, count).Select(i => new SaveSlot(array, i, use));
}
