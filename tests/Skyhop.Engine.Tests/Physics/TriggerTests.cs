/*
 * Checks the enter, stay and exit reports that trigger colliders send to the components on both
 * objects of an overlap. TriggerLog components record what each side hears, with the fixed tick,
 * while walkers or a kinematic platform pass through zones made by TriggerBox. The tests then
 * compare kinds, order and ticks, so they cover overlaps that end by movement as well as those cut
 * short by disabling or destroying one side. Reports arise only while AdvanceFixedTicks runs.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Testing;

namespace Skyhop.Engine.Tests.Physics;

public sealed class TriggerTests
{
    /// <summary>Writes down every trigger report with the fixed tick it came on.</summary>
    private sealed class TriggerLog : Component
    {
        /// <summary>
        /// Kept in order of arrival, so the first and last entries can be read as the start and end
        /// of an overlap.
        /// </summary>
        public readonly List<(string Kind, Collider Other, long Tick)> Reports = new();

        protected internal override void OnTriggerEnter(Collider other) => Add("enter", other);

        protected internal override void OnTriggerStay(Collider other) => Add("stay", other);

        protected internal override void OnTriggerExit(Collider other) => Add("exit", other);

        public int Count(string kind) => Reports.Count(r => r.Kind == kind);

        private void Add(string kind, Collider other) => Reports.Add((kind, other, World.Time.FixedTickCount));
    }

    /// <summary>
    /// The zone reaches half its size to each side of centre: centre x = 5 with size 2 covers 4 to
    /// 6.
    /// </summary>
    private static BoxCollider TriggerBox(World world, Vec3 centre, Vec3 size)
    {
        SceneObject zone = world.Scenes.ActiveScene.CreateObject("Zone");
        zone.Position = centre;
        return zone.AddComponent<BoxCollider>(b =>
        {
            b.Size = size;
            b.IsTrigger = true;
        });
    }

    [Fact]
    public void A_mover_walking_through_a_trigger_enters_once_stays_every_tick_between_and_exits_once_on_both_sides()
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        // The zone's bottom is at 1.1 - 1 = 0.1 m, clear of the ground, which leaves the walker as
        // the only thing inside.
        BoxCollider zone = TriggerBox(world, new Vec3(5f, 1.1f, 0f), new Vec3(2f, 2f, 4f));
        TriggerLog zoneLog = zone.Object.AddComponent<TriggerLog>();
        Walker walker = world.Walker(Vec3.Zero, new Vec3(5f, 0f, 0f));
        TriggerLog walkerLog = walker.Object.AddComponent<TriggerLog>();

        // At 0.1 m a tick the walker gets to x = 10, well past the far edge, so the exit falls
        // within the run.
        world.AdvanceFixedTicks(100);

        // the capsule (radius 0.5) overlaps the 2 m zone from x = 3.5 to 6.5: 0.6 s at 5 m/s, about 30 ticks
        Assert.Equal(1, zoneLog.Count("enter"));
        Assert.Equal(1, zoneLog.Count("exit"));
        long entered = zoneLog.Reports.First().Tick;
        long exited = zoneLog.Reports.Last().Tick;
        Assert.Equal("exit", zoneLog.Reports.Last().Kind);
        Assert.InRange(exited - entered, 28, 32);
        // The enter and exit ticks bring no stay of their own: entering on tick 35 and leaving on
        // tick 65 would give stays on 36 to 64, which is 29.
        Assert.Equal(exited - entered - 1, zoneLog.Count("stay"));
        Assert.All(zoneLog.Reports, r => Assert.Same(walker.Mover, r.Other));
        // Both sides must hear the same kinds on the same ticks; only the collider named as the
        // other differs.
        Assert.Equal(zoneLog.Reports.Select(r => (r.Kind, r.Tick)), walkerLog.Reports.Select(r => (r.Kind, r.Tick)));
        Assert.All(walkerLog.Reports, r => Assert.Same(zone, r.Other));
    }

    [Fact]
    public void A_trigger_never_blocks_a_mover()
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        // At 4 m high and 20 m wide the zone cannot be stepped over or walked round, so the walker
        // has to go through it.
        TriggerBox(world, new Vec3(3f, 2f, 0f), new Vec3(1f, 4f, 20f));
        Walker walker = world.Walker(Vec3.Zero, new Vec3(5f, 0f, 0f));

        world.AdvanceFixedTicks(50);

        // 50 ticks at 0.1 m make exactly 5 m; any slowing inside the zone would show as a
        // shortfall.
        Assert.Equal(5f, walker.Feet.X, 0.01f);
        Assert.DoesNotContain(walker.Hits, h => h.Collider.IsTrigger);
    }

    [Fact]
    public void A_kinematic_collider_moved_through_a_trigger_enters_and_exits()
    {
        using World world = HeadlessWorld.Create();
        BoxCollider zone = TriggerBox(world, new Vec3(0f, 0f, 0f), new Vec3(1f, 1f, 1f));
        TriggerLog zoneLog = zone.Object.AddComponent<TriggerLog>();
        BoxCollider platform = world.Box("Platform", new Vec3(-3f, 0f, 0f), new Vec3(1f, 0.2f, 1f));
        platform.IsKinematic = true;
        platform.Enabled = false;
        platform.Enabled = true;
        var slide = new Vec3(0.1f, 0f, 0f);

        // The two boxes, each 1 m wide, overlap while the platform is between x = -1 and 1, about
        // 20 of the 60 ticks. It starts at -3 and ends at 3, outside on both sides.
        for (int tick = 0; tick < 60; tick++)
        {
            platform.Object.Position += slide;
            world.AdvanceFixedTicks(1);
        }

        Assert.Equal(new[] { "enter", "exit" }, zoneLog.Reports.Where(r => r.Kind != "stay").Select(r => r.Kind));
        Assert.All(zoneLog.Reports, r => Assert.Same(platform, r.Other));
        // A loose bound, since rounding decides whether the ticks where the faces just touch count
        // as overlap.
        Assert.True(zoneLog.Count("stay") > 5);
    }

    [Fact]
    public void A_failing_report_is_logged_and_the_other_components_still_hear()
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        BoxCollider zone = TriggerBox(world, new Vec3(2f, 1.1f, 0f), new Vec3(2f, 2f, 4f));
        // Added ahead of the log, so if the exception cut off the components after it, the log
        // would miss its enter.
        zone.Object.AddComponent<Throwing>();
        TriggerLog zoneLog = zone.Object.AddComponent<TriggerLog>();
        world.Walker(Vec3.Zero, new Vec3(5f, 0f, 0f));

        // The walker's capsule reaches the zone's near face (x = 1) when its centre is at 0.5,
        // about 5 ticks in, and is still inside after 10.
        world.AdvanceFixedTicks(10);

        Assert.Equal(1, zoneLog.Count("enter"));
        Assert.Contains(world.Log.Messages(LogLevel.Error), m => m.Contains("OnTriggerEnter") && m.Contains("boom"));
    }

    // How the overlap ends while the character stands inside, and whether the zone's own components still hear it.
    [Theory]
    [InlineData("trigger disabled", true)]
    [InlineData("trigger object switched off", false)]
    [InlineData("trigger object destroyed", false)]
    [InlineData("character's mover disabled", true)]
    [InlineData("character destroyed", true)]
    public void An_overlap_that_ends_because_one_side_goes_away_is_reported_as_an_exit(string how, bool zoneHears)
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        BoxCollider zone = TriggerBox(world, new Vec3(0f, 1.1f, 0f), new Vec3(4f, 2f, 4f));
        TriggerLog zoneLog = zone.Object.AddComponent<TriggerLog>();
        Walker walker = world.Walker(Vec3.Zero);
        TriggerLog walkerLog = walker.Object.AddComponent<TriggerLog>();
        world.AdvanceFixedTicks(5);
        // Makes sure there is an overlap to end; without one, a missing exit would prove nothing.
        Assert.Equal(1, walkerLog.Count("enter"));

        // Only picks the action, which runs below. The last arm takes any text not listed, so a
        // new case without its own arm would destroy the character.
        Action end = how switch
        {
            "trigger disabled" => () => zone.Enabled = false,
            "trigger object switched off" => () => zone.Object.SetActive(false),
            "trigger object destroyed" => () => DestroyNow(world, zone.Object),
            "character's mover disabled" => () => walker.Mover.Enabled = false,
            _ => () => DestroyNow(world, walker.Object),
        };
        end();
        // Read after the action, because DestroyNow itself runs a tick in which the target still
        // exists. With a plain disable after 5 ticks this is 5, and the exit carries 5; with a
        // destroy it is 6, and the exit carries 6.
        long endedAt = world.Time.FixedTickCount;
        world.AdvanceFixedTicks(5);

        // True only for "character destroyed": the walker's log goes with its object. With just
        // the mover disabled, the object and its log live on and hear the exit.
        bool characterGone = how.StartsWith("character", StringComparison.Ordinal) && how != "character's mover disabled";
        Assert.Equal(characterGone ? 0 : 1, walkerLog.Count("exit"));
        Assert.Equal(zoneHears ? 1 : 0, zoneLog.Count("exit"));
        // Reports carry the count of ticks finished before their step: the exit comes with the very next step, and nothing after it.
        Assert.DoesNotContain(walkerLog.Reports.Concat(zoneLog.Reports), r => r.Tick > endedAt);
        Assert.All(walkerLog.Reports.Concat(zoneLog.Reports).Where(r => r.Kind == "exit"), r => Assert.Equal(endedAt, r.Tick));
    }

    /// <summary>A destroy takes effect at the end of a frame: this runs that frame.</summary>
    private static void DestroyNow(World world, SceneObject target)
    {
        world.Destroy(target);
        world.AdvanceFixedTicks(1);
    }

    [Fact]
    public void A_trigger_enabled_again_around_a_character_reports_a_fresh_enter()
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        BoxCollider zone = TriggerBox(world, new Vec3(0f, 1.1f, 0f), new Vec3(4f, 2f, 4f));
        Walker walker = world.Walker(Vec3.Zero);
        TriggerLog walkerLog = walker.Object.AddComponent<TriggerLog>();
        world.AdvanceFixedTicks(3);

        zone.Enabled = false;
        world.AdvanceFixedTicks(3);
        zone.Enabled = true;
        world.AdvanceFixedTicks(3);

        // Nine ticks give seven reports: the exit comes on the first tick with the zone disabled,
        // and the other two are silent.
        Assert.Equal(new[] { "enter", "stay", "stay", "exit", "enter", "stay", "stay" }, walkerLog.Reports.Select(r => r.Kind));
    }

    // What solid shares the trigger's object: a static post, or a ball's collider on its rigid body.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_trigger_never_reports_the_solid_colliders_of_its_own_object(bool rigidBody)
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        SceneObject holder = world.Scenes.ActiveScene.CreateObject("Holder");
        holder.Position = new Vec3(0f, 0.5f, 0f);
        if (rigidBody)
        {
            holder.AddComponent<PhysicsBody>();
        }
        // This ball lies wholly inside the 2 m trigger around the same centre, so only the rule
        // about the own object keeps it out of the reports.
        SphereCollider solid = holder.AddComponent<SphereCollider>(s => s.Radius = 0.5f);
        holder.AddComponent<SphereCollider>(s =>
        {
            s.Radius = 2f;
            s.IsTrigger = true;
        });
        TriggerLog holderLog = holder.AddComponent<TriggerLog>();
        // The capsule's near side is at x = 1.5, inside the trigger but clear of the solid ball,
        // which ends at 0.5.
        Walker walker = world.Walker(new Vec3(2f, 0f, 0f));

        world.AdvanceFixedTicks(5);

        // The trigger also reaches below the ground's surface, so the checks look for particular
        // colliders and not for an exact list.
        Assert.DoesNotContain(holderLog.Reports, r => r.Other == solid);
        Assert.Contains(holderLog.Reports, r => r.Kind == "enter" && r.Other == walker.Mover);
    }

    private sealed class Throwing : Component
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }
}
