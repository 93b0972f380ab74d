using System.Globalization;
using Skyhop.Engine.Audio;
using Skyhop.Engine.Core;
using Skyhop.Engine.Flow;
using Skyhop.Engine.UI;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Game.Player.Controller;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Adverts;
using Skyhop.Levels.Kit.Progress;
using Skyhop.Levels.Kit.Texts;
using Skyhop.Levels.Kit.Ui;

namespace Skyhop.Levels.Kit.Flow;

/// <summary>
/// The host of every location's run, as a small state machine. Countdown (3-2-1, the character held) →
/// Running (the goal shown, the clock going, coins counted) → Finished (rewards saved, the finish screen
/// with Retry, Next and Hub); Paused sits beside Running, and an open-ended place goes on from Finished
/// (Stay). Every transition is in <see cref="transitions"/>, named by what causes it. The host owns the
/// plumbing of every location: the analytics events of its settings, daily-task progress, the world held
/// while an advert is on screen, and saving on finish, on the location's own saves, on leaving and on
/// quitting. A location supplies rules: it calls <see cref="Finish"/> when its run ends, sets the result
/// (<see cref="Place"/>, <see cref="Score"/>, <see cref="FinishResult"/>, <see cref="Lost"/>) and may
/// give the card's lines (<see cref="Rules"/>).
/// </summary>
public sealed class LocationRun : Component, IPauseOwner
{
    public const string HubScene = "Hub";

    [NotCopied]
    private readonly TransitionTable<RunState, RunTrigger> transitions = new(RunState.Countdown)
    {
        { RunState.Countdown, RunTrigger.CountdownOver, RunState.Running },
        { RunState.Running, RunTrigger.FinishReached, RunState.Finished },
        { RunState.Running, RunTrigger.Pause, RunState.Paused },
        { RunState.Paused, RunTrigger.Resume, RunState.Running },
        { RunState.Finished, RunTrigger.Stay, RunState.Running },
    };

    private const float GoSeconds = 0.8f;

    /// <summary>The size of the count and "Go!" in the message channel.</summary>
    public const float CountSize = 72f;

    public LocationSettings Settings = new();
    public PlayerController? Player;
    public AppAnalyticsManager? Analytics;

    /// <summary>The second analytics; the run's result panel reports its start, complete and lose.</summary>
    public SecondaryAnalyticsSetup? Tracking;

    /// <summary>Where the count, "Go!" and the goal show, taking turns with the course's other messages.</summary>
    public MessageChannel? Messages;
    public UIText? TimerText;
    public CounterView? CoinCounter;
    public FinishScreen? FinishScreen;
    public SceneObject? PausePanel;

    /// <summary>The location's own lines for the result card; null keeps the run's.</summary>
    public IRunRules? Rules;

    /// <summary>The adverts of the run (a rewarded offer, an interstitial break): the world waits while one is on screen.</summary>
    public AdvertShow[] Adverts = [];

    /// <summary>The player's own moves counted toward the daily tasks, saved with an unfinished run's coins.</summary>
    public RunTaskCounter? Tasks;

    /// <summary>Seconds of running so far.</summary>
    public float Elapsed;

    /// <summary>Coins picked up in this run.</summary>
    public int Coins;

    /// <summary>The place among the racers, for a run whose result is a place; the location sets it before <see cref="Finish"/>.</summary>
    public int Place;

    /// <summary>The score, for a run whose result is a score; the location sets it.</summary>
    public int Score;

    /// <summary>Coins added to the balance at the finish.</summary>
    public int CoinsEarned;

    /// <summary>The "result" sent with the finish event; a location whose run can be lost sets it before <see cref="Finish"/>.</summary>
    public string FinishResult = "finish";

    /// <summary>The run ended lost (a match lost); the location sets it before <see cref="Finish"/>.</summary>
    public bool Lost;

    public EventHook OnRunning = new();
    public EventHook OnFinished = new();

    private float timeScaleBefore = 1f;
    private int countShown = -1;
    private float factorBefore = 1f;
    private bool canJumpBefore = true;
    private float timeScaleBeforeAdvert = 1f;

    public RunState State => transitions.State;

    /// <summary>The run's coins are in the balance: at the finish, or on the way out of an unfinished run.</summary>
    public bool CoinsBanked { get; private set; }

    public float CountdownLeft { get; private set; }

    public bool Finished => State == RunState.Finished;

    public bool IsPaused => State == RunState.Paused;

    /// <summary>A way out of the scene (Hub, Retry, Next, Quit, the window closed) has been taken.</summary>
    public bool HasLeft { get; private set; }

    /// <summary>Times this run has written the save file.</summary>
    public int Saves { get; private set; }

