using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Game.Player.Effects;

namespace Skyhop.Levels.Characters.Items;

/// <summary>The one way items put their primitives on a model.</summary>
public static class ItemParts
{
    /// <summary>A shape under <paramref name="parent"/> at <paramref name="at"/>, turned by <paramref name="euler"/> degrees.</summary>
    public static SceneObject Shape(SceneObject parent, string name, ShapeKind kind, Color colour, Vec3 size, Vec3 at, Vec3 euler = default)
    {
        SceneObject o = parent.CreateChild(name);
        o.LocalPosition = at;
        if (euler != Vec3.Zero)
        {
            o.LocalEulerAngles = euler;
        }
        o.AddComponent(new ShapeRenderer { Shape = kind, Color = colour, Size = size });
        return o;
    }

    /// <summary>Particles drifting up from the feet, for the effects.</summary>
    public static ParticleEmitter Sparkles(SceneObject parent, string name, Color colour, float size, float rate, Vec3 at)
    {
        SceneObject o = parent.CreateChild(name);
        o.LocalPosition = at;
        return o.AddComponent(new ParticleEmitter
        {
            RateOverTime = rate,
            Lifetime = 1.2f,
            StartVelocity = new Vec3(0f, 1.4f, 0f),
            Spread = 0.9f,
            Size = size,
            Color = colour,
            MaxParticles = 48,
        });
    }

    /// <summary>
    /// A trail left behind the running figure: one band of particles per colour, stacked from the hips up
    /// behind the back, each particle staying where it was laid and fading.
    /// </summary>
    public static RunTrail Trail(SceneObject parent, Color[] colours)
    {
        SceneObject trail = parent.CreateChild("Trail");
        trail.LocalPosition = new Vec3(0f, 0.8f, -0.35f);
        var bands = new ParticleEmitter[colours.Length];
        for (int i = 0; i < colours.Length; i++)
        {
            SceneObject band = trail.CreateChild("Band");
            band.LocalPosition = new Vec3(0f, 0.5f - i * 0.16f, 0f);
            bands[i] = band.AddComponent(new ParticleEmitter
            {
                RateOverTime = 0f,
                Lifetime = 0.45f,
                StartVelocity = Vec3.Zero,
                Spread = 0.04f,
                Size = 0.2f,
                SizeAtEnd = 0.4f,
                Color = colours[i],
                MaxParticles = 40,
            });
        }
        return trail.AddComponent(new RunTrail { Emitters = bands });
    }

    /// <summary>A soft disc of colour on the ground around the feet.</summary>
    public static SceneObject Aura(SceneObject parent, Color colour) =>
        Shape(parent, "Aura", ShapeKind.Cylinder, colour.WithAlpha(0.55f), new Vec3(1.3f, 0.03f, 1.3f), new Vec3(0f, 0.02f, 0f));
}
