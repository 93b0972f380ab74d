using Skyhop.Engine.Core;

namespace Skyhop.Engine.Rendering;

/// <summary>
/// A scene's own sky: the colours of its gradient and of the fog far things fade into, and the fog's
/// distance. The renderer takes the first active one it finds; a scene without one gets the default sky.
/// </summary>
public sealed class SkyLook : Component
{
    /// <summary>The colour at the top of the sky.</summary>
    public Color Top = Color.FromBytes(72, 132, 222);

    /// <summary>The colour at the horizon, which is also the fog's.</summary>
    public Color Horizon = Color.FromBytes(190, 224, 248);

    /// <summary>Distance in metres at which the fog is full.</summary>
    public float FogDistance = 220f;
}
