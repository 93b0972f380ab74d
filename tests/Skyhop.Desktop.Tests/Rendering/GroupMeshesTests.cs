/*
 * Tests the merging of a group's round shapes into one mesh, and when that mesh is built, kept,
 * rebuilt or given up. The tests change scene objects, then Render gathers the scene, updates the
 * meshes from the gathered groups and asks for each group's mesh. Results are judged by the build
 * counter, the list of discarded meshes and the geometry itself. Gathering has to come first,
 * because the groups looked up afterwards are those of the last gather.
 */
using System.Numerics;
using Skyhop.Desktop.Rendering;
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.Testing;
using Skyhop.Game.Player.Animation;
using Skyhop.Levels.Characters;
using Skyhop.Levels.Kit.Characters;

namespace Skyhop.Desktop.Tests.Rendering;

public sealed class GroupMeshesTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly World world = HeadlessWorld.Create(5);
    private readonly SceneContents contents = new();
    private readonly GroupMeshes meshes = new();
    private readonly List<MergedMesh> discarded = new();

    /// <summary>
    /// Hooked up before a test body runs, so each mesh handed to the callback during the test is
    /// recorded in order.
    /// </summary>
    public GroupMeshesTests() => meshes.Discarded = discarded.Add;

    /// <summary>
    /// xUnit calls this after each test case, which therefore has a world of its own.
    /// </summary>
    public void Dispose() => world.Dispose();

    /// <summary>What the renderer does each frame: gather, follow the groups, ask every merged group for its finest mesh.</summary>
    private void Render()
    {
        contents.Gather(world);
        meshes.Update(contents.Groups);
        foreach (GroupedShapes group in contents.Groups)
        {
            // The returned mesh is ignored, and it is null for a group that is not merged. The
            // call matters because it is what gets a missing mesh built and counted.
            meshes.MeshFor(group, 0);
        }
    }

    private void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            // The world advances before the render, so the meshes reflect the state at the end of
            // the last frame.
            world.AdvanceFrames(1, Frame);
            Render();
        }
    }

    /// <summary>
    /// Looks in the last gathered frame, so a Render or Gather must have run since the object
    /// appeared. Single throws if the object has no gathered group.
    /// </summary>
    private GroupedShapes GroupAt(SceneObject o) => contents.Groups.Single(g => g.Group.Object == o);

    /// <summary>
    /// Builds two character models under one figure and dresses it, giving the tests a real scene
    /// with animation, clothing and several groups.
    /// </summary>
    private (SceneObject Root, Wardrobe Wardrobe) Figure()
    {
        SceneObject root = world.Scenes.ActiveScene.CreateObject("Figure");
        SceneObject models = root.CreateChild("Models");
        CharacterModelBuilder.Build(models, CharacterLook.Man);
        CharacterModelBuilder.Build(models, CharacterLook.Woman);
        var wardrobe = root.AddComponent(new Wardrobe { Models = models });
        wardrobe.Dress(Outfit.Default);
        return (root, wardrobe);
    }

    /// <summary>
    /// The active check keeps the search off the hidden model and off other switched-off objects.
    /// First throws if nothing matches, so a renamed part fails here.
    /// </summary>
    private static SceneObject Part(SceneObject figure, string name) => figure.SelfAndDescendants().First(o => o.Name == name && o.ActiveInScene);

    private SceneObject Group(string name = "Group")
    {
        SceneObject o = world.Scenes.ActiveScene.CreateObject(name);
        o.AddComponent(new ShapeGroup());
        return o;
    }

    /// <summary>
    /// Puts each shape on a child object of its own, so a test can move or hide the part without
    /// touching the group.
    /// </summary>
    private static ShapeRenderer Shape(SceneObject parent, ShapeKind kind, Color color, Vec3 size, Vec3 offset)
    {
        SceneObject o = parent.CreateChild("Part");
        return o.AddComponent(new ShapeRenderer { Shape = kind, Color = color, Size = size, Offset = offset });
    }

    [Fact]
    public void A_running_blinking_figure_is_built_once_and_not_again_frame_to_frame()
    {
        (SceneObject figure, _) = Figure();
        SceneObject man = Part(figure, "Man");
        var rig = man.GetComponent<Engine.Animation.AnimParams>()!;
        rig.SetBool(AnimControllerPlayer.Run, true);
        rig.SetFloat(AnimControllerPlayer.SpeedMove, 6f);
        Render();
        // The count after one render is the baseline; later frames must not raise it.
        int first = meshes.Builds;
        SceneObject torso = Part(figure, "Torso");
        SceneObject head = Part(figure, "Head");
        SceneObject leftLeg = Part(figure, "Left Leg");
        // Kept to prove below that the leg did swing; a figure that stood still would pass the
        // build check without testing anything.
        Quaternion legAtStart = leftLeg.LocalRotation;
        var face = man.GetComponent<FaceLife>()!;
        float leastOpen = 1f;

        // 360 frames at 1/60 second make 6 seconds, in which at least one blink has to occur.
        for (int i = 0; i < 360; i++)
        {
            figure.Position += new Vec3(0f, 0f, 0.1f);
            figure.Yaw += 2f;
            // Alternates the height between 1 and 0.9, so the scale differs on each frame from the
            // one before.
            figure.LocalScale = new Vec3(1f, 1f - 0.1f * (i % 2), 1f);
            Run(1);
            leastOpen = MathF.Min(leastOpen, face.Openness);
        }

        // The head and the four limbs, each one mesh, and nothing rebuilt while it ran, turned, squashed and blinked.
        Assert.Equal(5, first);
        Assert.Equal(first, meshes.Builds);
        Assert.True(leastOpen < 0.5f, "the eyes never blinked");
        Assert.NotEqual(legAtStart, leftLeg.LocalRotation);
        Assert.True(meshes.IsMerged(GroupAt(head)));
        Assert.True(meshes.IsMerged(GroupAt(leftLeg)));
        Assert.True(meshes.Holds(Part(head, "Face").GetComponent<ShapeRenderer>()!));
        Assert.True(meshes.Holds(Part(head, "Hair").GetComponent<ShapeRenderer>()!));
        Assert.True(meshes.Holds(Part(leftLeg, "Left Leg End").GetComponent<ShapeRenderer>()!));
        // The man's torso wears nothing here: its body alone is no mesh of its own.
        Assert.False(meshes.IsMerged(GroupAt(torso)));
        // The eyes are drawn on their own, moved by their blinks and glances.
        Assert.False(meshes.Holds(Part(head, "Left Eye").GetComponent<ShapeRenderer>()!));
        Assert.False(meshes.Holds(Part(head, "Right Pupil").GetComponent<ShapeRenderer>()!));
        // No mesh was given up either, so none was swapped for another unnoticed.
        Assert.Empty(discarded);
    }

    [Fact]
    public void The_head_is_one_mesh_of_its_parts_and_a_new_hair_item_rebuilds_the_head_alone()
    {
        (SceneObject figure, Wardrobe wardrobe) = Figure();
        Render();
        SceneObject head = Part(figure, "Head");
        // Already built by the render above, so this fetches the existing mesh and leaves the
        // build count alone.
        MergedMesh before = meshes.MeshFor(GroupAt(head), 0)!;
        int builds = meshes.Builds;

        wardrobe.Dress(Outfit.Default.With(ShopCategory.Heads, 1));
        Run(2);

        MergedMesh after = meshes.MeshFor(GroupAt(head), 0)!;
        Assert.Equal(builds + 1, meshes.Builds);
        // The old head mesh is the sole discard, which shows that the limbs kept theirs.
        Assert.Equal([before], discarded);
        // Five spikes and a cap in place of the hair: more corners than the face and hair alone.
        Assert.True(after.VertexCount > before.VertexCount);
        Assert.All(Part(head, "Worn").GetComponentsInChildren<ShapeRenderer>(includeInactive: false), s => Assert.True(meshes.Holds(s)));
        // Thirty further frames show that the new item settles and does not cause a rebuild on
        // each frame.
        Run(30);
        Assert.Equal(builds + 1, meshes.Builds);
    }

    [Fact]
    public void Putting_on_the_same_outfit_again_builds_the_head_again_once_and_nothing_else()
    {
        (SceneObject figure, Wardrobe wardrobe) = Figure();
        Render();
        int builds = meshes.Builds;

        // The outfit is equal to the one already worn, yet dressing still replaces objects, so one
        // rebuild is expected.
        wardrobe.Dress(Outfit.Default);
        Run(10);

        // The plain face's mouth is a new object, so the head holds another part once; the limbs wear nothing.
        Assert.Equal(builds + 1, meshes.Builds);
        Run(10);
        Assert.Equal(builds + 1, meshes.Builds);
        Assert.True(meshes.IsMerged(GroupAt(Part(figure, "Head"))));
    }

    /// <summary>
    /// Each row names a change, makes it on the group or on its ball, and says whether a rebuild
    /// must follow. Moving, turning or squashing the group is false because the mesh is held in the
    /// group's own space, so only changes of the parts relative to it count.
    /// </summary>
    public static TheoryData<string, Action<SceneObject, ShapeRenderer>, bool> Changes => new()
    {
        { "the group moves", (g, _) => g.Position += new Vec3(3f, 1f, 0f), false },
        { "the group turns", (g, _) => g.Yaw += 30f, false },
        { "the group is squashed", (g, _) => g.LocalScale = new Vec3(1.2f, 0.7f, 1.2f), false },
        { "a part is recoloured", (_, s) => s.Color = new Color(0.2f, 0.9f, 0.2f), true },
        { "a part moves on the group", (_, s) => s.Object.LocalPosition += new Vec3(0f, 0.1f, 0f), true },
        { "a part's offset changes", (_, s) => s.Offset += new Vec3(0.1f, 0f, 0f), true },
        { "a part grows", (_, s) => s.Size *= 1.5f, true },
        { "a part changes kind", (_, s) => s.Shape = ShapeKind.Cylinder, true },
        { "a part is switched off", (_, s) => s.Enabled = false, true },
        { "a part's object is hidden", (_, s) => s.Object.SetActive(false), true },
        { "a part is added", (g, _) => Shape(g, ShapeKind.Sphere, Color.White, new Vec3(0.3f), Vec3.Zero), true },
        { "a box is added (drawn on its own)", (g, _) => Shape(g, ShapeKind.Box, Color.White, new Vec3(0.3f), Vec3.Zero), false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_group_is_built_again_only_when_its_parts_change_on_it(string change, Action<SceneObject, ShapeRenderer> make, bool rebuilds)
    {
        SceneObject group = Group();
        // Three round parts are used so that two remain when the ball is switched off or hidden.
        // With a single part left the group would not be merged, and the expected second build
        // would not happen.
        ShapeRenderer ball = Shape(group, ShapeKind.Sphere, new Color(0.9f, 0.2f, 0.2f), new Vec3(0.5f), new Vec3(0f, 1f, 0f));
        Shape(group, ShapeKind.Capsule, new Color(0.2f, 0.2f, 0.9f), new Vec3(0.3f, 1f, 0.3f), Vec3.Zero);
        Shape(group, ShapeKind.Cylinder, new Color(0.2f, 0.9f, 0.9f), new Vec3(0.3f), new Vec3(0f, -1f, 0f));
        Run(3);
        Assert.Equal(1, meshes.Builds);

        make(group, ball);
        // Three frames instead of one, so a change that caused a rebuild on each frame would push
        // the count past 2.
        Run(3);

        Assert.True((rebuilds ? 2 : 1) == meshes.Builds, change);
        // A rebuild gives up exactly the mesh it replaces.
        Assert.Equal(rebuilds ? 1 : 0, discarded.Count);
    }

    [Fact]
    public void A_merged_mesh_holds_each_part_where_it_sits_on_the_group_in_its_colour_with_shared_corners()
    {
        SceneObject group = Group();
        // The group stands away from the origin so that world positions leaking into the mesh
        // would show as an error of 10 in x.
        group.Position = new Vec3(10f, 0f, 0f);
        var red = new Color(1f, 0f, 0f);
        var blue = new Color(0f, 0f, 1f);
        SceneObject arm = group.CreateChild("Arm");
        arm.LocalPosition = new Vec3(0f, 2f, 0f);
        arm.LocalScale = new Vec3(2f);
        // The arm's scale of 2 applies to both size and offset: radius 0.5 becomes 1, and offset
        // (1, 0, 0) becomes (2, 0, 0), which with the arm's own (0, 2, 0) gives (2, 2, 0).
        Shape(arm, ShapeKind.Sphere, red, new Vec3(1f), new Vec3(1f, 0f, 0f));
        Shape(group, ShapeKind.Sphere, blue, new Vec3(0.5f), Vec3.Zero);
        Render();

        MergedMesh mesh = meshes.MeshFor(contents.Groups.Single(), 0)!;

        var levels = new DetailLevels();
        // Vertices in one finest-level sphere, stored as three per triangle. Two spheres therefore
        // make 2 * raw / 3 triangles.
        int raw = levels[0].Sphere.VertexCount;
        Assert.Equal(2 * raw / 3, mesh.TriangleCount);
        // Two spheres without shared corners would need 2 * raw vertices; fewer than raw means
        // that more than half were shared.
        Assert.True(mesh.VertexCount < raw, $"{mesh.VertexCount} corners for {2 * raw} triangle corners");
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            // In the group's space: the arm's ball of radius 1 (scaled) round (2, 2, 0), the small one of 0.25 at the origin.
            (Vec3 centre, float radius) = mesh.Colors[i] == red ? (new Vec3(2f, 2f, 0f), 1f) : (Vec3.Zero, 0.25f);
            Assert.True(mesh.Colors[i] == red || mesh.Colors[i] == blue);
            Assert.Equal(radius, Vec3.Distance(mesh.Positions[i], centre), 3);
            Assert.Equal(1f, mesh.Normals[i].Length(), 3);
            Assert.True(Vec3.Dot(mesh.Normals[i], mesh.Positions[i] - centre) > 0f, "normals point out");
        }
        Assert.All(mesh.Indices.ToArray(), index => Assert.InRange(index, 0, mesh.VertexCount - 1));
        (Vec3 boundsCentre, float boundsRadius) = meshes.BoundsOf(contents.Groups.Single());
        // The bounding sphere must contain the whole of the red ball: the distance to its centre
        // plus its radius of 1 may not exceed the bounds radius, with a small allowance for
        // rounding.
        Assert.True(Vec3.Distance(boundsCentre, new Vec3(2f, 2f, 0f)) + 1f <= boundsRadius + 1e-3f);
    }

    [Fact]
    public void A_see_through_part_or_a_lone_part_leaves_the_group_to_the_shapes_own_drawing()
    {
        SceneObject faded = Group("Faded");
        // An alpha of 0.4 makes this part see-through, and that keeps the solid sphere beside it
        // out of a merged mesh too.
        ShapeRenderer glass = Shape(faded, ShapeKind.Sphere, new Color(1f, 1f, 1f, 0.4f), new Vec3(1f), Vec3.Zero);
        ShapeRenderer solid = Shape(faded, ShapeKind.Sphere, Color.White, new Vec3(1f), Vec3.One);
        SceneObject lone = Group("Lone");
        ShapeRenderer eye = Shape(lone, ShapeKind.Sphere, Color.White, new Vec3(0.2f), Vec3.Zero);
        SceneObject boxes = Group("Boxes");
        ShapeRenderer box = Shape(boxes, ShapeKind.Box, Color.White, Vec3.One, Vec3.Zero);
        // Two boxes, so this group is left unmerged because of their kind and not because it has
        // too few parts.
        Shape(boxes, ShapeKind.Box, Color.White, Vec3.One, Vec3.One);

        Render();

        Assert.All(contents.Groups, g => Assert.False(meshes.IsMerged(g)));
        Assert.All(contents.Groups, g => Assert.Null(meshes.MeshFor(g, 0)));
        Assert.All(new[] { glass, solid, eye, box }, s => Assert.False(meshes.Holds(s)));
        Assert.Equal(0, meshes.Builds);

        // Once the glass is opaque the same two spheres qualify, which shows that its alpha alone
        // had held the group back.
        glass.Color = Color.White;
        Render();
        Assert.True(meshes.IsMerged(GroupAt(faded)));
        Assert.True(meshes.Holds(glass) && meshes.Holds(solid));
    }

    [Fact]
    public void A_fading_figure_is_drawn_shape_by_shape_and_merged_again_once_opaque()
    {
        (SceneObject figure, _) = Figure();
        Render();
        ShapeRenderer face = Part(figure, "Face").GetComponent<ShapeRenderer>()!;
        ShapeRenderer hair = Part(figure, "Hair").GetComponent<ShapeRenderer>()!;
        // Only the face fades, yet the hair must leave the merged mesh with it, since a group is
        // merged as a whole or not at all.
        face.Color = face.Color with { A = 0.5f };
        Render();
        Assert.False(meshes.Holds(face));
        Assert.False(meshes.Holds(hair));
        Assert.False(meshes.IsMerged(GroupAt(Part(figure, "Head"))));

        face.Color = face.Color with { A = 1f };
        Render();
        Assert.True(meshes.Holds(face));
        Assert.True(meshes.IsMerged(GroupAt(Part(figure, "Head"))));
    }

    [Fact]
    public void A_group_gone_from_the_frame_gives_up_every_mesh_built_for_it()
    {
        SceneObject group = Group();
        Shape(group, ShapeKind.Sphere, Color.White, new Vec3(1f), Vec3.Zero);
        Shape(group, ShapeKind.Cylinder, Color.White, new Vec3(1f), Vec3.One);
        Render();
        MergedMesh fine = meshes.MeshFor(contents.Groups.Single(), 0)!;
        // Another detail level is a separate mesh, built when first asked for, and it adds the
        // second build counted below.
        MergedMesh coarse = meshes.MeshFor(contents.Groups.Single(), 3)!;
        Assert.True(coarse.VertexCount < fine.VertexCount);
        Assert.Same(fine, meshes.MeshFor(contents.Groups.Single(), 0));

        // An inactive group is no longer gathered, so the next update finds it gone and gives up
        // its meshes.
        group.SetActive(false);
        Render();

        Assert.Equal(2, meshes.Builds);
        // Sorted by size, finest first, because the order of the discards is not part of what is
        // tested.
        Assert.Equal([fine, coarse], discarded.OrderByDescending(m => m.VertexCount));
    }

    [Fact]
    public void Shapes_belong_to_the_nearest_group_above_them_and_stay_in_the_frame_list()
    {
        SceneObject outer = Group("Outer");
        ShapeRenderer body = Shape(outer, ShapeKind.Sphere, Color.White, Vec3.One, Vec3.Zero);
        SceneObject inner = outer.CreateChild("Inner");
        inner.AddComponent(new ShapeGroup());
        ShapeRenderer eye = Shape(inner, ShapeKind.Sphere, Color.White, Vec3.One, Vec3.Zero);
        // Holder has no group component, so the search upward passes it and the hat belongs to the
        // outer group.
        ShapeRenderer hat = Shape(outer.CreateChild("Holder"), ShapeKind.Sphere, Color.White, Vec3.One, Vec3.Zero);
        ShapeRenderer loose = world.Scenes.ActiveScene.CreateObject("Loose").AddComponent(new ShapeRenderer());

        contents.Gather(world);

        Assert.Equal([body, hat], GroupAt(outer).Shapes);
        Assert.Equal([eye], GroupAt(inner).Shapes);
        // Grouped or not, all four shapes are listed: body, eye, hat and the loose one.
        Assert.Equal(4, contents.Shapes.Count);
        Assert.Contains(loose, contents.Shapes);
        // Gathered again, the groups' lists are reused rather than grown.
        contents.Gather(world);
        Assert.Equal(2, contents.Groups.Count);
        Assert.Equal([body, hat], GroupAt(outer).Shapes);
    }
}
