using Skyhop.Engine.Core;
using Skyhop.Engine.Device;
using Skyhop.Engine.Testing;
using Skyhop.Game.Monetisation.Ads;

namespace Skyhop.Game.Tests.Monetisation.Ads;

public sealed class AppReturnAndInternetTests
{
    [Theory]
    [InlineData(1, "ENABLED", true)]
    [InlineData(2, "DISABLED", false)]
    [InlineData(3, "ENABLED", true)]
    public void The_app_return_toggle_flips_and_tells_the_sdk(int presses, string text, bool enabled)
    {
        using var rig = new AdsRig();

        for (int i = 0; i < presses; i++)
        {
            rig.Ads.ChangeAppReturnState();
        }

        Assert.Equal((text, enabled), (rig.Ads.appReturnButtonText, rig.Manager.AppReturnAdsEnabled));
    }

    [Fact]
    public void Start_up_leaves_the_sdk_default_for_app_return()
    {
        using var rig = new AdsRig();
        rig.Manager.SetAppReturnAdsEnabled(true);
        rig.Ads.ChangeAppReturnState();
        Assert.True(rig.Manager.AppReturnAdsEnabled);

        // A second controller starting later does not overwrite the SDK's state.
        rig.World.Scenes.ActiveScene.CreateObject("More Ads").AddComponent<ADS_Controller>();
        rig.World.Step(AdsRig.Frame);

        Assert.True(rig.Manager.AppReturnAdsEnabled);
    }

    [Theory]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, true)]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, true)]
    [InlineData(NetworkReachability.NotReachable, false)]
    public void Internet_check_reads_the_device_reachability(NetworkReachability reachability, bool reachable)
    {
        using World world = HeadlessWorld.Create();
        world.Device.NetworkReachability = reachability;
        var check = world.Scenes.ActiveScene.CreateObject("Check").AddComponent<InternetCheck>();

        Assert.Equal(reachable, check.CheckInternetConnection());
    }
}
