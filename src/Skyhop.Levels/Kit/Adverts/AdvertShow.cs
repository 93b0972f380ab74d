using Skyhop.Engine.Core;
using Skyhop.Game.Monetisation.Ads;
using Skyhop.Game.Monetisation.Analytics;

namespace Skyhop.Levels.Kit.Adverts;

/// <summary>
/// A full-screen advert that something waits on, the one shape of rewarded offers and interstitial breaks:
/// shown through the scene's <see cref="ADS_Controller"/>, each step reported with the advert events under
/// the placement asked for, the pacing told when one begins, and what waits run once it was seen to its end
/// (a rewarded advert watched through, an interstitial closed). Whether what waits also runs when none could
/// show, or when it was closed early, is the caller's.
/// </summary>
public abstract class AdvertShow : Component
{
    public ADS_Controller? Ads;
    public AppAnalyticsManager? Analytics;

    /// <summary>Fired when an advert is about to take the screen.</summary>
    public EventHook OnShown = new();

    /// <summary>Fired when no advert could be shown.</summary>
    public EventHook OnUnavailable = new();

    /// <summary>Fired when the advert was closed before its end.</summary>
    public EventHook OnCanceled = new();

    /// <summary>Fired when it is over: the advert closed, or none could be shown.</summary>
    public EventHook OnOver = new();

    private Action? seen;
    private Action? without;
    private string placement = "";
    private bool completed;

    /// <summary>An advert is on screen or about to be.</summary>
    public bool IsShowing { get; private set; }

    protected abstract AdvertKind Kind { get; }

    /// <summary>
    /// Shows an advert under <paramref name="placementName"/>: <paramref name="onSeen"/> runs once it was seen
    /// to its end, <paramref name="onWithout"/> when none could show (or it closed early and the caller takes
    /// that as none). Nothing while one is showing or without a controller.
    /// </summary>
    protected void Show(string placementName, Action onSeen, Action? onWithout)
    {
        if (IsShowing || Ads is null)
        {
            return;
        }
        placement = placementName;
        completed = false;
        bool loaded = Kind.Loaded(Ads);
        Report(nameVideoAdsEvent.video_ads_available, loaded ? AdvertResults.Success : AdvertResults.NotAvailable);
        if (!loaded && Kind.WaitsForLoad)
        {
            Ads.LoadAd();
            OnUnavailable.Invoke();
            OnOver.Invoke();
            onWithout?.Invoke();
            return;
        }
        seen = onSeen;
        without = onWithout;
        IsShowing = true;
        OnShown.Invoke();
        Kind.Show(Ads);
    }

    protected override void Awake()
    {
        foreach ((EventHook hook, Action handler) in Hooks())
        {
            hook.AddListener(handler);
        }
    }

    protected override void OnDestroy()
    {
        foreach ((EventHook hook, Action handler) in Hooks())
        {
            hook.RemoveListener(handler);
        }
    }

    // The controller's hooks of this kind, each with what answers it.
    private IEnumerable<(EventHook Hook, Action Handler)> Hooks()
    {
        if (Ads is null)
        {
            yield break;
        }
        yield return (Kind.Started(Ads), Started);
        yield return (Kind.Clicked(Ads), Clicked);
        yield return (Kind.Closed(Ads), Closed);
        if (Kind.Completed is { } completed)
        {
            yield return (completed(Ads), Completed);
        }
    }

    private void Started()
    {
        if (!IsShowing)
        {
            return;
        }
        string status = Kind.Status(Ads!);
        Report(nameVideoAdsEvent.video_ads_started, status);
        if (status == AdvertResults.Failed)
        {
            Action? then = without;
            End();
            OnUnavailable.Invoke();
            OnOver.Invoke();
            then?.Invoke();
            return;
        }
        AdvertPacing.For(World).Shown(World.Time.UnscaledTime);
    }

    private void Completed()
    {
        if (!IsShowing || completed)
        {
            return;
        }
        completed = true;
        Report(nameVideoAdsEvent.video_ads_watch, AdvertResults.Watched);
        Action? then = seen;
        seen = null;
        then?.Invoke();
    }

    private void Clicked()
    {
        if (IsShowing)
        {
            Report(nameVideoAdsEvent.video_ads_watch, AdvertResults.Clicked);
        }
    }

    // A kind without an end of its own ends by closing; another closed before its end was cancelled (its
    // close notice comes a moment after the advert went away, watched or not).
    private void Closed()
    {
        if (!IsShowing)
        {
            return;
        }
        if (Kind.Completed is null)
        {
            Report(nameVideoAdsEvent.video_ads_watch, AdvertResults.Watched);
            Action? then = seen;
            End();
            OnOver.Invoke();
            then?.Invoke();
            return;
        }
        bool canceled = !completed;
        Action? instead = without;
        if (canceled)
        {
            Report(nameVideoAdsEvent.video_ads_watch, AdvertResults.Canceled);
        }
        End();
        if (canceled)
        {
            OnCanceled.Invoke();
        }
        OnOver.Invoke();
        if (canceled)
        {
            instead?.Invoke();
        }
    }

    private void End()
    {
        IsShowing = false;
        seen = null;
        without = null;
    }

    private void Report(nameVideoAdsEvent step, string result) =>
        Analytics?.SendVideoAdsEvent(step, Kind.Name, placement, result);
}
