namespace Skyhop.Levels.Building.Courses;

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
}
