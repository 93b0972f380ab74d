using Skyhop.Engine.CameraRig;
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Game.Player.CameraInput;
using Skyhop.Game.Player.Platforms;
using Skyhop.Levels.Characters;

using static Skyhop.Levels.Practice.PracticeLayout;

namespace Skyhop.Levels.Practice;

/// <summary>
/// The parkour practice course: hops, a moving and a turning platform, a springboard up a ledge, a launch
/// pad, a climbing wall, a jetpack climb, boots and a model key, a dash strip and the finish.
/// </summary>
public static class PracticeScene
{
    public const string Name = "Practice";

    public static void Build(Scene scene)
    {
        var course = new CourseBuilder(scene);
        PlayerCharacter player = PlayerCharacterBuilder.Build(scene, Start, 0f);
        SceneObject flow = scene.CreateObject("Level Flow");
        var run = flow.AddComponent(new PracticeRun { Player = player.Controller, LastCheckpoint = Start });
        flow.AddComponent(new JetpackFlame { Player = player.Controller, Emission = player.Flames });
        PracticeCamera.Build(scene, player.Root, run);
        PracticeHud.Build(scene, player.Controller, run);

        course.Platform("Floor", new Vec3(0f, 0f, 60f), FloorTop, new Vec3(260f, 1f, 320f), new Color(0.62f, 0.88f, 0.6f));
        course.Zone("Fall Out", new Vec3(0f, FloorTop + 1f, 60f), new Vec3(260f, 2.5f, 320f), new FallOutPlane { Run = run });

        Checkpointed(course, run, "Start", Start, 0f, new Vec3(8f, 1f, 10f), CourseBuilder.Sky);
        Color[] hopColours = [CourseBuilder.Coral, CourseBuilder.Lemon, CourseBuilder.Lilac];
        for (int i = 0; i < Hops.Length; i++)
        {
            course.Platform($"Hop {i + 1}", Hops[i].Centre, Hops[i].Top, Hops[i].Size, hopColours[i]);
        }
        BuildShuttle(course);
        Checkpointed(course, run, "Landing", LandingCentre, LandingTop, new Vec3(6f, 1f, 6f), CourseBuilder.Mint);
        BuildWheel(course, player.Root);
        BuildSpringAndLedge(course, run);
        BuildWall(course, run);
        BuildJetpackClimb(course, run, player);
        BuildDashStrip(course, run);
        BuildStartSign(course);
    }

    private static void Checkpointed(CourseBuilder course, PracticeRun run, string name, Vec3 centre, float top, Vec3 size, Color colour)
    {
        course.Platform(name, centre, top, size, colour);
        Vec3 spawn = new(centre.X, top + 0.05f, centre.Z);
        course.Zone(name + " Checkpoint", new Vec3(centre.X, top + 1.25f, centre.Z), new Vec3(size.X, 2.5f, size.Z),
            new Checkpoint { Run = run, SpawnPoint = spawn });
    }

    private static void BuildShuttle(CourseBuilder course)
    {
        SceneObject shuttle = course.Platform("Shuttle", ShuttleFrom, ShuttleFrom.Y + ShuttleSize.Y * 0.5f, ShuttleSize, CourseBuilder.Coral, kinematic: true);
        shuttle.AddComponent(new PlatformShuttle { From = ShuttleFrom, To = ShuttleTo, Speed = 2.5f, RestSeconds = 0.8f });
        course.Zone("Ride", new Vec3(0f, 0.75f, 0f), new Vec3(ShuttleSize.X - 0.2f, 1f, ShuttleSize.Z - 0.2f),
            new MovingRideZone { Platform = shuttle }, shuttle);
        Vec3 middle = (ShuttleFrom + ShuttleTo) * 0.5f;
        float length = ShuttleTo.Z - ShuttleFrom.Z + ShuttleSize.Z + 6f;
        course.Zone("Shuttle Approach", new Vec3(middle.X, middle.Y + 2f, middle.Z), new Vec3(ShuttleSize.X + 3f, 5f, length),
            new PlatformApproachZone { Platform = shuttle });
    }

