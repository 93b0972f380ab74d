using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Levels.Kit;
using Skyhop.Levels.Kit.Bots;
using Skyhop.Levels.Kit.Camera;

using static Skyhop.Levels.BotRace.BotRaceLayout;

namespace Skyhop.Levels.BotRace;

/// <summary>
/// Four bots of different speeds race a short course on their own: a gap to jump, a shuttle to ride, a
/// springboard up a ledge and a wall to climb, finishing on the roof.
/// </summary>
public static class BotRaceScene
{
    public const string Name = "BotRace";

    private static readonly float[] Speeds = [3.6f, 4.4f, 4f, 4.8f];

    public static void Build(Scene scene)
    {
        var course = new LevelKit(scene);
        course.Platform("Start Deck", new Vec3(0f, 0f, (StartZ - 4f + JumpEdgeZ + 0.7f) * 0.5f), 0f, new Vec3(Width, 1f, JumpEdgeZ + 4.7f), Palette.Sky);
        course.Platform("Far Side", new Vec3(0f, 0f, (GapEndZ + 26f) * 0.5f), 0f, new Vec3(Width, 1f, 26f - GapEndZ), Palette.Mint);
        SceneObject shuttle = course.MovingPlatform("Shuttle", ShuttleFrom, ShuttleTo, ShuttleSize, Palette.Coral, speed: 3f, restSeconds: 3f);
        float deckStart = ShuttleTo.Z + ShuttleSize.Z * 0.5f;
        course.Platform("Spring Deck", new Vec3(0f, 0f, (deckStart + LedgeFaceZ) * 0.5f), 0f, new Vec3(Width, 1f, LedgeFaceZ - deckStart), Palette.Lemon);
        Marker(scene, "Springboard", ShapeKind.Box, new Vec3(0f, 0.06f, SpringZ), new Vec3(Width - 0.5f, 0.12f, 1.4f), Palette.Hot);
        course.Platform("Ledge", new Vec3(0f, 0f, (LedgeFaceZ + WallFaceZ) * 0.5f), LedgeTop, new Vec3(Width, LedgeTop + 1f, WallFaceZ - LedgeFaceZ), Palette.Lilac);
        course.Platform("Roof", new Vec3(0f, 0f, WallFaceZ + 6f), RoofTop, new Vec3(Width, RoofTop + 1f, 12f), Palette.Coral);
        Marker(scene, "Finish Banner", ShapeKind.Box, new Vec3(0f, RoofTop + 3f, FinishZ), new Vec3(Width, 0.5f, 0.2f), Palette.Lemon);

        var bots = new BotRacer[Lanes.Length];
        for (int i = 0; i < Lanes.Length; i++)
        {
            bots[i] = BotRacerBuilder.Build(scene, i, new Vec3(Lanes[i], 0f, StartZ), i % 2, Speeds[i]);
            bots[i].Controller.targetsLocation = Route(scene, shuttle, Lanes[i]);
        }
        SceneObject flow = scene.CreateObject("Level Flow");
        flow.AddComponent(new BotRaceFlow { Bots = bots, FallOutY = FallOutY });

        CameraSetup.Build(scene, bots[^1].Root);
    }

    /// <summary>The route of the bot in lane <paramref name="x"/>: the points it steers to, with their roles.</summary>
    private static SceneObject?[] Route(Scene scene, SceneObject shuttle, float x)
    {
        var route = new RouteBuilder(scene);
        route.Add(new Vec3(x, 0f, JumpEdgeZ), RouteRole.Jump);
        route.Add(new Vec3(x, 0f, GapEndZ + 3f), RouteRole.Run);
        RoutePoint board = route.Add(new Vec3(x, 0f, BoardZ), RouteRole.Board);
        board.Platform = shuttle;
        board.RestAt = ShuttleFrom;
        RoutePoint ride = route.Add(new Vec3(x, ShuttleSize.Y * 0.5f, 0f), RouteRole.Ride, shuttle);
        ride.Platform = shuttle;
        ride.RestAt = ShuttleTo;
        route.Add(new Vec3(x, 0f, ShuttleTo.Z + ShuttleSize.Z * 0.5f + 1.5f), RouteRole.Alight);
        route.Add(new Vec3(x, 0f, SpringZ), RouteRole.SpringBoard);
        route.Add(new Vec3(x, LedgeTop, LedgeFaceZ + 4f), RouteRole.Run);
        route.Add(new Vec3(x, LedgeTop, WallFaceZ - 0.7f), RouteRole.Climb).ClimbTop = RoofTop + 1f;
        // Above the roof: the climb heads up at full speed, and the point counts once the bot lands under it.
        route.Add(new Vec3(x, RoofTop + 2f, WallFaceZ + 1.5f), RouteRole.Run);
        route.Add(new Vec3(x, RoofTop, FinishZ), RouteRole.Run);
        return route.Points;
    }

    private static void Marker(Scene scene, string name, ShapeKind shape, Vec3 at, Vec3 size, Color colour)
    {
        SceneObject o = scene.CreateObject(name);
        o.Position = at;
        o.AddComponent(new ShapeRenderer { Shape = shape, Size = size, Color = colour });
    }
}
