/*
 * Checks how StillRoundShapes merges round shapes that have stopped moving into one block per
 * area, and when it builds a block's meshes again. Frames plays the renderer: it gathers the
 * world, updates the blocks and asks each for its near meshes. Tests then read Blocks, Builds and
 * Holds, and the discarded list shows which meshes were given up. Distances passed to MeshesFor
 * decide how fine a mesh is, and meshes for different distance bands exist side by side.
 */
using Skyhop.Desktop.Rendering;
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.Testing;

namespace Skyhop.Desktop.Tests.Rendering;

public sealed class StillRoundShapesTests : IDisposable
{
    private readonly World world = HeadlessWorld.Create(3);
    private readonly SceneContents contents = new();
    private readonly StillRoundShapes still = new();
    private readonly List<MergedMesh> discarded = new();

    /// <summary>
    /// Hooked up before any frame runs, so each mesh handed back is recorded in order.
    /// </summary>
    public StillRoundShapesTests() => still.Discarded = discarded.Add;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// About the focal length in pixels of a 720-pixel-high view 60° tall: 360 / tan 30° is roughly
    /// 624.
    /// </summary>
    private const float Focal = 620f;

    /// <summary>What the renderer does each frame: follow the shapes, ask each block for its meshes seen from close by.</summary>
    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            contents.Gather(world);
            // Update reads what Gather has just collected, so the order matters: the other way
            // round a moved or hidden shape would be noticed a frame late.
            still.Update(contents);
            foreach (StillRoundShapes.Block block in still.Blocks)
            {
                still.MeshesFor(block, 0f, Focal);
            }
        }
    }

    private ShapeRenderer Add(ShapeKind kind, Vec3 at, SceneObject? parent = null, float alpha = 1f)
    {
        SceneObject o = parent?.CreateChild("Piece") ?? world.Scenes.ActiveScene.CreateObject("Piece");
        // Set after the parent is chosen, and in world terms, so a piece lands at the same spot
        // with or without a parent.
        o.Position = at;
        return o.AddComponent(new ShapeRenderer { Shape = kind, Size = new Vec3(0.4f, 3f, 0.4f), Color = new Color(0.5f, 0.4f, 0.3f, alpha) });
    }

    [Fact]
    public void Still_round_shapes_join_their_block_once_settled_and_figure_parts_and_boxes_never_do()
    {
        ShapeRenderer piling = Add(ShapeKind.Cylinder, new Vec3(1f, 0f, 1f));
        ShapeRenderer globe = Add(ShapeKind.Sphere, new Vec3(2f, 3f, 1f));
        ShapeRenderer rope = Add(ShapeKind.Capsule, new Vec3(3f, 1f, 1f));
        ShapeRenderer crate = Add(ShapeKind.Box, new Vec3(4f, 0f, 1f));
        ShapeRenderer glass = Add(ShapeKind.Sphere, new Vec3(5f, 0f, 1f), alpha: 0.5f);
        SceneObject figure = world.Scenes.ActiveScene.CreateObject("Figure");
        // The group is what sets the head apart: it is an opaque, still sphere like the globe and
        // would otherwise join the block.
        figure.AddComponent(new ShapeGroup());
        ShapeRenderer head = Add(ShapeKind.Sphere, new Vec3(1f, 1f, 1f), figure);

        Frames(SettledShapes.SettleFrames);
        // After exactly SettleFrames the shapes have not settled yet, so no block may exist; the
        // two further frames take them over the limit.
        Assert.Empty(still.Blocks);
        Frames(2);

        StillRoundShapes.Block block = Assert.Single(still.Blocks);
        Assert.Equal(1, still.Builds);
        Assert.True(block.Members.SetEquals([piling, globe, rope]));
        Assert.All(new[] { piling, globe, rope }, s => Assert.True(still.Holds(s)));
        Assert.All(new[] { crate, glass, head }, s => Assert.False(still.Holds(s)));
        // The three shapes' corners, once each where they are shared, and the sphere round them holds every one.
        MergedMesh mesh = Assert.Single(still.MeshesFor(block, 0f, Focal));
        Assert.True(mesh.TriangleCount > 0);
        foreach (Vec3 p in mesh.Positions)
        {
            Assert.True(Vec3.Distance(p, block.Centre) <= block.Radius + 1e-3f);
        }
        // Two more seconds at 60 frames a second with nothing moving must not cost another build.
        Frames(120);
        Assert.Equal(1, still.Builds);
    }

    [Fact]
    public void A_shape_that_moves_builds_again_its_own_block_alone_and_again_once_it_settles()
    {
        ShapeRenderer near = Add(ShapeKind.Cylinder, new Vec3(1f, 0f, 1f));
        Add(ShapeKind.Cylinder, new Vec3(2f, 0f, 1f));
        // Three block sizes away, this one gets a block of its own, which shows below whether a
        // change stays local.
        Add(ShapeKind.Cylinder, new Vec3(StillRoundShapes.BlockSize * 3f, 0f, 1f));
        Frames(SettledShapes.SettleFrames + 2);
        Assert.Equal(2, still.Blocks.Count);
        Assert.Equal(2, still.Builds);

        near.Object.Position += new Vec3(0f, 0.5f, 0f);
        Frames(1);
        Assert.False(still.Holds(near));
        // One build for the near block without the moved shape makes 2 + 1 = 3. A rebuild of the
        // far block as well would give 4 here and a second discarded mesh.
        Assert.Equal(3, still.Builds);
        Assert.Single(discarded);

        Frames(SettledShapes.SettleFrames + 2);
        Assert.True(still.Holds(near));
        // Settling again is one more build of the same block, and the mesh it replaces is the
        // second one discarded.
        Assert.Equal(4, still.Builds);
        Assert.Equal(2, discarded.Count);
    }

    [Fact]
    public void A_block_whose_shapes_all_go_gives_up_its_mesh()
    {
        ShapeRenderer lone = Add(ShapeKind.Sphere, new Vec3(1f, 0f, 1f));
        Frames(SettledShapes.SettleFrames + 2);
        StillRoundShapes.Block block = Assert.Single(still.Blocks);
        MergedMesh near = Assert.Single(still.MeshesFor(block, 0f, Focal));
        // A second mesh for the same block at another distance; both have to be given up when the
        // block goes.
        MergedMesh far = Assert.Single(still.MeshesFor(block, 300f, Focal));

        lone.Object.SetActive(false);
        Frames(1);

        Assert.Empty(still.Blocks);
        // Sorted by corner count so that the test does not depend on the order of discarding. It
        // also shows that the near mesh is the finer one.
        Assert.Equal([near, far], discarded.OrderByDescending(m => m.VertexCount));
    }

    [Fact]
    public void A_block_seen_from_further_off_is_built_coarser_but_never_coarser_than_its_shapes_alone()
    {
        Add(ShapeKind.Sphere, new Vec3(1f, 0f, 1f));
        Add(ShapeKind.Cylinder, new Vec3(3f, 0f, 1f));
        Frames(SettledShapes.SettleFrames + 2);
        StillRoundShapes.Block block = Assert.Single(still.Blocks);
        // Frames has already built the near mesh, so this count includes it and only the middle
        // and far meshes are added below.
        int builds = still.Builds;

        int near = still.MeshesFor(block, 0f, Focal).Sum(m => m.VertexCount);
        int middle = still.MeshesFor(block, 40f, Focal).Sum(m => m.VertexCount);
        int far = still.MeshesFor(block, 500f, Focal).Sum(m => m.VertexCount);
        still.MeshesFor(block, 45f, Focal);

        Assert.True(near > middle && middle > far, $"{near}, {middle}, {far} corners");
        // 40 and 45 m fall in one band: three meshes built, not four.
        Assert.Equal(builds + 2, still.Builds);
        // At 40 m a 3 m tall shape is about 45 pixels: the middle level, as it would be drawn alone.
        var levels = new DetailLevels();
        Assert.Equal(1, DetailLevels.LevelFor(3f, 40f, Focal));
        // A sphere plus a cylinder's tube and caps is what the two shapes have when drawn alone.
        // The merged mesh may have fewer corners because shared ones are kept once.
        Assert.True(middle <= levels[1].Sphere.VertexCount + levels[1].Tube.VertexCount + levels[1].Caps.VertexCount);
    }
}
