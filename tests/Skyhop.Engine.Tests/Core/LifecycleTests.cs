/*
 * Checks the normal life of components: waking, starting, ticking, enabling, reparenting,
 * destroying, failing and quitting. Probes write each step they get to a Journal that belongs to
 * the test instance, and the tests compare its entries after stepping a headless world. Awake and
 * OnEnable come as soon as an object is live and active, Start waits for the next chance before a
 * tick, and destruction waits for the end of a frame. Many tests run one frame and clear the
 * journal first, to leave the start-up entries out.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;
using Skyhop.Engine.Testing;
using Skyhop.Engine.Tests.Fixtures;

namespace Skyhop.Engine.Tests.Core;

public sealed class LifecycleTests
{
    private readonly Journal journal = new();

    /// <summary>
    /// The initializer sets journal and label before AddComponent is entered, which matters because
    /// Awake can run inside that call.
    /// </summary>
    private Probe AddProbe(SceneObject target, string label) =>
        target.AddComponent(new Probe { Journal = journal, Label = label });

    [Fact]
    public void A_loaded_scene_wakes_every_component_before_any_starts_then_ticks_them_in_order()
    {
        using World world = HeadlessWorld.Create();
        world.Scenes.Register("Level", scene =>
        {
            SceneObject root = scene.CreateObject("root");
            AddProbe(root, "a");
            AddProbe(scene.CreateObject("child", root), "b");
        });

        world.Scenes.Load("Level");
        world.Step(0.02f);

        // Awake and OnEnable form a pair per component, parent before child. Start and each kind
        // of tick are separate passes over all components, so b is awake before a starts.
        Assert.Equal(new[]
        {
            "a:Awake", "a:OnEnable", "b:Awake", "b:OnEnable",
            "a:Start", "b:Start",
            "a:FixedTick", "b:FixedTick", "a:FrameTick", "b:FrameTick", "a:LateFrameTick", "b:LateFrameTick",
        }, journal.Entries);
    }

    [Fact]
    public void Nothing_wakes_while_its_scene_is_being_built()
    {
        using World world = HeadlessWorld.Create();
        // Starts at -1 so that the later 0 proves two things: the builder ran, and the journal was
        // still empty at that point.
        int entriesDuringBuild = -1;
        world.Scenes.Register("Level", scene =>
        {
            AddProbe(scene.CreateObject("a"), "a");
            entriesDuringBuild = journal.Entries.Count;
        });

        world.Scenes.Load("Level");

        Assert.Equal(0, entriesDuringBuild);
        Assert.Equal(new[] { "a:Awake", "a:OnEnable" }, journal.Entries);
    }

    [Fact]
    public void A_component_added_during_a_frame_wakes_at_once_and_starts_before_its_first_tick()
    {
        using World world = HeadlessWorld.Create();
        SceneObject host = world.Scenes.ActiveScene.CreateObject("host");
        Probe spawner = AddProbe(host, "spawner");
        spawner.OnFrame = () =>
        {
            // FrameCount counts finished frames, so it is 1 during the second frame. Without this
            // condition the frame ticks of the other frames would add probes too.
            if (world.Time.FrameCount == 1)
            {
                AddProbe(host, "late");
            }
        };

        world.AdvanceFrames(3, 0.02f);

        // Added in frame 2's frame tick: no late tick that frame; Start opens frame 3, before its fixed tick.
        Assert.Equal(new[] { "late:Awake", "late:OnEnable", "late:Start", "late:FixedTick", "late:FrameTick", "late:LateFrameTick" },
            journal.Of("late:"));
    }

    [Fact]
    public void A_disabled_component_wakes_but_neither_enables_nor_starts_until_it_is_enabled()
    {
        using World world = HeadlessWorld.Create();
        SceneObject host = world.Scenes.ActiveScene.CreateObject("host");
        // The flag is already false when the component is added. Awake depends on the object being
        // active, not on this flag, so it runs while OnEnable and Start are held back.
        Probe probe = host.AddComponent(new Probe { Journal = journal, Label = "p", Enabled = false });
        world.AdvanceFrames(2, 0.02f);
        Assert.Equal(new[] { "p:Awake" }, journal.Entries);

        probe.Enabled = true;
        world.Step(0.02f);
        // Off and on between two frames is not merged into nothing: both callbacks run, but Start
        // does not, as it has run once before.
        probe.Enabled = false;
        probe.Enabled = true;
        world.Step(0.02f);

        Assert.Equal(new[]
        {
            "p:Awake", "p:OnEnable", "p:Start", "p:FixedTick", "p:FrameTick", "p:LateFrameTick",
            "p:OnDisable", "p:OnEnable", "p:FixedTick", "p:FrameTick", "p:LateFrameTick",
        }, journal.Entries);
    }

    // parent's flag, child's flag → whether the child counts as active in the scene and its component ticks
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, false)]
    public void An_object_is_active_in_the_scene_only_when_it_and_every_parent_are_active(bool parentActive, bool childActive, bool expected)
    {
        using World world = HeadlessWorld.Create();
        // Stays active throughout and puts two levels above the child, so the active cases depend
        // on a chain rather than a single parent.
        SceneObject grandparent = world.Scenes.ActiveScene.CreateObject("grandparent");
        SceneObject parent = grandparent.CreateChild("parent");
        SceneObject child = parent.CreateChild("child");
        Probe probe = AddProbe(child, "c");

        // The probe woke when it was added, so the false cases test switching a woken component
        // off, before it has started.
        parent.SetActive(parentActive);
        child.SetActive(childActive);
        world.Step(0.02f);

        Assert.Equal(expected, child.ActiveInScene);
        Assert.Equal(expected, probe.IsActiveAndEnabled);
        Assert.Equal(expected, journal.Entries.Contains("c:FrameTick"));
        // The search skips inactive objects, so in the false cases it returns null and the
        // comparison is false as expected.
        Assert.Equal(expected, world.FindObjectOfType<Probe>() == probe);
    }

    [Fact]
    public void An_object_under_an_inactive_parent_first_wakes_when_the_parent_is_activated()
    {
        using World world = HeadlessWorld.Create();
        SceneObject parent = world.Scenes.ActiveScene.CreateObject("parent");
        parent.SetActive(false);
        AddProbe(parent.CreateChild("child"), "c");
        world.Step(0.02f);
        Assert.Empty(journal.Entries);

        parent.SetActive(true);

        // Checked without a step in between: waking happens within SetActive, whereas Start would
        // need a frame.
        Assert.Equal(new[] { "c:Awake", "c:OnEnable" }, journal.Entries);
    }

    [Fact]
    public void Moving_an_object_under_an_inactive_parent_disables_it_and_moving_it_back_enables_it_without_a_second_start()
    {
        using World world = HeadlessWorld.Create();
        SceneObject shelf = world.Scenes.ActiveScene.CreateObject("shelf");
        shelf.SetActive(false);
        SceneObject item = world.Scenes.ActiveScene.CreateObject("item");
        Probe probe = AddProbe(item, "i");
        world.Step(0.02f);
        journal.Clear();

        // The item's own active flag is never touched; it goes inactive only because its new
        // parent is.
        item.SetParent(shelf);
        world.Step(0.02f);
        Assert.Equal(new[] { "i:OnDisable" }, journal.Entries);
        Assert.False(probe.IsActiveAndEnabled);

        // A null parent makes the item a root again. It becomes active through that alone, and
        // Start is missing from the entries below because it ran in the first frame.
        item.SetParent(null);
        world.Step(0.02f);
        Assert.Equal(new[] { "i:OnDisable", "i:OnEnable", "i:FixedTick", "i:FrameTick", "i:LateFrameTick" }, journal.Entries);
        Assert.Same(world.Scenes.ActiveScene, item.Scene);
    }

    [Fact]
    public void A_destroyed_object_finishes_its_frame_and_goes_away_with_its_children_at_the_end_of_it()
    {
        using World world = HeadlessWorld.Create();
        SceneObject doomed = world.Scenes.ActiveScene.CreateObject("doomed");
        Probe parentProbe = AddProbe(doomed, "parent");
        AddProbe(doomed.CreateChild("child"), "child");
        // Asks for the destroy during the first fixed tick, the earliest tick of the frame, so all
        // the remaining ticks show that the object lives on until the end.
        parentProbe.OnFixed = () => world.Destroy(doomed);
        world.Step(0.02f);

        // SkipWhile drops the Awake, OnEnable and Start entries ahead of the first fixed tick.
        // Teardown finishes one component, OnDisable then OnDestroy, before it moves from the
        // parent to the child.
        Assert.Equal(new[]
        {
            "parent:FixedTick", "child:FixedTick", "parent:FrameTick", "child:FrameTick", "parent:LateFrameTick", "child:LateFrameTick",
            "parent:OnDisable", "parent:OnDestroy", "child:OnDisable", "child:OnDestroy",
        }, journal.Entries.SkipWhile(e => !e.EndsWith("FixedTick", StringComparison.Ordinal)));
        Assert.True(doomed.IsDestroyed);
        // A destroyed object keeps its child list, so the child can still be reached through it.
        Assert.True(doomed.Children[0].IsDestroyed);
        Assert.Empty(world.Scenes.ActiveScene.Roots);
        Assert.Null(world.FindObjectOfType<Probe>());

        journal.Clear();
        world.Step(0.02f);
        Assert.Empty(journal.Entries);
    }

    [Fact]
    public void Destroying_one_component_leaves_the_object_and_its_other_components()
    {
        using World world = HeadlessWorld.Create();
        SceneObject host = world.Scenes.ActiveScene.CreateObject("host");
        Probe doomed = AddProbe(host, "doomed");
        Probe kept = AddProbe(host, "kept");
        world.Step(0.02f);

        world.Destroy(doomed);
        // Outside a frame, too, Destroy only marks the component: it is still found until the next
        // frame has ended.
        Assert.Same(doomed, host.GetComponent<Probe>());
        // This frame carries out the destroy. Its entries are cleared so that the next frame shows
        // the kept probe alone.
        world.Step(0.02f);
        journal.Clear();
        world.Step(0.02f);

        Assert.True(doomed.IsDestroyed);
        Assert.False(host.IsDestroyed);
        Assert.Same(kept, host.GetComponent<Probe>());
        Assert.Equal(new[] { "kept:FixedTick", "kept:FrameTick", "kept:LateFrameTick" }, journal.Entries);
    }

    // The step that throws, and how often it runs (and so throws) in two live frames and the teardown.
    // The same component's other steps and its neighbour carry on.
    [Theory]
    [InlineData("Awake", 1)]
    [InlineData("OnEnable", 1)]
    [InlineData("Start", 1)]
    [InlineData("FixedTick", 2)]
    [InlineData("FrameTick", 2)]
    [InlineData("LateFrameTick", 2)]
    [InlineData("OnDisable", 1)]
    [InlineData("OnDestroy", 1)]
    public void An_exception_in_any_step_is_logged_as_an_error_and_stops_nothing_else(string step, int runs)
    {
        using World world = HeadlessWorld.Create();
        SceneObject host = world.Scenes.ActiveScene.CreateObject("host");
        host.AddComponent(new Probe { Journal = journal, Label = "bad", ThrowIn = step });
        AddProbe(world.Scenes.ActiveScene.CreateObject("neighbour"), "good");

        world.AdvanceFrames(2, 0.02f);
        // Brings on the teardown steps one at a time: switching off gives OnDisable, and the
        // destroy gives OnDestroy at the end of the next frame, with no second OnDisable.
        host.SetActive(false);
        world.Destroy(host);
        world.AdvanceFrames(2, 0.02f);

        IReadOnlyList<string> errors = world.Log.Messages(LogLevel.Error);
        Assert.Equal(runs, errors.Count);
        Assert.All(errors, e => Assert.Matches($"^{step} of Probe on 'host' failed: .*bad broke in {step}", e));
        // Holds even when FrameTick is the step that throws, so the probe notes a step before
        // throwing. The bad host ticks in the 2 frames before it is switched off, its neighbour in
        // all 4.
        Assert.Equal(2, journal.Of("bad:FrameTick").Length);
        Assert.Equal(4, journal.Of("good:FrameTick").Length);
        // The prefix also matches OnEnable, which is filtered out to leave the teardown pair; both
        // must appear even when one of them throws.
        Assert.Equal(new[] { "bad:OnDisable", "bad:OnDestroy" }, journal.Of("bad:On").Where(e => e != "bad:OnEnable"));
    }

    [Fact]
    public void Quitting_tells_every_live_component_before_the_scenes_are_torn_down()
    {
        using World world = HeadlessWorld.Create();
        AddProbe(world.Scenes.ActiveScene.CreateObject("a"), "a");
        AddProbe(world.Scenes.ActiveScene.CreateObject("b"), "b");
        world.Step(0.02f);
        journal.Clear();

        // Called directly so the journal can be checked while the test is still running, before
        // the using statement disposes the world.
        world.Shutdown();

        // Quitting takes two passes: the notice reaches both components first, then each is
        // disabled and destroyed in turn, so a quit handler can still use the other objects.
        Assert.Equal(new[] { "a:OnApplicationQuit", "b:OnApplicationQuit", "a:OnDisable", "a:OnDestroy", "b:OnDisable", "b:OnDestroy" },
            journal.Entries);
    }
}
