/*
 * Checks component searches down, up and across the object tree, and the guard against parent
 * cycles. The tests share the layout built by Tree, where each Marker id names the object a hit
 * came from. The inactive branch separates searches that respect activity from those that ignore
 * it.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;

namespace Skyhop.Engine.Tests.Core;

public sealed class ComponentLookupTests
{
    private sealed class Marker : Component
    {
        public string Id = "";
    }

    private static SceneObject Tree(World world)
    {
        // root ─ a (marker "a") ─ b (marker "b")
        //      └ off (inactive) ─ c (marker "c")
        SceneObject root = world.Scenes.ActiveScene.CreateObject("root");
        SceneObject a = root.CreateChild("a");
        a.AddComponent(new Marker { Id = "a" });
        a.CreateChild("b").AddComponent(new Marker { Id = "b" });
        SceneObject off = root.CreateChild("off");
        // Only this object's own flag is off; c is created below it with its flag untouched and is
        // hidden purely through its parent.
        off.SetActive(false);
        off.CreateChild("c").AddComponent(new Marker { Id = "c" });
        return root;
    }

    [Theory]
    [InlineData(false, new[] { "a", "b" })]
    [InlineData(true, new[] { "a", "b", "c" })]
    public void Searching_the_children_skips_everything_below_an_inactive_object_unless_asked(bool includeInactive, string[] expected)
    {
        using World world = HeadlessWorld.Create();
        SceneObject root = Tree(world);

        // The comparison is ordered, so it also fixes the visiting order: a before its child b,
        // and a's branch before off's.
        Assert.Equal(expected, root.GetComponentsInChildren<Marker>(includeInactive).Select(m => m.Id));
        Assert.Equal("a", root.GetComponentInChildren<Marker>(includeInactive)!.Id);
    }

    [Fact]
    public void Finding_by_type_covers_active_objects_of_every_loaded_scene()
    {
        using World world = HeadlessWorld.Create();
        Tree(world);
        world.Scenes.CreateEmpty("Other").CreateObject("d").AddComponent(new Marker { Id = "d" });

        // Sorting by id keeps the test independent of the order in which scenes are visited.
        Assert.Equal(new[] { "a", "b", "d" }, world.FindObjectsOfType<Marker>().Select(m => m.Id).Order());
    }

    [Fact]
    public void Searching_the_parents_finds_the_nearest_one()
    {
        using World world = HeadlessWorld.Create();
        SceneObject root = Tree(world);
        SceneObject b = root.FindChild("a")!.FindChild("b")!;
        SceneObject c = root.FindChild("off")!.FindChild("c")!;

        // The search starts at the object itself, so b yields its own marker, not a's.
        Assert.Equal("b", b.GetComponentInParent<Marker>()!.Id);
        Assert.Equal("c", c.GetComponentInParent<Marker>()!.Id);
        // Neither root nor anything above it holds a marker, hence null.
        Assert.Null(root.GetComponentInParent<Marker>());
        Assert.Equal("a", b.Parent!.GetComponentInParent<Marker>()!.Id);
    }

    [Fact]
    public void An_object_cannot_become_a_child_of_its_own_descendant()
    {
        using World world = HeadlessWorld.Create();
        SceneObject root = Tree(world);

        Assert.Throws<InvalidOperationException>(() => root.SetParent(root.FindChild("a")!.FindChild("b")));
    }
}
