using Skyhop.Engine.Core;
using Skyhop.Game.Monetisation.Ads;

namespace Skyhop.Levels.Kit.Adverts;

/// <summary>
/// What tells one kind of full-screen advert from another on the controller: its name in the advert events,
/// whether one is loaded, its status text, how it is shown, and its hooks. <see cref="Completed"/> is null for
/// a kind whose closing is its end (an interstitial); a kind that <see cref="WaitsForLoad"/> is not shown
/// before one is loaded, and asks for one instead.
/// </summary>
public sealed record AdvertKind(
    string Name,
    Func<ADS_Controller, bool> Loaded,
    Func<ADS_Controller, string> Status,
    Action<ADS_Controller> Show,
    Func<ADS_Controller, EventHook> Started,
    Func<ADS_Controller, EventHook> Clicked,
    Func<ADS_Controller, EventHook> Closed,
    Func<ADS_Controller, EventHook>? Completed,
    bool WaitsForLoad)
{
    public static readonly AdvertKind Rewarded = new(
        AdvertResults.Rewarded,
        ads => ads.rewardedIsLoaded == AdvertResults.Success,
        ads => ads.rewardedStatus,
        ads => ads.ShowRewarded(),
        ads => ads.rewardedAdStarted,
        ads => ads.rewardedAdClicked,
        ads => ads.rewardedAdCanceled,
        ads => ads.UserRewardEarned,
        WaitsForLoad: true);

    public static readonly AdvertKind Interstitial = new(
        AdvertResults.Interstitial,
        ads => ads.interstitialStatus == AdvertResults.Success,
        ads => ads.interstitialStatus,
        ads => ads.ShowInterstitial(),
        ads => ads.interstitialAdStarted,
        ads => ads.UserClickedInterstitial,
        ads => ads.UserClosedInterstitial,
        Completed: null,
        WaitsForLoad: false);
}
