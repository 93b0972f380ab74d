using Skyhop.Engine.Core;

namespace Skyhop.Platform.Navigation;

public sealed partial class NavigationAgent
{
    // Close enough to a corner to turn toward the next one.
    private const float CornerReach = 0.15f;

    /// <summary>
    /// The velocity toward the current corner, slowing on the last leg and, behind the agent whose turn it is,
    /// short of a link's start; takes off at a link's start on the agent's turn.
    /// </summary>
    private Vec3 Steering(PathResult route)
    {
        Vec3 position = Object.Position;
        int last = route.Points.Count - 1;
        while (corner < last && !route.IsLinkLeg(corner) && ReachedCorner(route, position))
        {
            corner++;
        }
        Vec3 offset = Flat(route.Points[corner] - position);
        float distance = offset.Length();
        float stopAt = -1f;
        if (route.IsLinkLeg(corner) && corner < last && InLinkLine(route.Points[corner], distance))
        {
            if (!HasLinkTurn)
            {
                stopAt = LinkWaitDistance;
            }
            else if (distance < CornerReach)
            {
                BeginLink(position, route.Points[corner + 1]);
                corner++;
                return Vec3.Zero;
            }
        }
        else if (corner == last)
        {
            if (distance <= Math.Max(StoppingDistance, 0.05f) || TouchesCrowdAtDestination())
            {
                HasArrived = true;
                return Vec3.Zero;
            }
            stopAt = StoppingDistance;
        }
        float speed = Speed;
        if (stopAt >= 0f)
        {
            // Brake in time to stop there.
            float brake = MathF.Sqrt(2f * Acceleration * MathF.Max(distance - stopAt, 0f));
            speed = MathF.Min(speed, brake);
        }
        return distance > 1e-5f ? offset / distance * speed : Vec3.Zero;
    }

    /// <summary>
    /// At the current corner, or pushed past it by the crowd (beyond it along the leg coming in, within two radii):
    /// turning back to touch it would set the agent against those pushing it on.
    /// </summary>
    private bool ReachedCorner(PathResult route, Vec3 position)
    {
        Vec3 offset = Flat(position - route.Points[corner]);
        float distance = offset.Length();
        if (distance < CornerReach)
        {
            return true;
        }
        return corner > 0 && distance < 2f * Radius && Vec3.Dot(offset, Flat(route.Points[corner] - route.Points[corner - 1])) > 0f;
    }

    /// <summary>
    /// A push away from agents closer than both radii and a margin, stronger the closer they are; an agent whose
    /// turn it is at a link is pushed only by others whose turn it is.
    /// </summary>
    private Vec3 Separation()
    {
        Vec3 push = Vec3.Zero;
        Vec3 position = Object.Position;
        bool turn = HasLinkTurn;
        foreach (NavigationAgent other in Surface!.Agents)
        {
            if (other == this || other.IsOnOffMeshLink || (turn && !other.HasLinkTurn))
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
    /// agents on the very same spot part along a direction of their order, so they never stay piled. The agent whose
    /// turn it is at a link keeps its way and the others step out of it by the whole overlap, so waiting agents
    /// crowding a link's start cannot hold it off.
    /// </summary>
    private Vec3 KeepApart(Vec3 next)
    {
        IReadOnlyList<NavigationAgent> agents = Surface!.Agents;
        bool turn = HasLinkTurn;
        for (int i = 0; i < agents.Count; i++)
        {
            NavigationAgent other = agents[i];
            if (other == this || other.IsOnOffMeshLink || MathF.Abs(next.Y - other.Object.Position.Y) >= 1f)
            {
                continue;
            }
            bool otherTurn = other.HasLinkTurn;
            if (turn && !otherTurn)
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
            next += direction * (least - distance) * (otherTurn && !turn ? 1f : 0.5f);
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
