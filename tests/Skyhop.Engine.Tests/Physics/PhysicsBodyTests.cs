/*
 * Runs dynamic bodies in a headless world and checks where they are, how fast they move and which
 * contacts they report after a fixed number of ticks. Each test builds its own world and places
 * its objects, usually through the shared ball helper, then advances the ticks and asserts with
 * tolerances. Fifty ticks make one second, so speeds in metres per second can be read straight off
 * the distances. Tests about touching attach a logging component before the ticks that matter,
 * since it only records contacts that begin while it is there.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Testing;

namespace Skyhop.Engine.Tests.Physics;

public sealed class PhysicsBodyTests
{
    /// <summary>
    /// Attach it to the object whose side of the contact is to be checked; both sides of a pair can
    /// carry one.
    /// </summary>
    private sealed class ContactLog : Component
    {
        public readonly List<(Contact Contact, long Tick)> Begun = new();

        /// <summary>
        /// The tick is stored with the contact so that the logs of two objects can be compared for
        /// the same moment.
        /// </summary>
        protected internal override void OnContactBegin(Contact contact) => Begun.Add((contact, World.Time.FixedTickCount));
    }

    private static PhysicsBody Ball(World world, Vec3 centre, float radius = 0.5f, float bounciness = 0f)
    {
        SceneObject ball = world.Scenes.ActiveScene.CreateObject("Ball");
        ball.Tag = "Ball";
        ball.Position = centre;
        ball.AddComponent<SphereCollider>(s => s.Radius = radius);
        return ball.AddComponent<PhysicsBody>(b => b.Material = new PhysicsMaterial { Bounciness = bounciness });
    }

    [Fact]
    public void Falls_under_gravity_and_only_when_it_uses_gravity()
    {
        using World world = HeadlessWorld.Create();
        PhysicsBody falling = Ball(world, new Vec3(0f, 10f, 0f));
        PhysicsBody floating = Ball(world, new Vec3(5f, 10f, 0f));
        floating.UseGravity = false;

        world.AdvanceFixedTicks(50);

        // one second of free fall (the simulation takes a new body up one tick late): about 4.9 m and 9.6 m/s down
        Assert.InRange(10f - falling.Object.Position.Y, 4.7f, 5.0f);
        // At 0.02 s a tick, 49 ticks of gravity give 9.61 m/s and 50 give 9.81, so the range takes
        // either.
        Assert.InRange(falling.Velocity.Y, -9.85f, -9.5f);
        Assert.Equal(10f, floating.Object.Position.Y, 1e-4f);
    }

    [Fact]
    public void Takes_a_velocity_written_between_steps()
    {
        using World world = HeadlessWorld.Create();
        PhysicsBody body = Ball(world, Vec3.Zero);
        body.UseGravity = false;
        // This tick brings the body into the simulation first, so the velocity below is written to
        // one already running.
        world.AdvanceFixedTicks(1);

        body.Velocity = new Vec3(2f, 0f, -1f);
        world.AdvanceFixedTicks(50);

        // One tick covers 0.04 m at 2 m/s, so the 0.01 m tolerance would catch a velocity taken up
        // a tick late.
        Assert.Equal(2f, body.Object.Position.X, 0.01f);
        Assert.Equal(-1f, body.Object.Position.Z, 0.01f);
        Assert.Equal(2f, body.Velocity.X, 1e-3f);
    }

    // bounciness of the ball's material, lowest and highest share of the drop height it climbs back after its first bounce
    [Theory]
    [InlineData(0f, -0.02f, 0.02f)]
    [InlineData(0.5f, 0.15f, 0.35f)]
    [InlineData(0.9f, 0.65f, 0.9f)]
    public void Bounces_back_by_its_material(float bounciness, float lowest, float highest)
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        PhysicsBody ball = Ball(world, new Vec3(0f, 3.5f, 0f), bounciness: bounciness);
        const float drop = 3f;

        bool landed = false;
        float reboundTop = 0f;
        for (int tick = 0; tick < 200; tick++)
        {
            world.AdvanceFixedTicks(1);
            float y = ball.Object.Position.Y;
            // Stays true from the first time the centre is within 5 cm of its resting height of
            // 0.5 m, which keeps the starting height out of the peak.
            landed |= y < 0.55f;
            if (landed)
            {
                reboundTop = MathF.Max(reboundTop, y);
            }
        }

        // An ideal bounce climbs back the square of the bounciness: 0.25 of the drop for 0.5, 0.81
        // for 0.9. A ball that never lands leaves the peak at 0, giving -0.17, which fails every
        // case.
        float rebound = (reboundTop - 0.5f) / drop;
        Assert.InRange(rebound, lowest, highest);
    }

    // drag as the fraction of velocity lost per second
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(0.9f)]
    public void Slows_by_its_linear_drag(float drag)
    {
        using World world = HeadlessWorld.Create();
        PhysicsBody body = Ball(world, Vec3.Zero);
        body.UseGravity = false;
        body.LinearDrag = drag;
        body.Velocity = new Vec3(10f, 0f, 0f);

        world.AdvanceFixedTicks(50);

        // After exactly one second, a drag of 0.5 leaves 5 m/s of the 10, and 0.9 leaves 1 m/s.
        Assert.Equal(10f * (1f - drag), body.Velocity.X, 0.05f);
    }

    [Fact]
    public void Begins_a_contact_with_the_ground_once_with_its_point_and_relative_velocity_on_both_sides()
    {
        using World world = HeadlessWorld.Create();
        SceneObject ground = world.Ground();
        ContactLog groundLog = ground.AddComponent<ContactLog>();
        // Off the ground's centre in x and z, so the contact point must be in world space and
        // under the ball.
        PhysicsBody ball = Ball(world, new Vec3(1f, 2f, -2f));
        ContactLog ballLog = ball.Object.AddComponent<ContactLog>();

        // Two seconds go well past the landing, so the single entry also shows that resting on the
        // ground begins no further contact.
        world.AdvanceFixedTicks(100);

        // a 1.5 m fall meets the ground at about 5.4 m/s
        (Contact contact, long tick) = Assert.Single(ballLog.Begun);
        Assert.Same(ground.GetComponent<BoxCollider>(), contact.Other);
        // Falling 1.5 m takes about 0.55 s, or 28 ticks.
        Assert.InRange(tick, 25, 30);
        Vec3 point = Assert.Single(contact.Points);
        Assert.Equal(1f, point.X, 0.02f);
        Assert.Equal(-2f, point.Z, 0.02f);
        Assert.InRange(point.Y, -0.1f, 0.1f);
        Assert.InRange(contact.RelativeVelocity.Y, -5.8f, -4.8f);
        Assert.Equal(0f, contact.RelativeVelocity.X, 0.01f);

        (Contact seenByGround, long groundTick) = Assert.Single(groundLog.Begun);
        Assert.Same(ball.GetComponent<SphereCollider>(), seenByGround.Other);
        Assert.Equal(tick, groundTick);
        Assert.Equal(-contact.RelativeVelocity, seenByGround.RelativeVelocity);
    }

    [Fact]
    public void A_walking_mover_pushes_a_ball_out_of_its_way()
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        PhysicsBody ball = Ball(world, new Vec3(3f, 0.5f, 0f));
        ContactLog ballLog = ball.Object.AddComponent<ContactLog>();
        Walker walker = world.Walker(Vec3.Zero, new Vec3(3f, 0f, 0f));

        world.AdvanceFixedTicks(100);

        // Two seconds at 3 m/s: the ball must not slow the walker.
        Assert.Equal(6f, walker.Feet.X, 0.01f);
        Assert.True(ball.Object.Position.X > walker.Feet.X + 0.9f, $"ball at {ball.Object.Position.X}, walker at {walker.Feet.X}");
        Assert.Contains(ballLog.Begun, b => b.Contact.Other == walker.Mover && b.Contact.Other.Object.Tag == "Player");
    }

    // speed of a ball thrown from 8 m away at a mover standing still: a walking pace, and 0.3 m per tick
    [Theory]
    [InlineData(3f)]
    [InlineData(15f)]
    public void A_ball_thrown_from_afar_at_a_standing_mover_stops_at_it(float speed)
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        Walker walker = world.Walker(Vec3.Zero);
        // Lets the mover settle on the ground before the throw.
        world.AdvanceFixedTicks(20);
        PhysicsBody ball = Ball(world, new Vec3(8f, 1f, 0f), radius: 0.3f);
        // Without gravity the ball flies level at 1 m; at 3 m/s it needs about 120 of the 150
        // ticks to arrive.
        ball.UseGravity = false;
        ball.Velocity = new Vec3(-speed, 0f, 0f);
        ContactLog ballLog = ball.Object.AddComponent<ContactLog>();

        for (int tick = 0; tick < 150; tick++)
        {
            world.AdvanceFixedTicks(1);
            // Checked on every tick, so a ball that passes into the mover and comes back out also
            // fails.
            Assert.True(ball.Object.Position.X > 0.8f - 0.05f, $"ball at x = {ball.Object.Position.X} on tick {tick}");
        }
        Assert.Contains(ballLog.Begun, b => b.Contact.Other == walker.Mover);
        Assert.Equal(0f, walker.Feet.X, 0.001f);
    }

    // centre of mass across the base of a 0.4 m wide, 2 m tall block, whether the block topples
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.15f, false)]
    [InlineData(0.5f, true)]
    public void Stands_or_topples_by_its_centre_of_mass(float centreX, bool topples)
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        SceneObject block = world.Scenes.ActiveScene.CreateObject("Block");
        // Half the height plus 1 cm, so the block starts just clear of the ground and settles to 1
        // m.
        block.Position = new Vec3(0f, 1.01f, 0f);
        block.AddComponent<BoxCollider>(b => b.Size = new Vec3(0.4f, 2f, 0.4f));
        // The base reaches 0.2 m either side: 0.15 keeps the weight over it, 0.5 puts it outside.
        block.AddComponent<PhysicsBody>(b => b.CenterOfMass = new Vec3(centreX, 0f, 0f));

        world.AdvanceFixedTicks(150);

        if (topples)
        {
            // The height of the up vector is the cosine of the tilt: under 0.3 means more than 72°
            // over, above 0.999 less than 3°.
            Assert.True(block.Up.Y < 0.3f, $"still upright: up = {block.Up}");
        }
        else
        {
            Assert.True(block.Up.Y > 0.999f, $"leaning: up = {block.Up}");
            Assert.Equal(0f, block.Position.X, 0.01f);
            Assert.Equal(1f, block.Position.Y, 0.02f);
        }
    }
}
