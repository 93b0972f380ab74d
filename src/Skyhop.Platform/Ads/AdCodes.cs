namespace Skyhop.Platform.Ads;

/// <summary>Advert type codes the mediation SDK takes.</summary>
public static class AdTypeCode
{
    public const int Interstitial = 1;

    public const int Rewarded = 2;
}

/// <summary>Why a load came back empty.</summary>
public static class AdLoadError
{
    /// <summary>The networks had no advert to give.</summary>
    public const int NoFill = 3;
}

/// <summary>Why a show did not start.</summary>
public static class AdShowError
{
    public const string NotLoaded = "Advert is not loaded";

    public const string AlreadyShowing = "Another advert is on screen";
}
