using System.Numerics;
using Skyhop.Engine.Physics;

namespace Skyhop.Platform.Navigation;

/// <summary>An oriented box of the scene's solid geometry, as the navigation builder sees a collider.</summary>
public readonly record struct SolidBox(Vec3 Center, Vec3 HalfSize, Quaternion Rotation)
{
    /// <summary>
    /// The collider as a box: a box collider exactly, with its object's rotation and scale; any other shape
    /// by its world bounds.
    /// </summary>
    public static SolidBox Of(Collider collider)
    {
        if (collider is BoxCollider box)
        {
            Vec3 scale = collider.Object.LossyScale;
            Vec3 half = box.Size * 0.5f * new Vec3(MathF.Abs(scale.X), MathF.Abs(scale.Y), MathF.Abs(scale.Z));
            return new SolidBox(box.Object.TransformPoint(box.Center), half, box.Object.Rotation);
        }
        Bounds bounds = collider.WorldBounds;
        return Aligned(bounds.Center, bounds.Size);
    }

    /// <summary>An axis-aligned box from its centre and full size.</summary>
    public static SolidBox Aligned(Vec3 center, Vec3 size) => new(center, size * 0.5f, Quaternion.Identity);

    /// <summary>The box's local x, y or z axis in world space (unit length).</summary>
    public Vec3 Axis(int index) => Vec3.Transform(index switch { 0 => Vec3.UnitX, 1 => Vec3.UnitY, _ => Vec3.UnitZ }, Rotation);

    /// <summary>Half the box's size along its local axis <paramref name="index"/>.</summary>
    public float Half(int index) => index switch { 0 => HalfSize.X, 1 => HalfSize.Y, _ => HalfSize.Z };

    /// <summary>World bounds of the box.</summary>
    public Bounds Bounds
    {
        get
        {
            Vec3 extent = Vec3.Zero;
            for (int i = 0; i < 3; i++)
            {
                Vec3 a = Axis(i) * Half(i);
                extent += new Vec3(MathF.Abs(a.X), MathF.Abs(a.Y), MathF.Abs(a.Z));
            }
            return new Bounds(Center - extent, Center + extent);
        }
    }

    /// <summary>
    /// Whether the vertical segment at (<paramref name="x"/>, <paramref name="z"/>) from <paramref name="bottom"/>
    /// to <paramref name="top"/> comes within <paramref name="radius"/> of the box sideways (its corners counted square;
    /// the radius widens the box only horizontally, so a floor under the segment does not block it).
    /// </summary>
    public bool BlocksColumn(float x, float z, float bottom, float top, float radius)
    {
        Vec3 up = Axis(1);
        if (up.Y > 0.9999f)
        {
            return BlocksColumnUpright(x, z, bottom, top, radius);
        }
        Vec3 from = new Vec3(x, bottom, z) - Center;
        Vec3 along = new(0f, top - bottom, 0f);
        float enter = 0f;
        float exit = 1f;
        for (int i = 0; i < 3; i++)
        {
            Vec3 unit = Axis(i);
            float limit = Half(i) + radius * MathF.Sqrt(MathF.Max(0f, 1f - unit.Y * unit.Y));
            float start = Vec3.Dot(from, unit);
            float rate = Vec3.Dot(along, unit);
            if (MathF.Abs(rate) < 1e-9f)
            {
                if (MathF.Abs(start) > limit)
                {
                    return false;
                }
                continue;
            }
            float t0 = (-limit - start) / rate;
            float t1 = (limit - start) / rate;
            enter = MathF.Max(enter, MathF.Min(t0, t1));
            exit = MathF.Min(exit, MathF.Max(t0, t1));
            if (enter > exit)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>An upright box (turned about y only): the segment's height overlaps it and its foot lies within the radius of the footprint.</summary>
    private bool BlocksColumnUpright(float x, float z, float bottom, float top, float radius)
    {
        if (top < Center.Y - HalfSize.Y || bottom > Center.Y + HalfSize.Y)
        {
            return false;
        }
        var offset = new Vec3(x - Center.X, 0f, z - Center.Z);
        float along = MathF.Max(0f, MathF.Abs(Vec3.Dot(offset, Axis(0))) - HalfSize.X);
        float across = MathF.Max(0f, MathF.Abs(Vec3.Dot(offset, Axis(2))) - HalfSize.Z);
        return along * along + across * across <= radius * radius;
    }
}
