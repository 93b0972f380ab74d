/*
 * Plays whole sessions through the menus' own buttons and checks what they leave behind in coins,
 * purchases, settings, records and analytics. Each test drives a Session, which ties a world to a
 * save folder; the long journey disposes one Session and opens a second on the same folder, so the
 * second can only know what the first one saved. A script queues named steps, and Run plays them
 * within a frame budget and tells whether they all got through. The scripts of a test depend on
 * their order, because each one starts on the screen where the last one ended.
 */
using Skyhop.Engine.Testing;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Screens;
using Skyhop.Levels.Characters;
using Skyhop.Levels.Hub;
using Skyhop.Levels.Menus.LocationSelect;
using Skyhop.Levels.Menus.Shop;
using Skyhop.Levels.Practice;
using Skyhop.Levels.Tests.Fixtures;
using Skyhop.Levels.Tests.Practice;
using Skyhop.Levels.Kit.Items;
using Skyhop.Levels.Kit.Locations;

namespace Skyhop.Levels.Tests.Hub;

public sealed class GameJourneyTests
{
    [Fact]
    public void The_game_opens_on_the_hub_and_a_fresh_start_writes_the_defaults_once()
    {
        string folder = Session.NewFolder();
        using var s = new Session(folder);

        Assert.Equal(HubScene.Name, SceneCatalog.DefaultScene);
        Assert.Equal(HubScene.Name, s.World.Scenes.ActiveScene.Name);
        // Nothing has been pressed yet, so the file must come from the start of the session
        // itself.
        Assert.True(File.Exists(Path.Combine(folder, "saveData.dat")));
        // The write time is taken before 120 idle frames and compared after them, so a save
        // repeated during idling would show as a later time.
        DateTime written = File.GetLastWriteTimeUtc(Path.Combine(folder, "saveData.dat"));
        s.World.AdvanceFrames(120, Session.Frame);
        Assert.Equal(written, File.GetLastWriteTimeUtc(Path.Combine(folder, "saveData.dat")));
        Assert.Contains(s.Ads.Banners.Values, b => b.IsActive);
    }

