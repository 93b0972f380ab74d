namespace Skyhop.Engine.Physics;

/// <summary>
/// A mesh triangle's corners in world space and its front normal (zero for a triangle without area), with what
/// a sweep against it needs on every test worked out once: the directions into the triangle across each edge,
/// and the slope. Kept small, as a crowd reads thousands of them a tick.
/// </summary>
internal readonly struct WorldTriangle
{
    private readonly float riseX;
    private readonly float riseZ;

    public WorldTriangle(Vec3 a, Vec3 b, Vec3 c)
    {
        A = a;
        B = b;
        C = c;
        Vec3 normal = Vec3.Cross(b - a, c - a);
        float area = normal.Length();
        Normal = area < 1e-12f ? Vec3.Zero : normal / area;
        InsideAb = Inward(Normal, b - a);
        InsideBc = Inward(Normal, c - b);
        InsideCa = Inward(Normal, a - c);
        if (Normal.Y > 0f)
        {
            Slope = MathF.Sqrt(Normal.X * Normal.X + Normal.Z * Normal.Z) / Normal.Y;
            riseX = -Normal.X / Normal.Y;
            riseZ = -Normal.Z / Normal.Y;
        }
    }

    public Vec3 A { get; }

    public Vec3 B { get; }

    public Vec3 C { get; }

    public Vec3 Normal { get; }

    /// <summary>In the triangle's plane, across the edge from <see cref="A"/> to <see cref="B"/> toward the inside (unit length, or zero without area).</summary>
    public Vec3 InsideAb { get; }

    public Vec3 InsideBc { get; }

    public Vec3 InsideCa { get; }

    /// <summary>How much the plane rises per metre across it, for a face turned up; zero otherwise.</summary>
    public float Slope { get; }

    /// <summary>The height of the plane of a face turned up, above the point (<paramref name="x"/>, <paramref name="z"/>).</summary>
    public float HeightAt(float x, float z) => A.Y + riseX * (x - A.X) + riseZ * (z - A.Z);

    /// <summary>Whether <paramref name="p"/>, a point in the triangle's plane, lies inside it or on its edges.</summary>
    public bool Holds(Vec3 p) =>
        Vec3.Dot(InsideAb, p - A) >= 0f && Vec3.Dot(InsideBc, p - B) >= 0f && Vec3.Dot(InsideCa, p - C) >= 0f;

    /// <summary>
    /// How far <paramref name="p"/>, a point in the triangle's plane, lies outside the edge it is furthest
    /// beyond (zero inside): never more than its distance from the triangle.
    /// </summary>
    public float Outside(Vec3 p) =>
        MathF.Max(MathF.Max(0f, -Vec3.Dot(InsideAb, p - A)), MathF.Max(-Vec3.Dot(InsideBc, p - B), -Vec3.Dot(InsideCa, p - C)));

    private static Vec3 Inward(Vec3 normal, Vec3 edge)
    {
        Vec3 across = Vec3.Cross(normal, edge);
        float length = across.Length();
        return length < 1e-12f ? Vec3.Zero : across / length;
    }
}
