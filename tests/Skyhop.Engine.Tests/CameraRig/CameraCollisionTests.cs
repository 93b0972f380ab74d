/*
 * Checks how the orbit camera gives way to walls, floors, decks and characters, and where its gaze
 * goes. Each test builds a Fixture, a headless world with a camera, a target at the origin and a
 * rig, then adds boxes or bodies and advances frames of fixed length. It then reads the camera's
 * position or direction. With the rig's angle at 0 the free camera sits on the middle ring toward
 * -z, so obstacles stand at negative z.
 */
using Skyhop.Engine.CameraRig;
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.Testing;

namespace Skyhop.Engine.Tests.CameraRig;

public sealed class CameraCollisionTests
{
    /// <summary>
    /// Seconds per frame: 50 frames make one second, so 100 frames are the two seconds allowed for
    /// easing back.
    /// </summary>
    private const float Frame = 0.02f;

    /// <summary>A target standing at the origin with a mover, and a rig looking at it from behind (the camera toward -z).</summary>
    private sealed class Fixture : IDisposable
    {
        public Fixture()
        {
            World = HeadlessWorld.Create();
            Scene scene = World.Scenes.ActiveScene;
            SceneObject cameraObject = scene.CreateObject("Main Camera");
            // The rig is never handed the camera; the tag marks it as the main one, which the rig
            // drives.
            cameraObject.Tag = Camera.MainCameraTag;
            Camera = cameraObject.AddComponent(new Camera());
            Target = scene.CreateObject("Player");
            Target.AddComponent<CharacterMover>();
            // Without follow damping the rig keeps up with the target exactly, so any lag the
            // tests measure comes from the collision handling.
            Rig = scene.CreateObject("FreeLook").AddComponent(new OrbitCameraRig { Target = Target, FollowDamping = 0f });
        }

        public World World { get; }

        public Camera Camera { get; }

        public SceneObject Target { get; }

        public OrbitCameraRig Rig { get; }

        /// <summary>
        /// The point the rig looks at, and the end from which the camera's distance is measured. It
        /// is worked out anew on each read, so it follows a moved target.
        /// </summary>
        public Vec3 Pivot => Target.Position + Rig.LookAtOffset;

        public float Distance => Vec3.Distance(Camera.Object.Position, Pivot);

        /// <summary>
        /// Takes the centre and the full size: a box at y = -0.5 that is 1 high has its top at y =
        /// 0, the usual floor here.
        /// </summary>
        public BoxCollider Box(Vec3 centre, Vec3 size)
        {
            SceneObject o = World.Scenes.ActiveScene.CreateObject("Box");
            o.Position = centre;
            return o.AddComponent<BoxCollider>(b => b.Size = size);
        }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void With_nothing_in_the_way_the_camera_keeps_to_its_ring()
    {
        using var f = new Fixture();
        f.Box(new Vec3(0f, -0.5f, 0f), new Vec3(40f, 1f, 40f));

        f.World.AdvanceFrames(5, Frame);

        OrbitRing ring = f.Rig.MiddleRing;
        Assert.Equal(-ring.Radius, f.Camera.Object.Position.Z, 0.01f);
        Assert.Equal(ring.Height, f.Camera.Object.Position.Y, 0.01f);
    }

