using Skyhop.Engine.Core;

namespace Skyhop.Game.Progress.ExtraBuilds;

/// <summary>
/// The builds in buying order. Given a position, publishes that build's parameters in the <c>curr_</c> fields
/// and fires <see cref="OnGetParam"/>; past the end of the list fires <see cref="OnAllBuy"/> instead.
/// </summary>
public sealed class ExtraBuyBuildManager : Component
{
    public List<ExtraBuyBuild> extraBuyBuilds = new();

    public int curr_openLocationId;
    public int curr_price;

    /// <summary>The currency's member name, "Coin" or "Crystal".</summary>
    public string curr_currency = "";

    public Vec3 curr_localPositionTriggerBuyPrice;
    public Vec3 curr_localPositionTriggerADS;
    public bool curr_ads;
    public int curr_ID_ADS;
    public string curr_analyticsPlacement = "";

    public EventHook OnGetParam = new();

    /// <summary>Fired when the requested position is at or past the end of the list: everything has been bought.</summary>
    public EventHook OnAllBuy = new();

    public void GetParametrs(int ID_LVL)
    {
        if (ID_LVL >= 0 && ID_LVL < extraBuyBuilds.Count)
        {
            Publish(extraBuyBuilds[ID_LVL]);
            OnGetParam.Invoke();
        }
        if (ID_LVL >= extraBuyBuilds.Count)
        {
            OnAllBuy.Invoke();
        }
    }

    private void Publish(ExtraBuyBuild build)
    {
        curr_openLocationId = build.openLocationId;
        curr_price = build.price;
        curr_currency = build.currency.ToString();
        curr_localPositionTriggerBuyPrice = build.localPositionTriggerBuyPrice;
        curr_localPositionTriggerADS = build.localPositionTriggerADS;
        curr_ads = build.ads;
        curr_ID_ADS = build.ID_ADS;
        curr_analyticsPlacement = build.analyticsPlacement;
    }
}
