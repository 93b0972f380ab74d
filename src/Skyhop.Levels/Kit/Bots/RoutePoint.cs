using Skyhop.Engine.Core;

namespace Skyhop.Levels.Kit.Bots;

/// <summary>A waypoint of a racing bot's route with what the race flow does when the bot reaches it.</summary>
public sealed class RoutePoint : Component
{
    public RouteRole Role;

    /// <summary>A stage checkpoint: a bot that falls after reaching it comes back here, not to the last point it reached.</summary>
    public bool Checkpoint;

    /// <summary>For <see cref="RouteRole.Climb"/>: the height the climber's feet must pass before the climb ends.</summary>
    public float ClimbTop;

    /// <summary>The platform the role is about: the shuttle to board or ride, the turning platform to ride round.</summary>
    public SceneObject? Platform;

    /// <summary>For boarding and riding a shuttle: where the shuttle's centre must rest before the bot goes on.</summary>
    public Vec3 RestAt;

    /// <summary>For <see cref="RouteRole.SpringBoard"/>: the launch's direction (not normalised) and force.</summary>
    public Vec3 LaunchDirection = new(0f, 1f, 0.2f);

    public float LaunchForse = 0.2f;

    /// <summary>For <see cref="RouteRole.Spin"/>: how far the turning platform carries the bot round, degrees.</summary>
    public float SpinDegrees = 70f;
}
