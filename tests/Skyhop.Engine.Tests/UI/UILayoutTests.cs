using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;

namespace Skyhop.Engine.Tests.UI;

public sealed class UILayoutTests
{
    // On a 1000 × 500 screen: anchors, pivot, anchored position and size → the rectangle.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 450f, 225f, 100f, 50f)]   // centred
    [InlineData(0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, -40f, -5f, 100f, 50f)]          // top-left anchor, centre pivot
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, -20f, -20f, 10f, 10f, 980f, 480f)]          // stretched with a 10 px margin
    [InlineData(1f, 1f, 1f, 1f, -10f, -10f, 40f, 40f, 970f, 470f, 40f, 40f)]        // bottom-right corner
    public void A_rectangle_is_laid_out_from_its_anchors_position_and_size(
        float minX, float minY, float maxX, float maxY, float posX, float posY, float sizeX, float sizeY,
        float x, float y, float width, float height)
    {
        using World world = HeadlessWorld.Create();
        UIRect rect = world.Scenes.ActiveScene.CreateObject("panel").AddComponent(new UIRect
        {
            AnchorMin = new Vec2(minX, minY),
            AnchorMax = new Vec2(maxX, maxY),
            AnchoredPosition = new Vec2(posX, posY),
            SizeDelta = new Vec2(sizeX, sizeY),
        });

        Assert.Equal(new ScreenRect(x, y, width, height), rect.Layout(new Vec2(1000f, 500f)));
    }

    [Fact]
    public void A_child_rectangle_is_laid_out_inside_its_parent_element()
    {
        using World world = HeadlessWorld.Create();
        SceneObject panel = world.Scenes.ActiveScene.CreateObject("panel");
        panel.AddComponent(new UIRect { SizeDelta = new Vec2(200f, 100f) });
        UIRect child = panel.CreateChild("label").AddComponent(new UIRect().Stretch());

        Assert.Equal(new ScreenRect(400f, 200f, 200f, 100f), child.Layout(new Vec2(1000f, 500f)));
    }

    [Fact]
    public void A_grid_places_its_active_children_in_rows_of_cells()
    {
        using World world = HeadlessWorld.Create();
        SceneObject grid = world.Scenes.ActiveScene.CreateObject("grid");
        grid.AddComponent(new UIGridLayout { CellSize = new Vec2(100f, 50f), Spacing = new Vec2(10f, 5f), ColumnCount = 2 });
        UIRect[] cells = Enumerable.Range(0, 4).Select(i => grid.CreateChild($"cell{i}").AddComponent<UIRect>()).ToArray();
        cells[1].Object.SetActive(false);

        world.Step(0.02f);

        Assert.Equal(new Vec2(0f, 0f), cells[0].AnchoredPosition);
        Assert.Equal(new Vec2(110f, 0f), cells[2].AnchoredPosition);
        Assert.Equal(new Vec2(0f, 55f), cells[3].AnchoredPosition);
        Assert.Equal(new Vec2(100f, 50f), cells[3].SizeDelta);
    }

    [Fact]
    public async Task A_deep_tree_of_shrinking_elements_is_laid_out_in_one_walk_up_its_parents()
    {
        using World world = HeadlessWorld.Create();
        // Forty levels, each inset 5 px with a design size twice its own: each halves what is inside it.
        SceneObject at = world.Scenes.ActiveScene.CreateObject("level 0");
        UIRect root = at.AddComponent(new UIRect { ReferenceScreen = new Vec2(2000f, 1000f) }.Stretch());
        UIRect deepest = root;
        for (int i = 1; i <= 40; i++)
        {
            at = at.CreateChild($"level {i}");
            deepest = at.AddComponent(new UIRect { ReferenceScreen = new Vec2(2000f, 1000f) }.Inset(new UIPadding(5f, 5f, 5f, 5f)));
        }
        var screen = new Vec2(1000f, 500f);

        // Laid out level by level this would be many lifetimes; asked for apart, each level asked its parent twice.
        var layout = Task.Run(() => (deepest.Layout(screen), deepest.ContentScale(screen)));
        Assert.Same(layout, await Task.WhenAny(layout, Task.Delay(TimeSpan.FromSeconds(10))));

        (ScreenRect rect, float scale) = await layout;
        // Level 1 sits 5 × ½ px in (the root's shrink), level 2 a further 5 × ¼ px, and so on: just under 5 px in all.
        Assert.InRange(rect.X, 4.9f, 5f);
        Assert.InRange(rect.Width, 990f, 990.2f);
        // Each level shrinks what is inside it by about half again.
        Assert.Equal(0.5f, root.ContentScale(screen), 4);
        Assert.InRange(scale, 0f, 1e-11f);
    }
}