    [Fact]
    public void A_wall_behind_the_target_pulls_the_camera_in_at_once_and_it_eases_back_out_when_the_wall_goes()
    {
        using var f = new Fixture();
        // The distance with nothing in the way, worked out from the ring itself, since the wall is
        // there from the first frame on.
        float full = Vec3.Distance(new Vec3(0f, f.Rig.MiddleRing.Height, -f.Rig.MiddleRing.Radius), f.Pivot);
        // its face 2 m behind the target, across the line to the camera
        BoxCollider wall = f.Box(new Vec3(0f, 2f, -2.5f), new Vec3(10f, 6f, 1f));

        f.World.AdvanceFrames(1, Frame);
        // The wall's face is at -2.5 + 0.5 = -2. The camera must keep its collision radius in
        // front of it after a single frame, so pulling in may not be eased.
        Assert.True(f.Camera.Object.Position.Z > -2f + f.Rig.CollisionRadius - 0.02f, $"camera at {f.Camera.Object.Position}");
        Assert.True(f.Distance < full * 0.5f);

        wall.Enabled = false;
        f.World.AdvanceFrames(1, Frame);
        // Distance is computed live, so the value has to be kept before the next hundred frames
        // change it.
        float oneFrameOut = f.Distance;
        f.World.AdvanceFrames(100, Frame);

        // a frame after the wall went it has only begun to move back; two seconds later it is on its ring again
        Assert.True(oneFrameOut < full * 0.6f, $"{oneFrameOut} of {full} after one frame");
        Assert.Equal(full, f.Distance, 0.02f);
    }

    [Fact]
    public void The_camera_follows_a_wall_coming_closer_without_passing_into_it()
    {
        using var f = new Fixture();
        BoxCollider wall = f.Box(new Vec3(0f, 2f, -6f), new Vec3(10f, 6f, 1f));

        for (int frame = 0; frame < 40; frame++)
        {
            wall.Enabled = false;
            // The wall comes 0.1 m closer each frame. On the last pass its centre is at -6 + 3.9 =
            // -2.1 and its face at -1.6. Checking inside the loop catches a camera that lags by
            // even one frame.
            wall.Object.Position = new Vec3(0f, 2f, -6f + frame * 0.1f);
            wall.Enabled = true;
            f.World.AdvanceFrames(1, Frame);
            float face = wall.Object.Position.Z + 0.5f;
            Assert.True(f.Camera.Object.Position.Z >= face + f.Rig.CollisionRadius - 0.02f, $"camera at {f.Camera.Object.Position.Z}, wall face at {face}");
        }
    }

    [Fact]
    public void The_camera_never_drops_below_the_floor_the_target_stands_on()
    {
        using var f = new Fixture();
        // a raised deck the target stands on, and a bottom ring below the target's feet
        f.Box(new Vec3(0f, 4.5f, 0f), new Vec3(4f, 1f, 4f));
        f.Target.Position = new Vec3(0f, 5f, 0f);
        f.Rig.BottomRing = new OrbitRing(-1.5f, 1.5f);
        // 0 picks the bottom ring. At 1.5 below the target's feet it would put the camera at y =
        // 3.5, under the deck's top at 5.
        f.Rig.VerticalAxis.Value = 0f;

        f.World.AdvanceFrames(3, Frame);

        Assert.True(f.Camera.Object.Position.Y >= 5f + f.Rig.CollisionRadius - 0.01f, $"camera at {f.Camera.Object.Position}");
    }

    [Fact]
    public void Balls_and_triggers_between_the_target_and_the_camera_do_not_pull_it_in()
    {
        using var f = new Fixture();
        BoxCollider zone = f.Box(new Vec3(0f, 2f, -2.5f), new Vec3(10f, 6f, 1f));
        // The same box that pulls the camera in when it is solid, so here the trigger flag alone
        // makes the difference.
        zone.IsTrigger = true;
        zone.Enabled = false;
        zone.Enabled = true;
        SceneObject ball = f.World.Scenes.ActiveScene.CreateObject("Ball");
        ball.Position = new Vec3(0f, 2.5f, -3.5f);
        ball.AddComponent<SphereCollider>();
        // Without gravity the ball stays where it was put instead of falling during the frames.
        ball.AddComponent<PhysicsBody>(b => b.UseGravity = false);
        float full = Vec3.Distance(new Vec3(0f, f.Rig.MiddleRing.Height, -f.Rig.MiddleRing.Radius), f.Pivot);

        f.World.AdvanceFrames(3, Frame);

        Assert.Equal(full, f.Distance, 0.02f);
    }

