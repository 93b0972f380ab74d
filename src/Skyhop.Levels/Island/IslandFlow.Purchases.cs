using Skyhop.Engine.Audio;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Game.Progress.ExtraBuilds;
using Skyhop.Levels.Building.Texts;

namespace Skyhop.Levels.Island;

/// <summary>What the pads buy: workers and levels for the open plots, and the extra builds in order, for their price or an advert.</summary>
public sealed partial class IslandFlow
{
    private bool rewardDue;

    public void HireWorker(int building)
    {
        int workers = record.Workers(building);
        if (Phase != IslandPhase.Playing || record.Level(building) == 0)
        {
            return;
        }
        if (workers >= IslandEconomy.MaxWorkersPerBuilding)
        {
            Hud?.Say("island.full");
            return;
        }
        if (!Pay("Coin", IslandEconomy.WorkerPrice(building, workers), $"worker_{building}"))
        {
            return;
        }
        record.AddWorker(building);
        Dispatch?.Add(WorkerBuilder.Build(Object.Scene!, building, workers));
        WorkerHired = true;
        Hud?.Say("island.hired");
        Bought();
    }

    public void Upgrade(int building)
    {
        int level = record.Level(building);
        if (Phase != IslandPhase.Playing || level == 0)
        {
            return;
        }
        if (level >= IslandEconomy.MaxLevel)
        {
            Hud?.Say("island.top_level");
            return;
        }
        if (!Pay("Coin", IslandEconomy.UpgradePrice(building, level), $"level_{building}_{level + 1}"))
        {
            return;
        }
        record.SetLevel(building, level + 1);
        Plots[building].Show(level + 1);
        Hud?.Say("island.upgraded", level + 1);
        Bought();
    }

    /// <summary>Buys the build on offer for its price in its currency.</summary>
    public void BuyBuild()
    {
        if (Phase != IslandPhase.Playing || Builds is not { } builds || !Offered(builds.curr_openLocationId))
        {
            return;
        }
        if (Pay(builds.curr_currency, builds.curr_price, builds.curr_analyticsPlacement))
        {
            OpenBuild();
        }
    }

    /// <summary>Shows a rewarded advert for the build on offer, if it may be had that way and one is loaded.</summary>
    public void WatchAdvertForBuild()
    {
        if (Phase != IslandPhase.Playing || Builds is not { curr_ads: true } builds || Ads is not { } ads || !Offered(builds.curr_openLocationId))
        {
            return;
        }
        bool ready = ads.rewardedIsLoaded == "success";
        Analytics?.SendVideoAdsEvent(nameVideoAdsEvent.video_ads_available, "rewarded", builds.curr_analyticsPlacement, ready ? "success" : "not_available");
        if (!ready)
        {
            ads.LoadAd();
            Hud?.Say("island.advert_not_ready");
            return;
        }
        Fire(IslandTrigger.AdvertShown);
        rewardDue = false;
        // The world waits behind the advert: no crates come in while it plays.
        timeScaleBefore = World.Time.TimeScale;
        World.Time.TimeScale = 0f;
        Analytics?.SendVideoAdsEvent(nameVideoAdsEvent.video_ads_started, "rewarded", builds.curr_analyticsPlacement, "start");
        ads.ShowRewarded();
    }

    private void RewardEarned()
    {
        if (Phase != IslandPhase.WatchingAdvert)
        {
            return;
        }
        rewardDue = true;
        Analytics?.SendVideoAdsEvent(nameVideoAdsEvent.video_ads_watch, "rewarded", Builds?.curr_analyticsPlacement ?? "", "watched");
    }

    private void AdvertStarted()
    {
        if (Phase == IslandPhase.WatchingAdvert && Ads?.rewardedStatus == "failed")
        {
            EndAdvert();
            Hud?.Say("island.advert_not_ready");
        }
    }

    private void AdvertClosed()
    {
        if (Phase != IslandPhase.WatchingAdvert)
        {
            return;
        }
        EndAdvert();
        if (rewardDue)
        {
            rewardDue = false;
            OpenBuild();
        }
        else
        {
            Hud?.Say("island.no_reward");
        }
    }

