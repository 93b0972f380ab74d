using Skyhop.Engine.Core;

namespace Skyhop.Engine.Rendering;

/// <summary>
/// A scene's sky: the colour overhead and at the horizon (far things fade into the horizon colour). The
/// renderer uses the first enabled one it finds; without one it keeps its own daylight sky.
/// </summary>
public sealed class SkyLook : Component
{
    /// <summary>The colour straight overhead.</summary>
    public Color Top = Color.FromBytes(72, 132, 222);

    /// <summary>The colour at the horizon, also the colour of the distance fog.</summary>
    public Color Horizon = Color.FromBytes(190, 224, 248);

    /// <summary>The sky <paramref name="world"/> shows now, or null for the renderer's own.</summary>
    public static SkyLook? Of(World world) =>
        world.Lifecycle.Live.OfType<SkyLook>().FirstOrDefault(s => s.IsActiveAndEnabled);
}
