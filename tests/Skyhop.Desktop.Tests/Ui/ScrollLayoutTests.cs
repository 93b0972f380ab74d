/*
 * Pins the rectangle math behind scroll views with plain numbers and no world: how far content
 * overflows its viewport, how a normalised position turns into an offset within that overflow, and
 * how clipping rectangles combine.
 */
using Skyhop.Desktop.Ui;
using Skyhop.Engine.UI;

namespace Skyhop.Desktop.Tests.Ui;

public sealed class ScrollLayoutTests
{
    [Fact]
    public void The_range_is_how_far_the_content_or_its_children_reach_past_the_viewport()
    {
        var viewport = new ScreenRect(100f, 100f, 400f, 300f);
        var content = new ScreenRect(100f, 100f, 400f, 300f);
        // a grid row laid out below the content's own rectangle still counts
        ScreenRect[] children = [new(100f, 100f, 200f, 200f), new(300f, 500f, 250f, 200f)];

        Vec2 range = ScrollLayout.Range(viewport, content, children);

        // The second child reaches x = 300 + 250 = 550 and y = 500 + 200 = 700, while the viewport
        // ends at 500 and 400: 50 and 300 past it.
        Assert.Equal(new Vec2(50f, 300f), range);
        // Content smaller than its viewport gives zero, not a negative range.
        Assert.Equal(Vec2.Zero, ScrollLayout.Range(viewport, new ScreenRect(100f, 100f, 100f, 100f), []));
    }

    // normalised position, scrolls horizontally, vertically -> offset
    [Theory]
    [InlineData(0f, 0f, true, true, 0f, 0f)]
    [InlineData(1f, 1f, true, true, -150f, -600f)]
    [InlineData(0.5f, 0.5f, false, true, 0f, -300f)]
    [InlineData(0.5f, 0.5f, true, false, -75f, 0f)]
    [InlineData(2f, -1f, true, true, -150f, 0f)]
    public void The_content_moves_by_the_normalised_position_over_the_range(float x, float y, bool horizontal, bool vertical, float dx, float dy)
    {
        // The position is held to 0..1 and an axis that does not scroll stays at 0: in the last
        // case 2 counts as 1 (-150) and -1 as 0.
        var view = new UIScrollView { NormalizedPosition = new Vec2(x, y), Horizontal = horizontal, Vertical = vertical };

        Vec2 offset = ScrollLayout.Offset(view, new Vec2(150f, 600f));

        Assert.Equal(dx, offset.X, 3);
        Assert.Equal(dy, offset.Y, 3);
    }

    [Fact]
    public void Clipping_rectangles_intersect_and_never_go_negative()
    {
        var a = new ScreenRect(0f, 0f, 100f, 100f);

        // The overlap runs over x 50 to 100 and y 20 to 100.
        Assert.Equal(new ScreenRect(50f, 20f, 50f, 80f), ScrollLayout.Intersect(a, new ScreenRect(50f, 20f, 200f, 200f)));
        Assert.Equal(0f, ScrollLayout.Intersect(a, new ScreenRect(300f, 300f, 10f, 10f)).Width);
    }
}
