namespace Skyhop.Platform.Ads;

/// <summary>How the mediation stand-in behaves; tests script it through these.</summary>
public sealed class AdSettings
{
    /// <summary>Chance in [0, 1] that a load finds an advert.</summary>
    public float FillRate = 1f;

    /// <summary>Game seconds between a load request and its outcome.</summary>
    public float LoadLatencySeconds = 0.5f;

    /// <summary>Load both kinds when the manager is built and again after each show, as the real networks do.</summary>
    public bool AutoCache = true;

    /// <summary>Length of the interstitial's countdown.</summary>
    public float InterstitialSeconds = 5f;

    /// <summary>Seconds a rewarded advert must be watched before the reward is due.</summary>
    public float RewardedSeconds = 15f;

    /// <summary>When set, every show fails with this text.</summary>
    public string? ShowFailure;
}
