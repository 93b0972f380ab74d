/*
 * Checks where banners stand and how large they are on a fixed 1000 x 600 screen. The constructor
 * sets the screen size and builds one manager for a headless world, and each test asks that
 * manager for a view by size code. Position and size are read back as a screen rectangle measured
 * from the top-left corner.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;
using Skyhop.Platform.Ads;

namespace Skyhop.Platform.Tests.Ads;

public sealed class BannerViewTests : IDisposable
{
    private readonly World world = HeadlessWorld.Create();
    private readonly MediationManager manager;

    public BannerViewTests()
    {
        // The expected corners in the tables follow from this size, so changing it means working
        // them out again.
        world.Device.ScreenWidth = 1000;
        world.Device.ScreenHeight = 600;
        manager = AdMediation.For(world).BuildManager();
    }

    public void Dispose() => world.Dispose();

    // position code, expected top-left corner of a 320 x 50 standard banner on a 1000 x 600 screen
    [Theory]
    [InlineData(0, 340f, 0f)]
    [InlineData(1, 0f, 0f)]
    [InlineData(2, 680f, 0f)]
    [InlineData(3, 340f, 550f)]
    [InlineData(4, 0f, 550f)]
    [InlineData(5, 680f, 550f)]
    [InlineData(6, 340f, 275f)]
    [InlineData(7, 0f, 275f)]
    [InlineData(8, 680f, 275f)]
    public void Position_codes_place_the_banner(int positionCode, float x, float y)
    {
        BannerView banner = manager.GetBannerView(1);

        banner.SetPosition(positionCode);

        // A centred banner starts at (1000 - 320) / 2 = 340 and a right-hand one at 1000 - 320 =
        // 680; the bottom row is at 600 - 50 = 550 and the middle row at 550 / 2 = 275.
        Assert.Equal(new ScreenRect(x, y, 320f, 50f), banner.ScreenRect);
    }

    [Fact]
    public void A_banner_showing_takes_a_new_label_text_in_the_next_frame()
    {
        BannerView banner = manager.GetBannerView(1);
        banner.SetActive(true);
        // One frame passes with the old text first, so the new one has to reach a banner that is
        // already showing.
        world.Step(0.02f);

        AdvertTexts.For(world).Banner = "Реклама";
        world.Step(0.02f);

        Assert.Equal("Реклама", banner.Object.FindChild("Label")!.GetComponent<UIText>()!.Text);
    }

    [Fact]
    public void The_undefined_position_leaves_the_banner_where_it_was()
    {
        BannerView banner = manager.GetBannerView(1);
        banner.SetPosition(2);

        banner.SetPosition(9);

        // The code 9 is remembered although the rectangle is still that of code 2.
        Assert.Equal((9, new ScreenRect(680f, 0f, 320f, 50f)), (banner.PositionCode, banner.ScreenRect));
    }

    // size code, width and height at bottom centre (full-width kinds span the 1000-pixel screen)
    [Theory]
    [InlineData(1, 320f, 50f)]
    [InlineData(2, 360f, 56f)]
    [InlineData(3, 1000f, 50f)]
    [InlineData(4, 728f, 90f)]
    [InlineData(5, 300f, 250f)]
    [InlineData(6, 1000f, 60f)]
    [InlineData(7, 320f, 32f)]
    [InlineData(42, 320f, 50f)]
    public void Size_codes_give_the_banner_its_size(int sizeCode, float width, float height)
    {
        BannerView banner = manager.GetBannerView(sizeCode);

        // A new view is inactive and at position 3, bottom centre. An unlisted size such as 42
        // keeps its own code while taking the standard 320 x 50.
        Assert.Equal((sizeCode, 3, false), (banner.SizeCode, banner.PositionCode, banner.IsActive));
        // For the 728 x 90 kind this gives x = 272 / 2 = 136 and y = 600 - 90 = 510.
        Assert.Equal(new ScreenRect((1000f - width) / 2f, 600f - height, width, height), banner.ScreenRect);
    }

    [Fact]
    public void Each_size_code_has_one_view()
    {
        Assert.Same(manager.GetBannerView(4), manager.GetBannerView(4));
        Assert.NotSame(manager.GetBannerView(4), manager.GetBannerView(5));
    }
}
