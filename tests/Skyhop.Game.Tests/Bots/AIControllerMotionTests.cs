/*
 * Drives a bot controller tick by tick and reads back its velocity, platform carry and visible
 * model. Most tests switch steering off through CanGettingInput, so that no push toward a waypoint
 * mixes with the motion under test, and call Land first where the bot must start on the ground.
 * They then set a request on the controller, such as a jump, a springboard or a ride, and tick,
 * because the controller acts on requests during a tick. The expected numbers follow from its
 * constants: 13 m/s for a jump, 0.9 m/s lost to gravity per tick and a factor of 90 for
 * springboards.
 */
using Skyhop.Engine.Core;
using Skyhop.Game.Bots;

namespace Skyhop.Game.Tests.Bots;

/// <summary>Jumping, springboard launches and their decay, platform carry and model selection.</summary>
public sealed class AIControllerMotionTests
{
    [Fact]
    public void A_jump_starts_at_13_metres_per_second_and_clears_the_ground_flag_at_once()
    {
        using var f = new BotFixture(configure: c => c.CanGettingInput = false);
        f.Land();
        f.Controller.isJumping = true;

        f.Tick();

        Assert.Equal(13f, f.Controller.Velosity.Y, 4);
        Assert.False(f.Controller.isJumping);
        Assert.False(f.Controller.isGround);
        f.Tick();
        // The jump tick itself takes no gravity; the next one takes 45 m/s² × 0.02 s = 0.9,
        // leaving 12.1.
        Assert.Equal(13f - 0.9f, f.Controller.Velosity.Y, 4);
    }

    [Fact]
    public void A_jump_asked_while_CanJump_is_clear_waits_for_the_first_grounded_tick_after_it_is_set()
    {
        using var f = new BotFixture(configure: c => c.CanGettingInput = false);
        f.Land();
        f.Controller.CanJump = false;
        f.Controller.isJumping = true;

        f.Tick(5);
        // The request is held, not dropped, while CanJump is clear. The bot meanwhile keeps the
        // constant -10 m/s of a grounded body instead of gathering fall speed.
        Assert.True(f.Controller.isJumping);
        Assert.Equal(-10f, f.Controller.Velosity.Y);

        f.Controller.CanJump = true;
        f.Tick();
        Assert.False(f.Controller.isJumping);
        Assert.Equal(13f, f.Controller.Velosity.Y, 4);
    }

    [Theory]
    // Springboard direction and force → launch velocity (direction × force × 90, unnormalised).
    [InlineData(0f, 1f, 0.5f, 0.2f, 0f, 18f, 9f)]
    [InlineData(0f, 2f, 0f, 0.2f, 0f, 36f, 0f)]
    [InlineData(1f, 1f, 0f, 0.1f, 9f, 9f, 0f)]
    public void A_springboard_launches_on_the_next_grounded_tick_with_direction_times_forse_times_90(
        float dx, float dy, float dz, float forse, float vx, float vy, float vz)
    {
        using var f = new BotFixture(configure: c => c.CanGettingInput = false);
        f.Land();

        f.Controller.SpringBoard(new Vec3(dx, dy, dz), forse);
        // The call only arms the launch: the force is stored and the velocity is still zero until
        // a tick uses it.
        Assert.Equal(Vec3.Zero, f.Controller.Velosity);
        Assert.Equal(forse, f.Controller.forseSpringBoard);
        // The launch clears the force, so the loop stops on the launch tick, before drag or
        // gravity touch the velocity. The cap of 10 turns a launch that never comes into a failed
        // assertion rather than an endless loop. For the first row, (0, 1, 0.5) × 0.2 × 90 = (0,
        // 18, 9).
        for (int i = 0; i < 10 && f.Controller.forseSpringBoard > 0f; i++)
        {
            f.Tick();
        }

        Assert.Equal(0f, f.Controller.forseSpringBoard);
        Assert.Equal(vx, f.Controller.Velosity.X, 3);
        Assert.Equal(vy, f.Controller.Velosity.Y, 3);
        Assert.Equal(vz, f.Controller.Velosity.Z, 3);
    }

