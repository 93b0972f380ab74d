using Skyhop.Engine.Core;
using Skyhop.Engine.Device;

namespace Skyhop.Game.Monetisation.Ads;

/// <summary>Tells the graphs whether the device can reach the network; makes no request.</summary>
public sealed class InternetCheck : Component
{
    public bool CheckInternetConnection() => World.Device.NetworkReachability
        is NetworkReachability.ReachableViaCarrierDataNetwork
        or NetworkReachability.ReachableViaLocalAreaNetwork;
}
