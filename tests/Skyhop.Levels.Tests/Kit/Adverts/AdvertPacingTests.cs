using Skyhop.Levels.Kit.Adverts;

namespace Skyhop.Levels.Tests.Kit.Adverts;

public sealed class AdvertPacingTests
{
    // the last full-screen advert (null none yet), now, the designer interval; whether an interstitial may show
    [Theory]
    [InlineData(null, 60.0, 120f, false)]
    [InlineData(null, 120.0, 120f, true)]
    [InlineData(100.0, 219.9, 120f, false)]
    [InlineData(100.0, 220.0, 120f, true)]
    [InlineData(100.0, 100.0, 0f, true)]
    public void An_interstitial_is_due_only_once_the_interval_has_passed_since_the_last_advert(double? last, double now, float interval, bool due)
    {
        var pacing = new AdvertPacing();
        if (last is { } at)
        {
            pacing.Shown(at);
        }

        Assert.Equal(due, pacing.IsDue(now, interval));
    }
}
