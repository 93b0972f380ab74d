using Skyhop.Engine.Core;

namespace Skyhop.Platform.Ads;

/// <summary>
/// The advertising mediation SDK of one world: its settings and the mediation manager it builds.
/// The manager's adverts and banners are UI trees in the persistent scene.
/// </summary>
public sealed class AdMediation
{
    private readonly World world;
    private MediationManager? manager;

    private AdMediation(World world)
    {
        this.world = world;
    }

    public AdSettings Settings { get; } = new();

    /// <summary>The manager once built, or null.</summary>
    public MediationManager? Manager => manager;

    /// <summary>The SDK of <paramref name="world"/>.</summary>
    public static AdMediation For(World world) => world.Services.Get(() => new AdMediation(world));

    /// <summary>The world's mediation manager, built on the first call with the SDK's own settings.</summary>
    public MediationManager BuildManager() => manager ??= new MediationManager(world, Settings);
}
