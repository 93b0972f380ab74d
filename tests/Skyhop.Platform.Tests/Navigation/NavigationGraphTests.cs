using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Platform.Navigation;

namespace Skyhop.Platform.Tests.Navigation;

/// <summary>What the graph builder takes as walkable from a scene's colliders.</summary>
public sealed class NavigationGraphTests
{
    [Theory]
    // Ramp pitch in degrees, whether its middle is walkable (slope limit 45).
    [InlineData(20f, true)]
    [InlineData(40f, true)]
    [InlineData(50f, false)]
    [InlineData(70f, false)]
    public void A_ramp_is_walkable_up_to_the_slope_limit(float pitch, bool walkable)
    {
        using var s = new NavigationScenes();
        s.Box("Ramp", new Vec3(0f, 0f, 0f), new Vec3(4f, 0.2f, 6f), pitch: pitch);

        Assert.Equal(walkable, s.Surface.Graph.FindNearestNode(new Vec3(0f, 0.1f, 0f), 0.5f) >= 0);
    }

    [Theory]
    // Height of a ceiling slab's underside over the floor: the agent needs 2 m of head room.
    [InlineData(1.5f, false)]
    [InlineData(1.9f, false)]
    [InlineData(2.2f, true)]
    public void A_low_ceiling_removes_the_floor_under_it(float clearance, bool walkable)
    {
        using var s = new NavigationScenes();
        s.Floor(10f, 10f);
        s.Box("Ceiling", new Vec3(0f, clearance + 0.25f, 0f), new Vec3(3f, 0.5f, 3f));

        NavigationGraph graph = s.Surface.Graph;
        Assert.Equal(walkable, graph.NodeAt(new Vec3(0f, 0f, 0f), 0f) >= 0);
        Assert.True(graph.NodeAt(new Vec3(4f, 0f, 4f), 0f) >= 0);
    }

    [Theory]
    // Height of a block on the floor: up to the 0.3 m step it is walked onto, above it is walked around.
    [InlineData(0.2f, true)]
    [InlineData(0.3f, true)]
    [InlineData(0.45f, false)]
    public void A_block_up_to_a_step_high_is_walked_over(float height, bool over)
    {
        using var s = new NavigationScenes();
        s.Floor(20f, 6f);
        s.Box("Block", new Vec3(0f, height * 0.5f, 0f), new Vec3(2f, height, 6f));

        PathResult path = s.Path(new Vec3(-6f, 0f, 0f), new Vec3(6f, 0f, 0f));

        Assert.Equal(!over, path.Error);
    }

    [Fact]
    public void Triggers_movers_bodies_and_moving_colliders_are_not_floors()
    {
        using var s = new NavigationScenes();
        SceneObject trigger = s.Box("Trigger", new Vec3(0f, -0.5f, 0f), new Vec3(4f, 1f, 4f));
        trigger.GetComponent<BoxCollider>()!.IsTrigger = true;
        SceneObject moving = s.Box("Moving", new Vec3(10f, -0.5f, 0f), new Vec3(4f, 1f, 4f));
        moving.GetComponent<BoxCollider>()!.IsKinematic = true;
        SceneObject crate = s.Box("Crate", new Vec3(20f, -0.5f, 0f), new Vec3(4f, 1f, 4f));
        crate.AddComponent(new PhysicsBody());
        SceneObject character = s.Scene.CreateObject("Character");
        character.Position = new Vec3(30f, 0f, 0f);
        character.AddComponent(new CharacterMover());

        Assert.Equal(0, s.Surface.Graph.NodeCount);
    }

    [Fact]
    public void A_yawed_floor_is_walkable_over_its_own_footprint_only()
    {
        using var s = new NavigationScenes();
        // A 2 m wide, 12 m long plank turned 45 degrees: its length runs along the x = z diagonal.
        s.Box("Plank", new Vec3(0f, -0.5f, 0f), new Vec3(2f, 1f, 12f), yaw: 45f);

        NavigationGraph graph = s.Surface.Graph;
        Assert.True(graph.NodeAt(new Vec3(3f, 0f, 3f), 0f) >= 0);
        Assert.False(graph.NodeAt(new Vec3(3f, 0f, -3f), 0f) >= 0);
    }

    [Theory]
    // Tilt of a 12 m square mesh floor about x, in degrees → whether a path crosses it (slope limit 45).
    [InlineData(0f, true)]
    [InlineData(30f, true)]
    [InlineData(60f, false)]
    public void A_triangle_mesh_floor_is_walkable_up_to_the_slope_limit(float tilt, bool walkable)
    {
        using var s = new NavigationScenes();
        SceneObject ground = s.Scene.CreateObject("Mesh Ground");
        ground.EulerAngles = new Vec3(tilt, 0f, 0f);
        ground.AddComponent(new MeshCollider
        {
            Vertices = [new(-6f, 0f, -6f), new(6f, 0f, -6f), new(6f, 0f, 6f), new(-6f, 0f, 6f)],
            Triangles = [0, 2, 1, 0, 3, 2],
        });

        PathResult path = s.Path(new Vec3(-4f, 0f, 0f), new Vec3(4f, 0f, 0f));

        Assert.Equal(!walkable, path.Error);
    }

    [Fact]
    public void A_steep_mesh_wall_is_walked_round()
    {
        using var s = new NavigationScenes();
        s.Floor(20f, 20f);
        SceneObject wall = s.Scene.CreateObject("Mesh Wall");
        // A 12 m long, 3 m high upright sheet across z = 0 from x = -8 to 4.
        wall.AddComponent(new MeshCollider
        {
            Vertices = [new(-8f, 0f, 0f), new(4f, 0f, 0f), new(4f, 3f, 0f), new(-8f, 3f, 0f)],
            Triangles = [0, 1, 2, 0, 2, 3],
            TwoSided = true,
        });

        PathResult path = s.Path(new Vec3(0f, 0f, -4f), new Vec3(0f, 0f, 4f));

        Assert.False(path.Error);
        Assert.True(path.Points.Count >= 3);
        Assert.True(path.Points.Max(p => p.X) > 4f, "the path goes round the wall's east end");
    }

    [Fact]
    public void The_graph_is_built_once_and_shared_until_rebuilt()
    {
        using var s = new NavigationScenes();
        s.Floor(10f, 10f);
        NavigationGraph first = s.Surface.Graph;

        s.Floor(10f, 10f, x: 20f);

        Assert.Same(first, s.Surface.Graph);
        s.Surface.Rebuild();
        Assert.True(s.Surface.Graph.NodeCount > first.NodeCount);
    }
}
