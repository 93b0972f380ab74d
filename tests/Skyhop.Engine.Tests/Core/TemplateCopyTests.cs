/*
 * Checks what instantiating a template copies, what it redirects and what it shares. BuildTemplate
 * makes a small tree outside any scene, with a component that refers to itself, to a child and to
 * an object outside the tree through fields, collections, structs and event hooks. Each test
 * instantiates that tree, or a simpler one, and looks at the copy, often beside the template. The
 * rule throughout is that references into the tree move to the copy's own parts, while references
 * out of it stay as they are.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Engine.Tests.Fixtures;

namespace Skyhop.Engine.Tests.Core;

public sealed class TemplateCopyTests
{
    /// <summary>
    /// A plain class held by the component. It has to be copied deeply, since a shared instance
    /// would let one copy change the speed or heights of another.
    /// </summary>
    [Serializable]
    public sealed class WaveSettings
    {
        public float Speed = 2f;
        public List<float> Heights = new() { 1f, 2f };
        public SceneObject? Crest;
    }

    /// <summary>
    /// A struct kept in an array, so the redirected reference has to be written back into the array
    /// element and not just into a temporary value.
    /// </summary>
    [Serializable]
    public struct Marker
    {
        public SceneObject? Target;
        public float Weight;
    }

    /// <summary>A component that points into its own tree, outside it, and holds collections and hooks.</summary>
    public sealed class Wave : Component
    {
        public SceneObject? Crest;
        public Wave? Self;
        public Probe? CrestProbe;
        public SceneObject? Outside;
        public List<SceneObject> Parts = new();
        /// <summary>
        /// The comparer is part of what a copy must keep, or lookups in another letter case would
        /// fail.
        /// </summary>
        public Dictionary<string, int> Counts = new(StringComparer.OrdinalIgnoreCase);
        public int[] Lanes = { 1, 2, 3 };
        public Marker[] Markers = Array.Empty<Marker>();
        public WaveSettings Settings = new();
        public FloatCurve Shape = FloatCurve.Linear(0f, 0f, 1f, 1f);
        public EventHook OnHit = new();
        public int Hits;

        /// <summary>
        /// A copy leaves this field at its initial value "fresh", even when the template holds
        /// something else.
        /// </summary>
        [NotCopied]
        public string RuntimeHandle = "fresh";

        public void Hit() => Hits++;
    }

    private sealed class Built
    {
        public required SceneObject Template;
        public required Wave Wave;
        public required SceneObject Crest;
        public required SceneObject Outside;
    }

    /// <summary>
    /// Builds the template with new, so it belongs to no scene and does not wake, while "shore" is
    /// created in the active scene and lies outside the tree. The returned parts let a test compare
    /// the copy with the objects it came from.
    /// </summary>
    private static Built BuildTemplate(World world, Journal journal)
    {
        var template = new SceneObject("wave") { Tag = "Wave", LocalPosition = new Vec3(1f, 2f, 3f) };
        SceneObject crest = template.CreateChild("crest");
        crest.LocalScale = new Vec3(2f, 2f, 2f);
        Probe crestProbe = crest.AddComponent(new Probe { Journal = journal, Label = "crest" });
        template.CreateChild("foam").SetActive(false);
        SceneObject outside = world.Scenes.ActiveScene.CreateObject("shore");
        Wave wave = template.AddComponent(new Wave
        {
            Crest = crest,
            CrestProbe = crestProbe,
            Outside = outside,
            Parts = new List<SceneObject> { crest, outside },
            Markers = new[] { new Marker { Target = crest, Weight = 0.5f } },
            RuntimeHandle = "template's",
        });
        // The self reference makes a cycle, which copying has to follow without looping and
        // without pointing back at the template.
        wave.Self = wave;
        wave.Counts["Foam"] = 1;
        wave.Settings.Crest = crest;
        // Two kinds of listener are added: a method bound to the component, and a lambda that has
        // captured a local variable. For the second, the copy must redirect the captured probe,
        // not only the target of the delegate.
        wave.OnHit.AddListener(wave.Hit);
        wave.OnHit.AddListener(() => crestProbe.Label = "hit crest");
        return new Built { Template = template, Wave = wave, Crest = crest, Outside = outside };
    }

    [Fact]
    public void A_copy_has_the_same_tree_and_values_and_its_references_inside_point_at_its_own_parts()
    {
        using World world = HeadlessWorld.Create();
        var journal = new Journal();
        Built t = BuildTemplate(world, journal);

        SceneObject copy = world.Instantiate(t.Template);
        Wave wave = copy.GetComponent<Wave>()!;
        SceneObject crest = copy.FindChild("crest")!;

        Assert.Equal(("wave", "Wave", new Vec3(1f, 2f, 3f)), (copy.Name, copy.Tag, copy.LocalPosition));
        Assert.Equal(new[] { "crest", "foam" }, copy.Children.Select(c => c.Name));
        Assert.False(copy.FindChild("foam")!.ActiveSelf);
        Assert.Equal(new Vec3(2f, 2f, 2f), crest.LocalScale);
        Assert.Same(crest, wave.Crest);
        Assert.Same(wave, wave.Self);
        Assert.Same(crest.GetComponent<Probe>(), wave.CrestProbe);
        // The shore object is not part of the tree, so the copy shares it with the template. The
        // list below mixes both cases: its first item is redirected and its second is kept.
        Assert.Same(t.Outside, wave.Outside);
        Assert.Equal(new[] { crest, t.Outside }, wave.Parts);
        Assert.Same(crest, wave.Markers[0].Target);
        Assert.Equal(0.5f, wave.Markers[0].Weight);
        Assert.Same(crest, wave.Settings.Crest);
        // The line from (0, 0) to (1, 1) gives 0.5 at 0.5, so the keys of the curve came across.
        Assert.Equal(0.5f, wave.Shape.Evaluate(0.5f), 5);
        // The entry was stored as "Foam"; finding it as "FOAM" shows that the copied dictionary
        // still ignores case.
        Assert.Equal(1, wave.Counts["FOAM"]);
        Assert.Equal("fresh", wave.RuntimeHandle);
    }

    [Fact]
    public void The_hooks_of_a_copy_call_the_copy_and_leave_the_template_alone()
    {
        using World world = HeadlessWorld.Create();
        var journal = new Journal();
        Built t = BuildTemplate(world, journal);

        SceneObject copy = world.Instantiate(t.Template);
        Wave wave = copy.GetComponent<Wave>()!;
        // One call runs both listeners. If either still pointed at the template, its hit count or
        // its crest label would change in the checks below.
        wave.OnHit.Invoke();

        Assert.Equal(1, wave.Hits);
        Assert.Equal("hit crest", copy.FindChild("crest")!.GetComponent<Probe>()!.Label);
        Assert.Equal(0, t.Wave.Hits);
        Assert.Equal("crest", t.Crest.GetComponent<Probe>()!.Label);
    }

    [Fact]
    public void Copies_are_independent_of_their_template_and_of_each_other()
    {
        using World world = HeadlessWorld.Create();
        var journal = new Journal();
        Built t = BuildTemplate(world, journal);
        SceneObject first = world.Instantiate(t.Template);
        SceneObject second = world.Instantiate(t.Template);
        Wave a = first.GetComponent<Wave>()!;

        // Every kind of mutable value is changed on the first copy only: list, dictionary, array,
        // nested object, curve, hook and child object. The loop then checks that neither the
        // template nor the second copy sees the changes.
        a.Parts.Clear();
        a.Counts["Foam"] = 9;
        a.Lanes[0] = 99;
        a.Settings.Speed = 7f;
        a.Settings.Heights.Add(5f);
        a.Shape.AddKey(new CurveKey(0.5f, 1f));
        a.OnHit.RemoveAllListeners();
        first.FindChild("crest")!.LocalPosition = Vec3.One;

        foreach (Wave untouched in new[] { t.Wave, second.GetComponent<Wave>()! })
        {
            Assert.Equal(2, untouched.Parts.Count);
            Assert.Equal(1, untouched.Counts["Foam"]);
            Assert.Equal(new[] { 1, 2, 3 }, untouched.Lanes);
            Assert.Equal(2f, untouched.Settings.Speed);
            Assert.Equal(new[] { 1f, 2f }, untouched.Settings.Heights);
            // The linear curve starts with two keys, so a third here would mean that the curve is
            // shared with the first copy.
            Assert.Equal(2, untouched.Shape.Keys.Count);
            Assert.Equal(2, untouched.OnHit.Count);
            Assert.Equal(Vec3.Zero, untouched.Crest!.LocalPosition);
        }
        Assert.NotSame(first.FindChild("crest"), second.FindChild("crest"));
    }

    [Fact]
    public void A_template_never_wakes_and_each_copy_wakes_where_it_is_placed()
    {
        using World world = HeadlessWorld.Create();
        var journal = new Journal();
        Built t = BuildTemplate(world, journal);
        world.Step(0.02f);
        // The template's probe writes to this journal, so an empty journal after a full step shows
        // that it was neither woken nor ticked.
        Assert.Empty(journal.Entries);

        SceneObject holder = world.Scenes.ActiveScene.CreateObject("pool");
        SceneObject copy = world.Instantiate(t.Template, new Vec3(0f, 0f, 10f), Rotation.FromYaw(90f), holder);
        world.Step(0.02f);

        // The copy's probe uses the same journal and label as the template's, so a template that
        // woke as well would show up as repeated entries.
        Assert.Equal(new[] { "crest:Awake", "crest:OnEnable", "crest:Start", "crest:FixedTick", "crest:FrameTick", "crest:LateFrameTick" }, journal.Entries);
        Assert.Same(holder, copy.Parent);
        Assert.Equal(new Vec3(0f, 0f, 10f), copy.Position);
        Assert.Equal(90f, copy.Yaw, 3);
        Assert.Null(t.Template.Scene);
        // The component is enabled, but its object is in no scene, and that alone keeps it
        // inactive.
        Assert.False(t.Wave.IsActiveAndEnabled);
    }

    [Fact]
    public void A_disabled_component_stays_disabled_in_the_copy()
    {
        using World world = HeadlessWorld.Create();
        var template = new SceneObject("t");
        // The flag is set before the component joins the template, and the copy has to carry it
        // over instead of starting enabled by default.
        template.AddComponent(new Probe { Enabled = false });

        Probe copied = world.Instantiate(template).GetComponent<Probe>()!;

        Assert.False(copied.Enabled);
        Assert.False(copied.IsActiveAndEnabled);
    }
}
