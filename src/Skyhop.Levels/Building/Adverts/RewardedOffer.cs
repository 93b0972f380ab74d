using Skyhop.Engine.Core;
using Skyhop.Game.Monetisation.Ads;
using Skyhop.Game.Monetisation.Analytics;

namespace Skyhop.Levels.Building.Adverts;

/// <summary>
/// A rewarded advert offered for something (an unlock, doubled coins): shows it through the scene's
/// <see cref="ADS_Controller"/>, grants the reward only when the advert was watched to the end, and reports
/// each step with the advert events under the offer's placement.
/// </summary>
public sealed class RewardedOffer : Component
{
    public ADS_Controller? Ads;
    public AppAnalyticsManager? Analytics;

    /// <summary>Fired when no advert could be shown.</summary>
    public EventHook OnUnavailable = new();

    /// <summary>Fired when the offer is over: the advert closed, or none could be shown.</summary>
    public EventHook OnOver = new();

    private Action? reward;
    private string placement = "";
    private bool earned;

    /// <summary>An advert is on screen or about to be, for this offer.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>Shows a rewarded advert; <paramref name="onReward"/> runs once it has been watched to the end.</summary>
    public void Offer(string placementName, Action onReward)
    {
        if (IsShowing || Ads is null)
        {
            return;
        }
        placement = placementName;
        reward = onReward;
        earned = false;
        IsShowing = true;
        Report(nameVideoAdsEvent.video_ads_available, Ads.rewardedIsLoaded == AdvertResults.Success ? AdvertResults.Success : AdvertResults.NotAvailable);
        Ads.ShowRewarded();
    }

    protected override void Awake()
    {
        if (Ads is null)
        {
            return;
        }
        Ads.rewardedAdStarted.AddListener(Started);
        Ads.UserRewardEarned.AddListener(Earned);
        Ads.rewardedAdClicked.AddListener(Clicked);
        Ads.rewardedAdCanceled.AddListener(Closed);
    }

    protected override void OnDestroy()
    {
        if (Ads is null)
        {
            return;
        }
        Ads.rewardedAdStarted.RemoveListener(Started);
        Ads.UserRewardEarned.RemoveListener(Earned);
        Ads.rewardedAdClicked.RemoveListener(Clicked);
        Ads.rewardedAdCanceled.RemoveListener(Closed);
    }

    private void Started()
    {
        if (!IsShowing)
        {
            return;
        }
        string status = Ads!.rewardedStatus;
        Report(nameVideoAdsEvent.video_ads_started, status);
        if (status == AdvertResults.Failed)
        {
            IsShowing = false;
            reward = null;
            OnUnavailable.Invoke();
            OnOver.Invoke();
            return;
        }
        AdvertPacing.For(World).Shown(World.Time.UnscaledTime);
    }

    private void Earned()
    {
        if (!IsShowing || earned)
        {
            return;
        }
        earned = true;
        Report(nameVideoAdsEvent.video_ads_watch, AdvertResults.Watched);
        Action? grant = reward;
        reward = null;
        grant?.Invoke();
    }

    private void Clicked()
    {
        if (IsShowing)
        {
            Report(nameVideoAdsEvent.video_ads_watch, AdvertResults.Clicked);
        }
    }

    // The close notice comes a moment after the advert went away, watched or not.
    private void Closed()
    {
        if (!IsShowing)
        {
            return;
        }
        if (!earned)
        {
            Report(nameVideoAdsEvent.video_ads_watch, AdvertResults.Canceled);
        }
        IsShowing = false;
        reward = null;
        OnOver.Invoke();
    }

    private void Report(nameVideoAdsEvent step, string result) =>
        Analytics?.SendVideoAdsEvent(step, AdvertResults.Rewarded, placement, result);
}
