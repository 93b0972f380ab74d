using Skyhop.Desktop.Hosting;
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Platform.Ads;

namespace Skyhop.Desktop.Tests.Hosting;

/// <summary>Coming back to the window is what shows an advert on return; opening it or keeping it is not.</summary>
public sealed class WindowFocusTests
{
    // Focus of the window frame by frame, and how many interstitials that shows with adverts on return switched on.
    [Theory]
    [InlineData(new[] { true, true, true }, 0)]
    [InlineData(new[] { false, true }, 0)]
    [InlineData(new[] { true, false, true }, 1)]
    [InlineData(new[] { true, false, false, true, true }, 1)]
    public void An_interstitial_shows_only_when_the_window_gets_its_focus_back(bool[] frames, int shown)
    {
        using World world = HeadlessWorld.Create(seed: 7);
        AdMediation sdk = AdMediation.For(world);
        sdk.Settings.FillRate = 1f;
        MediationManager manager = sdk.BuildManager();
        int shows = 0;
        manager.InterstitialShown += () => shows++;
        world.AdvanceSeconds(1f, 0.02f);
        manager.SetAppReturnAdsEnabled(true);
        var focus = new WindowFocus(world);

        foreach (bool focused in frames)
        {
            focus.Update(focused);
        }

        Assert.Equal(shown, shows);
    }
}
