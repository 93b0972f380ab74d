using Skyhop.Engine.Physics;

namespace Skyhop.Platform.Navigation;

/// <summary>A triangle of a mesh collider in world space, as the navigation builder takes it.</summary>
public readonly record struct Triangle(Vec3 A, Vec3 B, Vec3 C)
{
    /// <summary>How upright the triangle's plane is: 1 for a flat floor, 0 for a wall (either side counts as up).</summary>
    public float Up
    {
        get
        {
            Vec3 n = Vec3.Cross(B - A, C - A);
            float length = n.Length();
            return length > 1e-9f ? MathF.Abs(n.Y) / length : 0f;
        }
    }

    public Bounds Bounds => new(Vec3.Min(A, Vec3.Min(B, C)), Vec3.Max(A, Vec3.Max(B, C)));
}
