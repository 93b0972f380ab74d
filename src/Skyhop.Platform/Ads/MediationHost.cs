using Skyhop.Engine.Core;

namespace Skyhop.Platform.Ads;

/// <summary>Gives the mediation manager its frame: loads finish here.</summary>
internal sealed class MediationHost(MediationManager manager) : Component
{
    protected override void FrameTick() => manager.Tick();
}
