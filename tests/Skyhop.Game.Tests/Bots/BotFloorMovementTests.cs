/*
 * Checks how BotFloorMovement requests a path, follows it and reports arrival. Each test builds a
 * FloorWorld, whose bot starts at z = -8 on a flat floor, calls StartPathfinding, and advances
 * frames. The answer comes during a later frame, so a test must step the world before it reads the
 * path. The bot's own AIController has movement and input switched off, which leaves the walking
 * to the component under test. Results are read from its public state: path, currentWaypoint,
 * isActive, direction and the OnReachedTarget event.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Testing;
using Skyhop.Game.Bots;
using Skyhop.Platform.Navigation;

namespace Skyhop.Game.Tests.Bots;

/// <summary>The floor bot on computed paths: requests, walking, reaching, failures.</summary>
public sealed class BotFloorMovementTests
{
    /// <summary>
    /// Sixty of these frames make one second, so distances covered in 60 frames read directly as
    /// metres per second.
    /// </summary>
    private const float Frame = 1f / 60f;

    [Fact]
    public void A_floor_bot_walks_round_a_wall_to_its_target_and_fires_OnReachedTarget_once()
    {
        using var f = FloorBot(new Vec3(0f, 0f, 8f));
        f.Wall();
        // The default 3 m would pass the corner point at the wall's end early enough to cut into the wall.
        f.Floor.nextWaypointDistance = 1f;
        int reached = 0;
        f.Floor.OnReachedTarget.AddListener(() => reached++);

        f.Floor.StartPathfinding();
        // Stops at the first arrival or after 600 frames, which is 10 s.
        for (int i = 0; i < 600 && reached == 0; i++)
        {
            f.World.Step(Frame);
            Vec3 p = f.Bot.Position;
            // The wall fills |x| < 6 and |z| < 0.25, so a bot centre inside that rectangle has
            // gone through it. Checking each frame matters, because the end position alone would
            // not show a short cut.
            Assert.False(MathF.Abs(p.Z) < 0.25f && MathF.Abs(p.X) < 6f, $"the bot walked into the wall at {p}");
        }
        // Half a second more gives a repeated event the chance to show up in the count.
        f.World.AdvanceFrames(30, Frame);

        Assert.Equal(1, reached);
        Assert.False(f.Floor.isActive);
        // Arrival resets the index to 0 but leaves the path in place, so a later request can start
        // over on the old path.
        Assert.Equal(0, f.Floor.currentWaypoint);
        // The last point counts as passed within 1 m.
        Assert.True(Vec3.Distance(f.Bot.Position, f.Target.Position) < 1.2f);
        Assert.NotNull(f.Floor.path);
    }

    [Fact]
    public void The_walking_speed_is_the_waypoint_bots_moveSpeed_plus_skiddingSpeed()
    {
        using var f = FloorBot(new Vec3(0f, 0f, 30f));
        f.World.AdvanceFrames(1, Frame);
        Assert.Equal(7.5f, f.Floor.speed);

        f.Floor.StartPathfinding();
        // Half a second for the path to arrive and the walk to begin, so that the measured second
        // covers steady walking only.
        f.World.AdvanceFrames(30, Frame);
        float z = f.Bot.Position.Z;
        f.World.AdvanceFrames(60, Frame);

        // Sixty frames are 1 s, so the distance along z equals the speed; the comparison is
        // rounded to one decimal.
        Assert.Equal(7.5f, f.Bot.Position.Z - z, 1);
        Assert.Equal(-10f, f.Floor.direction.Y, 1);
    }

    [Fact]
    public void Until_the_first_path_arrives_the_bot_is_active_and_still()
    {
        using var f = FloorBot(new Vec3(0f, 0f, 10f));
        f.World.AdvanceFrames(1, Frame);

        f.Floor.StartPathfinding();
        Assert.True(f.Floor.isActive);
        // The request only marks the bot active. The path is still null right after the call and
        // is there one frame later.
        Assert.Null(f.Floor.path);
        f.World.AdvanceFrames(1, Frame);

        Assert.NotNull(f.Floor.path);
    }

    [Fact]
    public void Without_a_target_it_logs_the_error_and_stays_idle()
    {
        using var f = FloorBot(null);
        f.World.AdvanceFrames(1, Frame);

        f.Floor.StartPathfinding();
        f.World.AdvanceFrames(5, Frame);

        // Compares the complete list of errors, so a message repeated in each of the five frames
        // would fail here.
        Assert.Equal(["Target position is not set!"], f.World.Log.Messages(LogLevel.Error));
        Assert.False(f.Floor.isActive);
    }

    [Fact]
    public void An_unreachable_target_leaves_the_bot_active_and_standing()
    {
        using var f = FloorBot(new Vec3(0f, 0f, 8f));
        // The floor spans x from -30 to 30, and a wall from -50 to 50 cuts it in two, leaving no
        // way round either end.
        f.Wall(-50f, 50f);
        f.World.AdvanceFrames(1, Frame);
        // Taken after the first frame, so the exact comparison at the end covers only what happens
        // after the request.
        Vec3 at = f.Bot.Position;
        int reached = 0;
        f.Floor.OnReachedTarget.AddListener(() => reached++);

        f.Floor.StartPathfinding();
        f.World.AdvanceFrames(120, Frame);

        Assert.True(f.Floor.isActive);
        Assert.Null(f.Floor.path);
        Assert.Equal(0, reached);
        Assert.Equal(at, f.Bot.Position);
    }

    [Fact]
    public void A_failed_request_keeps_the_earlier_path()
    {
        using var f = FloorBot(new Vec3(0f, 0f, 8f));
        f.Floor.StartPathfinding();
        // Two frames are enough for the first path to arrive, which gives the failed request
        // something to keep.
        f.World.AdvanceFrames(2, Frame);
        PathResult? first = f.Floor.path;

        // The floor ends at z = 30, so a target at z = 500 lies far off it and the second request
        // finds no path.
        f.Target.Position = new Vec3(0f, 0f, 500f);
        f.Floor.StartPathfinding();
        f.World.AdvanceFrames(2, Frame);

        // Same compares references: the earlier result object itself is kept, not an equal one.
        Assert.Same(first, f.Floor.path);
        Assert.True(f.Floor.isActive);
    }

    [Fact]
    public void Asking_again_after_arriving_walks_the_old_path_from_its_first_point_until_the_new_one_arrives()
    {
        using var f = FloorBot(new Vec3(0f, 0f, 10f));
        int reached = 0;
        f.Floor.OnReachedTarget.AddListener(() => reached++);
        f.Floor.StartPathfinding();
        // About 15 m at 7.5 m/s takes 2 s, so 300 frames (5 s) leave ample time to arrive.
        f.World.AdvanceFrames(300, Frame);
        Assert.Equal(1, reached);
        PathResult old = f.Floor.path!;

        f.Target.Position = new Vec3(10f, 0f, 10f);
        f.Floor.StartPathfinding();
        f.World.AdvanceFrames(1, Frame);

        // The new path came and is walked from its start, which lies within reach of the bot.
        Assert.NotSame(old, f.Floor.path);
        // The first point lies within the default 3 m, so it is passed in the very frame the path
        // arrives and the index is already 1.
        Assert.Equal(1, f.Floor.currentWaypoint);
        f.World.AdvanceFrames(300, Frame);
        Assert.Equal(2, reached);
        // The default reach of 3 m plus a small margin.
        Assert.True(Vec3.Distance(f.Bot.Position, f.Target.Position) < 3.2f);
    }

    [Fact]
    public void A_target_above_the_bot_slows_its_walk_since_the_direction_is_normalised_in_3D()
    {
        using var f = FloorBot(new Vec3(0f, 0f, 25f));
        f.Floor.StartPathfinding();
        // The real path has to arrive first, or it would later overwrite the one put in by hand.
        f.World.AdvanceFrames(2, Frame);
        // Replace the path by one point 40 m up over its end.
        Vec3 next = f.Floor.path!.Points[^1];
        var above = new Vec3(next.X, next.Y + 40f, next.Z);
        f.Floor.path = PathResult.Found([above], [false]);
        // The new path has a single point, so index 0 is its only valid one.
        f.Floor.currentWaypoint = 0;

        f.World.AdvanceFrames(1, Frame);

        float horizontal = new Vec2(f.Floor.direction.X, f.Floor.direction.Z).Length();
        // The bot is about 33 m away horizontally and the point 40 m up, so the slope is about 52
        // m long and the flat share 33 / 52 = 0.63. That gives roughly 4.8 m/s, inside the range
        // of 4.5 to 5.6; normalising in the plane would give the full 7.5.
        Assert.InRange(horizontal, 7.5f * 0.6f, 7.5f * 0.75f);
    }

    [Fact]
    public void By_default_the_last_point_counts_as_reached_3_metres_short_of_it()
    {
        using var f = FloorBot(new Vec3(0f, 0f, 8f));
        float? reachedAt = null;
        f.Floor.OnReachedTarget.AddListener(() => reachedAt = f.Bot.Position.Z);

        f.Floor.StartPathfinding();
        for (int i = 0; i < 600 && reachedAt is null; i++)
        {
            f.World.Step(Frame);
        }

        Assert.NotNull(reachedAt);
        // The target is at z = 8 and the reach is 3 m, so arrival is expected near z = 5. One
        // frame covers 0.125 m, so the exact spot depends on the frame.
        Assert.InRange(reachedAt.Value, 4.6f, 5.2f);
    }

    [Fact]
    public void A_floor_bot_turns_toward_its_path_with_a_smooth_time_of_0_16_seconds()
    {
        // The target is due east of the bot at z = -8, which makes the wanted heading 90 degrees.
        using var f = FloorBot(new Vec3(30f, 0f, -8f));
        f.Floor.StartPathfinding();
        for (int i = 0; i < 100 && f.Floor.path is null; i++)
        {
            f.World.Step(Frame);
        }
        // The reference turn starts from the bot's yaw and smoothing velocity at this moment,
        // since turning may already have begun in the frame that brought the path.
        float yaw = f.Bot.Yaw;
        float velocity = f.Floor.turnSmoothVelocity;
        for (int i = 0; i < 6; i++)
        {
            yaw = Skyhop.Game.Common.YawSmoothing.Step(yaw, 90f, 0.16f, ref velocity, Frame);
        }

        f.World.AdvanceFrames(6, Frame);

        // The path's first bend is a hair off due east, so the turn is matched to within a degree (0.2 s would lag by 8).
        Assert.InRange(yaw, 20f, 85f);
        Assert.InRange(f.Bot.Yaw, yaw - 1f, yaw + 1f);
    }

    private static FloorWorld FloorBot(Vec3? target) => new(target);

    private sealed class FloorWorld : IDisposable
    {
        /// <summary>
        /// A null target still creates the Target object, at the origin, but leaves the component's
        /// targetPosition unset.
        /// </summary>
        public FloorWorld(Vec3? target)
        {
            World = HeadlessWorld.Create(seed: 8);
            Scene = World.Scenes.ActiveScene;
            Scene.CreateObject("Navigation").AddComponent(new NavigationSurface());
            Box("Floor", new Vec3(0f, -0.5f, 0f), new Vec3(60f, 1f, 60f));
            Target = Scene.CreateObject("Target");
            Target.Position = target ?? Vec3.Zero;
            Bot = Scene.CreateObject("Bot");
            Bot.Position = new Vec3(0f, 0f, -8f);
            Mover = Bot.AddComponent(new CharacterMover());
            // With both switches off, the controller does not compete with BotFloorMovement for
            // the same mover.
            Controller = Bot.AddComponent(new AIController { CanMove = false, CanGettingInput = false });
            Bot.AddComponent(new PathSeeker());
            Floor = Bot.AddComponent(new BotFloorMovement
            {
                aIController = Controller,
                characterMover = Mover,
                targetPosition = target is null ? null : Target,
            });
        }

        public World World { get; }

        public Scene Scene { get; }

        public SceneObject Target { get; }

        public SceneObject Bot { get; }

        public CharacterMover Mover { get; }

        public AIController Controller { get; }

        public BotFloorMovement Floor { get; }

        /// <summary>
        /// Stands on the floor, 2.5 m high and 0.5 m thick, across z = 0 between the bot's start
        /// and targets at positive z. Its callers add it before the first frame runs.
        /// </summary>
        public void Wall(float fromX = -6f, float toX = 6f) =>
            Box("Wall", new Vec3((fromX + toX) * 0.5f, 1.25f, 0f), new Vec3(toX - fromX, 2.5f, 0.5f));

        private void Box(string name, Vec3 centre, Vec3 size)
        {
            SceneObject o = Scene.CreateObject(name);
            o.Position = centre;
            o.AddComponent(new BoxCollider { Size = size });
        }

        public void Dispose() => World.Dispose();
    }
}
