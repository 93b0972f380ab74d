using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Testing;
using Skyhop.Engine.Tests.Fixtures;

namespace Skyhop.Engine.Tests.Physics;

public class ContactRoomTests
{
    [Fact]
    public void Every_field_of_Jitter2_that_room_is_made_in_is_there_in_the_version_we_run_on()
    {
        // an upgrade that renames one would quietly bring back the allocations in a step
        Assert.Empty(BodyRoom.Missing);
        Assert.Empty(ContactRoom.Missing);
    }

    [Fact]
    public void After_bodies_are_added_the_next_step_makes_room_for_all_their_contacts_standing_at_once()
    {
        WarmArbiterCalls();
        // each world is measured once (a second time would find the arbiters the first made); the fewest bytes of
        // three, as the runtime itself now and then allocates while code warms up
        long fewest = Enumerable.Range(0, 3).Min(_ => BytesForAsManyContactsAsTheRoom());

        Assert.Equal(0, fewest);
    }

    [Fact]
    public void Adding_bodies_later_makes_more_room_before_the_next_step()
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        Crate(world, new Vec3(0f, 0.3f, 0f));
        world.AdvanceFixedTicks(1);
        int one = world.Physics.Room.Arbiters;
        for (int i = 0; i < 20; i++)
        {
            Crate(world, new Vec3(-10f + i, 0.3f, 3f));
        }
        Assert.Equal(one, world.Physics.Room.Arbiters);

        world.AdvanceFixedTicks(1);

