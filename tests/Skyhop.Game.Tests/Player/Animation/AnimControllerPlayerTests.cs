/*
 * Checks how AnimControllerPlayer copies the player's state into the animation parameters of one
 * of two rigs. PlayerFixture supplies the controller, the input and both rigs; each test adds the
 * component, sets input or controller flags, runs a tick and reads the parameters back. The
 * movement must be worked out before the parameters are written in the same tick, since the tests
 * expect a press to show at once. Ground tests ask for a floor and call Land first, while the
 * others run in the air.
 */
using Skyhop.Engine.Animation;
using Skyhop.Engine.Core;
using Skyhop.Game.Player.Animation;
using Skyhop.Game.Player.Controller;

namespace Skyhop.Game.Tests.Player.Animation;

public sealed class AnimControllerPlayerTests
{
    // IDModelChar: 1 drives the woman's rig, every other index the man's.
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Parameters_go_to_the_rig_of_the_model_index(int id, bool woman)
    {
        // The index is set through the fixture's configure callback, so it is in place before
        // AnimControllerPlayer is added and ticked.
        using var f = new PlayerFixture(configure: c => c.IDModelChar = id);
        var dash = f.Character.AddComponent(new PlayerDashMovement { controller = f.Controller });
        f.Character.AddComponent(new AnimControllerPlayer
        {
            playerController = f.Controller,
            dashMovement = dash,
            animatorMan = f.Man,
            animatorWoman = f.Woman,
        });
        f.Tick();
        AnimParams written = woman ? f.Woman : f.Man;
        AnimParams other = woman ? f.Man : f.Woman;
        // A rig has a parameter only after something wrote it, so its presence on one rig and
        // absence on the other shows where the values went.
        Assert.True(written.HasParameter("SpeedMove"));
        Assert.False(other.HasParameter("SpeedMove"));
    }

    [Fact]
    public void By_default_the_move_speed_parameter_is_the_ground_speed_itself()
    {
        using var f = new PlayerFixture();
        // No dashMovement is given, so this also covers a character without a dash component.
        f.Character.AddComponent(new AnimControllerPlayer { playerController = f.Controller, animatorMan = f.Man, animatorWoman = f.Woman });
        f.Tick();
        Assert.Equal(8f, f.Man.GetFloat("SpeedMove"));
    }

    [Fact]
    public void The_six_parameters_mirror_the_controller_and_the_dash()
    {
        using var f = new PlayerFixture();
        // A constant zero curve replaces the default dash speed curve, which makes the expected
        // SpeedMove a fixed number.
        var dash = f.Character.AddComponent(new PlayerDashMovement { controller = f.Controller, speedCurve = FloatCurve.Constant(0f) });
        f.Character.AddComponent(new AnimControllerPlayer
        {
            playerController = f.Controller,
            dashMovement = dash,
            animatorMan = f.Man,
            animatorWoman = f.Woman,
            Coeff = 0.5f,
        });
        f.Input.SetAxis("Vertical", 1f);
        f.Input.SetButton("Dash", true);
        f.Tick();
        // Jump is true without a press because the fixture has no floor and the character is in
        // the air.
        Assert.True(f.Man.GetBool("Jump"));
        Assert.True(f.Man.GetBool("Run"));
        Assert.False(f.Man.GetBool("Climb"));
        Assert.True(f.Man.GetBool("Dash"));
        // SpeedClimb is the vertical part of the last displacement, in metres per tick and not per
        // second.
        Assert.Equal(f.Controller.Moved.Y, f.Man.GetFloat("SpeedClimb"));
        Assert.Equal(28f, f.Man.GetFloat("SpeedMove"));

        f.Controller.CanClimb = true;
        f.Controller.CanMove = false;
        // Kept from the tick before, because with CanMove off the controller makes no new
        // displacement and the old value has to remain.
        float climb = f.Man.GetFloat("SpeedClimb");
        f.Tick();
        Assert.True(f.Man.GetBool("Climb"));
        // Run stays true while movement is blocked, with the Vertical axis still held from the
        // first tick.
        Assert.True(f.Man.GetBool("Run"));
        // No move, so the last displacement stands.
        Assert.Equal(climb, f.Man.GetFloat("SpeedClimb"));
    }

    // On a moving or turning platform, on the ground: a ride; in the air over one, or on a still deck: none.
    [Theory]
    [InlineData(true, false, true, true)]
    [InlineData(false, true, true, true)]
    [InlineData(true, false, false, false)]
    [InlineData(false, false, true, false)]
    public void Ride_is_set_while_standing_on_a_moving_or_turning_platform(bool moving, bool turning, bool grounded, bool ride)
    {
        using var f = new PlayerFixture(floor: true);
        f.Character.AddComponent(new AnimControllerPlayer { playerController = f.Controller, animatorMan = f.Man, animatorWoman = f.Woman });
        f.Land();
        f.Controller.CharOnPlatformMovement = moving;
        f.Controller.CharOnPlatformRotation = turning;
        if (!grounded)
        {
            // The jump takes the character off the ground with the platform flag still set, which
            // separates "over a platform" from "standing on one".
            f.Input.Tap("Jump");
        }
        // One millisecond is enough for a frame to read the tap and write the parameters, and too
        // short for the character to travel or land again.
        f.World.Step(0.001f);
        // Confirms the setup: without it, a jump that failed to leave the ground would be blamed
        // on Ride.
        Assert.Equal(grounded, f.Controller.isGrounded);
        Assert.Equal(ride, f.Man.GetBool("Ride"));
    }

    [Fact]
    public void Jump_turns_true_in_the_frame_of_the_press()
    {
        using var f = new PlayerFixture(floor: true);
        f.Character.AddComponent(new AnimControllerPlayer { playerController = f.Controller, animatorMan = f.Man, animatorWoman = f.Woman });
        f.Land();
        f.Tick();
        Assert.False(f.Man.GetBool("Jump"));
        // About -0.2 m per tick while standing on the ground hold.
        Assert.Equal(-0.2f, f.Man.GetFloat("SpeedClimb"), 3);
        f.Input.Tap("Jump");
        // A single very short frame follows the tap, so Jump has to be written in the frame that
        // reads the press, not in the next one.
        f.World.Step(0.001f);
        Assert.True(f.Man.GetBool("Jump"));
    }
}
