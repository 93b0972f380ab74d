namespace Skyhop.Levels.Kit.Courses;

/// <summary>Which spot of a deck or platform a route point is laid from.</summary>
public enum CourseAnchor
{
    /// <summary>The middle of the top face's edge toward the start.</summary>
    Near,

    /// <summary>The middle of the top face.</summary>
    Centre,

    /// <summary>The middle of the top face's edge toward the finish.</summary>
    Far,

    /// <summary>On a moving platform, from the middle of its top, riding with it.</summary>
    On,
}
