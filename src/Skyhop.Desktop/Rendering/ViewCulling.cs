using Skyhop.Engine.Rendering;

namespace Skyhop.Desktop.Rendering;

/// <summary>
/// Leaves out of a perspective frame the shapes that lie wholly outside what the camera sees (behind it,
/// beyond the far clip or off to a side), each taken as the sphere round its box: on a course that runs
/// away from the camera most of what is behind it costs nothing.
/// </summary>
internal static class ViewCulling
{
    public static bool MaySee(in CameraView view, ShapeRenderer shape)
    {
        Vec3 scale = Vec3.Abs(shape.Object.LossyScale);
        float radius = (shape.Size * scale).Length() * 0.5f + (shape.Offset * scale).Length();
        return MaySee(view, shape.Object.Position, radius);
    }

    /// <summary>Whether any of the sphere at <paramref name="centre"/> may show in the frame.</summary>
    public static bool MaySee(in CameraView view, Vec3 centre, float radius)
    {
        Vec3 to = centre - view.Position;
        float depth = Vec3.Dot(to, view.Forward);
        if (depth < view.NearClip - radius || depth > view.FarClip + radius)
        {
            return false;
        }
        float tanY = view.Screen.Y * 0.5f / view.FocalPixels;
        float tanX = tanY * view.Screen.X / view.Screen.Y;
        return Within(Vec3.Dot(to, view.Right), depth, tanX, radius) && Within(Vec3.Dot(to, view.Up), depth, tanY, radius);
    }

    // The side planes go through the eye at the half angle whose tangent is given; a sphere is outside one
    // when its centre lies further than its radius beyond it.
    private static bool Within(float across, float depth, float tangent, float radius) =>
        (MathF.Abs(across) - depth * tangent) / MathF.Sqrt(1f + tangent * tangent) <= radius;
}
