using System.Numerics;
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Rendering;

using EngineColor = Skyhop.Engine.Rendering.Color;

namespace Skyhop.Desktop.Rendering;

/// <summary>
/// Soft round shadows cast straight down: a disc on the first surface below each shadow-casting shape
/// (water and nets included), lying in that surface, a little fainter and wider the higher the shape floats
/// but clear at every height, so a player can judge where a jump lands. A disc out of view is left out.
/// </summary>
internal sealed class ShadowDrawer
{
    private const int Segments = 24;

    private readonly Painter3D painter;
    private readonly List<(ShapeRenderer Shape, Matrix4x4 Inverse, Matrix4x4 NormalMatrix)> receivers = new();

    public float Strength = 0.5f;

    /// <summary>Height above the ground at which a shadow has faded to its faintest.</summary>
    public float FadeHeight = 12f;

    /// <summary>The faintest a shadow gets, as a share of <see cref="Strength"/>: high up it still reads.</summary>
    public float Faintest = 0.55f;

    /// <summary>The widest a shadow grows with height, as a multiple of its size on the ground.</summary>
    public float MaxGrowth = 1.35f;

    public ShadowDrawer(Painter3D painter)
    {
        this.painter = painter;
    }

    public void Draw(IReadOnlyList<ShapeRenderer> shapes)
    {
        GatherReceivers(shapes);
        foreach (ShapeRenderer caster in shapes)
        {
            if (caster.CastsShadow)
            {
                DrawShadow(caster);
            }
        }
    }

    private void GatherReceivers(IReadOnlyList<ShapeRenderer> shapes)
    {
        receivers.Clear();
        foreach (ShapeRenderer shape in shapes)
        {
            if (shape.CastsShadow || shape.Color.A < 0.2f || shape.Shape is ShapeKind.Sphere or ShapeKind.Capsule)
            {
                continue;
            }
            Matrix4x4 matrix = ShapeDrawer.ShapeMatrix(shape);
            if (shape.Shape == ShapeKind.Plane)
            {
                matrix = Matrix4x4.CreateScale(1f, 0.0001f, 1f) * matrix;
            }
            if (Matrix4x4.Invert(matrix, out Matrix4x4 inverse))
            {
                receivers.Add((shape, inverse, Matrix4x4.Transpose(inverse)));
            }
        }
    }

    private void DrawShadow(ShapeRenderer caster)
    {
        Matrix4x4 matrix = ShapeDrawer.ShapeMatrix(caster);
        Vec3 center = matrix.Translation;
        Vec3 scale = caster.Object.LossyScale * caster.Size;
        float radius = 0.55f * Math.Max(Math.Abs(scale.X), Math.Abs(scale.Z));
        float bottom = center.Y - Math.Abs(scale.Y) * 0.5f;
        SceneObject body = BodyOf(caster.Object);
        if (!TryFindGround(center, body, out Vec3 ground, out Vec3 normal) || radius <= 0f)
        {
            return;
        }
        float height = Math.Max(0f, bottom - ground.Y);
        float fade = Math.Clamp(1f - height / FadeHeight, Faintest, 1f);
        radius *= Math.Min(MaxGrowth, 1f + height * 0.04f);
        // The pier's and the courses' coins cast shadows all along the way: only those in view are drawn.
        if (!ViewCulling.MaySee(painter.View, ground, radius))
        {
            return;
        }
        DrawDisc(ground + normal * 0.03f, normal, radius, Strength * fade);
    }

    private void DrawDisc(Vec3 center, Vec3 normal, float radius, float alpha)
    {
        Vec3 tangent = Vec3.Normalize(MathF.Abs(normal.X) < 0.9f ? Vec3.Cross(normal, Vec3.UnitX) : Vec3.Cross(normal, Vec3.UnitZ));
        Vec3 bitangent = Vec3.Cross(normal, tangent);
        var dark = new EngineColor(0.08f, 0.1f, 0.22f, alpha);
        var mid = dark with { A = alpha * 0.7f };
        var edge = dark with { A = 0f };
        painter.BeginTriangles(Segments * 9);
        for (int i = 0; i < Segments; i++)
        {
            Vec3 d0 = Around(tangent, bitangent, i), d1 = Around(tangent, bitangent, i + 1);
            Vec3 inner0 = center + d0 * radius * 0.55f, inner1 = center + d1 * radius * 0.55f;
            Vec3 outer0 = center + d0 * radius, outer1 = center + d1 * radius;
            Facing(center, inner0, inner1, normal, dark, mid, mid);
            Facing(inner0, outer0, outer1, normal, mid, edge, edge);
            Facing(inner0, outer1, inner1, normal, mid, edge, mid);
        }
        painter.EndPrimitive();
    }

    private void Facing(Vec3 a, Vec3 b, Vec3 c, Vec3 normal, EngineColor ca, EngineColor cb, EngineColor cc)
    {
        if (Vec3.Dot(Vec3.Cross(b - a, c - a), normal) < 0f)
        {
            (b, c) = (c, b);
            (cb, cc) = (cc, cb);
        }
        painter.Vertex(a, ca);
        painter.Vertex(b, cb);
        painter.Vertex(c, cc);
    }

    private static Vec3 Around(Vec3 tangent, Vec3 bitangent, int i)
    {
        float angle = 2f * MathF.PI * i / Segments;
        return tangent * MathF.Cos(angle) + bitangent * MathF.Sin(angle);
    }

    /// <summary>The highest receiver surface straight below <paramref name="from"/>, ignoring the caster's own body.</summary>
    private bool TryFindGround(Vec3 from, SceneObject body, out Vec3 point, out Vec3 normal)
    {
        float best = float.MaxValue;
        point = default;
        normal = Vec3.UnitY;
        foreach ((ShapeRenderer shape, Matrix4x4 inverse, Matrix4x4 normalMatrix) in receivers)
        {
            if (IsInside(shape.Object, body))
            {
                continue;
            }
            Vec3 origin = Vec3.Transform(from, inverse);
            Vec3 direction = Vec3.TransformNormal(-Vec3.UnitY, inverse);
            if (BoxRay.TryHit(origin, direction, out float t, out Vec3 localNormal) && t < best)
            {
                best = t;
                point = from - Vec3.UnitY * t;
                normal = Vec3.Normalize(Vec3.TransformNormal(localNormal, normalMatrix));
            }
        }
        return best < float.MaxValue && normal.Y > 0.2f;
    }

    /// <summary>The object that carries the caster's movement (mover or body), or the caster's own object.</summary>
    private static SceneObject BodyOf(SceneObject o)
    {
        for (SceneObject? p = o; p is not null; p = p.Parent)
        {
            if (p.GetComponent<CharacterMover>() is not null || p.GetComponent<PhysicsBody>() is not null)
            {
                return p;
            }
        }
        return o;
    }

    private static bool IsInside(SceneObject o, SceneObject ancestor)
    {
        for (SceneObject? p = o; p is not null; p = p.Parent)
        {
            if (p == ancestor)
            {
                return true;
            }
        }
        return false;
    }
}
