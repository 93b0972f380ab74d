/*
 * Loads the practice course into a headless world and checks what a player meets there: the camera
 * rig, falling and respawning, and the jetpack. Load builds a fresh world for each test, and
 * LoadRunning steps it on until the opening countdown has ended. The tests then set input axes or
 * buttons, advance frames and read the state back from the live objects. Expected positions come
 * from the shared Course description, so they follow the layout when it changes.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;
using Skyhop.Game.Player.Controller;
using Skyhop.Levels.Kit.Courses;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Practice;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Practice;

public sealed class PracticeSceneTests
{
    /// <summary>
    /// Built once and shared by the tests, which only read from it.
    /// </summary>
    private static readonly Course Course = PracticeScene.Course();
    private static World Load()
    {
        // The fixed seed keeps runs repeatable. Scenes are registered before Load, which looks the
        // practice scene up by name.
        World world = HeadlessWorld.Create(seed: 5);
        SceneCatalog.RegisterAll(world);
        world.Scenes.Load(PracticeScene.Name);
        return world;
    }

    // The course opens with a countdown that holds the character; these tests begin once it runs.
    private static World LoadRunning()
    {
        World world = Load();
        world.Step(Location.Frame);
        LocationRun run = world.FindObjectOfType<LocationRun>()!;
        // The limit of 600 frames, ten seconds at 60 a second, stops a countdown that never ends
        // from hanging the test.
        for (int i = 0; i < 600 && run.State == RunState.Countdown; i++)
        {
            world.Step(Location.Frame);
        }
        return world;
    }

    [Fact]
    public void The_course_opens_with_the_desktop_rig_driving_the_main_camera()
    {
        using World world = Load();
        // Half a second gives the character time to land and the camera time to take its place
        // behind it.
        world.AdvanceFrames(30, 1f / 60f);
        Scene scene = world.Scenes.ActiveScene;
        Assert.True(scene.Find("FreeLook PC")!.ActiveInScene);
        Assert.False(scene.Find("FreeLook Mobile")!.ActiveInScene);
        Camera camera = world.MainCamera!;
        Assert.Equal(400f, camera.FarClip);
        PlayerController player = world.FindObjectOfType<PlayerController>()!;
        Assert.True(player.isGrounded);
        // Behind the character and above it, looking forward.
        Assert.True(camera.Object.Position.Z < player.Object.Position.Z - 2f);
        Assert.True(camera.Object.Position.Y > player.Object.Position.Y + 1f);
        Assert.False(scene.Find("Finish Banner")!.ActiveSelf);
        Assert.False(scene.Find("Fuel Gauge")!.ActiveSelf);
    }

    [Fact]
    public void Falling_off_the_course_returns_the_character_to_the_last_checkpoint()
    {
        using World world = LoadRunning();
        PlayerController player = world.FindObjectOfType<PlayerController>()!;
        RespawnFlow run = world.FindObjectOfType<RespawnFlow>()!;
        world.AdvanceFrames(10, 1f / 60f);
        // Walk off the side of the start platform.
        world.Input.SetAxis("Horizontal", 1f);
        // Holds the stick until the first fall is counted or ten seconds pass. The loop ends on
        // the frame of the fall, so the stick is let go before the character can walk off again.
        for (int i = 0; i < 600 && run.Falls == 0; i++)
        {
            world.Step(1f / 60f);
        }
        world.Input.SetAxis("Horizontal", 0f);
        Assert.Equal(1, run.Falls);
        Assert.Equal(Course.Start.Centre.Z, run.LastCheckpoint.Z);
        world.AdvanceFrames(30, 1f / 60f);
        Assert.True(player.isGrounded);
        // A band of 5 cm below to 10 cm above the platform's top allows for contact offset but not
        // for a character still falling.
        Assert.InRange(player.Object.Position.Y, Course.Start.Top - 0.05f, Course.Start.Top + 0.1f);
        // Counted again after the half second, so a respawn that dropped the character into a
        // second fall would show.
        Assert.Equal(1, run.Falls);
    }

    [Fact]
    public void A_fall_after_the_fuel_ran_out_comes_back_to_the_roof_with_a_full_tank()
    {
        using World world = LoadRunning();
        PlayerController player = world.FindObjectOfType<PlayerController>()!;
        RespawnFlow run = world.FindObjectOfType<RespawnFlow>()!;
        world.AdvanceFrames(10, 1f / 60f);
        // Sets the character 5 cm above the pickup's spot, skipping the route there. The next ten
        // frames let it drop, take the jetpack and reach the roof's checkpoint.
        player.Object.Position = Course.Piece("Jetpack").At + new Vec3(0f, 0.05f, 0f);
        world.AdvanceFrames(10, 1f / 60f);
        // Failed climbs toward the high deck have spent the tank and the reserve: no refill on the roof.
        player.jetpackCurrentFuel = 0f;
        player.TotalFuel = 0f;
        world.Input.SetAxis("Horizontal", 1f);
        for (int i = 0; i < 600 && run.Falls == 0; i++)
        {
            world.Step(1f / 60f);
        }
        world.Input.SetAxis("Horizontal", 0f);
        Assert.Equal(1, run.Falls);
        // The checkpoint is now the roof's, not the start's, although the character was moved
        // there directly.
        Assert.Equal(Course["Roof"].Centre.Z, run.LastCheckpoint.Z);
        // Both fuel values were set to zero before the fall, so a full tank here can only come
        // from the return.
        Assert.Equal(player.jetpackMaxFuel, player.jetpackCurrentFuel);
        Assert.Equal(1f, player.jetpackNormalFuel);
    }

    [Fact]
    public void The_jetpack_pickup_arms_the_jetpack_and_lights_the_flames_when_a_flight_starts()
    {
        using World world = LoadRunning();
        PlayerController player = world.FindObjectOfType<PlayerController>()!;
        Scene scene = world.Scenes.ActiveScene;
        world.AdvanceFrames(10, 1f / 60f);
        player.Object.Position = Course.Piece("Jetpack").At + new Vec3(0f, 0.05f, 0f);
        world.AdvanceFrames(10, 1f / 60f);
        Assert.True(player.CanUsedJatpack);
        Assert.Equal(400f, player.TotalFuel);
        Assert.False(scene.Find("Jetpack Pickup")!.ActiveSelf);
        Assert.True(scene.Find("Fuel Gauge")!.ActiveSelf);
        ParticleEmitter flame = scene.Find("JetPack")!.GetComponentInChildren<ParticleEmitter>()!;
        // Carrying the jetpack is not enough to light it: the emitter stays at zero until a flight
        // starts.
        Assert.Equal(0f, flame.RateOverTime);

        world.Input.SetButton("Jump", true);
        world.AdvanceFrames(30, 1f / 60f);
        Assert.True(player.isUsingJetpack);
        Assert.Equal(70f, flame.RateOverTime);
        UIRect fill = scene.Find("Fill")!.GetComponent<UIRect>()!;
        // The gauge's bar is 200 units wide at full fuel and shrinks in proportion: at 0.9 of the
        // tank it is 180.
        Assert.Equal(200f * player.jetpackNormalFuel, fill.SizeDelta.X, 3);

        world.Input.SetButton("Jump", false);
        world.AdvanceFrames(3, 1f / 60f);
        Assert.False(player.isUsingJetpack);
        Assert.Equal(0f, flame.RateOverTime);
    }
}