    [Fact]
    public void A_character_walking_between_the_target_and_the_camera_pulls_it_in()
    {
        using var f = new Fixture();
        f.Box(new Vec3(0f, -0.5f, 0f), new Vec3(40f, 1f, 40f));
        SceneObject bot = f.World.Scenes.ActiveScene.CreateObject("Bot");
        bot.Position = new Vec3(0f, 0f, -2.5f);
        // The mover is what makes the bot an obstacle; the ball with a physics body in the test
        // above is looked through.
        bot.AddComponent<CharacterMover>();

        f.World.AdvanceFrames(3, Frame);

        // in front of the bot's capsule (radius 0.5 round z = -2.5), not out on the ring at z = -6
        Assert.True(f.Camera.Object.Position.Z > -2f + f.Rig.CollisionRadius - 0.05f, $"camera at {f.Camera.Object.Position}");
    }

    // how far out the camera's ring reaches: over the 4 m deck, and well past its edge at 2 m
    [Theory]
    [InlineData(1.5f)]
    [InlineData(6f)]
    public void The_camera_stays_above_the_deck_the_target_stands_on_even_past_its_edge(float ringRadius)
    {
        using var f = new Fixture();
        f.Box(new Vec3(0f, 4.5f, 0f), new Vec3(4f, 1f, 4f));
        f.Target.Position = new Vec3(0f, 5f, 0f);
        f.Rig.BottomRing = new OrbitRing(-1.5f, ringRadius);
        f.Rig.VerticalAxis.Value = 0f;

        f.World.AdvanceFrames(3, Frame);

        Vec3 camera = f.Camera.Object.Position;
        Assert.True(camera.Y >= 5f + f.Rig.CollisionRadius - 0.01f, $"camera at {camera}");
        // The deck reaches 2 m from its centre, so only the 6 m ring goes past it. The check on z
        // shows that the camera really is out there and did not pass the height check by being
        // pulled in over the deck.
        if (ringRadius > 2f)
        {
            // out past the edge, with nothing under it: only the target's floor lifts it
            Assert.True(camera.Z < -2.5f, $"camera at {camera}");
        }
    }

    [Fact]
    public void A_wall_right_behind_the_target_lifts_the_camera_over_its_head_looking_down()
    {
        using var f = new Fixture();
        f.Box(new Vec3(0f, -0.5f, 0f), new Vec3(40f, 1f, 40f));
        // its face 0.3 m behind the target: pulling in alone would put the camera in the target's head
        f.Box(new Vec3(0f, 3f, -0.8f), new Vec3(10f, 6f, 1f));

        f.World.AdvanceFrames(3, Frame);

        Vec3 eye = f.Camera.Object.Position;
        Assert.True(eye.Y > f.Pivot.Y + 1f, $"camera at {eye}, pivot {f.Pivot}");
        Assert.True(eye.Z > -0.3f + f.Rig.CollisionRadius - 0.02f, $"camera at {eye} is in the wall");
        // A forward y of -0.5 is 30 degrees below the horizon, so the camera must look down more
        // steeply than that.
        Assert.True(f.Camera.Object.Forward.Y < -0.5f, $"looking along {f.Camera.Object.Forward}");
    }

    [Fact]
    public void The_camera_stops_at_the_edge_of_a_deck_the_target_is_not_under()
    {
        using var f = new Fixture();
        f.Box(new Vec3(0f, -0.5f, 0f), new Vec3(40f, 1f, 40f));
        // a deck overhead from 3 m behind the target on, its underside below the camera's ring
        f.Box(new Vec3(0f, 3.5f, -8f), new Vec3(10f, 1f, 10f));

        f.World.AdvanceFrames(3, Frame);

        Vec3 eye = f.Camera.Object.Position;
        Assert.True(eye.Z > -3f, $"camera at {eye} is under the deck");
        Assert.True(eye.Y < 3f, $"camera at {eye} is in the deck");
    }

