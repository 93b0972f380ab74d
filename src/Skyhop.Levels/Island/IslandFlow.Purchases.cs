using Skyhop.Engine.Audio;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Game.Progress.ExtraBuilds;
using Skyhop.Levels.Kit.Texts;

namespace Skyhop.Levels.Island;

/// <summary>What the pads buy: workers and levels for the open plots, and the extra builds in order, for their price or an advert.</summary>
public sealed partial class IslandFlow
{
    private bool rewardDue;

    public void HireWorker(int building)
    {
        int workers = record.Workers(building);
        if (!Playing || record.Level(building) == 0)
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
        if (Island is { } island)
        {
            Dispatch?.Add(WorkerBuilder.Build(Object.Scene!, island, building, workers));
        }
        WorkerHired = true;
        Hud?.Say("island.hired");
        Bought();
    }

    public void Upgrade(int building)
    {
        int level = record.Level(building);
        if (!Playing || level == 0)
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
        if (!Playing || Builds is not { } builds || !Offered(builds.curr_openLocationId))
        {
            return;
        }
        if (Pay(builds.curr_currency, builds.curr_price, builds.curr_analyticsPlacement))
        {
            OpenBuild();
        }
    }

    /// <summary>Offers the run's rewarded advert for the build on offer, if it may be had that way; the build opens once the advert has closed.</summary>
    public void WatchAdvertForBuild()
    {
        if (!Playing || Builds is not { curr_ads: true } builds || Run?.Offer is not { } offer || !Offered(builds.curr_openLocationId))
        {
            return;
        }
        rewardDue = false;
        offer.Offer(builds.curr_analyticsPlacement, () => rewardDue = true);
    }

    private void AdvertOver()
    {
        if (rewardDue)
        {
            rewardDue = false;
            OpenBuild();
        }
    }

    private void NoAdvert() => Hud?.Say("island.advert_not_ready");

    private void NoReward() => Hud?.Say("island.no_reward");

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
        Run?.Analytics?.GameEventParametrs_2(nameGameEvent.shop_buy, "item", "island_" + item, "price", price.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return true;
    }

    // A purchase is saved at once: by the goal's finish when it meets the goal, through the run otherwise.
    private void Bought()
    {
        World.Audio.Play(SoundNames.Pickup);
        Refresh();
        if (!CheckGoal())
        {
            Run?.Save();
        }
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
        if (Builds is not { } builds || Island is not { } island)
        {
            return;
        }
        int building = IslandEconomy.BuildingOf(builds.curr_openLocationId);
        GameTexts texts = GameTexts.For(World);
        if (BuyBuildPad is { } buy)
        {
            buy.Object.SetActive(true);
            buy.StandOn(island.PlotPoint(building, builds.curr_localPositionTriggerBuyPrice));
            buy.Label(texts.Format("island.open", builds.curr_price), builds.curr_currency.ToLowerInvariant());
        }
        if (AdvertBuildPad is { } advert)
        {
            advert.Object.SetActive(builds.curr_ads);
            advert.StandOn(island.PlotPoint(building, builds.curr_localPositionTriggerADS));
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
        Hud?.ShowIncome(Island is null ? 0 : IslandEconomy.IncomePerMinute(record, Island), record.TotalWorkers);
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
