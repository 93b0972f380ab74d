using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Skyhop.Engine.Physics;

/// <summary>
/// Keeps fast bodies from tunnelling: a body that would travel further than half its own smallest size in a
/// step (further, it could end a step deep inside a character) is swept along its velocity first. When it
/// would meet a solid within the step, it is carried to a skin short of it and bounced off it there (by the
/// larger bounciness of the two), and the contact is reported:
/// Jitter2 finds new pairs only after a step has moved its bodies, too late for a body that passes a thin
/// wall or a character within one step.
/// </summary>
internal sealed class FastBodies
{
    private const float Skin = 0.01f;

    /// <summary>A sweep hit whose surface faces the motion less than this (the cosine) only grazes it.</summary>
    private const float GrazingHit = 0.2f;

    private readonly DynamicTree tree;
    private readonly ContactReports reports;
    private readonly DynamicTree.SweepCastFilterPre others;
    private readonly DynamicTree.SweepCastFilterPost front;
    private RigidBody? moving;
    private Vec3 heading;

    public FastBodies(DynamicTree tree, ContactReports reports)
    {
        this.tree = tree;
        this.reports = reports;
        others = proxy => proxy is RigidBodyShape shape && shape.RigidBody != moving;
        front = Blocks;
    }

    public void BeforeStep(float dt, IReadOnlyList<SimulatedBody> bodies)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            if (bodies[i].Body.IsActive)
            {
                SweepIfFast(bodies[i], dt);
            }
        }
        moving = null;
    }

    private void SweepIfFast(SimulatedBody simulated, float dt)
    {
        RigidBody body = simulated.Body;
        if (!IsFast(body, dt))
        {
            return;
        }
        Vec3 step = (Vec3)body.Velocity * dt;
        float travel = step.Length();
        moving = body;
        heading = step / travel;
        float allowed = travel;
        IDynamicTreeProxy? met = null;
        Vec3 surface = default;
        Vec3 point = default;
        JQuaternion orientation = body.Orientation;
        JVector position = body.Position;
        JVector sweep = step;
        for (int s = 0; s < body.Shapes.Count; s++)
        {
            if (tree.SweepCast(body.Shapes[s], orientation, position, sweep, 1f, others, front,
                    out IDynamicTreeProxy? proxy, out JVector _, out JVector pointB, out JVector normal, out float lambda)
                && lambda * travel < allowed)
            {
                allowed = lambda * travel;
                met = proxy;
                surface = -(Vec3)normal;
                point = pointB;
            }
        }
        if (met is not RigidBodyShape obstacle)
        {
            return;
        }
        Bounce(simulated, obstacle, MathF.Max(allowed - Skin, 0f), surface, point);
    }

    private void Bounce(SimulatedBody simulated, RigidBodyShape obstacle, float advance, Vec3 surface, Vec3 point)
    {
        RigidBody body = simulated.Body;
        surface = surface.LengthSquared() > 1e-12f ? Vec3.Normalize(surface) : -heading;
        body.Position = (Vec3)body.Position + heading * advance;
        RigidBody other = obstacle.RigidBody;
        Vec3 relative = (Vec3)body.Velocity - (Vec3)other.Velocity;
        float into = Vec3.Dot(relative, surface);
        if (into < 0f)
        {
            float bounciness = MathF.Max(body.Restitution, other.Restitution);
            body.Velocity = (Vec3)body.Velocity - surface * ((1f + bounciness) * into);
        }
        if (SceneQueries.ColliderOf(obstacle) is { } theirs && simulated.Colliders.Count > 0)
        {
            reports.RecordSwept(simulated, theirs, other.MotionType != MotionType.Dynamic, point, relative);
        }
    }

    /// <summary>
    /// A hit the body runs into ahead of it. What it already touches (the ground it rolls on) is Jitter2's
    /// contact to keep, and a surface the body only grazes cannot be passed through in a step: Jitter2's
    /// contacts meet it. A mesh triangle is judged by its face, not by the sweep's normal: a ball rolling over
    /// a mesh meets the next triangle's edge with a normal leaning back at it, though that face lies flat.
    /// </summary>
    private bool Blocks(DynamicTree.SweepCastResult result)
    {
        if (result.Lambda <= 0f)
        {
            return false;
        }
        if (result.Entity is TriangleShape triangle)
        {
            return -Vec3.Dot(TriangleFaces.Normal(triangle), heading) > GrazingHit;
        }
        return Vec3.Dot(result.Normal, heading) > GrazingHit * ((Vec3)result.Normal).Length();
    }

    /// <summary>Whether the body travels far enough in a step of <paramref name="dt"/> to be swept first.</summary>
    public static bool IsFast(RigidBody body, float dt)
    {
        float travel = ((Vec3)body.Velocity).Length() * dt;
        return travel >= 1e-4f && travel > SmallestSize(body) * 0.5f;
    }

    /// <summary>The smallest extent of the body's shapes: a step shorter than half that cannot carry it far into anything.</summary>
    private static float SmallestSize(RigidBody body)
    {
        float smallest = float.MaxValue;
        for (int s = 0; s < body.Shapes.Count; s++)
        {
            JBoundingBox box = body.Shapes[s].WorldBoundingBox;
            Vec3 size = (Vec3)box.Max - (Vec3)box.Min;
            smallest = MathF.Min(smallest, MathF.Min(size.X, MathF.Min(size.Y, size.Z)));
        }
        return smallest;
    }
}
