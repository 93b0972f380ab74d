using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;
using Skyhop.Levels.Menus.Shop;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Menus.Shop;

public sealed class ShopLayoutTests
{
    // window width and height
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(640, 360)]
    [InlineData(2560, 1080)]
    public void The_tiles_keep_inside_their_shelf_in_two_rows_with_room_for_their_names(int width, int height)
    {
        using var shop = new MenuScreen(ShopScreen.Name, prepare: world =>
        {
            world.Device.ScreenWidth = width;
            world.Device.ScreenHeight = height;
        });
        shop.World.AdvanceSeconds(1f, MenuScreen.Frame);

        ScreenRect shelf = shop.Object("Viewport").GetComponent<UIRect>()!.ScreenRect;
        // The shelf, and so every column it shows, lies inside the window.
        Assert.True(shelf.X >= 0f && shelf.Y >= 0f && shelf.X + shelf.Width <= width && shelf.Y + shelf.Height <= height, $"the shelf at {shelf} leaves {width}x{height}");
        SceneObject content = shop.Object("Content");
        SceneObject[] tiles = content.Children.Where(t => t.ActiveSelf).ToArray();
        Assert.True(tiles.Length >= 4);
        ScreenRect[] rects = tiles.Select(t => t.GetComponent<UIRect>()!.ScreenRect).ToArray();
        Assert.Equal(2, rects.Select(r => r.Y).Distinct().Count());
        Assert.All(rects, r =>
        {
            Assert.InRange(r.Y, shelf.Y - 0.5f, shelf.Y + shelf.Height);
            Assert.InRange(r.Y + r.Height, shelf.Y, shelf.Y + shelf.Height + 0.5f);
        });
        // The first three columns stand in the shelf whole; further ones are stepped to.
        Assert.All(rects.Take(3), r => Assert.True(r.X + r.Width <= shelf.X + shelf.Width + 0.5f, $"a tile ends at {r.X + r.Width}, the shelf at {shelf.X + shelf.Width}"));
        foreach (SceneObject tile in tiles)
        {
            ScreenRect own = tile.GetComponent<UIRect>()!.ScreenRect;
            ScreenRect name = tile.FindChild("Name")!.GetComponent<UIRect>()!.ScreenRect;
            Assert.True(name.Width <= own.Width, $"a {name.Width}-pixel name in a {own.Width}-pixel tile");
        }
    }

    // window width and height
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_turning_figure_stands_whole_inside_its_panel(int width, int height)
    {
        using var shop = new MenuScreen(ShopScreen.Name, prepare: world =>
        {
            world.Device.ScreenWidth = width;
            world.Device.ScreenHeight = height;
        });
        shop.World.AdvanceSeconds(1f, MenuScreen.Frame);

        PreviewFigure.AssertInside(shop.Object("Preview"));
    }

    // The shelves of things worn on the face and the head: their busts look out of the tile, not away.
    [Theory]
    [InlineData("Tab Faces")]
    [InlineData("Tab Heads")]
    [InlineData("Tab HeadDecorations")]
    public void Faces_and_heads_are_shown_from_the_front(string tab)
    {
        using var shop = new MenuScreen(ShopScreen.Name);
        Assert.True(shop.Run.Then("open", r => r.Press(tab)).Then("settle", r => r.WaitSeconds(0.1f)).Run(60));

        SceneObject[] pivots = shop.Object("Content").Children.Where(t => t.ActiveSelf)
            .Select(t => t.FindChild("Picture")!.FindChild("Pivot")!).ToArray();
        Assert.NotEmpty(pivots);
        Assert.All(pivots, pivot =>
        {
            // A model view's camera looks down -z at the figure, whose face is its +z side.
            Vec3 face = pivot.TransformDirection(Vec3.UnitZ);
            Assert.True(face.Z > 0.8f, $"{pivot.Parent!.Parent!.Name} faces {face}");
        });
    }
}
