/*
 * Runs path finders over the start and end pairs of two benchmark scenes and judges the results by
 * separate geometry. On the cluttered floor, path lengths are set against a visibility graph's
 * shortest and legs against their distance from the boxes. On two levels, legs are probed for
 * floor under them and for distance from drops. The last test measures search effort instead,
 * comparing expansion totals with and without the upper level.
 */
using Skyhop.Bench.Navigation;
using Skyhop.Platform.Navigation;

namespace Skyhop.Platform.Tests.Navigation;

/// <summary>Paths on the benchmark's seeded scenes, measured against the exact shortest and the scenes' own solids.</summary>
public sealed class SeededScenePathTests
{
    private static readonly float Radius = NavigationBenchScenes.Agent.AgentRadius;
    /// <summary>
    /// The extra 0.05 m gives the floor probes slack over the agent's own step height.
    /// </summary>
    private static readonly float Step = NavigationBenchScenes.Agent.StepHeight + 0.05f;

    [Fact]
    public void Paths_over_a_cluttered_floor_are_close_to_the_shortest_and_clear_of_every_box()
    {
        NavigationBenchScene scene = NavigationBenchScenes.Named("Floor100");
        var finder = new PathFinder(scene.Build());
        var exact = new VisibilityGraph(scene.FloorBoxes!.Select(Footprint), Radius);
        var probe = new FloorProbe(scene.Solids, scene.FloorBoxes);
        var ratios = new List<float>();
        // Starting at infinity lets the first measured leg set the minimum.
        float closest = float.PositiveInfinity;

        foreach ((Vec3 start, Vec3 end) in scene.Pairs)
        {
            PathResult path = finder.FindPath(start, end);
            float shortest = exact.Shortest(Flat(start), Flat(end));
            if (path.Error)
            {
                // Only a gap narrower than the grid keeps clear of both sides may close; never more than a few.
                continue;
            }
            ratios.Add(Length(path) / shortest);
            for (int k = 0; k + 1 < path.Points.Count; k++)
            {
                closest = MathF.Min(closest, probe.ClosestApproach(path.Points[k], path.Points[k + 1]));
            }
        }

        ratios.Sort();
        // Failed pairs add no ratio, so this count is what limits them. It comes first because
        // Average throws on an empty list.
        Assert.True(ratios.Count >= 995, $"{scene.Pairs.Count - ratios.Count} pairs found no path");
        Assert.True(ratios.Average() <= 1.01f, $"paths are {ratios.Average():0.0000} × the shortest on average");
        // Needs the ascending sort: with 1000 ratios the index is 950, which leaves 49 larger ones
        // above it.
        Assert.True(ratios[(int)(ratios.Count * 0.95)] <= 1.05f, $"p95 {ratios[(int)(ratios.Count * 0.95)]:0.0000}");
        Assert.True(closest >= 0.95f * Radius, $"a leg comes within {closest:0.000} m of a box");
    }

    [Fact]
    public void On_two_levels_every_leg_stays_on_a_floor_and_keeps_the_radius_from_its_drops()
    {
        NavigationBenchScene scene = NavigationBenchScenes.Named("TwoLevels");
        var finder = new PathFinder(scene.Build());
        var probe = new FloorProbe(scene.Solids, null);
        var off = new List<string>();

        foreach ((Vec3 start, Vec3 end) in scene.Pairs)
        {
            PathResult path = finder.FindPath(start, end);
            // Unlike on the cluttered floor, no pair may fail here.
            Assert.False(path.Error, $"{start} to {end}: {path.ErrorText}");
            for (int k = 0; k + 1 < path.Points.Count; k++)
            {
                Vec3 a = path.Points[k], b = path.Points[k + 1];
                if (!probe.LegStaysOnFloor(a, b, Step) || !probe.LegKeepsFromDrops(a, b, 0.95f * Radius, Step))
                {
                    off.Add($"{a} -> {b}");
                }
            }
        }

        Assert.True(off.Count == 0, $"{off.Count} legs leave a floor or pass a drop: {string.Join("; ", off.Take(5))}");
    }

    [Fact]
    public void The_two_level_search_expands_a_small_multiple_of_the_portals_the_same_ground_without_levels_needs()
    {
        NavigationBenchScene scene = NavigationBenchScenes.Named("TwoLevels");
        // The same ground and boxes with the upper floor, ramp, platform and stair taken away, asked the same ends.
        List<SolidBox> ground = [scene.Solids[0], .. scene.Solids.Skip(8)];
        // Relies on the order of scene.Solids: index 0 and everything from 8 on stay, 1 to 7 go.
        var open = new PathFinder(NavigationGraphBuilder.Build(ground, [], NavigationBenchScenes.Agent));
        var levels = new PathFinder(scene.Build());
        double openExpanded = 0, openCrossed = 0, levelsExpanded = 0;

        foreach ((Vec3 start, Vec3 end) in scene.Pairs)
        {
            Assert.False(levels.FindPath(start, end).Error);
            levelsExpanded += levels.LastExpandedCount;
            // With the upper floor gone, both ends are dropped to y = 0 so that they lie on the
            // ground.
            Assert.False(open.FindPath(start with { Y = 0f }, end with { Y = 0f }).Error);
            openExpanded += open.LastExpandedCount;
            openCrossed += open.LastCorridorLength;
        }

        // Heading for the goal, the open ground takes off few portals beyond those its paths cross; the climb to the
        // upper floor by the ramp must not send the search over the whole ground first.
        int n = scene.Pairs.Count;
        string counts = $"{levelsExpanded / n:0.0} portals a query on two levels, {openExpanded / n:0.0} on the open ground crossing {openCrossed / n:0.0}";
        // Totals are compared, so a costly query can be offset by cheap ones. If paths cross 10
        // portals in all, open ground may expand 40, and two levels four times what open ground
        // really took, at most 160.
        Assert.True(openExpanded <= 4.0 * openCrossed, counts);
        Assert.True(levelsExpanded <= 4.0 * openExpanded, counts);
    }

    private static Bounds2 Footprint(SolidBox box) =>
        new(new Vec2(box.Bounds.Min.X, box.Bounds.Min.Z), new Vec2(box.Bounds.Max.X, box.Bounds.Max.Z));

    private static Vec2 Flat(Vec3 v) => new(v.X, v.Z);

    /// <summary>
    /// Height is ignored so that the length compares with the flat shortest. An empty path would
    /// give Range a count of -1, which throws, so failed paths must be skipped before calling this.
    /// </summary>
    private static float Length(PathResult path) =>
        Enumerable.Range(0, path.Points.Count - 1).Sum(i => Vec2.Distance(Flat(path.Points[i]), Flat(path.Points[i + 1])));
}
