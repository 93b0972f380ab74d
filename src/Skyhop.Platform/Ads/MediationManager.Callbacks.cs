namespace Skyhop.Platform.Ads;

/// <summary>The thirteen advert callbacks and how each outcome maps onto them.</summary>
public sealed partial class MediationManager
{
    public event Action? InterstitialLoaded;

    /// <summary>With the load error code.</summary>
    public event Action<int>? InterstitialFailedToLoad;

    public event Action? InterstitialShown;

    /// <summary>With the error text.</summary>
    public event Action<string>? InterstitialFailedToShow;

    public event Action? InterstitialClosed;

    public event Action? InterstitialClicked;

    public event Action? RewardedLoaded;

    /// <summary>With the load error code.</summary>
    public event Action<int>? RewardedFailedToLoad;

    public event Action? RewardedShown;

    /// <summary>With the error text.</summary>
    public event Action<string>? RewardedFailedToShow;

    /// <summary>The rewarded advert was watched to the end: the reward is due.</summary>
    public event Action? RewardedCompleted;

    public event Action? RewardedClicked;

    public event Action? RewardedClosed;

    private bool IsRewarded(int typeCode) => typeCode == AdTypeCode.Rewarded;

    private void RaiseLoaded(int typeCode) => (IsRewarded(typeCode) ? RewardedLoaded : InterstitialLoaded)?.Invoke();

    private void RaiseFailedToLoad(int typeCode, int error) =>
        (IsRewarded(typeCode) ? RewardedFailedToLoad : InterstitialFailedToLoad)?.Invoke(error);

    private void RaiseShown(int typeCode) => (IsRewarded(typeCode) ? RewardedShown : InterstitialShown)?.Invoke();

    private void RaiseFailedToShow(int typeCode, string error) =>
        (IsRewarded(typeCode) ? RewardedFailedToShow : InterstitialFailedToShow)?.Invoke(error);

    private void RaiseClosed(int typeCode) => (IsRewarded(typeCode) ? RewardedClosed : InterstitialClosed)?.Invoke();

    private void RaiseClicked(int typeCode) => (IsRewarded(typeCode) ? RewardedClicked : InterstitialClicked)?.Invoke();
}
