using BenchmarkDotNet.Attributes;
using Skyhop.Platform.Navigation;

namespace Skyhop.Bench.Navigation;

/// <summary>
/// Building the graph of each seeded scene and answering its 1,000 start and end pairs (the mean per query);
/// the p99, the bytes the graph keeps and the path lengths are printed by <see cref="NavigationReport"/>.
/// </summary>
[MemoryDiagnoser]
public class NavigationBenchmarks
{
    private NavigationBenchScene scene = null!;
    private PathFinder finder = null!;

    [Params("Floor100", "Floor200", "TwoLevels")]
    public string Scene { get; set; } = "Floor100";

    [GlobalSetup]
    public void Setup()
    {
        scene = NavigationBenchScenes.Named(Scene);
        finder = new PathFinder(scene.Build());
        foreach ((Vec3 start, Vec3 end) in scene.Pairs)
        {
            finder.FindPath(start, end);
        }
    }

    [Benchmark]
    public NavigationGraph Build() => scene.Build();

    [Benchmark(OperationsPerInvoke = NavigationBenchScenes.PairCount)]
    public int Query()
    {
        int points = 0;
        foreach ((Vec3 start, Vec3 end) in scene.Pairs)
        {
            points += finder.FindPath(start, end).Points.Count;
        }
        return points;
    }
}
