/*
 * Exercises the daily tasks screen from finding the date to paying a reward. Open builds the
 * screen with a fixed device clock and a chosen time service, and Settle steps frames until the
 * flow has settled on the world's date or the device's. Tests that need an earlier draw start from
 * DrawnOnMarch10, whose known tasks and progress show whether a draw was kept or replaced. Settle
 * has to run before anything is asserted, because the tasks depend on the date.
 */
using Skyhop.Engine.Core;
using Skyhop.Game.Progress.Save;
using Skyhop.Game.Progress.WorldTime;
using Skyhop.Levels.Kit.Progress;
using Skyhop.Levels.Menus.DailyTasks;
using Skyhop.Levels.Tests.Fixtures;
using Skyhop.Platform.Analytics;

namespace Skyhop.Levels.Tests.Menus.DailyTasks;

public sealed class DailyTasksScreenTests
{
    private static readonly DateTimeOffset March10 = new(2026, 3, 10, 12, 0, 0, TimeSpan.Zero);

    /// <summary>The screen over a hub, its world-time client asking <paramref name="service"/>, the device's clock at <paramref name="device"/>.</summary>
    private static MenuScreen Open(string service, DateTimeOffset device, Action<DataSave>? before = null, string language = "English", float dateWait = 4f) =>
        new(DailyTasksScreen.Name, before, language, world =>
        {
            // Fixes the device's date, so the offline tests give the same result on whatever day
            // they run.
            world.Services.Set<TimeProvider>(new StillClock(device));
            // The world clock is looked up in the loaded scene, so its address and the flow's wait
            // can only be set once that scene is there. Other scenes are left alone by the name
            // check.
            world.Scenes.SceneLoaded += scene =>
            {
                if (scene.Name == DailyTasksScreen.Name && world.FindObjectOfType<WorldDateTime>() is { } clock)
                {
                    clock.ServiceAddress = service;
                    world.FindObjectOfType<DailyTasksFlow>()!.DateWaitSeconds = dateWait;
                }
            };
        });

    private static DailyTasksFlow Settle(MenuScreen screen)
    {
        DailyTasksFlow flow = screen.Find<DailyTasksFlow>();
        // The reply comes over a real socket, so frames are given a moment each until the date is known.
        for (int frame = 0; frame < 20_000 && flow.Source == DateSource.Checking; frame++)
        {
            screen.World.Step(MenuScreen.Frame);
            // Simulated frames pass far faster than a socket answers. From frame 301 on, each one
            // gives up at least a millisecond of real time, close to 20 seconds in all before the
            // cap.
            if (frame > 300)
            {
                Thread.Sleep(1);
            }
        }
        return flow;
    }

    // Tasks drawn for 10 March: collect 30 coins, 50 jumps, fly 100 m, with some progress.
    private static void DrawnOnMarch10(DataSave save)
    {
        var slots = new DailyTaskSlots(save);
        slots.Day = DateOnly.FromDateTime(March10.DateTime).DayNumber;
        int[] ids = [5, 9, 7];
        for (int slot = 0; slot < ids.Length; slot++)
        {
            slots.SetTaskId(slot, ids[slot]);
            // Progress of 10, 11 and 12 tells the slots apart, and none of it completes a task.
            slots.SetProgress(slot, 10 + slot);
        }
        // A claimed slot lets the redraw test see that a new draw clears the claim as well.
        slots.SetClaimed(2, true);
    }

    [Fact]
    public void Offline_the_first_tasks_are_drawn_for_the_devices_date_and_the_screen_says_so()
    {
        using MenuScreen screen = Open(TimeService.Unreachable, March10);

        DailyTasksFlow flow = Settle(screen);

        Assert.Equal(DateSource.Device, flow.Source);
        Assert.Equal(new DateOnly(2026, 3, 10), flow.Today);
        Assert.Equal("Offline: using this device's date", flow.View!.Notice!.Text);
        var saved = new DailyTaskSlots(screen.FromFile());
        int[] ids = saved.TaskIds();
        // Taken from the file, so the draw must have been saved and not just shown.
        Assert.Equal(new DateOnly(2026, 3, 10).DayNumber, saved.Day);
        Assert.All(ids, id => Assert.NotNull(DailyTaskPool.Find(id)));
        Assert.Equal(3, ids.Select(id => DailyTaskPool.Find(id)!.descriptions).Distinct().Count());
        Assert.Equal("true", Assert.Single(AnalyticsSdk.For(screen.World).Events, e => e.Name == "daily_tasks")["new_day"]);
    }

