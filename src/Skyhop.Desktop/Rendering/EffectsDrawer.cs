using Skyhop.Engine.Rendering;

using EngineColor = Skyhop.Engine.Rendering.Color;

namespace Skyhop.Desktop.Rendering;

/// <summary>Particles as camera-facing quads that fade and shrink with age; trails as ribbons that fade toward their tail. What lies out of view is left out.</summary>
internal sealed class EffectsDrawer
{
    private readonly Painter3D painter;

    public EffectsDrawer(Painter3D painter)
    {
        this.painter = painter;
    }

    /// <summary>
    /// Every live particle of the frame in one mesh (split only where the batch would overflow), each a soft
    /// hexagon facing the camera that fades and changes size with age; particles out of view are left out.
    /// </summary>
    public void DrawParticles(IReadOnlyList<ParticleEmitter> emitters)
    {
        int total = 0;
        foreach (ParticleEmitter emitter in emitters)
        {
            total += emitter.Particles.Count;
        }
        if (total == 0)
        {
            return;
        }
        CameraView view = painter.View;
        int remaining = total;
        int room = 0;
        bool open = false;
        foreach (ParticleEmitter emitter in emitters)
        {
            foreach (Particle p in emitter.Particles)
            {
                float life = p.Lifetime > 0f ? Math.Clamp(p.Age / p.Lifetime, 0f, 1f) : 1f;
                float half = emitter.Size * 0.5f * (1f + (emitter.SizeAtEnd - 1f) * life);
                if (!ViewCulling.MaySee(view, p.Position, half))
                {
                    continue;
                }
                if (room == 0)
                {
                    if (open)
                    {
                        painter.EndPrimitive();
                    }
                    room = Math.Min(remaining, MaxBatchParticles);
                    painter.BeginTriangles(room * VerticesPerParticle);
                    open = true;
                }
                EngineColor c = emitter.Color with { A = emitter.Color.A * (1f - life) };
                Hexagon(p.Position, view.Right * half, view.Up * half, c);
                room--;
                remaining--;
            }
        }
        if (open)
        {
            painter.EndPrimitive();
        }
    }

    private const int VerticesPerParticle = 12;

    /// <summary>Particles in one batch at most, within what the renderer's vertex buffer takes at once.</summary>
    private const int MaxBatchParticles = 512;

    private static readonly (float Cos, float Sin)[] Corners =
        Enumerable.Range(0, 6).Select(i => (MathF.Cos(i * MathF.PI / 3f), MathF.Sin(i * MathF.PI / 3f))).ToArray();

    private void Hexagon(Vec3 centre, Vec3 right, Vec3 up, EngineColor c)
    {
        Vec3 first = centre + right * Corners[0].Cos + up * Corners[0].Sin;
        for (int i = 1; i < 5; i++)
        {
            painter.Vertex(first, c);
            painter.Vertex(centre + right * Corners[i].Cos + up * Corners[i].Sin, c);
            painter.Vertex(centre + right * Corners[i + 1].Cos + up * Corners[i + 1].Sin, c);
        }
    }

    public void DrawTrail(TrailEmitter trail, double now)
    {
        IReadOnlyList<TrailPoint> points = trail.Points;
        if (points.Count < 2 || trail.Time <= 0f || !MaySee(points, trail.Width))
        {
            return;
        }
        Vec3 eye = painter.View.Position;
        painter.BeginTriangles((points.Count - 1) * 6);
        for (int i = 0; i + 1 < points.Count; i++)
        {
            (Vec3 l0, Vec3 r0, EngineColor c0) = Edge(trail, points, i, eye, now);
            (Vec3 l1, Vec3 r1, EngineColor c1) = Edge(trail, points, i + 1, eye, now);
            painter.Vertex(l0, c0);
            painter.Vertex(r0, c0);
            painter.Vertex(r1, c1);
            painter.Vertex(l0, c0);
            painter.Vertex(r1, c1);
            painter.Vertex(l1, c1);
        }
        painter.EndPrimitive();
    }

    /// <summary>Whether any of the ribbon may show: the sphere round its points, widened by its width.</summary>
    private bool MaySee(IReadOnlyList<TrailPoint> points, float width)
    {
        Vec3 min = points[0].Position, max = min;
        for (int i = 1; i < points.Count; i++)
        {
            min = Vec3.Min(min, points[i].Position);
            max = Vec3.Max(max, points[i].Position);
        }
        return ViewCulling.MaySee(painter.View, (min + max) * 0.5f, Vec3.Distance(min, max) * 0.5f + width);
    }

    /// <summary>The ribbon's two edges at point <paramref name="i"/>: across the path, facing the camera.</summary>
    private static (Vec3 Left, Vec3 Right, EngineColor Color) Edge(TrailEmitter trail, IReadOnlyList<TrailPoint> points, int i, Vec3 eye, double now)
    {
        Vec3 p = points[i].Position;
        Vec3 along = points[Math.Min(i + 1, points.Count - 1)].Position - points[Math.Max(i - 1, 0)].Position;
        Vec3 side = Vec3.Cross(along, eye - p);
        side = side.LengthSquared() > 1e-10f ? Vec3.Normalize(side) : Vec3.UnitY;
        float fresh = 1f - Math.Clamp((float)((now - points[i].Time) / trail.Time), 0f, 1f);
        float half = trail.Width * 0.5f * (0.3f + 0.7f * fresh);
        return (p - side * half, p + side * half, trail.Color with { A = trail.Color.A * fresh });
    }
}
