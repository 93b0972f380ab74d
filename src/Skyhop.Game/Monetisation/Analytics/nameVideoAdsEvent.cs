using System.Diagnostics.CodeAnalysis;

namespace Skyhop.Game.Monetisation.Analytics;

/// <summary>Advert events; each is reported under its member name.</summary>
[SuppressMessage("Style", "IDE1006", Justification = "The graphs and the analytics dashboards know it by this name.")]
public enum nameVideoAdsEvent
{
    video_ads_available = 0,
    video_ads_started = 1,
    video_ads_watch = 2,
}
