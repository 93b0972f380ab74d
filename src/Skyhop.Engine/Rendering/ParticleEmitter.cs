using Skyhop.Engine.Core;

namespace Skyhop.Engine.Rendering;

/// <summary>
/// Emits particles at <see cref="RateOverTime"/> per second from its object; each lives out its lifetime
/// even after emission stops. The particles' own scatter uses a generator of the emitter, not the game's
/// random source, so visuals never change gameplay.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private readonly List<Particle> particles = new();
    private float pending;
    private uint scatter = 2463534242u;

    /// <summary>Particles emitted per second; 0 stops emission.</summary>
    public float RateOverTime = 10f;

    /// <summary>Seconds each new particle lives.</summary>
    public float Lifetime = 0.6f;

    /// <summary>Initial velocity in the object's local space.</summary>
    public Vec3 StartVelocity = new(0f, -3f, 0f);

    /// <summary>Random spread added to each component of the start velocity.</summary>
    public float Spread = 0.8f;

    /// <summary>Particle diameter in metres.</summary>
    public float Size = 0.12f;

    /// <summary>A particle's size at the end of its life, as a share of <see cref="Size"/> (dust swells, sparks shrink).</summary>
    public float SizeAtEnd = 0.5f;

    /// <summary>Particle colour.</summary>
    public Color Color = new(1f, 0.6f, 0.15f);

    /// <summary>Live particles at most; emission pauses at the limit.</summary>
    public int MaxParticles = 256;

    /// <summary>Acceleration every live particle takes, in world axes (confetti falls, dust hangs).</summary>
    public Vec3 Gravity = Vec3.Zero;

    /// <summary>The live particles.</summary>
    public IReadOnlyList<Particle> Particles => particles;

    protected internal override void FrameTick()
    {
        float dt = World.Time.FrameDeltaTime;
        for (int i = particles.Count - 1; i >= 0; i--)
        {
            Particle p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles.RemoveAt(i);
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            particles[i] = p;
        }
        pending += RateOverTime * dt;
        while (pending >= 1f)
        {
            pending -= 1f;
            if (particles.Count < MaxParticles)
            {
                particles.Add(Emit());
            }
        }
        if (RateOverTime <= 0f)
        {
            pending = 0f;
        }
    }

    /// <summary>Emits <paramref name="count"/> particles at once from where the object stands (a puff, a burst), up to the limit.</summary>
    public void Burst(int count)
    {
        for (int i = 0; i < count && particles.Count < MaxParticles; i++)
        {
            particles.Add(Emit());
        }
    }

    private Particle Emit()
    {
        Vec3 jitter = new(NextSpread(), NextSpread(), NextSpread());
        return new Particle
        {
            Position = Object.Position,
            Velocity = Object.TransformDirection(StartVelocity) + jitter,
            Lifetime = Lifetime,
        };
    }

    private float NextSpread()
    {
        scatter ^= scatter << 13;
        scatter ^= scatter >> 17;
        scatter ^= scatter << 5;
        return (scatter / (float)uint.MaxValue * 2f - 1f) * Spread;
    }
}
