using BenchmarkDotNet.Attributes;
using Skyhop.Engine.Core;
using Skyhop.Platform.Navigation;

namespace Skyhop.Bench.Navigation;

/// <summary>
/// One path request corner to corner across a 100 m × 100 m floor with 150 boxes standing on it (0.5 m cells,
/// about 40,000 nodes): the search and the string-pulling, allocating only the returned path.
/// </summary>
[MemoryDiagnoser]
public class PathRequestBenchmarks
{
    private PathFinder finder = null!;

    [GlobalSetup]
    public void Setup()
    {
        var random = new RandomSource(17);
        var solids = new List<SolidBox> { SolidBox.Aligned(new Vec3(0f, -0.5f, 0f), new Vec3(100f, 1f, 100f)) };
        for (int i = 0; i < 150; i++)
        {
            var size = new Vec3(random.Range(1f, 6f), 2f, random.Range(1f, 6f));
            var at = new Vec3(random.Range(-45f, 45f), 1f, random.Range(-45f, 45f));
            solids.Add(SolidBox.Aligned(at, size));
        }
        finder = new PathFinder(NavigationGraphBuilder.Build(solids, [], new NavigationSettings()));
    }

    [Benchmark]
    public PathResult PathAcrossTheFloor() => finder.FindPath(new Vec3(-48f, 0f, -48f), new Vec3(48f, 0f, 47f));
}
