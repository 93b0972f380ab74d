/*
 * Exercises the ads controller's app-return switch, the interstitial that opens when the player
 * comes back to the game, and the separate internet check. An AdsRig supplies the controller
 * (rig.Ads), the SDK manager (rig.Manager) and a running list of fired hooks, so a test acts
 * through one side and reads the result on another. Adverts have to be loaded before they can be
 * shown, which is why LetAdvertsLoad comes ahead of the show calls. The internet check needs no
 * rig and runs in a bare headless world.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Device;
using Skyhop.Engine.Testing;
using Skyhop.Game.Monetisation.Ads;
using Skyhop.Platform.Ads;

namespace Skyhop.Game.Tests.Monetisation.Ads;

public sealed class AppReturnAndInternetTests
{
    /// <summary>
    /// The switch starts off, so an odd number of presses ends on and an even number ends off; the
    /// button text and the SDK flag must agree after the last press.
    /// </summary>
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
        // The SDK flag is already true here, yet the press still leaves it true: the controller
        // flips its own state, which starts off, and does not invert what the SDK holds.
        rig.Ads.ChangeAppReturnState();
        Assert.True(rig.Manager.AppReturnAdsEnabled);

        // A second controller starting later does not overwrite the SDK's state.
        rig.World.Scenes.ActiveScene.CreateObject("More Ads").AddComponent<ADS_Controller>();
        // The second controller's start-up needs a frame to run; without this step the final
        // assertion would say nothing about it.
        rig.World.Step(AdsRig.Frame);

        Assert.True(rig.Manager.AppReturnAdsEnabled);
    }

    // With the switch on and the next interstitial already loaded behind the advert on screen, coming back to
    // the game once or again and again neither opens it over that advert nor tries to (which would report a
    // failed show); once the advert is closed, coming back shows the interstitial.
    [Theory]
    [InlineData("interstitial", 1)]
    [InlineData("rewarded", 1)]
    [InlineData("rewarded", 3)]
    public void Returning_to_the_game_while_an_advert_is_showing_never_opens_an_interstitial_over_it(string shown, int returns)
    {
        using var rig = new AdsRig();
        rig.Ads.ChangeAppReturnState();
        rig.LetAdvertsLoad();
        if (shown == "interstitial")
        {
            rig.Ads.ShowInterstitial();
        }
        else
        {
            rig.Ads.ShowRewarded();
        }
        InWindowAdvert onScreen = rig.Advert;
        // A second interstitial must be ready behind the advert on screen, otherwise the returns
        // below would open nothing simply because nothing was loaded.
        rig.Manager.LoadAd(AdTypeCode.Interstitial);
        rig.LetAdvertsLoad();
        Assert.True(rig.Manager.IsAdReady(AdTypeCode.Interstitial));
        // ToList takes a copy, so a hook fired during the returns shows up as a difference instead
        // of changing both sides of the comparison.
        var firedBefore = rig.Fired.ToList();
        var statusBefore = (rig.Ads.interstitialStatus, rig.Ads.rewardedStatus);

        for (int i = 0; i < returns; i++)
        {
            rig.Manager.NotifyAppReturned();
            rig.Advance(0.1f);
        }

        // Same instance, same hooks, same statuses and a still-ready interstitial together rule
        // out both a replaced advert and a failed attempt to show one.
        Assert.Same(onScreen, rig.Manager.ShownAdvert);
        Assert.Equal(firedBefore, rig.Fired);
        Assert.Equal(statusBefore, (rig.Ads.interstitialStatus, rig.Ads.rewardedStatus));
        Assert.True(rig.Manager.IsAdReady(AdTypeCode.Interstitial));

        onScreen.CloseButton!.Click();
        // No frame runs between the close and this return, so the way must be clear for the
        // interstitial as soon as the advert is closed.
        rig.Manager.NotifyAppReturned();

        Assert.Equal(AdTypeCode.Interstitial, rig.Advert.TypeCode);
        Assert.NotSame(onScreen, rig.Advert);
        Assert.Equal(("interstitialAdStarted", "start"), rig.Fired[^1]);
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