    private static void BuildWheel(CourseBuilder course, SceneObject player)
    {
        SceneObject wheel = course.Platform("Wheel", WheelPivot, WheelPivot.Y + WheelSize.Y * 0.5f, WheelSize, CourseBuilder.Lilac, kinematic: true);
        wheel.AddComponent(new PlatformSpinner { DegreesPerSecond = 40f });
        wheel.AddComponent(new MovingPointOnRotatingPlatform
        {
            PlayerObject = player,
            platform = wheel,
            RotationSpeed = 50f,
            Inertia = 0.02f,
            isRotation = true,
        });
        course.Decoration("Hub", wheel, ShapeKind.Cylinder, new Vec3(0f, 0.3f, 0f), new Vec3(1f, 0.15f, 1f), CourseBuilder.Lemon);
        course.Decoration("Post", wheel, ShapeKind.Cylinder, new Vec3(0f, -5f, 0f), new Vec3(0.8f, 9.5f, 0.8f), CourseBuilder.Darker(CourseBuilder.Lilac));
        course.Zone("Ride", new Vec3(0f, 0.75f, 0f), new Vec3(WheelSize.X, 1f, WheelSize.Z), new RotatingRideZone { Platform = wheel }, wheel);
    }

    private static void BuildSpringAndLedge(CourseBuilder course, PracticeRun run)
    {
        Checkpointed(course, run, "Spring Deck", SpringCentre, SpringTop, new Vec3(6f, 1f, 8f), CourseBuilder.Sky);
        // A column against the ledge wall, reaching above it, so the push carries the character over the edge.
        const float column = 4.4f;
        var board = course.Zone("SpringBoard", new Vec3(0f, SpringTop + column * 0.5f, 63.6f), new Vec3(2.4f, column, 1.6f),
            new SpringBoard { bounceDirection = new Vec3(0f, 10f, 0f), bounceForce = 0.7f });
        course.Decoration("Pad", board.Object, ShapeKind.Box, new Vec3(0f, 0.1f - column * 0.5f, 0f), new Vec3(2.2f, 0.2f, 1.4f), CourseBuilder.Lemon);
        course.Decoration("Spring", board.Object, ShapeKind.Cylinder, new Vec3(0f, 0.25f - column * 0.5f, 0f), new Vec3(0.8f, 0.15f, 0.8f), CourseBuilder.Hot);

        course.Platform("Ledge", LedgeCentre, LedgeTop, new Vec3(6f, 5f, 6f), CourseBuilder.Coral);
        var pad = course.Zone("Launch Pad", new Vec3(0f, LedgeTop + 0.3f, 69f), new Vec3(2f, 0.6f, 2f),
            new LaunchPad { Direction = Vec3.UnitY, Forse = 0.24f });
        course.Decoration("Pad", pad.Object, ShapeKind.Cylinder, new Vec3(0f, -0.25f, 0f), new Vec3(1.8f, 0.12f, 1.8f), CourseBuilder.Hot);
    }

    private static void BuildWall(CourseBuilder course, PracticeRun run)
    {
        Checkpointed(course, run, "Wall Base", WallBaseCentre, WallBaseTop, new Vec3(6f, 1f, 8f), CourseBuilder.Lemon);
        float height = RoofTop - WallBaseTop;
        SceneObject wall = course.Platform("Climbing Wall", new Vec3(0f, 0f, WallFace + 0.5f), RoofTop, new Vec3(6f, height, 1f), CourseBuilder.Mint);
        for (int i = 0; i < 6; i++)
        {
            course.Decoration("Hold", wall, ShapeKind.Sphere, new Vec3(i % 2 == 0 ? -0.8f : 0.8f, -height * 0.5f + 0.8f + i * 0.9f, -0.5f),
                new Vec3(0.35f), i % 2 == 0 ? CourseBuilder.Coral : CourseBuilder.Lilac);
        }
        // Reaches a little above the roof so the climber's feet clear the edge before the climb ends.
        course.Zone("Climb", new Vec3(0f, WallBaseTop + (height + 1.2f) * 0.5f, WallFace - 0.6f), new Vec3(6f, height + 1.2f, 1.2f), new ClimbZone());
    }

