using Skyhop.Engine.Rendering;
using Skyhop.Game.Progress.Save;

namespace Skyhop.Levels.Characters;

/// <summary>
/// What a character wears: one item per shelf and the head colour. White as the head colour means the
/// hair keeps its own colour.
/// </summary>
public sealed record Outfit
{
    private readonly int[] items = new int[ShopItems.Categories.Count];

    public Color HeadColour { get; init; } = Color.White;

    /// <summary>What a new player wears: the first item of every shelf.</summary>
    public static Outfit Default { get; } = new();

    /// <summary>The item worn from <paramref name="category"/>'s shelf.</summary>
    public int this[ShopCategory category] => items[(int)category];

    /// <summary>What the save record has selected (<c>LSelectSkin</c>, <c>colorHead1</c>).</summary>
    public static Outfit FromSave(DataSave save)
    {
        var outfit = new Outfit { HeadColour = save.colorHead1 with { A = 1f } };
        foreach (ShopCategory category in ShopItems.Categories)
        {
            outfit.items[(int)category] = ShopShelf.Selected(save, category);
        }
        return outfit;
    }

    /// <summary>This outfit with item <paramref name="index"/> of <paramref name="category"/> worn instead.</summary>
    public Outfit With(ShopCategory category, int index)
    {
        var outfit = new Outfit { HeadColour = HeadColour };
        items.CopyTo(outfit.items, 0);
        outfit.items[(int)category] = index;
        return outfit;
    }

    public bool Equals(Outfit? other) => other is not null && HeadColour == other.HeadColour && items.SequenceEqual(other.items);

    public override int GetHashCode() => HashCode.Combine(HeadColour, items[0], items[1], items[2], items[3], items[4], items[5]);
}