    /// <summary>The run's rewarded offer, through which a location offers its own rewards too.</summary>
    public RewardedOffer? Offer => Adverts.OfType<RewardedOffer>().FirstOrDefault();

    /// <summary>An advert of the run is on screen, and the world waits behind it.</summary>
    public bool AdvertOnScreen => Adverts.Any(a => a.IsShowing);

    protected override void OnDestroy()
    {
        foreach (AdvertShow advert in Adverts)
        {
            advert.OnShown.RemoveListener(HoldWorld);
            advert.OnOver.RemoveListener(ReleaseWorld);
        }
    }

    protected override void Start()
    {
        foreach (AdvertShow advert in Adverts)
        {
            advert.OnShown.AddListener(HoldWorld);
            advert.OnOver.AddListener(ReleaseWorld);
        }
        CountdownLeft = Settings.CountdownSeconds;
        FinishScreen?.Object.SetActive(false);
        PausePanel?.SetActive(false);
        HoldPlayer();
        ShowCountdown();
        CoinCounter?.Show(Coins);
        if (Settings.Music is { } track)
        {
            World.Audio.PlayMusic(track);
        }
        // A place without a count starts at once.
        if (CountdownLeft <= 0f && Fire(RunTrigger.CountdownOver))
        {
            BeginRunning();
        }
    }

    protected override void FrameTick()
    {
        float dt = World.Time.DeltaTime;
        switch (State)
        {
            case RunState.Countdown:
                CountdownLeft -= dt;
                ShowCountdown();
                if (CountdownLeft <= 0f && Fire(RunTrigger.CountdownOver))
                {
                    BeginRunning();
                }
                break;
            case RunState.Running:
                Elapsed += dt;
                if (TimerText is not null)
                {
                    TimerText.Text = TimeText.Format(Elapsed);
                }
                break;
        }
    }

    /// <summary>A coin taken on the course.</summary>
    public void CollectCoin(int value)
    {
        if (State != RunState.Running && State != RunState.Countdown)
        {
            return;
        }
        Coins += value;
        CoinCounter?.Show(Coins);
    }

    /// <summary>
    /// The goal is reached: the result stands, the coins and the daily tasks' run and coins are counted,
    /// the finish screen shows, <see cref="OnFinished"/> fires, and the record is saved once after it.
    /// </summary>
    public void Finish()
    {
        if (!Fire(RunTrigger.FinishReached))
        {
            return;
        }
        HoldPlayer();
        CoinsBanked = true;
        CoinsEarned = Coins + Settings.FinishCoins;
        if (TotalSave.Instance(World) is { } save)
        {
            save.saveData.LTotalCoin += CoinsEarned;
        }
        // Every location's finish counts toward the daily tasks, a first place as a race won; a location
        // reports its other kinds itself.
        TaskProgress tasks = TaskProgress.For(World);
        tasks.Count(TaskKind.FinishRun, 1);
        tasks.Count(TaskKind.CollectCoins, Coins);
        if (Settings.Result == ResultKind.Place && Place == 1)
        {
            tasks.Count(TaskKind.WinRace, 1);
        }
        if (Settings.ReportsEnd)
        {
            ReportResult(FinishResult);
        }
        World.Audio.Play(SoundNames.Finish);
        GameTexts texts = GameTexts.For(World);
        FinishScreen?.Show(Rules?.ResultLine(texts) ?? ResultText(texts), Rules?.CoinsLine(texts) ?? texts.Format("run.coins.earned", CoinsEarned));
        OnFinished.Invoke();
        // What the listeners added to the record (a best result) goes into the same one save.
        Save();
    }

    /// <summary>An open-ended place's goal card closed: the run goes on.</summary>
    public void Stay()
    {
        if (!Settings.OpenEnded)
        {
            Log.Warning($"{nameof(LocationRun)}: no Stay in a run that ends at its finish");
            return;
        }
        if (Fire(RunTrigger.Stay))
        {
            FinishScreen?.Object.SetActive(false);
            ReleasePlayer();
        }
    }

    /// <summary>Writes the save file now: a location's own save points (the island's purchases) go through here.</summary>
    public void Save()
    {
        if (TotalSave.Instance(World) is { } save)
        {
            Saves++;
            save.SaveData();
        }
    }

    /// <summary>Stops game time and shows the pause panel.</summary>
    public void Pause()
    {
        // The advert on screen holds the world already; it gives it back when it closes.
        if (AdvertOnScreen || !Fire(RunTrigger.Pause))
        {
            return;
        }
        timeScaleBefore = World.Time.TimeScale;
        World.Time.TimeScale = 0f;
        PausePanel?.SetActive(true);
    }

    public void Resume()
    {
        if (!Fire(RunTrigger.Resume))
        {
            return;
        }
        World.Time.TimeScale = timeScaleBefore;
        PausePanel?.SetActive(false);
    }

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