    private static void BuildJetpackClimb(CourseBuilder course, PracticeRun run, PlayerCharacter player)
    {
        Checkpointed(course, run, "Roof", RoofCentre, RoofTop, new Vec3(6f, 1f, 8f), CourseBuilder.Lilac);
        var jetpack = course.Zone("Jetpack Pickup", new Vec3(0f, RoofTop + 0.9f, 88.5f), new Vec3(1.4f, 1.8f, 1.4f),
            new JetpackPickup { TotalFuel = 400f, JetpackItem = player.JetpackItem });
        SceneObject jetpackLook = course.Decoration("Jetpack", jetpack.Object, ShapeKind.Box, Vec3.Zero, new Vec3(0.6f, 0.7f, 0.3f), new Color(0.75f, 0.78f, 0.85f), shadow: true);
        jetpackLook.AddComponent(new PickupSpin());
        // A longer tank than the default: two seconds of flight lift the character well above the high deck.
        player.Controller.jetpackMaxFuel = 200f;

        Checkpointed(course, run, "High Deck", HighCentre, HighTop, new Vec3(6f, 1f, 8f), CourseBuilder.Coral);
        var boots = course.Zone("Boots Pickup", new Vec3(-1.5f, HighTop + 0.9f, HighCentre.Z - 1.5f), new Vec3(1.2f, 1.8f, 1.2f), new BootsPickup { Boots = player.Boots });
        course.Decoration("Boots", boots.Object, ShapeKind.Box, Vec3.Zero, new Vec3(0.5f, 0.35f, 0.6f), new Color(1f, 0.3f, 0.55f), shadow: true)
            .AddComponent(new PickupSpin());
        var key = course.Zone("Model Key", new Vec3(1.5f, HighTop + 0.9f, HighCentre.Z + 1f), new Vec3(1.2f, 1.8f, 1.2f), new ModelKey());
        course.Decoration("Key", key.Object, ShapeKind.Sphere, Vec3.Zero, new Vec3(0.5f), CourseBuilder.Lemon, shadow: true)
            .AddComponent(new PickupSpin { DegreesPerSecond = 140f });
    }

    private static void BuildDashStrip(CourseBuilder course, PracticeRun run)
    {
        SceneObject strip = course.Platform("Dash Strip", StripCentre, StripTop, new Vec3(5f, 1f, 26f), CourseBuilder.Sky);
        for (int i = 0; i < 5; i++)
        {
            course.Decoration("Arrow", strip, ShapeKind.Box, new Vec3(0f, 0.52f, -10f + i * 4f), new Vec3(1.2f, 0.05f, 0.5f), CourseBuilder.Lemon);
        }
        var finish = course.Zone("Finish", new Vec3(0f, StripTop + 1.5f, FinishZ), new Vec3(5f, 3f, 1f), new FinishLine { Run = run });
        course.Decoration("Left Post", finish.Object, ShapeKind.Cylinder, new Vec3(-2.6f, 0.5f, 0f), new Vec3(0.35f, 4f, 0.35f), CourseBuilder.Coral);
        course.Decoration("Right Post", finish.Object, ShapeKind.Cylinder, new Vec3(2.6f, 0.5f, 0f), new Vec3(0.35f, 4f, 0.35f), CourseBuilder.Coral);
        course.Decoration("Banner", finish.Object, ShapeKind.Box, new Vec3(0f, 2.4f, 0f), new Vec3(5.6f, 0.6f, 0.2f), CourseBuilder.Lemon);
    }

    /// <summary>A board at the start that keeps turning with the camera.</summary>
    private static void BuildStartSign(CourseBuilder course)
    {
        SceneObject post = course.Scene.CreateObject("Start Sign");
        post.LocalPosition = new Vec3(-3f, 0f, 3f);
        course.Decoration("Post", post, ShapeKind.Cylinder, new Vec3(0f, 1f, 0f), new Vec3(0.15f, 2f, 0.15f), Color.White);
        SceneObject board = course.Decoration("Board", post, ShapeKind.Box, new Vec3(0f, 2.3f, 0f), new Vec3(1.6f, 0.9f, 0.1f), CourseBuilder.Sky);
        board.AddComponent(new RotationConstraint());
        board.AddComponent(new AddSourceToRotationConstraints());
    }
}