    [Fact]
    public void The_camera_does_not_stand_inside_another_characters_body()
    {
        using var f = new Fixture();
        f.Box(new Vec3(0f, -0.5f, 0f), new Vec3(40f, 1f, 40f));
        SceneObject bot = f.World.Scenes.ActiveScene.CreateObject("Bot");
        Vec3 ring = new(0f, f.Rig.MiddleRing.Height, -f.Rig.MiddleRing.Radius);
        // Puts the bot's feet 1 m below the free camera's place, so that the body surrounds that
        // place.
        bot.Position = ring - new Vec3(0f, 1f, 0f);
        CharacterMover body = bot.AddComponent<CharacterMover>();

        f.World.AdvanceFrames(3, Frame);

        Vec3 eye = f.Camera.Object.Position;
        // The point of the capsule's axis nearest to the camera. With the camera 0.8 above the
        // body's centre the height is clamped to 0.5 above, the middle of the upper cap. A
        // distance of at least the radius then means outside, at the caps as well as the side.
        Vec3 axis = new(bot.Position.X, Math.Clamp(eye.Y, body.WorldCenter.Y - 0.5f, body.WorldCenter.Y + 0.5f), bot.Position.Z);
        Assert.True(Vec3.Distance(eye, axis) >= body.Radius, $"camera at {eye} inside the bot at {bot.Position}");
        Assert.True(f.Distance > 4f, "a bot only pulls the camera in front of itself, not to the target");
    }

    [Fact]
    public void Look_ahead_lowers_the_gaze_down_the_course_without_turning_the_view()
    {
        using var f = new Fixture();
        f.Box(new Vec3(0f, -0.5f, 0f), new Vec3(40f, 1f, 40f));
        f.World.AdvanceFrames(60, Frame);
        // Taken after 60 frames, once the view has settled, as the baseline for both halves of the
        // test.
        float plain = f.Camera.Object.Forward.Y;
        f.Rig.LookAhead = 3f;

        f.World.AdvanceFrames(120, Frame);

        // the target runs away from the camera: the view looks further ahead (less down), its heading unchanged
        Vec3 forward = f.Camera.Object.Forward;
        Assert.True(forward.Y > plain + 0.03f, $"looking along {forward}, {plain} before");
        Assert.Equal(0f, forward.X, 0.001f);

        // heading across the view, the target leads nowhere the view could follow without turning
        f.Target.Yaw = 90f;
        // Recentring would swing the rig round behind the new heading, and the target would face
        // away from the camera again. With it off the heading stays square to the view, so the
        // pitch has to return to the baseline.
        f.Rig.RecenterToTargetHeading.Enabled = false;
        f.World.AdvanceFrames(120, Frame);
        Assert.Equal(plain, f.Camera.Object.Forward.Y, 0.01f);
        Assert.Equal(0f, f.Camera.Object.Forward.X, 0.001f);
    }

    [Fact]
    public void An_object_kept_in_view_draws_the_view_toward_it_while_near()
    {
        using var f = new Fixture();
        f.Box(new Vec3(0f, -0.5f, 0f), new Vec3(40f, 1f, 40f));
        SceneObject ball = f.World.Scenes.ActiveScene.CreateObject("Ball");
        ball.Position = new Vec3(-6f, 0.5f, 2f);
        f.Rig.AlsoFrame = ball;

        f.World.AdvanceFrames(120, Frame);
        float near = f.Camera.Object.Forward.X;
        // Ten times further to the left. The object is still set as AlsoFrame, so only its
        // distance can let the view swing back to straight ahead.
        ball.Position = new Vec3(-60f, 0.5f, 2f);
        f.World.AdvanceFrames(120, Frame);

        Assert.True(near < -0.1f, $"looking along x {near} with the ball 6 m to the left");
        Assert.Equal(0f, f.Camera.Object.Forward.X, 0.02f);
    }
}