    [Fact]
    public void From_the_title_through_a_practice_run_the_shop_and_the_settings_to_a_second_launch_that_finds_all_of_it_again()
    {
        string folder = Session.NewFolder();
        const int earlierCoins = 150;
        // Read from the price table, so the expected balance follows a change of price. The 150
        // coins and the doubled earnings must still cover this face and the magnet bought later.
        // Index 1 is the second face, the one behind "Tile 1".
        int facePrice = PriceTable.Of(ShopCategory.Faces, 1).Amount;
        int coinsAtQuit;
        using (var s = new Session(folder))
        {
            // Coins from earlier play: a practice run alone does not pay for a face.
            s.Save.LTotalCoin = earlierCoins;
            // Looks the run up again on each call, because no run exists until the course scene
            // has loaded.
            LocationRun Run() => s.World.FindObjectOfType<LocationRun>()!;
            Assert.True(s.Script()
                .Then("press Play", p => p.Press("Play"))
                .Then("choose Practice", p => p.Press("Play Practice"))
                .Then("start without items", p => p.Press("Start"))
                .Then("the course loads", p => p.WaitUntil(() => s.World.FindObjectOfType<LocationRun>() is not null))
                .Run(120), "menus to the course");
            Assert.Equal(PracticeScene.Name, s.World.Scenes.ActiveScene.Name);

            var course = new Location(s.World);
            // The course gets its own script and a budget of 60 * 90 = 5400 frames, far more than
            // the menu scripts need, since here the character has to cover the whole course.
            Assert.True(PracticeRunTests.Script(course).Run(60 * 90), "the course");
            Assert.True(Run().Finished);
            // Read while the course is still loaded; the balance check back on the hub needs the
            // amount after the run is gone.
            int earned = Run().CoinsEarned;

            Assert.True(s.Script()
                .Then("an advert loads", p => p.WaitUntil(() => s.Ads.IsAdReady(2)))
                .Then("double the coins", p => p.Press("Double"))
                .Then("watch it all", p => p.WaitUntil(() =>
                {
                    // The condition is polled until it holds: a poll that finds an advert plays it
                    // to the end before closing it, as an early close would forfeit the reward.
                    // The null checks let the step finish once no advert is shown.
                    s.Ads.ShownAdvert?.WatchToEnd();
                    s.Ads.ShownAdvert?.Close();
                    return s.Ads.ShownAdvert is null;
                }))
                .Then("close notice", p => p.WaitSeconds(0.5f))
                .Then("back to the hub", p => p.Press("Hub"))
                .Then("the hub loads", p => p.WaitUntil(() => s.World.Scenes.ActiveScene.Name == HubScene.Name))
                .Run(600), "reward and back");
            // The run pays its coins once and the advert pays them again: a run that earned 40
            // would leave 150 + 80 = 230.
            Assert.Equal(earlierCoins + earned * 2, s.Save.LTotalCoin);

            Assert.True(s.Script()
                .Then("open the shop", p => p.Press("Shop"))
                .Then("open the faces", p => p.Press("Tab Faces"))
                .Then("choose the second face", p => p.Press("Tile 1"))
                .Then("press buy", p => p.Press("Action"))
                .Then("confirm", p => p.Press("Yes"))
                .Then("try the first face again", p => p.Press("Tile 0"))
                .Then("wear it", p => p.Press("Action"))
                .Then("choose the bought face", p => p.Press("Tile 1"))
                .Then("wear it instead", p => p.Press("Action"))
                .Then("close the shop", p => p.Press("Back"))
                .Then("the shop closes", p => p.WaitUntil(() => ScreenNavigator.For(s.World).Current is null))
                .Then("a frame", p => p.WaitSeconds(0.05f))
                .Run(600), "the shop");
            // The script puts on face 0 after the purchase and then face 1, so a 1 here shows that
            // the last wear press reached the hub's character, not merely that the face was
            // bought.
            Assert.Equal(1, HubCharacter(s).Worn![ShopCategory.Faces]);

            Assert.True(s.Script()
                .Then("open the settings", p => p.Press("Settings"))
                .Then("turn the sound up", p => p.Press("Sound Up"))
                .Then("close the settings", p => p.Press("Back"))
                .Then("closed", p => p.WaitUntil(() => ScreenNavigator.For(s.World).Current is null))
                .Then("press Play", p => p.Press("Play"))
                .Then("choose Practice", p => p.Press("Play Practice"))
                .Then("buy a magnet", p => p.Press("Buy 0"))
                .Then("back to the cards", p => p.Press("Leave Panel"))
                .Then("back to the hub", p => p.Press("Back"))
                .Then("closed again", p => p.WaitUntil(() => ScreenNavigator.For(s.World).Current is null))
                .Then("quit", p => p.Press("Quit"))
                .Run(300), "settings, a fast-buy item and quit");
            // The last argument is a number of decimal places, which keeps float rounding from
            // failing the comparison.
            Assert.Equal(0.6f, s.World.Audio.SoundVolume, 3);
            Assert.True(s.World.QuitRequested);
            // Both purchases come off the doubled balance: the face from the shop and the one
            // magnet from the practice panel. The second launch is held to the same figure.
            coinsAtQuit = earlierCoins + earned * 2 - facePrice - FastBuyStock.Items[FastBuyStock.Magnet].Price;
            Assert.Equal(coinsAtQuit, s.Save.LTotalCoin);
        }

        using (var again = new Session(folder))
        {
            DataSave save = again.Save;
            Assert.Equal(coinsAtQuit, save.LTotalCoin);
            Assert.True(save.LBuyFace[1]);
            Assert.Equal(1, save.LSelectSkin[(int)ShopCategory.Faces]);
            // The magnet was bought but the panel was left without starting a run, so it is still
            // held. A started run would have spent it, as the jetpack test shows.
            Assert.Equal(1, save.LBuyTemporaryItems[FastBuyStock.Magnet]);
            Assert.Equal(0.6f, save.LSoundVolume, 3);
            Assert.NotNull(RunRecords.Best(save, PracticeLocation.Descriptor));
            // What is saved is in effect: the volume in the audio mix, the face on the hub's character.
            Assert.Equal(0.6f, again.World.Audio.SoundVolume, 3);
            Assert.Equal(1, HubCharacter(again).Worn![ShopCategory.Faces]);
            Assert.True(again.Script()
                .Then("press Play", p => p.Press("Play"))
                .Then("cards", p => p.WaitUntil(() => again.World.FindObjectOfType<LocationCard>() is not null))
                .Then("a frame", p => p.WaitSeconds(0.05f))
                .Run(60));
            // Single throws unless exactly one card leads to the practice scene. Only the start of
            // the best time is compared, because the rest depends on how the scripted run went.
            LocationCard practice = again.World.FindObjectsOfType<LocationCard>().Single(c => c.Entry!.Scene == PracticeScene.Name);
            Assert.StartsWith("Best: 00:", practice.Status!.Text);
        }
    }

