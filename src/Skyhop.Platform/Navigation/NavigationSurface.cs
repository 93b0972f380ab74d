using Skyhop.Engine.Core;

namespace Skyhop.Platform.Navigation;

/// <summary>
/// The navigation data of one scene: the graph of its walkable colliders for one kind of agent, built once on
/// first use and shared by every path seeker and agent of the scene, and the agents walking on it.
/// </summary>
public sealed class NavigationSurface : Component
{
    public float AgentRadius = 0.5f;
    public float AgentHeight = 2f;
    public float StepHeight = 0.3f;
    public float MaxSlope = 45f;
    public float CellSize = 0.5f;
    public float MaxSnapDistance = 2f;

    private readonly List<NavigationAgent> agents = new();
    private PathFinder? finder;

    /// <summary>The scene's graph, built from its colliders and links the first time it is asked for.</summary>
    public NavigationGraph Graph => Finder.Graph;

    /// <summary>The search over <see cref="Graph"/>.</summary>
    public PathFinder Finder => finder ??= new PathFinder(NavigationGraphBuilder.FromScene(Object.Scene!, Settings));

    /// <summary>The agents walking on this surface, in the order they started.</summary>
    public IReadOnlyList<NavigationAgent> Agents => agents;

    /// <summary>Who takes off next from each off-mesh link start.</summary>
    internal LinkTurns LinkTurns { get; } = new();

    /// <summary>The settings the graph is built with.</summary>
    public NavigationSettings Settings => new()
    {
        AgentRadius = AgentRadius,
        AgentHeight = AgentHeight,
        StepHeight = StepHeight,
        MaxSlope = MaxSlope,
        CellSize = CellSize,
        MaxSnapDistance = MaxSnapDistance,
    };

    /// <summary>Builds the graph again from the scene as it is now (after the level has moved or added solids).</summary>
    public void Rebuild() => finder = null;

    /// <summary>The surface of <paramref name="scene"/>, or of any loaded scene when it has none; null when there is none.</summary>
    public static NavigationSurface? Find(World world, Scene? scene)
    {
        NavigationSurface? any = null;
        foreach (NavigationSurface surface in world.FindObjectsOfType<NavigationSurface>())
        {
            if (surface.Object.Scene == scene)
            {
                return surface;
            }
            any ??= surface;
        }
        return any;
    }

    internal void Join(NavigationAgent agent)
    {
        if (!agents.Contains(agent))
        {
            agents.Add(agent);
        }
    }

    internal void Leave(NavigationAgent agent) => agents.Remove(agent);
}
