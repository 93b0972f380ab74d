/*
 * Takes the practice course through countdown, running, pause and finish, and checks what each
 * leaves behind in the HUD, the save, the analytics events, the time scale and the loaded scene.
 * Tests either call the run directly or press buttons by name through a ScriptedRun, then usually
 * step the world before looking. Since a finish is ignored during the countdown, tests that need a
 * finished run skip the countdown first. Saved values are checked by loading the file into a new
 * DataSave, apart from the live TotalSave.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Progress;
using Skyhop.Levels.Kit.Scripting;
using Skyhop.Levels.Kit.Ui;
using Skyhop.Levels.Kit.Zones;
using Skyhop.Levels.Practice;
using Skyhop.Levels.Tests.Fixtures;
using Skyhop.Platform.Analytics;
using Skyhop.Levels.Kit.Locations;

namespace Skyhop.Levels.Tests.Kit.Flow;

/// <summary>The location run flow, played on the practice course (its first location).</summary>
public sealed class LocationRunTests
{
    /// <summary>
    /// Skips the countdown first because Finish does nothing in that state. One test calls this
    /// with the countdown already skipped, so SkipCountdown must also be harmless in a running run.
    /// The closing step lets the world react before the caller looks.
    /// </summary>
    private static void Finish(Location c)
    {
        c.SkipCountdown();
        c.Run.Finish();
        c.World.Step(Location.Frame);
    }

    [Fact]
    public void The_countdown_shows_3_2_1_and_holds_the_character_until_it_is_over()
    {
        using var c = new Location(PracticeScene.Name);
        MessageChannel messages = c.World.FindObjectOfType<MessageChannel>()!;
        var shown = new List<string>();
        Vec3 start = c.Player.Object.Position;
        // Stick and jump are given while the character is held, to show that they have no effect.
        // The stick is not released, so the same input makes the character walk once the run
        // starts.
        c.World.Input.SetAxis("Vertical", 1f);
        c.World.Input.Tap("Jump");
        c.StepWhile(() =>
        {
            // Notes a text only when it differs from the last one noted, so a number that stays up
            // for many frames counts once: 3, 3, 2, 2 becomes 3, 2. Empty text is passed over.
            if (messages.Text.Length > 0 && (shown.Count == 0 || shown[^1] != messages.Text))
            {
                shown.Add(messages.Text);
            }
            // The text is noted before the state is tested, so the one showing when the countdown
            // ends is kept as well.
            return c.Run.State == RunState.Countdown;
        });

        Assert.Equal(new[] { "3", "2", "1", "Go!" }, shown);
        Assert.InRange(c.Player.Object.Position.Z - start.Z, -0.05f, 0.05f);
        Assert.Equal("Go!", messages.Text);
        // Running: the stick walks again.
        c.World.AdvanceSeconds(0.5f, Location.Frame);
        Assert.True(c.Player.Object.Position.Z > start.Z + 2f);
    }

    [Fact]
    public void After_Go_the_goal_takes_its_turn_in_the_message_channel_and_fades_and_the_level_start_is_reported()
    {
        using var c = new Location(PracticeScene.Name);
        c.SkipCountdown();
        MessageChannel messages = c.World.FindObjectOfType<MessageChannel>()!;

        Assert.Equal(RunState.Running, c.Run.State);
        Assert.Equal("Go!", messages.Text);
        // Assert.Single fails on none or on several, so the start must be the only event reported
        // so far, and reported once.
        AnalyticsEvent start = Assert.Single(AnalyticsSdk.For(c.World).Events);
        Assert.Equal("level_start_parkour", start.Name);
        Assert.Equal("0", start["level_number"]);
        c.World.AdvanceSeconds(1f, Location.Frame);
        Assert.Equal("Reach the finish!", messages.Text);
        // The wait comes from the scene's settings, so a different goal time needs no change here.
        c.World.AdvanceSeconds(PracticeScene.Settings.GoalSeconds, Location.Frame);
        Assert.False(messages.Showing);
    }

    [Fact]
    public void Coins_taken_count_on_the_HUD_and_the_finish_adds_them_and_the_finish_reward_to_the_saved_balance()
    {
        using var c = new Location(PracticeScene.Name);
        c.SkipCountdown();
        TotalSave save = TotalSave.Instance(c.World)!;
        int before = save.saveData.LTotalCoin;
        CoinPickup coin = c.World.FindObjectOfType<CoinPickup>()!;
        c.Player.Object.Position = coin.Object.Position - new Vec3(0f, 1f, 0f);
        c.World.AdvanceFrames(3, Location.Frame);
        Assert.Equal(1, c.Run.Coins);
        Assert.Equal("1", c.Find("Coins").GetComponentInChildren<UIText>()!.Text);

        c.Run.Finish();
        c.World.Step(Location.Frame);

        Assert.Equal(RunState.Finished, c.Run.State);
        // The finish-screen test shows a reward of 10 for a run without coins, so the single coin
        // here makes 11, and the balance must grow by that same amount.
        Assert.Equal(1 + PracticeScene.Settings.FinishCoins, c.Run.CoinsEarned);
        Assert.Equal(before + c.Run.CoinsEarned, save.saveData.LTotalCoin);
        // Saved to the file: a fresh load reads the new balance.
        var reloaded = new DataSave();
        // Bind comes before GetData, as the world leads to the save file. Comparing only the live
        // save would not show that anything was written.
        reloaded.Bind(c.World);
        reloaded.GetData();
        Assert.Equal(save.saveData.LTotalCoin, reloaded.LTotalCoin);
        AnalyticsEvent finish = AnalyticsSdk.For(c.World).Events[^1];
        Assert.Equal("level_finish_parkour", finish.Name);
        Assert.Equal("0", finish["level_number"]);
        Assert.Equal("finish", finish["result"]);
    }

    // The character is held at the finish, but a coin can still reach it (a moving platform, a spring's throw).
    [Fact]
    public void A_coin_touched_after_the_finish_adds_nothing_to_the_run_the_HUD_the_reward_or_the_balance()
    {
        using var c = new Location(PracticeScene.Name);
        TotalSave save = TotalSave.Instance(c.World)!;
        // Today's first task: collect 30 coins.
        new DailyTaskSlots(save.saveData).SetTaskId(0, 5);
        c.SkipCountdown();
        // Added by a direct call, which leaves the scene's own coins in place for the touch after
        // the finish.
        c.Run.CollectCoin(1);
        Finish(c);
        // The balance with the finish reward already paid; nothing below may move it.
        int balance = save.saveData.LTotalCoin;
        CoinPickup coin = c.World.FindObjectOfType<CoinPickup>()!;

        c.Player.Object.Position = coin.Object.Position - new Vec3(0f, 1f, 0f);
        c.World.AdvanceFrames(3, Location.Frame);
        // Tries the second way in, a direct call, after the touch in the scene.
        c.Run.CollectCoin(5);
        c.World.Step(Location.Frame);

        // Proves that the coin was really touched; without this, the checks below would also pass
        // if the player had missed it.
        Assert.False(coin.Object.ActiveSelf, "the coin was not touched");
        Assert.Equal(1, c.Run.Coins);
        Assert.Equal("1", c.Find("Coins").GetComponentInChildren<UIText>()!.Text);
        Assert.Equal(1 + PracticeScene.Settings.FinishCoins, c.Run.CoinsEarned);
        Assert.Equal(balance, save.saveData.LTotalCoin);
        Assert.Equal(balance, FromFile(c.World).LTotalCoin);
        // Only the coin from before the finish counts. Had the late touch and the call for 5
        // counted too, this would be 1 + 1 + 5 = 7.
        Assert.Equal(1, new DailyTaskSlots(save.saveData).Progress(0));
    }

    [Fact]
    public void A_finished_run_counts_itself_and_its_coins_toward_the_daily_tasks_in_one_save_with_its_record()
    {
        using var c = new Location(PracticeScene.Name);
        TotalSave save = TotalSave.Instance(c.World)!;
        // Today's tasks: collect 30 coins, finish 3 runs, 50 jumps; saved as the day began.
        var slots = new DailyTaskSlots(save.saveData);
        slots.SetTaskId(0, 5);
        slots.SetTaskId(1, 1);
        slots.SetTaskId(2, 9);
        // Puts a file on disk from before the finish, so that the finish replaces it and it
        // becomes the backup read at the end.
        save.SaveData();
        c.SkipCountdown();
        c.Run.CollectCoin(1);
        c.Run.CollectCoin(1);

        c.Run.Finish();
        c.World.Step(Location.Frame);

        var saved = new DailyTaskSlots(FromFile(c.World));
        // Two coins, one finished run and no jumps, in slot order.
        Assert.Equal([2, 1, 0], [saved.Progress(0), saved.Progress(1), saved.Progress(2)]);
        Assert.NotNull(RunRecords.Best(FromFile(c.World), PracticeLocation.Descriptor));
        // One save for coins, tasks and record: the file it replaced is still the one from before the finish.
        SavedValues before = new SaveFile(c.World.Device.DataDirectory).ReadBackup();
        // Single throws if the key is missing or there twice. If the finish saved the coins first
        // and the rest in a second write, the backup would already hold the new balance instead of
        // 0.
        Assert.Equal(0, before.InFileOrder.Single(v => v.Key == "LTotalCoin").Value);
    }

    [Fact]
    public void The_finish_screen_shows_the_time_and_the_coins_earned_and_a_second_finish_changes_nothing()
    {
        using var c = new Location(PracticeScene.Name);
        c.SkipCountdown();
        // 65.5 seconds is one minute and 5.5 seconds, shown as 01:05 because the half is dropped.
        // It also keeps small frame errors away from the change of second.
        c.World.AdvanceSeconds(65.5f, Location.Frame);
        c.Run.Finish();
        // Read with no step after the first finish, so the reward must be paid within that call;
        // otherwise the later comparison fails.
        int earned = TotalSave.Instance(c.World)!.saveData.LTotalCoin;
        c.Run.Finish();
        c.World.Step(Location.Frame);

        SceneObject screen = c.Find("Finish Banner");
        Assert.True(screen.ActiveSelf);
        string[] lines = screen.GetComponentsInChildren<UIText>().Select(t => t.Text).ToArray();
        Assert.Contains("Time: 01:05", lines);
        Assert.Contains("Coins: +10", lines);
        Assert.Equal(earned, TotalSave.Instance(c.World)!.saveData.LTotalCoin);
        // One level start and one level finish; a second finish that got through would make three.
        Assert.Equal(2, AnalyticsSdk.For(c.World).Events.Count);
    }

    [Fact]
    public void Retry_on_the_finish_screen_plays_the_location_again_from_the_countdown()
    {
        using var c = new Location(PracticeScene.Name);
        Finish(c);

        // Run tells whether the script got through its steps within 10 frames, so a button that
        // cannot be pressed shows up in done.
        bool done = new ScriptedRun(c.World).Then("retry", p => p.Press("run.retry")).Run(maxFrames: 10);
        c.World.Step(Location.Frame);

        Assert.True(done);
        Assert.Equal(RunState.Countdown, c.Run.State);
        Assert.Equal(PracticeScene.Name, c.Scene.Name);
        Assert.False(c.Find("Finish Banner").ActiveSelf);
    }

    // A build of the game whose only scene is the course.
    private static Location PracticeAlone()
    {
        World world = HeadlessWorld.Create(3);
        // The scene must be registered before it can be loaded by name, and the world is stepped
        // once before a Location is put around it. The caller disposes of that Location.
        world.Scenes.Register(PracticeScene.Name, PracticeScene.Build);
        world.Scenes.Load(PracticeScene.Name);
        world.Step(Location.Frame);
        return new Location(world);
    }

    // button pressed -> scene it leads to, with and without a hub registered
    [Theory]
    [InlineData("Hub", false, "Practice")]
    [InlineData("Hub", true, "Hub")]
    [InlineData("Next", false, "Practice")]
    [InlineData("Next", true, "Hub")]
    public void Hub_and_Next_go_to_the_hub_and_without_one_start_the_location_again(string button, bool hubExists, string expected)
    {
        // A Location built from a scene name has the hub among its scenes, while PracticeAlone has
        // not; this is what hubExists chooses between.
        using var c = hubExists ? new Location(PracticeScene.Name) : PracticeAlone();
        Finish(c);

        new ScriptedRun(c.World).Then("press", p => p.Press(button)).Run(maxFrames: 10);
        c.World.Step(Location.Frame);

        Assert.Equal(expected, c.Scene.Name);
        // A missing hub is an expected case, so falling back to the same location must not leave a
        // warning or anything more severe in the log.
        Assert.DoesNotContain(c.World.Log.Entries, e => e.Level >= Skyhop.Engine.Diagnostics.LogLevel.Warning);
    }

    [Fact]
    public void Pausing_stops_the_clock_and_game_time_and_resuming_goes_on()
    {
        using var c = new Location(PracticeScene.Name);
        c.SkipCountdown();
        c.World.AdvanceSeconds(1f, Location.Frame);
        var run = new ScriptedRun(c.World).Then("pause", p => p.Press("Pause Button"));
        run.Run(maxFrames: 5);
        // Read once the pause has taken hold. The clock must then stand still exactly, so the
        // check after two more seconds allows no tolerance.
        float elapsed = c.Run.Elapsed;

        c.World.AdvanceSeconds(2f, Location.Frame);
        Assert.Equal(RunState.Paused, c.Run.State);
        Assert.Equal(0f, c.World.Time.TimeScale);
        Assert.Equal(elapsed, c.Run.Elapsed);
        Assert.True(c.Find("Pause Panel").ActiveSelf);

        new ScriptedRun(c.World).Then("resume", p => p.Press("pause.resume")).Run(maxFrames: 5);
        c.World.AdvanceSeconds(1f, Location.Frame);
        Assert.Equal(RunState.Running, c.Run.State);
        Assert.Equal(1f, c.World.Time.TimeScale);
        // One second is played after resuming; asking for 0.9 leaves room for frame rounding and
        // for the frames the script used.
        Assert.True(c.Run.Elapsed > elapsed + 0.9f);
    }

    [Fact]
    public void Leaving_from_the_pause_panel_reports_the_level_left_and_gives_the_next_scene_running_time()
    {
        using var c = new Location(PracticeScene.Name);
        c.SkipCountdown();
        // Pausing sets the time scale to 0, and it belongs to the world, not the scene, so leaving
        // has to put it back or the next scene would stand still.
        c.Run.Pause();

        new ScriptedRun(c.World).Then("retry", p => p.Press("Restart")).Run(maxFrames: 5);
        c.World.Step(Location.Frame);

        Assert.Equal(1f, c.World.Time.TimeScale);
        // The restarted run is still in its countdown and has not reported a start, so the last
        // event is the one for leaving. It shares its name with a real finish; only the result
        // tells them apart.
        AnalyticsEvent left = AnalyticsSdk.For(c.World).Events[^1];
        Assert.Equal("level_finish_parkour", left.Name);
        Assert.Equal("leave", left["result"]);
    }

    [Fact]
    public void Only_the_transitions_of_the_table_happen()
    {
        using var c = new Location(PracticeScene.Name);

        // Neither a finish nor a pause counts during the countdown.
        c.Run.Finish();
        c.Run.Pause();
        Assert.Equal(RunState.Countdown, c.Run.State);
        // A resume without a pause must not cut the countdown short.
        c.Run.Resume();
        Assert.Equal(RunState.Countdown, c.Run.State);

        c.SkipCountdown();
        c.Run.Pause();
        // Finishing is refused while paused, so the run has to be resumed first, as the next calls
        // do.
        c.Run.Finish();
        Assert.Equal(RunState.Paused, c.Run.State);
        c.Run.Resume();
        c.Run.Finish();
        c.Run.Pause();
        Assert.Equal(RunState.Finished, c.Run.State);
        // The pause after the finish must not stop time either, which the state alone would not
        // show.
        Assert.Equal(1f, c.World.Time.TimeScale);
    }

    [Fact]
    public void A_pause_pressed_during_the_countdown_changes_nothing_and_is_logged_once()
    {
        using var c = new Location(PracticeScene.Name);
        float scale = c.World.Time.TimeScale;

        c.Run.Pause();
        // The repeat is what tests the single log line; the filter below counts only this message
        // and lets other warnings pass.
        c.Run.Pause();
        c.World.Step(Location.Frame);

        Assert.Equal(RunState.Countdown, c.Run.State);
        Assert.Equal(scale, c.World.Time.TimeScale);
        Assert.False(c.Find("Pause Panel").ActiveSelf);
        Assert.Single(c.World.Log.Messages(LogLevel.Warning), m => m == "RunState: Pause does nothing in Countdown");
    }

    /// <summary>
    /// Loads the save file afresh on each call, so tests see what was written and not what the live
    /// TotalSave holds in memory.
    /// </summary>
    private static DataSave FromFile(World world)
    {
        var read = new DataSave();
        read.Bind(world);
        read.GetData();
        return read;
    }
}
