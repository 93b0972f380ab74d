using Skyhop.Engine.Testing;

namespace Skyhop.Game.Tests.Monetisation.Ads;

public sealed class RewardedCloseNoticeTests
{
    private static AdsRig RigShowingRewarded()
    {
        var rig = new AdsRig();
        rig.LetAdvertsLoad();
        rig.Ads.ShowRewarded();
        return rig;
    }

    [Fact]
    public void A_watched_advert_pays_at_completion_and_reports_the_close_0_16_s_later()
    {
        using var rig = RigShowingRewarded();
        rig.Advance(rig.Sdk.Settings.RewardedSeconds + 0.1f);
        Assert.Equal(("UserRewardEarned", "watched"), rig.Fired[^1]);

        rig.Advert.CloseButton!.Click();
        // Seven frames (0.14 s) after the close the notice is still pending; the eighth brings it.
        rig.World.AdvanceFrames(7, AdsRig.Frame);
        Assert.DoesNotContain(rig.Fired, f => f.Hook == "rewardedAdCanceled");
        rig.World.AdvanceFrames(1, AdsRig.Frame);

        Assert.Equal(new[] { ("rewardedAdStarted", "start"), ("UserRewardEarned", "watched"), ("rewardedAdCanceled", "watched") }, rig.Fired);
        rig.Advance(1f);
        Assert.Single(rig.Fired, f => f.Hook == "rewardedAdCanceled");
    }

    // What the player did before closing early, and the status the close notice leaves in place.
    [Theory]
    [InlineData(false, "start")]
    [InlineData(true, "clicked")]
    public void Closing_early_gives_only_the_delayed_close(bool clickFirst, string status)
    {
        using var rig = RigShowingRewarded();
        rig.Advance(3f);
        if (clickFirst)
        {
            rig.Advert.ClickArea!.Click();
        }

        rig.Advert.CloseButton!.Click();
        rig.Advance(0.2f);

        Assert.DoesNotContain(rig.Fired, f => f.Hook == "UserRewardEarned");
        Assert.Equal(("rewardedAdCanceled", status), rig.Fired[^1]);
        Assert.Equal(status, rig.Ads.rewardedStatus);
    }

    [Fact]
    public void Destroying_the_controller_before_the_delay_loses_the_close_notice()
    {
        using var rig = RigShowingRewarded();
        rig.Advert.CloseButton!.Click();
        rig.World.AdvanceFrames(3, AdsRig.Frame);

        rig.World.Destroy(rig.Ads.Object);
        rig.Advance(1f);

        Assert.DoesNotContain(rig.Fired, f => f.Hook == "rewardedAdCanceled");
    }

    [Fact]
    public void A_rewarded_advert_that_completes_after_the_controller_was_destroyed_reaches_nothing()
    {
        using var rig = RigShowingRewarded();
        rig.Advance(1f);
        rig.World.Destroy(rig.Ads.Object);
        rig.World.Step(AdsRig.Frame);
        int firedBefore = rig.Fired.Count;

        // The advert plays on in its own window, pays out and is closed by the player.
        rig.Advance(rig.Sdk.Settings.RewardedSeconds);
        rig.Advert.CloseButton!.Click();
        rig.Advance(1f);

        Assert.Equal(firedBefore, rig.Fired.Count);
        Assert.Equal("start", rig.Ads.rewardedStatus);
        Assert.Empty(rig.World.Log.Messages(Skyhop.Engine.Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void Each_close_sends_its_own_notice()
    {
        using var rig = new AdsRig(s => s.LoadLatencySeconds = 0f);
        rig.LetAdvertsLoad();
        rig.Ads.ShowRewarded();
        rig.Advert.CloseButton!.Click();
        // The next frame has the advert loaded again; it is shown and closed 0.04 s after the first.
        rig.World.AdvanceFrames(2, AdsRig.Frame);
        rig.Ads.ShowRewarded();
        rig.Advert.CloseButton!.Click();

        rig.Advance(0.5f);

        Assert.Equal(2, rig.Fired.Count(f => f.Hook == "rewardedAdCanceled"));
    }

    // Behind the advert or the pause panel the game's time stands still; the notice still comes on time.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    public void The_close_notice_comes_0_16_s_of_real_time_after_the_close_whatever_the_time_scale(float timeScale)
    {
        using var rig = RigShowingRewarded();
        rig.World.Time.TimeScale = timeScale;

        rig.Advert.CloseButton!.Click();
        rig.World.AdvanceFrames(7, AdsRig.Frame);
        Assert.DoesNotContain(rig.Fired, f => f.Hook == "rewardedAdCanceled");
        rig.World.AdvanceFrames(1, AdsRig.Frame);

        Assert.Equal(("rewardedAdCanceled", "start"), rig.Fired[^1]);
    }
}
