using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;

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

    /// <summary>A soft disc of colour on the ground around the feet.</summary>
    public static SceneObject Aura(SceneObject parent, Color colour) =>
        Shape(parent, "Aura", ShapeKind.Cylinder, colour.WithAlpha(0.55f), new Vec3(1.3f, 0.03f, 1.3f), new Vec3(0f, 0.02f, 0f));
}
