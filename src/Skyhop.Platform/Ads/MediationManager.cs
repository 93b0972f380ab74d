using Skyhop.Engine.Core;

namespace Skyhop.Platform.Ads;

/// <summary>
/// The mediation manager: banner views, interstitial and rewarded adverts, readiness and the
/// adverts-on-return switch. Every callback is raised on the main thread, from the operation that caused
/// it or from the frame tick that finishes a load or a countdown.
/// </summary>
public sealed partial class MediationManager
{
    private readonly World world;
    private readonly AdSettings settings;
    private readonly RandomSource random;
    private readonly Dictionary<int, AdSlot> slots;
    private readonly Dictionary<int, BannerView> banners = new();
    private SceneObject? host;

    internal MediationManager(World world, AdSettings settings)
    {
        this.world = world;
        this.settings = settings;
        // Its own stream, so adverts never shift the game's random sequence.
        random = new RandomSource(world.Random.Seed ^ 0x5ad5);
        slots = new Dictionary<int, AdSlot>
        {
            [AdTypeCode.Interstitial] = new AdSlot(AdTypeCode.Interstitial),
            [AdTypeCode.Rewarded] = new AdSlot(AdTypeCode.Rewarded),
        };
        if (settings.AutoCache)
        {
            LoadAd(AdTypeCode.Interstitial);
            LoadAd(AdTypeCode.Rewarded);
        }
    }

    internal World World => world;

    /// <summary>The advert on screen, or null.</summary>
    public InWindowAdvert? ShownAdvert { get; private set; }

    /// <summary>Whether an interstitial is shown when the player comes back to the game; off until switched.</summary>
    public bool AppReturnAdsEnabled { get; private set; }

    /// <summary>The banner views made so far, by size code.</summary>
    public IReadOnlyDictionary<int, BannerView> Banners => banners;

    /// <summary>The banner view for <paramref name="sizeCode"/>, made hidden at bottom centre on first request.</summary>
    public BannerView GetBannerView(int sizeCode)
    {
        if (!banners.TryGetValue(sizeCode, out BannerView? view))
        {
            view = new BannerView(sizeCode, Host());
            banners[sizeCode] = view;
        }
        return view;
    }

    /// <summary>Asks for an advert of <paramref name="typeCode"/>; a loaded or failed-to-load callback follows.</summary>
    public void LoadAd(int typeCode)
    {
        if (!slots.TryGetValue(typeCode, out AdSlot? slot))
        {
            world.Log.Warning($"Ads: unknown advert type {typeCode}");
            return;
        }
        if (slot.IsReady)
        {
            RaiseLoaded(typeCode);
            return;
        }
        if (!slot.IsLoading)
        {
            slot.BeginLoad(world.Time.UnscaledTime + settings.LoadLatencySeconds);
            // The host's frame tick finishes the load; make sure it is there.
            Host();
        }
    }

    public bool IsAdReady(int typeCode) => slots.TryGetValue(typeCode, out AdSlot? slot) && slot.IsReady;

    /// <summary>Shows a loaded advert of <paramref name="typeCode"/> in the window; its display callbacks follow.</summary>
    public void ShowAd(int typeCode)
    {
        if (!slots.TryGetValue(typeCode, out AdSlot? slot))
        {
            world.Log.Warning($"Ads: unknown advert type {typeCode}");
            return;
        }
        string? failure = settings.ShowFailure
            ?? (ShownAdvert is not null ? AdShowError.AlreadyShowing : null)
            ?? (!slot.IsReady ? AdShowError.NotLoaded : null);
        if (failure is not null)
        {
            RaiseFailedToShow(typeCode, failure);
            return;
        }
        slot.Consume();
        float seconds = IsRewarded(typeCode) ? settings.RewardedSeconds : settings.InterstitialSeconds;
        ShownAdvert = InWindowAdvert.Open(this, Host(), typeCode, seconds);
        RaiseShown(typeCode);
    }

    public void SetAppReturnAdsEnabled(bool enabled) => AppReturnAdsEnabled = enabled;

    /// <summary>The program calls this when the window gets the focus back: shows an interstitial if switched on and one is loaded.</summary>
    public void NotifyAppReturned()
    {
        if (AppReturnAdsEnabled && ShownAdvert is null && IsAdReady(AdTypeCode.Interstitial))
        {
            ShowAd(AdTypeCode.Interstitial);
        }
    }

    internal void AdvertClicked(InWindowAdvert advert) => RaiseClicked(advert.TypeCode);

    internal void AdvertCompleted(InWindowAdvert advert)
    {
        if (advert.IsRewarded)
        {
            RewardedCompleted?.Invoke();
        }
    }

    internal void AdvertClosed(InWindowAdvert advert)
    {
        if (ShownAdvert == advert)
        {
            ShownAdvert = null;
        }
        RaiseClosed(advert.TypeCode);
        if (settings.AutoCache)
        {
            LoadAd(advert.TypeCode);
        }
    }

    /// <summary>Finishes the loads that are due; run by the host every frame.</summary>
    internal void Tick()
    {
        double now = world.Time.UnscaledTime;
        foreach (AdSlot slot in slots.Values)
        {
            if (!slot.IsLoading || slot.LoadDue > now + 1e-9)
            {
                continue;
            }
            bool filled = random.Value() < settings.FillRate;
            slot.EndLoad(filled);
            if (filled)
            {
                RaiseLoaded(slot.TypeCode);
            }
            else
            {
                RaiseFailedToLoad(slot.TypeCode, AdLoadError.NoFill);
            }
        }
    }

    /// <summary>The persistent object that ticks the SDK and holds its UI; made again if a teardown removed it.</summary>
    private SceneObject Host()
    {
        if (host is null || host.IsDestroyed)
        {
            host = world.Scenes.PersistentScene.CreateObject("Advertising");
            host.AddComponent(new MediationHost(this));
        }
        return host;
    }
}
