/*
 * Checks how a world loads, keeps and unloads scenes, and how it picks its main camera. Tests that
 * switch scenes register two builders, "First" with content chosen by the test and "Second" with
 * one plain object, and load them by name. Probes write "label:callback" entries into a shared
 * journal, which the tests compare along with the lists of loaded scenes and root objects. A load
 * asked for between frames takes effect at once, while one asked for inside a frame waits for its
 * end, so where Step is called matters.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.Testing;
using Skyhop.Engine.Tests.Fixtures;

namespace Skyhop.Engine.Tests.Core;

public sealed class SceneTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test starts with an empty
    /// journal.
    /// </summary>
    private readonly Journal journal = new();

    /// <summary>Keeps its object across scene changes when it wakes, as a save owner does.</summary>
    private sealed class KeepsItselfOnWake : Component
    {
        protected internal override void Awake() => Object.KeepAcrossScenes();
    }

    /// <summary>
    /// Registering does not build anything yet: the builder runs on each load of its name, so
    /// loading "First" twice creates its objects twice. The caller owns the returned world and has
    /// to dispose it.
    /// </summary>
    private World WorldWithTwoLevels(Action<Scene> first)
    {
        World world = HeadlessWorld.Create();
        world.Scenes.Register("First", first);
        world.Scenes.Register("Second", scene => scene.CreateObject("second-floor"));
        return world;
    }

    [Fact]
    public void An_object_marked_while_its_scene_is_built_survives_loading_the_next_scene()
    {
        using World world = WorldWithTwoLevels(scene =>
        {
            SceneObject keeper = scene.CreateObject("keeper");
            keeper.AddComponent(new Probe { Journal = journal, Label = "keeper" });
            keeper.KeepAcrossScenes();
            scene.CreateObject("scenery").AddComponent(new Probe { Journal = journal, Label = "scenery" });
        });
        world.Scenes.Load("First");
        world.Step(0.02f);

        world.Scenes.Load("Second");
        world.Step(0.02f);

        SceneObject keeper = Assert.Single(world.Scenes.PersistentScene.Roots);
        Assert.Equal("keeper", keeper.Name);
        Assert.False(keeper.IsDestroyed);
        // One frame tick comes from the step before the change and one from the step after it,
        // which shows that the keeper goes on running in the persistent scene.
        Assert.Equal(2, journal.Of("keeper:FrameTick").Length);
        Assert.Empty(journal.Of("keeper:OnDestroy"));
        Assert.Contains("scenery:OnDestroy", journal.Entries);
        Assert.Equal(new[] { "Second", "Persistent" }, world.Scenes.Loaded.Select(s => s.Name));
    }

    [Fact]
    public void An_object_that_keeps_itself_when_it_wakes_survives_scene_changes_with_its_children()
    {
        using World world = WorldWithTwoLevels(scene =>
        {
            SceneObject keeper = scene.CreateObject("keeper");
            keeper.AddComponent<KeepsItselfOnWake>();
            scene.CreateObject("child", keeper);
        });
        world.Scenes.Load("First");

        world.Scenes.Load("Second");
        // No step is needed between these loads, because Awake runs during the load itself and has
        // already moved the keeper out of the scene being replaced.
        world.Scenes.Load("First", SceneLoadMode.Single);

        // The second load of "First" adds a new keeper beside the one that survived.
        Assert.Equal(2, world.Scenes.PersistentScene.Roots.Count);
        Assert.All(world.Scenes.PersistentScene.Roots, k => Assert.Equal("child", Assert.Single(k.Children).Name));
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_happens_at_its_end()
    {
        using World world = WorldWithTwoLevels(scene =>
            scene.CreateObject("switcher").AddComponent(new Probe { Journal = journal, Label = "switcher" }));
        world.Scenes.Load("First");
        Probe switcher = world.FindObjectOfType<Probe>()!;
        // The hook is set after the load, so the request is made from inside the fixed tick of the
        // next step.
        switcher.OnFixed = () => world.Scenes.Load("Second");

        world.Step(0.02f);

        // The entries from waking are skipped. The rest shows that the old scene still gets its
        // frame and late frame ticks after the request, and is torn down only then.
        Assert.Equal(new[] { "switcher:FixedTick", "switcher:FrameTick", "switcher:LateFrameTick", "switcher:OnDisable", "switcher:OnDestroy" },
            journal.Entries.SkipWhile(e => e != "switcher:FixedTick"));
        Assert.NotNull(world.Scenes.Find("Second"));
        Assert.Null(world.Scenes.Find("First"));
    }

    [Fact]
    public void An_additive_load_keeps_the_other_scenes_and_unloading_by_name_destroys_only_that_one()
    {
        using World world = WorldWithTwoLevels(scene =>
            scene.CreateObject("first-floor").AddComponent(new Probe { Journal = journal, Label = "first" }));
        world.Scenes.Load("First");
        world.Scenes.Load("Second", SceneLoadMode.Additive);
        Assert.Equal(new[] { "First", "Second", "Persistent" }, world.Scenes.Loaded.Select(s => s.Name));

        world.Scenes.Unload("First");

        Assert.Equal(new[] { "Second", "Persistent" }, world.Scenes.Loaded.Select(s => s.Name));
        // OnDisable entries are filtered out, so this check does not depend on them. No Start
        // appears because the world was never stepped.
        Assert.Equal(new[] { "first:Awake", "first:OnEnable", "first:OnDestroy" }, journal.Entries.Where(e => !e.EndsWith("OnDisable", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_scene_whose_builder_throws_is_logged_and_loads_what_was_built()
    {
        using World world = WorldWithTwoLevels(scene =>
        {
            scene.CreateObject("built").AddComponent(new Probe { Journal = journal, Label = "built" });
            throw new InvalidOperationException("missing prop");
        });
        var failures = new List<string>();
        world.Scenes.BuildFailed += (name, e) => failures.Add($"{name}: {e.Message}");
        world.Scenes.Load("Second");
        // The loader lives in "Second" so that the failing build happens at the end of a frame,
        // not in a direct call from the test. It has no journal, which keeps its own callbacks out
        // of the entries compared below. Loading "First" replaces its scene, so it asks only once.
        world.Scenes.Find("Second")!.CreateObject("loader").AddComponent(new Probe
        {
            OnFixed = () => world.Scenes.Load("First"),
        });

        world.Step(0.02f);
        // The first step ends with the load, which wakes the built object; this second one gives
        // it Start and a single round of ticks.
        world.Step(0.02f);

        Assert.Contains(world.Log.Messages(LogLevel.Error), m => m.StartsWith("Building scene 'First' failed", StringComparison.Ordinal) && m.Contains("missing prop"));
        Assert.Equal(new[] { "First: missing prop" }, failures);
        Assert.Equal(new[] { "built:Awake", "built:OnEnable", "built:Start", "built:FixedTick", "built:FrameTick", "built:LateFrameTick" }, journal.Entries);
    }

    [Fact]
    public void Loading_an_unknown_scene_is_refused()
    {
        using World world = HeadlessWorld.Create();

        Assert.Throws<ArgumentException>(() => world.Scenes.Load("Nowhere"));
    }

    [Fact]
    public void The_main_camera_is_the_enabled_camera_tagged_MainCamera()
    {
        using World world = HeadlessWorld.Create();
        Scene scene = world.Scenes.ActiveScene;
        scene.CreateObject("minimap").AddComponent<Camera>();
        SceneObject main = scene.CreateObject("main");
        main.Tag = Camera.MainCameraTag;
        Camera camera = main.AddComponent<Camera>();
        Assert.Same(camera, world.MainCamera);

        // The minimap camera is still enabled but carries no main camera tag, so the result must
        // be null and not a fallback to another camera.
        camera.Enabled = false;

        Assert.Null(world.MainCamera);
    }
}
