/*
 * Checks how labels attached to things in the world are placed on screen. Shift gives the move
 * from a label's screen layout to where its body shows, or null when it is not drawn; Opacity
 * fades it with distance; InDrawOrder puts world labels before the HUD; and Place does this for a
 * whole list, moving apart tags that would overlap. The helpers Label, Tag and Bot build the
 * objects, all seen through one fixed camera, and Placed turns a result back into a screen
 * rectangle.
 */
using Skyhop.Desktop.Rendering;
using Skyhop.Desktop.Ui;
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;

namespace Skyhop.Desktop.Tests.Ui;

public sealed class WorldAnchorTests
{
    /// <summary>
    /// Stands at the origin looking along +Z with a 60 degree vertical field. At 10 m the window
    /// reaches 10 * tan 30 = 5.77 m up and down and 10.26 m to each side, which is what the edge
    /// cases below are chosen by.
    /// </summary>
    private static readonly CameraView View = new(Vec3.Zero, System.Numerics.Quaternion.Identity, 60f, 0.1f, 500f, new Vec2(1280f, 720f));

    /// <summary>
    /// The label is a child of its body, 120 by 30 px, and starts centred on the point it is
    /// anchored to.
    /// </summary>
    private static UIRect Label(SceneObject parent, Vec3 localPosition)
    {
        SceneObject tag = parent.CreateChild("Name Tag");
        tag.LocalPosition = localPosition;
        return tag.AddComponent(new UIRect { SizeDelta = new Vec2(120f, 30f) });
    }

    [Fact]
    public void A_label_under_a_body_is_laid_out_around_where_the_body_shows()
    {
        using World world = HeadlessWorld.Create();
        SceneObject bot = world.Scenes.ActiveScene.CreateObject("Bot");
        bot.Position = new Vec3(3f, 0f, 10f);
        // Moving or drawn bodies anchor their labels in the world; this component is what sets the
        // bot apart from a plain holder object.
        bot.AddComponent(new CharacterMover());
        UIRect label = Label(bot, new Vec3(0f, 2.2f, 0f));

        Vec2 shift = WorldAnchor.Shift(label, View)!.Value;

        Assert.True(View.TryProject(new Vec3(3f, 2.2f, 10f), out Vec2 head));
        ScreenRect placed = ScrollLayout.Shift(label.Layout(View.Screen), shift);
        Assert.Equal(head.X, placed.Center.X, 2);
        Assert.Equal(head.Y, placed.Center.Y, 2);
        // The body is right of the camera and the label above its eye level, so the label must
        // land right of and above the middle (640, 360).
        Assert.True(placed.Center.X > 640f && placed.Center.Y < 360f);
    }

    [Fact]
    public void A_label_behind_the_camera_is_not_drawn()
    {
        using World world = HeadlessWorld.Create();
        SceneObject ball = world.Scenes.ActiveScene.CreateObject("Ball");
        ball.Position = new Vec3(0f, 0f, -5f);
        ball.AddComponent(new ShapeRenderer { Shape = ShapeKind.Sphere });

        // The label is 1 m above a ball 5 m behind the camera, and null is the answer for not
        // drawn.
        Assert.Null(WorldAnchor.Shift(Label(ball, Vec3.UnitY), View));
    }

    /// <summary>
    /// A label with a panel on it, so that it has something to show; the tests on window edges and
    /// overlaps use it.
    /// </summary>
    private static UIRect Tag(SceneObject parent, Vec3 localPosition)
    {
        UIRect label = Label(parent, localPosition);
        label.Object.AddComponent(new UIPanel());
        return label;
    }

    // where the body stands, 10 m ahead: by each edge of the window, where half the tag would be cut
    [Theory]
    [InlineData(-10f, 0f)]
    [InlineData(10f, 0f)]
    [InlineData(0f, 5.6f)]
    [InlineData(0f, -5.6f)]
    [InlineData(-10f, 5.6f)]
    [InlineData(10f, -5.6f)]
    public void A_tag_by_the_window_edge_slides_in_to_show_whole_and_stays_over_its_body(float x, float y)
    {
        using World world = HeadlessWorld.Create();
        SceneObject pad = world.Scenes.ActiveScene.CreateObject("Pad");
        pad.Position = new Vec3(x, y, 10f);
        pad.AddComponent(new ShapeRenderer { Shape = ShapeKind.Cylinder });
        // At x = 10 the anchor shows about 16 px from the window's side while half the tag is 60
        // px, so the tag has to slide in by about 44.
        UIRect tag = Tag(pad, Vec3.Zero);

        ScreenRect placed = ScrollLayout.Shift(tag.Layout(View.Screen), WorldAnchor.Shift(tag, View)!.Value);

        Assert.True(placed.X >= 0f && placed.Y >= 0f && placed.X + placed.Width <= View.Screen.X && placed.Y + placed.Height <= View.Screen.Y, $"the tag at {placed} is cut by the window");
        Assert.True(View.TryProject(pad.Position, out Vec2 anchor));
        Assert.True(anchor.X >= placed.X && anchor.X <= placed.X + placed.Width && anchor.Y >= placed.Y && anchor.Y <= placed.Y + placed.Height, $"the tag at {placed} left its body at {anchor}");
        // As the anchor itself is inside the window, half the tag's size (60 by 15 px) is the
        // furthest it can ever need to slide; the extra half pixel is for rounding.
        Assert.True(Math.Abs(placed.Center.X - anchor.X) < 60.5f && Math.Abs(placed.Center.Y - anchor.Y) < 15.5f, $"the tag at {placed} slid further than it had to from {anchor}");
    }

