/*
 * Plays the location select screen from the hub's Play button and checks what its cards offer,
 * sell and save. OpenSelect starts a session with a chosen balance and leaves it on the open
 * screen; the tests then press buttons by name through scripts and look cards up afresh with Card.
 * Results are read from the live save record, from the copy that OnDisk reads back and from the
 * session's recorded events. Index 1 of LOpenLocation is the Parkour build in these checks.
 */
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Levels.Kit.Screens;
using Skyhop.Levels.Menus.LocationSelect;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Menus.LocationSelect;

public sealed class LocationSelectTests
{
    /// <summary>
    /// Single makes the lookup strict: a scene with no card, or with two, throws here instead of
    /// letting a test read the wrong one.
    /// </summary>
    private static LocationCard Card(Session s, string scene) => s.World.FindObjectsOfType<LocationCard>().Single(c => c.Entry!.Scene == scene);

    /// <summary>
    /// The balances go into the save record before Play is pressed, so the screen opens with them
    /// already in place. One more frame is stepped once the flow exists. The caller owns the
    /// returned session and disposes it.
    /// </summary>
    private static Session OpenSelect(int coins = 0, int crystals = 0)
    {
        var s = new Session(Session.NewFolder(), extraScenes: ["Parkour", "Tower"]);
        s.Save.LTotalCoin = coins;
        s.Save.LTotalCristal = crystals;
        Assert.True(s.Script().Then("press Play", p => p.Press("Play")).Then("cards", p => p.WaitUntil(() => s.World.FindObjectOfType<LocationSelectFlow>() is not null)).Run(60));
        s.World.Step(Session.Frame);
        return s;
    }

    [Fact]
    public void The_cards_show_practice_open_the_first_build_for_sale_the_next_behind_it_and_unbuilt_scenes_as_coming_soon()
    {
        using Session s = OpenSelect();

        Assert.Equal(CardState.Open, Card(s, "Practice").State);
        Assert.Equal(CardState.NextToBuy, Card(s, "Parkour").State);
        Assert.Equal(CardState.Later, Card(s, "Tower").State);
        Assert.Equal("Open Parkour first", Card(s, "Tower").Status!.Text);
        Assert.Equal(CardState.Later, Card(s, "Lava").State);
        Assert.Equal("Open Tower first", Card(s, "Lava").Status!.Text);
        // Registration decides this state, not the buying order: a table entry whose scene is not
        // registered must read ComingSoon, whatever stands before it.
        Assert.All(LocationTable.Entries.Where(e => !s.World.Scenes.IsRegistered(e.Scene)), e => Assert.Equal(CardState.ComingSoon, Card(s, e.Scene).State));
        Assert.Equal("100", Card(s, "Parkour").PriceText!.Text);
        Assert.True(Card(s, "Parkour").AdvertButton!.Object.ActiveSelf);
        Assert.Equal("Not finished yet", Card(s, "Practice").Status!.Text);
    }

    [Fact]
    public void Unlocking_with_coins_takes_the_price_opens_the_card_saves_and_offers_the_next_build()
    {
        using Session s = OpenSelect(coins: 130);

        Assert.True(s.Script().Then("unlock Parkour", p => p.Press("Unlock Parkour")).Run(30));

        Assert.Equal(30, s.Save.LTotalCoin);
        Assert.Equal(CardState.Open, Card(s, "Parkour").State);
        Assert.Equal(CardState.NextToBuy, Card(s, "Tower").State);
        // Tower is next to buy but its advert button stays hidden, unlike Parkour's, so being next
        // does not by itself bring the advert offer.
        Assert.False(Card(s, "Tower").AdvertButton!.Object.ActiveSelf);
        // 130 coins less the price of 100 leave 30. Reading the disk copy proves that the purchase
        // was written without the test asking for a save.
        var disk = s.OnDisk();
        Assert.True(disk.LOpenLocation[1]);
        Assert.Equal(30, disk.LTotalCoin);
        Assert.Contains(s.Events, e => e.Name == nameof(nameGameEvent.shop_buy) && e["item"] == "unlock_parkour" && e["price"] == "100 Coin");
    }

    [Fact]
    public void Too_few_coins_leave_everything_as_it_was_and_say_so()
    {
        using Session s = OpenSelect(coins: 99);

        // 99 is one coin short of the price. The press itself still succeeds, so the refusal shows
        // only in the message and the unchanged records.
        Assert.True(s.Script().Then("unlock Parkour", p => p.Press("Unlock Parkour")).Run(30));

        Assert.Equal(99, s.Save.LTotalCoin);
        Assert.Equal(CardState.NextToBuy, Card(s, "Parkour").State);
        Assert.Equal("Not enough to buy this", s.World.FindObjectOfType<LocationSelectFlow>()!.Message!.Text!.Text);
        Assert.False(s.OnDisk().LOpenLocation[1]);
    }

    // watch the advert to its end, or close it early
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_advert_opens_the_build_only_when_watched_to_the_end(bool watched)
    {
        using Session s = OpenSelect();
        bool done = s.Script()
            .Then("wait for an advert to load", p => p.WaitUntil(() => s.Ads.IsAdReady(2)))
            .Then("advert for Parkour", p => p.Press("Advert Parkour"))
            .Then(watched ? "watch it all" : "close it at once", p => p.WaitUntil(() =>
            {
                // This condition acts as well as tests. A watched advert is first run to its end
                // and then closed, while the other case goes straight to Close, which must count
                // as canceled. The step is over once no advert is shown.
                if (watched)
                {
                    s.Ads.ShownAdvert?.WatchToEnd();
                }
                s.Ads.ShownAdvert?.Close();
                return s.Ads.ShownAdvert is null;
            }))
            .Then("close notice", p => p.WaitSeconds(0.5f))
            .Run(120);

        Assert.True(done);
        Assert.Equal(watched, s.Save.LOpenLocation[1]);
        Assert.Equal(watched, s.OnDisk().LOpenLocation[1]);
        Assert.Equal(SelectState.Browsing, s.World.FindObjectOfType<LocationSelectFlow>()!.State);
        // Filtering by placement keeps only this build's advert events, and comparing the whole
        // array checks their order and that none is repeated.
        string[] steps = s.Events.Where(e => e["placement"] == "unlock_parkour").Select(e => $"{e.Name}:{e["result"]}").ToArray();
        Assert.Equal(["video_ads_available:success", "video_ads_started:start", watched ? "video_ads_watch:watched" : "video_ads_watch:canceled"], steps);
    }

    [Fact]
    public void Back_closes_the_screen_over_the_hub()
    {
        using Session s = OpenSelect();

        Assert.True(s.Script().Then("back", p => p.Press("Back")).Then("closed", p => p.WaitUntil(() => ScreenNavigator.For(s.World).Current is null)).Run(30));
        s.World.Step(Session.Frame);

        Assert.Null(s.World.FindObjectOfType<LocationSelectFlow>());
        Assert.NotNull(s.World.Scenes.Find("Hub"));
    }
}
