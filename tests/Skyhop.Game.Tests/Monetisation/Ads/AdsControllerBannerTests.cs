/*
 * Checks the banner side of ADS_Controller: what it shows at start-up and how size, position, hide
 * and show act on it. AdsRig has already run the first frame, so each rig starts with the start-up
 * banner on screen, held under key 1 in the manager. The last test skips the rig so that it can
 * call a controller that has not started.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Game.Monetisation.Ads;
using Skyhop.Platform.Ads;

namespace Skyhop.Game.Tests.Monetisation.Ads;

public sealed class AdsControllerBannerTests
{
    [Fact]
    public void Start_up_shows_a_standard_banner_at_bottom_centre()
    {
        using var rig = new AdsRig();

        var banner = Assert.Single(rig.Manager.Banners.Values);
        Assert.Equal((1, 3, true), (banner.SizeCode, banner.PositionCode, banner.IsActive));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void A_new_size_hides_the_old_banner_and_shows_the_new_one_at_bottom_centre(int sizeID)
    {
        using var rig = new AdsRig();
        // Moves size and position away from their start values first, so the asserts cannot pass
        // on what start-up left behind.
        rig.Ads.SetBannerSize(4);
        rig.Ads.SetBannerPosition(0);

        rig.Ads.SetBannerSize(sizeID);

        // Filters on IsActive because banners of earlier sizes may still be listed, only hidden.
        var shown = rig.Manager.Banners.Values.Where(b => b.IsActive).ToArray();
        Assert.Equal(sizeID, Assert.Single(shown).SizeCode);
        Assert.Equal(3, shown[0].PositionCode);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void A_position_holds_until_the_next_show(int positionEnum)
    {
        using var rig = new AdsRig();
        // The same banner object is read before and after ShowBanner. The rows leave out 3, the
        // position that showing restores, since it could not tell the two apart.
        var banner = rig.Manager.Banners[1];

        rig.Ads.SetBannerPosition(positionEnum);
        Assert.Equal(positionEnum, banner.PositionCode);

        rig.Ads.ShowBanner();
        Assert.Equal(3, banner.PositionCode);
    }

    [Fact]
    public void Hide_and_show_switch_the_current_banner()
    {
        using var rig = new AdsRig();
        var banner = rig.Manager.Banners[1];

        rig.Ads.HideBanner();
        Assert.False(banner.IsActive);
        rig.Ads.ShowBanner();
        Assert.True(banner.IsActive);
    }

    [Fact]
    public void Operations_before_start_up_do_nothing()
    {
        using World world = HeadlessWorld.Create();
        // The world is never stepped, so the controller has not started and there is no manager to
        // call.
        var ads = world.Scenes.ActiveScene.CreateObject("Ads").AddComponent<ADS_Controller>();

        ads.HideBanner();
        ads.ShowBanner();
        ads.SetBannerPosition(5);
        ads.ShowRewarded();

        Assert.Null(AdMediation.For(world).Manager);
        Assert.Equal("", ads.rewardedStatus);
    }
}
