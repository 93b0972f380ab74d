using Skyhop.Bench.Navigation;
using Skyhop.Platform.Navigation;

namespace Skyhop.Platform.Tests.Navigation;

/// <summary>Path requests over walls, doorways, gaps and linked floors.</summary>
public sealed class PathFinderTests
{
    private const float Radius = 0.5f;

    [Fact]
    public void A_path_goes_around_a_wall_in_a_few_straight_legs_clear_of_it()
    {
        using var s = new NavigationScenes();
        s.Floor(30f, 30f);
        s.WallAcrossX(-6f, 6f, 0f);
        var start = new Vec3(1f, 0f, -5f);
        var end = new Vec3(-1f, 0f, 5f);

        PathResult path = s.Path(start, end);

        Assert.False(path.Error);
        Assert.Equal(start, path.Points[0]);
        Assert.Equal(end, path.Points[^1]);
        // Rounding the wall's end keeps the radius from both its corners: up to four bends on half-metre cells.
        Assert.InRange(path.Points.Count, 3, 6);
        // The wall covers |x| <= 6 and |z| <= 0.25: every leg keeps the agent's radius from it, round its corners too.
        foreach (Vec3 p in Samples(path))
        {
            float dx = MathF.Max(0f, MathF.Abs(p.X) - 6f), dz = MathF.Max(0f, MathF.Abs(p.Z) - 0.25f);
            Assert.False(MathF.Sqrt(dx * dx + dz * dz) < Radius - 0.05f, $"{p} touches the wall");
        }
        Assert.True(Length(path) > 14f, "the path cannot be shorter than the way round the wall's end");
    }

    [Fact]
    public void A_path_through_a_wall_uses_its_doorway()
    {
        using var s = new NavigationScenes();
        s.Floor(30f, 30f);
        // A wall from side to side with a 2.5 m doorway between x = 3 and x = 5.5.
        s.WallAcrossX(-15f, 3f, 0f);
        s.WallAcrossX(5.5f, 15f, 0f);

        PathResult path = s.Path(new Vec3(-8f, 0f, -6f), new Vec3(-8f, 0f, 6f));

        Assert.False(path.Error);
        Vec3 crossing = Samples(path).First(p => p.Z >= 0f);
        Assert.InRange(crossing.X, 3f + Radius - 0.05f, 5.5f - Radius + 0.05f);
        Assert.InRange(path.Points.Count, 3, 6);
    }

    [Theory]
    // start x, z; end x, z: any straight line over open floor is a single leg.
    [InlineData(-9f, -9f, 9f, 9f)]
    [InlineData(-9f, -2f, 9f, 3.3f)]
    [InlineData(0.3f, -9f, 1.7f, 9f)]
    [InlineData(8f, 1f, -8f, -7f)]
    public void Open_floor_gives_one_straight_leg(float x0, float z0, float x1, float z1)
    {
        using var s = new NavigationScenes();
        s.Floor(20f, 20f);

        PathResult path = s.Path(new Vec3(x0, 0f, z0), new Vec3(x1, 0f, z1));

        Assert.False(path.Error);
        Assert.Equal([new Vec3(x0, 0f, z0), new Vec3(x1, 0f, z1)], path.Points);
    }

    [Fact]
    public void A_closed_wall_makes_the_destination_unreachable_with_an_empty_path()
    {
        using var s = new NavigationScenes();
        s.Floor(30f, 30f);
        s.WallAcrossX(-16f, 16f, 0f);

        PathResult path = s.Path(new Vec3(0f, 0f, -5f), new Vec3(0f, 0f, 5f));

        Assert.True(path.Error);
        Assert.Equal(PathFinder.UnreachableText, path.ErrorText);
        Assert.Empty(path.Points);
    }

