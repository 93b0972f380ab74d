using Skyhop.Engine.Core;

namespace Skyhop.Levels.Kit.Bots;

/// <summary>Lays out one bot's route, point by point, each with its role; points on a platform ride with it.</summary>
public sealed class RouteBuilder(Scene scene)
{
    private readonly List<SceneObject?> points = new();

    /// <summary>A point at <paramref name="at"/>; on a <paramref name="platform"/> the position is the platform's own (local) and the point moves with it.</summary>
    public RoutePoint Add(Vec3 at, RouteRole role, SceneObject? platform = null)
    {
        SceneObject o = platform is null ? scene.CreateObject($"{role} Point") : platform.CreateChild($"{role} Point");
        o.LocalPosition = at;
        var point = o.AddComponent(new RoutePoint { Role = role });
        points.Add(o);
        return point;
    }

    /// <summary>A <see cref="RouteRole.Run"/> point a fallen bot returns to, once it has reached it.</summary>
    public RoutePoint Checkpoint(Vec3 at)
    {
        RoutePoint point = Add(at, RouteRole.Run);
        point.Object.Name = "Checkpoint Point";
        point.Checkpoint = true;
        return point;
    }

    /// <summary>The points so far, in route order, for <c>targetsLocation</c>.</summary>
    public SceneObject?[] Points => points.ToArray();
}
