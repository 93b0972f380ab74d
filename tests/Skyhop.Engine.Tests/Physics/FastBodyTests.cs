/*
 * Checks bodies fast enough to cross a thin obstacle between two ticks. Most tests shoot a ball at
 * a wall, a mesh or a character and check its position after every single tick, because a look at
 * the end alone could miss a passage. Others check the reverse: a fast ball rolling on the ground
 * must not be stopped by it, hits must reach the components that listen, and bouncing must not
 * allocate. A tick is 0.02 s, so 40 m/s is 0.8 m a tick.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Testing;
using Skyhop.Engine.Tests.Fixtures;

namespace Skyhop.Engine.Tests.Physics;

public sealed class FastBodyTests
{
    /// <summary>
    /// Makes a ball that flies straight at a constant speed until it hits something, as gravity is
    /// off.
    /// </summary>
    private static PhysicsBody Ball(World world, Vec3 centre, Vec3 velocity, float radius)
    {
        SceneObject ball = world.Scenes.ActiveScene.CreateObject("Ball");
        ball.Position = centre;
        ball.AddComponent<SphereCollider>(s => s.Radius = radius);
        PhysicsBody body = ball.AddComponent<PhysicsBody>(b =>
        {
            b.UseGravity = false;
            b.Velocity = velocity;
        });
        return body;
    }

    // speed of the ball, its radius: up to 0.8 m a tick, several times its own size
    [Theory]
    [InlineData(20f, 0.3f)]
    [InlineData(40f, 0.3f)]
    [InlineData(40f, 0.11f)]
    public void A_fast_ball_does_not_pass_through_a_thin_wall(float speed, float radius)
    {
        using World world = HeadlessWorld.Create();
        world.Box("Wall", new Vec3(0f, 1f, 0f), new Vec3(0.05f, 4f, 4f));
        // The start is chosen so the small ball would skip the wall: at 40 m/s its centre would be
        // at -0.53 after 12 ticks and at 0.27 after 13, and with a radius of 0.11 it touches the
        // 0.05 m wall at neither.
        PhysicsBody ball = Ball(world, new Vec3(-10.13f, 1f, 0.2f), new Vec3(speed, 0f, 0f), radius);

        for (int tick = 0; tick < 60; tick++)
        {
            world.AdvanceFixedTicks(1);
            // -0.025 is the near face of the wall, so the ball's centre may never even enter it.
            Assert.True(ball.Object.Position.X < -0.025f, $"the ball got to x = {ball.Object.Position.X} on tick {tick}");
        }
        // Staying in front is not enough: the hit must also have taken at least half of the
        // forward speed.
        Assert.True(ball.Velocity.X < speed * 0.5f);
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(40f)]
    public void A_fast_ball_does_not_pass_through_a_standing_mover(float speed)
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        Walker walker = world.Walker(Vec3.Zero);
        world.AdvanceFixedTicks(20);
        PhysicsBody ball = Ball(world, new Vec3(-20.37f, 1f, 0.1f), new Vec3(speed, 0f, 0f), 0.11f);

        // a little off the mover's axis, so it glances off: never closer to the axis than the two radii
        for (int tick = 0; tick < 80; tick++)
        {
            world.AdvanceFixedTicks(1);
            Vec3 p = ball.Object.Position;
            // The capsule stands upright and the ball flies at half its height, so the horizontal
            // distance to the axis is what counts.
            float apart = new Vec2(p.X - walker.Feet.X, p.Z - walker.Feet.Z).Length();
            Assert.True(apart > 0.5f + 0.11f - 0.03f, $"the ball got to {p} on tick {tick}");
        }
        // Unhindered, the ball would be at least 11 m beyond the mover by now.
        Assert.True(ball.Object.Position.X < 0.6f, $"the ball ended at {ball.Object.Position}");
        // The hit must not shove the mover, which moves only by its own moves.
        Assert.Equal(0f, walker.Feet.X, 0.001f);
    }

    // speed of the ball: half a metre to a metre a tick, beyond the distance at which a mover's body wakes
    [Theory]
    [InlineData(25f)]
    [InlineData(37f)]
    [InlineData(50f)]
    public void A_fast_ball_wakes_a_sleeping_character_and_does_not_pass_through_it(float speed)
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        // a character nobody moves: its body sleeps while no body is near
        SceneObject character = world.Scenes.ActiveScene.CreateObject("Sleeper");
        // There is no Walker here, so nothing calls Move on this mover.
        CharacterMover mover = character.AddComponent<CharacterMover>();
        world.AdvanceFixedTicks(20);
        // A precondition: if the body were awake already, the test would say nothing about waking
        // it.
        Assert.False(mover.Body!.IsActive);
        PhysicsBody ball = Ball(world, new Vec3(-20.37f, 1f, 0.05f), new Vec3(speed, 0f, 0f), 0.3f);

        bool woke = false;
        for (int tick = 0; tick < 60; tick++)
        {
            world.AdvanceFixedTicks(1);
            // Latched over the ticks, as the body may fall asleep again once the ball has gone.
            woke |= mover.Body.IsActive;
            Vec3 p = ball.Object.Position;
            // The character stays at the origin, so the ball's own x and z give the distance to
            // its axis: at least the radii 0.5 + 0.3, less 0.03.
            Assert.True(new Vec2(p.X, p.Z).Length() > 0.5f + 0.3f - 0.03f, $"the ball got to {p} on tick {tick}");
        }
        Assert.True(woke, "the character's body never woke");
        Assert.True(ball.Object.Position.X < 0.8f, $"the ball ended at {ball.Object.Position}");
        Assert.Equal(Vec3.Zero, character.Position);
    }

    // speed of a 0.6 m ball rolling on what it rests on: from half its size a tick, where its sweep begins, to
    // more than its size; the ground a box or a mesh
    [Theory]
    [InlineData(16f, false)]
    [InlineData(25f, false)]
    [InlineData(40f, false)]
    [InlineData(8f, true)]
    [InlineData(12f, true)]
    [InlineData(16f, true)]
    [InlineData(40f, true)]
    public void A_fast_ball_rolling_on_the_ground_keeps_rolling(float speed, bool mesh)
    {
        using World world = HeadlessWorld.Create();
        if (mesh)
        {
            // 100 cells of 1 m from the corner at -50 make a flat square around the origin, so the
            // ball rolls across the edges of many triangles.
            world.Mesh(new Vec3(-50f, 0f, -50f), 100, 1f, (_, _) => 0f);
        }
        else
        {
            world.Ground();
        }
        SceneObject ball = world.Scenes.ActiveScene.CreateObject("Ball");
        ball.Position = new Vec3(-30f, 0.3f, 0f);
        ball.AddComponent<SphereCollider>(s => s.Radius = 0.3f);
        PhysicsBody body = ball.AddComponent<PhysicsBody>();
        // The ball comes to rest on the ground first, so it is already touching it when it gets
        // its speed.
        world.AdvanceFixedTicks(5);

        body.Velocity = new Vec3(speed, 0f, 0f);
        world.AdvanceFixedTicks(10);

        // the ground it touches is no wall in its way
        Assert.True(body.Velocity.X > speed * 0.8f, $"slowed to {body.Velocity}");
        // Ten ticks are 0.2 s: at 40 m/s the ball goes 8 m, from -30 to -22, give or take 1.2 m.
        Assert.Equal(-30f + speed * 0.2f, ball.Position.X, speed * 0.03f);
        // The centre stays a radius above the ground: the ball neither sinks in nor hops.
        Assert.Equal(0.3f, ball.Position.Y, 0.03f);
    }

    [Fact]
    public void A_fast_ball_does_not_pass_through_a_thin_mesh_wall()
    {
        using World world = HeadlessWorld.Create();
        SceneObject wall = world.Scenes.ActiveScene.CreateObject("Wall");
        wall.AddComponent<MeshCollider>(m =>
        {
            m.Vertices = [new(0f, -2f, -3f), new(0f, -2f, 3f), new(0f, 4f, -3f), new(0f, 4f, 3f)];
            // Two triangles share the edge between vertices 1 and 2 and form one sheet without
            // thickness. Both are wound so that their normals point to -x, the side the ball comes
            // from.
            m.Triangles = [0, 1, 2, 2, 1, 3];
        });
        PhysicsBody ball = Ball(world, new Vec3(-10.13f, 1f, 0.2f), new Vec3(40f, 0f, 0f), 0.11f);

        for (int tick = 0; tick < 60; tick++)
        {
            world.AdvanceFixedTicks(1);
            Assert.True(ball.Object.Position.X < 0f, $"the ball got to x = {ball.Object.Position.X} on tick {tick}");
        }
    }

    /// <summary>
    /// Keeps the contacts that begin on its object, so a test can give ears to one side, the other
    /// or both.
    /// </summary>
    private sealed class ContactLog : Component
    {
        public readonly List<Contact> Begun = new();

        protected internal override void OnContactBegin(Contact contact) => Begun.Add(contact);
    }

    // where a component hears contacts: the ball's side, the wall's, both
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_fast_balls_hit_on_a_wall_is_reported_to_each_side_that_hears_contacts(bool ballHears, bool wallHears)
    {
        using World world = HeadlessWorld.Create();
        BoxCollider wall = world.Box("Wall", new Vec3(0f, 1f, 0f), new Vec3(0.05f, 4f, 4f));
        PhysicsBody ball = Ball(world, new Vec3(-10.13f, 1f, 0.2f), new Vec3(40f, 0f, 0f), 0.3f);
        ContactLog? ballLog = ballHears ? ball.Object.AddComponent<ContactLog>() : null;
        ContactLog? wallLog = wallHears ? wall.Object.AddComponent<ContactLog>() : null;

        // The ball needs about 12 ticks for the 10 m to the wall, so the hit falls well within
        // these 20.
        world.AdvanceFixedTicks(20);

        if (ballLog is not null)
        {
            // Seen from the ball, the relative velocity points along its flight; seen from the
            // wall below, it is reversed. More than 30 of the 40 m/s shows that it is the speed
            // before the bounce.
            Assert.Contains(ballLog.Begun, c => c.Other == wall && c.RelativeVelocity.X > 30f);
        }
        if (wallLog is not null)
        {
            Assert.Contains(wallLog.Begun, c => c.Other.Object == ball.Object && c.RelativeVelocity.X < -30f);
        }
    }

    [Fact]
    public void A_fast_ball_bouncing_between_walls_that_nobody_hears_allocates_nothing_a_step()
    {
        using World world = HeadlessWorld.Create();
        world.Box("Left wall", new Vec3(-3f, 1f, 0f), new Vec3(0.2f, 4f, 4f));
        world.Box("Right wall", new Vec3(3f, 1f, 0f), new Vec3(0.2f, 4f, 4f));
        PhysicsBody ball = Ball(world, new Vec3(0f, 1f, 0f), new Vec3(40f, 0f, 0f), 0.3f);
        // Full bounciness keeps the speed up, so the ball goes on hitting walls during all the
        // passes measured.
        ball.Material = new PhysicsMaterial { Bounciness = 1f };
        // Lets the first bounces happen before measuring, so one-time costs are not counted.
        world.AdvanceFixedTicks(20);

        // a bounce every seven or eight ticks
        Assert.Equal(0, Allocations.SteadyPass(() => world.AdvanceFixedTicks(10), passes: 4));
        // The inner faces are at ±2.9, so this and the speed below show that the ball was still
        // bouncing between them and had neither escaped nor come to rest.
        Assert.InRange(ball.Object.Position.X, -2.9f, 2.9f);
        Assert.True(MathF.Abs(ball.Velocity.X) > 20f, $"ball at {ball.Velocity}");
    }
}
