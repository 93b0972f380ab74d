namespace Skyhop.Engine.Physics;

/// <summary>
/// A mesh triangle's corners in world space and its front normal (zero for a triangle without area), with what
/// a sweep against it needs worked out once: the edges, their squared lengths, the directions into the
/// triangle across each edge, and the slope.
/// </summary>
internal readonly struct WorldTriangle
{
    public WorldTriangle(Vec3 a, Vec3 b, Vec3 c)
    {
        A = a;
        B = b;
        C = c;
        Ab = b - a;
        Bc = c - b;
        Ca = a - c;
        AbLengthSquared = Ab.LengthSquared();
        BcLengthSquared = Bc.LengthSquared();
        CaLengthSquared = Ca.LengthSquared();
        Vec3 normal = Vec3.Cross(Ab, c - a);
        float area = normal.Length();
        Normal = area < 1e-12f ? Vec3.Zero : normal / area;
        InsideAb = Vec3.Cross(Normal, Ab);
        InsideBc = Vec3.Cross(Normal, Bc);
        InsideCa = Vec3.Cross(Normal, Ca);
        Slope = Normal.Y > 0f ? MathF.Sqrt(Normal.X * Normal.X + Normal.Z * Normal.Z) / Normal.Y : 0f;
    }

    public Vec3 A { get; }

    public Vec3 B { get; }

    public Vec3 C { get; }

    public Vec3 Normal { get; }

    /// <summary>The edge from <see cref="A"/> to <see cref="B"/>.</summary>
    public Vec3 Ab { get; }

    public Vec3 Bc { get; }

    public Vec3 Ca { get; }

    public float AbLengthSquared { get; }

    public float BcLengthSquared { get; }

    public float CaLengthSquared { get; }

    /// <summary>In the triangle's plane, across the edge from <see cref="A"/> to <see cref="B"/> toward the inside.</summary>
    public Vec3 InsideAb { get; }

    public Vec3 InsideBc { get; }

    public Vec3 InsideCa { get; }

    /// <summary>How much the plane rises per metre across it, for a face turned up; zero otherwise.</summary>
    public float Slope { get; }

    /// <summary>Whether <paramref name="p"/>, a point in the triangle's plane, lies inside it or on its edges.</summary>
    public bool Holds(Vec3 p) =>
        Vec3.Dot(InsideAb, p - A) >= 0f && Vec3.Dot(InsideBc, p - B) >= 0f && Vec3.Dot(InsideCa, p - C) >= 0f;
}
