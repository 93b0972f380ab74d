using Skyhop.Levels.Kit.Scripting;
using Skyhop.Levels.Lava;
using Skyhop.Levels.Parkour;
using Skyhop.Levels.Practice;
using Skyhop.Levels.Tower;
using Skyhop.Levels.Tests.Fixtures;
using Xunit.Abstractions;

namespace Skyhop.Levels.Tests.Newcomer;

/// <summary>
/// A player new to the game (aim off by up to 10°, jumps anywhere in the last 1.5 m, some late or missed,
/// the stick let go now and then) finishes the first courses often enough, and not far slower than a tidy player.
/// </summary>
public sealed class NewcomerTests(ITestOutputHelper output)
{
    private const int Seeds = 10;

    // scene, how many of ten newcomers must finish
    [Theory]
    [InlineData(PracticeScene.Name, 9)]
    [InlineData(TowerScene.Name, 7)]
    [InlineData(LavaScene.Name, 7)]
    [InlineData(ParkourScene.Name, 7)]
    public void Most_newcomers_finish_within_three_times_a_tidy_run(string scene, int needed)
    {
        var tidyReport = new List<string>();
        int tidy = Play(scene, null, 60 * 180, out bool tidyDone, tidyReport);
        Assert.True(tidyDone, $"the tidy run finishes: {tidyReport[0]}");

        int finished = 0;
        var report = new List<string>();
        for (int seed = 1; seed <= Seeds; seed++)
        {
            int frames = Play(scene, new NewcomerHabits(seed), tidy * 3, out bool done, report);
            finished += done ? 1 : 0;
        }
        output.WriteLine($"tidy: {tidy} frames; " + string.Join("; ", report));
        Assert.True(finished >= needed, $"{finished} of {Seeds} finished in {tidy * 3} frames: {string.Join("; ", report)}");
    }

    [Fact]
    public void A_player_who_never_jumps_a_gap_falls_back_to_the_checkpoint_and_does_not_finish()
    {
        var habits = new NewcomerHabits(1) { MissedJumpChance = 1f, LateJumpChance = 0f };
        habits.NextMove();

        int frames = Play(PracticeScene.Name, habits, 60 * 40, out bool done);

        Assert.False(done);
        Assert.Equal(60 * 40, frames);
    }

    // The habits stay inside what a newcomer is allowed: aim within 10°, take-off within the last 1.5 m or a little late.
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void The_habits_stay_within_their_bounds_and_slip_now_and_then(int seed)
    {
        var habits = new NewcomerHabits(seed);
        int late = 0, missed = 0, releases = 0;
        for (int move = 0; move < 2000; move++)
        {
            habits.NextMove();
            Assert.InRange(habits.HeadingError, -10f, 10f);
            Assert.InRange(habits.TakeOff, -0.81f, 1.5f);
            late += habits.TakeOff < 0f && !habits.SkipsJump ? 1 : 0;
            missed += habits.SkipsJump ? 1 : 0;
            bool was = habits.Releasing;
            habits.NextFrame();
            releases += habits.Releasing && !was ? 1 : 0;
        }
        Assert.InRange(late, 60, 200);
        Assert.InRange(missed, 20, 120);
        Assert.InRange(releases, 2, 30);
    }

    private static int Play(string scene, NewcomerHabits? habits, int maxFrames, out bool done, List<string>? report = null)
    {
        using var c = new Location(scene);
        CoursePlay play = scene switch
        {
            TowerScene.Name => NewcomerRoutes.TowerClimb(c, habits),
            LavaScene.Name => NewcomerRoutes.LavaCourse(c, habits),
            ParkourScene.Name => NewcomerRoutes.ParkourRace(c, habits),
            _ => NewcomerRoutes.Practice(c, habits),
        };
        done = play.Play(maxFrames) && c.Run.Finished;
        report?.Add($"{(done ? "done" : "stuck at " + play.CurrentStep + " at " + c.Player.Object.Position)} {play.Frames} f, {c.Respawn.Falls} falls");
        return play.Frames;
    }
}
