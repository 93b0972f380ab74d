using Skyhop.Engine.Core;
using Skyhop.Game.Monetisation.Ads;
using Skyhop.Game.Monetisation.Analytics;

namespace Skyhop.Levels.Building.Adverts;

/// <summary>
/// An interstitial between two screens, now and then: shown only when the last full-screen advert is at
/// least <see cref="MinSecondsBetween"/> real seconds old; what comes next waits for it to close. Each
/// step goes out with the advert events under <see cref="Placement"/>.
/// </summary>
public sealed class InterstitialBreak : Component
{
    public ADS_Controller? Ads;
    public AppAnalyticsManager? Analytics;
    public string Placement = "after_run";

    /// <summary>Real seconds that must pass between two full-screen adverts.</summary>
    public float MinSecondsBetween = 120f;

    private Action? next;

    /// <summary>An interstitial is on screen and what comes next waits for it.</summary>
    public bool IsShowing => next is not null;

    /// <summary>Shows an interstitial when one is due, then runs <paramref name="then"/>; runs it at once otherwise.</summary>
    public void ThenContinue(Action then)
    {
        if (IsShowing)
        {
            return;
        }
        if (Ads is null || !AdvertPacing.For(World).IsDue(World.Time.UnscaledTime, MinSecondsBetween))
        {
            then();
            return;
        }
        next = then;
        Report(nameVideoAdsEvent.video_ads_available, Ads.interstitialStatus == AdvertResults.Success ? AdvertResults.Success : AdvertResults.NotAvailable);
        Ads.ShowInterstitial();
    }

    protected override void Awake()
    {
        if (Ads is null)
        {
            return;
        }
        Ads.interstitialAdStarted.AddListener(Started);
        Ads.UserClosedInterstitial.AddListener(Closed);
        Ads.UserClickedInterstitial.AddListener(Clicked);
    }

    protected override void OnDestroy()
    {
        if (Ads is null)
        {
            return;
        }
        Ads.interstitialAdStarted.RemoveListener(Started);
        Ads.UserClosedInterstitial.RemoveListener(Closed);
        Ads.UserClickedInterstitial.RemoveListener(Clicked);
    }

    private void Started()
    {
        if (!IsShowing)
        {
            return;
        }
        string status = Ads!.interstitialStatus;
        Report(nameVideoAdsEvent.video_ads_started, status);
        if (status == AdvertResults.Failed)
        {
            Continue();
            return;
        }
        AdvertPacing.For(World).Shown(World.Time.UnscaledTime);
    }

    private void Clicked()
    {
        if (IsShowing)
        {
            Report(nameVideoAdsEvent.video_ads_watch, AdvertResults.Clicked);
        }
    }

    private void Closed()
    {
        if (!IsShowing)
        {
            return;
        }
        Report(nameVideoAdsEvent.video_ads_watch, AdvertResults.Watched);
        Continue();
    }

    private void Continue()
    {
        Action then = next!;
        next = null;
        then();
    }

    private void Report(nameVideoAdsEvent step, string result) =>
        Analytics?.SendVideoAdsEvent(step, AdvertResults.Interstitial, Placement, result);
}
