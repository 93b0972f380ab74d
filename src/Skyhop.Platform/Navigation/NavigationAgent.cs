using Skyhop.Engine.Core;

namespace Skyhop.Platform.Navigation;

/// <summary>
/// A navigation-mesh agent: walks its object over the scene's <see cref="NavigationSurface"/> to a destination on
/// each fixed tick, at <see cref="Speed"/> with limited acceleration, keeps its distance from other agents,
/// and crosses off-mesh links along an arc. It moves its object directly (no character mover).
/// </summary>
public sealed partial class NavigationAgent : Component
{
    public float Speed = 3.5f;

    /// <summary>Change of velocity per second, m/s².</summary>
    public float Acceleration = 8f;

    /// <summary>Turning rate toward the direction of motion, degrees per second.</summary>
    public float AngularSpeed = 360f;

    /// <summary>The agent stops this close to its destination.</summary>
    public float StoppingDistance;

    /// <summary>Radius other agents keep clear of.</summary>
    public float Radius = 0.5f;

    /// <summary>Height of the arc above the higher end of an off-mesh link.</summary>
    public float LinkArcHeight = 1f;

    /// <summary>The surface walked on; the scene's own when unset.</summary>
    public NavigationSurface? Surface;

    private PathResult? path;
    private int corner;
    private int node = -1;
    private bool pending;

    /// <summary>Velocity of the last tick's motion.</summary>
    public Vec3 Velocity { get; private set; }

    /// <summary>Where the agent was last sent.</summary>
    public Vec3 Destination { get; private set; }

    /// <summary>A destination was set and its path is searched on the next fixed tick.</summary>
    public bool PathPending => pending;

    /// <summary>The agent has a path it has not finished.</summary>
    public bool HasPath => path is { Error: false } && !HasArrived;

    /// <summary>The last destination could not be reached (its path came back with an error).</summary>
    public bool PathFailed => path is { Error: true };

    /// <summary>The agent reached its destination (or the crowd standing at it) and stands.</summary>
    public bool HasArrived { get; private set; }

    /// <summary>Horizontal distance left along the path; 0 without one.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath || path is null)
            {
                return 0f;
            }
            float total = 0f;
            Vec3 from = Object.Position;
            for (int i = corner; i < path.Points.Count; i++)
            {
                total += Flat(path.Points[i] - from).Length();
                from = path.Points[i];
            }
            return total;
        }
    }

    /// <summary>Sends the agent to <paramref name="destination"/>; the path is searched on the next fixed tick.</summary>
    public void SetDestination(Vec3 destination)
    {
        Destination = destination;
        pending = true;
    }

    /// <summary>Forgets the path: the agent slows to a stop where it is.</summary>
    public void ResetPath()
    {
        path = null;
        pending = false;
        HasArrived = false;
    }

    protected override void OnDisable()
    {
        LeaveLinkLine();
        Surface?.Leave(this);
        Velocity = Vec3.Zero;
    }

    protected override void FixedTick()
    {
        Surface ??= NavigationSurface.Find(World, Object.Scene);
        if (Surface is null)
        {
            return;
        }
        Surface.Join(this);
        NavigationGraph graph = Surface.Graph;
        float dt = World.Time.FixedDeltaTime;
        Vec3 before = Object.Position;
        if (node < 0 || !IsOnOffMeshLink)
        {
            int under = node >= 0 ? graph.NodeAt(before, graph.HeightOf(node)) : -1;
            node = under >= 0 ? under : graph.FindNearestNode(before, graph.Settings.MaxSnapDistance);
        }
        if (pending)
        {
            pending = false;
            path = Surface.Finder.FindPath(before, Destination);
            // A path that starts on a link's start takes off from there, not by walking at the far end.
            corner = path.Points.Count > 1 && !path.IsLinkLeg(0) ? 1 : 0;
            HasArrived = false;
        }
        if (IsOnOffMeshLink)
        {
            CrossLink(dt);
        }
        else if (node >= 0)
        {
            Walk(graph, dt);
        }
        LeaveLinkLineUnlessKept();
        Velocity = dt > 0f ? (Object.Position - before) / dt : Vec3.Zero;
        Face(dt);
    }

    private void Walk(NavigationGraph graph, float dt)
    {
        Vec3 wanted = HasPath && path is not null ? Steering(path) : Vec3.Zero;
        if (IsOnOffMeshLink)
        {
            return;
        }
        wanted += Separation();
        if (wanted.Length() > Speed)
        {
            wanted = wanted / wanted.Length() * Speed;
        }
        Vec3 flatVelocity = Flat(Velocity);
        Vec3 change = wanted - flatVelocity;
        float most = Acceleration * dt;
        flatVelocity += change.Length() > most ? change / change.Length() * most : change;
        Vec3 position = Object.Position;
        Vec3 next = KeepApart(position + flatVelocity * dt);
        Place(graph, position, next);
    }

    /// <summary>
    /// Moves to <paramref name="next"/> over ground it may stand on (a node's cell or floor beside a solid, the radius
    /// from every solid), sliding along the edge where it ends; an agent standing off it (set down nearer a wall or
    /// a drop than the graph keeps) walks freely until it is back on.
    /// </summary>
    private void Place(NavigationGraph graph, Vec3 from, Vec3 next)
    {
        float floor = graph.HeightOf(node);
        if (!graph.CanStand(from, floor, out _))
        {
            Object.Position = new Vec3(next.X, from.Y, next.Z);
            node = graph.NodeAt(next, floor) is var there and >= 0 ? there : node;
            return;
        }
        foreach (Vec3 candidate in (ReadOnlySpan<Vec3>)[next, new Vec3(next.X, from.Y, from.Z), new Vec3(from.X, from.Y, next.Z)])
        {
            if (graph.CanStand(candidate, floor, out int there))
            {
                // Beside a solid, past the last node (where a corner pulled in to its outline lies), it keeps its node.
                node = there >= 0 ? there : node;
                Object.Position = new Vec3(candidate.X, there >= 0 ? graph.HeightOf(there) : from.Y, candidate.Z);
                return;
            }
        }
    }

    private void Face(float dt)
    {
        Vec3 flat = Flat(Velocity);
        if (flat.LengthSquared() < 1e-6f)
        {
            return;
        }
        float heading = MathF.Atan2(flat.X, flat.Z) * VectorMath.RadiansToDegrees;
        float turn = ((heading - Object.Yaw) % 360f + 540f) % 360f - 180f;
        float most = AngularSpeed * dt;
        Object.Yaw += Math.Clamp(turn, -most, most);
    }

    private static Vec3 Flat(Vec3 v) => new(v.X, 0f, v.Z);
}