        Assert.InRange(one, ContactRoom.PerBody, 2 * ContactRoom.PerBody);
        Assert.True(world.Physics.Room.Arbiters >= 21 * ContactRoom.PerBody, $"room for {world.Physics.Room.Arbiters}");
    }

    // A ball rolling along a row of tiles, each a static body of its own, meets tiles no body has touched before
    // in every pass measured: their contact sets must have room already.
    [Fact]
    public void A_ball_rolling_onto_one_untouched_static_tile_after_another_allocates_nothing_a_step()
    {
        using World world = HeadlessWorld.Create();
        for (int i = 0; i < 80; i++)
        {
            world.Box($"Tile {i}", new Vec3(-20f + 0.5f * i + 0.25f, -0.5f, 0f), new Vec3(0.5f, 1f, 2f));
        }
        SceneObject ball = world.Scenes.ActiveScene.CreateObject("Ball");
        ball.Position = new Vec3(-19.5f, 0.3f, 0f);
        ball.AddComponent<SphereCollider>(s => s.Radius = 0.3f);
        ball.AddComponent<PhysicsBody>(b => b.Velocity = new Vec3(8f, 0f, 0f));
        world.AdvanceFixedTicks(10);

        Assert.Equal(0, Allocations.SteadyPass(() => world.AdvanceFixedTicks(8), passes: 4));
        // it kept rolling over new tiles in every pass
        Assert.True(ball.Position.X > -19.5f + 0.5f * 10f, $"ball at {ball.Position}");
    }

    // The same seeded crowd in two fresh worlds, measured over 300 steps after 100: a real allocation comes back
    // in both, while the runtime's own (code warming up on a loaded machine) seldom strikes twice.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_crowd_walking_among_crates_allocates_nothing_a_step_once_warm(bool wavy)
    {
        Assert.Equal(0, Math.Min(CrowdBytes(wavy), CrowdBytes(wavy)));
    }

    /// <summary>What 300 steps of the crowd allocate after 100 to warm up; the walkers must have pushed crates about meanwhile.</summary>
    private static long CrowdBytes(bool wavy)
    {
        using World world = HeadlessWorld.Create(seed: 27);
        List<SceneObject> crates = CrowdScene(world, wavy);
        world.AdvanceFixedTicks(100);
        Vec3[] settled = crates.Select(c => c.Position).ToArray();

        long before = GC.GetAllocatedBytesForCurrentThread();
        world.AdvanceFixedTicks(300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Contains(crates, c => Vec3.Distance(c.Position, settled[crates.IndexOf(c)]) > 0.1f);
        return allocated;
    }

    /// <summary>
    /// Forty walkers wandering a 16 m square among stairs, pillars and thirty crates dropped on the ground: one flat
    /// box, or a mesh of half-metre cells of waves with slopes up to 38°.
    /// </summary>
    private static List<SceneObject> CrowdScene(World world, bool wavy)
    {
        const float half = 8f;
        if (wavy)
        {
            world.Mesh(new Vec3(-half, 0f, -half), 32, 0.5f, (x, z) => 0.5f * MathF.Sin((x - half) * 1.56f) * MathF.Cos((z - half) * 1.56f));
        }
        else
        {
            world.Ground();
        }
        for (int i = 0; i < 6; i++)
        {
            float height = 0.2f * (i + 1);
            world.Box($"Step {i}", new Vec3(-5f, height / 2f - 0.6f, -5f + 0.4f * i), new Vec3(2f, height + 1.2f, 0.4f));
        }
        for (int i = 0; i < 6; i++)
        {
            float angle = i * MathF.Tau / 6f;
            world.Box($"Pillar {i}", new Vec3(MathF.Sin(angle) * 5f, 1f, MathF.Cos(angle) * 5f), new Vec3(0.6f, 4f, 0.6f));
        }
        RandomSource random = world.Random;
        var crates = new List<SceneObject>();
        for (int i = 0; i < 30; i++)
        {
            float size = random.Range(0.4f, 0.8f);
            SceneObject crate = world.Scenes.ActiveScene.CreateObject($"Crate {i}");
            crate.Position = new Vec3(random.Range(-half + 1f, half - 1f), random.Range(1f, 2f), random.Range(-half + 1f, half - 1f));
            crate.AddComponent<BoxCollider>(b => b.Size = new Vec3(size));
            crate.AddComponent<PhysicsBody>(b => b.Mass = 5f);
            crates.Add(crate);
        }
        for (int i = 0; i < 40; i++)
        {
            SceneObject character = world.Scenes.ActiveScene.CreateObject($"Walker {i}");
            character.Position = new Vec3(random.Range(-half + 1f, half - 1f), 1f, random.Range(-half + 1f, half - 1f));
            character.AddComponent<CharacterMover>(m => m.Radius = 0.3f);
            character.AddComponent<Wanderer>(w =>
            {
                w.Speed = 2f;
                w.Bound = half - 1f;
            });
        }
        return crates;
    }

    /// <summary>What Jitter2 allocates making, in a world of ten crates and a walker stepped once, as many arbiters as the room holds, all standing at once.</summary>
    private static long BytesForAsManyContactsAsTheRoom()
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        var crates = new List<PhysicsBody>();
        for (int i = 0; i < 10; i++)
        {
            crates.Add(Crate(world, new Vec3(-9f + 2f * i, 0.3f, 0f)));
        }
        world.Walker(new Vec3(0f, 0f, 5f));
        world.AdvanceFixedTicks(1);
        Jitter2.World space = world.Physics.Space;
        int room = crates.Count * ContactRoom.PerBody + ContactRoom.PerMover;
        Assert.True(world.Physics.Room.Arbiters >= room, $"room for {world.Physics.Room.Arbiters}");
        var standing = new List<Arbiter>(room);
        (ulong first, _) = Jitter2.World.RequestId(room);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < room; i++)
        {
            space.GetOrCreateArbiter(first + (ulong)i, 0, space.NullBody, crates[i % crates.Count].Simulated!.Body, out Arbiter arbiter);
            standing.Add(arbiter);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        standing.ForEach(space.Remove);
        return allocated;
    }

    private static PhysicsBody Crate(World world, Vec3 centre)
    {
        SceneObject crate = world.Scenes.ActiveScene.CreateObject("Crate");
        crate.Position = centre;
        crate.AddComponent<BoxCollider>(b => b.Size = new Vec3(0.6f));
        return crate.AddComponent<PhysicsBody>();
    }

    /// <summary>Runs Jitter2's arbiter calls once in a world of its own, so what the code of the first call costs is not measured.</summary>
    private static void WarmArbiterCalls()
    {
        using var space = new Jitter2.World();
        RigidBody body = space.CreateRigidBody();
        body.AddShape(new SphereShape(0.5f));
        (ulong first, _) = Jitter2.World.RequestId(500);
        for (int i = 0; i < 500; i++)
        {
            space.GetOrCreateArbiter(first + (ulong)i, 0, space.NullBody, body, out Arbiter arbiter);
            space.Remove(arbiter);
        }
    }
}
