/*
 * Measures path finding on the seeded scenes and prints the figures to the console. For one scene,
 * Report first times graph builds, then measures retained memory, warms the finder up, times the
 * queries, and last checks the paths found. That order matters: memory is read before the timing
 * lists exist, and the slow geometric checks run after the timed passes, so they disturb neither
 * figure.
 */
using System.Diagnostics;
using Skyhop.Platform.Navigation;

namespace Skyhop.Bench.Navigation;

/// <summary>
/// `navigation`: for each seeded scene, the build time, the bytes the graph and its finder keep, the mean and p99
/// of a query, what a warm query allocates beyond its path, the path lengths against the exact shortest (open
/// floors), legs leaving the floor and the closest approach to a box.
/// </summary>
public static class NavigationReport
{
    /// <summary>
    /// Without names the whole built-in set runs. An unknown name throws out of the loop, after the
    /// scenes before it have been reported.
    /// </summary>
    public static int Execute(string[] names)
    {
        foreach (string name in names.Length > 0 ? names : NavigationBenchScenes.Names)
        {
            Report(NavigationBenchScenes.Named(name));
        }
        return 0;
    }

    private static void Report(NavigationBenchScene scene)
    {
        var builds = new List<double>();
        for (int i = 0; i < 7; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            scene.Build();
            builds.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
        builds.Sort();
        // Settles the heap first, so the later difference holds what the graph and finder keep;
        // the scene's own lists already exist and cancel out.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long before = GC.GetTotalMemory(true);
        var finder = new PathFinder(scene.Build());
        // Runs the pairs before the second reading, so that working memory the finder retains
        // between queries is counted as well.
        foreach ((Vec3 start, Vec3 end) in scene.Pairs)
        {
            finder.FindPath(start, end);
        }
        long retained = GC.GetTotalMemory(true) - before;
        // Warm for over a second and let the background compiler finish, so the timed passes run optimised code.
        long warm = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(warm).TotalSeconds < 1.5)
        {
            foreach ((Vec3 start, Vec3 end) in scene.Pairs)
            {
                finder.FindPath(start, end);
            }
        }
        Thread.Sleep(500);

        var times = new List<double>();
        long allocated = 0, pathBytes = 0;
        // Later passes overwrite earlier results, so the checks below see the paths of the last
        // pass, while times and byte counts cover all three.
        var results = new PathResult[scene.Pairs.Count];
        for (int pass = 0; pass < 3; pass++)
        {
            for (int i = 0; i < scene.Pairs.Count; i++)
            {
                (Vec3 start, Vec3 end) = scene.Pairs[i];
                // The allocation counter is read outside the two timestamps, which keeps its own
                // cost out of the query time.
                long a0 = GC.GetAllocatedBytesForCurrentThread();
                long t0 = Stopwatch.GetTimestamp();
                results[i] = finder.FindPath(start, end);
                TimeSpan took = Stopwatch.GetElapsedTime(t0);
                allocated += GC.GetAllocatedBytesForCurrentThread() - a0;
                times.Add(took.TotalMicroseconds);
                pathBytes += PathBytes(results[i]);
            }
        }
        times.Sort();
        GC.KeepAlive(finder);
        Console.WriteLine($"{scene.Name}: {finder.Graph.NodeCount} nodes; build {builds[builds.Count / 2]:0.0} ms (median of 7); retained {retained / 1024.0 / 1024.0:0.00} MB");
        // With 1,000 pairs and three passes there are 3,000 sorted times, and the p99 is the one
        // at index 2,970.
        Console.WriteLine($"  query mean {times.Average():0.0} µs, p99 {times[(int)(times.Count * 0.99)]:0.0} µs; {(allocated - pathBytes) / (double)times.Count:0} B a query beyond the returned path");

        var probe = new FloorProbe(scene.Solids, scene.FloorBoxes);
        int failed = 0, offFloor = 0, legs = 0, near = 0, nearDrop = 0;
        float closest = float.PositiveInfinity;
        var ratios = new List<float>();
        // Scenes without floor boxes get no exact graph, so their ratios stay empty and the length
        // line is not printed.
        VisibilityGraph? exact = scene.FloorBoxes is { } boxes
            ? new VisibilityGraph(boxes.Select(b => new Bounds2(new Vec2(b.Bounds.Min.X, b.Bounds.Min.Z), new Vec2(b.Bounds.Max.X, b.Bounds.Max.Z))),
                NavigationBenchScenes.Agent.AgentRadius)
            : null;
        for (int i = 0; i < results.Length; i++)
        {
            PathResult path = results[i];
            if (path.Error)
            {
                // A failed path adds no legs and no length ratio; it shows up in this count alone.
                failed++;
                continue;
            }
            float length = 0f;
            for (int k = 0; k + 1 < path.Points.Count; k++)
            {
                Vec3 a = path.Points[k], b = path.Points[k + 1];
                // Height is ignored because the exact graph measures on the flat floor plane.
                length += Vec2.Distance(new Vec2(a.X, a.Z), new Vec2(b.X, b.Z));
                legs++;
                // Link legs skip both floor checks but still count towards the length, the leg
                // total and the box distance.
                if (!path.IsLinkLeg(k) && !probe.LegStaysOnFloor(a, b, NavigationBenchScenes.Agent.StepHeight + 0.05f))
                {
                    offFloor++;
                }
                if (!path.IsLinkLeg(k) && !probe.LegKeepsFromDrops(a, b, 0.95f * NavigationBenchScenes.Agent.AgentRadius, NavigationBenchScenes.Agent.StepHeight + 0.05f))
                {
                    nearDrop++;
                }
                float approach = probe.ClosestApproach(a, b);
                closest = MathF.Min(closest, approach);
                // With a radius of 0.4 m, a leg counts as near below 0.38 m; the 5% slack absorbs
                // small deviations.
                if (approach < 0.95f * NavigationBenchScenes.Agent.AgentRadius)
                {
                    near++;
                }
            }
            if (exact is not null)
            {
                (Vec3 start, Vec3 end) = scene.Pairs[i];
                float shortest = exact.Shortest(new Vec2(start.X, start.Z), new Vec2(end.X, end.Z));
                // An unreachable or nearly zero shortest length would give a meaningless ratio.
                if (float.IsFinite(shortest) && shortest > 1e-3f)
                {
                    ratios.Add(length / shortest);
                }
            }
        }
        Console.WriteLine($"  {failed} failed; {offFloor} of {legs} legs leave the floor, {nearDrop} come within 0.95 × the radius of a drop; closest approach to a box {closest:0.000} m, {near} legs under 0.95 × the radius");
        if (ratios.Count > 0)
        {
            ratios.Sort();
            Console.WriteLine($"  length against the shortest: mean {ratios.Average():0.0000}, p95 {ratios[(int)(ratios.Count * 0.95)]:0.0000}, max {ratios[^1]:0.0000}, {ratios.Count(r => r > 1.05f) / (float)ratios.Count:P1} over 1.05");
        }
    }

    /// <summary>What the returned path itself takes: the result, its points and its link flags.</summary>
    private static long PathBytes(PathResult path) =>
        path.Error ? 0 : 48 + Array(12 * path.Points.Count) + Array(path.Points.Count);

    /// <summary>
    /// Adds a fixed 24 bytes and rounds up to a multiple of 8. For five points, 60 bytes become 88
    /// and 5 flag bytes become 32, so PathBytes gives 48 + 88 + 32 = 168.
    /// </summary>
    private static long Array(int bytes) => (24 + bytes + 7) / 8 * 8;
}
