/*
 * Checks that ParticleEmission copies its list of rates onto its emitters and sets them to zero on
 * a stop, but only when both arrays have the same, non-zero length. Build makes the emitters as
 * children of one object and hands them over with the rates; the tests then call SetEmission
 * before StopEmission and read the rates back.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.Testing;
using Skyhop.Game.Player.Effects;

namespace Skyhop.Game.Tests.Player.Effects;

public sealed class ParticleEmissionTests
{
    private static (ParticleEmission Emission, ParticleEmitter[] Effects) Build(World world, int effects, params float[] values)
    {
        SceneObject jetpack = world.Scenes.ActiveScene.CreateObject("JetPack");
        // The starting rate of 5 differs from 0 and from the rates under test, so an untouched
        // emitter can be told from a set or a stopped one.
        ParticleEmitter[] emitters = Enumerable.Range(0, effects)
            .Select(i => jetpack.CreateChild($"Flame {i}").AddComponent(new ParticleEmitter { RateOverTime = 5f }))
            .ToArray();
        var emission = jetpack.AddComponent(new ParticleEmission { particleEffects = emitters, emissionValues = values });
        return (emission, emitters);
    }

    [Fact]
    public void SetEmission_gives_each_effect_its_own_rate_and_StopEmission_stops_all()
    {
        using World world = HeadlessWorld.Create();
        var (emission, effects) = Build(world, 2, 40f, 70f);
        emission.SetEmission();
        Assert.Equal(new[] { 40f, 70f }, effects.Select(e => e.RateOverTime));
        // 0.2 s at 40 a second makes about 8 particles, so there are some left to outlive the
        // stop.
        world.AdvanceFrames(10, 0.02f);
        Assert.NotEmpty(effects[0].Particles);
        emission.StopEmission();
        Assert.All(effects, e => Assert.Equal(0f, e.RateOverTime));
        // Particles already out live their lifetime.
        Assert.NotEmpty(effects[1].Particles);
    }

    // Effects, values: mismatched or empty arrays change nothing.
    [Theory]
    [InlineData(3, new[] { 1f, 2f })]
    [InlineData(2, new[] { 1f, 2f, 3f })]
    [InlineData(0, new float[0])]
    public void Mismatched_arrays_change_nothing(int effects, float[] values)
    {
        using World world = HeadlessWorld.Create();
        var (emission, emitters) = Build(world, effects, values);
        emission.SetEmission();
        Assert.All(emitters, e => Assert.Equal(5f, e.RateOverTime));
        // The mismatch holds back the stop too, so the rate stays at 5 instead of 0.
        emission.StopEmission();
        Assert.All(emitters, e => Assert.Equal(5f, e.RateOverTime));
    }
}
