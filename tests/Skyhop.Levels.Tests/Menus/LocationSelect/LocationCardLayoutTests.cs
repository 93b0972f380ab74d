/*
 * Opens the select screen at three window sizes and checks, card by card, that neither the price
 * badge nor the lock covers the picture's icon. The comparison uses final screen rectangles, so it
 * takes in whatever scaling the layout applies.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;
using Skyhop.Levels.Kit.Locations;
using Skyhop.Levels.Menus.LocationSelect;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Menus.LocationSelect;

public sealed class LocationCardLayoutTests
{
    // window width and height
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void On_every_card_the_price_badge_and_the_lock_leave_the_picture_free(int width, int height)
    {
        using var select = new MenuScreen(LocationSelectScreen.Name, prepare: world =>
        {
            // Set in the prepare step, so the screen is measured at this size from the start.
            world.Device.ScreenWidth = width;
            world.Device.ScreenHeight = height;
        });
        select.World.AdvanceSeconds(0.5f, MenuScreen.Frame);

        foreach (LocationDescriptor entry in LocationTable.Entries)
        {
            SceneObject picture = select.Object("Card " + entry.Scene).FindChild("Picture")!;
            ScreenRect icon = picture.SelfAndDescendants().Single(o => o.Name == "Icon").GetComponent<UIRect>()!.ScreenRect;
            // Only what shows can cover: an open card hides its lock and price.
            foreach (SceneObject shown in new[] { "Price", "Lock" }.Select(name => picture.FindChild(name)!).Where(o => o.ActiveInScene))
            {
                string cover = shown.Name;
                ScreenRect r = shown.GetComponent<UIRect>()!.ScreenRect;
                // Two rectangles overlap only if they do so on both axes. The comparisons are
                // strict, so touching edges pass: an icon from 0 to 100 and a badge starting at
                // 100 do not overlap.
                bool overlap = icon.X < r.X + r.Width && r.X < icon.X + icon.Width && icon.Y < r.Y + r.Height && r.Y < icon.Y + icon.Height;
                Assert.False(overlap, $"{entry.Scene}: the {cover} at {r} covers the icon at {icon}");
            }
        }
    }
}