    [Theory]
    // A destination in the void beyond the floor, and a start there.
    [InlineData(0f, 0f, 0f, 40f, PathFinder.NoEndText)]
    [InlineData(0f, 40f, 0f, 0f, PathFinder.NoStartText)]
    public void Ends_far_from_any_floor_fail(float x0, float z0, float x1, float z1, string text)
    {
        using var s = new NavigationScenes();
        s.Floor(20f, 20f);

        PathResult path = s.Path(new Vec3(x0, 0f, z0), new Vec3(x1, 0f, z1));

        Assert.True(path.Error);
        Assert.Equal(text, path.ErrorText);
        Assert.Empty(path.Points);
    }

    [Fact]
    public void A_floor_above_is_reached_over_its_off_mesh_link_and_only_over_it()
    {
        using var s = new NavigationScenes();
        s.Floor(20f, 20f);
        // A deck 3 m up at z 6..10, reached by a jump link from the ground at z = 4.
        s.Floor(8f, 4f, top: 3f, z: 8f);
        var goal = new Vec3(0f, 3f, 9f);
        Assert.True(s.Path(new Vec3(0f, 0f, -6f), goal).Error);

        s.Link(new Vec3(2f, 0f, 4.5f), new Vec3(2f, 3f, 6.5f));
        s.Surface.Rebuild();
        PathResult path = s.Path(new Vec3(0f, 0f, -6f), goal);

        Assert.False(path.Error);
        int leg = Enumerable.Range(0, path.Points.Count).Single(path.IsLinkLeg);
        Assert.Equal(0f, path.Points[leg].Y, 3);
        Assert.Equal(3f, path.Points[leg + 1].Y, 3);
        Assert.Equal(goal, path.Points[^1]);

        // The same link taken down again.
        PathResult back = s.Path(goal, new Vec3(0f, 0f, -6f));
        Assert.False(back.Error);
        Assert.Single(Enumerable.Range(0, back.Points.Count), back.IsLinkLeg);
    }

    [Fact]
    public void A_one_way_link_is_not_taken_backwards()
    {
        using var s = new NavigationScenes();
        s.Floor(20f, 20f);
        s.Floor(8f, 4f, top: 3f, z: 8f);
        s.Link(new Vec3(2f, 3f, 6.5f), new Vec3(2f, 0f, 4.5f), bidirectional: false);

        Assert.False(s.Path(new Vec3(0f, 3f, 9f), new Vec3(0f, 0f, -6f)).Error);
        Assert.True(s.Path(new Vec3(0f, 0f, -6f), new Vec3(0f, 3f, 9f)).Error);
    }

    [Fact]
    public void The_search_heads_for_the_goal_instead_of_flooding_the_floor()
    {
        using var s = new NavigationScenes();
        s.Floor(40f, 40f);
        // Pillars 3 m apart over the left half cut the floor into many regions away from the straight line.
        for (int i = 0; i < 6; i++)
        {
            for (int k = 0; k < 12; k++)
            {
                s.Box("Pillar", new Vec3(-17f + 3f * i, 1f, -16.5f + 3f * k), new Vec3(0.5f, 2f, 0.5f));
            }
        }

        PathResult path = s.Path(new Vec3(10f, 0f, -18f), new Vec3(12f, 0f, 18f));

        Assert.Equal(2, path.Points.Count);
        Assert.True(s.Surface.Finder.LastExpandedCount * 4 < s.Surface.Graph.RegionCount,
            $"{s.Surface.Finder.LastExpandedCount} of {s.Surface.Graph.RegionCount} regions expanded");
    }

