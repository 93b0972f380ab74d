using Skyhop.Engine.Audio;
using Skyhop.Engine.Core;
using Skyhop.Game.Progress.ExtraBuilds;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Adverts;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Progress;
using Skyhop.Levels.Kit.Texts;
using Skyhop.Levels.Kit.Ui;

namespace Skyhop.Levels.Island;

/// <summary>
/// The island tycoon's rules inside the run host: workers bring crates, each crate's coins go straight into
/// the balance, pads buy workers, levels and builds (for a price, or a build for a rewarded advert through
/// the run's offer). The run starts at once and has no finish line; its goal (hire a worker and open a
/// build) is the run's finish, greeted with the goal card, after which the visit goes on. The record is
/// saved through the run on every purchase, and by the run on leaving and when the program quits.
/// </summary>
public sealed partial class IslandFlow : Component, IRunRules
{
    public const string LevelNumber = "7";

    public LocationRun? Run;
    public ExtraBuyBuildManager? Builds;
    public WorkerDispatch? Dispatch;
    public IslandHud? Hud;
    public PlotView[] Plots = [];

    /// <summary>Where the island's plots, store and pads stand.</summary>
    public IslandCourse? Island;

    /// <summary>The pads of the build on offer: pay its price, or watch an advert for it.</summary>
    public PurchasePad? BuyBuildPad;
    public PurchasePad? AdvertBuildPad;

    /// <summary>Coins that came in on this visit: crates delivered and coins picked up.</summary>
    public int VisitCoins;

    public bool WorkerHired;
    public bool BuildOpened;

    /// <summary>The goal was met on this visit; its card shows only that once.</summary>
    public bool GoalReached;

    public EventHook OnGoalReached = new();

    private TycoonRecord record = new(new DataSave());

    public TycoonRecord Record => record;

    /// <summary>The visit is at play: not paused, no card and no advert on screen.</summary>
    public bool Playing => Run is { State: RunState.Running, AdvertOnScreen: false };

    protected override void Start()
    {
        if (TotalSave.Instance(World) is { } save)
        {
            record = new TycoonRecord(save.saveData);
        }
        if (record.Level(0) == 0)
        {
            // The first visit: the lumber camp stands with one worker, so there is income from the start.
            record.OpenPlot(0);
            record.AddWorker(0);
            Run?.Save();
        }
        foreach (PlotView plot in Plots)
        {
            plot.Show(record.Level(plot.Building));
        }
        SpawnWorkers();
        Listen();
        Builds?.GetParametrs(NextBuild());
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (Run?.Offer is { } offer)
        {
            offer.OnOver.RemoveListener(AdvertOver);
            offer.OnUnavailable.RemoveListener(NoAdvert);
            offer.OnCanceled.RemoveListener(NoReward);
        }
    }

    /// <summary>A crate from <paramref name="building"/> set down at the store: its coins go into the balance.</summary>
    public void Deliver(int building)
    {
        int coins = IslandEconomy.Yield(building, record.Level(building));
        record.Coins += coins;
        VisitCoins += coins;
        World.Audio.PlayAt(SoundNames.Coin, Island?.Store ?? Vec3.Zero);
        Refresh();
    }

    /// <summary>A coin picked up on the beach.</summary>
    public void CollectCoin(int value)
    {
        record.Coins += value;
        VisitCoins += value;
        TaskProgress.For(World).Report(TaskKind.CollectCoins, value);
        Refresh();
    }

    public string? ResultLine(GameTexts texts) => texts.Format("island.result", CounterView.Format(Island is null ? 0 : IslandEconomy.IncomePerMinute(record, Island)));

    public string? CoinsLine(GameTexts texts) => texts.Format("run.coins.earned", VisitCoins);

    private void SpawnWorkers()
    {
        for (int b = 0; b < IslandEconomy.BuildingCount; b++)
        {
            // A record from elsewhere may claim any number; the island holds no more than its plots can.
            int workers = Math.Clamp(record.Workers(b), 0, IslandEconomy.MaxWorkersPerBuilding);
            for (int k = 0; k < workers && record.Level(b) > 0; k++)
            {
                if (Island is { } island)
                {
                    Dispatch?.Add(WorkerBuilder.Build(Object.Scene!, island, b, k));
                }
            }
        }
    }

    private void Listen()
    {
        if (Dispatch is not null)
        {
            Dispatch.Delivered = Deliver;
        }
        Builds?.OnGetParam.AddListener(OfferBuild);
        Builds?.OnAllBuy.AddListener(AllBuilt);
        if (Run?.Offer is { } offer)
        {
            offer.OnOver.AddListener(AdvertOver);
            offer.OnUnavailable.AddListener(NoAdvert);
            offer.OnCanceled.AddListener(NoReward);
        }
    }

    // The goal is the run's finish: the run reports it, counts it toward the daily tasks, shows the goal card and saves.
    private bool CheckGoal()
    {
        if (GoalReached || !WorkerHired || !BuildOpened || Run is not { State: RunState.Running } run)
        {
            return false;
        }
        GoalReached = true;
        run.FinishResult = "goal";
        run.Finish();
        OnGoalReached.Invoke();
        return true;
    }
}
