namespace Skyhop.Engine.Platform.Ads;

/// <summary>Gives the mediation manager its frame: loads finish here.</summary>
internal sealed class MediationHost(MediationManager manager) : Component
{
    protected internal override void FrameTick() => manager.Tick();
}
