using Skyhop.Engine.Physics;

namespace Skyhop.Platform.Navigation;

/// <summary>
/// A solid's footprint as a rectangle on the floor (an upright box exactly, any other by its bounds) and the
/// heights it spans, for measuring how near a straight leg passes it. Only an upright box's footprint is exact: a
/// tilted one (a ramp) stands in by its bounds, which cover its own floor too.
/// </summary>
internal readonly record struct Obstacle(Vec2 Center, Vec2 AxisX, Vec2 AxisZ, float HalfX, float HalfZ, float Bottom, float Top, bool Exact)
{
    public static Obstacle Of(SolidBox box)
    {
        if (box.Axis(1).Y > 0.9999f)
        {
            Vec3 x = box.Axis(0), z = box.Axis(2);
            return new Obstacle(new Vec2(box.Center.X, box.Center.Z), Vec2.Normalize(new Vec2(x.X, x.Z)), Vec2.Normalize(new Vec2(z.X, z.Z)),
                box.HalfSize.X, box.HalfSize.Z, box.Center.Y - box.HalfSize.Y, box.Center.Y + box.HalfSize.Y, true);
        }
        Bounds b = box.Bounds;
        Vec3 c = b.Center, h = b.Size * 0.5f;
        return new Obstacle(new Vec2(c.X, c.Z), Vec2.UnitX, Vec2.UnitY, h.X, h.Z, b.Min.Y, b.Max.Y, false);
    }

    /// <summary>Whether it stands in the head room of a walker on floors from <paramref name="low"/> to <paramref name="high"/>.</summary>
    public bool InHeadRoom(float low, float high, NavigationSettings settings) =>
        Top >= low + settings.StepHeight + 1e-3f && Bottom <= high + settings.AgentHeight;

    /// <summary>Corner <paramref name="k"/> (0 to 3) of the footprint.</summary>
    public Vec2 Corner(int k) => Center + AxisX * ((k & 1) == 0 ? -HalfX : HalfX) + AxisZ * ((k & 2) == 0 ? -HalfZ : HalfZ);

    /// <summary>The world rectangle the footprint grown by <paramref name="margin"/> lies in.</summary>
    public (Vec2 Min, Vec2 Max) Extent(float margin)
    {
        var e = new Vec2(MathF.Abs(AxisX.X) * HalfX + MathF.Abs(AxisZ.X) * HalfZ, MathF.Abs(AxisX.Y) * HalfX + MathF.Abs(AxisZ.Y) * HalfZ) + new Vec2(margin);
        return (Center - e, Center + e);
    }

    /// <summary>Whether the segment <paramref name="a"/>–<paramref name="b"/> comes nearer the footprint than <paramref name="distance"/>.</summary>
    public bool Within(Vec2 a, Vec2 b, float distance)
    {
        // Most obstacles filed beside a leg are nowhere near it: the distance from the centre rules them out.
        Vec2 ab = b - a;
        float lengthSquared = ab.LengthSquared();
        float t = lengthSquared > 1e-12f ? Math.Clamp(Vec2.Dot(Center - a, ab) / lengthSquared, 0f, 1f) : 0f;
        float reach = HalfX + HalfZ + distance;
        return Vec2.DistanceSquared(Center, a + ab * t) < reach * reach && Distance(a, b) < distance;
    }

    /// <summary>The least distance from the segment <paramref name="a"/>–<paramref name="b"/> to the footprint (0 when it crosses it).</summary>
    public float Distance(Vec2 a, Vec2 b)
    {
        Vec2 la = Local(a), lb = Local(b);
        if (Crosses(la, lb))
        {
            return 0f;
        }
        float best = MathF.Min(ToRect(la), ToRect(lb));
        for (int k = 0; k < 4; k++)
        {
            var corner = new Vec2((k & 1) == 0 ? -HalfX : HalfX, (k & 2) == 0 ? -HalfZ : HalfZ);
            best = MathF.Min(best, ToSegment(corner, la, lb));
        }
        return best;
    }

    /// <summary>The least distance from <paramref name="p"/> to the footprint.</summary>
    public float Distance(Vec2 p) => ToRect(Local(p));

    private Vec2 Local(Vec2 p)
    {
        Vec2 d = p - Center;
        return new Vec2(Vec2.Dot(d, AxisX), Vec2.Dot(d, AxisZ));
    }

    private float ToRect(Vec2 p)
    {
        float dx = MathF.Max(0f, MathF.Abs(p.X) - HalfX), dz = MathF.Max(0f, MathF.Abs(p.Y) - HalfZ);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    private static float ToSegment(Vec2 p, Vec2 a, Vec2 b)
    {
        Vec2 ab = b - a;
        float lengthSquared = ab.LengthSquared();
        float t = lengthSquared > 1e-12f ? Math.Clamp(Vec2.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return Vec2.Distance(p, a + ab * t);
    }

    /// <summary>Whether the local segment passes through the rectangle (clipped against its four sides).</summary>
    private bool Crosses(Vec2 a, Vec2 b)
    {
        float enter = 0f, exit = 1f;
        Vec2 d = b - a;
        return Clip(-d.X, a.X + HalfX, ref enter, ref exit) && Clip(d.X, HalfX - a.X, ref enter, ref exit)
            && Clip(-d.Y, a.Y + HalfZ, ref enter, ref exit) && Clip(d.Y, HalfZ - a.Y, ref enter, ref exit);
    }

    private static bool Clip(float p, float q, ref float enter, ref float exit)
    {
        if (MathF.Abs(p) < 1e-12f)
        {
            return q >= 0f;
        }
        float t = q / p;
        if (p < 0f)
        {
            enter = MathF.Max(enter, t);
        }
        else
        {
            exit = MathF.Min(exit, t);
        }
        return enter <= exit;
    }
}
