/*
 * Checks when SettledShapes takes a shape into its set of still shapes and when it lets it go. A
 * test adds shapes through Add, which also puts them in the shared list, and then calls Update
 * with that list once per simulated frame. Update returns true only in a frame where the set
 * changed, which is when the mesh has to be built again. Frames records those frame numbers, so a
 * test can check both that a change came and that no other did.
 */
using Skyhop.Desktop.Rendering;
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.Testing;

namespace Skyhop.Desktop.Tests.Rendering;

public sealed class SettledShapesTests : IDisposable
{
    private readonly World world = HeadlessWorld.Create(7);
    private readonly SettledShapes settled = new();
    /// <summary>
    /// Stands for the shapes gathered in a frame: a shape missing from this list at the next Update
    /// counts as gone, though its object still exists.
    /// </summary>
    private readonly List<ShapeRenderer> shapes = new();

    public void Dispose() => world.Dispose();

    private ShapeRenderer Add(ShapeKind kind, Color color)
    {
        SceneObject o = world.Scenes.ActiveScene.CreateObject("Piece");
        var shape = o.AddComponent(new ShapeRenderer { Shape = kind, Color = color, Size = new Vec3(2f, 1f, 2f) });
        shapes.Add(shape);
        return shape;
    }

    /// <summary>Runs frames and says in which of them the set changed (1 is the first).</summary>
    private List<int> Frames(int count)
    {
        var changes = new List<int>();
        for (int i = 1; i <= count; i++)
        {
            if (settled.Update(shapes))
            {
                changes.Add(i);
            }
        }
        return changes;
    }

    [Fact]
    public void A_still_box_settles_once_after_its_settling_frames_and_the_set_changes_only_then()
    {
        ShapeRenderer box = Add(ShapeKind.Box, Color.White);

        // The first Update only meets the box, and the still frames are counted after it, hence
        // the + 1. Running three times as long shows that no second change follows.
        Assert.Equal([SettledShapes.SettleFrames + 1], Frames(SettledShapes.SettleFrames * 3));
        Assert.True(settled.Holds(box));
        Assert.Equal([box], settled.Settled);
    }

    // what happens to a settled box -> it leaves the mesh
    [Theory]
    [InlineData("moved")]
    [InlineData("recoloured")]
    [InlineData("resized")]
    [InlineData("made see-through")]
    [InlineData("switched off")]
    [InlineData("turned into a sphere")]
    public void A_settled_box_that_changes_leaves_the_mesh_at_once_and_settles_again_only_if_it_stays(string change)
    {
        ShapeRenderer box = Add(ShapeKind.Box, Color.White);
        Frames(SettledShapes.SettleFrames + 1);
        Assert.True(settled.Holds(box));

        switch (change)
        {
            case "moved": box.Object.Position += new Vec3(0.01f, 0f, 0f); break;
            case "recoloured": box.Color = new Color(0.5f, 0.5f, 0.5f); break;
            case "resized": box.Size = Vec3.One; break;
            case "made see-through": box.Color = box.Color with { A = 0.5f }; break;
            // The renderer itself is left alone; dropping it from the list is how a switched-off
            // shape looks to Update.
            case "switched off": shapes.Remove(box); break;
            case "turned into a sphere": box.Shape = ShapeKind.Sphere; break;
        }

        // This call is the frame that notices the change. It must report it at once, since the old
        // mesh still shows the box as it was.
        Assert.True(settled.Update(shapes), "the mesh is not built again");
        Assert.False(settled.Holds(box));
        Assert.Empty(settled.Settled);
        bool backInTheMesh = change is "moved" or "recoloured" or "resized";
        // Frames starts again at 1 after the Update above, which already met the box in its new
        // state, so the return falls on SettleFrames and not SettleFrames + 1. A see-through,
        // removed or round shape gives no further change.
        Assert.Equal(backInTheMesh ? new List<int> { SettledShapes.SettleFrames } : new List<int>(), Frames(SettledShapes.SettleFrames * 2));
        Assert.Equal(backInTheMesh, settled.Holds(box));
    }

    [Fact]
    public void A_box_that_keeps_moving_never_settles_nor_rebuilds_the_mesh()
    {
        ShapeRenderer still = Add(ShapeKind.Plane, Color.White);
        ShapeRenderer shuttle = Add(ShapeKind.Box, Color.White);
        var changes = new List<int>();
        for (int i = 1; i <= 200; i++)
        {
            // The sine gives a new position each frame, so the shuttle's still frames never add up
            // to enough. The plane beside it must settle on time regardless, and the shuttle must
            // cause no rebuild.
            shuttle.Object.Position = new Vec3(MathF.Sin(i * 0.1f), 0f, 0f);
            if (settled.Update(shapes))
            {
                changes.Add(i);
            }
        }

        Assert.Equal([SettledShapes.SettleFrames + 1], changes);
        Assert.True(settled.Holds(still));
        Assert.False(settled.Holds(shuttle));
    }

    [Theory]
    [InlineData(ShapeKind.Sphere, 1f)]
    [InlineData(ShapeKind.Capsule, 1f)]
    [InlineData(ShapeKind.Cylinder, 1f)]
    [InlineData(ShapeKind.Box, 0.6f)]
    public void Round_and_see_through_shapes_stay_out_of_the_mesh(ShapeKind kind, float alpha)
    {
        ShapeRenderer shape = Add(kind, new Color(1f, 1f, 1f, alpha));

        // An empty list means that no frame reported a change, so these shapes do not even trigger
        // a rebuild without entering the set.
        Assert.Empty(Frames(SettledShapes.SettleFrames * 2));
        Assert.False(settled.Holds(shape));
    }

    [Fact]
    public void A_box_moved_with_its_parent_leaves_the_mesh()
    {
        SceneObject deck = world.Scenes.ActiveScene.CreateObject("Deck");
        ShapeRenderer crate = Add(ShapeKind.Box, Color.White);
        crate.Object.SetParent(deck);
        Frames(SettledShapes.SettleFrames + 1);

        // Only the deck's position is set and the crate's place relative to it stays the same, so
        // the change can be seen only in the crate's world placement.
        deck.Position = new Vec3(0f, 0f, 3f);

        Assert.True(settled.Update(shapes));
        Assert.False(settled.Holds(crate));
    }
}
