/*
 * Runs the physics world to see what a walking body does to a Ball it touches. Pitch places a ball
 * without gravity in the path of a walker whose tag the test chooses, and Walker drives its mover
 * on each fixed tick. A listener on OnCollision records the ball's velocity, so Bounces stays
 * empty when no bounce fires. Settings must be changed before the ticks are advanced, since the
 * contact happens during them.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Testing;
using Skyhop.Game.Props.Football;

namespace Skyhop.Game.Tests.Props.Football;

public sealed class BallContactTests
{
    /// <summary>Walks its object's mover at a steady velocity on every fixed tick.</summary>
    private sealed class Walker : Component
    {
        public Vec3 Velocity;

        /// <summary>
        /// Move takes a displacement, so the velocity is scaled by the tick's length. The object
        /// must also carry a CharacterMover, which Pitch adds.
        /// </summary>
        protected override void FixedTick() => GetComponent<CharacterMover>()!.Move(Velocity * World.Time.DeltaTime);
    }

    private sealed class Pitch : IDisposable
    {
        public Pitch(string walkerTag)
        {
            World = HeadlessWorld.Create(seed: 3);
            Scene scene = World.Scenes.ActiveScene;
            BallObject = scene.CreateObject("Ball");
            BallObject.Position = new Vec3(2f, 1f, 0f);
            BallObject.AddComponent(new SphereCollider { Radius = 0.5f });
            // Without gravity, a vertical speed can only come from the contact, which lets the
            // tests read the lift directly.
            Body = BallObject.AddComponent(new PhysicsBody { Mass = 0.5f, UseGravity = false });
            Ball = BallObject.AddComponent(new Ball { body = Body });
            // The velocity is read inside the event, so the tests rely on Ball setting it before
            // OnCollision fires.
            Ball.OnCollision.AddListener(() => Bounces.Add(Body.Velocity));
            SceneObject walker = scene.CreateObject("Walker");
            walker.Tag = walkerTag;
            walker.AddComponent(new CharacterMover());
            walker.AddComponent(new Walker { Velocity = new Vec3(3f, 0f, 0f) });
        }

        public World World { get; }

        public SceneObject BallObject { get; }

        public PhysicsBody Body { get; }

        public Ball Ball { get; }

        /// <summary>The ball's velocity as each bounce left it.</summary>
        public List<Vec3> Bounces { get; } = new();

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void The_player_running_into_the_ball_sends_it_away_and_up_at_full_strength_and_fires_OnCollision()
    {
        using var pitch = new Pitch("Player");
        // The walker's front reaches the ball's side after about 17 ticks. By the report the step has already
        // set the ball moving, and the 3 m/s impact caps the strength at 0.9: 9 m/s forward, 2.25 m/s up.
        pitch.World.AdvanceFixedTicks(30);
        // Only the first bounce is compared, as the walker keeps moving and the list may grow.
        Vec3 bounce = pitch.Bounces.First();
        Assert.Equal(9f, bounce.X, 0.3f);
        Assert.Equal(2.25f, bounce.Y, 0.01f);
        Assert.Equal(0f, bounce.Z, 0.05f);
        Assert.True(pitch.BallObject.Position.X > 2.5f);
    }

    [Fact]
    public void A_touch_by_any_other_tag_leaves_the_ball_to_the_physics()
    {
        using var pitch = new Pitch("Untagged");
        pitch.World.AdvanceFixedTicks(30);
        Assert.Empty(pitch.Bounces);
        // Pushed along, never lifted.
        Assert.Equal(0f, pitch.Body.Velocity.Y, 0.05f);
    }

    [Fact]
    public void Variant_forces_set_through_the_properties_drive_the_next_bounce()
    {
        using var pitch = new Pitch("Player");
        var properties = pitch.BallObject.AddComponent(new BallPropertys
        {
            ballScript = pitch.Ball,
            Propertys = [new BallSetting { forseHor = 2f, forseVert = 8f }],
        });
        // Applied before the ticks, so the first contact already uses these forces. At the capped
        // strength 0.9 they give 0.9 * 2 = 1.8 forward and 0.9 * 0.5 * 8 = 3.6 up.
        properties.SetBallProperties(0);
        pitch.World.AdvanceFixedTicks(30);
        Vec3 bounce = pitch.Bounces.First();
        Assert.Equal(1.8f, bounce.X, 0.1f);
        Assert.Equal(3.6f, bounce.Y, 0.01f);
    }
}
