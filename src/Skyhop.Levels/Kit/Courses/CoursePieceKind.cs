namespace Skyhop.Levels.Kit.Courses;

/// <summary>The kit's pieces a course file may place on or between its decks.</summary>
public enum CoursePieceKind
{
    /// <summary>Its deck is a checkpoint: a fall returns there.</summary>
    Checkpoint,

    /// <summary>A row of coins over its deck, from the near edge to the far one.</summary>
    Coins,

    /// <summary>The finish gate across its deck's far half.</summary>
    Finish,

    /// <summary>A platform shuttling between two rest points, a stop of the course between the decks around it.</summary>
    MovingPlatform,

    /// <summary>A platform turning about its pivot, a stop of the course between the decks around it.</summary>
    TurningPlatform,

    /// <summary>A climbing wall at its deck's far edge up to the next deck: the rise there is climbed, not jumped.</summary>
    ClimbWall,

    /// <summary>A springboard column against its deck's far edge, <see cref="CoursePiece.Top"/> high: the rise to the next deck is sprung.</summary>
    SpringColumn,

    /// <summary>The jetpack on its deck: the rise to the next deck is flown, up to <see cref="CourseCheck.JetpackRise"/>.</summary>
    Jetpack,

    /// <summary>One coin a metre over its deck's middle, or at <see cref="CoursePiece.At"/>.</summary>
    Coin,

    /// <summary><see cref="CoursePiece.Count"/> coins evenly from <see cref="CoursePiece.From"/> to <see cref="CoursePiece.To"/>, wherever the course's way goes past.</summary>
    CoinLine,

    /// <summary>The course ends standing on its deck instead of crossing a gate; the location builds what reaching it does.</summary>
    Summit,

    /// <summary>Something that sends the character back, shuttling between its two ends; the location builds what a touch does.</summary>
    Hazard,

    /// <summary>A pool that lies still until the character steps onto its deck, then rises toward <see cref="CoursePiece.To"/>; the location builds what it is.</summary>
    RisingPool,

    /// <summary>A pad on its deck at <see cref="CoursePiece.At"/> that throws the character along <see cref="CoursePiece.Direction"/>: the way on from its deck is launched.</summary>
    LaunchPad,

    /// <summary>Its deck is the dash strip: arrows along it point on to the finish.</summary>
    DashStrip,

    /// <summary>Its deck opens the run's next numbered stage (the first stage is the start's); the location builds the gate.</summary>
    Stage,

    /// <summary>
    /// A named point, or a box of <see cref="CoursePiece.Size"/> centred there, facing <see cref="CoursePiece.Heading"/>:
    /// a place the location reads by name for what the kit has no piece for (a goal, a spawn point, a hint's stretch).
    /// </summary>
    Mark,
}
