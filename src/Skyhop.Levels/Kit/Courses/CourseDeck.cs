namespace Skyhop.Levels.Kit.Courses;

/// <summary>
/// A named deck of a course: a box whose top face is walked on, centred at (<see cref="Centre"/>.X, <see cref="Centre"/>.Z),
/// its top at <see cref="Top"/>; the course runs along +z, so its near edge faces the start and its far edge the finish.
/// </summary>
public sealed record CourseDeck(string Name, Vec3 Centre, float Top, Vec3 Size, string Colour)
{
    /// <summary>The middle of the top face.</summary>
    public Vec3 TopCentre => new(Centre.X, Top, Centre.Z);

    /// <summary>The middle of the top face's edge toward the start.</summary>
    public Vec3 NearEdge => new(Centre.X, Top, Centre.Z - Size.Z * 0.5f);

    /// <summary>The middle of the top face's edge toward the finish.</summary>
    public Vec3 FarEdge => new(Centre.X, Top, Centre.Z + Size.Z * 0.5f);
}
