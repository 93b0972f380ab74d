using Skyhop.Engine.Core;

namespace Skyhop.Levels.Kit.Adverts;

/// <summary>
/// When the last full-screen advert showed, in real seconds, across every scene of the run of the game,
/// so interstitials keep their distance whichever screen asks for one. One per world.
/// </summary>
public sealed class AdvertPacing
{
    /// <summary>Real seconds of the last full-screen advert, or null before the first.</summary>
    public double? LastShown { get; private set; }

    public static AdvertPacing For(World world) => world.Services.Get(() => new AdvertPacing());

    /// <summary>
    /// Whether an interstitial may show at <paramref name="now"/>: at least <paramref name="minSeconds"/>
    /// after the last full-screen advert, or after the start of the game when none has shown yet.
    /// </summary>
    public bool IsDue(double now, float minSeconds) => now - (LastShown ?? 0.0) >= minSeconds;

    /// <summary>A full-screen advert (interstitial or rewarded) began at <paramref name="now"/>.</summary>
    public void Shown(double now) => LastShown = now;
}
