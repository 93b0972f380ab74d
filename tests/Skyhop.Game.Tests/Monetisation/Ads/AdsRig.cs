/*
 * Sets up a headless world with advert mediation and an ADS_Controller, and records the hooks the
 * controller fires. The constructor applies settings, adds the controller, attaches listeners and
 * only then runs the first frame, so no callback can come before the listeners. Tests move time on
 * with Advance or LetAdvertsLoad, act through Ads, Manager or Advert, and read Fired.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Game.Monetisation.Ads;
using Skyhop.Platform.Ads;

namespace Skyhop.Game.Tests.Monetisation.Ads;

/// <summary>A headless world with a started <see cref="ADS_Controller"/> whose hooks record the status they saw.</summary>
internal sealed class AdsRig : IDisposable
{
    public const float Frame = 0.02f;

    public AdsRig(Action<AdSettings>? configure = null)
    {
        World = HeadlessWorld.Create();
        Sdk = AdMediation.For(World);
        Sdk.Settings.LoadLatencySeconds = 0.1f;
        // Runs after the latency is set, so a test can override it, and before the controller
        // exists.
        configure?.Invoke(Sdk.Settings);
        Ads = World.Scenes.ActiveScene.CreateObject("Ads").AddComponent<ADS_Controller>();
        Listen(Ads.interstitialAdStarted, nameof(Ads.interstitialAdStarted), () => Ads.interstitialStatus);
        Listen(Ads.UserClosedInterstitial, nameof(Ads.UserClosedInterstitial), () => Ads.interstitialStatus);
        Listen(Ads.UserClickedInterstitial, nameof(Ads.UserClickedInterstitial), () => Ads.interstitialStatus);
        Listen(Ads.rewardedAdStarted, nameof(Ads.rewardedAdStarted), () => Ads.rewardedStatus);
        Listen(Ads.rewardedAdCanceled, nameof(Ads.rewardedAdCanceled), () => Ads.rewardedStatus);
        Listen(Ads.UserRewardEarned, nameof(Ads.UserRewardEarned), () => Ads.rewardedStatus);
        Listen(Ads.rewardedAdClicked, nameof(Ads.rewardedAdClicked), () => Ads.rewardedStatus);
        // The first frame starts the controller; its adverts have loaded 0.1 s later.
        World.Step(Frame);
    }

    public World World { get; }

    public AdMediation Sdk { get; }

    /// <summary>
    /// Null until the controller has started, which the constructor's first frame brings about.
    /// </summary>
    public MediationManager Manager => Sdk.Manager!;

    public ADS_Controller Ads { get; }

    /// <summary>Each hook fired, with the status text it could read when it fired.</summary>
    public List<(string Hook, string Status)> Fired { get; } = new();

    public InWindowAdvert Advert => Manager.ShownAdvert ?? throw new InvalidOperationException("No advert on screen.");

    public void Advance(float seconds) => World.AdvanceSeconds(seconds, Frame);

    /// <summary>
    /// Twice the default latency of 0.1 s, so pending loads have finished.
    /// </summary>
    public void LetAdvertsLoad() => Advance(0.2f);

    public void Dispose() => World.Dispose();

    /// <summary>
    /// Takes a function, not a string, so the status is read when the hook fires rather than at
    /// registration.
    /// </summary>
    private void Listen(EventHook hook, string name, Func<string> status) => hook.AddListener(() => Fired.Add((name, status())));
}
