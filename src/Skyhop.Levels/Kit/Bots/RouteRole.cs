namespace Skyhop.Levels.Kit.Bots;

/// <summary>What the race flow does with a bot that has just reached a route point.</summary>
public enum RouteRole
{
    /// <summary>Nothing: run on to the next point.</summary>
    Run,

    /// <summary>Jump the gap ahead.</summary>
    Jump,

    /// <summary>Wait until the shuttle rests at this end, then walk on and ride it.</summary>
    Board,

    /// <summary>
    /// Wait until the point's shuttle rests at this end (or, before a ride round a turning platform, until no other
    /// bot is at or on its way to the spot where it is taken), then jump on; the ride begins at the next point.
    /// </summary>
    JumpAboard,

    /// <summary>Stand on the shuttle until it rests at the far end.</summary>
    Ride,

    /// <summary>Off the shuttle: riding ends.</summary>
    Alight,

    /// <summary>Jump off the shuttle: riding ends.</summary>
    JumpOff,

    /// <summary>Take the springboard's launch.</summary>
    SpringBoard,

    /// <summary>Climb the wall ahead until the feet are over its top.</summary>
    Climb,

    /// <summary>Stand on the turning platform and ride it round, carried at the spot where the bot stands, then walk on.</summary>
    Spin,
}
