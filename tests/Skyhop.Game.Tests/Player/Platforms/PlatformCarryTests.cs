/*
 * Drives PlayerController tick by tick through PlayerFixture and checks spring board launches and
 * the carry of platforms. SpringBoard arms a launch that the next tick turns into velocity, so the
 * result is read after Tick. The carry lives in platformMovement, a velocity that the tick derives
 * from a moving platform's change of position or, for a rotating platform, takes from what
 * SetPlatformMovement stored. One test asks for a floor, since the rotating carry needs ground.
 */
using Skyhop.Engine.Core;

namespace Skyhop.Game.Tests.Player.Platforms;

/// <summary>Springboard launches and platform carry in the air (no floor).</summary>
public sealed class PlatformCarryTests
{
    [Fact]
    public void A_launch_replaces_the_velocity_by_direction_times_forse_times_90()
    {
        using var f = new PlayerFixture();
        f.Tick(3);
        // Three ticks of falling come first, so the zero velocity below shows that the call itself
        // clears it. The launch, (0, 1, 0.5) * 0.2 * 90, waits for the next tick.
        f.Controller.SpringBoard(new Vec3(0f, 1f, 0.5f), 0.2f);
        Assert.Equal(Vec3.Zero, f.Controller.velocity);
        Assert.Equal(Vec3.Zero, f.Controller.Moved);
        f.Tick();
        // Launched at (0, 18, 9); the same tick's horizontal decay leaves 0.98 of z.
        Assert.Equal(18f, f.Controller.velocity.Y, 4);
        Assert.Equal(9f * 0.98f, f.Controller.velocity.Z, 4);
        // The launching tick uses up the force, so the tick after it shows ordinary motion: 18
        // less 0.9 of gravity is 17.1, and z decays by 0.98 a second time.
        Assert.Equal(0f, f.Controller.forseSpringBoard);
        f.Tick();
        Assert.Equal(17.1f, f.Controller.velocity.Y, 4);
        Assert.Equal(9f * 0.98f * 0.98f, f.Controller.velocity.Z, 4);
    }

