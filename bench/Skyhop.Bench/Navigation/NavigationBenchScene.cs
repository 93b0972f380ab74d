using Skyhop.Platform.Navigation;

namespace Skyhop.Bench.Navigation;

/// <summary>
/// One seeded navigation scene: its solids and links, the start and end pairs asked of it, and, for an open floor,
/// the boxes standing on it (what an exact shortest path must keep the agent's radius from).
/// </summary>
public sealed record NavigationBenchScene(string Name, List<SolidBox> Solids, List<LinkEnds> Links,
    List<(Vec3 Start, Vec3 End)> Pairs, List<SolidBox>? FloorBoxes)
{
    public NavigationGraph Build() => NavigationGraphBuilder.Build(Solids, Links, NavigationBenchScenes.Agent);
}
