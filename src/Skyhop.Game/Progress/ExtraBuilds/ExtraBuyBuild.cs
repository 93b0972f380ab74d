namespace Skyhop.Game.Progress.ExtraBuilds;

/// <summary>One purchasable build: the location it opens, its price and where its purchase triggers stand.</summary>
[Serializable]
public sealed class ExtraBuyBuild
{
    public int openLocationId;
    public int price;
    public CurrencyType currency;
    public Vec3 localPositionTriggerBuyPrice;
    public Vec3 localPositionTriggerADS;

    /// <summary>The build may be unlocked by watching an advert instead.</summary>
    public bool ads;

    public int ID_ADS;

    /// <summary>The placement name reported with the advert events.</summary>
    public string analyticsPlacement = "";
}
