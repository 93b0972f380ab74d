using Skyhop.Bench.Navigation;
using Skyhop.Platform.Navigation;

namespace Skyhop.Platform.Tests.Navigation;

/// <summary>Drops higher than a step are kept clear of like walls, and paths leave a floor only by a ramp, a stair or a link.</summary>
public sealed class LedgeTests
{
    private static readonly NavigationSettings Agent = new() { AgentRadius = 0.4f };

    [Theory]
    // Height of the drop from the upper floor (x < 0) to the lower (x > 0); whether the upper floor is walkable a
    // quarter metre from its edge (within the 0.4 m radius), and at 0.75 m.
    [InlineData(0.2f, true)]
    [InlineData(0.3f, true)]
    [InlineData(0.5f, false)]
    [InlineData(1f, false)]
    [InlineData(3f, false)]
    public void A_drop_higher_than_a_step_keeps_the_radius_clear_like_a_wall(float drop, bool walkableAtEdge)
    {
        NavigationGraph graph = NavigationGraphBuilder.Build(
            [SolidBox.Aligned(new Vec3(-5f, -0.5f, 0f), new Vec3(10f, 1f, 10f)), SolidBox.Aligned(new Vec3(5f, -drop - 0.5f, 0f), new Vec3(10f, 1f, 10f))],
            [], Agent);

        Assert.Equal(walkableAtEdge, graph.NodeAt(new Vec3(-0.25f, 0f, 0f), 0f) >= 0);
        Assert.True(graph.NodeAt(new Vec3(-0.75f, 0f, 0f), 0f) >= 0);
    }

    [Theory]
    // Start and end x, y, z round a 1 m platform (x 9..15, z -13..-7) climbed by a 2.5 m wide stair of four 0.25 m
    // steps (x 6.6..9, z -11.25..-8.75): from the ground right beside the platform's edge next to the stair, from
    // far off, and from the platform's corner by the stair down to the ground on the other side.
    [InlineData(8.5f, 0f, -12.5f, 10f, 1f, -12.5f)]
    [InlineData(8.5f, 0f, -7.4f, 10f, 1f, -7.5f)]
    [InlineData(-5f, 0f, -10f, 14f, 1f, -12f)]
    [InlineData(9.6f, 1f, -11.6f, 6f, 0f, -14f)]
    [InlineData(14f, 1f, -8f, 6f, 0f, -6f)]
    public void Paths_on_and_off_a_platform_take_its_stair_and_keep_the_radius_from_its_edges(float x0, float y0, float z0, float x1, float y1, float z1)
    {
        List<SolidBox> solids = [SolidBox.Aligned(new Vec3(0f, -0.5f, -10f), new Vec3(30f, 1f, 20f)), SolidBox.Aligned(new Vec3(12f, 0.5f, -10f), new Vec3(6f, 1f, 6f))];
        for (int k = 0; k < 4; k++)
        {
            float top = (k + 1) * 0.25f;
            solids.Add(SolidBox.Aligned(new Vec3(9f - 0.6f * (3.5f - k), top * 0.5f, -10f), new Vec3(0.6f, top, 2.5f)));
        }
        var finder = new PathFinder(NavigationGraphBuilder.Build(solids, [], Agent));
        var probe = new FloorProbe(solids, null);

        PathResult path = finder.FindPath(new Vec3(x0, y0, z0), new Vec3(x1, y1, z1));

        Assert.False(path.Error);
        Assert.Equal(y1, path.Points[^1].Y, 3);
        for (int k = 0; k + 1 < path.Points.Count; k++)
        {
            Vec3 a = path.Points[k], b = path.Points[k + 1];
            Assert.True(probe.LegStaysOnFloor(a, b, 0.35f), $"{a} -> {b} leaves the floor");
            Assert.True(probe.LegKeepsFromDrops(a, b, 0.95f * Agent.AgentRadius, 0.35f), $"{a} -> {b} passes within the radius of a drop");
        }
    }

    [Theory]
    // A box standing 1.1 m from a platform's edge (the gap fits the agent with 0.15 m to spare each side), and
    // turned a little; paths along the gap and round the box's corners beside it are pulled in to the box's
    // outline, never toward the drop.
    [InlineData(0f, 4.45f, -3f, 4.45f, 3f)]
    [InlineData(0f, 4.45f, -3f, 2f, 3f)]
    [InlineData(10f, 4.5f, -3.5f, 3f, 3.5f)]
    public void Paths_pulled_in_to_a_box_beside_a_drop_keep_the_radius_from_both(float yaw, float x0, float z0, float x1, float z1)
    {
        var box = new SolidBox(new Vec3(3.2f, 1.75f, 0f), new Vec3(0.7f, 0.75f, 1f), System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, yaw * MathF.PI / 180f));
        List<SolidBox> solids = [SolidBox.Aligned(new Vec3(0f, 0.5f, 0f), new Vec3(10f, 1f, 10f)), box];
        var finder = new PathFinder(NavigationGraphBuilder.Build(solids, [], Agent));
        var probe = new FloorProbe(solids, [box]);

        PathResult path = finder.FindPath(new Vec3(x0, 1f, z0), new Vec3(x1, 1f, z1));

        Assert.False(path.Error);
        for (int k = 0; k + 1 < path.Points.Count; k++)
        {
            Vec3 a = path.Points[k], b = path.Points[k + 1];
            Assert.True(probe.LegKeepsFromDrops(a, b, 0.95f * Agent.AgentRadius, 0.35f), $"{a} -> {b} passes within the radius of a drop");
        }
    }
}
