/*
 * Checks the parameters that an animation driver writes to a bot's rigs from the state of its
 * controller. Each test builds a bot, attaches the driver through the Driver helper, advances a
 * frame of 0.02 s and reads the rig. In floor mode, Run comes from the floor mover instead of the
 * controller.
 */
using Skyhop.Engine.Animation;
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Game.Bots;

namespace Skyhop.Game.Tests.Bots;

/// <summary>The bot's rig parameters: which rig, and Jump, Run, Climb and SpeedClimb.</summary>
public sealed class BotAnimControlTests
{
    [Theory]
    // Model index → the rig written: 1 is the woman's, every other index the man's.
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Parameters_go_only_to_the_rig_of_the_model_index(int id, bool woman)
    {
        using var f = new BotFixture(configure: c => c.IDModelBot = id, waypoints: new Vec3(0f, 0f, 10f));
        Driver(f);

        f.World.AdvanceFrames(1, 0.02f);

        AnimParams written = woman ? f.Woman : f.Man;
        AnimParams other = woman ? f.Man : f.Woman;
        Assert.True(written.GetBool("Run"));
        // Existence is checked because a parameter that was never written could not be told from
        // one written as false or 0.
        Assert.True(written.HasParameter("Jump") && written.HasParameter("Climb") && written.HasParameter("SpeedClimb"));
        Assert.False(other.HasParameter("Run"));
    }

    [Fact]
    public void Jump_shows_on_the_tick_a_jump_starts_and_Run_follows_isMoved()
    {
        using var f = new BotFixture(configure: c => c.CanGettingInput = false);
        Driver(f);
        f.Land();
        f.World.AdvanceFrames(1, 0.02f);
        Assert.False(f.Man.GetBool("Jump"));
        Assert.False(f.Man.GetBool("Run"));

        f.Controller.isJumping = true;
        f.World.AdvanceFrames(1, 0.02f);

        Assert.True(f.Man.GetBool("Jump"));
    }

    [Theory]
    // Vertical offset to a climbing target → SpeedClimb = 0.06 × the steering vector's height, written climbing or not.
    [InlineData(0f, 4f, 3f, true, 0.048f)]
    [InlineData(0f, -4f, 3f, true, -0.048f)]
    [InlineData(0f, 0.1f, 0.1f, false, 0.006f)]
    public void SpeedClimb_is_0_06_times_the_vertical_steering(float x, float y, float z, bool climbing, float speedClimb)
    {
        // Without floor or movement the bot keeps its horizontal offset, and the small threshold
        // keeps the waypoint 0.1 m away from counting as in range.
        using var f = new BotFixture(floor: false, configure: c =>
        {
            c.isClimbing = climbing;
            c.CanMove = false;
            c.MagnitudeThresholdSwich = 0.01f;
        }, waypoints: new Vec3(x, y, z));
        Driver(f);

        f.World.AdvanceFrames(1, 0.02f);

        // For (0, 4, 3) the length is 5, so the height is 0.8 and 0.06 × 0.8 = 0.048. The last row
        // lies within 0.2 m horizontally, where the raw height of 0.1 is used: 0.006.
        Assert.Equal(speedClimb, f.Man.GetFloat("SpeedClimb"), 5);
        Assert.Equal(climbing, f.Man.GetBool("Climb"));
    }

    [Fact]
    public void In_floor_mode_Run_is_the_floor_movers_isActive_even_while_it_waits_for_a_path()
    {
        using var f = new BotFixture(configure: c => c.CanGettingInput = false);
        var floor = f.Bot.AddComponent(new BotFloorMovement { aIController = f.Controller, characterMover = f.Mover });
        Driver(f, floor);
        f.World.AdvanceFrames(1, 0.02f);
        Assert.False(f.Man.GetBool("Run"));

        floor.isActive = true;
        f.World.AdvanceFrames(1, 0.02f);

        Assert.True(f.Man.GetBool("Run"));
        // The controller itself reports no movement, so Run can only have come from the floor
        // mover.
        Assert.False(f.Controller.isMoved);
    }

    /// <summary>
    /// Passing a floor mover is what selects floor mode, so the flag and the reference cannot
    /// disagree.
    /// </summary>
    private static BotAnimControl Driver(BotFixture f, BotFloorMovement? floor = null) =>
        f.Bot.AddComponent(new BotAnimControl
        {
            BotController = f.Controller,
            botFloorMovement = floor,
            isFloor = floor is not null,
            animatorMan = f.Man,
            animatorWoman = f.Woman,
        });
}
