namespace Skyhop.Levels.BotRace;

/// <summary>What the race flow does with a bot that has just reached a route point.</summary>
public enum RouteRole
{
    /// <summary>Nothing: run on to the next point.</summary>
    Run,

    /// <summary>Jump the gap ahead.</summary>
    Jump,

    /// <summary>Wait until the shuttle rests at this end, then walk on and ride it.</summary>
    Board,

    /// <summary>Stand on the shuttle until it rests at the far end.</summary>
    Ride,

    /// <summary>Off the shuttle: riding ends.</summary>
    Alight,

    /// <summary>Take the springboard's launch.</summary>
    SpringBoard,

    /// <summary>Climb the wall ahead until the feet are over its top.</summary>
    Climb,
}
