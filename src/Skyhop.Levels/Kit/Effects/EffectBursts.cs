using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;

namespace Skyhop.Levels.Kit.Effects;

/// <summary>
/// The scene's bursts of particles (a coin's sparkle, a checkpoint's fountain, the finish confetti): a few
/// emitters made once per kind and colour and taken in turn, so an event costs no new objects.
/// </summary>
public sealed class EffectBursts : Component
{
    /// <summary>Emitters kept for each colour of each kind: as many bursts of a kind as may overlap.</summary>
    public int PerColour = 3;

    private readonly Dictionary<BurstLook, (ParticleEmitter[] Emitters, int Next)> pools = new();

    /// <summary>Bursts played so far, by kind (what a test reads).</summary>
    public Dictionary<BurstLook, int> Played { get; } = new();

    /// <summary>Throws a burst of <paramref name="look"/> from <paramref name="at"/>.</summary>
    public void Play(BurstLook look, Vec3 at)
    {
        (ParticleEmitter[] emitters, int next) = pools.TryGetValue(look, out var pool) ? pool : (Make(look), 0);
        int colours = look.Colours.Length;
        for (int c = 0; c < colours; c++)
        {
            ParticleEmitter emitter = emitters[next * colours + c];
            emitter.Object.Position = at;
            emitter.Burst(look.Count / colours + (c < look.Count % colours ? 1 : 0));
        }
        pools[look] = (emitters, (next + 1) % PerColour);
        Played[look] = Played.GetValueOrDefault(look) + 1;
    }

    private ParticleEmitter[] Make(BurstLook look)
    {
        var emitters = new ParticleEmitter[PerColour * look.Colours.Length];
        for (int i = 0; i < emitters.Length; i++)
        {
            emitters[i] = Object.CreateChild("Burst").AddComponent(new ParticleEmitter
            {
                RateOverTime = 0f,
                StartVelocity = look.Velocity,
                Spread = look.Spread,
                Gravity = new Vec3(0f, look.Gravity, 0f),
                Lifetime = look.Lifetime,
                Size = look.Size,
                SizeAtEnd = look.SizeAtEnd,
                Color = look.Colours[i % look.Colours.Length],
                MaxParticles = look.Count,
            });
        }
        return emitters;
    }
}
