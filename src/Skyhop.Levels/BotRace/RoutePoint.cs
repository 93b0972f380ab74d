using Skyhop.Engine.Core;

namespace Skyhop.Levels.BotRace;

/// <summary>A waypoint of a racing bot's route with what the flow does when the bot reaches it.</summary>
public sealed class RoutePoint : Component
{
    public RouteRole Role;

    /// <summary>For <see cref="RouteRole.Climb"/>: the height the climber's feet must pass before the climb ends.</summary>
    public float ClimbTop;
}
