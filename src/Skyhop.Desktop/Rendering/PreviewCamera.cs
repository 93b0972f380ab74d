using Skyhop.Engine.Core;
using Skyhop.Engine.UI;

namespace Skyhop.Desktop.Rendering;

/// <summary>
/// The camera and light of a model view: it looks at the view's object from in front (its +z side),
/// one unit of the object's space to one pixel, its origin at the picture's centre.
/// </summary>
public static class PreviewCamera
{
    /// <summary>The view for a picture of <paramref name="picture"/> pixels.</summary>
    public static CameraView For(UIModelView modelView, Vec2 picture)
    {
        SceneObject o = modelView.Object;
        Vec3 scale = o.LossyScale;
        float depth = Math.Max(modelView.Depth, 1f);
        Vec3 eye = o.TransformPoint(new Vec3(0f, 0f, depth));
        System.Numerics.Quaternion facing = o.Rotation * Rotation.FromYaw(180f);
        float unitsAcross = depth * 2f * MathF.Abs(scale.Z);
        return CameraView.Orthographic(eye, facing, picture.X * MathF.Abs(scale.X), picture.Y * MathF.Abs(scale.Y), 1f, unitsAcross, picture);
    }

    /// <summary>The view's light direction in world space, unit length (straight down the view if unset).</summary>
    public static Vec3 SunDirection(UIModelView modelView)
    {
        Vec3 world = modelView.Object.TransformDirection(modelView.LightDirection);
        return world.LengthSquared() < 1e-10f ? modelView.Object.TransformDirection(Vec3.UnitZ) : Vec3.Normalize(world);
    }
}
