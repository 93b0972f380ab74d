/*
 * Runs a rewarded offer or an interstitial break through one advert and compares callbacks, events
 * and reported analytics steps with a table. Each case builds a small scene where both kinds share
 * one ads controller and one analytics manager, waits for adverts to load, starts the show, then
 * acts as the viewer. The order matters: the fill rate is set before the scene loads, the show
 * failure only after loading.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Game.Monetisation.Ads;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Levels.Kit.Adverts;
using Skyhop.Platform.Ads;
using Skyhop.Platform.Analytics;

namespace Skyhop.Levels.Tests.Kit.Adverts;

/// <summary>Rewarded offers and interstitial breaks are one shape: the same steps reported, each kind's own end.</summary>
public sealed class AdvertShowTests
{
    private const float Frame = 1f / 60f;

    // the kind, what happens to the advert -> whether what waits ran, none could show, it was cut short, the steps reported
    public static TheoryData<bool, string, bool, bool, bool, string> Cases => new()
    {
        { true, "watched", true, false, false, "available:success started:start watch:watched" },
        { true, "closed early", false, false, true, "available:success started:start watch:canceled" },
        { true, "none loaded", false, true, false, "available:not_available" },
        { true, "fails to show", false, true, false, "available:success started:failed" },
        { false, "watched", true, false, false, "available:success started:start watch:watched" },
        { false, "closed early", true, false, false, "available:success started:start watch:watched" },
        { false, "fails to show", true, true, false, "available:success started:failed" },
    };

    /// <summary>
    /// Closing early separates the kinds: a rewarded offer withholds its action and raises
    /// OnCanceled, while an interstitial continues and still reports "watched". An interstitial
    /// that fails to show both raises OnUnavailable and continues.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Both_kinds_report_the_same_steps_and_end_their_own_way(bool rewarded, string what, bool ran, bool unavailable, bool canceled, string steps)
    {
        using World world = HeadlessWorld.Create(3);
        AdSettings settings = AdMediation.For(world).Settings;
        // A fill rate of 0 leaves nothing to show, which gives the single step
        // "available:not_available".
        settings.FillRate = what == "none loaded" ? 0f : 1f;
        world.Scenes.Register("Adverts", scene =>
        {
            SceneObject flow = scene.CreateObject("Flow");
            var ads = flow.AddComponent(new ADS_Controller());
            var analytics = flow.AddComponent(new AppAnalyticsManager());
            flow.AddComponent(new RewardedOffer { Ads = ads, Analytics = analytics });
            // A zero interval keeps pacing from holding back the interstitial, only two seconds
            // into the world.
            flow.AddComponent(new InterstitialBreak { Ads = ads, Analytics = analytics, MinSecondsBetween = 0f });
        });
        world.Scenes.Load("Adverts");
        world.AdvanceSeconds(2f, Frame);
        // Set after the loading time, so the advert counts as available and fails only when shown:
        // "available:success started:failed".
        settings.ShowFailure = what == "fails to show" ? "no fill" : null;

        AdvertShow show = rewarded ? world.FindObjectOfType<RewardedOffer>()! : world.FindObjectOfType<InterstitialBreak>()!;
        (bool ran, bool unavailable, bool canceled) seen = default;
        show.OnUnavailable.AddListener(() => seen.unavailable = true);
        show.OnCanceled.AddListener(() => seen.canceled = true);
        if (show is RewardedOffer offer)
        {
            offer.Offer("test", () => seen.ran = true);
        }
        else
        {
            ((InterstitialBreak)show).ThenContinue(() => seen.ran = true);
        }
        world.Step(Frame);
        // No advert is on screen when none loaded or the show failed, so those cases skip the
        // viewer's part.
        if (AdMediation.For(world).Manager?.ShownAdvert is { } advert)
        {
            // "closed early" goes straight to Close without watching to the end.
            if (what == "watched")
            {
                advert.WatchToEnd();
            }
            advert.Close();
        }
        // Gives the close time to reach the callbacks and the analytics before anything is
        // compared.
        world.AdvanceSeconds(0.5f, Frame);

        Assert.Equal((ran, unavailable, canceled), seen);
        Assert.False(show.IsShowing);
        string kind = rewarded ? AdvertResults.Rewarded : AdvertResults.Interstitial;
        // Keeps only this kind and placement, then cuts the shared prefix: "video_ads_started"
        // with result "start" becomes "started:start".
        string reported = string.Join(" ", AnalyticsSdk.For(world).Events
            .Where(e => e["ad_type"] == kind && e["placement"] == (rewarded ? "test" : "after_run"))
            .Select(e => e.Name["video_ads_".Length..] + ":" + e["result"]));
        Assert.Equal(steps, reported);
    }
}
