/*
 * Feeds pointer states to UiPointer frame by frame and checks which button gets clicked and how a
 * scroll view moves. Each test fills the hit list by hand in place of a drawn frame, with later
 * entries lying on top. A click needs two updates, one with the button down and one with it up,
 * and then a world step, because the listeners run in the step and not in the update. The Click
 * helper does all three.
 */
using Skyhop.Desktop.Ui;
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;

namespace Skyhop.Desktop.Tests.Ui;

public sealed class UiPointerTests
{
    /// <summary>
    /// A clip rectangle as large as the screen, for targets that no scroll view cuts off.
    /// </summary>
    private static readonly ScreenRect Everywhere = new(0f, 0f, 1280f, 720f);
    /// <summary>
    /// Remembers the press from one update to the next. xUnit makes a new instance of the class for
    /// each test, so no press carries over.
    /// </summary>
    private readonly UiPointer pointer = new();
    private readonly UiHits hits = new();

    /// <summary>
    /// Makes a button in the active scene; where it can be hit is decided only by the rectangle
    /// given with its PointerTarget.
    /// </summary>
    private static UIButton Button(World world, Action onClick, string name = "Button")
    {
        UIButton button = world.Scenes.ActiveScene.CreateObject(name).AddComponent(new UIButton());
        button.OnClick.AddListener(onClick);
        return button;
    }

