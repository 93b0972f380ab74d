using Skyhop.Engine.Audio;
using Skyhop.Engine.CameraRig;
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Game.Player.CameraInput;
using Skyhop.Game.Player.Platforms;
using Skyhop.Levels.Building;
using Skyhop.Levels.Building.Characters;
using Skyhop.Levels.Building.Flow;
using Skyhop.Levels.Building.Motion;
using Skyhop.Levels.Building.Ui;
using Skyhop.Levels.Building.Zones;

using static Skyhop.Levels.Practice.PracticeLayout;

namespace Skyhop.Levels.Practice;

/// <summary>
/// The parkour practice course over open water: three teaching hops, a moving and a turning platform, a
/// springboard up a ledge, a launch pad, a climbing wall, a jetpack climb, boots and a model key, a dash
/// strip and the finish, with coins along the way; bots race the player to it.
/// </summary>
public static class PracticeScene
{
    public const string Name = "Practice";

    public static readonly LocationSettings Settings = new()
    {
        GoalKey = "practice.goal",
        StartEvent = nameGameEvent.level_start_parkour,
        FinishEvent = nameGameEvent.level_finish_parkour,
        LevelNumber = "0",
        Result = ResultKind.Time,
        Music = MusicNames.Parkour,
    };

    public static void Build(Scene scene)
    {
        var kit = new LevelKit(scene);
        PlayerCharacter player = kit.SpawnPlayer(Start, yaw: 0f);
        kit.RunFlow(PracticeLocation.Descriptor);

        kit.KillVolume(new Vec3(0f, 0f, 60f), FloorTop, new Vec2(260f, 320f), KillLook.Water);
        kit.Checkpoint("Start", Start, 0f, StartSize, Palette.Sky);
        for (int i = 0; i < Hops.Length; i++)
        {
            // The middle hop is a checkpoint: a fall on the way to the shuttle does not go back to the start.
            if (i == 1)
            {
                kit.Checkpoint($"Hop {i + 1}", Hops[i].Centre, Hops[i].Top, Hops[i].Size, Palette.Candy[i]);
            }
            else
            {
                kit.Platform($"Hop {i + 1}", Hops[i].Centre, Hops[i].Top, Hops[i].Size, Palette.Candy[i]);
            }
            kit.Coin(new Vec3(Hops[i].Centre.X, Hops[i].Top + 1f, Hops[i].Centre.Z));
        }
        SceneObject shuttle = kit.MovingPlatform("Shuttle", ShuttleFrom, ShuttleTo, ShuttleSize, Palette.Coral, speed: 2.5f, restSeconds: 0.8f);
        kit.Checkpoint("Landing", LandingCentre, LandingTop, new Vec3(6f, 1f, 6f), Palette.Mint);
        kit.Coin(new Vec3(LandingCentre.X, LandingTop + 1f, LandingCentre.Z));
        SceneObject wheel = kit.TurningPlatform("Wheel", WheelPivot, WheelSize, Palette.Lilac, degreesPerSecond: 40f);
        BuildSpringAndLedge(kit);
        kit.Checkpoint("Wall Base", WallBaseCentre, WallBaseTop, new Vec3(6f, 1f, 8f), Palette.Lemon);
        kit.ClimbingWall("Climbing Wall", WallFace, WallBaseTop, RoofTop, 6f, Palette.Mint);
        BuildJetpackClimb(kit, player);
        BuildDashStrip(kit);
        BuildStartSign(kit);
        PracticeBots.Build(kit, shuttle, wheel);
    }

