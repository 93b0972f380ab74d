using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;

namespace Skyhop.Levels.Kit.Camera;

/// <summary>
/// Fades the character's own figure while the camera is closer to its body than <see cref="Radius"/> (pulled in
/// against a wall or a net), so the view is not filled with the back of its head; opaque again once it moves off.
/// </summary>
public sealed class FigureFade : Component
{
    /// <summary>The object whose shapes fade (the character's models).</summary>
    public SceneObject? Figure;

    /// <summary>Closer than this to the body's axis, in metres, the figure begins to fade.</summary>
    public float Radius = 1.2f;

    /// <summary>Closer than this it is as faint as it gets.</summary>
    public float InnerRadius = 0.5f;

    /// <summary>The faintest the figure gets, so its place still shows.</summary>
    public float Faintest = 0.2f;

    /// <summary>The body's axis: from the feet up this far, in metres.</summary>
    public float BodyHeight = 2f;

    private readonly Dictionary<ShapeRenderer, float> alphas = new();
    private float applied = 1f;

    /// <summary>The figure's opacity set this frame.</summary>
    public float Opacity => applied;

    protected override void LateFrameTick()
    {
        if (Figure is null || World.MainCamera is not { } camera)
        {
            return;
        }
        Vec3 eye = camera.Object.Position;
        Vec3 feet = Object.Position;
        float y = Math.Clamp(eye.Y, feet.Y, feet.Y + BodyHeight);
        float distance = Vec3.Distance(eye, new Vec3(feet.X, y, feet.Z));
        float opacity = Math.Clamp((distance - InnerRadius) / MathF.Max(1e-3f, Radius - InnerRadius), 0f, 1f);
        opacity = Faintest + (1f - Faintest) * opacity;
        if (opacity >= 0.999f && applied >= 0.999f)
        {
            return;
        }
        foreach (ShapeRenderer shape in Figure.GetComponentsInChildren<ShapeRenderer>(includeInactive: true))
        {
            if (!alphas.TryGetValue(shape, out float own))
            {
                own = shape.Color.A;
                alphas[shape] = own;
            }
            shape.Color = shape.Color with { A = own * opacity };
        }
        applied = opacity;
    }
}
