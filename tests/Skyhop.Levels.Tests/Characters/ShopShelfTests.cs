/*
 * Checks the shop's rules on a plain DataSave, without a world: what an item costs, whether it is
 * owned and which item of a shelf counts as selected. Ownership comes from a zero price or a
 * bought flag, and a selection counts only if the item is owned. The flags lie in one array per
 * shelf, while LSelectSkin holds the selections of the shelves together, indexed by category.
 * Outfit.FromSave is tested last because it builds on these rules.
 */
using Skyhop.Game.Progress.ExtraBuilds;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Characters;

namespace Skyhop.Levels.Tests.Characters;

public sealed class ShopShelfTests
{
    public static TheoryData<ShopCategory> Shelves => new(ShopItems.Categories);

    [Theory]
    [MemberData(nameof(Shelves))]
    public void Every_shelf_prices_each_of_its_items_and_only_what_a_new_player_may_wear_is_free(ShopCategory category)
    {
        // The man and the woman in their own clothes are both free; on other shelves only "as you are".
        int free = category == ShopCategory.Skins ? 2 : 1;

        Assert.Equal(ShopItems.Count(category), PriceTable.Count(category));
        // Compares both ways: on the skins shelf items 0 and 1 must be free and those from 2 on
        // must not be.
        Assert.All(Enumerable.Range(0, ShopItems.Count(category)), i => Assert.Equal(i < free, PriceTable.Of(category, i).IsFree));
    }

    [Theory]
    [MemberData(nameof(Shelves))]
    public void Every_shelf_fits_in_its_bought_flags_array_of_a_new_save(ShopCategory category)
    {
        var save = new DataSave();

        // The last item has the highest index, so if its flag fits, the flags of the items before
        // it fit as well.
        ShopShelf.MarkBought(save, category, ShopItems.Count(category) - 1);

        // MarkBought lengthens an array that is too short, so an unchanged length shows that the
        // new save already had room.
        Assert.Equal(new DataSave().LBuySkin.Length, save.LBuySkin.Length);
        Assert.Equal(new DataSave().LBuyFX.Length, save.LBuyFX.Length);
        Assert.True(ShopShelf.IsOwned(save, category, ShopItems.Count(category) - 1));
    }

    [Theory]
    // shelf, item, what it costs
    [InlineData(ShopCategory.Skins, 1, 0, CurrencyType.Coin)]
    [InlineData(ShopCategory.Skins, 2, 200, CurrencyType.Coin)]
    [InlineData(ShopCategory.Skins, 8, 8, CurrencyType.Crystal)]
    [InlineData(ShopCategory.Heads, 5, 4, CurrencyType.Crystal)]
    [InlineData(ShopCategory.Faces, 1, 100, CurrencyType.Coin)]
    [InlineData(ShopCategory.HeadDecorations, 2, 300, CurrencyType.Coin)]
    [InlineData(ShopCategory.BodyDecorations, 4, 8, CurrencyType.Crystal)]
    [InlineData(ShopCategory.Effects, 4, 12, CurrencyType.Crystal)]
    public void Items_cost_what_the_price_table_says_in_its_currency(ShopCategory category, int index, int amount, CurrencyType currency)
    {
        Assert.Equal(new ItemPrice(amount, currency), ShopItems.Price(category, index));
    }

    [Fact]
    public void Free_items_are_owned_without_a_flag_and_priced_ones_only_once_bought()
    {
        var save = new DataSave();

        Assert.True(ShopShelf.IsOwned(save, ShopCategory.Skins, 1));
        Assert.False(ShopShelf.IsOwned(save, ShopCategory.Faces, 3));
        ShopShelf.MarkBought(save, ShopCategory.Faces, 3);
        Assert.True(ShopShelf.IsOwned(save, ShopCategory.Faces, 3));
        Assert.True(save.LBuyFace[3]);
        // An index beyond the shelf reads as not owned instead of throwing.
        Assert.False(ShopShelf.IsOwned(save, ShopCategory.Faces, 99));
    }

    [Theory]
    // what LSelectSkin holds for the heads, whether that head was bought, what reads as selected
    [InlineData(3, true, 3)]
    [InlineData(3, false, 0)]
    [InlineData(42, true, 0)]
    [InlineData(-1, true, 0)]
    public void A_selection_off_the_shelf_or_not_owned_reads_as_the_first_item(int stored, bool bought, int selected)
    {
        var save = new DataSave();
        save.LSelectSkin[(int)ShopCategory.Heads] = stored;
        // The range check keeps 42 and -1 from indexing the flags; for those two rows the bought
        // value changes nothing, as the index alone makes the selection read as 0.
        if (bought && stored is >= 0 and < 16)
        {
            save.LBuyHead[stored] = true;
        }

        Assert.Equal(selected, ShopShelf.Selected(save, ShopCategory.Heads));
    }

    [Fact]
    public void Short_arrays_from_an_older_file_grow_on_a_write_and_keep_what_they_held()
    {
        // Two flags and one selection are held, both too few for effect 3. Marking it grows the
        // flags to four, with false at index 2; selecting it writes at index 5, the Effects
        // category, and fills the places between with 0.
        var save = new DataSave { LBuyFX = [false, true], LSelectSkin = [1] };

        ShopShelf.MarkBought(save, ShopCategory.Effects, 3);
        ShopShelf.Select(save, ShopCategory.Effects, 3);

        Assert.Equal([false, true, false, true], save.LBuyFX);
        Assert.Equal([1, 0, 0, 0, 0, 3], save.LSelectSkin);
        // Reading copes with an array that is too short: a missing selection counts as the first
        // item.
        Assert.Equal(0, ShopShelf.Selected(new DataSave { LSelectSkin = [] }, ShopCategory.Effects));
    }

    [Fact]
    public void An_outfit_is_read_from_the_selection_and_the_head_colour_with_full_alpha()
    {
        var save = new DataSave();
        // Head 2 and head decoration 4 are marked bought and skin 1 is free, but face 5 is left
        // unbought, so its selection must come back as 0 below.
        save.LBuyHead[2] = true;
        save.LBuyDecorHead[4] = true;
        ShopShelf.Select(save, ShopCategory.Skins, 1);
        ShopShelf.Select(save, ShopCategory.Heads, 2);
        ShopShelf.Select(save, ShopCategory.HeadDecorations, 4);
        ShopShelf.Select(save, ShopCategory.Faces, 5);
        save.colorHead1 = new(0.2f, 0.4f, 0.6f, 0.5f);

        Outfit outfit = Outfit.FromSave(save);

        Assert.Equal(1, outfit[ShopCategory.Skins]);
        Assert.Equal(2, outfit[ShopCategory.Heads]);
        Assert.Equal(4, outfit[ShopCategory.HeadDecorations]);
        Assert.Equal(0, outfit[ShopCategory.Faces]);
        Assert.Equal(new(0.2f, 0.4f, 0.6f, 1f), outfit.HeadColour);
        // Outfits compare by value: two reads of the same save are equal, and one changed shelf
        // makes them differ.
        Assert.Equal(outfit, Outfit.FromSave(save));
        Assert.NotEqual(outfit, outfit.With(ShopCategory.Effects, 1));
    }
}
