/*
 * Checks that advert callbacks reach ADS_Controller, and that each one updates its status text
 * before it fires its hook. Named scenarios drive an AdsRig through loading, showing, clicking and
 * closing; a second table maps field names to getters. The main theory joins the two by string and
 * compares the outcome with the rig's record of fired hooks. The other tests cover manual loading,
 * the texts before any callback, and a destroyed controller.
 */
using Skyhop.Game.Monetisation.Ads;

namespace Skyhop.Game.Tests.Monetisation.Ads;

public sealed class AdsControllerCallbackTests
{
    /// <summary>
    /// Keyed by name because attribute arguments must be constants and cannot hold delegates.
    /// </summary>
    private static readonly Dictionary<string, Action<AdsRig>> Scenarios = new()
    {
        ["loads fill"] = rig => rig.LetAdvertsLoad(),
        ["loads find nothing"] = rig =>
        {
            // The rig has run only one 0.02 s frame and a load takes 0.1 s, so the rate set here
            // still decides the pending loads.
            rig.Sdk.Settings.FillRate = 0f;
            rig.LetAdvertsLoad();
        },
        ["interstitial shown"] = rig => Show(rig, r => r.Ads.ShowInterstitial()),
        ["interstitial fails to show"] = rig =>
        {
            // Only showing fails; the advert still loads inside Show, so this takes a different
            // route to "failed" than showing too early.
            rig.Sdk.Settings.ShowFailure = "Renderer lost";
            Show(rig, r => r.Ads.ShowInterstitial());
        },
        ["interstitial shown before it loaded"] = rig => rig.Ads.ShowInterstitial(),
        ["interstitial closed"] = rig =>
        {
            // The close button belongs to the advert on screen, so the interstitial must be
            // showing before it can be clicked.
            Show(rig, r => r.Ads.ShowInterstitial());
            rig.Advert.CloseButton!.Click();
        },
        ["interstitial clicked"] = rig =>
        {
            Show(rig, r => r.Ads.ShowInterstitial());
            rig.Advert.ClickArea!.Click();
        },
        ["rewarded shown"] = rig => Show(rig, r => r.Ads.ShowRewarded()),
        ["rewarded fails to show"] = rig =>
        {
            rig.Sdk.Settings.ShowFailure = "Renderer lost";
            Show(rig, r => r.Ads.ShowRewarded());
        },
        ["rewarded watched to the end"] = rig =>
        {
            Show(rig, r => r.Ads.ShowRewarded());
            // Runs a little past the full length, so that the reward is earned without rounding of
            // frames leaving it just short.
            rig.Advance(rig.Sdk.Settings.RewardedSeconds + 0.1f);
        },
        ["rewarded clicked"] = rig =>
        {
            Show(rig, r => r.Ads.ShowRewarded());
            rig.Advert.ClickArea!.Click();
        },
    };

    private static readonly Dictionary<string, Func<ADS_Controller, string>> Fields = new()
    {
        [nameof(ADS_Controller.interstitialStatus)] = a => a.interstitialStatus,
        [nameof(ADS_Controller.rewardedStatus)] = a => a.rewardedStatus,
        [nameof(ADS_Controller.rewardedIsLoaded)] = a => a.rewardedIsLoaded,
    };