    // a body beside the window, above it and below it, in front of the camera
    [Theory]
    [InlineData(-12f, 0f)]
    [InlineData(0f, 7f)]
    [InlineData(0f, -7f)]
    public void A_tag_whose_body_is_off_the_window_is_not_drawn(float x, float y)
    {
        using World world = HeadlessWorld.Create();
        SceneObject pad = world.Scenes.ActiveScene.CreateObject("Pad");
        pad.Position = new Vec3(x, y, 10f);
        pad.AddComponent(new ShapeRenderer { Shape = ShapeKind.Cylinder });

        // Sliding in is only for bodies that show. At 10 m, 12 m aside and 7 m up or down are past
        // the window's 10.26 and 5.77, so the tag goes instead of sticking to the edge.
        Assert.Null(WorldAnchor.Shift(Tag(pad, Vec3.Zero), View));
    }

    /// <summary>
    /// Single throws when the tag is missing or placed twice, so each use also checks that it was
    /// placed exactly once.
    /// </summary>
    private static ScreenRect Placed(List<PlacedTree> placed, UIRect tag) =>
        ScrollLayout.Shift(tag.Layout(View.Screen), placed.Single(p => p.Root == tag).Shift);

    /// <summary>
    /// Strict comparisons, so tags that only touch do not count as overlapping.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>
    /// The tag sits at the bot's own position, which makes the bot's depth the tag's distance as
    /// well.
    /// </summary>
    private static UIRect Bot(World world, Vec3 at)
    {
        SceneObject bot = world.Scenes.ActiveScene.CreateObject("Bot");
        bot.Position = at;
        bot.AddComponent(new ShapeRenderer { Shape = ShapeKind.Capsule });
        return Tag(bot, Vec3.Zero);
    }

    // two bots bunched ahead, the nearer first, whose tags would lie over each other
    [Theory]
    [InlineData(0f, 0f, 10f, 0.3f, 0f, 11f)]
    [InlineData(0f, 0f, 10f, -0.4f, 0.1f, 10.5f)]
    [InlineData(1f, 0f, 10f, 1f, 0f, 10.2f)]
    [InlineData(2f, 0.5f, 12f, 2.2f, 0.4f, 12.5f)]
    public void Of_two_bunched_bots_the_nearer_keeps_its_tag_and_the_farther_ones_moves_up_clear_of_it(float nx, float ny, float nz, float fx, float fy, float fz)
    {
        using World world = HeadlessWorld.Create();
        UIRect near = Bot(world, new Vec3(nx, ny, nz));
        UIRect far = Bot(world, new Vec3(fx, fy, fz));
        Vec2 farAlone = WorldAnchor.Shift(far, View)!.Value;
        // Makes sure the case tests something: placed on their own the two tags do overlap. In the
        // first case the farther one is only 0.3 / 11 * 623.5 = 17 px to the right.
        Assert.True(Overlap(ScrollLayout.Shift(near.Layout(View.Screen), WorldAnchor.Shift(near, View)!.Value), ScrollLayout.Shift(far.Layout(View.Screen), farAlone)));
        var placed = new List<PlacedTree>();

        // The farther tag is passed first, so the nearer one can only win by distance and not by
        // its place in the list.
        WorldAnchor.Place([far, near], View, placed);

        Assert.Equal(WorldAnchor.Shift(near, View)!.Value, placed.Single(p => p.Root == near).Shift);
        ScreenRect nearRect = Placed(placed, near);
        ScreenRect farRect = Placed(placed, far);
        Assert.False(Overlap(nearRect, farRect), $"the tags at {nearRect} and {farRect} lie over each other");
        // The farther tag moves up just until its lower edge is Spacing above the nearer tag's
        // top, and no further.
        Assert.Equal(nearRect.Y - WorldAnchor.Spacing, farRect.Y + farRect.Height, 2);
        // Only the height changes: sideways the tag stays over its own bot.
        Assert.Equal(farAlone.X, placed.Single(p => p.Root == far).Shift.X, 3);
    }

