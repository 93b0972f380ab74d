namespace Skyhop.Desktop.Rendering;

/// <summary>Where a ray enters the unit box centred on the origin.</summary>
public static class BoxRay
{
    /// <summary>
    /// The ray parameter at which <paramref name="origin"/> + t·<paramref name="direction"/> first enters the
    /// box [-0.5, 0.5]³ (t ≥ 0), with the outward normal of the face it enters through.
    /// </summary>
    public static bool TryHit(Vec3 origin, Vec3 direction, out float t, out Vec3 normal)
    {
        float enter = 0f;
        float exit = float.MaxValue;
        normal = default;
        bool entered = false;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis];
            float d = direction[axis];
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < -0.5f || o > 0.5f)
                {
                    t = 0f;
                    return false;
                }
                continue;
            }
            float t0 = (-0.5f - o) / d;
            float t1 = (0.5f - o) / d;
            float sign = -1f;
            if (t0 > t1)
            {
                (t0, t1) = (t1, t0);
                sign = 1f;
            }
            if (t0 > enter)
            {
                enter = t0;
                normal = Vec3.Zero;
                normal[axis] = sign;
                entered = true;
            }
            exit = Math.Min(exit, t1);
            if (enter > exit)
            {
                t = 0f;
                return false;
            }
        }
        t = enter;
        return entered;
    }
}
