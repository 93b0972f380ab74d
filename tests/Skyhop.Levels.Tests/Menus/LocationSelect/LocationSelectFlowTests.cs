/*
 * Walks the select screen through its two states, Browsing and BeforeRun, and checks what each one
 * refuses. OpenSelect reaches the screen by pressing Play, as a player would. The tests then press
 * buttons where a button exists, and call the flow directly where the point is that the flow
 * itself must refuse.
 */
using Skyhop.Levels.Kit.Screens;
using Skyhop.Levels.Menus.LocationSelect;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Menus.LocationSelect;

/// <summary>The select's ways in and out of the panel before a run: choose, leave the panel, start; and what each state refuses.</summary>
public sealed class LocationSelectFlowTests
{
    private static Session OpenSelect(int coins = 0)
    {
        var s = new Session(Session.NewFolder(), extraScenes: ["Parkour", "Tower"]);
        s.Save.LTotalCoin = coins;
        // The flow exists only once the select scene is loaded, so the script waits for it; Flow
        // relies on that and would otherwise return null.
        Assert.True(s.Script().Then("press Play", p => p.Press("Play")).Then("cards", p => p.WaitUntil(() => s.World.FindObjectOfType<LocationSelectFlow>() is not null)).Run(60));
        s.World.Step(Session.Frame);
        return s;
    }

    private static LocationSelectFlow Flow(Session s) => s.World.FindObjectOfType<LocationSelectFlow>()!;

    [Fact]
    public void An_open_card_opens_the_panel_which_leads_back_to_the_cards_or_into_the_run()
    {
        using Session s = OpenSelect();
        LocationSelectFlow flow = Flow(s);

        Assert.True(s.Script().Then("choose", p => p.Press("Play Practice")).Run(10));
        Assert.Equal(SelectState.BeforeRun, flow.State);
        Assert.True(flow.Panel!.Object.ActiveSelf);
        Assert.Equal("Practice", flow.Panel.Entry!.Scene);

        Assert.True(s.Script().Then("leave", p => p.Press("Leave Panel")).Run(10));
        Assert.Equal(SelectState.Browsing, flow.State);
        Assert.False(flow.Panel.Object.ActiveSelf);

        Assert.True(s.Script().Then("choose again", p => p.Press("Play Practice")).Then("start", p => p.Press("Start")).Run(10));
        // The scene change needs a further frame after the press before the run is the active
        // scene.
        s.World.Step(Session.Frame);
        Assert.Equal("Practice", s.World.Scenes.ActiveScene.Name);
        Assert.Contains(s.Events, e => e.Name == "start_mode" && e["mode"] == "Practice");
    }

    [Fact]
    public void A_shut_location_cannot_be_chosen()
    {
        using Session s = OpenSelect();
        LocationSelectFlow flow = Flow(s);

        // Goes round the card's button, so the refusal has to come from Choose.
        flow.Choose(LocationTable.Of("Parkour")!);

        Assert.Equal(SelectState.Browsing, flow.State);
        Assert.False(flow.Panel!.Object.ActiveSelf);
    }

    [Fact]
    public void While_the_panel_is_open_nothing_is_bought_and_the_screen_stays()
    {
        using Session s = OpenSelect(coins: 500);
        LocationSelectFlow flow = Flow(s);
        // Practice is open from the start, so this puts the flow into BeforeRun, the state under
        // test.
        flow.Choose(LocationTable.Of("Practice")!);

        flow.Buy();
        flow.UnlockByAdvert();
        flow.Close();
        s.World.Step(Session.Frame);

        // With 500 coins the purchase cannot have failed for lack of money, as 100 are enough for
        // Parkour in the test below. Index 1 is Parkour's flag.
        Assert.Equal(500, s.Save.LTotalCoin);
        Assert.False(s.Save.LOpenLocation[1]);
        Assert.Equal(SelectState.BeforeRun, flow.State);
        Assert.Equal([LocationSelectScreen.Name], ScreenNavigator.For(s.World).OpenScreens);
        Assert.Null(s.Ads.ShownAdvert);
    }

    [Fact]
    public void A_build_that_no_advert_opens_asks_for_none()
    {
        using Session s = OpenSelect(coins: 100);
        Assert.True(s.Script().Then("unlock Parkour", p => p.Press("Unlock Parkour")).Run(30));
        // An advert must be ready first; otherwise none being shown would prove nothing about the
        // refusal.
        Assert.True(s.Script().Then("wait for an advert to load", p => p.WaitUntil(() => s.Ads.IsAdReady(2))).Run(600));

        // The tower is next and is sold for coins only.
        Flow(s).UnlockByAdvert();
        s.World.Step(Session.Frame);

        Assert.Null(s.Ads.ShownAdvert);
        Assert.Equal(SelectState.Browsing, Flow(s).State);
        // Index 2 is the tower's flag: asking for an advert must not open it either.
        Assert.False(s.Save.LOpenLocation[2]);
    }
}
