using Skyhop.Desktop.Ui;
using Skyhop.Levels.Menus.LocationSelect;
using Skyhop.Levels.Kit.Items;

namespace Skyhop.Desktop.Tests.Ui;

public sealed class IconPainterTests
{
    // Every location card and fast-buy item names a picture of its own: an unknown name would draw a blank tile.
    [Fact]
    public void Every_location_and_item_has_its_own_known_icon()
    {
        string[] names = LocationTable.Entries.Select(e => e.Icon).Concat(FastBuyStock.Items.Select(i => i.Icon)).ToArray();

        Assert.All(names, name => Assert.True(IconPainter.IsKnown(name), $"no icon '{name}'"));
        Assert.Equal(LocationTable.Entries.Length, LocationTable.Entries.Select(e => e.Icon).Distinct().Count());
        Assert.Equal(FastBuyStock.Items.Length, FastBuyStock.Items.Select(i => i.Icon).Distinct().Count());
    }

    // place or item -> the icon that fits it
    [Theory]
    [InlineData("Waves", "waves")]
    [InlineData("Pier", "pier")]
    public void The_water_places_show_their_own_pictures(string scene, string icon)
    {
        Assert.Equal(icon, LocationTable.Of(scene)!.Icon);
    }

    [Theory]
    [InlineData(FastBuyStock.Magnet, "magnet")]
    [InlineData(FastBuyStock.Jetpack, "jetpack")]
    [InlineData(FastBuyStock.Shield, "shield")]
    public void The_items_show_what_they_are(int item, string icon)
    {
        Assert.Equal(icon, FastBuyStock.Items.Single(i => i.Index == item).Icon);
    }
}
