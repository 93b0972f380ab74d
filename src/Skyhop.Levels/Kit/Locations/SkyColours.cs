using Skyhop.Engine.Rendering;

namespace Skyhop.Levels.Kit.Locations;

/// <summary>A location's sky: the gradient's top and horizon colours and the fog's distance in metres.</summary>
public sealed record SkyColours(Color Top, Color Horizon, float FogDistance = 220f)
{
    /// <summary>The sky as the renderer reads it.</summary>
    public SkyLook Look() => new() { Top = Top, Horizon = Horizon, FogDistance = FogDistance };
}
