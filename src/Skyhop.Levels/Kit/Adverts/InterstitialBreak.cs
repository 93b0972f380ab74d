namespace Skyhop.Levels.Kit.Adverts;

/// <summary>
/// An interstitial between two screens, now and then: shown only when the last full-screen advert is at
/// least <see cref="MinSecondsBetween"/> real seconds old; what comes next waits for it to close, and goes
/// on at once when none is due or none could show.
/// </summary>
public sealed class InterstitialBreak : AdvertShow
{
    public string Placement = "after_run";

    /// <summary>Real seconds that must pass between two full-screen adverts.</summary>
    public float MinSecondsBetween = 120f;

    protected override AdvertKind Kind => AdvertKind.Interstitial;

    /// <summary>Shows an interstitial when one is due, then runs <paramref name="then"/>; runs it at once otherwise.</summary>
    public void ThenContinue(Action then)
    {
        if (IsShowing)
        {
            return;
        }
        if (Ads is null || !AdvertPacing.For(World).IsDue(World.Time.UnscaledTime, MinSecondsBetween))
        {
            then();
            return;
        }
        Show(Placement, then, then);
    }
}
