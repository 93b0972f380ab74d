namespace Skyhop.Levels.Kit.Courses;

/// <summary>
/// A place the course passes through, as the checks see it: where the character lands on it (<see cref="Arrive"/>)
/// and where it leaves from (<see cref="Leave"/>), each a top face (centre, top height, half sizes in x and z).
/// A deck is the same face both ways; a moving platform arrives at one end and leaves from the other.
/// </summary>
public sealed record CourseStop(string Name, string Field, CourseFace Arrive, CourseFace Leave, float Along);

/// <summary>A top face at <paramref name="Top"/>, centred at (<paramref name="X"/>, <paramref name="Z"/>), <paramref name="HalfX"/> by <paramref name="HalfZ"/> each side.</summary>
public readonly record struct CourseFace(float X, float Z, float Top, float HalfX, float HalfZ)
{
    /// <summary>The horizontal distance from this face's edge to <paramref name="other"/>'s: 0 when they overlap.</summary>
    public float GapTo(CourseFace other)
    {
        float dx = MathF.Max(0f, MathF.Abs(other.X - X) - HalfX - other.HalfX);
        float dz = MathF.Max(0f, MathF.Abs(other.Z - Z) - HalfZ - other.HalfZ);
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