    [Fact]
    public void The_search_keeps_the_cheaper_of_two_ways_into_an_open_portal()
    {
        using var s = new NavigationScenes();
        s.Floor(20f, 20f);
        // Three boxes between the ends, laid where a portal is first reached the longer way round and only the way
        // found later, cheaper, gives the short path.
        Vec3[] boxes = [new(0f, 1f, -5f), new(4f, 2f, 5f), new(-4f, 1f, 0f), new(2f, 2f, 3f), new(2f, 1f, 2f), new(6f, 2f, 4f)];
        for (int i = 0; i < boxes.Length; i += 2)
        {
            s.Box("Box", boxes[i], boxes[i + 1]);
        }
        var start = new Vec3(7f, 0f, 3f);
        var end = new Vec3(-8f, 0f, -1f);
        var footprints = Enumerable.Range(0, boxes.Length / 2)
            .Select(i => new Bounds2(new Vec2(boxes[2 * i].X - boxes[2 * i + 1].X / 2f, boxes[2 * i].Z - boxes[2 * i + 1].Z / 2f),
                new Vec2(boxes[2 * i].X + boxes[2 * i + 1].X / 2f, boxes[2 * i].Z + boxes[2 * i + 1].Z / 2f)));
        float shortest = new VisibilityGraph(footprints, Radius).Shortest(new Vec2(start.X, start.Z), new Vec2(end.X, end.Z));

        PathResult path = s.Path(start, end);

        Assert.False(path.Error);
        Assert.InRange(Length(path), shortest, shortest * 1.05f);
    }

    [Fact]
    public void Repeated_requests_give_the_same_path()
    {
        using var s = new NavigationScenes();
        s.Floor(30f, 30f);
        s.WallAcrossX(-6f, 6f, 0f);
        s.Box("Crate", new Vec3(4f, 0.5f, 5f), Vec3.One);

        PathResult first = s.Path(new Vec3(0f, 0f, -5f), new Vec3(6f, 0f, 8f));
        s.Path(new Vec3(-10f, 0f, 10f), new Vec3(10f, 0f, -10f));
        PathResult again = s.Path(new Vec3(0f, 0f, -5f), new Vec3(6f, 0f, 8f));

        Assert.Equal(first.Points, again.Points);
    }

    [Theory]
    // Round one corner of a 4 m × 4 m box, and past a corner at a slant: the path hugs the box's outline grown by
    // the radius (its corners rounded), not the nearest cell centres, so it is as short as the exact way.
    [InlineData(-5f, -1f, 5f, 3.5f)]
    [InlineData(-6f, -4f, 4.5f, 5f)]
    [InlineData(4f, -5f, -5f, 1f)]
    public void A_path_round_a_box_hugs_its_outline_at_the_radius(float x0, float z0, float x1, float z1)
    {
        using var s = new NavigationScenes();
        s.Floor(30f, 30f);
        s.Box("Box", new Vec3(0.1f, 1f, 0.15f), new Vec3(4f, 2f, 4f));
        var start = new Vec3(x0, 0f, z0);
        var end = new Vec3(x1, 0f, z1);
        var footprint = new Bounds2(new Vec2(-1.9f, -1.85f), new Vec2(2.1f, 2.15f));
        float shortest = new VisibilityGraph([footprint], Radius).Shortest(new Vec2(start.X, start.Z), new Vec2(end.X, end.Z));

        PathResult path = s.Path(start, end);

        Assert.False(path.Error);
        Assert.InRange(Length(path), shortest * 0.99f, shortest * 1.003f);
        foreach (Vec3 p in Samples(path))
        {
            float dx = MathF.Max(0f, MathF.Max(footprint.Min.X - p.X, p.X - footprint.Max.X));
            float dz = MathF.Max(0f, MathF.Max(footprint.Min.Y - p.Z, p.Z - footprint.Max.Y));
            Assert.True(MathF.Sqrt(dx * dx + dz * dz) >= 0.99f * Radius, $"{p} comes within the radius of the box");
        }
    }

    private static IEnumerable<Vec3> Samples(PathResult path)
    {
        for (int i = 0; i + 1 < path.Points.Count; i++)
        {
            for (int k = 0; k <= 50; k++)
            {
                yield return Vec3.Lerp(path.Points[i], path.Points[i + 1], k / 50f);
            }
        }
    }

    private static float Length(PathResult path) =>
        Enumerable.Range(0, path.Points.Count - 1).Sum(i => Vec3.Distance(path.Points[i], path.Points[i + 1]));
}
