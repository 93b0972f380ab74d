namespace Skyhop.Platform.Navigation;

/// <summary>The agent a navigation graph is built for, and the grid it is built on.</summary>
public sealed record NavigationSettings
{
    /// <summary>Radius of the agent's capsule: obstacles closer than this to a cell centre remove the cell.</summary>
    public float AgentRadius { get; init; } = 0.5f;

    /// <summary>Head room a cell needs above its floor.</summary>
    public float AgentHeight { get; init; } = 2f;

    /// <summary>Highest step between neighbouring cells the agent walks up or down.</summary>
    public float StepHeight { get; init; } = 0.3f;

    /// <summary>Steepest walkable floor, in degrees.</summary>
    public float MaxSlope { get; init; } = 45f;

    /// <summary>Edge length of one grid cell.</summary>
    public float CellSize { get; init; } = 0.5f;

    /// <summary>How far from the walkable area a path's start or end may lie and still be taken to its nearest cell.</summary>
    public float MaxSnapDistance { get; init; } = 2f;
}
