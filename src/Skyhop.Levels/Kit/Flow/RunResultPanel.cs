using System.Globalization;
using Skyhop.Engine.Core;
using Skyhop.Engine.UI;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Adverts;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Texts;
using Skyhop.Levels.Kit.Ui;

using Skyhop.Levels.Kit.Locations;

namespace Skyhop.Levels.Kit.Flow;

/// <summary>
/// What the run's finish screen adds to the kit's result card: the location's best result, coins doubled
/// for a rewarded advert (once a run), an interstitial now and then on the way out, the second analytics'
/// level events, and Next going to the hub while the next location is still shut.
/// </summary>
public sealed class RunResultPanel : Component
{
    public const string DoublePlacement = "double_coins";

    public LocationRun? Run;
    public RewardedOffer? Offer;
    public InterstitialBreak? Break;
    public SecondaryAnalyticsSetup? Secondary;

    public UIText? RecordLine;
    public UIButton? DoubleButton;
    public UIText? CoinsLine;
    public Toast? Message;

    /// <summary>The coins of this run were doubled.</summary>
    public bool Doubled { get; private set; }

    /// <summary>This run set a new best result.</summary>
    public bool NewRecord { get; private set; }

    private LocationDescriptor? Entry => Object.Scene is { } scene ? LocationBook.For(World).Of(scene.Name) : null;

    private int LevelId => Run?.Settings.TrackingId is >= 0 and var id ? id : Entry is { Listed: true } entry
        ? entry.OpenIndex
        : (int.TryParse(Run?.Settings.LevelNumber, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0);

    /// <summary>Plays the location again; mid-run this is a restart of the level.</summary>
    public void Retry() => Leave(run =>
    {
        if (!run.Finished)
        {
            Secondary?.TrackLevelWin(LevelId);
        }
        run.Retry();
    });

    /// <summary>The next location when it is open, the hub otherwise.</summary>
    public void Next() => Leave(run =>
    {
        LocationBook book = LocationBook.For(World);
        bool shut = book.Of(run.Settings.NextScene) is { Listed: true } next && TotalSave.Instance(World) is { } save
            && !LocationUnlocks.IsOpen(next, save.saveData, book.Builds());
        if (shut)
        {
            run.Hub();
        }
        else
        {
            run.Next();
        }
    });

    /// <summary>Back to the hub; mid-run the level counts as lost.</summary>
    public void Hub() => Leave(run =>
    {
        if (!run.Finished && !run.Settings.OpenEnded)
        {
            Secondary?.TrackLevelLose(LevelId);
        }
        run.Hub();
    });

    /// <summary>Offers the rewarded advert that doubles this run's coins.</summary>
    public void Double()
    {
        if (Run is not { Finished: true } || Doubled || Offer is null)
        {
            return;
        }
        Offer.Offer(DoublePlacement, GrantDouble);
    }

    protected override void Awake()
    {
        Run?.OnRunning.AddListener(Started);
        Run?.OnFinished.AddListener(Finished);
        Offer?.OnUnavailable.AddListener(NoAdvert);
    }

    protected override void OnDestroy()
    {
        Run?.OnRunning.RemoveListener(Started);
        Run?.OnFinished.RemoveListener(Finished);
        Offer?.OnUnavailable.RemoveListener(NoAdvert);
    }

    private void Started() => Secondary?.TrackLevelStart(LevelId);

    private void Finished()
    {
        if (Run!.Lost)
        {
            Secondary?.TrackLevelLose(LevelId);
        }
        else
        {
            Secondary?.TrackLevelComplete(LevelId);
        }
        GameTexts texts = GameTexts.For(World);
        if (Entry is { RecordSlot: >= 0 } entry && !Run.Settings.OpenEnded && TotalSave.Instance(World) is { } save)
        {
            // The run saves the record right after its finish listeners.
            ResultKind kind = Run!.Settings.Result;
            float result = RunRecords.ResultOf(Run);
            bool kept = RunRecords.Offer(save.saveData, entry, kind, result);
            // A first score of nothing is kept as the best so far, but it is no record to cheer.
            NewRecord = kept && (kind != ResultKind.Score || result > 0f);
            if (RecordLine is not null)
            {
                RecordLine.Text = NewRecord
                    ? texts.Get("after.record")
                    : RunRecords.Compare(texts, kind, result, RunRecords.Best(save.saveData, entry));
            }
        }
        if (DoubleButton is not null)
        {
            DoubleButton.Interactable = Run!.CoinsEarned > 0;
        }
    }

    private void GrantDouble()
    {
        if (Doubled || Run is null)
        {
            return;
        }
        Doubled = true;
        if (TotalSave.Instance(World) is { } save)
        {
            save.saveData.LTotalCoin += Run.CoinsEarned;
            save.SaveData();
        }
        GameTexts texts = GameTexts.For(World);
        if (CoinsLine is not null)
        {
            CoinsLine.Text = texts.Format("run.coins.earned", Run.CoinsEarned * 2);
        }
        if (DoubleButton is not null)
        {
            DoubleButton.Interactable = false;
        }
        Message?.Show(texts.Get("after.doubled"), 2f);
    }

    private void NoAdvert() => Message?.Show(GameTexts.For(World).Get("advert.none"), 2f);

    // An advert on screen keeps the player here; an interstitial that is due comes first.
    private void Leave(Action<LocationRun> go)
    {
        if (Run is null || Offer is { IsShowing: true } || Break is { IsShowing: true })
        {
            return;
        }
        LocationRun run = Run;
        if (run.Finished && Break is not null && !run.Settings.OpenEnded)
        {
            Break.ThenContinue(() => go(run));
        }
        else
        {
            go(run);
        }
    }
}