    /// <summary>Plays the location again from the start.</summary>
    public void Retry() => Leave(Object.Scene!.Name);

    /// <summary>Goes on to the next location, or to the hub when there is none.</summary>
    public void Next() => Leave(World.Scenes.IsRegistered(Settings.NextScene) ? Settings.NextScene : HubScene);

    /// <summary>Back to the hub; without a hub the location starts again.</summary>
    public void Hub() => Leave(HubScene);

    /// <summary>Ends the game from the run; the coins picked up so far are kept.</summary>
    public void Quit()
    {
        Close();
        World.Quit();
    }

    // Closing the window mid-run keeps the coins too.
    protected override void OnApplicationQuit() => Close();

    private void Close()
    {
        if (!HasLeft && Settings.OpenEnded)
        {
            ReportResult("game_closed");
        }
        KeepProgress();
    }

    private bool Fire(RunTrigger trigger) => transitions.Fire(trigger, Log);

    private void BeginRunning()
    {
        ReleasePlayer();
        if (Settings.CountdownSeconds > 0f)
        {
            Messages?.Now(GameTexts.For(World).Get("run.go"), GoSeconds, CountSize);
        }
        if (Settings.GoalKey.Length > 0)
        {
            Messages?.Say(GameTexts.For(World).Get(Settings.GoalKey), Settings.GoalSeconds);
        }
        Analytics?.GameEventParametrs_1(Settings.StartEvent, Settings.StartParameter, Settings.LevelNumber);
        OnRunning.Invoke();
    }

    // Each number of the count once, as it comes.
    private void ShowCountdown()
    {
        int count = (int)MathF.Ceiling(CountdownLeft);
        if (State != RunState.Countdown || count <= 0 || count == countShown)
        {
            return;
        }
        countShown = count;
        Messages?.Now(count.ToString(CultureInfo.InvariantCulture), Math.Min(1f, CountdownLeft), CountSize);
    }

    // Held, the character still turns with the stick but neither walks nor jumps.
    private void HoldPlayer()
    {
        if (Player is null)
        {
            return;
        }
        if (Player.factorMoveSpeed != 0f)
        {
            factorBefore = Player.factorMoveSpeed;
            canJumpBefore = Player.CanJump;
        }
        Player.factorMoveSpeed = 0f;
        Player.CanJump = false;
    }

    private void ReleasePlayer()
    {
        if (Player is not null)
        {
            Player.factorMoveSpeed = factorBefore;
            Player.CanJump = canJumpBefore;
        }
    }

    private string ResultText(GameTexts texts) => Settings.Result switch
    {
        ResultKind.Place => PlaceText.Of(texts, Place),
        ResultKind.Score => texts.Format("run.result.score", Score),
        _ => texts.Format("run.result.time", TimeText.Format(Elapsed)),
    };

    private void Leave(string scene)
    {
        if (Settings.OpenEnded)
        {
            ReportResult("leave");
        }
        else if (State != RunState.Finished && Settings.ReportsEnd)
        {
            Analytics?.GameEventLeave();
        }
        KeepProgress();
        if (State == RunState.Paused)
        {
            World.Time.TimeScale = timeScaleBefore;
        }
        World.Scenes.Load(World.Scenes.IsRegistered(scene) ? scene : Object.Scene!.Name);
    }

    // An unfinished run's coins go into the balance (and toward the daily tasks) on the way out, in one
    // save with the tasks' progress of the run (jumps, flights); the finish has saved them already. An
    // open-ended place saves on every way out, its goal or not. Once, whichever ways out follow.
    private void KeepProgress()
    {
        if (HasLeft)
        {
            return;
        }
        HasLeft = true;
        bool keep = Settings.OpenEnded;
        if (!CoinsBanked)
        {
            CoinsBanked = true;
            keep |= Coins > 0 || Tasks is { Counted: true };
            if (Coins > 0 && TotalSave.Instance(World) is { } save)
            {
                save.saveData.LTotalCoin += Coins;
                TaskProgress.For(World).Count(TaskKind.CollectCoins, Coins);
            }
        }
        if (keep)
        {
            Save();
        }
    }

    // A result goes out under the location's own finish event: at the finish, and on every way out of an
    // open-ended place, for which the sender tracks no level.
    private void ReportResult(string result) =>
        Analytics?.GameEventParametrs_2(Settings.FinishEvent, "level_number", Settings.LevelNumber, "result", result);

    private void HoldWorld()
    {
        timeScaleBeforeAdvert = World.Time.TimeScale;
        World.Time.TimeScale = 0f;
    }

    private void ReleaseWorld()
    {
        if (World.Time.TimeScale == 0f && State != RunState.Paused)
        {
            World.Time.TimeScale = timeScaleBeforeAdvert;
        }
    }
}
