namespace Skyhop.Platform.Ads;

/// <summary>Advert type codes the mediation SDK takes.</summary>
public static class AdTypeCode
{
    public const int Interstitial = 1;

    public const int Rewarded = 2;
}
