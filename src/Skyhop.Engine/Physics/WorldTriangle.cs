namespace Skyhop.Engine.Physics;

/// <summary>A mesh triangle's corners in world space and its front normal (zero for a triangle without area).</summary>
internal readonly struct WorldTriangle
{
    public WorldTriangle(Vec3 a, Vec3 b, Vec3 c)
    {
        A = a;
        B = b;
        C = c;
        Vec3 normal = Vec3.Cross(b - a, c - a);
        float area = normal.Length();
        Normal = area < 1e-12f ? Vec3.Zero : normal / area;
    }

    public Vec3 A { get; }

    public Vec3 B { get; }

    public Vec3 C { get; }

    public Vec3 Normal { get; }
}
