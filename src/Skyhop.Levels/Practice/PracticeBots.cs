using Skyhop.Engine.Core;
using Skyhop.Levels.Building;
using Skyhop.Levels.Building.Bots;

using static Skyhop.Levels.Practice.PracticeLayout;

namespace Skyhop.Levels.Practice;

/// <summary>
/// The bots racing the player on the practice course, each in its own lane left of the player's line: they
/// hop up, jump aboard the shuttle and off it, ride the wheel round from one spot in turn, take launches up
/// the ledge, across to the wall base and up to the high deck (bots have no jetpack), climb the wall and run
/// the dash strip to the finish.
/// </summary>
public static class PracticeBots
{
    private const float Radius = 0.4f;

    // A bot's jump reaches about 5 m on the level: the course's 3 m gaps with room to spare.
    private const float JumpHeight = 1.6f;

    public static BotRaceFlow Build(LevelKit kit, SceneObject shuttle, SceneObject wheel)
    {
        var bots = new BotRacer[BotLanes.Length];
        for (int i = 0; i < bots.Length; i++)
        {
            float x = BotLanes[i];
            bots[i] = BotRacerBuilder.Build(kit.Scene, i, new Vec3(x, Start.Y, Start.Z - 0.5f), (i + 1) % 2, BotSpeeds[i], Radius);
            bots[i].Controller.JumpHeight = JumpHeight;
            bots[i].Controller.targetsLocation = Route(kit.Scene, shuttle, wheel, x);
        }
        BotRaceFlow race = kit.RaceBots(bots, FloorTop, Vec3.UnitZ);
        // The shuttle rests only a moment: a bot jumps aboard at once or waits for the next time round.
        race.BoardingWindow = 0.25f;
        return race;
    }

    private static SceneObject?[] Route(Scene scene, SceneObject shuttle, SceneObject wheel, float x)
    {
        var route = new RouteBuilder(scene);
        float shuttleTop = ShuttleSize.Y * 0.5f;
        route.Add(new Vec3(x, Start.Y, Hops[0].Centre.Z - Hops[0].Size.Z * 0.5f - 1f), RouteRole.Jump);
        route.Add(new Vec3(x, Hops[0].Top, Hops[0].Centre.Z + Hops[0].Size.Z * 0.5f - 0.4f), RouteRole.Jump);
        route.Add(new Vec3(x, Hops[1].Top, Hops[1].Centre.Z + Hops[1].Size.Z * 0.5f - 0.4f), RouteRole.Jump);

        RoutePoint aboard = route.Add(new Vec3(x, Hops[2].Top, Hops[2].Centre.Z + Hops[2].Size.Z * 0.5f - 0.4f), RouteRole.JumpAboard);
        aboard.Platform = shuttle;
        aboard.RestAt = ShuttleFrom;
        // Well forward on the shuttle, so a bot jumping aboard comes to it from behind and keeps facing on.
        RoutePoint ride = route.Add(new Vec3(x, shuttleTop, 1f), RouteRole.Ride, shuttle);
        ride.Platform = shuttle;
        ride.RestAt = ShuttleTo;
        route.Add(new Vec3(x, shuttleTop, ShuttleSize.Z * 0.5f - 0.3f), RouteRole.JumpOff, shuttle);

        route.Add(new Vec3(x, LandingTop, LandingCentre.Z + 2.5f), RouteRole.JumpAboard).Platform = wheel;
        route.Add(WheelBoarding, RouteRole.Spin).Platform = wheel;
        route.Add(WheelTakeOff, RouteRole.Jump);

        // Straight up beside the ledge's face; the run on carries the bot over its edge.
        RoutePoint ledge = route.Add(new Vec3(x, SpringTop, LedgeCentre.Z - 4.2f), RouteRole.SpringBoard);
        ledge.LaunchDirection = Vec3.UnitY;
        ledge.LaunchForse = 0.24f;
        RoutePoint across = route.Add(new Vec3(x, LedgeTop, 69f), RouteRole.SpringBoard);
        across.LaunchDirection = new Vec3(0f, 1f, 0.5f);
        across.LaunchForse = 0.2f;

        route.Add(new Vec3(x, WallBaseTop, WallFace - 0.7f), RouteRole.Climb).ClimbTop = RoofTop + 1f;
        // Above the roof: the climb heads up at full speed, and the point counts once the bot lands under it.
        route.Add(new Vec3(x, RoofTop + 2f, WallFace + 1.5f), RouteRole.Run);
        RoutePoint up = route.Add(new Vec3(x, RoofTop, RoofCentre.Z + 3.3f), RouteRole.SpringBoard);
        up.LaunchDirection = new Vec3(0f, 1f, 0.25f);
        up.LaunchForse = 0.25f;

        route.Add(new Vec3(x, HighTop, HighCentre.Z + 3.7f), RouteRole.Jump);
        route.Add(new Vec3(x, StripTop, FinishZ + 1.5f), RouteRole.Run);
        return route.Points;
    }
}
