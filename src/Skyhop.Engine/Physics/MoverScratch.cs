using Jitter2.Collision;

namespace Skyhop.Engine.Physics;

/// <summary>
/// The lists a move fills and reads while it runs, shared by every mover in the world: moves run one at a
/// time and keep nothing in them afterwards. Shared, they reach their largest size once for the world, not
/// once per character, so a crowd stops allocating soon after it starts walking.
/// </summary>
internal sealed class MoverScratch
{
    public readonly List<IDynamicTreeProxy> Candidates = new(64);

    public readonly List<IDynamicTreeProxy> Nearby = new(64);

    /// <summary>Static mesh triangles the whole move may reach, mesh by mesh, gathered once and read by each of its sweeps.</summary>
    public readonly List<int> MoveFiled = new(256);

    /// <summary>Where each mesh's run in <see cref="MoveFiled"/> ends.</summary>
    public readonly List<int> MoveFiledEnds = new(8);

    /// <summary>Static mesh triangles near a sweep that leaves the move's box (a step-up, a snap sliding off an edge), mesh by mesh.</summary>
    public readonly List<int> Filed = new(256);

    /// <summary>Where each mesh's run in <see cref="Filed"/> ends.</summary>
    public readonly List<int> FiledEnds = new(8);
}
