using Skyhop.Engine.Core;

namespace Skyhop.Platform.Navigation;

public sealed partial class NavigationAgent
{
    // Close enough to a corner to turn toward the next one.
    private const float CornerReach = 0.15f;

    private Vec3 linkFrom;
    private Vec3 linkTo;
    private float linkTime;
    private float linkDuration;

    /// <summary>The agent is crossing an off-mesh link (a jump or drop between floors).</summary>
    public bool IsOnOffMeshLink { get; private set; }

    /// <summary>The velocity toward the current corner, slowing on the last leg; starts a link crossing at a link's start.</summary>
    private Vec3 Steering(PathResult route)
    {
        Vec3 position = Object.Position;
        int last = route.Points.Count - 1;
        while (corner < last && Flat(route.Points[corner] - position).Length() < CornerReach)
        {
            if (route.IsLinkLeg(corner))
            {
                BeginLink(position, route.Points[corner + 1]);
                corner++;
                return Vec3.Zero;
            }
            corner++;
        }
        if (corner == 0 && route.IsLinkLeg(0) && last > 0)
        {
            BeginLink(position, route.Points[1]);
            corner = 1;
            return Vec3.Zero;
        }
        Vec3 offset = Flat(route.Points[corner] - position);
        float distance = offset.Length();
        if (corner == last && (distance <= Math.Max(StoppingDistance, 0.05f) || TouchesCrowdAtDestination()))
        {
            HasArrived = true;
            return Vec3.Zero;
        }
        float speed = Speed;
        if (corner == last)
        {
            // Brake in time to stop at the stopping distance.
            float brake = MathF.Sqrt(2f * Acceleration * MathF.Max(distance - StoppingDistance, 0f));
            speed = MathF.Min(speed, brake);
        }
        return distance > 1e-5f ? offset / distance * speed : Vec3.Zero;
    }

    private void BeginLink(Vec3 from, Vec3 to)
    {
        IsOnOffMeshLink = true;
        linkFrom = from;
        linkTo = to;
        linkTime = 0f;
        linkDuration = MathF.Max(0.3f, Flat(to - from).Length() / MathF.Max(Speed, 0.1f));
    }

    private void CrossLink(float dt)
    {
        linkTime += dt;
        float t = Math.Min(linkTime / linkDuration, 1f);
        float lift = LinkArcHeight + MathF.Abs(linkTo.Y - linkFrom.Y) * 0.5f;
        Vec3 at = Vec3.Lerp(linkFrom, linkTo, t);
        at.Y += 4f * t * (1f - t) * lift;
        Object.Position = at;
        if (t >= 1f)
        {
            IsOnOffMeshLink = false;
            NavigationGraph graph = Surface!.Graph;
            node = graph.FindNearestNode(linkTo, graph.Settings.MaxSnapDistance);
        }
    }

    /// <summary>A push away from agents closer than both radii and a margin, stronger the closer they are.</summary>
    private Vec3 Separation()
    {
        Vec3 push = Vec3.Zero;
        Vec3 position = Object.Position;
        foreach (NavigationAgent other in Surface!.Agents)
        {
            if (other == this || other.IsOnOffMeshLink)
            {
                continue;
            }
            Vec3 away = Flat(position - other.Object.Position);
            float reach = Radius + other.Radius + 0.5f;
            float distance = away.Length();
            if (distance < reach && distance > 1e-4f && MathF.Abs(position.Y - other.Object.Position.Y) < 1f)
            {
                push += away / distance * (1f - distance / reach) * Speed;
            }
        }
        return push;
    }

    /// <summary>
    /// <paramref name="next"/> moved out of any agent it would overlap, by half the overlap (the other does its half);
    /// agents on the very same spot part along a direction of their order, so they never stay piled.
    /// </summary>
    private Vec3 KeepApart(Vec3 next)
    {
        IReadOnlyList<NavigationAgent> agents = Surface!.Agents;
        for (int i = 0; i < agents.Count; i++)
        {
            NavigationAgent other = agents[i];
            if (other == this || other.IsOnOffMeshLink || MathF.Abs(next.Y - other.Object.Position.Y) >= 1f)
            {
                continue;
            }
            Vec3 away = Flat(next - other.Object.Position);
            float distance = away.Length();
            float least = Radius + other.Radius;
            if (distance >= least)
            {
                continue;
            }
            Vec3 direction = distance > 1e-4f ? away / distance : Rotate(i);
            next += direction * (least - distance) * 0.5f;
        }
        return next;
    }

    private bool TouchesCrowdAtDestination()
    {
        foreach (NavigationAgent other in Surface!.Agents)
        {
            if (other != this && other.HasArrived
                && Vec3.Distance(other.Destination, Destination) < Radius * 2f
                && Flat(other.Object.Position - Object.Position).Length() < Radius + other.Radius + 0.1f)
            {
                return true;
            }
        }
        return false;
    }

    private static Vec3 Rotate(int index)
    {
        float angle = index * 2.39996f;
        return new Vec3(MathF.Sin(angle), 0f, MathF.Cos(angle));
    }
}
