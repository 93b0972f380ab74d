using Skyhop.Engine.Audio;
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Game.Player.Platforms;
using Skyhop.Levels.Building;
using Skyhop.Levels.Building.Characters;
using Skyhop.Levels.Building.Flow;
using Skyhop.Levels.Building.Zones;

using static Skyhop.Levels.Parkour.ParkourLayout;

namespace Skyhop.Levels.Parkour;

/// <summary>
/// The parkour race over open sky: three bots race the player over hops and a turning platform (stage 1),
/// a springboard up a ledge (stage 2), a climbing wall and a jetpack climb (stage 3) and a dash strip to
/// the finish arch (stage 4); a fall, the player's or a bot's, returns to the last checkpoint.
/// </summary>
public static class ParkourScene
{
    public const string Name = "Parkour";

    public static readonly LocationSettings Settings = new()
    {
        GoalKey = "parkour.goal",
        StartEvent = nameGameEvent.level_start_parkour,
        TrackingId = LevelId,
        FinishEvent = nameGameEvent.level_finish_parkour,
        LevelNumber = "1",
        Result = ResultKind.Place,
        FinishCoins = 20,
        Music = MusicNames.Parkour,
    };

    /// <summary>The race's level number for the second analytics service.</summary>
    public const int LevelId = 10;

    public static void Build(Scene scene)
    {
        var kit = new LevelKit(scene);
        PlayerCharacter player = kit.SpawnPlayer(StartCentre + new Vec3(0f, 0.05f, 0f), yaw: 0f);
        LocationRun run = kit.RunFlow(ParkourLocation.Descriptor);

        kit.KillVolume(new Vec3(0f, 0f, 50f), -10f, new Vec2(120f, 180f), KillLook.Void);
        RunStages stages = kit.Stages(nameGameEvent.stage_start_parkour, nameGameEvent.stage_finish_parkour);

        BuildStageOne(kit);
        BuildStageTwo(kit, stages);
        BuildStageThree(kit, stages, player);
        BuildStageFour(kit, stages);
        ParkourBots.Build(kit);
    }

    private static void BuildStageOne(LevelKit kit)
    {
        kit.Checkpoint("Start", StartCentre, 0f, StartSize, Palette.Sky);
        for (int i = 0; i < Hops.Length; i++)
        {
            // The last hop before the wheel is a checkpoint, so a slip off the wheel costs two hops, not the stage.
            if (i == Hops.Length - 1)
            {
                kit.Checkpoint($"Hop {i + 1}", Hops[i].Centre, Hops[i].Top, HopSize, Palette.Candy[i]);
            }
            else
            {
                kit.Platform($"Hop {i + 1}", Hops[i].Centre, Hops[i].Top, HopSize, Palette.Candy[i]);
            }
            kit.CoinRow(new Vec3(-1f, Hops[i].Top + 1f, Hops[i].Centre.Z), new Vec3(1f, Hops[i].Top + 1f, Hops[i].Centre.Z), 2);
        }
        kit.TurningPlatform("Wheel", WheelPivot, WheelSize, Palette.Lilac, degreesPerSecond: 20f);
    }

    private static void BuildStageTwo(LevelKit kit, RunStages stages)
    {
        Stage(kit, stages, 2, SpringDeckCentre, SpringDeckTop, new Vec3(Width, 1f, 8f), Palette.Mint);
        kit.SpringColumn(SpringDeckTop, SpringBoardZ);
        kit.Platform("Ledge", LedgeCentre, LedgeTop, new Vec3(Width, 5f, 6f), Palette.Coral);
        kit.Coin(new Vec3(0f, LedgeTop + 1f, LedgeCentre.Z));
    }

    private static void BuildStageThree(LevelKit kit, RunStages stages, PlayerCharacter player)
    {
        Stage(kit, stages, 3, WallBaseCentre, WallBaseTop, new Vec3(Width, 1f, 8f), Palette.Lemon);
        kit.ClimbingWall("Climbing Wall", WallFace, WallBaseTop, RoofTop, Width, Palette.Mint);
        kit.Platform("Roof", RoofCentre, RoofTop, new Vec3(Width, 1f, 8f), Palette.Lilac);
        kit.Jetpack(new Vec3(0f, RoofTop, RoofCentre.Z), Width, player);
    }

    private static void BuildStageFour(LevelKit kit, RunStages stages)
    {
        Stage(kit, stages, 4, HighCentre, HighTop, new Vec3(Width, 1f, 8f), Palette.Coral);
        kit.DashStrip(StripCentre, StripTop, Width, StripLength, arrows: 6, firstArrow: -11f);
        kit.CoinRow(new Vec3(0f, StripTop + 1f, StripCentre.Z - 8f), new Vec3(0f, StripTop + 1f, StripCentre.Z + 6f), 5);
        FinishLine finish = kit.Finish(new Vec3(0f, StripTop, FinishZ), Width - 0.4f);
        kit.Decoration("Arch", finish.Object, ShapeKind.Box, new Vec3(0f, 3.1f, 0f), new Vec3(Width + 0.4f, 0.5f, 0.5f), Palette.Coral);
    }

    /// <summary>A checkpoint deck that opens a stage: a flag and the stage gate (the bots' checkpoints are on their routes).</summary>
    private static void Stage(LevelKit kit, RunStages stages, int stage, Vec3 centre, float top, Vec3 size, Color colour)
    {
        SceneObject deck = kit.Checkpoint($"Stage {stage}", centre, top, size, colour);
        kit.Decoration("Flag Pole", deck, ShapeKind.Cylinder, new Vec3(-Width * 0.5f + 0.4f, 1.7f, 0f), new Vec3(0.12f, 2.4f, 0.12f), Color.White);
        kit.Decoration("Flag", deck, ShapeKind.Box, new Vec3(-Width * 0.5f + 0.85f, 2.6f, 0f), new Vec3(0.8f, 0.5f, 0.05f), Palette.Hot);
        Vec3 zone = new(centre.X, top + 1.25f, centre.Z);
        kit.Zone($"Stage {stage} Gate", zone, new Vec3(size.X, 2.5f, size.Z), new StageGate { Stages = stages, Stage = stage });
    }
}