    [Fact]
    public void The_launch_drift_decays_by_0_98_a_tick_in_the_air_while_gravity_pulls()
    {
        using var f = new BotFixture(configure: c => c.CanGettingInput = false);
        f.Land();
        f.Controller.SpringBoard(new Vec3(0f, 1f, 0.5f), 0.2f);
        // Stopping on the launch tick makes k = 1 below the first airborne tick. At k = 2 the
        // drift is 9 × 0.9604 = 8.6436 and the rise is 18 - 1.8 = 16.2.
        while (f.Controller.forseSpringBoard > 0f)
        {
            f.Tick();
        }

        // Launched at (0, 18, 9): each airborne tick keeps 98 % of the drift and takes 0.9 m/s of rise.
        for (int k = 1; k <= 5; k++)
        {
            f.Tick();
            Assert.Equal(9f * MathF.Pow(0.98f, k), f.Controller.Velosity.Z, 3);
            Assert.Equal(18f - 0.9f * k, f.Controller.Velosity.Y, 3);
        }
    }

    [Fact]
    public void A_springboard_armed_in_mid_air_launches_on_landing_and_not_while_climbing()
    {
        using var f = new BotFixture(at: new Vec3(0f, 2f, 0f), configure: c => c.CanGettingInput = false);
        f.Tick();
        f.Controller.SpringBoard(new Vec3(0f, 1f, 0f), 0.1f);
        f.Controller.isClimbing = true;
        // Forty ticks of climbing must leave the armed force untouched.
        f.Tick(40);
        Assert.Equal(0.1f, f.Controller.forseSpringBoard);

        f.Controller.isClimbing = false;
        // With climbing off the bot falls, and the stored force fires at the landing: 0.1 × 90 = 9
        // m/s upward.
        for (int i = 0; i < 60 && f.Controller.forseSpringBoard > 0f; i++)
        {
            f.Tick();
        }

        Assert.Equal(0f, f.Controller.forseSpringBoard);
        Assert.Equal(9f, f.Controller.Velosity.Y, 3);
    }

    [Theory]
    // Platform step per tick (x, y, z) → carrying velocity, scaled 51, 104 and 51 per axis.
    [InlineData(0.02f, 0f, 0f, 1.02f, 0f, 0f)]
    [InlineData(0f, 0.01f, 0f, 0f, 1.04f, 0f)]
    [InlineData(-0.01f, 0.005f, 0.03f, -0.51f, 0.52f, 1.53f)]
    public void A_ridden_platform_carries_by_its_step_times_51_104_51(float x, float y, float z, float cx, float cy, float cz)
    {
        using var f = new BotFixture(configure: c => c.CanGettingInput = false);
        // The platform lies away from the bot: the carry comes from the reference and the riding
        // flag, not from contact.
        SceneObject platform = f.Point("Platform", new Vec3(10f, 0f, 10f));
        f.Controller.TransformPlatform = platform;
        f.Land();
        f.Controller.BotOnPlatformMovement = true;

        // The step is measured from the platform position kept on the previous tick, so the
        // platform moves only after Land has run. In the last row, -0.01 × 51 = -0.51, 0.005 × 104
        // = 0.52 and 0.03 × 51 = 1.53.
        platform.Position += new Vec3(x, y, z);
        f.Tick();

        Assert.Equal(cx, f.Controller.PlatformMovement.X, 3);
        Assert.Equal(cy, f.Controller.PlatformMovement.Y, 3);
        Assert.Equal(cz, f.Controller.PlatformMovement.Z, 3);
    }

