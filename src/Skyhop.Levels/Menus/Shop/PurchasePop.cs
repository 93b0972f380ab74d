using Skyhop.Engine.Core;

namespace Skyhop.Levels.Menus.Shop;

/// <summary>
/// Pops the preview's figure when an item is bought: it swells quickly, overshoots a little on the way
/// back and settles at its own size, so the purchase reads as landing on the character.
/// </summary>
public sealed class PurchasePop : Component
{
    public SceneObject? Target;

    public float Duration = 0.45f;

    /// <summary>How much bigger the figure gets at the top of the pop.</summary>
    public float Swell = 0.18f;

    private float time = -1f;

    /// <summary>Still popping.</summary>
    public bool Playing => time >= 0f;

    public void Play() => time = 0f;

    protected override void FrameTick()
    {
        if (Target is null || !Playing)
        {
            return;
        }
        time += World.Time.UnscaledDeltaTime;
        float u = time / Duration;
        if (u >= 1f)
        {
            time = -1f;
            Target.LocalScale = Vec3.One;
            return;
        }
        // A bump up in the first half, a smaller dip under in the second: a quick squash back into place.
        float bump = u < 0.5f ? MathF.Sin(u * 2f * MathF.PI) : -0.25f * MathF.Sin((u - 0.5f) * 2f * MathF.PI);
        Target.LocalScale = new Vec3(1f + Swell * bump);
    }
}
