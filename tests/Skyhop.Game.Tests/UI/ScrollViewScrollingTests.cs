/*
 * Checks how ScrollViewScrolling moves a horizontal shelf by one column per press, stops at its
 * ends and wraps around. The constructor builds an unscaled shelf shared by most tests, and one
 * test builds its own world to cover scaled windows. Content moves left as it scrolls forward, so
 * x runs from 0 at the start down to a negative end. Scroll changes the position at once, so no
 * frame is stepped between a press and the reading of its result.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;
using Skyhop.Game.UI;

namespace Skyhop.Game.Tests.UI;

public sealed class ScrollViewScrollingTests : IDisposable
{
    private readonly World world = HeadlessWorld.Create();
    private readonly UIRect content;
    private readonly ScrollViewScrolling scrolling;

    /// <summary>A 1000-pixel viewport over 2500 pixels of content anchored at its left edge, with 280-pixel cells 20 apart: one step is 300 and the end is −1500.</summary>
    public ScrollViewScrollingTests()
    {
        SceneObject view = world.Scenes.ActiveScene.CreateObject("Scroll View");
        view.AddComponent(new UIRect { SizeDelta = new Vec2(1000f, 400f) });
        SceneObject contentObject = view.CreateChild("Content");
        // With the anchors and pivot on the left edge, x is 0 at the start of the shelf and the
        // end is viewport minus content, 1000 - 2500 = -1500. The y of 12 is there to show that
        // scrolling leaves it alone.
        content = contentObject.AddComponent(new UIRect
        {
            AnchorMin = new Vec2(0f, 0.5f),
            AnchorMax = new Vec2(0f, 0.5f),
            Pivot = new Vec2(0f, 0.5f),
            SizeDelta = new Vec2(2500f, 400f),
            AnchoredPosition = new Vec2(0f, 12f),
        });
        // A step is cell width plus spacing, 280 + 20 = 300, so changing either number shifts the
        // expected positions below.
        contentObject.AddComponent(new UIGridLayout { CellSize = new Vec2(280f, 380f), Spacing = new Vec2(20f, 0f) });
        var scroll = view.AddComponent(new UIScrollView { Content = contentObject, Viewport = view, Vertical = false });
        scrolling = view.AddComponent(new ScrollViewScrolling { scrollRect = scroll });
        world.Step(0.02f);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Presses the given number of times in one direction and returns x after each press, so a test
    /// can compare the whole path, wraps included.
    /// </summary>
    private float[] Press(int direction, int times)
    {
        var positions = new float[times];
        for (int i = 0; i < times; i++)
        {
            scrolling.Scroll(direction);
            positions[i] = content.AnchoredPosition.X;
        }
        return positions;
    }

    [Fact]
    public void Forward_presses_step_a_column_at_a_time_to_the_end_then_wrap_to_the_start()
    {
        // The fifth press lands on the end and the sixth wraps to 0, so the end itself is always
        // shown before the wrap.
        Assert.Equal(new[] { -300f, -600f, -900f, -1200f, -1500f, 0f, -300f }, Press(1, 7));
    }

    [Fact]
    public void Back_presses_from_the_start_wrap_to_the_end_then_step_back_to_the_start()
    {
        Assert.Equal(new[] { -1500f, -1200f, -900f, -600f, -300f, 0f, -1500f }, Press(-1, 7));
    }

    // window width and height: the same shelf inside a screen laid out for 1280 × 720, shrunk or grown with the window
    [Theory]
    [InlineData(640, 360)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void On_a_scaled_window_the_steps_still_reach_the_last_column(int width, int height)
    {
        using World scaled = HeadlessWorld.Create();
        // The window size is set before the screen object exists, so the layout is scaled from its
        // first frame. At 640 by 360 the scale is 0.5, yet positions are expected in the unscaled
        // units of the 1280 by 720 layout.
        scaled.Device.ScreenWidth = width;
        scaled.Device.ScreenHeight = height;
        SceneObject screen = scaled.Scenes.ActiveScene.CreateObject("Screen");
        screen.AddComponent(new UIRect { ReferenceScreen = new Vec2(1280f, 720f) }).Stretch();
        SceneObject view = screen.CreateChild("Scroll View");
        view.AddComponent(new UIRect { SizeDelta = new Vec2(1000f, 400f) });
        SceneObject shelf = view.CreateChild("Content");
        UIRect rect = shelf.AddComponent(new UIRect { AnchorMin = new Vec2(0f, 0.5f), AnchorMax = new Vec2(0f, 0.5f), Pivot = new Vec2(0f, 0.5f), SizeDelta = new Vec2(2500f, 400f) });
        shelf.AddComponent(new UIGridLayout { CellSize = new Vec2(280f, 380f), Spacing = new Vec2(20f, 0f) });
        // The inner AddComponent runs first, so the scroll view is already on the object when the
        // stepper is attached.
        var stepper = view.AddComponent(new ScrollViewScrolling { scrollRect = view.AddComponent(new UIScrollView { Content = shelf, Viewport = view, Vertical = false }) });
        scaled.Step(0.02f);

        var positions = new float[6];
        for (int i = 0; i < positions.Length; i++)
        {
            stepper.Scroll(1);
            // Rounding to two decimals drops the small float error that scaling up and down can
            // leave, so the exact array comparison below holds.
            positions[i] = MathF.Round(rect.AnchoredPosition.X, 2);
        }

        Assert.Equal(new[] { -300f, -600f, -900f, -1200f, -1500f, 0f }, positions);
    }

    // Start x, direction, where one press leaves the content: near an end it lands exactly on it.
    [Theory]
    [InlineData(-1250f, 1, -1500f)]
    [InlineData(-1200f, 1, -1500f)]
    [InlineData(-1199f, 1, -1499f)]
    [InlineData(-1499.5f, 1, 0f)]
    [InlineData(-1600f, 1, 0f)]
    [InlineData(-250f, -1, 0f)]
    [InlineData(-300f, -1, 0f)]
    [InlineData(-301f, -1, -1f)]
    [InlineData(-0.5f, -1, -1500f)]
    [InlineData(40f, -1, -1500f)]
    public void A_press_near_an_end_stops_on_it_or_wraps_past_it(float start, int direction, float expected)
    {
        // From -1250 only 250 remain, less than a step, so the press lands on -1500. From -1199
        // there are 301 left, so a full step fits and ends at -1499. At -1499.5 the content
        // already counts as being at the end and wraps to 0.
        content.AnchoredPosition = new Vec2(start, 12f);

        scrolling.Scroll(direction);

        Assert.Equal(new Vec2(expected, 12f), content.AnchoredPosition);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(-2)]
    [InlineData(int.MaxValue)]
    public void Any_other_direction_is_logged_and_moves_nothing(int direction)
    {
        // Mid-shelf, a step either way would be possible, so a direction wrongly taken as forward
        // or back would change x.
        content.AnchoredPosition = new Vec2(-600f, 12f);

        scrolling.Scroll(direction);

        Assert.Equal(new Vec2(-600f, 12f), content.AnchoredPosition);
        Assert.Equal(["Unknown direction"], world.Log.Messages(LogLevel.Information));
    }
}
