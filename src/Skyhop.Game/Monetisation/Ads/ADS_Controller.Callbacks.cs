/*
 * Connects the advert manager's events to status texts that other code can read and hooks it can
 * listen to. Start subscribes the handlers and OnDestroy removes them from the same manager. Load
 * results change only a text, while shown, failed, completed and clicked events go through Report.
 * A rewarded close takes a third path: it writes no status and fires its hook from a delayed task.
 */
using System.Collections;
using Skyhop.Engine.Core;
using Skyhop.Engine.Timing;
using Skyhop.Platform.Ads;

namespace Skyhop.Game.Monetisation.Ads;

/// <summary>The controller's SDK callbacks: each writes its status, then fires its hook.</summary>
public sealed partial class ADS_Controller
{
    /// <summary>
    /// Each handler added here needs its counterpart in Unsubscribe, and a second call would make
    /// every handler run twice per event.
    /// </summary>
    private void Subscribe(MediationManager sdk)
    {
        sdk.InterstitialLoaded += OnInterstitialAdLoaded;
        sdk.InterstitialFailedToLoad += OnInterstitialAdFailedToLoad;
        sdk.InterstitialShown += OnInterstitialAdStarted;
        sdk.InterstitialFailedToShow += OnInterstitialAdFailedStarted;
        sdk.InterstitialClosed += OnInterstitialAdWatched;
        sdk.InterstitialClicked += OnInterstitialAdClicked;
        sdk.RewardedLoaded += OnRewardedAdLoaded;
        sdk.RewardedFailedToLoad += OnRewardedAdFailedToLoad;
        sdk.RewardedShown += OnRewardedAdStarted;
        sdk.RewardedFailedToShow += OnRewardedAdFailedStarted;
        sdk.RewardedCompleted += OnRewardedAdCompleted;
        sdk.RewardedClicked += OnRewardedAdClicked;
        sdk.RewardedClosed += OnRewardedAdCanceled;
    }

    /// <summary>
    /// Removal works because a method group compares equal by target and method; a lambda written
    /// here would not match the one added. A handler left behind would let the manager keep calling
    /// a destroyed component.
    /// </summary>
    private void Unsubscribe(MediationManager sdk)
    {
        sdk.InterstitialLoaded -= OnInterstitialAdLoaded;
        sdk.InterstitialFailedToLoad -= OnInterstitialAdFailedToLoad;
        sdk.InterstitialShown -= OnInterstitialAdStarted;
        sdk.InterstitialFailedToShow -= OnInterstitialAdFailedStarted;
        sdk.InterstitialClosed -= OnInterstitialAdWatched;
        sdk.InterstitialClicked -= OnInterstitialAdClicked;
        sdk.RewardedLoaded -= OnRewardedAdLoaded;
        sdk.RewardedFailedToLoad -= OnRewardedAdFailedToLoad;
        sdk.RewardedShown -= OnRewardedAdStarted;
        sdk.RewardedFailedToShow -= OnRewardedAdFailedStarted;
        sdk.RewardedClosed -= OnRewardedAdCanceled;
        sdk.RewardedCompleted -= OnRewardedAdCompleted;
        sdk.RewardedClicked -= OnRewardedAdClicked;
    }

    /// <summary>
    /// Loading and showing share one text for interstitials, so a later load replaces "watched"
    /// with "success".
    /// </summary>
    private void OnInterstitialAdLoaded() => interstitialStatus = "success";

    private void OnInterstitialAdFailedToLoad(int errorCode) => interstitialStatus = "not_available";

    private void OnInterstitialAdStarted() => Report(ref interstitialStatus, "start", interstitialAdStarted);

    /// <summary>
    /// The started hook fires for a failed show too, so a listener has to read the status to tell
    /// "start" from "failed".
    /// </summary>
    private void OnInterstitialAdFailedStarted(string error) => Report(ref interstitialStatus, "failed", interstitialAdStarted);

    private void OnInterstitialAdWatched() => Report(ref interstitialStatus, "watched", UserClosedInterstitial);

    private void OnInterstitialAdClicked() => Report(ref interstitialStatus, "clicked", UserClickedInterstitial);

    /// <summary>
    /// Rewarded loads have their own field, so preloading the next advert leaves the last show's
    /// outcome in rewardedStatus.
    /// </summary>
    private void OnRewardedAdLoaded() => rewardedIsLoaded = "success";

    private void OnRewardedAdFailedToLoad(int errorCode) => rewardedIsLoaded = "not_available";

    private void OnRewardedAdStarted() => Report(ref rewardedStatus, "start", rewardedAdStarted);

    private void OnRewardedAdFailedStarted(string error) => Report(ref rewardedStatus, "failed", rewardedAdStarted);

    /// <summary>
    /// The reward is announced on completion and does not wait for the close event.
    /// </summary>
    private void OnRewardedAdCompleted() => Report(ref rewardedStatus, "watched", UserRewardEarned);

    private void OnRewardedAdClicked() => Report(ref rewardedStatus, "clicked", rewardedAdClicked);

    /// <summary>
    /// The status keeps its last value here: an advert closed right after it started still reads
    /// "start".
    /// </summary>
    private void OnRewardedAdCanceled() => StartTask(SendEventCloseRewarded());

    /// <summary>
    /// The close notice waits a moment so the SDK has finished with the window first. The moment is real
    /// time: the game is often paused behind an advert, and a paused game's clock would never bring it.
    /// </summary>
    private IEnumerator SendEventCloseRewarded()
    {
        yield return Wait.RealSeconds(CloseNoticeDelay);
        rewardedAdCanceled.Invoke();
    }

    /// <summary>
    /// Taking the status by reference lets one helper write either field. The write comes first so
    /// that a listener reading the field inside the hook sees the new value, not the previous one.
    /// </summary>
    private static void Report(ref string status, string value, EventHook hook)
    {
        status = value;
        hook.Invoke();
    }
}
