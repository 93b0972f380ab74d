using Skyhop.Levels.Kit.Bots;

namespace Skyhop.Levels.Kit.Courses;

/// <summary>
/// One point of a bot route: <see cref="Offset"/> from the <see cref="Anchor"/> of the deck or platform
/// <see cref="Stop"/>, moved into each bot's lane unless <see cref="InLane"/> is off (a spot every bot takes in turn).
/// A point's role says what the bot does there; a climb's top comes from the climbing wall on its deck.
/// </summary>
public sealed record CourseRoutePoint(RouteRole Role, string Stop, CourseAnchor Anchor)
{
    public Vec3 Offset { get; init; }

    public bool InLane { get; init; } = true;

    /// <summary>A point a fallen bot comes back to once it has reached it.</summary>
    public bool Checkpoint { get; init; }

    /// <summary>The moving or turning platform the role is about (boarded, ridden, spun on); empty for none.</summary>
    public string Platform { get; init; } = "";

    /// <summary>For boarding and riding a shuttle: the end it must rest at first, "from" or "to"; empty for none.</summary>
    public string RestAt { get; init; } = "";

    /// <summary>For a springboard point: the launch's direction (not normalised) and force.</summary>
    public Vec3 Launch { get; init; }

    public float Force { get; init; }
}