    /// <summary>
    /// Other wardrobes may be loaded, so the object's name picks the right one. Single throws when
    /// no wardrobe or more than one sits on an object called "Character".
    /// </summary>
    private static Wardrobe HubCharacter(Session s) => s.World.FindObjectsOfType<Wardrobe>().Single(w => w.Object.Name == "Character");

    [Fact]
    public void A_held_item_goes_into_the_next_run_and_its_use_is_saved()
    {
        string folder = Session.NewFolder();
        using var s = new Session(folder);
        s.Save.LTotalCoin = 100;
        // The pattern in the wait for the run is false both while no run exists and while the run
        // is not yet running, so one step covers the scene load and the countdown.
        Assert.True(s.Script()
            .Then("press Play", p => p.Press("Play"))
            .Then("choose Practice", p => p.Press("Play Practice"))
            .Then("buy a jetpack", p => p.Press("Buy 2"))
            .Then("start", p => p.Press("Start"))
            .Then("the run begins", p => p.WaitUntil(() => s.World.FindObjectOfType<LocationRun>() is { State: RunState.Running }))
            .Then("a frame", p => p.WaitSeconds(0.05f))
            .Run(600));

        var items = s.World.FindObjectOfType<RunItems>()!;
        Assert.Equal([FastBuyStock.Jetpack], items.InUse);
        Assert.True(s.World.FindObjectOfType<Skyhop.Game.Player.Controller.PlayerController>()!.CanUsedJatpack);
        // Read from the save file while the run is still going: the item is spent when the run
        // begins, not when it finishes.
        Assert.Equal(0, s.OnDisk().LBuyTemporaryItems[FastBuyStock.Jetpack]);
        // 100 coins less the jetpack's price of 60.
        Assert.Equal(40, s.OnDisk().LTotalCoin);
    }

    [Fact]
    public void Quitting_in_the_middle_of_a_run_reports_the_level_as_game_closed()
    {
        // Held without a using, because disposing the session in mid-run is the very act under
        // test.
        var s = new Session(Session.NewFolder(), PracticeScene.Name);
        // The lookup is not guarded against null, which works because the session starts directly
        // in the practice scene and the run is there from the first poll.
        Assert.True(s.Script().Then("countdown", p => p.WaitUntil(() => s.World.FindObjectOfType<LocationRun>()!.State == RunState.Running)).Run(600));
        // Fetched before the disposal, so that the events can still be read once the session has
        // ended.
        var events = Skyhop.Platform.Analytics.AnalyticsSdk.For(s.World);
        s.Dispose();

        Assert.Contains(events.Events, e => e.Name == "level_finish_parkour" && e["result"] == "game_closed" && e["level_number"] == "0");
    }
}
