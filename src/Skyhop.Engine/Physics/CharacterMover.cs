using Skyhop.Engine.Core;

namespace Skyhop.Engine.Physics;

/// <summary>
/// A capsule that moves a character by collide-and-slide: it steps onto ledges up to the step offset,
/// stops at slopes steeper than its limit, reports every collider it touches to its object's components
/// and keeps a grounded flag from its last move. Other movers block it; triggers and rigid bodies do not
/// (it pushes bodies aside).
/// </summary>
public sealed class CharacterMover : Collider
{
    public float Height = 2f;

    public float Radius = 0.5f;

    public float SkinWidth = 0.01f;

    public float StepOffset = 0.3f;

    /// <summary>Steepest walkable slope in degrees.</summary>
    public float SlopeLimit = 45f;

    /// <summary>Offset of the capsule's centre from the object, in world axes.</summary>
    public Vec3 Center = new(0f, 1f, 0f);

    [NotCopied]
    private MoverSolver? solver;

    [NotCopied]
    private MoverHit reporting;

    [NotCopied]
    private Action<Component>? report;

    /// <summary>True when the last move touched ground below; a zero move touches nothing and clears it.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Velocity of the last move: the distance actually covered over the fixed step.</summary>
    public Vec3 Velocity { get; private set; }

    /// <summary>The capsule's centre in world space.</summary>
    public Vec3 WorldCenter => Object.Position + Center;

    private protected override Vec3 LocalCenter => Vec3.Zero;

    /// <summary>Moves by <paramref name="displacement"/>, sliding along what it meets.</summary>
    public void Move(Vec3 displacement)
    {
        Vec3 start = WorldCenter;
        Vec3 end;
        if (solver is null)
        {
            end = start + displacement;
            IsGrounded = false;
        }
        else
        {
            solver.Configure(Radius, Height, SkinWidth, StepOffset, SlopeLimit);
            end = solver.Move(start, displacement, IsGrounded);
            IsGrounded = solver.TouchedBelow;
        }
        Object.Position = end - Center;
        float dt = World.Time.FixedDeltaTime;
        Velocity = dt > 0f ? (end - start) / dt : Vec3.Zero;
        if (solver is not null)
        {
            World.Physics.Movers.Place(this, end);
            ReportHits(solver.Hits);
        }
    }

    private protected override Jitter2.Collision.Shapes.RigidBodyShape? CreateLocalShape(Vec3 scale) =>
        Shapes.Capsule(Radius, Height);

    /// <summary>The solver while the mover is in the physics world.</summary>
    internal MoverSolver? Solver => solver;

    internal void Attach(MoverSolver attached)
    {
        solver = attached;
        // made up front, not at the first hit, which may come long after a crowd has warmed up
        report ??= c => c.OnMoverHit(reporting);
    }

    internal void Detach() => solver = null;

    private void ReportHits(List<MoverHit> hits)
    {
        if (hits.Count == 0)
        {
            return;
        }
        // Indexed: a callback may start another move of this mover.
        for (int h = 0; h < hits.Count; h++)
        {
            reporting = hits[h];
            IReadOnlyList<Component> components = Object.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i].IsActiveAndEnabled)
                {
                    World.Run(components[i], "OnMoverHit", report!);
                }
            }
        }
    }
}
