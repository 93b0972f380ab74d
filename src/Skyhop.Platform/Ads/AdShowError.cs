namespace Skyhop.Platform.Ads;

/// <summary>Why a show did not start.</summary>
public static class AdShowError
{
    public const string NotLoaded = "Advert is not loaded";

    public const string AlreadyShowing = "Another advert is on screen";
}
