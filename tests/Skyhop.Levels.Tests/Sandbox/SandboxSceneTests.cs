/*
 * Drives the real player character through the sandbox scene in a headless world and checks
 * movement, jumping, the trigger zone, the orbit camera and the pushable ball. Each test gets its
 * own world from Sandbox, finds the character and camera rig through the small helpers, sets input
 * and advances time in steps of Frame. Input set on the world stays in force until it is changed,
 * so one call can cover a long walk. The longer routes are written as a ScriptedRun, whose steps
 * play in order.
 */
using Skyhop.Engine.CameraRig;
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.Testing;
using Skyhop.Game.Player.Controller;
using Skyhop.Levels.Kit.Scripting;
using Skyhop.Levels.Sandbox;

namespace Skyhop.Levels.Tests.Sandbox;

public sealed class SandboxSceneTests
{
    /// <summary>
    /// One simulated step, 60 to the second; frame limits below convert to time by it.
    /// </summary>
    private const float Frame = 1f / 60f;

    private static World Sandbox()
    {
        World world = HeadlessWorld.Create(seed: 7);
        SceneCatalog.RegisterAll(world);
        world.Scenes.Load(SandboxScene.Name);
        return world;
    }

    /// <summary>
    /// Looks the character up by tag at each call, so callers read its current state.
    /// </summary>
    private static SceneObject Player(World world) => world.FindWithTag("Player")!;

    private static OrbitCameraRig Rig(World world) => world.Scenes.ActiveScene.Find("FreeLook PC")!.GetComponent<OrbitCameraRig>()!;

    [Fact]
    public void The_sandbox_spawns_the_real_player_character_and_no_other_controller()
    {
        using World world = Sandbox();
        world.AdvanceSeconds(0.1f, Frame);

        Assert.Same(Player(world).GetComponent<PlayerController>(), world.FindObjectOfType<PlayerController>());
        // Single fails on none as well as on two, so a leftover second character would be caught
        // too.
        Assert.Single(world.Scenes.ActiveScene.AllObjects(), o => o.GetComponent<CharacterMover>() is not null);
        Assert.NotNull(world.MainCamera);
    }

    [Fact]
    public void The_character_stands_on_the_floor_under_gravity()
    {
        using World world = Sandbox();

        world.AdvanceSeconds(1f, Frame);

        // Compared to one decimal place, which leaves room for a small contact offset above the
        // floor.
        Assert.Equal(0f, Player(world).Position.Y, 1);
        Assert.True(Player(world).GetComponent<CharacterMover>()!.IsGrounded);
    }

