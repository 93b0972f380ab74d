using System.Numerics;
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;

namespace Skyhop.Desktop.Rendering;

/// <summary>
/// The view and projection of one frame. The world is y-up with +x to the right of a camera facing +z,
/// the opposite of OpenGL's handedness, so the projection mirrors x: what lies at +x in front of the
/// camera lands on the right half of the screen.
/// </summary>
public readonly struct CameraView
{
    private readonly Matrix4x4 viewProjection;

    public CameraView(Vec3 position, Quaternion rotation, float fieldOfView, float nearClip, float farClip, Vec2 screen)
        : this(position, rotation, nearClip, farClip, screen, null)
    {
        float f = 1f / MathF.Tan(Math.Clamp(fieldOfView, 1f, 179f) * VectorMath.DegreesToRadians / 2f);
        float aspect = Screen.X / Screen.Y;
        Projection = new Matrix4x4(
            -f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (FarClip + NearClip) / (NearClip - FarClip), -1f,
            0f, 0f, 2f * FarClip * NearClip / (NearClip - FarClip), 0f);
        FocalPixels = f * Screen.Y / 2f;
        viewProjection = View * Projection;
    }

    private CameraView(Vec3 position, Quaternion rotation, float nearClip, float farClip, Vec2 screen, Matrix4x4? projection)
    {
        Position = position;
        Forward = Vec3.Transform(Vec3.UnitZ, rotation);
        Up = Vec3.Transform(Vec3.UnitY, rotation);
        Right = Vec3.Transform(Vec3.UnitX, rotation);
        NearClip = Math.Max(nearClip, 0.01f);
        FarClip = Math.Max(farClip, NearClip + 0.1f);
        Screen = new Vec2(Math.Max(screen.X, 1f), Math.Max(screen.Y, 1f));
        View = Matrix4x4.CreateLookAt(position, position + Forward, Up);
        Projection = projection ?? Matrix4x4.Identity;
        viewProjection = View * Projection;
    }

    /// <summary>
    /// A view without perspective: <paramref name="width"/> by <paramref name="height"/> world units fill the
    /// screen whatever their distance, mirrored in x like the perspective view.
    /// </summary>
    public static CameraView Orthographic(Vec3 position, Quaternion rotation, float width, float height, float nearClip, float farClip, Vec2 screen)
    {
        var view = new CameraView(position, rotation, nearClip, farClip, screen, null);
        float depth = view.FarClip - view.NearClip;
        var projection = new Matrix4x4(
            -2f / Math.Max(width, 1e-3f), 0f, 0f, 0f,
            0f, 2f / Math.Max(height, 1e-3f), 0f, 0f,
            0f, 0f, -2f / depth, 0f,
            0f, 0f, -(view.FarClip + view.NearClip) / depth, 1f);
        // Detail is picked by size over distance, so the focal length is chosen to make a shape at the
        // view's middle distance count its real size on screen.
        float pixelsPerUnit = view.Screen.Y / Math.Max(height, 1e-3f);
        return new CameraView(position, rotation, view.NearClip, view.FarClip, screen, projection)
        {
            FocalPixels = pixelsPerUnit * (view.NearClip + view.FarClip) / 2f,
        };
    }

    /// <summary>A view from a camera component's object and lens.</summary>
    public static CameraView Of(Camera camera, Vec2 screen) =>
        new(camera.Object.Position, camera.Object.Rotation, camera.FieldOfView, camera.NearClip, camera.FarClip, screen);

    /// <summary>A view for a frame without a camera: from above and behind the origin.</summary>
    public static CameraView Fallback(Vec2 screen) =>
        new(new Vec3(0f, 8f, -14f), Rotation.FromEuler(new Vec3(25f, 0f, 0f)), 60f, 0.1f, 500f, screen);

    public Vec3 Position { get; }

    public Vec3 Forward { get; }

    public Vec3 Up { get; }

    public Vec3 Right { get; }

    public float NearClip { get; }

    public float FarClip { get; }

    public Vec2 Screen { get; }

    /// <summary>How many pixels one metre covers at one metre's distance.</summary>
    public float FocalPixels { get; private init; }

    /// <summary>World to view space, row-vector convention.</summary>
    public Matrix4x4 View { get; }

    /// <summary>View to clip space (OpenGL depth range, x mirrored), row-vector convention.</summary>
    public Matrix4x4 Projection { get; private init; }

    /// <summary>Where a world point lands on the screen (pixels, y down); false when it is behind the camera.</summary>
    public bool TryProject(Vec3 world, out Vec2 screenPoint)
    {
        Vector4 clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
        if (clip.W <= 1e-5f)
        {
            screenPoint = default;
            return false;
        }
        float x = clip.X / clip.W;
        float y = clip.Y / clip.W;
        screenPoint = new Vec2((x + 1f) * 0.5f * Screen.X, (1f - y) * 0.5f * Screen.Y);
        return true;
    }
}
