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
        public readonly List<(string Kind, Collider Other, long Tick)> Reports = new();

        protected internal override void OnTriggerEnter(Collider other) => Add("enter", other);

        protected internal override void OnTriggerStay(Collider other) => Add("stay", other);

        protected internal override void OnTriggerExit(Collider other) => Add("exit", other);

        public int Count(string kind) => Reports.Count(r => r.Kind == kind);

        private void Add(string kind, Collider other) => Reports.Add((kind, other, World.Time.FixedTickCount));
    }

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
        BoxCollider zone = TriggerBox(world, new Vec3(5f, 1.1f, 0f), new Vec3(2f, 2f, 4f));
        TriggerLog zoneLog = zone.Object.AddComponent<TriggerLog>();
        Walker walker = world.Walker(Vec3.Zero, new Vec3(5f, 0f, 0f));
        TriggerLog walkerLog = walker.Object.AddComponent<TriggerLog>();

        world.AdvanceFixedTicks(100);

        // the capsule (radius 0.5) overlaps the 2 m zone from x = 3.5 to 6.5: 0.6 s at 5 m/s, about 30 ticks
        Assert.Equal(1, zoneLog.Count("enter"));
        Assert.Equal(1, zoneLog.Count("exit"));
        long entered = zoneLog.Reports.First().Tick;
        long exited = zoneLog.Reports.Last().Tick;
        Assert.Equal("exit", zoneLog.Reports.Last().Kind);
        Assert.InRange(exited - entered, 28, 32);
        Assert.Equal(exited - entered - 1, zoneLog.Count("stay"));
        Assert.All(zoneLog.Reports, r => Assert.Same(walker.Mover, r.Other));
        Assert.Equal(zoneLog.Reports.Select(r => (r.Kind, r.Tick)), walkerLog.Reports.Select(r => (r.Kind, r.Tick)));
        Assert.All(walkerLog.Reports, r => Assert.Same(zone, r.Other));
    }

    [Fact]
    public void A_trigger_never_blocks_a_mover()
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        TriggerBox(world, new Vec3(3f, 2f, 0f), new Vec3(1f, 4f, 20f));
        Walker walker = world.Walker(Vec3.Zero, new Vec3(5f, 0f, 0f));

        world.AdvanceFixedTicks(50);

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

        for (int tick = 0; tick < 60; tick++)
        {
            platform.Object.Position += slide;
            world.AdvanceFixedTicks(1);
        }

        Assert.Equal(new[] { "enter", "exit" }, zoneLog.Reports.Where(r => r.Kind != "stay").Select(r => r.Kind));
        Assert.All(zoneLog.Reports, r => Assert.Same(platform, r.Other));
        Assert.True(zoneLog.Count("stay") > 5);
    }

    [Fact]
    public void A_failing_report_is_logged_and_the_other_components_still_hear()
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        BoxCollider zone = TriggerBox(world, new Vec3(2f, 1.1f, 0f), new Vec3(2f, 2f, 4f));
        zone.Object.AddComponent<Throwing>();
        TriggerLog zoneLog = zone.Object.AddComponent<TriggerLog>();
        world.Walker(Vec3.Zero, new Vec3(5f, 0f, 0f));

        world.AdvanceFixedTicks(10);

        Assert.Equal(1, zoneLog.Count("enter"));
        Assert.Contains(world.Log.Messages(LogLevel.Error), m => m.Contains("OnTriggerEnter") && m.Contains("boom"));
    }

    private sealed class Throwing : Component
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }
}
