using Skyhop.Engine.Core;
using Skyhop.Game.Progress.Save;

namespace Skyhop.Levels.Building.Items;

/// <summary>The fast-buy items the player holds, read from and spent into the save record.</summary>
public static class HeldItems
{
    /// <summary>How many of <paramref name="item"/> the save record holds (0 without a save owner or a slot for it).</summary>
    public static int Count(World world, TemporaryItem item)
    {
        int[]? counts = TotalSave.Instance(world)?.saveData.LBuyTemporaryItems;
        int slot = (int)item;
        return counts is not null && slot < counts.Length ? Math.Max(0, counts[slot]) : 0;
    }

    /// <summary>Spends one <paramref name="item"/> and saves at once, so quitting never gives it back; false when none is held.</summary>
    public static bool UseOne(World world, TemporaryItem item)
    {
        if (Count(world, item) == 0 || TotalSave.Instance(world) is not { } save)
        {
            return false;
        }
        save.saveData.LBuyTemporaryItems[(int)item]--;
        save.SaveData();
        return true;
    }
}
