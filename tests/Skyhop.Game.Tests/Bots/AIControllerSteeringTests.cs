using Skyhop.Engine.Core;
using Skyhop.Game.Bots;

namespace Skyhop.Game.Tests.Bots;

/// <summary>Steering toward waypoints: the slow zone, reaching a waypoint, free path and climbing.</summary>
public sealed class AIControllerSteeringTests
{
    [Theory]
    // Target offset (x, y, z) from the bot → steering vector. Above 0.2 m horizontally it is normalised in three
    // dimensions, so height takes part; at or below 0.2 m the raw offset steers.
    [InlineData(3f, 0f, 4f, 0.6f, 0f, 0.8f)]
    [InlineData(3f, 4f, 0f, 0.6f, 0.8f, 0f)]
    [InlineData(0.2f, 0f, 0f, 0.2f, 0f, 0f)]
    [InlineData(0.1f, 0.5f, 0f, 0.1f, 0.5f, 0f)]
    [InlineData(0f, -0.15f, 0.15f, 0f, -0.15f, 0.15f)]
    public void Steering_is_a_unit_vector_outside_the_slow_zone_and_the_raw_offset_inside(
        float x, float y, float z, float ix, float iy, float iz)
    {
        using var f = new BotFixture(floor: false, configure: c =>
        {
            c.CanMove = false;
            c.MagnitudeThresholdSwich = 0.01f;
        }, waypoints: new Vec3(x, y, z));

        f.Tick();

        AIController c = f.Controller;
        Assert.Equal(ix, c.InputDirection.X, 5);
        Assert.Equal(iy, c.InputDirection.Y, 5);
        Assert.Equal(iz, c.InputDirection.Z, 5);
        Assert.Equal(MathF.Sqrt(x * x + z * z), c.magnitudeInput, 5);
        Assert.Equal(new Vec3(ix * 4f, 0f, iz * 4f), c.MovingDirection);
        Assert.True(c.isMoved);
    }

    [Theory]
    // Horizontal distance to the waypoint, grounded, whether the index advances: strictly below 0.2 m and grounded.
    [InlineData(0.19f, true, true)]
    [InlineData(0.2f, true, false)]
    [InlineData(0.5f, true, false)]
    [InlineData(0.19f, false, false)]
    public void A_waypoint_counts_as_reached_strictly_inside_the_threshold_and_only_on_the_ground(float distance, bool grounded, bool advanced)
    {
        using var f = new BotFixture(floor: grounded, waypoints: [new Vec3(50f, 0f, 0f), new Vec3(60f, 0f, 0f)]);
        if (grounded)
        {
            f.Land();
        }
        f.Controller.CanMove = false;
        f.Waypoints[0]!.Position = f.Bot.Position + new Vec3(0f, 0.4f, distance);
        int changes = 0;
        f.Controller.TargetChanged.AddListener(() => changes++);

        f.Tick();

        Assert.Equal(advanced ? 1 : 0, f.Controller.currentTargetIndex);
        Assert.Equal(advanced ? 1 : 0, changes);
        Assert.Equal(advanced ? f.Waypoints[1] : null, f.Controller.currentTarget);
    }

    [Fact]
    public void A_waypoint_reached_in_the_air_counts_on_the_first_grounded_tick_still_in_range()
    {
        // A wide threshold keeps the waypoint in range while the facing push carries the falling bot about.
        using var f = new BotFixture(at: new Vec3(0f, 1f, 0f), configure: c => c.MagnitudeThresholdSwich = 2f,
            waypoints: [new Vec3(0f, 0f, 0.1f), new Vec3(0f, 0f, 40f)]);
        int ticks = 0;
        while (!f.Controller.isGround && ticks < 100)
        {
            // Each airborne tick within range leaves the index where it is.
            Assert.Equal(0, f.Controller.currentTargetIndex);
            f.Tick();
            ticks++;
        }

        // The tick that found the ground counted the waypoint.
        Assert.InRange(ticks, 5, 30);
        Assert.Equal(1, f.Controller.currentTargetIndex);
    }

    [Fact]
    public void Free_path_chases_its_target_and_never_counts_it_as_reached()
    {
        using var f = new BotFixture(waypoints: [new Vec3(0f, 0f, -20f)]);
        f.Land();
        SceneObject free = f.Point("Free", new Vec3(0f, 0f, 0.05f) + f.Bot.Position);
        f.Controller.isFreePath = true;
        f.Controller.TargetFreePath = free;

        f.Tick(50);

        Assert.Equal(0, f.Controller.currentTargetIndex);
        Assert.Equal(free.Position, f.Controller.targetPosition);
        // The facing push keeps it going: it does not come to rest at the free target.
        Assert.True(f.Controller.Skidding.Length() > 3.4f);
    }

