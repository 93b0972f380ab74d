namespace Skyhop.Platform.Ads;

/// <summary>Why a load came back empty.</summary>
public static class AdLoadError
{
    /// <summary>The networks had no advert to give.</summary>
    public const int NoFill = 3;
}