    [Fact]
    public void Each_axis_of_the_carry_takes_its_own_factor()
    {
        using var f = new BotFixture(configure: c =>
        {
            c.CanGettingInput = false;
            c.SpeedPlatformMovementX = 10f;
            c.SpeedPlatformMovementY = 20f;
            c.SpeedPlatformMovementZ = 30f;
        });
        SceneObject platform = f.Point("Platform", new Vec3(10f, 0f, 10f));
        f.Controller.TransformPlatform = platform;
        f.Land();
        f.Controller.BotOnPlatformMovement = true;

        // Equal steps with three different factors make a swapped axis show up: 0.1 × 10, 20 and
        // 30 give 1, 2 and 3.
        platform.Position += new Vec3(0.1f, 0.1f, 0.1f);
        f.Tick();

        Assert.Equal(1f, f.Controller.PlatformMovement.X, 3);
        Assert.Equal(2f, f.Controller.PlatformMovement.Y, 3);
        Assert.Equal(3f, f.Controller.PlatformMovement.Z, 3);
    }

    [Fact]
    public void Leaving_the_platform_drops_the_carry_at_once_and_a_missing_platform_keeps_the_last_carry()
    {
        using var f = new BotFixture(configure: c => c.CanGettingInput = false);
        SceneObject platform = f.Point("Platform", new Vec3(10f, 0f, 10f));
        f.Controller.TransformPlatform = platform;
        f.Land();
        f.Controller.BotOnPlatformMovement = true;
        platform.Position += new Vec3(0.02f, 0f, 0f);
        f.Tick();

        // Without a platform there is no step to measure, so the carry of 0.02 × 51 = 1.02 stays
        // through all three ticks. Only clearing the riding flag resets it.
        f.Controller.TransformPlatform = null;
        f.Tick(3);
        Assert.Equal(1.02f, f.Controller.PlatformMovement.X, 3);

        f.Controller.BotOnPlatformMovement = false;
        f.Tick();
        Assert.Equal(Vec3.Zero, f.Controller.PlatformMovement);
    }

    [Fact]
    public void A_ride_starts_without_a_jump_because_the_platform_position_is_kept_while_not_riding()
    {
        using var f = new BotFixture(configure: c => c.CanGettingInput = false);
        SceneObject platform = f.Point("Platform", new Vec3(10f, 0f, 10f));
        f.Controller.TransformPlatform = platform;
        f.Land();
        // This tick must store the new position although nobody rides. Measured from a stale one,
        // the 3 m would become a carry of 3 × 51 = 153 m/s when the ride starts.
        platform.Position += new Vec3(3f, 0f, 0f);
        f.Tick();

        f.Controller.BotOnPlatformMovement = true;
        f.Tick();

        Assert.Equal(Vec3.Zero, f.Controller.PlatformMovement);
    }

    [Theory]
    // Model index → man and woman shown: 1 shows the woman; out-of-range indices change nothing; 0 stands until it changes.
    [InlineData(1, false, true)]
    [InlineData(0, true, true)]
    [InlineData(2, true, true)]
    [InlineData(-1, true, true)]
    public void The_model_index_shows_its_child_of_Models(int id, bool man, bool woman)
    {
        using var f = new BotFixture(configure: c => c.IDModelBot = id);

        f.Tick();

        Assert.Equal(man, f.Man.Object.ActiveSelf);
        Assert.Equal(woman, f.Woman.Object.ActiveSelf);
        // The index is recorded even when it matches no child, as with 2 and -1.
        Assert.Equal(id, f.Controller.currentIDMadel);
    }

    [Fact]
    public void Switching_the_model_back_to_0_shows_the_man_again()
    {
        using var f = new BotFixture(configure: c => c.IDModelBot = 1);
        f.Tick();

        // Index 0 now differs from the recorded 1, so the switch is carried out, unlike a bot that
        // starts at 0 and leaves both models showing.
        f.Controller.IDModelBot = 0;
        f.Tick();

        Assert.True(f.Man.Object.ActiveSelf);
        Assert.False(f.Woman.Object.ActiveSelf);
    }
}