    // scenario, field written, its new text, hook fired after the write (empty: none)
    [Theory]
    [InlineData("loads fill", "interstitialStatus", "success", "")]
    [InlineData("loads find nothing", "interstitialStatus", "not_available", "")]
    [InlineData("interstitial shown", "interstitialStatus", "start", "interstitialAdStarted")]
    [InlineData("interstitial fails to show", "interstitialStatus", "failed", "interstitialAdStarted")]
    [InlineData("interstitial shown before it loaded", "interstitialStatus", "failed", "interstitialAdStarted")]
    [InlineData("interstitial closed", "interstitialStatus", "watched", "UserClosedInterstitial")]
    [InlineData("interstitial clicked", "interstitialStatus", "clicked", "UserClickedInterstitial")]
    [InlineData("loads fill", "rewardedIsLoaded", "success", "")]
    [InlineData("loads find nothing", "rewardedIsLoaded", "not_available", "")]
    [InlineData("rewarded shown", "rewardedStatus", "start", "rewardedAdStarted")]
    [InlineData("rewarded fails to show", "rewardedStatus", "failed", "rewardedAdStarted")]
    [InlineData("rewarded watched to the end", "rewardedStatus", "watched", "UserRewardEarned")]
    [InlineData("rewarded clicked", "rewardedStatus", "clicked", "rewardedAdClicked")]
    public void Each_callback_writes_its_status_before_its_hook(string scenario, string field, string status, string hook)
    {
        using var rig = new AdsRig();

        Scenarios[scenario](rig);

        // Reads the final text, which alone would not reveal whether the hook came before or after
        // the write.
        Assert.Equal(status, Fields[field](rig.Ads));
        if (hook.Length == 0)
        {
            // Load outcomes change only the text; no hook may fire.
            Assert.Empty(rig.Fired);
        }
        else
        {
            // Fired holds the text as it was when the hook ran, so a hook fired before the write
            // would carry the old status. The last entry is taken because showing comes first: a
            // closed interstitial records (interstitialAdStarted, start) and then
            // (UserClosedInterstitial, watched).
            Assert.Equal((hook, status), rig.Fired[^1]);
        }
    }

    // fill rate, the load outcome; the interstitial is never asked for
    [Theory]
    [InlineData(1f, "success")]
    [InlineData(0f, "not_available")]
    public void LoadAd_loads_a_rewarded_advert(float fillRate, string outcome)
    {
        // With AutoCache off from the start, a load seen here comes from LoadAd and not from
        // start-up.
        using var rig = new AdsRig(s =>
        {
            s.AutoCache = false;
            s.FillRate = fillRate;
        });

        rig.Ads.LoadAd();
        rig.LetAdvertsLoad();

        // An empty interstitial text shows that no interstitial load reported back.
        Assert.Equal((outcome, ""), (rig.Ads.rewardedIsLoaded, rig.Ads.interstitialStatus));
        Assert.Equal(fillRate > 0f, rig.Manager.IsAdReady(2));
    }

    [Fact]
    public void Texts_stay_empty_until_the_first_callback()
    {
        // Only 0.02 s has passed and loads take 0.1 s, so no callback has come yet.
        using var rig = new AdsRig();

        Assert.Equal(("", "", "", "", ""), (rig.Ads.interstitialStatus, rig.Ads.rewardedStatus, rig.Ads.rewardedIsLoaded, rig.Ads.rewardedError, rig.Ads.appReturnButtonText));
    }

    [Fact]
    public void A_destroyed_controller_hears_no_more_callbacks()
    {
        using var rig = new AdsRig();
        rig.LetAdvertsLoad();
        rig.World.Destroy(rig.Ads.Object);
        // Runs one frame after Destroy, so the removal has been processed before the next adverts
        // are shown.
        rig.World.Step(AdsRig.Frame);

        // Goes straight to the manager, since the callbacks must still occur for the test to mean
        // anything: 1 is the interstitial, 2 the rewarded advert.
        rig.Manager.ShowAd(1);
        rig.Advert.ClickArea!.Click();
        rig.Advert.CloseButton!.Click();
        rig.Manager.ShowAd(2);

        Assert.Empty(rig.Fired);
        // The interstitial text still reads "success" from the load before the destruction, so
        // showing, clicking and closing wrote nothing.
        Assert.Equal(("success", ""), (rig.Ads.interstitialStatus, rig.Ads.rewardedStatus));
    }

    /// <summary>
    /// Waits for the loads before showing; the scenario that shows too early calls the controller
    /// directly instead.
    /// </summary>
    private static void Show(AdsRig rig, Action<AdsRig> show)
    {
        rig.LetAdvertsLoad();
        show(rig);
    }
}