    private static void BuildSpringAndLedge(LevelKit kit)
    {
        kit.Checkpoint("Spring Deck", SpringCentre, SpringTop, new Vec3(6f, 1f, 8f), Palette.Sky);
        kit.SpringColumn(SpringTop, 63.6f);

        kit.Platform("Ledge", LedgeCentre, LedgeTop, new Vec3(6f, 5f, 6f), Palette.Coral);
        var pad = kit.Zone("Launch Pad", new Vec3(0f, LedgeTop + 0.3f, 69f), new Vec3(2f, 0.6f, 2f),
            new LaunchPad { Direction = Vec3.UnitY, Forse = 0.24f });
        kit.Decoration("Pad", pad.Object, ShapeKind.Cylinder, new Vec3(0f, -0.25f, 0f), new Vec3(1.8f, 0.12f, 1.8f), Palette.Hot);
    }

    private static void BuildJetpackClimb(LevelKit kit, PlayerCharacter player)
    {
        kit.Checkpoint("Roof", RoofCentre, RoofTop, new Vec3(6f, 1f, 8f), Palette.Lilac);
        kit.Jetpack(new Vec3(0f, RoofTop, 88.5f), 1.4f, player);

        kit.Checkpoint("High Deck", HighCentre, HighTop, new Vec3(6f, 1f, 8f), Palette.Coral);
        var boots = kit.Zone("Boots Pickup", new Vec3(-1.5f, HighTop + 0.9f, HighCentre.Z - 1.5f), new Vec3(1.2f, 1.8f, 1.2f), new BootsPickup { Boots = player.Boots });
        kit.Decoration("Boots", boots.Object, ShapeKind.Box, Vec3.Zero, new Vec3(0.5f, 0.35f, 0.6f), Palette.Pink, shadow: true)
            .AddComponent(new PickupSpin());
        var key = kit.Zone("Model Key", new Vec3(1.5f, HighTop + 0.9f, HighCentre.Z + 1f), new Vec3(1.2f, 1.8f, 1.2f), new ModelKey());
        kit.Decoration("Key", key.Object, ShapeKind.Sphere, Vec3.Zero, new Vec3(0.5f), Palette.Lemon, shadow: true)
            .AddComponent(new PickupSpin { DegreesPerSecond = 140f });
    }

    private static void BuildDashStrip(LevelKit kit)
    {
        kit.DashStrip(StripCentre, StripTop, StripWidth, 26f, arrows: 5, firstArrow: -10f);
        kit.CoinRow(new Vec3(0f, StripTop + 1f, StripCentre.Z - 6f), new Vec3(0f, StripTop + 1f, StripCentre.Z + 6f), 4);
        kit.Finish(new Vec3(0f, StripTop, FinishZ), StripWidth);
    }

    /// <summary>A board at the start that keeps turning with the camera, stating the goal and the controls.</summary>
    private static void BuildStartSign(LevelKit kit)
    {
        SceneObject post = kit.Scene.CreateObject("Start Sign");
        // On the right of the start line, clear of the racers lined up on the left and of the messages above.
        post.LocalPosition = new Vec3(3.8f, 0f, 3f);
        kit.Decoration("Post", post, ShapeKind.Cylinder, new Vec3(0f, 1.1f, 0f), new Vec3(0.15f, 2.2f, 0.15f), Color.White);
        SceneObject board = kit.Decoration("Board", post, ShapeKind.Box, new Vec3(0f, 2.5f, 0f), new Vec3(1.6f, 0.9f, 0.1f), Palette.Sky);
        board.AddComponent(new RotationConstraint());
        board.AddComponent(new AddSourceToRotationConstraints());
        // A screen-sized frame of the HUD's design size: on a small window the words shrink with the HUD.
        SceneObject frame = board.CreateChild("Sign Frame");
        frame.AddComponent(new UIRect { ReferenceScreen = UiStyle.ReferenceScreen }).Stretch();
        SceneObject text = frame.CreateChild("Sign Text");
        text.AddComponent(new UIRect { SizeDelta = new Vec2(360f, 120f) });
        UiWidgets.Panel(text, UiStyle.Shade, 0.2f);
        Labels.Localized(text, "practice.sign", UiStyle.SmallText);
    }
}
