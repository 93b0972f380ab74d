/*
 * Follows a bot along its waypoints and checks when the route events fire, what is logged and how
 * the index behaves when the route changes. The index counts waypoints reached. When it equals the
 * route's length, the next tick raises OnPathFinish and moves it one further, and that extra step
 * keeps the finish from repeating. Waypoint positions are read anew while the bot runs, but
 * entries added to the route after start-up are not taken in. Tests that change the array
 * therefore tick once beforehand.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;
using Skyhop.Game.Bots;

namespace Skyhop.Game.Tests.Bots;

/// <summary>Route progress: TargetChanged, OnPathFinish, the debug lines and routes changed under the bot.</summary>
public sealed class AIControllerRouteTests
{
    [Fact]
    public void A_route_fires_TargetChanged_per_waypoint_then_OnPathFinish_once_on_the_next_tick()
    {
        using var f = new BotFixture(waypoints: [new Vec3(0f, 0f, 4f), new Vec3(4f, 0f, 8f)]);
        var events = new List<string>();
        AIController c = f.Controller;
        // Each entry records the index as the listener sees it, already advanced for
        // TargetChanged, and the fixed tick, so that order and spacing can both be checked.
        c.TargetChanged.AddListener(() => events.Add($"TargetChanged {c.currentTargetIndex} {c.currentTarget?.Name} @{f.World.Time.FixedTickCount}"));
        c.OnPathFinish.AddListener(() => events.Add($"OnPathFinish {c.currentTargetIndex} @{f.World.Time.FixedTickCount}"));

        f.Tick(600);

        Assert.Equal(3, events.Count);
        Assert.StartsWith("TargetChanged 1 Waypoint 1", events[0]);
        // Past the last waypoint the current target stays the last one.
        Assert.StartsWith("TargetChanged 2 Waypoint 1", events[1]);
        long lastChange = long.Parse(events[1].Split('@')[1]);
        // Reaching the second waypoint sets the index to 2. The following tick finds it at the
        // end, raises the event while it still reads 2, and then leaves it at 3.
        Assert.Equal($"OnPathFinish 2 @{lastChange + 1}", events[2]);
        Assert.Equal(3, c.currentTargetIndex);
        Assert.Equal(Vec3.Zero, c.InputDirection);
        Assert.False(c.isMoved);

        // A direct call raises the event again, even on a route already finished.
        c.FinishPath();
        Assert.Equal(4, events.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_empty_route_finishes_on_the_first_tick_once(bool freePath)
    {
        using var f = new BotFixture(configure: c => c.isFreePath = freePath);
        int finishes = 0;
        f.Controller.OnPathFinish.AddListener(() => finishes++);

        // With no waypoints, index 0 is already the end, so the first tick finishes the route and
        // leaves index 1. Free path does not hold this back.
        f.Tick();
        Assert.Equal(1, finishes);
        f.Tick(20);

        Assert.Equal(1, finishes);
        Assert.Equal(1, f.Controller.currentTargetIndex);
    }

    [Fact]
    public void Setting_the_index_back_to_zero_runs_the_route_again()
    {
        using var f = new BotFixture(waypoints: new Vec3(0f, 0f, 3f));
        int finishes = 0;
        f.Controller.OnPathFinish.AddListener(() => finishes++);
        f.Tick(300);
        Assert.Equal(1, finishes);

        // The finished route left the index at 2. Zero puts it before the end again, so the
        // waypoint has to be reached and the finish raised a second time.
        f.Controller.currentTargetIndex = 0;
        f.Tick(300);

        Assert.Equal(2, finishes);
    }

    [Fact]
    public void ShowDebug_logs_NextWayPoint_on_every_tick_in_range_and_FinishPath_only_from_the_operation()
    {
        // No floor and no movement keep the bot 0.1 m from the waypoint horizontally while it
        // falls, in range but never grounded, so the index cannot advance.
        using var f = new BotFixture(floor: false, configure: c =>
        {
            c.ShowDebug = true;
            c.CanMove = false;
        }, waypoints: new Vec3(0.1f, 0f, 0f));

        // Airborne and in range: logged each tick, never counted.
        f.Tick(3);
        Assert.Equal(["NextWayPoint", "NextWayPoint", "NextWayPoint"], f.World.Log.Messages(LogLevel.Information));

        f.World.Log.ClearCapture();
        // Index 1 is the end of this one-waypoint route, so the tick has no waypoint to report,
        // and it writes no FinishPath line either. That line comes from the direct call below.
        f.Controller.currentTargetIndex = 1;
        f.Tick();
        Assert.Empty(f.World.Log.Messages(LogLevel.Information));
        f.Controller.FinishPath();
        Assert.Equal(["FinishPath"], f.World.Log.Messages(LogLevel.Information));
    }

    [Fact]
    public void Without_ShowDebug_nothing_is_logged()
    {
        using var f = new BotFixture(waypoints: new Vec3(0f, 0f, 3f));
        f.Tick(300);
        f.Controller.FinishPath();

        Assert.Empty(f.World.Log.Entries);
    }

    [Theory]
    // Waypoints at start-up, entries left afterwards, index the bot is on when the route is cut: it finishes once at the new end.
    [InlineData(3, 1, 0)]
    [InlineData(3, 1, 2)]
    [InlineData(4, 2, 3)]
    [InlineData(2, 0, 1)]
    public void A_route_shortened_after_start_up_finishes_at_its_new_end(int before, int after, int index)
    {
        Vec3[] points = Enumerable.Range(0, before).Select(i => new Vec3(0f, 0f, 3f * (i + 1))).ToArray();
        using var f = new BotFixture(waypoints: points);
        int finishes = 0;
        f.Controller.OnPathFinish.AddListener(() => finishes++);
        // Start-up has to see the full route first, so that the cut happens under a running bot.
        f.Tick();

        f.Controller.targetsLocation = f.Waypoints.Take(after).ToArray();
        // The index may already lie beyond the new end, as with index 2 on a route cut to one
        // entry. The bot must still finish exactly once and settle at 1 + 1 = 2, without reading
        // past the array.
        f.Controller.currentTargetIndex = index;
        f.Tick(600);

        Assert.Equal(1, finishes);
        Assert.Equal(after + 1, f.Controller.currentTargetIndex);
        Assert.Empty(f.World.Log.Messages(LogLevel.Error));
        Assert.Equal(Vec3.Zero, f.Controller.InputDirection);
    }

    [Fact]
    public void A_waypoint_added_after_start_up_is_not_seen()
    {
        using var f = new BotFixture(waypoints: new Vec3(0f, 0f, 3f));
        int finishes = 0;
        f.Controller.OnPathFinish.AddListener(() => finishes++);
        f.Tick();

        f.Controller.targetsLocation = [.. f.Waypoints, f.Point("Extra", new Vec3(0f, 0f, 30f))];
        f.Tick(300);

        Assert.Equal(1, finishes);
        // The finish came after one waypoint, 1 + 1 = 2, so the extra point at z 30 was never part
        // of the route.
        Assert.Equal(2, f.Controller.currentTargetIndex);
    }

    [Fact]
    public void A_missing_waypoint_in_the_route_is_passed_at_the_last_target_position()
    {
        using var f = new BotFixture(waypoints: [new Vec3(0f, 0f, 3f), new Vec3(0f, 0f, 6f)]);
        // The array keeps its length of two, so index 1 is still visited. With no object to read,
        // the target stays at the first waypoint, where the bot already is, and the entry counts
        // as reached.
        f.Controller.targetsLocation[1] = null;
        int finishes = 0;
        f.Controller.OnPathFinish.AddListener(() => finishes++);

        f.Tick(600);

        Assert.Equal(1, finishes);
        Assert.Empty(f.World.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Waypoints_moved_during_the_run_are_followed()
    {
        using var f = new BotFixture(waypoints: new Vec3(0f, 0f, 20f));
        f.Land();
        f.Tick(10);
        f.Waypoints[0]!.Position = new Vec3(-20f, 0f, 0f);

        f.Tick();

        // The bot has walked a little along z during the earlier ticks, so the direction is not
        // exactly -1 on x.
        Assert.True(f.Controller.InputDirection.X < -0.9f);
        Assert.Equal(new Vec3(-20f, 0f, 0f), f.Controller.targetPosition);
    }
}
