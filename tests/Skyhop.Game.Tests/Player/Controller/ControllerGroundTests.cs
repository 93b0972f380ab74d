/*
 * Drives the player controller on a floor and checks walking, jumping, the jetpack and its fuel,
 * springboard launches and the pull of rotating platforms. Most tests call Land first, so that
 * start-up is over and the character stands before input is applied. Within one Tick the fixed
 * step runs before the frame reads the buttons. A press made before a Tick is therefore accepted
 * in that Tick and acted on in the next. On the ground the vertical velocity is held at -10 m/s,
 * which is the value tests use to recognise standing.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;

namespace Skyhop.Game.Tests.Player.Controller;

/// <summary>The controller on a floor collider.</summary>
public sealed class ControllerGroundTests
{
    // Stick (h, v), ground speed, isMoved: normalised only above a squared length of 1.42.
    [Theory]
    [InlineData(1f, 1f, 8f, true)]
    [InlineData(0.8f, 0.8f, 9.050967f, true)]
    [InlineData(0.5f, 0f, 4f, true)]
    [InlineData(0f, -1f, 8f, true)]
    [InlineData(0f, 0f, 0f, false)]
    public void Ground_speed_follows_the_stick_up_to_a_squared_length_of_1_42(float h, float v, float speed, bool moved)
    {
        // The stick (1, 1) has a squared length of 2 and is normalised, giving 8 m/s. The stick
        // (0.8, 0.8) has 1.28 and passes unchanged, giving 1.1314 × 8 = 9.05 m/s, faster than full
        // deflection. The speed is reached in one tick, without the blend used in the air.
        using var f = new PlayerFixture(floor: true);
        f.Land();
        f.Input.SetAxis("Horizontal", h);
        f.Input.SetAxis("Vertical", v);
        f.Tick();
        Assert.Equal(speed, f.Controller.desiredMove.Length(), 4);
        Assert.Equal(moved, f.Controller.isMoved);
    }

    [Fact]
    public void Standing_holds_the_vertical_velocity_at_gravityMoved()
    {
        using var f = new PlayerFixture(floor: true);
        f.Land();
        f.Tick(5);
        Assert.Equal(-10f, f.Controller.velocity.Y);
        // The hold of -10 m/s over 0.02 s presses 0.2 m down each tick. The floor stops the
        // motion, but the downward part keeps the mover reporting ground.
        Assert.Equal(-0.2f, f.Controller.Moved.Y, 5);
        Assert.True(f.Controller.isGrounded);
        Assert.InRange(f.Character.Position.Y, -0.001f, 0.02f);
    }

    [Fact]
    public void Releasing_the_stick_on_the_ground_stops_at_once()
    {
        using var f = new PlayerFixture(floor: true);
        f.Land();
        f.Input.SetAxis("Vertical", 1f);
        f.Tick(10);
        f.Input.SetAxis("Vertical", 0f);
        f.Tick();
        Assert.Equal(Vec3.Zero, f.Controller.desiredMove);
        // Taken after the tick that stops the character, so any later drift would show.
        float z = f.Character.Position.Z;
        f.Tick(5);
        Assert.Equal(z, f.Character.Position.Z, 4);
    }

    [Fact]
    public void A_jump_starts_at_13_5_metres_per_second_and_rises_about_2_metres()
    {
        using var f = new PlayerFixture(floor: true);
        int jumps = 0;
        // Counts the event so that a jump raised twice would be noticed.
        f.Controller.OnJump.AddListener(() => jumps++);
        f.Land();
        f.Input.Tap("Jump");
        // This frame is shorter than the 0.02 s fixed tick, so the button is read while the
        // physics has not yet moved.
        f.World.Step(0.001f);
        // The frame accepts the press at once; no fixed tick has run yet.
        Assert.False(f.Controller.isGrounded);
        Assert.True(f.Controller.isJumping);

        f.Tick();
        // The jump overwrites the ground hold of the same tick.
        Assert.Equal(13.5f, f.Controller.velocity.Y, 4);
        Assert.False(f.Controller.isJumping);
        Assert.Equal(1, jumps);

        float apex = 0f;
        // Going up and down takes 2 × 13.5 / 45 = 0.6 s, so sixty ticks (1.2 s) cover the flight
        // and the landing. The ideal height is 13.5² / 90 = 2.03 m; the range leaves room for the
        // tick size.
        for (int i = 0; i < 60; i++)
        {
            f.Tick();
            apex = Math.Max(apex, f.Character.Position.Y);
        }
        Assert.InRange(apex, 1.9f, 2.2f);
        Assert.True(f.Controller.isGrounded);
        Assert.Equal(1, jumps);
    }

    [Fact]
    public void Without_CanJump_a_press_does_not_jump()
    {
        using var f = new PlayerFixture(floor: true, configure: c => c.CanJump = false);
        f.Land();
        f.Input.Tap("Jump");
        f.Tick();
        Assert.True(f.Controller.isGrounded);
        // The ground hold is still in place, so no jump speed was written.
        Assert.Equal(-10f, f.Controller.velocity.Y);
    }

    [Fact]
    public void A_jump_requested_while_CanMove_is_off_is_consumed_without_effect()
    {
        using var f = new PlayerFixture(floor: true);
        f.Land();
        f.Controller.CanMove = false;
        f.Input.Tap("Jump");
        f.Tick();
        // The first tick accepts the press and this one applies it, so the velocity shows 13.5
        // although the character cannot move.
        f.Tick();
        Assert.Equal(13.5f, f.Controller.velocity.Y, 4);
        // As the body never left the floor, the next tick finds ground again and the hold replaces
        // the jump speed.
        f.Tick();
        Assert.True(f.Controller.isGrounded);
        Assert.Equal(-10f, f.Controller.velocity.Y);
        Assert.InRange(f.Character.Position.Y, -0.001f, 0.02f);
    }

    [Fact]
    public void A_grounded_press_with_jump_and_jetpack_jumps_now_and_flies_0_34_seconds_later()
    {
        using var f = new PlayerFixture(floor: true, configure: c => c.CanUsedJatpack = true);
        f.Land();
        // The button is held and not tapped, because the flight must begin while it is still down.
        f.Input.SetButton("Jump", true);
        f.Tick();
        Assert.True(f.Controller.isJumping);
        int frames = 0;
        // The frame limit ends the loop if the jetpack never starts; the range check below then
        // fails.
        while (!f.Controller.isUsingJetpack && frames < 40)
        {
            f.Tick();
            frames++;
        }
        // 0.34 s of 0.02 s frames after the press.
        Assert.InRange(frames, 17, 18);
        // Just past the apex; a few ticks of thrust bring it back to 2 m/s up.
        Assert.InRange(f.Controller.velocity.Y, -2.5f, 0f);
        f.Tick(4);
        // Compared exactly, since the thrust has reached its limit by now.
        Assert.Equal(2f, f.Controller.velocity.Y);
    }

    [Theory]
    [InlineData(1f, 8f)]
    [InlineData(0.5f, 4f)]
    [InlineData(1.5f, 12f)]
    public void The_ground_speed_is_the_stick_times_moveSpeed_times_factorMoveSpeed(float factor, float speed)
    {
        using var f = new PlayerFixture(floor: true, configure: c => c.factorMoveSpeed = factor);
        f.Land();
        f.Input.SetAxis("Vertical", 1f);
        f.Tick();
        // A factor above 1 is not clamped: 1.5 gives 12 m/s.
        Assert.Equal(speed, f.Controller.desiredMove.Length(), 4);
    }

    [Fact]
    public void A_grounded_press_without_the_jetpack_only_jumps()
    {
        using var f = new PlayerFixture(floor: true);
        int flights = 0;
        f.Controller.OnJetPack.AddListener(() => flights++);
        f.Land();
        f.Input.SetButton("Jump", true);
        f.Tick();
        Assert.True(f.Controller.isJumping);
        // Together with the tick above this is 0.82 s of holding, well past the 0.34 s after which
        // an enabled jetpack would start.
        f.Tick(40);
        Assert.False(f.Controller.isUsingJetpack);
        Assert.Equal(0, flights);
    }

    [Fact]
    public void Landing_ends_the_flight_and_the_refill_starts_on_the_same_tick()
    {
        using var f = new PlayerFixture(floor: true, configure: c =>
        {
            c.CanUsedJatpack = true;
            c.TotalFuel = 500f;
        });
        // Starting 0.3 m above the floor makes this an airborne press, which starts the jetpack
        // within one tick instead of jumping first.
        f.Character.Position = new Vec3(0f, 0.3f, 0f);
        f.Input.SetButton("Jump", true);
        f.Tick();
        Assert.True(f.Controller.isUsingJetpack);
        // Leaves room in the tank, since a full one would draw nothing from the reserve.
        f.Controller.jetpackCurrentFuel = 40f;
        // Hold the thrust below the floor's reach: the character sinks onto it.
        f.Controller.jetpackForce = -5f;
        f.Controller.jetpackPower = 0f;
        int guard = 0;
        // The guard stops the descent after about fifty ticks if the character does not reach the
        // floor.
        while (!f.Controller.isGrounded && guard++ < 50)
        {
            f.Tick();
        }
        // Read once ground is reported, so the next tick alone accounts for the difference of 2
        // units, which is 100 per second over 0.02 s.
        float fuel = f.Controller.jetpackCurrentFuel;
        float reserve = f.Controller.TotalFuel;
        f.Tick();
        Assert.False(f.Controller.isUsingJetpack);
        Assert.Equal(fuel + 2f, f.Controller.jetpackCurrentFuel, 4);
        Assert.Equal(reserve - 2f, f.Controller.TotalFuel, 4);
    }

    // Reserve, tank, gain rate: the reserve drains at the consumption rate, the tank fills at the gain rate.
    [Theory]
    [InlineData(50f, 20f, 50f, 48f, 21f)]
    [InlineData(1f, 20f, 100f, 0f, 22f)]
    [InlineData(50f, 99.5f, 100f, 48f, 100f)]
    [InlineData(0f, 20f, 100f, 0f, 20f)]
    [InlineData(50f, 100f, 100f, 50f, 100f)]
    public void The_tank_refills_on_the_ground_from_the_reserve(float reserve, float tank, float gain, float reserveAfter, float tankAfter)
    {
        using var f = new PlayerFixture(floor: true, configure: c => c.FuelGainRate = gain);
        f.Land();
        // Set after landing, because start-up fills the tank and grounded ticks could already draw
        // on the reserve.
        f.Controller.TotalFuel = reserve;
        f.Controller.jetpackCurrentFuel = tank;
        f.Tick();
        // The reserve gives up to 2 per tick whatever the gain rate. A reserve of 1 drops to 0 and
        // still buys the full gain of 2. A tank at 99.5 stops at 100 while the reserve loses its
        // whole 2. An empty reserve adds nothing, and a full tank takes nothing.
        Assert.Equal(reserveAfter, f.Controller.TotalFuel, 4);
        Assert.Equal(tankAfter, f.Controller.jetpackCurrentFuel, 4);
    }

    [Fact]
    public void A_springboard_launch_from_the_ground_throws_the_character_up()
    {
        using var f = new PlayerFixture(floor: true);
        f.Land();
        f.Controller.SpringBoard(new Vec3(0f, 1f, 0f), 0.2f);
        f.Tick();
        // A strength of 0.2 gives 18 m/s here and 0.1 gives 9 m/s in the horizontal launch, so
        // speed grows in proportion to strength. Gravity has not yet been taken off on this tick.
        Assert.Equal(18f, f.Controller.velocity.Y, 4);
        f.Tick(10);
        Assert.False(f.Controller.isGrounded);
        // The ten ticks run from 17.1 down to 9 m/s, which adds about 2.6 m and clears the limit
        // of 2.
        Assert.True(f.Character.Position.Y > 2f);
    }

    [Fact]
    public void A_horizontal_launch_ends_on_the_first_grounded_tick()
    {
        using var f = new PlayerFixture(floor: true);
        f.Land();
        f.Controller.SpringBoard(new Vec3(1f, 0f, 0f), 0.1f);
        // Read after the launch call, so the distances below cover just the ticks that follow.
        float start = f.Character.Position.X;

        // The zero move left the character airborne, so the launch tick keeps 9 m/s less the air fade: 8.82 m/s × 0.02 s.
        f.Tick();
        Assert.False(f.Controller.isGrounded);
        Assert.Equal(0.1764f, f.Character.Position.X - start, 4);

        // That move had no downward part, so the next tick is airborne too and fades the speed again (8.6436 m/s);
        // gravity's small drop lands the character.
        f.Tick();
        Assert.False(f.Controller.isGrounded);
        // The mover touches the floor at the end of its move, but the controller takes that over
        // on its next tick; until then the two flags differ.
        Assert.True(f.Mover.IsGrounded);
        Assert.Equal(0.3493f, f.Character.Position.X - start, 4);

        // The first grounded tick: the ground hold and the horizontal clearing end the launch.
        f.Tick();
        Assert.Equal(0.3493f, f.Character.Position.X - start, 4);
        Assert.Equal(0f, f.Controller.velocity.X);
        Assert.Equal(-10f, f.Controller.velocity.Y);
    }

    [Fact]
    public void A_rotating_platform_pulls_toward_its_pivot_with_the_square_of_the_distance()
    {
        using var f = new PlayerFixture(floor: true);
        SceneObject wheel = f.Scene.CreateObject("Wheel");
        // The box spans x from -2 to 8 and has its top at height 0, so the character at the origin
        // stands on it while the pivot is 3 m away.
        wheel.Position = new Vec3(3f, -0.5f, 0f);
        wheel.AddComponent(new BoxCollider { Size = new Vec3(10f, 1f, 10f) });
        f.Land();
        f.Controller.PlatformRotation = wheel;
        f.Controller.CharOnPlatformRotation = true;
        // The first argument is the platform's own velocity at that point, which comes back
        // unchanged in z. The second scales the pull: 0.1 × 3 m multiplies an offset of 3 m,
        // giving 0.9 = 0.1 × 3².
        f.Controller.SetPlatformMovement(new Vec3(0f, 0f, 0.5f), 0.1f);
        f.Tick();
        // Nearest box point (0, 0, 0); pivot (3, -0.5, 0); r = 3: pull = (3, -0.5, 0) * 0.3.
        Assert.Equal(0.9f, f.Controller.platformMovement.X, 3);
        Assert.Equal(-0.15f, f.Controller.platformMovement.Y, 3);
        Assert.Equal(0.5f, f.Controller.platformMovement.Z, 3);
    }

    [Fact]
    public void Standing_on_the_pivot_gives_only_the_point_velocity()
    {
        using var f = new PlayerFixture(floor: true);
        SceneObject wheel = f.Scene.CreateObject("Wheel");
        wheel.Position = new Vec3(0f, 0f, 0f);
        // The centre offset lowers the box so that its top lies level with the pivot, which makes
        // the nearest point and the pivot coincide.
        wheel.AddComponent(new BoxCollider { Size = new Vec3(10f, 0.2f, 10f), Center = new Vec3(0f, -0.1f, 0f) });
        f.Land();
        f.Controller.PlatformRotation = wheel;
        f.Controller.CharOnPlatformRotation = true;
        // The strength of 5 would make any leftover distance show clearly in the result.
        f.Controller.SetPlatformMovement(Vec3.Zero, 5f);
        f.Tick();
        // At distance 0 the pull must vanish. The comparison also fails for NaN, which a division
        // by that distance would produce.
        Assert.True(f.Controller.platformMovement.Length() < 1e-5f);
    }
}