    [Fact]
    public void Free_path_without_a_target_steers_to_the_last_stored_position()
    {
        using var f = new BotFixture(floor: false, configure: c => c.CanMove = false, waypoints: new Vec3(10f, 0f, 0f));
        f.Tick();
        f.Controller.isFreePath = true;
        f.Controller.TargetFreePath = null;
        f.Waypoints[0]!.Position = new Vec3(-10f, 0f, 0f);

        f.Tick();

        Assert.Equal(new Vec3(10f, 0f, 0f), f.Controller.targetPosition);
        Assert.Equal(1f, f.Controller.InputDirection.X, 5);
    }

    [Fact]
    public void Climbing_moves_only_vertically_by_the_steering_height_without_turning()
    {
        using var f = new BotFixture(floor: false, configure: c => c.isClimbing = true, waypoints: new Vec3(3f, 4f, 0f));
        float yaw = f.Bot.Yaw;

        f.Tick();

        AIController c = f.Controller;
        Assert.Equal(new Vec3(0f, 0.8f * 2f, 0f), c.MovingDirection);
        Assert.Equal(Vec3.Zero, c.Skidding);
        Assert.Equal(Vec3.Zero, c.Velosity);
        Assert.Equal(yaw, f.Bot.Yaw);
        Assert.Equal(0.032f, f.Bot.Position.Y, 4);
    }

    [Fact]
    public void With_steering_off_the_bot_neither_turns_nor_pushes_but_still_falls()
    {
        using var f = new BotFixture(floor: false, waypoints: new Vec3(10f, 0f, 0f));
        f.Tick(3);
        Assert.True(f.Controller.isMoved);
        f.Controller.CanGettingInput = false;
        float yaw = f.Bot.Yaw;

        f.Tick();

        AIController c = f.Controller;
        Assert.Equal(Vec3.Zero, c.InputDirection);
        Assert.False(c.isMoved);
        Assert.Equal(Vec3.Zero, c.Skidding);
        Assert.Equal(Vec3.Zero, c.MovingDirection);
        Assert.Equal(-45f * 0.02f * 4f, c.Velosity.Y, 4);
        Assert.Equal(yaw, f.Bot.Yaw);
    }

    [Fact]
    public void With_moving_off_the_bot_stands_but_turns_and_advances_a_waypoint_that_comes_to_it()
    {
        using var f = new BotFixture(waypoints: [new Vec3(5f, 0f, 0f), new Vec3(0f, 0f, 30f)]);
        f.Land();
        f.Controller.CanMove = false;
        Vec3 at = f.Bot.Position;

        f.Tick(20);
        Assert.True(f.Bot.Yaw > 30f, "the bot turns toward its waypoint");
        f.Waypoints[0]!.Position = at + new Vec3(0.1f, 0f, 0f);
        f.Tick();

        Assert.Equal(at, f.Bot.Position);
        Assert.Equal(1, f.Controller.currentTargetIndex);
        Assert.NotEqual(Vec3.Zero, f.Controller.Moved);
    }

    [Fact]
    public void A_bot_turns_smoothly_to_face_its_waypoint_and_pushes_along_its_facing()
    {
        using var f = new BotFixture(waypoints: new Vec3(0f, 0f, -60f));
        f.Land();

        f.Tick();
        float first = f.Bot.Yaw;
        f.Tick(100);

        // A half turn, neither at once nor never; then the push runs along the new facing.
        Assert.InRange(first, 0.1f, 179f);
        // (The swing of the turn leaves the waypoint a little to one side.)
        Assert.InRange(f.Bot.Yaw, 175f, 185f);
        Assert.InRange(f.Controller.Skidding.Z, -3.5f, -3.45f);
    }

    [Fact]
    public void A_bot_turns_with_a_smooth_time_of_0_4_seconds()
    {
        using var f = new BotFixture(floor: false, configure: c => c.CanMove = false, waypoints: new Vec3(60f, 0f, 0f));
        float yaw = 0f;
        float velocity = 0f;
        for (int i = 0; i < 10; i++)
        {
            yaw = Skyhop.Game.Common.YawSmoothing.Step(yaw, 90f, 0.4f, ref velocity, 0.02f);
        }

        f.Tick(10);

        Assert.InRange(yaw, 20f, 80f);
        Assert.Equal(yaw, f.Bot.Yaw, 2);
    }
}