    [Fact]
    public void A_press_and_release_on_a_button_clicks_it_once_in_the_next_world_step()
    {
        using World world = HeadlessWorld.Create();
        int clicks = 0;
        hits.Targets.Add(new PointerTarget(Button(world, () => clicks++).Object, new ScreenRect(100f, 100f, 200f, 80f), Everywhere));

        // Update returns true only for the release that completes a click, so the press gives
        // false.
        Assert.False(pointer.Update(world, hits, down: true, new Vec2(150f, 120f), 0f));
        Assert.True(pointer.Update(world, hits, down: false, new Vec2(160f, 130f), 0f));
        // The click is waiting but its listener has not run yet; the first step below runs it, and
        // the second shows that it is not run again.
        Assert.Equal(0, clicks);

        world.Step(1f / 60f);
        world.Step(1f / 60f);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_click_down_and_up_within_one_frame_still_clicks_the_button()
    {
        using World world = HeadlessWorld.Create();
        int clicks = 0;
        hits.Targets.Add(new PointerTarget(Button(world, () => clicks++).Object, new ScreenRect(100f, 100f, 200f, 80f), Everywhere));
        var source = new Input.FakeInputSource { PointerPosition = new Vec2(150f, 120f) };
        // Set as clicked during the frame but not as held, which is how a press and release
        // between two frames looks.
        source.ClickedButtons.Add(Skyhop.Desktop.Input.PointerButton.Left);

        pointer.Update(world, hits, UiPointer.LeftDown(source), source.PointerPosition, 0f);
        // With the click gone the next update sees the button up, so the quick click still passes
        // through a down frame and an up frame.
        source.ClickedButtons.Clear();
        bool clicked = pointer.Update(world, hits, UiPointer.LeftDown(source), source.PointerPosition, 0f);
        world.Step(1f / 60f);
        world.Step(1f / 60f);

        Assert.True(clicked);
        Assert.Equal(1, clicks);
    }

    // where the press starts, where it ends -> clicked
    [Theory]
    [InlineData(150f, 120f, 150f, 120f, true)]
    [InlineData(150f, 120f, 600f, 400f, false)]
    [InlineData(600f, 400f, 150f, 120f, false)]
    public void Only_a_press_that_starts_and_ends_on_the_button_clicks_it(float fromX, float fromY, float toX, float toY, bool clicked)
    {
        using World world = HeadlessWorld.Create();
        int clicks = 0;
        hits.Targets.Add(new PointerTarget(Button(world, () => clicks++).Object, new ScreenRect(100f, 100f, 200f, 80f), Everywhere));

        // The press and the release are tested against the same rectangle, x 100 to 300 and y 100
        // to 200, so (600, 400) is outside it.
        pointer.Update(world, hits, true, new Vec2(fromX, fromY), 0f);
        pointer.Update(world, hits, false, new Vec2(toX, toY), 0f);
        world.Step(1f / 60f);

        Assert.Equal(clicked ? 1 : 0, clicks);
    }

    [Fact]
    public void The_topmost_button_takes_the_click_and_a_clipped_part_takes_none()
    {
        using World world = HeadlessWorld.Create();
        var clicked = new List<string>();
        var area = new ScreenRect(100f, 100f, 200f, 200f);
        hits.Targets.Add(new PointerTarget(Button(world, () => clicked.Add("below")).Object, area, Everywhere));
        // Same area as the lower button, but clipped to y below 150, so a click at y = 120 hits
        // this one and one at y = 250 does not.
        hits.Targets.Add(new PointerTarget(Button(world, () => clicked.Add("above")).Object, area, new ScreenRect(0f, 0f, 1280f, 150f)));

        Click(world, new Vec2(150f, 120f));
        Click(world, new Vec2(150f, 250f));

        // the upper button is cut off below y = 150 by its scroll view, so there the lower one is hit
        Assert.Equal(["above", "below"], clicked);
    }

    [Fact]
    public void A_button_that_is_not_interactable_swallows_the_click()
    {
        using World world = HeadlessWorld.Create();
        var clicked = new List<string>();
        var area = new ScreenRect(100f, 100f, 200f, 200f);
        hits.Targets.Add(new PointerTarget(Button(world, () => clicked.Add("below")).Object, area, Everywhere));
        UIButton locked = Button(world, () => clicked.Add("locked"));
        // The locked button still counts as hit, so the click ends there instead of falling
        // through to the button underneath.
        locked.Interactable = false;
        hits.Targets.Add(new PointerTarget(locked.Object, area, Everywhere));

        Click(world, new Vec2(150f, 150f));

        Assert.Empty(clicked);
    }

    // how opaque the screen on top drew -> what a click on its button does: a screen still fading in from
    // clear takes the click without pressing anything, and never lets it through to the hub below.
    [Theory]
    [InlineData(0.05f, "")]
    [InlineData(0.49f, "")]
    [InlineData(0.5f, "fading")]
    [InlineData(1f, "fading")]
    public void A_button_still_fading_in_below_half_opacity_takes_the_click_and_presses_nothing(float opacity, string pressed)
    {
        using World world = HeadlessWorld.Create();
        var clicked = new List<string>();
        var area = new ScreenRect(100f, 100f, 200f, 200f);
        hits.Targets.Add(new PointerTarget(Button(world, () => clicked.Add("hub")).Object, area, Everywhere));
        // The last argument is how opaque the target was drawn. A click is taken from 0.5 up; at
        // 0.49 it is swallowed, and the hub button below must stay silent too.
        hits.Targets.Add(new PointerTarget(Button(world, () => clicked.Add("fading")).Object, area, Everywhere, opacity));

        Click(world, new Vec2(150f, 150f));

        Assert.Equal(pressed, string.Join(",", clicked));
    }

    [Fact]
    public void A_picture_on_a_tile_hands_the_click_to_the_tile_and_a_panel_above_shields_what_lies_below()
    {
        using World world = HeadlessWorld.Create();
        var clicked = new List<string>();
        UIButton tile = Button(world, () => clicked.Add("tile"));
        SceneObject picture = tile.Object.CreateChild("Picture");
        picture.AddComponent(new UIImage { Icon = "star" });
        SceneObject cover = world.Scenes.ActiveScene.CreateObject("Cover");
        cover.AddComponent(new UIPanel());
        hits.Targets.Add(new PointerTarget(tile.Object, new ScreenRect(100f, 100f, 200f, 200f), Everywhere));
        // The picture lies on top and has no button of its own, so the click has to climb to its
        // parent, the tile.
        hits.Targets.Add(new PointerTarget(picture, new ScreenRect(150f, 150f, 100f, 100f), Everywhere));
        // The cover spans x 250 to 450 and is no child of the tile. It has no button above it to
        // climb to, so it ends the click at x = 280 although the tile reaches to 300.
        hits.Targets.Add(new PointerTarget(cover, new ScreenRect(250f, 0f, 200f, 720f), Everywhere));

        Click(world, new Vec2(200f, 200f));
        Click(world, new Vec2(280f, 200f));

        // the second click lands on the tile where the cover panel lies over it
        Assert.Equal(["tile"], clicked);
    }

    [Fact]
    public void The_wheel_scrolls_the_view_under_the_pointer_toward_its_start_and_stops_at_the_ends()
    {
        using World world = HeadlessWorld.Create();
        UIScrollView view = world.Scenes.ActiveScene.CreateObject("Scroll").AddComponent(new UIScrollView { NormalizedPosition = new Vec2(0f, 0.5f) });
        hits.ScrollViews.Add(new ScrollHit(view, new ScreenRect(0f, 0f, 400f, 400f), new Vec2(0f, 600f)));

        // one notch away from the user moves 60 px of the 600 px overflow back toward the start
        pointer.Update(world, hits, false, new Vec2(200f, 200f), 1f);
        // Position 0.5 is 300 px into the overflow; 300 - 60 = 240, and 240 / 600 = 0.4.
        Assert.Equal(0.4f, view.NormalizedPosition.Y, 3);

        // Twenty notches the other way would be 1200 px, twice the whole overflow, so the position
        // stops at 1.
        pointer.Update(world, hits, false, new Vec2(200f, 200f), -20f);
        Assert.Equal(1f, view.NormalizedPosition.Y);

        // The view ends at x = 400, so a wheel turn at x = 900 leaves it alone.
        pointer.Update(world, hits, false, new Vec2(900f, 200f), 5f);
        Assert.Equal(1f, view.NormalizedPosition.Y);
    }

    /// <summary>
    /// Presses and releases at one point, then steps the world so that the listeners have run when
    /// the test looks at the result.
    /// </summary>
    private void Click(World world, Vec2 at)
    {
        pointer.Update(world, hits, true, at, 0f);
        pointer.Update(world, hits, false, at, 0f);
        world.Step(1f / 60f);
    }
}