    // What the tick would otherwise set: the launch comes after the jump, the thrust and the climb damping.
    [Theory]
    [InlineData("jumping")]
    [InlineData("flying")]
    [InlineData("climbing")]
    public void A_launch_replaces_the_jump_thrust_and_climb_values_of_its_tick(string state)
    {
        using var f = new PlayerFixture(configure: c => c.CanUsedJatpack = true);
        f.Tick();
        switch (state)
        {
            case "jumping":
                f.Controller.isJumping = true;
                break;
            case "flying":
                f.Input.SetButton("Jump", true);
                f.Controller.isUsingJetpack = true;
                break;
            default:
                f.Controller.CanClimb = true;
                break;
        }
        f.Controller.SpringBoard(new Vec3(0f, 1f, 0f), 0.1f);
        f.Tick();
        // 1 * 0.1 * 90 is exactly 9, so the launch tick lets through neither gravity nor the
        // vertical speed of the state set above.
        Assert.Equal(9f, f.Controller.velocity.Y, 4);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_forse_of_zero_or_below_arms_nothing(float forse)
    {
        using var f = new PlayerFixture();
        f.Tick(3);
        f.Controller.SpringBoard(new Vec3(0f, 1f, 0f), forse);
        f.Tick();
        // One tick of gravity from rest, although three ticks of falling went before: the call
        // still clears the velocity and stores the direction, but launches nothing.
        Assert.Equal(-0.9f, f.Controller.velocity.Y, 4);
        Assert.Equal(new Vec3(0f, 1f, 0f), f.Controller.directionSpringBoard);
    }

    [Fact]
    public void A_second_call_before_the_tick_replaces_direction_and_force()
    {
        using var f = new PlayerFixture();
        f.Controller.SpringBoard(new Vec3(0f, 1f, 0f), 1f);
        f.Controller.SpringBoard(new Vec3(0f, 0.5f, 0f), 0.1f);
        f.Tick();
        // 0.5 * 0.1 * 90 = 4.5. The first call alone would give 90, and a sum of both 94.5.
        Assert.Equal(4.5f, f.Controller.velocity.Y, 4);
    }

    [Fact]
    public void A_moving_platform_carries_1_02_times_its_horizontal_and_2_08_times_its_vertical_step()
    {
        using var f = new PlayerFixture();
        SceneObject platform = f.Scene.CreateObject("Lift");
        f.Controller.PlatformMovement = platform;
        f.Controller.CharOnPlatformMovement = true;
        f.Tick();
        // The lift has not moved yet; this tick gives the next one a position to measure from.
        Assert.Equal(Vec3.Zero, f.Controller.platformMovement);

        var step = new Vec3(0.1f, 0.05f, -0.1f);
        platform.Position += step;
        f.Tick();
        // The carry is a velocity, so the fixed step of 0.02 s turns it back into metres: 0.1 m
        // sideways gives 5.1 m/s, or 0.102 m per tick, and 0.05 m upwards gives 5.2 m/s, or 0.104
        // m.
        Vec3 carried = f.Controller.platformMovement * 0.02f;
        Assert.Equal(1.02f * step.X, carried.X, 5);
        Assert.Equal(2.08f * step.Y, carried.Y, 5);
        Assert.Equal(1.02f * step.Z, carried.Z, 5);
    }

    [Fact]
    public void Switching_platforms_while_riding_carries_once_by_the_gap_between_them()
    {
        using var f = new PlayerFixture();
        SceneObject first = f.Scene.CreateObject("First");
        SceneObject second = f.Scene.CreateObject("Second");
        second.Position = new Vec3(1f, 0f, 0f);
        f.Controller.PlatformMovement = first;
        f.Controller.CharOnPlatformMovement = true;
        f.Tick();
        f.Controller.PlatformMovement = second;
        f.Tick();
        // The position remembered from the first platform, x 0, is compared with the second one at
        // x 1: 1 * 1.02 / 0.02 = 51. The tick after that compares the second platform with itself
        // and gives 0.
        Assert.Equal(51f, f.Controller.platformMovement.X, 3);
        f.Tick();
        Assert.Equal(0f, f.Controller.platformMovement.X, 3);
    }

    [Fact]
    public void A_platform_that_moved_while_not_ridden_gives_no_jump_when_the_ride_starts()
    {
        using var f = new PlayerFixture();
        SceneObject platform = f.Scene.CreateObject("Lift");
        f.Controller.PlatformMovement = platform;
        for (int i = 0; i < 5; i++)
        {
            platform.Position += new Vec3(1f, 0f, 0f);
            f.Tick();
        }
        // The platform now stands 5 m from where it began. Measured from there, the first ridden
        // tick would carry 5 * 1.02 / 0.02 = 255.
        f.Controller.CharOnPlatformMovement = true;
        f.Tick();
        Assert.Equal(Vec3.Zero, f.Controller.platformMovement);
    }

    // Ticks after leaving the platform: 0.9 of the carry is left per tick.
    [Theory]
    [InlineData(1, 9f)]
    [InlineData(2, 8.1f)]
    [InlineData(10, 3.486784f)]
    public void The_carry_fades_after_leaving_a_platform(int ticks, float left)
    {
        using var f = new PlayerFixture();
        // Set by hand with both ride flags off, so the fade alone changes it: 9, then 8.1, and 10
        // * 0.9^10 = 3.486784 after ten ticks.
        f.Controller.platformMovement = new Vec3(10f, 0f, 0f);
        f.Tick(ticks);
        Assert.Equal(left, f.Controller.platformMovement.X, 4);
    }

    [Fact]
    public void A_set_flag_with_a_missing_platform_keeps_the_carry()
    {
        using var f = new PlayerFixture();
        f.Controller.platformMovement = new Vec3(10f, 0f, 0f);
        // PlatformMovement stays unset. With the flag on, the tick neither measures a step nor
        // fades the carry, which five ticks at 0.9 would bring down to about 5.9.
        f.Controller.CharOnPlatformMovement = true;
        f.Tick(5);
        Assert.Equal(10f, f.Controller.platformMovement.X);
    }

    [Fact]
    public void On_both_platforms_at_once_the_rotating_carry_wins()
    {
        using var f = new PlayerFixture(floor: true);
        SceneObject lift = f.Scene.CreateObject("Lift");
        SceneObject wheel = f.Scene.CreateObject("Wheel");
        // The rotating carry applies on the ground, so the character has to land before the ride
        // begins.
        f.Land();
        f.Controller.PlatformMovement = lift;
        f.Controller.CharOnPlatformMovement = true;
        f.Controller.PlatformRotation = wheel;
        f.Controller.CharOnPlatformRotation = true;
        f.Controller.SetPlatformMovement(new Vec3(0f, 0f, 2f), 0f);
        f.Tick();
        // This step would give the lift a carry of 51 on x. The exact (0, 0, 2) below shows that
        // the rotating carry replaces it and is not added to it.
        lift.Position += new Vec3(1f, 0f, 0f);
        f.Tick();
        Assert.Equal(new Vec3(0f, 0f, 2f), f.Controller.platformMovement);
    }

    [Fact]
    public void The_rotating_carry_waits_for_ground()
    {
        using var f = new PlayerFixture();
        SceneObject platform = f.Scene.CreateObject("Wheel");
        f.Controller.platformMovement = new Vec3(3f, 0f, 0f);
        f.Controller.CharOnPlatformRotation = true;
        f.Controller.PlatformRotation = platform;
        f.Controller.SetPlatformMovement(new Vec3(1f, 0f, 0f), 2f);
        f.Tick();
        // In the air the old carry is neither replaced by the stored direction nor faded to 2.7,
        // and the stored direction and inertia are kept.
        Assert.Equal(new Vec3(3f, 0f, 0f), f.Controller.platformMovement);
        Assert.Equal(new Vec3(1f, 0f, 0f), f.Controller.pointMovementDirection);
        Assert.Equal(2f, f.Controller.inertiaRotationPlatform);
    }
}
