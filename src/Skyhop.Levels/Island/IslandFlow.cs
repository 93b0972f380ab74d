using Skyhop.Engine.Audio;
using Skyhop.Engine.Core;
using Skyhop.Engine.Flow;
using Skyhop.Game.Monetisation.Ads;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Game.Progress.ExtraBuilds;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Building.Progress;
using Skyhop.Levels.Building.Texts;
using Skyhop.Levels.Building.Ui;

namespace Skyhop.Levels.Island;

/// <summary>
/// The island tycoon's flow, as a small state machine. Playing (workers bring crates, each crate's coins go
/// straight into the balance, pads buy workers, levels and builds), with Paused, the goal card and an
/// advert on screen beside it, and Left once the player has gone back to the hub. Every transition is in
/// <see cref="transitions"/>. There is no countdown and no finish line: the goal (hire a worker and open a
/// build) is stated on arrival and greeted with a card when met. The record is saved on every purchase,
/// on leaving and when the program quits mid-visit, never on a timer.
/// </summary>
public sealed partial class IslandFlow : Component, Building.Flow.IPauseOwner
{
    public const string LevelNumber = "7";
    public const int LevelId = 7;

    [NotCopied]
    private readonly TransitionTable<IslandPhase, IslandTrigger> transitions = new(IslandPhase.Playing)
    {
        { IslandPhase.Playing, IslandTrigger.Pause, IslandPhase.Paused },
        { IslandPhase.Paused, IslandTrigger.Resume, IslandPhase.Playing },
        { IslandPhase.Playing, IslandTrigger.GoalMet, IslandPhase.GoalShown },
        { IslandPhase.GoalShown, IslandTrigger.Stay, IslandPhase.Playing },
        { IslandPhase.Playing, IslandTrigger.AdvertShown, IslandPhase.WatchingAdvert },
        { IslandPhase.WatchingAdvert, IslandTrigger.AdvertClosed, IslandPhase.Playing },
        { IslandPhase.Playing, IslandTrigger.Leave, IslandPhase.Left },
        { IslandPhase.Paused, IslandTrigger.Leave, IslandPhase.Left },
        { IslandPhase.GoalShown, IslandTrigger.Leave, IslandPhase.Left },
    };

    public ExtraBuyBuildManager? Builds;
    public ADS_Controller? Ads;
    public AppAnalyticsManager? Analytics;
    public SecondaryAnalyticsSetup? Tracking;
    public WorkerDispatch? Dispatch;
    public IslandHud? Hud;
    public PlotView[] Plots = [];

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

    private float timeScaleBefore = 1f;
    private TycoonRecord record = new(new DataSave());

    public IslandPhase Phase => transitions.State;

    /// <summary>How many times this visit has written the save file.</summary>
    public int Saves { get; private set; }

    public TycoonRecord Record => record;

    protected override void Start()
    {
        if (TotalSave.Instance(World) is { } save)
        {
            record = new TycoonRecord(save.saveData);
        }
        Hud?.PausePanel?.SetActive(false);
        Hud?.GoalPanel?.SetActive(false);
        // Adverts here are the player's choice; the stick and the buttons keep the bottom of the screen.
        Ads?.HideBanner();
        if (record.Level(0) == 0)
        {
            // The first visit: the lumber camp stands with one worker, so there is income from the start.
            record.OpenPlot(0);
            record.AddWorker(0);
            Save();
        }
        foreach (PlotView plot in Plots)
        {
            plot.Show(record.Level(plot.Building));
        }
        SpawnWorkers();
        Listen();
        Builds?.GetParametrs(NextBuild());
        Refresh();
        World.Audio.PlayMusic(MusicNames.Island);
        Analytics?.GameEventParametrs_1(nameGameEvent.start_island, "level_number", LevelNumber);
        Tracking?.TrackLevelStart(LevelId);
        Hud?.Messages?.Say(GameTexts.For(World).Get("island.goal"), 6f);
    }

