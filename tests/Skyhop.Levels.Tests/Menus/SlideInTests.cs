/*
 * Checks the opening slide shared by several menu screens. For each screen it finds the SlideIn,
 * compares the card's first position with the Rest position the component holds, then steps the
 * world frame by frame until the slide must be over.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.UI;
using Skyhop.Levels.Menus;
using Skyhop.Levels.Menus.DailyTasks;
using Skyhop.Levels.Menus.LocationSelect;
using Skyhop.Levels.Menus.Settings;
using Skyhop.Levels.Menus.Shop;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Menus;

public sealed class SlideInTests
{
    // A screen's card starts below its place as the screen opens, rises into it without going back down, and stays there.
    [Theory]
    [InlineData(ShopScreen.Name, "Card")]
    [InlineData(DailyTasksScreen.Name, "Card")]
    [InlineData(LocationSelectScreen.Name, "Cards")]
    [InlineData(SettingsScreen.Name, "Card")]
    public void A_screens_card_slides_up_into_its_place_as_the_screen_opens(string screen, string sliding)
    {
        using var menu = new MenuScreen(screen);
        SlideIn slide = menu.Find<SlideIn>();
        UIRect card = slide.Object.GetComponent<UIRect>()!;
        Assert.Equal(sliding, slide.Object.Name);

        float first = card.AnchoredPosition.Y;
        // Y grows downwards here, so a card below its place has the larger Y.
        Assert.True(first - slide.Rest.Y > 20f, $"the card starts {first} below its place");
        float last = first;
        // Thirty frames are the limit for the whole slide; by then the card must sit exactly at
        // Rest.
        for (int frame = 0; frame < 30; frame++)
        {
            menu.World.Step(MenuScreen.Frame);
            Assert.True(card.AnchoredPosition.Y <= last, "the card never sinks back");
            last = card.AnchoredPosition.Y;
        }
        Assert.Equal(slide.Rest, card.AnchoredPosition);
        Assert.False(slide.Sliding);
    }
}
