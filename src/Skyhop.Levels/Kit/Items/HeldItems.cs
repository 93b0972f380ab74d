using Skyhop.Engine.Core;
using Skyhop.Game.Progress.Save;

namespace Skyhop.Levels.Kit.Items;

/// <summary>
/// The one store of fast-buy items. Between runs they are counts in the save record's
/// <c>LBuyTemporaryItems</c>: buying adds one (<see cref="Add"/>), and a run takes its items out when it
/// begins (<see cref="TakeForRun"/>, saved at once, so quitting never gives them back). In the run each
/// taken item is held here until the run spends it (<see cref="Spend"/>: the shield on the first fatal touch).
/// </summary>
public sealed class HeldItems : Component
{
    private readonly List<TemporaryItem> inRun = new();

    /// <summary>Fired when the items of the run change (taken at its start, or one spent).</summary>
    public EventHook OnChanged = new();

    /// <summary>The items this run took from the stock and has not spent.</summary>
    public IReadOnlyList<TemporaryItem> InRun => inRun;

    /// <summary>How many of <paramref name="item"/> the record holds between runs (0 where it has no slot for it).</summary>
    public static int Stock(DataSave save, TemporaryItem item)
    {
        int slot = (int)item;
        return slot < save.LBuyTemporaryItems.Length ? Math.Max(0, save.LBuyTemporaryItems[slot]) : 0;
    }

    /// <summary>One more <paramref name="item"/> in the stock; the buyer saves with the price it took.</summary>
    public static void Add(DataSave save, TemporaryItem item) => save.LBuyTemporaryItems[(int)item] = Stock(save, item) + 1;

    /// <summary>How many of <paramref name="item"/> this run holds.</summary>
    public int Count(TemporaryItem item) => inRun.Count(i => i == item);

    /// <summary>
    /// Takes each of <paramref name="wanted"/> that the stock holds out of it into this run, and saves when
    /// anything was taken; returns what was taken. Nothing without a save owner.
    /// </summary>
    public IReadOnlyList<TemporaryItem> TakeForRun(IEnumerable<TemporaryItem> wanted)
    {
        if (TotalSave.Instance(World) is not { } owner)
        {
            return [];
        }
        var taken = new List<TemporaryItem>();
        foreach (TemporaryItem item in wanted)
        {
            if (Stock(owner.saveData, item) > 0)
            {
                owner.saveData.LBuyTemporaryItems[(int)item]--;
                taken.Add(item);
            }
        }
        if (taken.Count > 0)
        {
            inRun.AddRange(taken);
            owner.SaveData();
            OnChanged.Invoke();
        }
        return taken;
    }

    /// <summary>Spends one <paramref name="item"/> of this run; false when the run holds none.</summary>
    public bool Spend(TemporaryItem item)
    {
        if (!inRun.Remove(item))
        {
            return false;
        }
        OnChanged.Invoke();
        return true;
    }
}