    /// <summary>A crate from <paramref name="building"/> set down at the store: its coins go into the balance.</summary>
    public void Deliver(int building)
    {
        int coins = IslandEconomy.Yield(building, record.Level(building));
        record.Coins += coins;
        VisitCoins += coins;
        World.Audio.PlayAt(SoundNames.Coin, IslandLayout.Store);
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

    public void Pause()
    {
        if (!Fire(IslandTrigger.Pause))
        {
            return;
        }
        timeScaleBefore = World.Time.TimeScale;
        World.Time.TimeScale = 0f;
        Hud?.PausePanel?.SetActive(true);
    }

    public void Resume()
    {
        if (!Fire(IslandTrigger.Resume))
        {
            return;
        }
        World.Time.TimeScale = timeScaleBefore;
        Hud?.PausePanel?.SetActive(false);
    }

    public bool IsPaused => Phase == IslandPhase.Paused;

    public void TogglePause()
    {
        if (IsPaused)
        {
            Resume();
        }
        else
        {
            Pause();
        }
    }

    /// <summary>Ends the game from the pause panel; what came in is saved on the way out.</summary>
    public void Quit() => World.Quit();

    /// <summary>Closes the goal card and goes on building.</summary>
    public void Stay()
    {
        if (Fire(IslandTrigger.Stay))
        {
            Hud?.GoalPanel?.SetActive(false);
        }
    }

    /// <summary>Saves what came in and goes back to the hub (or arrives again while there is no hub).</summary>
    public void Hub()
    {
        IslandPhase from = Phase;
        if (!Fire(IslandTrigger.Leave))
        {
            return;
        }
        if (from == IslandPhase.Paused)
        {
            World.Time.TimeScale = timeScaleBefore;
        }
        Save();
        SendResult("leave");
        string scene = World.Scenes.IsRegistered(Building.Flow.LocationRun.HubScene) ? Building.Flow.LocationRun.HubScene : Object.Scene!.Name;
        World.Scenes.Load(scene);
    }

    protected override void OnApplicationQuit()
    {
        if (Phase == IslandPhase.Left)
        {
            return;
        }
        Save();
        SendResult("game_closed");
    }

    private void SpawnWorkers()
    {
        for (int b = 0; b < IslandEconomy.BuildingCount; b++)
        {
            // A record from elsewhere may claim any number; the island holds no more than its plots can.
            int workers = Math.Clamp(record.Workers(b), 0, IslandEconomy.MaxWorkersPerBuilding);
            for (int k = 0; k < workers && record.Level(b) > 0; k++)
            {
                Dispatch?.Add(WorkerBuilder.Build(Object.Scene!, b, k));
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
        Ads?.UserRewardEarned.AddListener(RewardEarned);
        Ads?.rewardedAdStarted.AddListener(AdvertStarted);
        Ads?.rewardedAdCanceled.AddListener(AdvertClosed);
    }

    private void CheckGoal()
    {
        if (GoalReached || !WorkerHired || !BuildOpened || !Fire(IslandTrigger.GoalMet))
        {
            return;
        }
        GoalReached = true;
        GameTexts texts = GameTexts.For(World);
        if (Hud is { GoalLines.Length: 2 } hud)
        {
            hud.GoalLines[0].Text = texts.Format("island.result", CounterView.Format(IslandEconomy.IncomePerMinute(record)));
            hud.GoalLines[1].Text = texts.Format("run.coins.earned", VisitCoins);
        }
        Hud?.GoalPanel?.SetActive(true);
        World.Audio.Play(SoundNames.Finish);
        SendResult("goal");
        Tracking?.TrackLevelComplete(LevelId);
        // A visit whose goal is met counts as a finished run for the daily tasks.
        TaskProgress.For(World).Report(TaskKind.FinishRun, 1);
        OnGoalReached.Invoke();
    }

    // The island has no finish event of its own: its results go out under its start event with a "result".
    private void SendResult(string result) =>
        Analytics?.GameEventParametrs_2(nameGameEvent.start_island, "level_number", LevelNumber, "result", result);

    private void Save()
    {
        Saves++;
        TotalSave.Instance(World)?.SaveData();
    }

    private bool Fire(IslandTrigger trigger) => transitions.Fire(trigger, Log);
}