    [Fact]
    public void A_pile_of_bots_has_every_tag_clear_of_every_other()
    {
        using World world = HeadlessWorld.Create();
        // Five bots from 10 to 11.2 m away, alternating between x = 0 and 0.2, so their tags pile
        // up on nearly the same spot.
        UIRect[] tags = [.. Enumerable.Range(0, 5).Select(i => Bot(world, new Vec3(0.2f * (i % 2), 0f, 10f + 0.3f * i)))];
        var placed = new List<PlacedTree>();

        WorldAnchor.Place(tags.Reverse(), View, placed);

        // Making room must not be done by dropping tags: all five have to be there.
        Assert.Equal(5, placed.Count);
        for (int a = 0; a < tags.Length; a++)
        {
            for (int b = a + 1; b < tags.Length; b++)
            {
                Assert.False(Overlap(Placed(placed, tags[a]), Placed(placed, tags[b])), $"tags {a} and {b} lie over each other");
            }
        }
    }

    [Fact]
    public void Tags_apart_stay_where_their_bots_are_and_a_hidden_or_faded_one_is_not_drawn()
    {
        using World world = HeadlessWorld.Create();
        UIRect left = Bot(world, new Vec3(-3f, 0f, 10f));
        UIRect right = Bot(world, new Vec3(3f, 0f, 10f));
        UIRect behind = Bot(world, new Vec3(0f, 0f, -5f));
        // Straight ahead and within the window, so distance alone is what hides this one.
        UIRect gone = Bot(world, new Vec3(0f, 0f, WorldAnchor.FadeTo + 5f));
        UIRect hud = world.Scenes.ActiveScene.CreateObject("HUD").AddComponent(new UIRect());
        var placed = new List<PlacedTree>();

        WorldAnchor.Place([hud, left, behind, gone, right], View, placed);

        // The tags behind the camera and past the fade are left out, and the HUD comes last
        // although it was given first. Left and right are equally far away and keep their given
        // order.
        Assert.Equal([left, right, hud], placed.Select(p => p.Root));
        Assert.Equal(WorldAnchor.Shift(left, View)!.Value, placed[0].Shift);
        Assert.Equal(WorldAnchor.Shift(right, View)!.Value, placed[1].Shift);
        // Screen interface passes through Place unmoved and fully opaque.
        Assert.Equal(new PlacedTree(hud, Vec2.Zero, 1f), placed[2]);
    }

    [Fact]
    public void A_screen_interface_under_a_plain_holder_object_stays_in_screen_space()
    {
        using World world = HeadlessWorld.Create();
        SceneObject holder = world.Scenes.ActiveScene.CreateObject("Advertising");
        holder.Position = new Vec3(50f, 0f, 10f);

        // The holder has no shape and no mover, so its position off to the side is ignored. The
        // result is a zero shift and not null: the label still draws, in its own screen place.
        Assert.Equal(Vec2.Zero, WorldAnchor.Shift(Label(holder, Vec3.Zero), View));
        Assert.Equal(Vec2.Zero, WorldAnchor.Shift(world.Scenes.ActiveScene.CreateObject("HUD").AddComponent(new UIRect()), View));
    }

    [Fact]
    public void World_labels_draw_before_the_HUD_whatever_their_order()
    {
        using World world = HeadlessWorld.Create();
        UIRect hud = world.Scenes.ActiveScene.CreateObject("HUD").AddComponent(new UIRect { Order = 0 });
        SceneObject bot = world.Scenes.ActiveScene.CreateObject("Bot");
        bot.AddComponent(new ShapeRenderer { Shape = ShapeKind.Capsule });
        UIRect tag = Label(bot, Vec3.UnitY);
        // By Order alone the tag would be drawn after the HUD and cover it.
        tag.Order = 50;

        Assert.Equal([tag, hud], WorldAnchor.InDrawOrder([hud, tag]));
    }

    // distance from the camera -> how opaque the label draws
    [Theory]
    [InlineData(5f, 1f)]
    [InlineData(WorldAnchor.FadeFrom, 1f)]
    [InlineData((WorldAnchor.FadeFrom + WorldAnchor.FadeTo) / 2f, 0.5f)]
    [InlineData(WorldAnchor.FadeTo, 0f)]
    [InlineData(80f, 0f)]
    public void A_world_label_fades_with_distance_and_screen_interface_never_does(float distance, float opacity)
    {
        using World world = HeadlessWorld.Create();
        SceneObject sign = world.Scenes.ActiveScene.CreateObject("Sign");
        // The camera is at the origin and the label has no offset, so this depth is exactly the
        // distance that the fade is worked out from.
        sign.Position = new Vec3(0f, 0f, distance);
        sign.AddComponent(new ShapeRenderer { Shape = ShapeKind.Box });

        // Full up to FadeFrom, nothing from FadeTo on, and half at the midpoint between them.
        Assert.Equal(opacity, WorldAnchor.Opacity(Label(sign, Vec3.Zero), View), 3);
        Assert.Equal(1f, WorldAnchor.Opacity(world.Scenes.ActiveScene.CreateObject("HUD").AddComponent(new UIRect()), View));
    }
}
