using Skyhop.Engine.Core;
using Skyhop.Platform.Ads;

namespace Skyhop.Game.Monetisation.Ads;

/// <summary>
/// The game's bridge to the advertising SDK: builds its manager and the bottom banner at start, turns
/// every advert callback into a status text and, for what the player sees, a hook. Each status is
/// written before its hook fires.
/// </summary>
public sealed partial class ADS_Controller : Component
{
    private const int StandardBanner = 1;
    private const int BottomCentre = 3;
    private const float CloseNoticeDelay = 0.16f;

    public string interstitialStatus = "";

    public string rewardedStatus = "";

    public string rewardedIsLoaded = "";

    /// <summary>For the graphs; nothing here writes it.</summary>
    public string rewardedError = "";

    public string appReturnButtonText = "";

    public EventHook interstitialAdStarted = new();

    public EventHook UserClosedInterstitial = new();

    public EventHook UserClickedInterstitial = new();

    public EventHook rewardedAdStarted = new();

    public EventHook rewardedAdCanceled = new();

    public EventHook UserRewardEarned = new();

    public EventHook rewardedAdClicked = new();

    internal bool isAppReturnEnable;

    internal MediationManager? manager;

    internal BannerView? bannerView;

    public void ShowBanner()
    {
        if (bannerView is null)
        {
            return;
        }
        bannerView.SetActive(true);
        bannerView.SetPosition(BottomCentre);
    }

    public void HideBanner() => bannerView?.SetActive(false);

    public void SetBannerSize(int sizeID) => CreateBanner(sizeID);

    public void SetBannerPosition(int positionEnum) => bannerView?.SetPosition(positionEnum);

    public void ShowInterstitial() => manager?.ShowAd(AdTypeCode.Interstitial);

    public void ShowRewarded() => manager?.ShowAd(AdTypeCode.Rewarded);

    public void LoadAd() => manager?.LoadAd(AdTypeCode.Rewarded);

    /// <summary>Asks for readiness; the answer is not kept.</summary>
    public void GetReadyAd() => manager?.IsAdReady(AdTypeCode.Rewarded);

    public void ChangeAppReturnState()
    {
        isAppReturnEnable = !isAppReturnEnable;
        appReturnButtonText = isAppReturnEnable ? "ENABLED" : "DISABLED";
        manager?.SetAppReturnAdsEnabled(isAppReturnEnable);
    }

    protected override void Start()
    {
        manager = AdMediation.For(World).BuildManager();
        CreateBanner(StandardBanner);
        Subscribe(manager);
    }

    protected override void OnDestroy()
    {
        if (manager is not null)
        {
            Unsubscribe(manager);
        }
    }

    private void CreateBanner(int sizeID)
    {
        if (manager is null)
        {
            return;
        }
        HideBanner();
        bannerView = manager.GetBannerView(sizeID);
        ShowBanner();
    }
}