    private void EndAdvert()
    {
        World.Time.TimeScale = timeScaleBefore;
        Fire(IslandTrigger.AdvertClosed);
    }

    /// <summary>Opens the plot of the build on offer and offers the next one.</summary>
    private void OpenBuild()
    {
        int building = IslandEconomy.BuildingOf(Builds!.curr_openLocationId);
        record.OpenPlot(building);
        Plots[building].Show(record.Level(building));
        BuildOpened = true;
        Hud?.Say("island.opened", GameTexts.For(World).Get($"island.building.{building}"));
        Builds.GetParametrs(NextBuild());
        Bought();
    }

    /// <summary>Takes <paramref name="price"/> from the balance of <paramref name="currency"/>; tells the player what is missing when it falls short.</summary>
    private bool Pay(string currency, int price, string item)
    {
        int balance = record.Balance(currency);
        if (balance < price)
        {
            World.Audio.Play(SoundNames.Error);
            Hud?.Say(currency == "Crystal" ? "island.short.crystals" : "island.short.coins", price - balance);
            return false;
        }
        record.Spend(currency, price);
        Analytics?.GameEventParametrs_2(nameGameEvent.shop_buy, "item", "island_" + item, "price", price.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return true;
    }

    private void Bought()
    {
        World.Audio.Play(SoundNames.Pickup);
        Save();
        Refresh();
        CheckGoal();
    }

    /// <summary>The first build in buying order whose plot is not open yet; past the end when all are.</summary>
    private int NextBuild()
    {
        List<ExtraBuyBuild> list = Builds?.extraBuyBuilds ?? [];
        int next = 0;
        while (next < list.Count && record.PlotOpened(IslandEconomy.BuildingOf(list[next].openLocationId)))
        {
            next++;
        }
        return next;
    }

    // Outputs keep the last build offered; once all are bought the pads are gone, but a call may still come.
    private bool Offered(int openLocationId) =>
        IslandEconomy.BuildingOf(openLocationId) is var b && b >= 0 && b < Plots.Length && !record.PlotOpened(b);

    private void OfferBuild()
    {
        if (Builds is not { } builds)
        {
            return;
        }
        int building = IslandEconomy.BuildingOf(builds.curr_openLocationId);
        GameTexts texts = GameTexts.For(World);
        if (BuyBuildPad is { } buy)
        {
            buy.Object.SetActive(true);
            buy.StandOn(WorkerBuilder.PlotPoint(building, builds.curr_localPositionTriggerBuyPrice));
            buy.Label(texts.Format("island.open", builds.curr_price), builds.curr_currency.ToLowerInvariant());
        }
        if (AdvertBuildPad is { } advert)
        {
            advert.Object.SetActive(builds.curr_ads);
            advert.StandOn(WorkerBuilder.PlotPoint(building, builds.curr_localPositionTriggerADS));
            advert.Label(texts.Get("island.advert"), "video");
        }
    }

    private void AllBuilt()
    {
        BuyBuildPad?.Object.SetActive(false);
        AdvertBuildPad?.Object.SetActive(false);
    }

    private void Refresh()
    {
        Hud?.ShowBalances(record.Coins, record.Crystals);
        Hud?.ShowIncome(IslandEconomy.IncomePerMinute(record), record.TotalWorkers);
        GameTexts texts = GameTexts.For(World);
        foreach (PlotView plot in Plots)
        {
            int b = plot.Building;
            int workers = record.Workers(b);
            int level = record.Level(b);
            plot.HirePad?.Label(workers >= IslandEconomy.MaxWorkersPerBuilding ? texts.Get("island.full") : texts.Format("island.hire", IslandEconomy.WorkerPrice(b, workers)),
                workers >= IslandEconomy.MaxWorkersPerBuilding ? "" : "coin");
            plot.UpgradePad?.Label(level >= IslandEconomy.MaxLevel ? texts.Get("island.top_level") : texts.Format("island.upgrade", IslandEconomy.UpgradePrice(b, level)),
                level >= IslandEconomy.MaxLevel ? "" : "coin");
        }
    }
}
