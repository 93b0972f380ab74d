/*
 * Covers lifecycle cases where a callback or caller changes activity, the enabled flag or the
 * loaded scene before the engine has finished the steps that depend on it. Components write their
 * calls to a shared Journal, and its entries are compared whole and in order, so an extra, missing
 * or early call fails the test. The usual path is to build objects, run 0.02 s frames of one fixed
 * tick each, change something, and run again.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Engine.Tests.Fixtures;

namespace Skyhop.Engine.Tests.Core;

/// <summary>The lifecycle where steps change the very flags the engine is acting on.</summary>
public sealed class LifecycleEdgeTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so entries do not carry over
    /// between cases.
    /// </summary>
    private readonly Journal journal = new();

    /// <summary>Switches its own object off while it wakes, as a pooled copy that waits to be handed out does.</summary>
    private sealed class HidesOnAwake : Component
    {
        public Journal Journal = new();

        protected internal override void Awake()
        {
            Journal.Add("hider:Awake");
            // This lands between the component's own Awake and OnEnable, so activity has to be
            // checked again before OnEnable and before the sibling and child are woken.
            Object.SetActive(false);
        }

        protected internal override void OnEnable() => Journal.Add("hider:OnEnable");

        protected internal override void Start() => Journal.Add("hider:Start");

        protected internal override void FrameTick() => Journal.Add("hider:FrameTick");
    }

    // Whether the object is placed in a live scene or comes with a scene being loaded.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_Awake_that_switches_its_own_object_off_leaves_it_and_its_tree_asleep_until_it_is_switched_on(bool viaLoad)
    {
        using World world = HeadlessWorld.Create();
        // Builds the same tree for both routes. In a live scene the hider wakes inside its
        // AddComponent, so the sibling and child join an object that is already off. During a load
        // nothing wakes until this has returned, so they are present when the hider switches the
        // object off.
        void Build(Scene scene)
        {
            SceneObject pooled = scene.CreateObject("pooled");
            pooled.AddComponent(new HidesOnAwake { Journal = journal });
            pooled.AddComponent(new Probe { Journal = journal, Label = "sibling" });
            scene.CreateObject("part", pooled).AddComponent(new Probe { Journal = journal, Label = "child" });
        }
        if (viaLoad)
        {
            world.Scenes.Register("Pool", Build);
            world.Scenes.Load("Pool");
        }
        else
        {
            Build(world.Scenes.ActiveScene);
        }
        world.AdvanceFrames(2, 0.02f);
        Assert.Equal(new[] { "hider:Awake" }, journal.Entries);

        SceneObject pooledObject = world.Scenes.ActiveScene.Find("pooled")!;
        pooledObject.SetActive(true);
        world.Step(0.02f);

        // The hider's Awake is not repeated; it picks up at OnEnable, and the others wake for the
        // first time. It overrides neither FixedTick nor LateFrameTick, which is why those rows
        // lack it.
        Assert.Equal(new[]
        {
            "hider:Awake", "hider:OnEnable", "sibling:Awake", "sibling:OnEnable", "child:Awake", "child:OnEnable",
            "hider:Start", "sibling:Start", "child:Start",
            "sibling:FixedTick", "child:FixedTick", "hider:FrameTick", "sibling:FrameTick", "child:FrameTick",
            "sibling:LateFrameTick", "child:LateFrameTick",
        }, journal.Entries);
    }

    [Fact]
    public void A_component_disabled_before_its_first_frame_never_starts_and_starts_once_when_enabled_later()
    {
        using World world = HeadlessWorld.Create();
        Probe probe = world.Scenes.ActiveScene.CreateObject("host").AddComponent(new Probe { Journal = journal, Label = "p" });
        // Awake and OnEnable have already run inside AddComponent, while Start waits for a frame,
        // so disabling here holds Start back.
        probe.Enabled = false;
        world.AdvanceFrames(3, 0.02f);
        Assert.Equal(new[] { "p:Awake", "p:OnEnable", "p:OnDisable" }, journal.Entries);

        probe.Enabled = true;
        world.AdvanceFrames(2, 0.02f);

        Assert.Equal(new[]
        {
            "p:Awake", "p:OnEnable", "p:OnDisable", "p:OnEnable", "p:Start",
            "p:FixedTick", "p:FrameTick", "p:LateFrameTick", "p:FixedTick", "p:FrameTick", "p:LateFrameTick",
        }, journal.Entries);
    }

    [Fact]
    public void A_component_whose_object_is_switched_off_before_its_first_frame_starts_when_the_object_comes_back()
    {
        using World world = HeadlessWorld.Create();
        SceneObject host = world.Scenes.ActiveScene.CreateObject("host");
        host.AddComponent(new Probe { Journal = journal, Label = "p" });
        host.SetActive(false);
        world.AdvanceFrames(2, 0.02f);

        // Each flip gives its own OnEnable or OnDisable although no frame runs in between, yet the
        // pending Start must not pile up: one follows in the next frame.
        host.SetActive(true);
        host.SetActive(false);
        host.SetActive(true);
        world.Step(0.02f);

        Assert.Equal(new[]
        {
            "p:Awake", "p:OnEnable", "p:OnDisable", "p:OnEnable", "p:OnDisable", "p:OnEnable",
            "p:Start", "p:FixedTick", "p:FrameTick", "p:LateFrameTick",
        }, journal.Entries);
    }

    /// <summary>A designer value the level sets while it builds, and a hook that fires when the holder wakes.</summary>
    private sealed class LevelInfo : Component
    {
        public string Title = "";

        public EventHook Woke = new();

        /// <summary>
        /// Fires the hook while waking, so a listener must be attached earlier. That works in a
        /// scene builder, where waking waits for the build to end; in a live scene AddComponent
        /// would fire it before AddListener could be reached.
        /// </summary>
        protected internal override void Awake() => Woke.Invoke();
    }

    [Fact]
    public void A_hook_listener_reading_the_world_while_a_scene_loads_sees_the_new_scene_not_the_one_it_replaces()
    {
        using World world = HeadlessWorld.Create();
        var seen = new List<string>();
        void Level(Scene scene, string title)
        {
            var info = scene.CreateObject("info").AddComponent(new LevelInfo { Title = title });
            // The world is read when the hook fires, not when the listener is attached, so the
            // entry shows which scene is active and searchable during Awake.
            info.Woke.AddListener(() => seen.Add($"{world.Scenes.ActiveScene.Name}/{world.FindObjectOfType<LevelInfo>()?.Title}"));
        }
        world.Scenes.Register("Beach", scene => Level(scene, "beach"));
        world.Scenes.Register("Tower", scene => Level(scene, "tower"));
        world.Scenes.SceneLoaded += scene => seen.Add($"loaded {scene.Name}/{world.FindObjectOfType<LevelInfo>()?.Title}");
        world.Scenes.Load("Beach");
        world.Step(0.02f);

        // Called outside a frame, so the swap is complete when Load returns and the result is
        // checked without another step. Beach's info must be out of the search before Tower's
        // wakes, or the entry would pair Tower with the title beach.
        world.Scenes.Load("Tower");

        Assert.Equal(new[] { "Beach/beach", "loaded Beach/beach", "Tower/tower", "loaded Tower/tower" }, seen);
    }

    [Fact]
    public void A_scene_loaded_from_a_frame_tick_replaces_the_old_one_at_the_end_of_that_frame()
    {
        using World world = HeadlessWorld.Create();
        world.Scenes.Register("Next", scene => scene.CreateObject("next").AddComponent(new Probe { Journal = journal, Label = "next" }));
        Probe old = world.Scenes.ActiveScene.CreateObject("old").AddComponent(new Probe { Journal = journal, Label = "old" });
        world.Step(0.02f);
        journal.Clear();
        // Inside a frame the load is put off: the old scene still gets its late tick and is torn
        // down before the new one wakes. The new component's Start is left for the following
        // frame.
        old.OnFrame = () => world.Scenes.Load("Next");

        world.Step(0.02f);

        Assert.Equal(new[]
        {
            "old:FixedTick", "old:FrameTick", "old:LateFrameTick", "old:OnDisable", "old:OnDestroy", "next:Awake", "next:OnEnable",
        }, journal.Entries);
    }
}
