using Skyhop.Engine.Rendering;

namespace Skyhop.Desktop.Rendering;

/// <summary>
/// Round shapes in four levels of detail, picked by how big the shape looks on screen: a far or tiny
/// sphere (an eye, a distant ball) needs a tenth of the triangles of a close one.
/// </summary>
public sealed class DetailLevels
{
    /// <summary>On-screen sizes in pixels from which the finer meshes are used.</summary>
    public const float FinePixels = 150f;

    public const float MediumPixels = 40f;

    /// <summary>Below this a shape is a few pixels across (a pupil beyond a few metres): six sides are plenty.</summary>
    public const float TinyPixels = 10f;

    private readonly ShapeMeshes[] levels = [new(20, 12), new(14, 8), new(8, 6), new(6, 4)];

    /// <summary>0 for the finest meshes, 3 for the coarsest.</summary>
    public static int LevelFor(float extent, float distance, float focalPixels)
    {
        float pixels = extent / Math.Max(distance, 1e-3f) * focalPixels;
        return pixels >= FinePixels ? 0 : pixels >= MediumPixels ? 1 : pixels >= TinyPixels ? 2 : 3;
    }

    /// <summary>The size of a round shape (its size already scaled) that picks its level: a capsule's segments go round its width; its length is a straight tube that needs none.</summary>
    public static float ExtentOf(ShapeKind kind, Vec3 scaledSize)
    {
        Vec3 extent = Vec3.Abs(scaledSize);
        return kind == ShapeKind.Capsule ? MathF.Max(extent.X, extent.Z) : MathF.Max(extent.X, MathF.Max(extent.Y, extent.Z));
    }

    public ShapeMeshes this[int level] => levels[Math.Clamp(level, 0, levels.Length - 1)];
}
