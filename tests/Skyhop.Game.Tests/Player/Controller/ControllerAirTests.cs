/*
 * Drives the player controller without a floor and checks falling, steering, climbing, the debug
 * text, the choice of model and the start-up values. Each test builds a PlayerFixture, sets input
 * axes or controller fields, advances it with Tick and reads the controller or the character. A
 * tick lasts 0.02 s, so gravity of 45 m/s² adds 0.9 m/s of fall per tick. Values that start-up
 * reads go in through the configure callback, because start-up has run by the end of the first
 * Tick.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.UI;

namespace Skyhop.Game.Tests.Player.Controller;

/// <summary>The controller in the air and on walls (no floor: the mover never reports ground).</summary>
public sealed class ControllerAirTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(40)]
    public void Free_fall_gains_45_metres_per_second_each_second(int ticks)
    {
        using var f = new PlayerFixture();
        f.Tick(ticks);
        // Forty ticks give -36 m/s, so no terminal speed may cut in before that.
        Assert.Equal(-0.9f * ticks, f.Controller.velocity.Y, 3);
        Assert.False(f.Controller.isGrounded);
    }

    [Fact]
    public void With_CanMove_off_nothing_moves_and_no_text_is_written_yet_gravity_keeps_growing()
    {
        using var f = new PlayerFixture();
        var text = f.Scene.CreateObject("Debug").AddComponent(new UIText { Text = "untouched" });
        f.Controller.textSpeed = text;
        f.Controller.CanMove = false;
        // The stick is held forward so that the zero position and the false isMoved come from
        // CanMove and not from idle input.
        f.Input.SetAxis("Vertical", 1f);
        f.Tick(10);
        Assert.Equal(Vec3.Zero, f.Character.Position);
        Assert.Equal("untouched", text.Text);
        Assert.Equal(-9f, f.Controller.velocity.Y, 3);
        Assert.False(f.Controller.isMoved);

        // Released: the first move carries the whole accumulated fall.
        f.Controller.CanMove = true;
        f.Input.SetAxis("Vertical", 0f);
        f.Tick();
        // Ten blocked ticks left -9 m/s; this tick adds another -0.9, and 9.9 m/s over 0.02 s is a
        // drop of 0.198 m.
        Assert.Equal(-9.9f * 0.02f, f.Controller.Moved.Y, 4);
        Assert.StartsWith("Speed: ", text.Text);
    }

    [Fact]
    public void A_camera_yaw_of_90_degrees_turns_Vertical_into_motion_along_plus_x()
    {
        using var f = new PlayerFixture(cameraYaw: 90f);
        f.Input.SetAxis("Vertical", 1f);
        f.Tick();
        // Air control: a tenth of the way toward 10 m/s along the stick direction.
        Assert.Equal(1f, f.Controller.desiredMove.X, 4);
        Assert.Equal(0f, f.Controller.desiredMove.Z, 4);
        // The body turns gradually: one tick starts the turn, and only the longer run below brings
        // it to the camera's heading.
        Assert.InRange(f.Character.Yaw, 1f, 90f);
        f.Tick(40);
        Assert.Equal(90f, f.Character.Yaw, 1);
        Assert.True(f.Character.Position.X > 1f);
        // Height is not checked, because the character keeps falling throughout.
        Assert.Equal(0f, f.Character.Position.Z, 3);
    }

    // Camera yaw, stick (Horizontal, Vertical) → the horizontal direction the character is steered in.
    // "Vertical" pushes along the camera's forward, "Horizontal" along its right; yaw 0 looks along +z, 90 along +x.
    [Theory]
    [InlineData(90f, 1f, 0f, 0f, -1f)]
    [InlineData(90f, -1f, 0f, 0f, 1f)]
    [InlineData(180f, 0f, 1f, 0f, -1f)]
    [InlineData(180f, 1f, 0f, -1f, 0f)]
    [InlineData(-90f, 1f, 0f, 0f, 1f)]
    [InlineData(270f, 0f, 1f, -1f, 0f)]
    [InlineData(45f, 1f, 1f, 1f, 0f)]
    [InlineData(90f, 1f, 1f, 0.70711f, -0.70711f)]
    [InlineData(30f, 0.6f, -0.8f, 0.11962f, -0.99282f)]
    public void The_stick_is_turned_by_the_camera_yaw_on_both_axes(float yaw, float horizontal, float vertical, float expectedX, float expectedZ)
    {
        // At yaw 30 forward is (0.5, 0.866) and right is (0.866, -0.5) in x and z. The stick (0.6,
        // -0.8) therefore gives x = 0.6 × 0.866 - 0.8 × 0.5 = 0.1196 and z = -0.6 × 0.5 - 0.8 ×
        // 0.866 = -0.9928.
        using var f = new PlayerFixture(cameraYaw: yaw);
        f.Input.SetAxis("Horizontal", horizontal);
        f.Input.SetAxis("Vertical", vertical);

        f.Tick();

        // Normalised because one airborne tick reaches just a tenth of the target speed; the
        // direction is what counts here.
        Vec3 steered = Vec3.Normalize(new Vec3(f.Controller.desiredMove.X, 0f, f.Controller.desiredMove.Z));
        Assert.Equal(expectedX, steered.X, 3);
        Assert.Equal(expectedZ, steered.Z, 3);
        // The body turns toward the same heading.
        f.Tick(40);
        // The arguments are x then z, since yaw is measured from +z toward +x.
        float heading = MathF.Atan2(expectedX, expectedZ) * VectorMath.RadiansToDegrees;
        // The remainder folds the difference into -180 to 180, so headings of -90 and 270 count as
        // equal. Zero decimals allow an error of about half a degree.
        Assert.Equal(0f, Math.Abs(Math.IEEERemainder(f.Character.Yaw - heading, 360.0)), 0);
    }

    [Fact]
    public void A_camera_looking_down_at_the_character_still_steers_by_its_yaw_alone()
    {
        using var f = new PlayerFixture();
        f.World.MainCamera!.Object.Rotation = Rotation.FromEuler(new Vec3(30f, 90f, 0f));
        f.Input.SetAxis("Vertical", 1f);
        f.Tick();
        // If the pitch leaked into steering, x would shrink to cos 30° = 0.866 and y would no
        // longer be 0. The value must equal that of a level camera.
        Assert.Equal(1f, f.Controller.desiredMove.X, 4);
        Assert.Equal(0f, f.Controller.desiredMove.Y, 4);
        Assert.Equal(0f, f.Controller.desiredMove.Z, 4);
    }

    [Fact]
    public void In_the_air_the_last_horizontal_velocity_fades_only_by_the_air_blend()
    {
        using var f = new PlayerFixture();
        // With the stick idle the blend aims at zero and keeps nine tenths per tick: 8, then 7.2,
        // then 6.48.
        f.Controller.desiredMove = new Vec3(0f, 0f, 8f);
        f.Tick(2);
        Assert.Equal(8f * 0.9f * 0.9f, f.Controller.desiredMove.Z, 4);
    }

    // Entering a climb while falling: +0.8 m/s, then 0.84 of it is left per tick, the first time in the same tick.
    [Theory]
    [InlineData(-5f, 1, 0.672f)]
    [InlineData(-5f, 2, 0.56448f)]
    [InlineData(-5f, 5, 0.33456f)]
    [InlineData(-0.1f, 1, -0.084f)]
    public void Climbing_turns_a_fall_into_a_small_drift_that_dies_away(float fall, int ticks, float expected)
    {
        using var f = new PlayerFixture();
        // A fall of 5 m/s is replaced by 0.8 upward and damped to 0.672 in the same tick. A fall
        // of 0.1 is too slow for that and is merely damped, to -0.084. Gravity adds nothing in
        // either case.
        f.Controller.velocity.Y = fall;
        f.Controller.CanClimb = true;
        f.Tick(ticks);
        Assert.Equal(expected, f.Controller.velocity.Y, 4);
    }

    [Fact]
    public void Climbing_with_the_stick_released_hangs_in_place()
    {
        using var f = new PlayerFixture();
        f.Controller.CanClimb = true;
        // A deflection this small must count as released, so the position is compared exactly.
        f.Input.SetAxis("Vertical", 0.000001f);
        f.Tick(25);
        Assert.Equal(Vec3.Zero, f.Character.Position);
        Assert.Equal(0f, f.Controller.velocity.Y);
    }

    [Fact]
    public void Climbing_ignores_Horizontal_keeps_isMoved_and_does_not_turn()
    {
        using var f = new PlayerFixture();
        f.Input.SetAxis("Horizontal", 1f);
        // This airborne tick sets isMoved and starts a turn, giving the climb below a state it
        // must leave alone.
        f.Tick();
        float yaw = f.Character.Yaw;
        Assert.True(f.Controller.isMoved);

        f.Controller.CanClimb = true;
        f.Input.SetAxis("Horizontal", -1f);
        f.Input.SetAxis("Vertical", 0.3f);
        f.Tick();
        // A deflection of 0.3 already gives 4 m/s straight up within one tick, and nothing of the
        // earlier sideways motion is blended in.
        Assert.Equal(new Vec3(0f, 4f, 0f), f.Controller.desiredMove);
        Assert.Equal(yaw, f.Character.Yaw, 4);

        f.Input.SetAxis("Horizontal", 0f);
        f.Input.SetAxis("Vertical", 0f);
        f.Tick();
        // With the stick idle isMoved is still true: climbing leaves the flag as the last ordinary
        // tick set it.
        Assert.True(f.Controller.isMoved);
        Assert.Equal(Vec3.Zero, f.Controller.desiredMove);
    }

    [Fact]
    public void The_debug_text_shows_four_zero_vectors_while_hanging_on_a_wall()
    {
        using var f = new PlayerFixture();
        var text = f.Scene.CreateObject("Debug").AddComponent(new UIText());
        f.Controller.textSpeed = text;
        // Climbing keeps gravity out of the velocity, which would otherwise show -0.90 after one
        // tick.
        f.Controller.CanClimb = true;
        f.Tick();
        Assert.Equal(
            "Speed: (0.00, 0.00, 0.00)\nvelosity: (0.00, 0.00, 0.00)\nSpeedPlatform: (0.00, 0.00, 0.00)\nMoved: (0.00, 0.00, 0.00)",
            text.Text);
    }

    [Fact]
    public void The_debug_text_writes_two_decimals_with_a_point()
    {
        using var f = new PlayerFixture();
        var text = f.Scene.CreateObject("Debug").AddComponent(new UIText());
        f.Controller.textSpeed = text;
        // One tick fades -10 to -9 and builds up -0.9 of fall. Over 0.02 s that moves (-0.18,
        // -0.018), and the second number is printed as -0.02.
        f.Controller.desiredMove = new Vec3(-10f, 0f, 0f);
        f.Tick();
        Assert.Equal(
            "Speed: (-9.00, 0.00, 0.00)\nvelosity: (0.00, -0.90, 0.00)\nSpeedPlatform: (0.00, 0.00, 0.00)\nMoved: (-0.18, -0.02, 0.00)",
            text.Text);
    }

    // IDModelChar, man shown, woman shown: out of range leaves the scene's own visibility.
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    [InlineData(2, true, true)]
    [InlineData(-1, true, true)]
    public void The_model_follows_IDModelChar_at_start(int id, bool man, bool woman)
    {
        // Both models start out visible, which is why the out-of-range rows expect both to be
        // shown.
        using var f = new PlayerFixture(configure: c => c.IDModelChar = id);
        f.Tick();
        Assert.Equal(man, f.Man.Object.ActiveSelf);
        Assert.Equal(woman, f.Woman.Object.ActiveSelf);
    }

    [Fact]
    public void An_out_of_range_model_index_changes_nothing_until_a_valid_one_comes_back()
    {
        using var f = new PlayerFixture();
        // The first tick applies the default index, which shows the man and hides the woman.
        f.Tick();
        f.Controller.IDModelChar = 2;
        f.Tick();
        Assert.True(f.Man.Object.ActiveSelf);
        Assert.False(f.Woman.Object.ActiveSelf);
        // The index is looked at again while running, so a valid value takes effect within one
        // tick.
        f.Controller.IDModelChar = 1;
        f.Tick();
        Assert.False(f.Man.Object.ActiveSelf);
        Assert.True(f.Woman.Object.ActiveSelf);
    }

    [Fact]
    public void Start_asks_for_the_frame_rate_and_fills_the_tank()
    {
        using var f = new PlayerFixture(configure: c =>
        {
            c.CountFPS = 45;
            // The tank starts at neither 80 nor 100, so a reading of 80 shows it was filled to the
            // configured maximum.
            c.jetpackCurrentFuel = 3f;
            c.jetpackMaxFuel = 80f;
        });
        f.Tick();
        Assert.Equal(45, f.World.TargetFrameRate);
        Assert.Equal(80f, f.Controller.jetpackCurrentFuel);
    }

    [Fact]
    public void By_default_Start_asks_for_60_frames_a_second_and_fills_the_tank_to_100()
    {
        // Just the current fuel is configured, so the 60 and the 100 are the controller's own
        // defaults.
        using var f = new PlayerFixture(configure: c => c.jetpackCurrentFuel = 3f);
        f.Tick();
        Assert.Equal(60, f.World.TargetFrameRate);
        Assert.Equal(100f, f.Controller.jetpackCurrentFuel);
    }
}