    [Fact]
    public void The_world_services_date_counts_over_the_devices()
    {
        // Two days ahead of both the device and the saved draw, so the 12th can only have come
        // from the service. The endless date wait passed to Open keeps fast simulated time from
        // giving up before the real reply arrives.
        using var service = new TimeService("2026-03-12T10:00:00+00:00");
        using MenuScreen screen = Open(service.Address, March10, DrawnOnMarch10, dateWait: float.MaxValue);

        DailyTasksFlow flow = Settle(screen);

        Assert.Equal(DateSource.World, flow.Source);
        Assert.Equal(new DateOnly(2026, 3, 12), flow.Today);
        Assert.Equal("New tasks every day", flow.View!.Notice!.Text);
        Assert.Equal(new DateOnly(2026, 3, 12).DayNumber, new DailyTaskSlots(screen.Save).Day);
    }

    [Theory]
    // days after the draw the screen opens on, whether the tasks are drawn afresh
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(30, true)]
    [InlineData(-1, true)]
    public void Tasks_are_redrawn_on_any_other_day_and_kept_with_their_progress_on_the_same_day(int days, bool redrawn)
    {
        using MenuScreen screen = Open(TimeService.Unreachable, March10.AddDays(days), DrawnOnMarch10);

        // With the service out of reach the device's date decides, so the row's number of days is
        // exactly the distance from the draw. The -1 row shows that an earlier day counts as
        // another day too.
        Settle(screen);

        var slots = new DailyTaskSlots(screen.FromFile());
        int[] before = [5, 9, 7];
        Assert.Equal(3, slots.TaskIds().Select(id => DailyTaskPool.Find(id)!.descriptions).Distinct().Count());
        for (int slot = 0; slot < DailyTaskSlots.Count; slot++)
        {
            if (redrawn)
            {
                // A slot's old task is still in it while it is redrawn, so it never comes straight back there.
                Assert.NotEqual(before[slot], slots.TaskId(slot));
                Assert.Equal(0, slots.Progress(slot));
                // Slot 2 is the one this bites on, being the only slot claimed beforehand.
                Assert.False(slots.Claimed(slot));
            }
            else
            {
                Assert.Equal(before[slot], slots.TaskId(slot));
                Assert.Equal(10 + slot, slots.Progress(slot));
            }
        }
    }

    [Fact]
    public void A_completed_task_pays_its_reward_once_and_an_unfinished_one_cannot_be_claimed()
    {
        using MenuScreen screen = Open(TimeService.Unreachable, March10, save =>
        {
            // Collecting coins starts at 10 of 30 and jumps at 11 of 50. The 7 coins in the purse
            // make the payment visible as a difference.
            DrawnOnMarch10(save);
            save.LTotalCoin = 7;
        });
        Settle(screen);
        // 10 + 25 = 35, past the 30 needed, so the first task is complete while the jumps stay at
        // 11.
        TaskProgress.For(screen.World).Report(TaskKind.CollectCoins, 25);

        bool done = screen.Run
            .Then("claim the coins task", r => r.Press("Claim 1"))
            .Then("look again", r => r.WaitSeconds(0.2f))
            .Run(120);
        Assert.True(done);
        // Button names count from 1 and slots from 0: "Claim 1" belongs to slot 0. It is gone
        // because its reward is paid, "Claim 2" because its task is unfinished.
        Assert.Null(screen.Run.FindButton("Claim 1"));
        Assert.Null(screen.Run.FindButton("Claim 2"));
        // Called directly, past the missing buttons, to show that the flow itself refuses a second
        // claim and an early one.
        screen.Find<DailyTasksFlow>().Claim(0);
        screen.Find<DailyTasksFlow>().Claim(1);

        DataSave saved = screen.FromFile();
        // 7 + 100; a second payment would have made it 207.
        Assert.Equal(107, saved.LTotalCoin);
        Assert.True(new DailyTaskSlots(saved).Claimed(0));
        Assert.False(new DailyTaskSlots(saved).Claimed(1));
        Assert.Equal("Claimed", screen.Object("Claim 1").GetComponent<Skyhop.Engine.UI.UIText>()!.Text);
        // Single also proves that the repeated claim sent no second event.
        AnalyticsEvent paid = Assert.Single(AnalyticsSdk.For(screen.World).Events, e => e.Name == "daily_tasks_completed");
        Assert.Equal("5", paid["task_id"]);
        Assert.Equal("100 Coin", paid["reward"]);
    }
}