    // camera yaw -> direction the forward stick walks
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(90f, 1f, 0f)]
    [InlineData(-90f, -1f, 0f)]
    public void The_forward_stick_walks_where_the_camera_looks(float cameraYaw, float x, float z)
    {
        using World world = Sandbox();
        world.AdvanceSeconds(0.2f, Frame);
        Rig(world).SnapBehind(cameraYaw);
        // One step lets the snapped camera take effect before the start position is read and the
        // stick is pushed.
        world.Step(Frame);
        Vec3 start = Player(world).Position;

        world.Input.SetAxis("Vertical", 1f);
        world.AdvanceSeconds(0.4f, Frame);

        Vec3 moved = Player(world).Position - start;
        // Dividing by the length leaves only the direction, so distance is judged separately
        // below: 0.4 s at 8 m/s is 3.2 m.
        Assert.Equal(x, moved.X / moved.Length(), 1);
        Assert.Equal(z, moved.Z / moved.Length(), 1);
        // 8 m/s on the ground.
        Assert.InRange(moved.Length(), 2.9f, 3.3f);
    }

    [Fact]
    public void The_character_turns_to_face_where_it_walks()
    {
        using World world = Sandbox();

        world.Input.SetAxis("Horizontal", 1f);
        world.AdvanceSeconds(0.5f, Frame);

        // Sideways along +X is a yaw of 90 degrees; five degrees either way are allowed.
        Assert.InRange(Player(world).Yaw, 85f, 95f);
    }

    [Fact]
    public void Walking_forward_climbs_the_low_step()
    {
        using World world = Sandbox();
        world.AdvanceSeconds(0.2f, Frame);
        // from the start the step (0.3 m, z from 5 to 7) lies straight ahead
        var run = new ScriptedRun(world, Player(world).GetComponent<PlayerController>())
            .Then("onto the step", p => p.HoldForwardUntil(() => Player(world).Position.Z >= 6f));

        // Two seconds are ample: 6 m at 8 m/s takes about 0.75 s. A character stopped by the
        // step's edge would use up the frames and return false.
        Assert.True(run.Run(maxFrames: 120));
        world.AdvanceSeconds(0.1f, Frame);

        // The character has to be on top of the step, clear of its edges at 5 and 7, or the height
        // check that follows would mean nothing.
        Assert.InRange(Player(world).Position.Z, 5.3f, 6.8f);
        Assert.Equal(0.3f, Player(world).Position.Y, 1);
    }

    [Fact]
    public void Jump_lifts_the_character_off_the_floor_and_it_lands_again()
    {
        using World world = Sandbox();
        world.AdvanceSeconds(0.3f, Frame);

        world.Input.SetButton("Jump", true);
        world.AdvanceSeconds(0.3f, Frame);
        // Height is read while the button is still held, 0.3 s into the jump; the 1.5 s after
        // release leave time to land.
        float high = Player(world).Position.Y;
        world.Input.SetButton("Jump", false);
        world.AdvanceSeconds(1.5f, Frame);

        Assert.True(high > 1f, $"only {high} m up");
        Assert.Equal(0f, Player(world).Position.Y, 1);
    }

    [Fact]
    public void The_trigger_zone_changes_colour_while_the_character_is_inside()
    {
        using World world = Sandbox();
        TriggerTint tint = world.FindObjectOfType<TriggerTint>()!;
        ShapeRenderer zone = tint.Object.GetComponent<ShapeRenderer>()!;
        world.AdvanceSeconds(0.2f, Frame);
        // The idle colour is checked first, so the later change is known to come from the
        // character entering.
        Assert.Equal(tint.IdleColor, zone.Color);

        // the zone spans x -5.5..-2.5, z -3.5..-0.5: walk back toward it, then on past it
        Player(world).Position = new Vec3(-4f, 0f, 1.5f);
        world.Input.SetAxis("Vertical", -1f);
        // At 8 m/s, 0.4 s covers 3.2 m, from z 1.5 to about -1.7, inside the zone. Another second
        // at that speed leads well past its far side at -3.5.
        world.AdvanceSeconds(0.4f, Frame);
        Assert.Equal(tint.OccupiedColor, zone.Color);

        world.AdvanceSeconds(1f, Frame);
        Assert.Equal(tint.IdleColor, zone.Color);
    }

    [Fact]
    public void The_camera_orbits_with_the_look_axis_and_keeps_the_character_ahead()
    {
        using World world = Sandbox();
        world.AdvanceSeconds(0.2f, Frame);
        OrbitCameraRig rig = Rig(world);
        float before = rig.HorizontalAxis.Value;

        world.Input.SetAxis("MMouse X", 1f);
        world.AdvanceSeconds(0.5f, Frame);
        world.Input.SetAxis("MMouse X", 0f);
        world.Step(Frame);

        // The axis may pass its wrap point while turning: from 170 to -150 the plain difference is
        // -320, but the wrapped turn is 40.
        Assert.True(Math.Abs(Rotation.WrapDegrees(rig.HorizontalAxis.Value - before)) > 30f);
        Camera camera = world.MainCamera!;
        Vec3 toPlayer = Vec3.Normalize(Player(world).Position + rig.LookAtOffset - camera.Object.Position);
        // A dot product above 0.99 means the aim point lies within about 8 degrees of the camera's
        // forward direction.
        Assert.True(Vec3.Dot(toPlayer, camera.Object.Forward) > 0.99f);
    }

    [Fact]
    public void Walking_into_the_ball_pushes_it_away()
    {
        using World world = Sandbox();
        SceneObject ball = world.Scenes.ActiveScene.Find("Ball")!;
        Vec3 before = ball.Position;
        // Starting 2.5 m short of the ball on the same X makes a straight forward walk hit it
        // squarely.
        Player(world).Position = new Vec3(before.X, 0f, before.Z - 2.5f);

        world.Input.SetAxis("Vertical", 1f);
        world.AdvanceSeconds(1f, Frame);

        Assert.True(ball.Position.Z > before.Z + 1f, $"the ball only reached z = {ball.Position.Z}");
        // The ball has to roll along the floor, with its centre still 0.5 m up, not be thrown or
        // pressed down.
        Assert.Equal(0.5f, ball.Position.Y, 1);
    }

    [Fact]
    public void A_scripted_walk_climbs_the_step_runs_up_the_ramp_jumps_down_and_pushes_the_ball()
    {
        using World world = Sandbox();
        PlayerController player = Player(world).GetComponent<PlayerController>()!;
        SceneObject ball = world.Scenes.ActiveScene.Find("Ball")!;
        Vec3 ballStart = ball.Position;
        float highest = 0f;
        // The observer keeps the greatest height seen on the way, since the route ends back on the
        // floor where the final position says nothing of the ramp.
        var run = new ScriptedRun(world, player) { Observer = () => highest = Math.Max(highest, Player(world).Position.Y) }
            .Then("settle", p => p.WaitUntilGrounded())
            .Then("onto the step", p => p.RunTo(new Vec3(0f, 0f, 6f)))
            .Then("to the foot of the ramp", p => p.RunTo(new Vec3(5f, 0f, 1.5f)))
            .Then("up the ramp", p => p.RunTo(new Vec3(5f, 0f, 11f)))
            .Then("jump down the side", p => p.JumpTo(new Vec3(8.5f, 0f, 11f)))
            .Then("round the ramp", p => p.RunTo(new Vec3(8.5f, 0f, -1f)))
            .Then("behind the ball", p => p.RunTo(new Vec3(ball.Position.X, 0f, ball.Position.Z - 2.5f)))
            .Then("through the ball", p => p.RunTo(new Vec3(ballStart.X, 0f, ballStart.Z + 3f), 0.6f));

        Assert.True(run.Run(maxFrames: 60 * 20), $"stuck at {run.CurrentStep} at {Player(world).Position}");
        // The low step gives only 0.3 m, so this height shows that the route did go higher than
        // that.
        Assert.True(highest > 1.5f, $"only reached {highest} m");
        Assert.True(Vec3.Distance(ball.Position, ballStart) > 1f, $"the ball only moved to {ball.Position}");
    }
}
