using Skyhop.Engine.Core;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Items;

namespace Skyhop.Levels.Kit.Items;

/// <summary>
/// The fast-buy items and the player's stock of them, held as counts in <c>LBuyTemporaryItems</c>. Each game
/// mode has two slots with their items; a run takes one held item per slot (see <see cref="ChosenForRun"/>) through <see cref="HeldItems"/>, the one store.
/// An item is available to buy while fewer than <see cref="MaxHeld"/> are held; the surprise box (shown
/// when a slot's own items are all at the limit) gives one random item that is still below it.
/// </summary>
public static class FastBuyStock
{
    public const int Magnet = 0;
    public const int Shield = 1;
    public const int Jetpack = 2;
    public const int SimpleBoots = 3;
    public const int HikeBoots = 4;
    public const int Surprise = 5;

    public const int MaxHeld = 5;

    public static readonly FastBuyItem[] Items =
    [
        new(Magnet, "fastbuy.magnet", "magnet", 30),
        new(Shield, "fastbuy.shield", "shield", 40),
        new(Jetpack, "fastbuy.jetpack", "jetpack", 60),
        new(SimpleBoots, "fastbuy.simple_boots", "dash", 30),
        new(HikeBoots, "fastbuy.hike_boots", "jump", 50),
        new(Surprise, "fastbuy.surprise", "gift", 20),
    ];

    /// <summary>The items of the first and the second slot by game mode, as the panel fills them.</summary>
    private static readonly int[][][] SlotsByMode =
    [
        [],
        [[Magnet, Shield], [Jetpack]],
        [[SimpleBoots, HikeBoots], [Magnet]],
        [[SimpleBoots, HikeBoots], [Jetpack]],
        [[Magnet], [Jetpack, Shield]],
    ];

    /// <summary>The slots of <paramref name="mode"/>; none for a mode without fast-buy items.</summary>
    public static int[][] Slots(int mode) => mode >= 0 && mode < SlotsByMode.Length ? SlotsByMode[mode] : [];

    /// <summary>Which slot shows <paramref name="item"/> in <paramref name="mode"/>; the surprise box goes where nothing of its own is.</summary>
    public static int SlotOf(int mode, int item, bool[] available)
    {
        int[][] slots = Slots(mode);
        for (int s = 0; s < slots.Length; s++)
        {
            if (item == Surprise ? !slots[s].Any(i => available[i]) : slots[s].Contains(item))
            {
                return s;
            }
        }
        return 0;
    }

    public static int Held(DataSave save, int item) => HeldItems.Stock(save, (TemporaryItem)item);

    /// <summary>For each of the five items, whether one more may be bought.</summary>
    public static bool[] Available(DataSave save) => Enumerable.Range(0, Surprise).Select(i => i < save.LBuyTemporaryItems.Length && Held(save, i) < MaxHeld).ToArray();

    /// <summary>
    /// Buys one <paramref name="item"/> with coins: null when it cannot be bought (limit reached, or too few
    /// coins); otherwise the item that went into the stock (for the surprise box, the one it held).
    /// </summary>
    public static int? Buy(DataSave save, int item, RandomSource random)
    {
        bool[] available = Available(save);
        int price = Items[item].Price;
        int[] candidates = item == Surprise
            ? Enumerable.Range(0, Surprise).Where(i => available[i]).ToArray()
            : available[item] ? [item] : [];
        if (candidates.Length == 0 || save.LTotalCoin < price)
        {
            return null;
        }
        int got = candidates.Length == 1 ? candidates[0] : candidates[random.Range(0, candidates.Length)];
        save.LTotalCoin -= price;
        HeldItems.Add(save, (TemporaryItem)got);
        return got;
    }

    /// <summary>
    /// What a run of <paramref name="mode"/> takes, one per slot: the item the panel shows in the slot (the
    /// first of its items still below the limit) when it is held, otherwise the first held in slot order.
    /// </summary>
    public static List<TemporaryItem> ChosenForRun(DataSave save, int mode)
    {
        bool[] available = Available(save);
        var chosen = new List<TemporaryItem>();
        foreach (int[] slot in Slots(mode))
        {
            int[] held = slot.Where(i => Held(save, i) > 0).ToArray();
            int shown = Array.FindIndex(slot, i => available[i]);
            if (shown >= 0 && held.Contains(slot[shown]))
            {
                chosen.Add((TemporaryItem)slot[shown]);
            }
            else if (held.Length > 0)
            {
                chosen.Add((TemporaryItem)held[0]);
            }
        }
        return chosen;
    }
}
