using Skyhop.Engine.Audio;
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Levels.Kit;
using Skyhop.Levels.Kit.Courses;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Zones;
using Skyhop.Levels.Courses;

namespace Skyhop.Levels.Parkour;

/// <summary>
/// The parkour race over open sky: three bots race the player over hops and a turning platform (stage 1),
/// a springboard up a ledge (stage 2), a climbing wall and a jetpack climb (stage 3) and a dash strip to
/// the finish arch (stage 4); a fall, the player's or a bot's, returns to the last checkpoint. Where everything
/// stands, the stages and the bots' route are the course file <c>parkour.json</c>; this adds the flags, the gates and the arch.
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

    /// <summary>The race course: its decks, stages, set pieces, coins and the bots' route.</summary>
    public static Course Course() => ShippedCourses.Read("parkour");

    public static void Build(Scene scene)
    {
        Course course = Course();
        var kit = new LevelKit(scene);
        kit.SpawnPlayer(course.Start.TopCentre + new Vec3(0f, 0.05f, 0f), course.StartHeading);
        kit.RunFlow(ParkourLocation.Descriptor);

        CourseBuilder.Build(kit, course);
        RunStages stages = kit.Stages(nameGameEvent.stage_start_parkour, nameGameEvent.stage_finish_parkour);
        int stage = 1;
        foreach (CoursePiece gate in course.PiecesOf(CoursePieceKind.Stage))
        {
            Stage(kit, stages, ++stage, course[gate.Deck], gate.Name);
        }
        Arch(kit, course);
        CourseBots.Build(kit, course);
    }

    /// <summary>A checkpoint deck that opens a stage: a flag and the stage gate (the bots' checkpoints are on their routes).</summary>
    private static void Stage(LevelKit kit, RunStages stages, int stage, CourseDeck deck, string gate)
    {
        SceneObject platform = kit.Scene.Find(deck.Name)!;
        float side = -deck.Size.X * 0.5f;
        kit.Decoration("Flag Pole", platform, ShapeKind.Cylinder, new Vec3(side + 0.4f, 1.7f, 0f), new Vec3(0.12f, 2.4f, 0.12f), Color.White);
        kit.Decoration("Flag", platform, ShapeKind.Box, new Vec3(side + 0.85f, 2.6f, 0f), new Vec3(0.8f, 0.5f, 0.05f), Palette.Hot);
        CourseBuilder.OverDeck(kit, gate, deck, 2.5f, new StageGate { Stages = stages, Stage = stage });
    }

    /// <summary>The arch over the finish gate, a little wider than the strip.</summary>
    private static void Arch(LevelKit kit, Course course)
    {
        SceneObject finish = kit.Scene.AllObjects().First(o => o.GetComponent<FinishLine>() is not null);
        float width = course[course.Goal!.Deck].Size.X;
        kit.Decoration("Arch", finish, ShapeKind.Box, new Vec3(0f, 3.1f, 0f), new Vec3(width + 0.4f, 0.5f, 0.5f), Palette.Coral);
    }
}
