/*
 * Checks where stacks, flows and grids put their children, and the size they take when they fit
 * their content. A test builds a small tree of boxes and calls Arrange on the container, which
 * writes the children's positions and sizes; Layout then gives the rectangles to compare, so
 * Arrange has to come first. The resize test steps the world instead and reads ScreenRect, which
 * covers the arranging done within a frame.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;

namespace Skyhop.Engine.Tests.UI;

public sealed class UIContainerTests : IDisposable
{
    private static readonly Vec2 Reference = new(1280f, 720f);

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees another's
    /// objects, and calls Dispose after it.
    /// </summary>
    private readonly World world = HeadlessWorld.Create();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Anchors and pivot at zero make a box's position the offset of its top-left corner from that
    /// of its parent; a UIRect left at its defaults is centred. With no parent the box stands at
    /// the root of the scene.
    /// </summary>
    private SceneObject Box(Vec2 size, SceneObject? parent = null)
    {
        SceneObject o = parent?.CreateChild("box") ?? world.Scenes.ActiveScene.CreateObject("box");
        o.AddComponent(new UIRect { AnchorMin = Vec2.Zero, AnchorMax = Vec2.Zero, Pivot = Vec2.Zero, SizeDelta = size });
        return o;
    }

    /// <summary>
    /// The order given is the order in which a container lays the boxes out. ToArray creates them
    /// right away and only once; a lazy sequence would create them anew each time it was read.
    /// </summary>
    private UIRect[] Children(SceneObject parent, params (float W, float H)[] sizes) =>
        sizes.Select(s => Box(new Vec2(s.W, s.H), parent).GetComponent<UIRect>()!).ToArray();

    private static ScreenRect At(UIRect rect) => rect.Layout(Reference);

    [Fact]
    public void A_vertical_stack_lines_its_children_up_inside_its_padding_with_spacing_between()
    {
        SceneObject stack = Box(new Vec2(300f, 400f));
        // The padding is given as left, top, right, bottom.
        stack.AddComponent(new UIStack { Spacing = 10f, Padding = new UIPadding(20f, 30f, 5f, 5f) });
        UIRect[] items = Children(stack, (100f, 50f), (200f, 60f), (50f, 40f));
        // The third child lands at 30 + 50 + 10 = 90; counting this one and its spacing would put
        // it at 160.
        items[1].Object.SetActive(false);

        stack.GetComponent<UIStack>()!.Arrange(Reference);

        Assert.Equal(new ScreenRect(20f, 30f, 100f, 50f), At(items[0]));
        // the inactive middle child takes no room
        Assert.Equal(new ScreenRect(20f, 90f, 50f, 40f), At(items[2]));
    }

    // cross-axis alignment, then where a 40-high child of a 100-high horizontal stack lands (y, height)
    [Theory]
    [InlineData(LayoutAlign.Start, 10f, 40f)]
    [InlineData(LayoutAlign.Center, 30f, 40f)]
    [InlineData(LayoutAlign.End, 50f, 40f)]
    [InlineData(LayoutAlign.Stretch, 10f, 80f)]
    public void Across_its_axis_a_stack_places_each_child_as_aligned(LayoutAlign align, float y, float height)
    {
        SceneObject stack = Box(new Vec2(500f, 100f));
        // The padding leaves 80 of the 100: Center gives 10 + (80 - 40) / 2 = 30, End gives 10 +
        // 80 - 40 = 50, and Stretch takes all 80. The width stays the child's own 60.
        stack.AddComponent(new UIStack { Axis = LayoutAxis.Horizontal, Align = align, Padding = UIPadding.All(10f) });
        UIRect[] items = Children(stack, (60f, 40f));

        stack.GetComponent<UIStack>()!.Arrange(Reference);

        Assert.Equal(new ScreenRect(10f, y, 60f, height), At(items[0]));
    }

    [Fact]
    public void Growing_children_share_the_room_the_others_leave_by_their_weights()
    {
        SceneObject stack = Box(new Vec2(600f, 80f));
        stack.AddComponent(new UIStack { Axis = LayoutAxis.Horizontal, Spacing = 10f, Padding = new UIPadding(20f, 0f, 20f, 0f) });
        // The 999 widths must not count: a growing child starts from its Basis, or from 0 without
        // one, not from its size.
        UIRect[] items = Children(stack, (999f, 80f), (100f, 80f), (999f, 80f));
        items[0].Object.AddComponent(new UILayoutItem { Grow = 1f });
        items[2].Object.AddComponent(new UILayoutItem { Grow = 3f, Basis = 40f });

        UIStack layout = stack.GetComponent<UIStack>()!;
        layout.Arrange(Reference);
        // A second pass must change nothing, although the first has already written new widths to
        // the growing children.
        layout.Arrange(Reference);

        // 560 inside, 100 fixed, 20 of spacing and 40 of basis leave 400: a quarter and three quarters of it
        Assert.Equal(new ScreenRect(20f, 0f, 100f, 80f), At(items[0]));
        Assert.Equal(new ScreenRect(130f, 0f, 100f, 80f), At(items[1]));
        Assert.Equal(new ScreenRect(240f, 0f, 340f, 80f), At(items[2]));
    }

    // justification, then the first child's x in a 400-wide stack holding 100 + 10 + 100
    [Theory]
    [InlineData(LayoutAlign.Start, 0f)]
    [InlineData(LayoutAlign.Center, 95f)]
    [InlineData(LayoutAlign.End, 190f)]
    public void Along_its_axis_a_stack_with_room_to_spare_sits_as_justified(LayoutAlign justify, float x)
    {
        SceneObject stack = Box(new Vec2(400f, 50f));
        // The content is 210 wide and leaves 190 over: End puts all of it before the first child,
        // Center half.
        stack.AddComponent(new UIStack { Axis = LayoutAxis.Horizontal, Spacing = 10f, Justify = justify });
        UIRect[] items = Children(stack, (100f, 50f), (100f, 50f));

        stack.GetComponent<UIStack>()!.Arrange(Reference);

        Assert.Equal(x, At(items[0]).X, 3);
        Assert.Equal(x + 110f, At(items[1]).X, 3);
    }

    // flow width, then each child's (x, y): five 100 × 40 children, spacing 10 × 5
    [Theory]
    [InlineData(600f, new[] { 0f, 0f, 110f, 0f, 220f, 0f, 330f, 0f, 440f, 0f })]
    [InlineData(320f, new[] { 0f, 0f, 110f, 0f, 220f, 0f, 0f, 45f, 110f, 45f })]
    [InlineData(319f, new[] { 0f, 0f, 110f, 0f, 0f, 45f, 110f, 45f, 0f, 90f })]
    [InlineData(50f, new[] { 0f, 0f, 0f, 45f, 0f, 90f, 0f, 135f, 0f, 180f })]
    public void A_flow_wraps_to_a_new_line_when_the_next_child_would_pass_its_edge(float width, float[] corners)
    {
        // Three children need 3 × 100 + 2 × 10 = 320, so a width of 320 holds them and 319 only
        // two. At 50 not even one fits, yet each still gets a line of its own. Lines start 40 + 5
        // apart.
        SceneObject flow = Box(new Vec2(width, 500f));
        flow.AddComponent(new UIFlow { Spacing = new Vec2(10f, 5f) });
        UIRect[] items = Children(flow, (100f, 40f), (100f, 40f), (100f, 40f), (100f, 40f), (100f, 40f));

        flow.GetComponent<UIFlow>()!.Arrange(Reference);

        for (int i = 0; i < items.Length; i++)
        {
            Assert.Equal(new Vec2(corners[2 * i], corners[2 * i + 1]), new Vec2(At(items[i]).X, At(items[i]).Y));
        }
    }

    [Fact]
    public void A_flow_centres_each_line_and_fits_its_height_to_its_lines()
    {
        SceneObject flow = Box(new Vec2(330f, 10f));
        flow.AddComponent(new UIFlow { Spacing = new Vec2(10f, 5f), LineAlign = LayoutAlign.Center, FitContent = true, Padding = UIPadding.All(4f) });
        UIRect[] items = Children(flow, (100f, 40f), (100f, 40f), (100f, 40f), (100f, 30f));

        flow.GetComponent<UIFlow>()!.Arrange(Reference);

        // 322 inside: a line of three is 320 wide, a line of one 100
        Assert.Equal(5f, At(items[0]).X, 3);
        // Across, 4 + (322 - 100) / 2 = 115; down, 4 + 40 + 5 = 49.
        Assert.Equal(new Vec2(115f, 49f), new Vec2(At(items[3]).X, At(items[3]).Y));
        // The last line adds its child's 30, not 40, and the total of 83 replaces the height of 10
        // the flow began with.
        Assert.Equal(4f + 40f + 5f + 30f + 4f, flow.GetComponent<UIRect>()!.SizeDelta.Y, 3);
    }

    [Fact]
    public void A_grid_fits_as_many_columns_as_its_room_holds_and_can_fit_its_height()
    {
        SceneObject grid = Box(new Vec2(350f, 0f));
        // ColumnCount is left unset, so the width decides: a fourth column would need 430. The 1 ×
        // 1 children take on the cell size.
        grid.AddComponent(new UIGridLayout { CellSize = new Vec2(100f, 60f), Spacing = new Vec2(10f, 10f), Padding = UIPadding.All(10f), FitContent = true });
        UIRect[] items = Children(grid, (1f, 1f), (1f, 1f), (1f, 1f), (1f, 1f));

        grid.GetComponent<UIGridLayout>()!.Arrange(Reference);

        // 330 inside holds three 100-wide cells with 10 between
        Assert.Equal(new ScreenRect(230f, 10f, 100f, 60f), At(items[2]));
        // The fourth child opens the second row, at 10 + 60 + 10 = 80.
        Assert.Equal(new ScreenRect(10f, 80f, 100f, 60f), At(items[3]));
        Assert.Equal(150f, grid.GetComponent<UIRect>()!.SizeDelta.Y, 3);
    }

    [Fact]
    public void A_stack_that_fits_its_content_is_placed_at_that_size_inside_another()
    {
        SceneObject outer = Box(new Vec2(500f, 300f));
        outer.AddComponent(new UIStack { Spacing = 20f });
        SceneObject inner = Box(new Vec2(10f, 10f), outer);
        inner.AddComponent(new UIStack { Axis = LayoutAxis.Horizontal, Spacing = 5f, FitContent = true, Padding = UIPadding.All(2f) });
        Children(inner, (50f, 30f), (70f, 30f));
        UIRect after = Children(outer, (40f, 40f))[0];

        // Only the outer stack is told to arrange, so the inner one has to get its fitted size
        // through it.
        outer.GetComponent<UIStack>()!.Arrange(Reference);

        Assert.Equal(2f + 50f + 5f + 70f + 2f, inner.GetComponent<UIRect>()!.SizeDelta.X, 3);
        // The inner stack fits its content only along its own axis: it stays 10 high although its
        // children are 30, so the next child starts at 10 + 20.
        Assert.Equal(10f + 20f, At(after).Y, 3);
    }

    // window width and height, then the card's scale: a card built for 1280 × 720 in a stack, on a screen root
    [Theory]
    [InlineData(800, 600, 0.625f)]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1f)]
    public void On_any_window_a_stack_in_a_screen_keeps_its_children_in_reference_units_and_inside(int width, int height, float scale)
    {
        var screen = new Vec2(width, height);
        SceneObject root = world.Scenes.ActiveScene.CreateObject("screen");
        // The scale is the smaller of the width and height ratios, but at most 1: 800 / 1280 =
        // 0.625 is below 600 / 720 = 0.83, and 1920 × 1080 gives 1, not 1.5.
        root.AddComponent(new UIRect { ReferenceScreen = Reference }).Stretch();
        SceneObject card = root.CreateChild("card");
        card.AddComponent(new UIRect { AnchorMin = UIAnchor.Center, AnchorMax = UIAnchor.Center, SizeDelta = new Vec2(1200f, 600f) });
        card.AddComponent(new UIStack { Spacing = 10f, Padding = UIPadding.All(20f), Align = LayoutAlign.Stretch });
        UIRect[] rows = Children(card, (0f, 100f), (0f, 100f), (0f, 100f));
        SceneObject corner = card.CreateChild("corner");
        UIRect back = corner.AddComponent(new UIRect { AnchorMin = UIAnchor.TopRight, AnchorMax = UIAnchor.TopRight, Pivot = UIAnchor.TopRight, AnchoredPosition = new Vec2(-10f, 10f), SizeDelta = new Vec2(200f, 60f) });
        // While inactive it is left out by the stack and keeps its own anchors; Layout still works
        // out its rectangle.
        corner.SetActive(false);

        card.GetComponent<UIStack>()!.Arrange(screen);

        ScreenRect cardRect = card.GetComponent<UIRect>()!.Layout(screen);
        Assert.Equal(1200f * scale, cardRect.Width, 2);
        // The second row starts 20 + 100 + 10 = 130 down and is stretched to 1200 - 40 = 1160, all
        // of it scaled.
        AssertClose(new ScreenRect(cardRect.X + 20f * scale, cardRect.Y + 130f * scale, 1160f * scale, 100f * scale), rows[1].Layout(screen));
        ScreenRect backRect = back.Layout(screen);
        Assert.Equal(cardRect.X + cardRect.Width - 10f * scale, backRect.X + backRect.Width, 2);
        Assert.All(rows.Select(r => r.Layout(screen)).Append(backRect), r => Assert.True(
            r.X >= 0f && r.Y >= 0f && r.X + r.Width <= width + 0.01f && r.Y + r.Height <= height + 0.01f, $"{r} leaves the {width} × {height} window"));
    }

    [Fact]
    public void A_resized_window_is_followed_on_the_next_frame()
    {
        SceneObject root = world.Scenes.ActiveScene.CreateObject("screen");
        root.AddComponent(new UIRect { ReferenceScreen = Reference }).Stretch();
        root.AddComponent(new UIStack { Axis = LayoutAxis.Horizontal, Align = LayoutAlign.Stretch });
        SceneObject side = Box(new Vec2(300f, 0f), root);
        SceneObject rest = Box(Vec2.Zero, root);
        rest.AddComponent(new UILayoutItem { Grow = 1f });
        rest.AddComponent(new UIStack { Align = LayoutAlign.Stretch, Padding = UIPadding.All(10f) });
        UIRect line = Children(rest, (0f, 50f))[0];
        world.Device.ScreenWidth = 1280;
        world.Device.ScreenHeight = 720;
        // The fixed side takes 300 of 1280 and leaves 980; the inner padding takes another 20.
        world.Step(0.02f);
        Assert.Equal(980f, rest.GetComponent<UIRect>()!.ScreenRect.Width, 2);
        Assert.Equal(960f, line.ScreenRect.Width, 2);

        world.Device.ScreenWidth = 1920;
        world.Device.ScreenHeight = 1080;
        // One step has to settle both levels; an inner stack arranged before the outer one would
        // still show the old width.
        world.Step(0.02f);

        Assert.Equal(1620f, rest.GetComponent<UIRect>()!.ScreenRect.Width, 2);
        Assert.Equal(300f, side.GetComponent<UIRect>()!.ScreenRect.Width, 2);
        Assert.Equal(1080f, rest.GetComponent<UIRect>()!.ScreenRect.Height, 2);
        // the stack inside is arranged by the one it stands in, at its new size
        Assert.Equal(1600f, line.ScreenRect.Width, 2);
    }

    [Fact]
    public void An_inset_stretches_an_element_over_its_parent_less_the_padding()
    {
        SceneObject parent = Box(new Vec2(400f, 200f));
        // Width is 400 - 10 - 30 = 360 and height 200 - 20 - 40 = 140.
        UIRect inset = parent.CreateChild("inset").AddComponent(new UIRect()).Inset(new UIPadding(10f, 20f, 30f, 40f));

        Assert.Equal(new ScreenRect(10f, 20f, 360f, 140f), inset.Layout(Reference));
    }

    /// <summary>
    /// Compares to two decimals, as scaling leaves small float errors that an exact comparison of
    /// ScreenRect values would reject.
    /// </summary>
    private static void AssertClose(ScreenRect expected, ScreenRect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
