namespace Skyhop.Levels.Kit.Adverts;

/// <summary>The advert types and results reported with the advert analytics events.</summary>
public static class AdvertResults
{
    public const string Interstitial = "interstitial";
    public const string Rewarded = "rewarded";

    public const string Success = "success";
    public const string NotAvailable = "not_available";
    public const string Start = "start";
    public const string Failed = "failed";
    public const string Watched = "watched";
    public const string Clicked = "clicked";
    public const string Canceled = "canceled";
}
