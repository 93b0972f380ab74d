using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;

namespace Skyhop.Engine.UI;

/// <summary>
/// A UI element that shows a small 3D scene of its own in its <see cref="UIRect"/>: the shapes of the
/// objects under it (a pivot carrying a character model, say) are drawn there, lit by this element's light
/// and seen by its own camera, instead of in the world.
/// <para>
/// The preview space is the element's object space: one unit is one screen pixel, the origin is the
/// centre of the rectangle and y points up the screen. The camera looks along −z, so a model at yaw 0
/// faces the player and its +x (its right hand) shows on the left. Depth is orthographic: size does not
/// change with distance, and anything within <see cref="Depth"/> units of the origin is drawn.
/// </para>
/// </summary>
public sealed class UIModelView : Component
{
    /// <summary>Direction toward the light, in preview space (it need not be unit length).</summary>
    public Vec3 LightDirection = new(-0.4f, 0.7f, 0.8f);

    /// <summary>Fill behind the model; fully transparent lets the UI behind show through.</summary>
    public Color Background = Color.Clear;

    /// <summary>How far in front of and behind the origin, in pixels, the camera sees.</summary>
    public float Depth = 4000f;
}
