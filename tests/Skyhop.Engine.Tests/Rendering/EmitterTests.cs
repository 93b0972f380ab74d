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
        world.AdvanceFrames(6, 0.02f);
        Assert.Empty(emitter.Particles);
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
        Assert.Equal(3, trail.Points.Count);

        trail.Emitting = false;
        world.AdvanceFrames(10, 0.02f);
        Assert.Empty(trail.Points);
    }
}
