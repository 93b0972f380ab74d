using Skyhop.Engine.Core;
using Skyhop.Levels.Building;
using Skyhop.Levels.Building.Bots;

using static Skyhop.Levels.Parkour.ParkourLayout;

namespace Skyhop.Levels.Parkour;

/// <summary>
/// The three bots racing the player, each in its lane: they jump every gap from its take-off edge, run over
/// the turning platform, take the springboard up the ledge, climb the wall, are thrown from the roof's far
/// edge up to the high deck (bots have no jetpack) and run the dash strip past the finish. Each stage deck
/// is a checkpoint a fallen bot comes back to.
/// </summary>
public static class ParkourBots
{
    private const float MoveSpeed = 4f;

    // Reached within this distance (and not nearer), so a bot keeps its pace over the points in its lane.
    private const float ReachDistance = 0.6f;

    public static BotRaceFlow Build(LevelKit kit)
    {
        var bots = new BotRacer[BotLanes.Length];
        for (int i = 0; i < bots.Length; i++)
        {
            float x = BotLanes[i];
            bots[i] = BotRacerBuilder.Build(kit.Scene, i, new Vec3(x, StartCentre.Y + 0.05f, StartCentre.Z), i % 2, MoveSpeed);
            bots[i].Controller.MagnitudeThresholdSwich = ReachDistance;
            bots[i].Controller.MagnitudeThresholdSlow = ReachDistance;
            bots[i].Controller.targetsLocation = Route(kit.Scene, x);
        }
        return kit.RaceBots(bots, BotFallOutY, Vec3.UnitZ);
    }

    private static SceneObject?[] Route(Scene scene, float x)
    {
        var route = new RouteBuilder(scene);
        route.Checkpoint(new Vec3(x, StartCentre.Y, StartCentre.Z));
        foreach ((float edge, float top) in BotJumps.Where(j => j.Edge < SpringDeckCentre.Z))
        {
            Jump(route, x, edge, top);
        }
        route.Checkpoint(new Vec3(x, SpringDeckTop, SpringDeckCentre.Z));
        Launch(route, new Vec3(x, SpringDeckTop, SpringBoardZ - 0.7f), new Vec3(0f, 1f, 0.25f), 0.21f);
        route.Add(new Vec3(x, LedgeTop, 37f), RouteRole.Run);
        Jump(route, x, BotJumps[4].Edge, BotJumps[4].Top);

        route.Checkpoint(new Vec3(x, WallBaseTop, WallBaseCentre.Z));
        route.Add(new Vec3(x, WallBaseTop, WallFace - 0.7f), RouteRole.Climb).ClimbTop = RoofTop + 1f;
        // Above the wall top, so a climbing bot heads up until it is clear of the wall.
        route.Add(new Vec3(x, RoofTop + 3f, 51.5f), RouteRole.Run);
        Launch(route, new Vec3(x, RoofTop, RoofLaunchZ), new Vec3(0f, 1f, 0.4f), 0.26f);

        route.Checkpoint(new Vec3(x, HighTop, HighCentre.Z));
        Jump(route, x, BotJumps[5].Edge, BotJumps[5].Top);
        route.Add(new Vec3(x, StripTop, FinishZ + 3f), RouteRole.Run);
        return route.Points;
    }

    /// <summary>A jump reached a little before the take-off edge, so the bot leaves with room to spare.</summary>
    private static void Jump(RouteBuilder route, float x, float edge, float top) =>
        route.Add(new Vec3(x, top, edge - 1f), RouteRole.Jump);

    private static void Launch(RouteBuilder route, Vec3 at, Vec3 direction, float forse)
    {
        RoutePoint launch = route.Add(at, RouteRole.SpringBoard);
        launch.LaunchDirection = direction;
        launch.LaunchForse = forse;
    }
}
