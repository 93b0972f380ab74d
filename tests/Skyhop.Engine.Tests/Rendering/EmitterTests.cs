/*
 * Checks particle and trail emitters through the particles and points they hold, without drawing
 * anything. Each test advances a headless world in 0.02 s frames, so rates, lifetimes and falls
 * become exact frame counts.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.Testing;

namespace Skyhop.Engine.Tests.Rendering;

public sealed class EmitterTests
{
    [Fact]
    public void Particles_are_emitted_at_the_rate_and_live_out_their_lifetime_after_emission_stops()
    {
        using World world = HeadlessWorld.Create();
        ParticleEmitter emitter = world.Scenes.ActiveScene.CreateObject("jet").AddComponent(new ParticleEmitter { RateOverTime = 50f, Lifetime = 0.2f });

        world.AdvanceFrames(5, 0.02f);
        // 50 a second: one particle per 0.02 s frame.
        Assert.Equal(5, emitter.Particles.Count);

        emitter.RateOverTime = 0f;
        world.AdvanceFrames(5, 0.02f);
        Assert.NotEmpty(emitter.Particles);
        // The newest particle dates from frame 5 and is 11 frames (0.22 s) old by now, one frame
        // past its 0.2 s life, which leaves room for rounding.
        world.AdvanceFrames(6, 0.02f);
        Assert.Empty(emitter.Particles);
    }

    [Fact]
    public void A_burst_emits_at_once_up_to_the_limit_and_gravity_pulls_the_particles_down()
    {
        using World world = HeadlessWorld.Create();
        SceneObject o = world.Scenes.ActiveScene.CreateObject("confetti");
        o.Position = new Vec3(0f, 5f, 0f);
        // With no start velocity and no spread the particles all fall alike, so one height range
        // fits them all.
        ParticleEmitter emitter = o.AddComponent(new ParticleEmitter { RateOverTime = 0f, Lifetime = 2f, StartVelocity = Vec3.Zero, Spread = 0f, MaxParticles = 10, Gravity = new Vec3(0f, -10f, 0f) });

        // No frame has to pass: the burst fills the list during the call, and what exceeds
        // MaxParticles is dropped.
        emitter.Burst(25);
        Assert.Equal(10, emitter.Particles.Count);
        Assert.All(emitter.Particles, p => Assert.Equal(new Vec3(0f, 5f, 0f), p.Position));

        // half a second of falling from rest at 10 m/s²: about 1.25 m (stepped, so a little more)
        world.AdvanceFrames(25, 0.02f);
        Assert.All(emitter.Particles, p => Assert.InRange(p.Position.Y, 3.6f, 3.8f));
    }

    [Fact]
    public void A_trail_records_points_only_while_emitting_and_forgets_them_after_its_time()
    {
        using World world = HeadlessWorld.Create();
        SceneObject runner = world.Scenes.ActiveScene.CreateObject("runner");
        TrailEmitter trail = runner.AddComponent(new TrailEmitter { Time = 0.1f });

        world.AdvanceFrames(3, 0.02f);
        Assert.Empty(trail.Points);

        trail.Emitting = true;
        world.AdvanceFrames(3, 0.02f);
        // One point a frame, though the runner stands still; the oldest is younger than the 0.1 s
        // limit, so none has gone yet.
        Assert.Equal(3, trail.Points.Count);

        trail.Emitting = false;
        world.AdvanceFrames(10, 0.02f);
        Assert.Empty(trail.Points);
    }
}
